using Lots.App;
using Lots.Toolkit;
using Lots.Toolkit.Raylib;

namespace Lots.Bench;

/// <summary>
/// The real app booted with an in-memory store and a seeded random source, as its tests boot it, in the
/// headless host or in the window; each state of a measurement starts from a fresh one.
/// </summary>
public sealed class BenchApp : IDisposable
{
    public BenchApp(int seed = 1) : this(new HeadlessHost(), seed)
    {
    }

    private BenchApp(IHost host, int seed)
    {
        Singletons.ResetAll();
        AppSceneType.ResetSceneDic();
        Preferences.Store = new MemoryPreferenceStore();
        RandomSource.Seed(seed);
        DeviceInfo.LanguageOverride = SystemLanguage.Japanese;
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
        new(new DesktopHost("Lots bench", 450, 800, fitToMonitor: false, targetFps: 0), seed);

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

    private static AppSceneManager.SceneMove Current => AppSceneManager.Instance!.m_nextScene!;

    public Node? Find(string path) => NodePath.Find(Engine, path);

    public void RunUntilStarted(AppSceneType.SceneType type)
    {
        bool started = RunUntil(() =>
            Current.sceneType == type && Current.appScene is not null && Find("EventSystem") is not null, 20);
        if (!started) throw new TimeoutException($"The screen {type} did not start.");
    }

    public void MoveTo(AppSceneType.SceneType type, Dictionary<string, object>? args = null)
    {
        AppSceneManager.Instance!.Next(type, args);
        RunUntilStarted(type);
    }

    public void Dispose()
    {
        Singletons.ResetAll();
        AppSceneType.ResetSceneDic();
        RandomSource.Unseed();
        DeviceInfo.LanguageOverride = null;
        (Host as IDisposable)?.Dispose();
    }
}
