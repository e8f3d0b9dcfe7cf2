using Lots.App;
using Lots.Toolkit;

namespace Lots.Bench;

/// <summary>
/// The real app booted in a headless host with an in-memory store and a seeded random source, as its
/// tests boot it; each state of a measurement starts from a fresh one.
/// </summary>
public sealed class BenchApp : IDisposable
{
    public BenchApp(int seed = 1)
    {
        Singletons.ResetAll();
        AppSceneType.ResetSceneDic();
        Preferences.Store = new MemoryPreferenceStore();
        RandomSource.Seed(seed);
        DeviceInfo.LanguageOverride = SystemLanguage.Japanese;
        Host = new HeadlessHost();
        AppStartup.Register();
        AppStartup.Boot(Host.Engine);
        RunUntilStarted(AppSceneType.SceneType.Title);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    private static AppSceneManager.SceneMove Current => AppSceneManager.Instance!.m_nextScene!;

    public Node? Find(string path) => NodePath.Find(Engine, path);

    public void RunUntilStarted(AppSceneType.SceneType type)
    {
        bool started = Host.RunUntil(() =>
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
    }
}
