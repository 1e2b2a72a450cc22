using System.Globalization;

namespace Kestmoor.Journeys.Tests;

/// <summary>
/// This assembly also runs as a program, so that each seed of the random player plays in a fresh runtime of its own:
/// "explore SEED EVENTS" plays a seed, and "replay FILE" plays a kept run again. It ends with 0 when every check held.
/// </summary>
internal static class Program
{
    /// <summary>The line after which a failing seed prints its report.</summary>
    public const string Failed = "--- failed ---";

    public static int Main(string[] args)
    {
        string? failure;
        switch (args)
        {
            case ["explore", var seed, var events]:
                failure = Exploration.Explore(Whole(seed), Whole(events), Console.WriteLine);
                break;
            case ["replay", var file]:
                failure = Exploration.Replay(file);
                break;
            default:
                Console.Error.WriteLine("Usage: explore SEED EVENTS | replay FILE");
                return 2;
        }

        if (failure is null)
            return 0;
        Console.WriteLine(Failed);
        Console.WriteLine(failure);
        return 1;
    }

    private static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
