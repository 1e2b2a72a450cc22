using System.Text.RegularExpressions;

namespace Kestmoor.Packer;

/// <summary>A recipe's head or one of its layers: plain words in order, and <c>key=value</c> options in any order.</summary>
internal sealed partial class Clause
{
    private readonly Queue<string> words = new();
    private readonly Dictionary<string, string> options = [];

    public Clause(string text, string origin)
    {
        Origin = origin;
        foreach (var token in Token().Matches(text).Select(match => match.Value.Replace("\"", "")))
        {
            if (token.Split('=', 2) is not [var key, var value])
                words.Enqueue(token);
            else if (!options.TryAdd(key, value))
                throw Mistake($"\"{key}\" is given twice");
        }
    }

    public string Origin { get; }

    /// <summary>The options not yet taken.</summary>
    public IReadOnlyDictionary<string, string> Options => options;

    public static IEnumerable<Clause> Layers(string body, string origin) =>
        body.Split('|').Select(layer => new Clause(layer, origin));

    /// <summary>Takes the next word.</summary>
    public string Word(string meaning) => words.TryDequeue(out var word) ? word : throw Mistake($"{meaning} is missing");

    /// <inheritdoc cref="Word(string)"/>
    public T Word<T>(string meaning, Func<string, T> parse) => Parse(Word(meaning), parse);

    /// <summary>Takes all words that are left.</summary>
    public List<string> RemainingWords()
    {
        var remaining = words.ToList();
        words.Clear();
        return remaining;
    }

    /// <summary>Takes an option.</summary>
    public T Option<T>(string key, Func<string, T> parse, T fallback) =>
        options.Remove(key, out var text) ? Parse(text, parse) : fallback;

    public float Number(string key, float fallback) => Option(key, Values.Number, fallback);

    /// <summary>Takes a number that must lie within limits.</summary>
    public float Number(string key, float fallback, float min, float max) =>
        Number(key, fallback) is var value && value >= min && value <= max
            ? value
            : throw Mistake($"{key} must be from {min} to {max}");

    /// <summary>Refuses whatever has not been taken, since it is probably misspelt.</summary>
    public void End()
    {
        if (words.Concat(options.Keys).FirstOrDefault() is { } stray)
            throw Mistake($"\"{stray}\" means nothing here");
    }

    public ContentException Mistake(string problem) => new(Origin, problem);

    [GeneratedRegex("""(?:[^\s"]|"[^"]*")+""")]
    private static partial Regex Token();

    private T Parse<T>(string text, Func<string, T> parse)
    {
        try
        {
            return parse(text);
        }
        catch (FormatException mistake)
        {
            throw Mistake(mistake.Message);
        }
    }
}
