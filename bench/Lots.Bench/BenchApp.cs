using Lots.App;
using Lots.Toolkit;
using AppContext = Lots.App.AppContext;
using Lots.Toolkit.Raylib;

namespace Lots.Bench;

/// <summary>
/// The real app booted with an in-memory store and a seeded random source, as its tests boot it, in the
/// headless host or in the window; or booted as the executable boots it (<see cref="AsShipped"/>). Each
/// state of a measurement starts from a fresh one.
/// </summary>
public sealed class BenchApp : IDisposable
{
    public BenchApp(int seed = 1) : this(static settings => new HeadlessHost(settings: settings), Settings(seed), store: null)
    {
    }

    private BenchApp(Func<EngineSettings, IHost> open, EngineSettings settings, Task<StoreOpening>? store, Action<IHost>? beforeBoot = null)
    {
        var host = open(settings);
        Host = host;
        beforeBoot?.Invoke(host);
        _frame = host switch
        {
            HeadlessHost headless => headless.Frame,
            DesktopHost desktop => desktop.Frame,
            _ => throw new ArgumentException("A host the benchmarks can step.", nameof(host)),
        };
        _store = store?.Result;
        if (_store is not null) settings.Store = _store.Store;
        AppStartup.Register();
        AppStartup.Boot(Host.Engine, _store);
        RunUntilStarted(AppSceneType.SceneType.Title);
    }

    private readonly Action _frame;
    private readonly StoreOpening? _store;

    private static EngineSettings Settings(int seed) => new() { Random = RandomGenerator.Seeded(seed), Language = SystemLanguage.Japanese };

    /// <summary>The app in a window of the default size, its frames not paced, so they show what the renderer can do.</summary>
    public static BenchApp InWindow(int seed = 1) =>
        new(static settings => new DesktopHost("Lots bench", 450, 800, fitToMonitor: false, targetFps: 0, settings: settings), Settings(seed), store: null);

    /// <summary>
    /// The app as the executable starts it with "--window 450x800 --lang ja --data-dir <paramref name="dataDir"/>":
    /// the SQLite store opened on another thread while the start-up work is prepared, the boot rehearsed and the window opens,
    /// analytics in the data folder, ads filling, the window paced at 60 frames a second as the app paces it.
    /// The random source is seeded (as with --seed), so that runs draw alike. <paramref name="beforeBoot"/> is given
    /// the host once the window is open, before the app boots, so that start-up's frames can be watched.
    /// </summary>
    public static BenchApp AsShipped(string dataDir, Action<IHost>? beforeBoot = null, int seed = 1)
    {
        var store = Task.Run(() => StoreOpening.Open(dataDir));
        _ = Task.Run(AppStartup.Prepare);
        var settings = Settings(seed);
        settings.Analytics = new AnalyticsSettings { DataFolder = dataDir };
        settings.AdsFill = true;
        var titleShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (AppRehearsal.Worthwhile) _ = AppRehearsal.Start(settings.Language, 450, 800, titleShown.Task);
        return new(static settings =>
        {
            var desktop = new DesktopHost(AppIdentity.Name, 450, 800, fitToMonitor: false, targetFps: 60, settings: settings);
            desktop.SetIcon(AppIdentity.Icon());
            return desktop;
        }, settings, store, host =>
        {
            AppRehearsal.TitleShown(host, titleShown);
            beforeBoot?.Invoke(host);
        });
    }

    public IHost Host { get; }
    public Engine Engine => Host.Engine;

    public void Frame() => _frame();

    /// <summary>Runs frames for <paramref name="seconds"/> of app time.</summary>
    public void Run(double seconds)
    {
        double end = Engine.Clock.Time + seconds - 1e-9;
        while (Engine.Clock.Time < end) _frame();
    }

    /// <summary>Runs frames until the condition holds or <paramref name="maxSeconds"/> of app time pass; whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = Engine.Clock.Time + maxSeconds;
        while (!condition())
        {
            if (Engine.Clock.Time >= end) return false;
            _frame();
        }
        return true;
    }

    private AppSceneManager.SceneMove Current => AppContext.Of(Engine).Scenes.m_nextScene!;

    public Node? Find(string path) => NodePath.Find(Engine, path);

    public void RunUntilStarted(AppSceneType.SceneType type)
    {
        bool started = RunUntil(() =>
            Current.sceneType == type && Current.appScene is not null && Find("EventSystem") is not null, 20);
        if (!started) throw new TimeoutException($"The screen {type} did not start.");
    }

    public void MoveTo(AppSceneType.SceneType type, Dictionary<string, object>? args = null)
    {
        AppContext.Of(Engine).Scenes.Next(type, args);
        RunUntilStarted(type);
    }

    public void Dispose()
    {
        (Host as IDisposable)?.Dispose();
        (_store?.Store as IDisposable)?.Dispose();
    }
}
