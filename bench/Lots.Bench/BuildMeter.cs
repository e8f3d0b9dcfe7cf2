using Lots.App;
using System.Diagnostics;
using System.Globalization;

namespace Lots.Bench;

/// <summary>
/// The cost of building a screen as whole-app frames: the longest frame between asking for the move and
/// half a second after the screen has started, headless, on the in-memory store. Both figures are measured in
/// processes of the <see cref="Precompiled"/> bench, so they show what the app pays.
/// Warm: over several fresh apps in one such process, after one that only warms the code up (its figure is
/// reported beside); each app is
/// out of reach before the next is made, so pictures decoded for one visit are not still cached for the next
/// (the app too decodes them anew on each visit, as leaving a screen releases them). Cold, the first visit:
/// each in a fresh process, so it pays what a first visit in the app pays (and nothing an earlier group of
/// this run has already paid).
/// </summary>
public static class BuildMeter
{
    private const int Runs = 7;
    private const int ColdRuns = 5;

    /// <summary>The command a cold process is started with: "cold-build NAME".</summary>
    public const string ColdCommand = "cold-build";

    /// <summary>The command a warm process is started with: "warm-build NAME".</summary>
    public const string WarmCommand = "warm-build";

    public static readonly (string Name, Action<BenchApp> Open)[] Screens =
    [
        ("build list-100", FrameStates.OpenList),
        ("build editor-100", FrameStates.OpenEditor),
    ];

    public static List<Figure> Measure()
    {
        string bench = Precompiled.Build();
        var figures = new List<Figure>();
        foreach (var (name, _) in Screens)
        {
            var visits = Visits(bench, WarmCommand, name, Runs + 1);
            var warm = visits[1..];
            var cold = new double[ColdRuns];
            for (int run = 0; run < ColdRuns; run++) cold[run] = Visits(bench, ColdCommand, name, 1)[0];
            Array.Sort(warm);
            Array.Sort(cold);
            figures.Add(Figure.Of(name + " warm, longest frame", "ms", ("median", Stats.Percentile(warm, 0.5)), ("sd", Stats.StandardDeviation(warm)),
                ("warm-up-visit", visits[0])));
            figures.Add(Figure.Of(name + " cold, longest frame", "ms", ("median", Stats.Percentile(cold, 0.5)), ("sd", Stats.StandardDeviation(cold))));
        }
        return figures;
    }

    /// <summary>In a cold process: the one first visit of the named screen, printed in milliseconds.</summary>
    public static int RunCold(string name) => PrintVisits(name, 1);

    /// <summary>In a warm process: a visit that warms the code up (reported beside the figure), then the measured ones, printed in milliseconds.</summary>
    public static int RunWarm(string name) => PrintVisits(name, Runs + 1);

    private static int PrintVisits(string name, int visits)
    {
        var (_, open) = Screens.Single(s => s.Name == name);
        // What the app's start-up prepares while its window opens is ready long before a first visit.
        AppStartup.Prepare().Wait();
        for (int run = 0; run < visits; run++)
            Console.WriteLine(Longest(open, run + 1).ToString("R", CultureInfo.InvariantCulture));
        return 0;
    }

    private static double Longest(Action<BenchApp> open, int seed)
    {
        using var app = new BenchApp(seed);
        double worst = 0;
        long start = 0;
        app.Host.BeforeFrame += _ => start = Stopwatch.GetTimestamp();
        app.Host.AfterFrame += _ => worst = Math.Max(worst, (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        open(app);
        app.Run(0.5);
        return worst;
    }

    // The figures are the last lines the process prints.
    private static double[] Visits(string bench, string command, string name, int count) =>
        Processes.Run("dotnet", bench, command, name)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^count..]
            .Select(line => double.Parse(line, CultureInfo.InvariantCulture))
            .ToArray();
}
