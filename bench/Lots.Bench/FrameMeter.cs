using System.Diagnostics;
using System.Runtime;

namespace Lots.Bench;

/// <summary>
/// Measures frames of a scenario in the headless host: the time of each frame and the bytes it allocates on
/// this thread. Only busy frames count; the frames that start the work again are run outside the measurement.
/// The measured frames follow a warm-up that lasts until the runtime has stopped compiling (no method compiled
/// or recompiled for a while, at most ten seconds); the warm-up's own length and worst frames are reported beside them.
/// </summary>
public static class FrameMeter
{
    public const int Frames = 600;
    private const int MinWarmUpFrames = 120;
    private static readonly TimeSpan MaxWarmUp = TimeSpan.FromSeconds(10);

    // The runtime recompiles a hot method a little after it has been called enough, on a thread of its own:
    // so many frames and so much real time without a compilation is taken as settled.
    private const int SettledFrames = 120;
    private static readonly TimeSpan SettledTime = TimeSpan.FromSeconds(0.5);

    public static Figure[] Measure(string name, BenchApp app, Scenario scenario)
    {
        var warmUp = new List<double>();
        long compiled = JitInfo.GetCompiledMethodCount();
        int quietFrames = 0;
        long began = Stopwatch.GetTimestamp(), quietSince = began;
        while (warmUp.Count < MinWarmUpFrames || quietFrames < SettledFrames || Stopwatch.GetElapsedTime(quietSince) < SettledTime)
        {
            if (Stopwatch.GetElapsedTime(began) > MaxWarmUp) break;
            if (!Run(app, scenario, warmUp.Count, out double ms, out _)) throw NotRestarted(name);
            warmUp.Add(ms);
            long now = JitInfo.GetCompiledMethodCount();
            if (now == compiled) quietFrames++;
            else (compiled, quietFrames, quietSince) = (now, 0, Stopwatch.GetTimestamp());
        }

        var milliseconds = new double[Frames];
        var bytes = new double[Frames];
        for (int i = 0; i < Frames; i++)
            if (!Run(app, scenario, warmUp.Count + i, out milliseconds[i], out bytes[i])) throw NotRestarted(name);

        var warm = warmUp.ToArray();
        Array.Sort(warm);
        Array.Sort(milliseconds);
        Array.Sort(bytes);
        return
        [
            Figure.Of(name + " warm-up", "ms", ("frames", warm.Length), ("p99", Stats.Percentile(warm, 0.99)), ("max", warm[^1])),
            Figure.Of(name + " frame", "ms", ("p50", Stats.Percentile(milliseconds, 0.5)), ("p99", Stats.Percentile(milliseconds, 0.99)), ("max", milliseconds[^1])),
            Figure.Of(name + " alloc", "B/frame", ("p50", Stats.Percentile(bytes, 0.5)), ("mean", Stats.Mean(bytes)), ("max", bytes[^1])),
        ];
    }

    private static TimeoutException NotRestarted(string name) => new($"{name}: the work did not start again within a minute of app time.");

    // One busy frame: its time and the bytes it allocated on this thread; false when the work would not start again.
    private static bool Run(BenchApp app, Scenario scenario, int frame, out double milliseconds, out double bytes)
    {
        (milliseconds, bytes) = (0, 0);
        for (int tries = 0; !scenario.Busy(); tries++)
        {
            if (tries > 3600) return false;
            scenario.Restart();
            if (!scenario.Busy()) app.Frame();
        }
        scenario.BeforeFrame?.Invoke(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        app.Frame();
        long end = Stopwatch.GetTimestamp();
        bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        milliseconds = (end - start) * 1000.0 / Stopwatch.Frequency;
        return true;
    }
}
