using Kestmoor.Journeys.Tests;
using Kestmoor.Servers;

namespace Kestmoor.Benchmarks;

/// <summary>The battle view in a crowded fight, against the local servers, drawing on the processor at 720 by 1280.</summary>
internal static class BattleSuite
{
    private const int Crowd = 60;

    /// <summary>
    /// Measures the fight in a process of its own that runs with the game program's runtime settings: in the bench's runtime
    /// the slowest frames of the fight were those that compiled hot code again.
    /// </summary>
    public static IEnumerable<Figure> Measure() => GamesRuntime.Measure("battle", asShipped: false, MeasureHere);

    private static List<Figure> MeasureHere()
    {
        // The game's code is loaded for good, as the program loads it: this process plays one game and ends, so nothing
        // needs it freed, and the runtime compiles code that can be freed otherwise than the program's.
        GameJourney.FreesCode = false;
        using var game = GameJourney.Enter(role => role.Info.Level = 60);
        var hero = game.Servers.World.Feature<Battles>().HeroOf(game.Saved)!;
        var monster = Rows.All<PlanTable.Monster>()[0].Id;
        game.Tap("PointerBattle").Wait(1);

        // Monsters die and come back; the crowd is topped up to its size every second.
        var (frames, _, blits, ticks, tickBytes) = FrameTiming.Measure(game, frame =>
        {
            for (var missing = frame % 50 == 0 ? Crowd - hero.Arena.Foes.Count : 0; missing > 0; missing--)
                hero.Arena.Spawn(monster, hero.Cell);
        });

        game.Screenshot("bench-battle");

        // What the frame spent in its tick, the game's and the engine's updates, apart from its drawing.
        Console.WriteLine(
            $"  a frame's tick: median {ticks.Median():F3} ms, allocating {tickBytes.Median():F0} B (mean {tickBytes.Average():F0} B)");
        var slowest = frames.Order().ElementAt(frames.Count * 99 / 100);
        return
        [
            new Figure($"fight of {Crowd} roles, update and draw", frames.Median(), "ms", "blit of a whole frame", blits.Median(), 3),
            new Figure($"fight of {Crowd} roles, slowest 1%", slowest, "ms", "its median frame", frames.Median(), 2),
        ];
    }
}
