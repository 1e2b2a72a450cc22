namespace Kestmoor.Packer;

/// <summary>
/// A map's source: a legend line <c>symbol open|blocked look…</c> for each kind of cell, the line "rows", and then the cells
/// from the top row down. A blank is no ground at all. It uses nothing of the engine, so that a server can read it too.
/// </summary>
public sealed class MapFile
{
    private readonly Dictionary<char, Terrain> legend = [];
    private readonly string[] rows;

    /// <exception cref="Mistake">The text is no map.</exception>
    public MapFile(string text)
    {
        var lines = text.ReplaceLineEndings("\n").TrimEnd().Split('\n');
        var legendLines = Array.IndexOf(lines, "rows");
        if (legendLines < 0 || legendLines == lines.Length - 1)
            throw new Mistake(lines.Length, "the line \"rows\" and the cells after it are missing");

        foreach (var (index, line) in lines[..legendLines].Index().Where(line => line.Item is not ("" or ['#', ..])))
        {
            var words = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            if (words is not [[var symbol], "open" or "blocked", var look])
                throw new Mistake(index + 1, "expected a symbol, \"open\" or \"blocked\", and a look");
            if (!legend.TryAdd(symbol, new Terrain(symbol, words[1] == "blocked", look, index + 1)))
                throw new Mistake(index + 1, $"symbol \"{symbol}\" is defined twice");
        }

        rows = lines[(legendLines + 1)..];
        foreach (var (index, row) in rows.Index())
        {
            if (row.FirstOrDefault(symbol => symbol != ' ' && !legend.ContainsKey(symbol)) is not '\0' and var unknown)
                throw new Mistake(legendLines + index + 2, $"symbol \"{unknown}\" is not in the legend");
        }

        Width = rows.Max(row => row.Length);
    }

    public int Width { get; }

    public int Height => rows.Length;

    public IEnumerable<Terrain> Legend => legend.Values;

    /// <summary>Returns what lies in a column and a row, counted from the upper left, or null where there is no ground.</summary>
    public Terrain? At(int column, int row) =>
        legend.GetValueOrDefault(rows.ElementAtOrDefault(row)?.ElementAtOrDefault(column) ?? ' ');

    public sealed record Terrain(char Symbol, bool Blocked, string Look, int Line);

    public sealed class Mistake(int line, string problem) : Exception(problem)
    {
        public int Line => line;
    }
}
