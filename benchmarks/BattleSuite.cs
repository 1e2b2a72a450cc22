using Kestmoor.Journeys.Tests;
using Kestmoor.Servers;

namespace Kestmoor.Benchmarks;

/// <summary>The battle view in a crowded fight, against the local servers, drawing on the processor at 720 by 1280.</summary>
internal static class BattleSuite
{
    private const int Crowd = 60;

    public static IEnumerable<Figure> Measure()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 60);
        var hero = game.Servers.World.Feature<Battles>().HeroOf(game.Saved)!;
        var monster = Rows.All<PlanTable.Monster>()[0].Id;
        game.Tap("PointerBattle").Wait(1);

        // Monsters die and come back; the crowd is topped up to its size every second.
        var (frames, _, blits) = FrameTiming.Measure(game, frame =>
        {
            for (var missing = frame % 50 == 0 ? Crowd - hero.Arena.Foes.Count : 0; missing > 0; missing--)
                hero.Arena.Spawn(monster, hero.Cell);
        });

        game.Screenshot("bench-battle");
        var slowest = frames.Order().ElementAt(frames.Count * 99 / 100);
        return
        [
            new Figure($"fight of {Crowd} roles, update and draw", frames.Median(), "ms", "blit of a whole frame", blits.Median(), 6),
            new Figure($"fight of {Crowd} roles, slowest 1%", slowest, "ms", "its median frame", frames.Median(), 2),
        ];
    }
}
