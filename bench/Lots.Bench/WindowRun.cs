using System.Diagnostics;
using System.Text.Json;
using Lots.App;
using Lots.Toolkit;
using AppContext = Lots.App.AppContext;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.Bench;

/// <summary>
/// One process of the window group: the app as shipped (<see cref="BenchApp.AsShipped"/>) on a fresh data folder
/// whose store holds 100 templates of 100 items of one quantity, started (the title's first visit) and walked
/// through every screen and presentation a number of times. Each visit: the move (its frames are the entry), half a second, then the screen's busiest
/// state for a while (its frames are the steady ones), then the resident memory. Then, for the long form, more
/// tours until an hour of app time has passed since start-up. The window is paced as the app paces it, so app
/// time is real time: the hour takes an hour. The figures are printed one a line, as JSON after a prefix.
/// </summary>
public static class WindowRun
{
    public const string Command = "window-run";
    public const string Prefix = "figure\t";

    private const double SettleSeconds = 0.5;
    private const double SteadySeconds = 1.5;

    private static readonly (SceneType Type, string Name)[] Names =
    [
        (SceneType.Title, "title"), (SceneType.TemplateList, "list"), (SceneType.TemplateCreate, "editor"),
        (SceneType.Menu, "menu"), (SceneType.Roulette, "roulette"), (SceneType.Ranking, "ranking"),
        (SceneType.Box, "box"), (SceneType.Ojisan, "hermit"), (SceneType.News, "newscast"),
        (SceneType.GaraGara, "drum"), (SceneType.Gatya, "capsule"),
    ];

    public static int Run(int quantity, int tours, double appSeconds)
    {
        var wall = Stopwatch.StartNew();
        string data = Directory.CreateTempSubdirectory("lots-bench-window-").FullName;
        string prefix = $"window q{quantity}";
        var figures = new List<Figure>();
        try
        {
            // The store holds the templates before the app starts, as a user's does.
            var document = Limits.Document(quantity: quantity);
            using (var store = SqlitePreferenceStore.OpenFolder(data))
                new JsonCreate(AppContext.Of(new Engine(new EngineSettings { Store = store }))).TemplateDataCreate(document);

            // Start-up is the title's first visit: from the first frame to half a second after the title started.
            FrameSplit? watching = null;
            var boot = new List<FrameTime>();
            using var app = BenchApp.AsShipped(data, host => watching = new FrameSplit(host) { Recording = boot });
            var split = watching ?? throw new InvalidOperationException("The app booted before its frames were watched.");
            app.Run(SettleSeconds);
            split.Recording = null;
            var visits = Names.ToDictionary(n => n.Type, _ => new WindowVisits());
            visits[SceneType.Title].Entries.Add(boot.ToArray());
            visits[SceneType.Title].MemoryAfterFirst = ResidentMemory.Read();
            figures.Add(Figure.Of(prefix + " memory at the title after start-up", "MB",
                ("VmRSS", visits[SceneType.Title].MemoryAfterFirst.VmRss), ("VmHWM", visits[SceneType.Title].MemoryAfterFirst.VmHwm)));

            Scenario? busy = null;
            int busyFrame = 0;
            // The scenario's input is applied after the window has gathered its own.
            app.Host.BeforeFrame += _ => busy?.BeforeFrame?.Invoke(busyFrame++);


            void Visit(SceneType type, bool measured)
            {
                var entry = new List<FrameTime>();
                split.Recording = entry;
                app.MoveTo(type, Tour.ArgsFor(type, document));
                app.Run(SettleSeconds);
                split.Recording = measured ? visits[type].Steady : null;
                busy = FrameStates.Busy(app, type);
                busyFrame = 0;
                double end = app.Engine.Clock.Time + SteadySeconds;
                int busyFrames = 0;
                while (app.Engine.Clock.Time < end)
                {
                    if (!busy.Busy()) busy.Restart();
                    if (busy.Busy()) busyFrames++;
                    app.Frame();
                }
                (busy, split.Recording) = (null, null);
                if (!measured) return;
                var record = visits[type];
                record.Entries.Add(entry.ToArray());
                record.BusyFrames += busyFrames;
                record.MemoryAfterLast = ResidentMemory.Read();
                if (record.Entries.Count == 1) record.MemoryAfterFirst = record.MemoryAfterLast;
            }

            (double VmRss, double VmHwm) afterFirstTour = default;
            for (int tour = 0; tour < tours; tour++)
            {
                foreach (var type in Tour.Screens) Visit(type, measured: true);
                if (tour == 0) afterFirstTour = ResidentMemory.Read();
            }
            figures.AddRange(Names.SelectMany(n => visits[n.Type].Figures($"{prefix} {n.Name}")));
            figures.Add(Tours($"{prefix} memory at the title after {tours} measured tours", app, afterFirstTour, tours));

            int more = 0;
            for (; app.Engine.Clock.Time < appSeconds; more++)
                foreach (var type in Tour.Screens) Visit(type, measured: false);
            if (appSeconds > 0)
                figures.Add(Tours($"{prefix} memory at the title after {appSeconds / 60:0} app-minutes of tours", app, afterFirstTour, tours + more));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        figures.Add(Figure.Of(prefix + " whole process", "s", ("wall", wall.Elapsed.TotalSeconds)));
        foreach (var figure in figures) Console.WriteLine(Prefix + JsonSerializer.Serialize(figure));
        return 0;
    }

    // The resident set now against the one after the first tour (both at the title); the managed heap without a collection.
    private static Figure Tours(string name, BenchApp app, (double VmRss, double VmHwm) afterFirstTour, int tours)
    {
        var (rss, hwm) = ResidentMemory.Read();
        return Figure.Of(name, "MB", ("VmRSS", rss), ("VmHWM", hwm), ("heap", GC.GetTotalMemory(false) / 1048576.0),
            ("VmRSS-drift-%", 100 * (rss - afterFirstTour.VmRss) / afterFirstTour.VmRss), ("tours", tours), ("app-min", app.Engine.Clock.Time / 60));
    }
}
