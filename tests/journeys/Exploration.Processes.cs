using System.Collections.Concurrent;
using System.Globalization;

namespace Kestmoor.Journeys.Tests;

// A process holds one stage at a time, and a seed's run is long, so the seeds play side by side, each in a fresh runtime of
// its own: this assembly run as a program (see Program).
internal static partial class Exploration
{
    private static readonly TimeSpan processPatience = TimeSpan.FromMinutes(45);

    /// <summary>
    /// So many processes side by side by default: two thirds of the machine's cores, since a game takes about one core for its
    /// frames and its servers, and the rest is left to other tests that may still run. A machine of one core plays one seed at
    /// a time, and so takes as many times longer as there are seeds.
    /// </summary>
    public static int Processes(int seeds) =>
        Math.Clamp(RobustnessJourneys.Setting("KESTMOOR_EXPLORE_PROCESSES", Environment.ProcessorCount * 2 / 3), 1, Math.Max(1, seeds));

    /// <summary>Plays each seed in a process of its own, so many at once; returns the reports of those that failed, in the seeds' order.</summary>
    public static List<string> InProcesses(IReadOnlyList<int> seeds, int events, int processes, Action<string> say)
    {
        var waiting = new ConcurrentQueue<int>(seeds);
        var failures = new ConcurrentDictionary<int, string>();
        var players = Enumerable.Range(0, processes).Select(_ => new Thread(() =>
        {
            while (waiting.TryDequeue(out var seed))
            {
                if (InProcess(seed, events, say) is { } failure)
                    failures[seed] = failure;
            }
        })).ToList();
        players.ForEach(player => player.Start());
        players.ForEach(player => player.Join());
        return [.. seeds.Where(failures.ContainsKey).Select(seed => failures[seed])];
    }

    private static string? InProcess(int seed, int events, Action<string> say)
    {
        var output = new ConcurrentQueue<string>();
        var errors = new ConcurrentQueue<string>();
        using var process = Programs.StartOurs("Kestmoor.Journeys.Tests",
            ["explore", seed.ToString(CultureInfo.InvariantCulture), events.ToString(CultureInfo.InvariantCulture)],
            new Dictionary<string, string?> { ["KESTMOOR_SCREENS_UNDER"] = string.Create(CultureInfo.InvariantCulture, $"seed-{seed}") });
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
        if (!process.WaitForExit(processPatience))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return $"Seed {seed} did not end within {processPatience.TotalMinutes} minutes:\n{string.Join('\n', output.TakeLast(20))}";
        }

        process.WaitForExit();
        if (process.ExitCode == 0)
            return null;
        var report = output.SkipWhile(line => line != Program.Failed).Skip(1).ToList();
        return report.Count > 0
            ? string.Join('\n', report)
            : $"Seed {seed} ended with {process.ExitCode}:\n{string.Join('\n', output)}\n{string.Join('\n', errors)}";
    }
}
