using System.Diagnostics;

namespace Lots.Bench;

/// <summary>
/// Start-up in the window, beside the floor (a bare Raylib program that opens a window of the same size
/// and draws one line of CJK text). Each process is timed from its start until it says it has shown what it
/// must — the app after the first frame of its interactive title, the floor after its first frame — so
/// closing down is not counted. The two are run in turn, so both see the same machine; needs a display (Xvfb).
/// </summary>
public static class StartupFigures
{
    private const int Rounds = 7;
    private const string Window = "450x800";
    private const string Ready = "ready";

    public static List<Figure> Measure()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("start-up needs a display: run under xvfb-run.");
        string root = ResultsFile.RepositoryRoot();
        // One build folder per checkout: two worktrees measured at once must not build over each other.
        string artifacts = Path.Combine(Path.GetTempPath(), "lots-bench-startup-" + Path.GetFileName(root));
        Build(Path.Combine(root, "src", "Lots"), artifacts);
        Build(Path.Combine(root, "bench", "Lots.Bench.Floor"), artifacts);
        string app = Processes.Output(artifacts, "Lots");
        string floor = Processes.Output(artifacts, "Lots.Bench.Floor");

        string script = Path.Combine(artifacts, "startup.script");
        // The title's buttons are shown before the move into it has ended; the event system's node comes back
        // (input on) in the frame the title starts. The script, and the process with it, ends with that frame.
        File.WriteAllText(script, "until **/buttonTemplate\nuntil **/EventSystem\nprint " + Ready + "\n");
        string data = Path.Combine(artifacts, "data");

        var appSeconds = new double[Rounds];
        var floorSeconds = new double[Rounds];
        // One round of each first, unmeasured, so both start from a warm file cache.
        Run(floor, Window);
        Run(app, "--data-dir", data, "--lang", "ja", "--window", Window, "--script", script);
        for (int round = 0; round < Rounds; round++)
        {
            floorSeconds[round] = Run(floor, Window);
            appSeconds[round] = Run(app, "--data-dir", data, "--lang", "ja", "--window", Window, "--script", script);
        }

        var ratios = new double[Rounds];
        for (int i = 0; i < Rounds; i++) ratios[i] = appSeconds[i] / floorSeconds[i];
        Array.Sort(appSeconds);
        Array.Sort(floorSeconds);
        Array.Sort(ratios);
        return
        [
            TitleAppTime(),
            Figure.Of("startup app", "ms", ("median", 1000 * Stats.Percentile(appSeconds, 0.5)), ("sd", 1000 * Stats.StandardDeviation(appSeconds))),
            Figure.Of("startup floor", "ms", ("median", 1000 * Stats.Percentile(floorSeconds, 0.5)), ("sd", 1000 * Stats.StandardDeviation(floorSeconds))),
            Figure.Of("startup ratio app/floor, paired", "x", ("median", Stats.Percentile(ratios, 0.5)), ("sd", Stats.StandardDeviation(ratios))),
        ];
    }

    // The app time the boot takes to an interactive title on the frame clock: what fades and waits add
    // to start-up whatever the machine.
    private static Figure TitleAppTime()
    {
        using var app = new BenchApp();
        return Figure.Of("startup title app-time", "ms", ("value", 1000 * app.Engine.Clock.Time));
    }

    private static void Build(string project, string artifacts) =>
        Processes.Run("dotnet", "build", project, "-c", "Release", "--nologo", "-v", "q", "--artifacts-path", artifacts);

    // Seconds from the process's start to its "ready" line.
    private static double Run(string dll, params string[] args) => Processes.SecondsUntilLine(Ready, "dotnet", [dll, .. args]);
}
