using System.Diagnostics;

namespace Lots.Bench;

/// <summary>
/// The cost of building a screen as whole-app frames: the longest frame between asking for the move and
/// half a second after the screen has started, over several fresh apps. The first run only warms the
/// code up (compiling it); it is reported apart, as the cost of the first visit.
/// </summary>
public static class BuildMeter
{
    private const int Runs = 7;

    public static Figure[] Measure(string name, Action<BenchApp> open)
    {
        var longest = new double[Runs + 1];
        for (int run = 0; run <= Runs; run++)
        {
            using var app = new BenchApp(run + 1);
            double worst = 0;
            long start = 0;
            app.Host.BeforeFrame += _ => start = Stopwatch.GetTimestamp();
            app.Host.AfterFrame += _ => worst = Math.Max(worst, (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
            open(app);
            app.Run(0.5);
            longest[run] = worst;
        }
        double cold = longest[0];
        longest = longest[1..];
        Array.Sort(longest);
        return
        [
            new Figure(name, "ms", Stats.Percentile(longest, 0.5), Stats.StandardDeviation(longest), "sd"),
            new Figure(name + " cold", "ms", cold, 0, "-"),
        ];
    }
}
