using System.Text.Json;
using Kestmoor.Driver;
using Kestmoor.Journeys.Tests;
using Kestmoor.Servers;

namespace Kestmoor.Benchmarks;

/// <summary>The battle view in a crowded fight, against the local servers, drawing on the processor at 720 by 1280.</summary>
internal static class BattleSuite
{
    private const int Crowd = 60;

    // Names the file that a process measuring the fight for the bench writes its figures to.
    private const string FiguresFile = "KESTMOOR_BENCH_BATTLE_FIGURES";

    private static readonly TimeSpan patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Measures the fight in a process of its own that runs with the game program's runtime settings, since the bench's own
    /// differ from them where they change a frame's cost: the bench's runtime compiles hot code first with counting probes and
    /// later again, which the game's does not, and in the bench's runtime the slowest frames of the fight were those.
    /// </summary>
    public static IEnumerable<Figure> Measure()
    {
        if (Environment.GetEnvironmentVariable(FiguresFile) is { Length: > 0 } file)
        {
            var measured = MeasureHere();
            File.WriteAllText(file, JsonSerializer.Serialize(measured));
            return measured;
        }

        return MeasureInTheGamesRuntime();
    }

    private static List<Figure> MeasureInTheGamesRuntime()
    {
        var file = Path.GetTempFileName();
        try
        {
            var settings = Path.Combine(Folders.ProgramOf("Kestmoor"), "Kestmoor.runtimeconfig.json");
            using var process = Programs.Start(
                "dotnet",
                ["exec", "--runtimeconfig", settings, typeof(BattleSuite).Assembly.Location, "battle"],
                new Dictionary<string, string?> { [FiguresFile] = file });
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(patience))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"The fight was not measured within {patience.TotalMinutes} minutes.");
            }

            if (process.ExitCode != 0 || new FileInfo(file).Length == 0)
            {
                throw new InvalidOperationException(
                    $"Measuring the fight stopped with exit code {process.ExitCode}:\n{output.Result}{errors.Result}");
            }

            return JsonSerializer.Deserialize<List<Figure>>(File.ReadAllText(file))!;
        }
        finally
        {
            File.Delete(file);
        }
    }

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
        var (frames, _, blits) = FrameTiming.Measure(game, frame =>
        {
            for (var missing = frame % 50 == 0 ? Crowd - hero.Arena.Foes.Count : 0; missing > 0; missing--)
                hero.Arena.Spawn(monster, hero.Cell);
        });

        game.Screenshot("bench-battle");
        var slowest = frames.Order().ElementAt(frames.Count * 99 / 100);
        return
        [
            new Figure($"fight of {Crowd} roles, update and draw", frames.Median(), "ms", "blit of a whole frame", blits.Median(), 3),
            new Figure($"fight of {Crowd} roles, slowest 1%", slowest, "ms", "its median frame", frames.Median(), 2),
        ];
    }
}
