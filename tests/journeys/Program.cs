using System.Globalization;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// This assembly also runs as a program, so that the random player plays in runtimes of its own, side by side:
/// "explore EVENTS SEED..." plays each seed in turn, each from a fresh game, and "replay FILE" plays a kept run again. It ends
/// with 0 when every check held.
/// </summary>
internal static class Program
{
    /// <summary>The lines between which a failing seed prints its report.</summary>
    public const string Failed = "--- failed ---", Ended = "--- end ---";

    public static int Main(string[] args)
    {
        var failures = new List<string>();
        switch (args)
        {
            case ["explore", var events, .. var seeds] when seeds.Length > 0:
                foreach (var seed in seeds)
                {
                    if (Exploration.Explore(Whole(seed), Whole(events), Console.WriteLine) is { } failure)
                        failures.Add(failure);
                }

                break;
            case ["replay", var file]:
                if (Exploration.Replay(file) is { } failed)
                    failures.Add(failed);
                break;
            default:
                Console.Error.WriteLine("Usage: explore EVENTS SEED... | replay FILE");
                return 2;
        }

        foreach (var failure in failures)
        {
            Console.WriteLine(Failed);
            Console.WriteLine(failure);
            Console.WriteLine(Ended);
        }

        return failures.Count == 0 ? 0 : 1;
    }

    private static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
