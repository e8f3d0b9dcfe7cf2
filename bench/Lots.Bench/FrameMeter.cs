/*
 * Steps a benchmark app frame by frame under a scenario and reduces the samples to three figures:
 * frame time, allocated bytes and mean allocation. Measure sends the same app through Run twice,
 * and only the second pass is reported. Run gets the scenario busy before each sample, so
 * restarting costs no sample.
 */
using System.Diagnostics;

namespace Lots.Bench;

/// <summary>
/// Measures frames of a scenario: the time of each headless frame and the bytes it allocates on this
/// thread. Only busy frames count; the frames that start the work again are run outside the measurement.
/// </summary>
public static class FrameMeter
{
    public const int Frames = 600;
    private const int WarmUpFrames = 120;

    public static Figure[] Measure(string name, BenchApp app, Scenario scenario)
    {
        var milliseconds = new double[Frames];
        var bytes = new double[Frames];
        // The first pass fills throwaway arrays, so one-time costs such as JIT compilation fall
        // mostly outside the figures. If it fails, || skips the second.
        if (!Run(app, scenario, new double[WarmUpFrames], new double[WarmUpFrames]) || !Run(app, scenario, milliseconds, bytes))
            throw new TimeoutException($"{name}: the work did not start again within a minute of app time.");

        // Sorting makes bytes[^1] below the maximum.
        Array.Sort(milliseconds);
        Array.Sort(bytes);
        return
        [
            new Figure(name + " frame", "ms", Stats.Percentile(milliseconds, 0.5), Stats.Percentile(milliseconds, 0.99), "p99"),
            new Figure(name + " alloc", "B/frame", Stats.Percentile(bytes, 0.5), bytes[^1], "max"),
            new Figure(name + " alloc-mean", "B/frame", Stats.Mean(bytes), 0, "-"),
        ];
    }

    private static bool Run(BenchApp app, Scenario scenario, double[] milliseconds, double[] bytes)
    {
                for (int i = 0; i < milliseconds.Length; i++)
        {
            // The count starts afresh for each sample. A restart that takes effect at once runs no
            // extra frame.
            for (int tries = 0; !scenario.Busy(); tries++)
            {
                if (tries > 3600) return false;
                scenario.Restart();
                if (!scenario.Busy()) app.Frame();
            }
            scenario.BeforeFrame?.Invoke(i);
            // Read after BeforeFrame, so the cost of preparing input is left out.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            app.Frame();
            long end = Stopwatch.GetTimestamp();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            milliseconds[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }
        return true;
    }
}
