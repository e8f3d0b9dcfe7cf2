using Lots.App;
using Lots.Toolkit;
using AppContext = Lots.App.AppContext;
using Lots.Toolkit.Raylib;

namespace Lots.Bench;

/// <summary>
/// The real app booted with an in-memory store and a seeded random source, as its tests boot it, in the
/// headless host or in the window; each state of a measurement starts from a fresh one.
/// </summary>
public sealed class BenchApp : IDisposable
{
    public BenchApp(int seed = 1) : this(static settings => new HeadlessHost(settings: settings), seed)
    {
    }

    private BenchApp(Func<EngineSettings, IHost> open, int seed)
    {
        var host = open(new EngineSettings { Random = RandomGenerator.Seeded(seed), Language = SystemLanguage.Japanese });
        Host = host;
        _frame = host switch
        {
            HeadlessHost headless => headless.Frame,
            DesktopHost desktop => desktop.Frame,
            _ => throw new ArgumentException("A host the benchmarks can step.", nameof(host)),
        };
        AppStartup.Register();
        AppStartup.Boot(Host.Engine);
        RunUntilStarted(AppSceneType.SceneType.Title);
    }

    private readonly Action _frame;

    /// <summary>The app in a window of the default size, its frames not paced, so they show what the renderer can do.</summary>
    public static BenchApp InWindow(int seed = 1) =>
        new(static settings => new DesktopHost("Lots bench", 450, 800, fitToMonitor: false, targetFps: 0, settings: settings), seed);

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
    }
}
