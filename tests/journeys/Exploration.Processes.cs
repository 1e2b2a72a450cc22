using System.Collections.Concurrent;
using System.Globalization;

namespace Kestmoor.Journeys.Tests;

// A process holds one stage at a time, and a seed's run is long, so the seeds play side by side in runtimes of their own:
// this assembly run as a program (see Program).
internal static partial class Exploration
{
    // Each seed may take minutes on a busy machine, and as long again to shrink if it fails.
    private static TimeSpan Patience(int seeds) => TimeSpan.FromMinutes(seeds * (5 + ShrinkTime.TotalMinutes));

    /// <summary>
    /// So many processes side by side by default: two thirds of the machine's cores, since a game takes about one core for its
    /// frames and its servers, and the rest is left to other tests that may still run. A machine of one core plays one seed at
    /// a time, and so takes as many times longer as there are seeds.
    /// </summary>
    public static int Processes(int seeds) =>
        Math.Clamp(RobustnessJourneys.Setting("KESTMOOR_EXPLORE_PROCESSES", Environment.ProcessorCount * 2 / 3), 1, Math.Max(1, seeds));

    /// <summary>
    /// Plays the seeds in so many processes at once, each playing its share in turn, since a runtime of its own costs seconds
    /// to start; returns the reports of those that failed.
    /// </summary>
    public static List<string> InProcesses(IReadOnlyList<int> seeds, int events, int processes, Action<string> say)
    {
        var failures = new ConcurrentBag<string>();
        var players = Enumerable.Range(0, processes).Select(share => new Thread(() =>
        {
            foreach (var failure in InProcess([.. seeds.Where((_, at) => at % processes == share)], events, say))
                failures.Add(failure);
        })).ToList();
        players.ForEach(player => player.Start());
        players.ForEach(player => player.Join());
        return [.. failures];
    }

    private static List<string> InProcess(List<int> seeds, int events, Action<string> say)
    {
        var output = new ConcurrentQueue<string>();
        var errors = new ConcurrentQueue<string>();
        var named = string.Join(", ", seeds);
        using var process = Programs.StartOurs("Kestmoor.Journeys.Tests",
            ["explore", events.ToString(CultureInfo.InvariantCulture), .. seeds.Select(seed => seed.ToString(CultureInfo.InvariantCulture))],
            new Dictionary<string, string?> { ["KESTMOOR_SCREENS_UNDER"] = $"seeds-{string.Join('-', seeds)}" });
        process.StandardInput.Close();
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            output.Enqueue(text);
            if (text.StartsWith("seed ", StringComparison.Ordinal))
                say(text);
        };
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var patience = Patience(seeds.Count);
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return [$"Seeds {named} did not end within {patience.TotalMinutes} minutes:\n{string.Join('\n', output.TakeLast(20))}"];
        }

        process.WaitForExit();
        if (process.ExitCode == 0)
            return [];
        var reports = new List<string>();
        List<string>? report = null;
        foreach (var line in output)
        {
            if (line == Program.Failed)
            {
                report = [];
            }
            else if (line == Program.Ended && report is not null)
            {
                reports.Add(string.Join('\n', report));
                report = null;
            }
            else
            {
                report?.Add(line);
            }
        }

        return reports.Count > 0
            ? reports
            : [$"Seeds {named} ended with {process.ExitCode}:\n{string.Join('\n', output)}\n{string.Join('\n', errors)}"];
    }
}
