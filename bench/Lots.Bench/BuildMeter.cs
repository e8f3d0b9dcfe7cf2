using Lots.App;
using System.Diagnostics;
using System.Globalization;

namespace Lots.Bench;

/// <summary>
/// The cost of building a screen as whole-app frames: the longest frame between asking for the move and
/// half a second after the screen has started. Warm: over several fresh apps in this process, after one
/// that only warms the code up; each app is out of reach before the next is made, so pictures decoded for one
/// visit are not still cached for the next (the app too decodes them anew on each visit, as leaving a screen
/// releases them). Cold, the first visit: each in a fresh process of the bench compiled ahead
/// of time as the app is, so it pays what a first visit in the app pays (and nothing an earlier group of
/// this run has already paid).
/// </summary>
public static class BuildMeter
{
    private const int Runs = 7;
    private const int ColdRuns = 5;

    /// <summary>The command a cold process is started with: "cold-build NAME".</summary>
    public const string ColdCommand = "cold-build";

    public static readonly (string Name, Action<BenchApp> Open)[] Screens =
    [
        ("build list-100", FrameStates.OpenList),
        ("build editor-100", FrameStates.OpenEditor),
    ];

    public static List<Figure> Measure()
    {
        string bench = ReadyToRunBuild();
        var figures = new List<Figure>();
        foreach (var (name, open) in Screens)
        {
            var warm = new double[Runs];
            Longest(open, 1);
            for (int run = 0; run < Runs; run++) warm[run] = Longest(open, run + 2);
            var cold = new double[ColdRuns];
            for (int run = 0; run < ColdRuns; run++) cold[run] = ColdRun(bench, name);
            Array.Sort(warm);
            Array.Sort(cold);
            figures.Add(new Figure(name, "ms", Stats.Percentile(warm, 0.5), Stats.StandardDeviation(warm), "sd"));
            figures.Add(new Figure(name + " cold", "ms", Stats.Percentile(cold, 0.5), Stats.StandardDeviation(cold), "sd"));
        }
        return figures;
    }

    /// <summary>In a cold process: the one first visit of the named screen, printed in milliseconds.</summary>
    public static int RunCold(string name)
    {
        var (_, open) = Screens.Single(s => s.Name == name);
        // What the app's start-up prepares while its window opens is ready long before a first visit.
        AppStartup.Prepare().Wait();
        Console.WriteLine(Longest(open, 1).ToString("R", CultureInfo.InvariantCulture));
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

    // This bench, built apart with ReadyToRun; its output folder is "release_RID".
    private static string ReadyToRunBuild()
    {
        string artifacts = Path.Combine(Path.GetTempPath(), "lots-bench-cold");
        string project = Path.Combine(ResultsFile.RepositoryRoot(), "bench", "Lots.Bench");
        Processes.Run("dotnet", "build", project, "-c", "Release", "--nologo", "-v", "q", "-p:ReadyToRun=true", "--artifacts-path", artifacts);
        return Processes.Output(artifacts, "Lots.Bench");
    }

    private static double ColdRun(string bench, string name)
    {
        string output = Processes.Run("dotnet", bench, ColdCommand, name);
        return double.Parse(output.Trim().Split('\n')[^1], CultureInfo.InvariantCulture);
    }
}
