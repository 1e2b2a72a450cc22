using System.Text.RegularExpressions;

namespace Kestmoor.Packer;

/// <summary>
/// A statement of a picture or sound file: <c>head : layer | layer …</c>. An indented line continues the one before, and "#"
/// at the start of a line begins a comment.
/// </summary>
internal sealed partial record Recipe(string Text, string Origin)
{
    public Clause Head => new(Text.Split(" : ", 2)[0], Origin);

    /// <summary>The text after the colon.</summary>
    public string Body =>
        Text.Split(" : ", 2) is [_, var body] ? body : throw new ContentException(Origin, "\" : \" and the layers are missing");

    public static List<Recipe> Parse(SourceFile file)
    {
        var recipes = new List<Recipe>();
        foreach (var (index, line) in file.Text.Split('\n').Index())
        {
            if (line.Trim() is "" or ['#', ..])
                continue;
            if (char.IsWhiteSpace(line[0]) && recipes.Count > 0)
                recipes[^1] = recipes[^1] with { Text = $"{recipes[^1].Text} {line.Trim()}" };
            else
                recipes.Add(new Recipe(line.Trim(), file.Origin(index + 1)));
        }

        return recipes;
    }

    /// <summary>
    /// Writes out a family: <c>for.metal=iron,gold</c> gives a recipe for each value. Several lists run side by side.
    /// </summary>
    public IEnumerable<Recipe> Members()
    {
        var lists = FamilyList().Matches(Text)
            .Select(match => (Name: match.Groups[1].Value, Values: match.Groups[2].Value.Split(','))).ToList();
        if (lists.DistinctBy(list => list.Values.Length).Count() > 1 || lists.DistinctBy(list => list.Name).Count() < lists.Count)
            throw new ContentException(Origin, "a family's lists must have different names and the same length");

        var common = FamilyList().Replace(Text, "");
        for (var i = 0; i < (lists.Count == 0 ? 1 : lists[0].Values.Length); i++)
        {
            var values = lists.ToDictionary(list => list.Name, list => list.Values[i]);
            yield return this with { Text = Variables.Substitute(common, values, Origin) };
        }
    }

    [GeneratedRegex(@"\sfor\.(\w+)=(\S+)")]
    private static partial Regex FamilyList();
}
