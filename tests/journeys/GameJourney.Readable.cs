namespace Kestmoor.Journeys.Tests;

/// <summary>
/// Every text that shows reads in the smallest window that a player gets: at least ten pixels high at 405 × 720, after any
/// shrinking to fit and whatever scale the nodes above it have.
/// </summary>
public sealed partial class GameJourney
{
    private const float SmallestPixels = 10;

    /// <summary>A file to which each text too small is written once, while the check itself passes: a survey of them all.</summary>
    private static readonly string? survey = Environment.GetEnvironmentVariable("KESTMOOR_SMALL_TEXTS_SURVEY");

    private static readonly float smallestScale = new Viewport(405, 720).Scale;

    private readonly HashSet<string> surveyed = [];

    /// <summary>The smallest size in design units that still reads in the smallest window.</summary>
    public static float SmallestReadableSize => SmallestPixels / smallestScale;

    private void AddReadableTextCheck() => AddCheck("texts readable in the smallest window", () =>
    {
        foreach (var (label, size) in TextsDrawnUnder(SmallestReadableSize))
        {
            var line = $"\"{Shorten(label.PlainText)}\" at {label.Node.Path} is drawn at {size:0.#} units, "
                + $"{size * smallestScale:0.#} pixels at 405 × 720, under {SmallestPixels}";
            if (survey is null)
                return line;
            if (surveyed.Add($"{label.Node.Path} {size:0.#}"))
                File.AppendAllText(survey, $"{line}\n");
        }

        return null;
    });

    private static string Shorten(string text)
    {
        text = text.ReplaceLineEndings(" ").Trim();
        return text.Length > 24 ? $"{text[..24]}…" : text;
    }
}
