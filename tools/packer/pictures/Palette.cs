using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>The materials, shapes and ornaments that all picture recipes share.</summary>
internal sealed class Palette
{
    private const int DeepestOrnament = 12;

    private readonly Dictionary<string, SKColor[]> materials = [];
    private readonly Dictionary<string, string> shapes = [];
    private readonly Dictionary<string, Ornament> ornaments = [];

    public static SKColor Color(string text)
    {
        var (red, green, blue, alpha) = Values.Color(text);
        return (SKColor)new SKColorF(red, green, blue, alpha);
    }

    /// <summary>
    /// Reads a shared file: <c>material name tone,tone</c>, <c>shape name "path"</c> and
    /// <c>ornament name parameter … option=default … : layers</c>.
    /// </summary>
    public void Define(SourceFile file)
    {
        foreach (var recipe in Recipe.Parse(file))
        {
            var head = recipe.Head;
            var (keyword, name) = (head.Word("a keyword"), head.Word("the name"));
            var isNew = keyword switch
            {
                "material" => materials.TryAdd(name, head.Word("the tones", Tones)),
                "shape" => shapes.TryAdd(name, head.Word("the path data", CheckedPath)),
                "ornament" => ornaments.TryAdd(name, new Ornament(head.RemainingWords(), head.Options, recipe)),
                _ => throw head.Mistake("a shared file holds only \"material\", \"shape\" and \"ornament\" lines"),
            };
            if (keyword != "ornament")
                head.End();
            if (!isNew)
                throw head.Mistake($"{keyword} \"{name}\" is defined twice");
        }
    }

    /// <summary>Returns the tones, from top to bottom, of a material or of colours joined by commas.</summary>
    public SKColor[] Tones(string text) => materials.GetValueOrDefault(text)
        ?? (text.Split(',').All(tone => Engine.Color.TryParse(tone, out _))
            ? Array.ConvertAll(text.Split(','), Color)
            : throw new FormatException($"unknown material or colour \"{text}\""));

    /// <summary>Returns a new path of one of our own shapes, or else of one of the icon set.</summary>
    public SKPath Shape(string name) =>
        shapes.TryGetValue(name, out var data) ? SKPath.ParseSvgPathData(data) : IconSet.Shape(name);

    /// <summary>Lists the layers of a recipe's body, each ornament with its own.</summary>
    public List<Layer> Layers(string body, string origin) => Layers(body, origin, [], 0);

    private List<Layer> Layers(string body, string origin, Dictionary<string, string> values, int depth) =>
        [.. Clause.Layers(body, origin).Select(clause => Expand(clause, values, depth))];

    private Layer Expand(Clause clause, Dictionary<string, string> outerValues, int depth)
    {
        var kind = clause.Word("a layer");
        if (!ornaments.TryGetValue(kind, out var ornament))
            return new Layer(kind, clause, null);
        if (depth == DeepestOrnament)
            throw clause.Mistake($"ornament \"{kind}\" contains itself");

        var values = new Dictionary<string, string>(outerValues);
        foreach (var (option, fallback) in ornament.Defaults)
            values[option] = clause.Option(option, text => text, fallback);
        foreach (var parameter in ornament.Parameters)
            values[parameter] = clause.Word($"the {parameter}");
        var body = Variables.Substitute(ornament.Recipe.Body, values, ornament.Recipe.Origin);
        return new Layer(kind, clause, Layers(body, clause.Origin, values, depth + 1));
    }

    private static string CheckedPath(string data)
    {
        using var path = SKPath.ParseSvgPathData(data);
        return path is { IsEmpty: false } ? data : throw new FormatException($"\"{data}\" is no path");
    }

    private sealed record Ornament(List<string> Parameters, IReadOnlyDictionary<string, string> Defaults, Recipe Recipe);
}
