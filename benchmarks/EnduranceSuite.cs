using System.Collections;
using Kestmoor.Journeys.Tests;

namespace Kestmoor.Benchmarks;

/// <summary>
/// Eight hours of fighting on the manual clock, at the frame rate of a window that cannot be seen, without drawing: what the
/// process holds at the end beside what it held after the first hour, and how far the battle view falls behind the reports.
/// </summary>
internal static class EnduranceSuite
{
    private const int Hours = 8;
    private const int FramesASecond = 10;

    // The pace of the fight in sight, one report a frame at 30 frames a second, which the view keeps up with when unseen too.
    private const int ReportsASecond = 30;
    private const double HeapGrowth = 1.05;

    private static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / FramesASecond);

    public static IEnumerable<Figure> Measure()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 60);
        game.Tap("PointerBattle").Wait(1);
        var battle = GameModule.Type("BattleInstance");
        var reports = (ICollection)GameModule.Field(battle, "queueMsg", GameModule.Property(battle, "instance"))!;

        var longestQueue = 0;
        (long Heap, int Nodes) firstHour = default;
        for (var hour = 1; hour <= Hours; hour++)
        {
            for (var second = 0; second < 3600; second++)
            {
                // The frames run far faster than the game's own, so the wire gets a moment of real time each second to catch
                // up, and the reports that it held back arrive together. Once a second the frame goes through the journey,
                // which fails on any logged fault.
                Thread.Sleep(1);
                game.Frames();
                for (var frame = 1; frame < FramesASecond; frame++)
                {
                    game.Clock.Advance(frameTime);
                    game.Servers.Pump(TimeSpan.Zero);
                    game.Stage.Tick();
                    longestQueue = Math.Max(longestQueue, reports.Count);
                }
            }

            if (hour == 1)
                firstHour = Held(game);
        }

        var end = Held(game);
        game.Screenshot("bench-eight-hours");
        return
        [
            new Figure($"heap after {Hours} hours", end.Heap / 1e6, "MB", "after the first hour", firstHour.Heap / 1e6, HeapGrowth),
            new Figure($"nodes after {Hours} hours", end.Nodes, "", "after the first hour", firstHour.Nodes, HeapGrowth),
            new Figure("report queue, longest", longestQueue, "", "reports played in 1 s", ReportsASecond, 1),
        ];
    }

    private static (long Heap, int Nodes) Held(GameJourney game)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (GC.GetTotalMemory(forceFullCollection: true), game.Stage.Root.Subtree().Count);
    }
}
