/*
 * Turns each benchmark's report into a timing figure in milliseconds and, where an allocation
 * count exists, a second figure in bytes per operation. The benchmarks all run before the first
 * report is read, and nothing is kept between calls.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Lots.Bench;

/// <summary>Runs <see cref="WorkBenchmarks"/> with BenchmarkDotNet in this process and reads its figures.</summary>
public static class WorkFigures
{
    public static List<Figure> Measure()
    {
        // No logger: the figures are printed as the other groups print theirs.
        var config = ManualConfig.CreateEmpty()
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance))
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "lots-bench-artifacts"));
        var summary = BenchmarkRunner.Run<WorkBenchmarks>(config);
        var figures = new List<Figure>();
        foreach (var report in summary.Reports)
        {
            // A report without statistics ends the whole measurement, so figures already gathered
            // from earlier reports are not returned either. Otherwise times are divided by 1e6: a
            // median of 2,500,000 ns is listed as 2.5 ms.
            var stats = report.ResultStatistics ?? throw new InvalidOperationException($"{report.BenchmarkCase.DisplayInfo} gave no result.");
            // BenchmarkDotNet reports nanoseconds.
            figures.Add(Figure.Of("work " + report.BenchmarkCase.Descriptor.WorkloadMethod.Name, "ms",
                ("median", stats.Median / 1e6), ("sd", stats.StandardDeviation / 1e6)));
            // The pattern fails on null, leaving only the timing figure, while a measured 0 still
            // matches and is listed.
            if (report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) is long allocated)
                figures.Add(Figure.Of("work " + report.BenchmarkCase.Descriptor.WorkloadMethod.Name + " alloc", "B/op", ("per-op", allocated)));
        }
        return figures;
    }
}
