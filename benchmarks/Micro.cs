using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Kestmoor.Benchmarks;

/// <summary>Times short operations with BenchmarkDotNet, in this process and without its console output.</summary>
internal static class Micro
{
    /// <summary>Returns the median microseconds of each benchmark method of the class, by method name.</summary>
    public static Dictionary<string, double> Run<T>()
    {
        var job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(200))
            .WithWarmupCount(6)
            .WithIterationCount(15);
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddLogger(NullLogger.Instance)
            .WithArtifactsPath("artifacts/bench");

        return BenchmarkRunner.Run<T>(config).Reports.ToDictionary(
            report => report.BenchmarkCase.Descriptor.WorkloadMethod.Name,
            report =>
                report.ResultStatistics?.Median / 1000 ?? throw new InvalidOperationException($"{report.BenchmarkCase} failed."));
    }
}
