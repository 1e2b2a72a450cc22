using System.Diagnostics;
using System.Globalization;
using Kestmoor.Driver;

namespace Kestmoor.Benchmarks;

/// <summary>Times the build of the design tables. It happens once a process, so each sample is a process of its own.</summary>
internal static class TablesSuite
{
    private const int Samples = 21;

    public static IEnumerable<Figure> Measure()
    {
        var starts = new List<double>();
        var builds = new List<double>();

        // In turns, so that other load on the machine weighs on both alike.
        for (var sample = 0; sample < Samples; sample++)
        {
            var clock = Stopwatch.StartNew();
            RunColdStart("");
            starts.Add(clock.Elapsed.TotalMilliseconds);
            builds.Add(double.Parse(RunColdStart("tables"), CultureInfo.InvariantCulture));
        }

        return [new Figure("build all tables, fresh process", builds.Median(), "ms", "bare process start", starts.Median(), 1)];
    }

    private static string RunColdStart(string arguments)
    {
        // From its own folder, where its build has precompiled the tables as the game's build does.
        const string project = "Kestmoor.ColdStart";
        var program = Path.Combine(Folders.ProgramOf(project), project + (OperatingSystem.IsWindows() ? ".exe" : ""));
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{program} failed.");
    }
}
