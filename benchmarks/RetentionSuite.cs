using System.Diagnostics;
using Kestmoor.Driver;
using Kestmoor.Journeys.Tests;

namespace Kestmoor.Benchmarks;

/// <summary>
/// What a long-lived process keeps: the client booted and quit again and again in one process, and one boot that logs in
/// again, changes map and opens and closes every page round after round. Each round prints the managed heap after a full
/// collection, the resident size and how many loads of the code module are still alive, and what the resident size is made
/// of (<see cref="ResidentParts"/>).
/// </summary>
internal static class RetentionSuite
{
    private const int Boots = 8, Rounds = 20, EarlyRounds = 6;

    // Resident memory may take a round or two to reach what a boot holds; from there on, it is a bound.
    private const double ResidentGrowth = 1.05;

    // The heap may settle a little after the first rounds; a leak grows by a boot's worth each round.
    private const double HeapGrowth = 1.1;

    public static IEnumerable<Figure> Measure()
    {
        Console.WriteLine($"    {ResidentParts.Header}");
        using var modules = new ModuleLoads();
        var boots = Loop(modules, "boot and quit", Boots, () =>
        {
            using var game = GameJourney.Enter(role => role.Info.Level = 60);
        });

        using var game = GameJourney.Enter(role => role.Info.Level = 60);
        var rounds = Loop(modules, "log in again, change map, open every page", Rounds, () =>
        {
            game.LogInAgain();
            ChangeMap(game);
            PagesSuite.OpenAndCloseAll(game);
            Console.WriteLine($"    listeners {Listeners()}, nodes {game.Stage.Root.Subtree().Count}");
        });

        return
        [
            new Figure($"heap after {Boots} boots", boots[^1].Heap, "MB", "after the second", boots[1].Heap, HeapGrowth),
            new Figure($"code modules alive after {Boots} boots", boots[^1].Modules, "", "one boot's", 1, 1),
            new Figure($"heap after {EarlyRounds} rounds in one boot", rounds[EarlyRounds - 1].Heap, "MB", "after the second",
                rounds[1].Heap, HeapGrowth),
            .. new[] { EarlyRounds, Rounds }.Select(round => new Figure($"resident after {round} rounds in one boot",
                rounds[round - 1].Resident, "MB", "after the second", rounds[1].Resident, ResidentGrowth)),
            new Figure($"code modules alive after {Rounds} rounds", rounds[^1].Modules, "", "one boot's", 1, 1),
        ];
    }

    private sealed record Held(double Heap, double Resident, int Modules);

    private static List<Held> Loop(ModuleLoads modules, string name, int count, Action round)
    {
        var held = new List<Held>();
        Console.WriteLine($"  {name}:");
        for (var i = 1; i <= count; i++)
        {
            round();
            held.Add(Measure(modules, i));
        }

        return held;
    }

    /// <summary>Goes to the town and back to the field that the role was on.</summary>
    private static void ChangeMap(GameJourney game)
    {
        var battle = GameModule.Type("BattleInstance");
        var field = GameModule.Call(battle, "CurMap", GameModule.Property(battle, "instance"));
        var town = GameModule.Property(GameModule.Type("BackTownButton"), "Town");
        foreach (var map in new[] { town, field })
        {
            GameModule.Call(GameModule.Type("Travel"), "To", null, map, null, null);
            game.Wait(2);
        }
    }

    /// <summary>How many listeners the game's events have, all events together.</summary>
    private static int Listeners()
    {
        var events = GameModule.Type("EventManager");
        var named = (System.Collections.IDictionary)GameModule.Field(events, "_eventDict", GameModule.Property(events, "Singleton"))!;
        return named.Values.Cast<object>().Sum(one => ((Array)GameModule.Field(one.GetType(), "_allListener", one)!).Length);
    }

    private static Held Measure(ModuleLoads modules, int round)
    {
        var alive = modules.Alive();
        var heap = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        using var process = Process.GetCurrentProcess();
        var resident = process.WorkingSet64 / 1e6;
        Console.WriteLine($"    round {round,2}: heap {heap,8:N1} MB, resident {resident,8:N1} MB, modules alive {alive,3} of {modules.Count}");
        Console.WriteLine($"      {ResidentParts.Format(ResidentParts.Now())}");
        return new Held(heap, resident, alive);
    }
}
