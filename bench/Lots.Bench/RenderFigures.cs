using System.Diagnostics;

namespace Lots.Bench;

/// <summary>
/// Frames per second in the window on each state, frames unpaced so the figure shows the headroom over
/// 60. Needs a display (Xvfb). The scenario's input is applied after the window has read its own.
/// </summary>
public static class RenderFigures
{
    private const double Seconds = 3;

    public static List<Figure> Measure()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("render needs a display: run under xvfb-run.");
        var figures = new List<Figure>();
        foreach (var (name, enter) in FrameStates.All)
        {
            using var app = BenchApp.InWindow();
            var scenario = enter(app);
            int frame = 0;
            app.Host.BeforeFrame += _ => scenario.BeforeFrame?.Invoke(frame);
            var milliseconds = new List<double>();
            long begin = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(begin).TotalSeconds < Seconds)
            {
                if (!scenario.Busy()) scenario.Restart();
                long start = Stopwatch.GetTimestamp();
                app.Frame();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                frame++;
            }
            double elapsed = Stopwatch.GetElapsedTime(begin).TotalSeconds;
            var sorted = milliseconds.ToArray();
            Array.Sort(sorted);
            // The mean rate over the run, and the rate a frame at the 99th percentile of frame times would give.
            figures.Add(Figure.Of(name + " window unpaced", "fps", ("mean", frame / elapsed), ("at-p99-frame", 1000 / Stats.Percentile(sorted, 0.99))));
        }
        return figures;
    }
}
