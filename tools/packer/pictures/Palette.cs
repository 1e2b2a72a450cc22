using SkiaSharp;

namespace Kestmoor.Packer;

/// <summary>The materials and ornaments that all picture recipes share.</summary>
internal sealed class Palette
{
    private const int DeepestOrnament = 8;

    private readonly Dictionary<string, SKColor[]> materials = [];
    private readonly Dictionary<string, Ornament> ornaments = [];

    public static SKColor Color(string text)
    {
        var (red, green, blue, alpha) = Values.Color(text);
        return (SKColor)new SKColorF(red, green, blue, alpha);
    }

    /// <summary>
    /// Reads a shared file: <c>material name tone,tone</c> and <c>ornament name parameter … option=default … : layers</c>.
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
                "ornament" => ornaments.TryAdd(name, new Ornament(head.RemainingWords(), head.Options, recipe)),
                _ => throw head.Mistake("a shared file holds only \"material\" and \"ornament\" lines"),
            };
            if (keyword == "material")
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

    /// <summary>Lists the layers of a recipe's body, with each ornament replaced by its own.</summary>
    public IEnumerable<(string Kind, Clause Layer)> Layers(string body, string origin, int depth = 0)
    {
        foreach (var layer in Clause.Layers(body, origin))
        {
            var kind = layer.Word("a layer");
            if (!ornaments.TryGetValue(kind, out var ornament))
            {
                yield return (kind, layer);
                continue;
            }

            if (depth == DeepestOrnament)
                throw layer.Mistake($"ornament \"{kind}\" contains itself");
            foreach (var inner in Layers(ornament.BodyFor(layer), origin, depth + 1))
                yield return inner;
        }
    }

    private sealed record Ornament(List<string> Parameters, IReadOnlyDictionary<string, string> Defaults, Recipe Recipe)
    {
        public string BodyFor(Clause use)
        {
            var values =
                Defaults.ToDictionary(option => option.Key, option => use.Option(option.Key, text => text, option.Value));
            foreach (var parameter in Parameters)
                values[parameter] = use.Word($"the {parameter}");
            use.End();
            return Variables.Substitute(Recipe.Body, values, Recipe.Origin);
        }
    }
}
