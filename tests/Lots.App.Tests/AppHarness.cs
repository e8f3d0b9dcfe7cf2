using Lots.Toolkit;

namespace Lots.App.Tests;

/// <summary>
/// Boots the real app in a headless host with an in-memory (or given) preference store, a seeded
/// random source and a chosen device language, and walks it as a user would. Everything it sets is
/// put back when it is disposed.
/// </summary>
public sealed class AppHarness : IDisposable
{
    private readonly IPreferenceStore _previousStore = Preferences.Store;

    private AppHarness(IPreferenceStore store, SystemLanguage language, int seed, (int Width, int Height)? window)
    {
        Singletons.ResetAll();
        AppSceneType.ResetSceneDic();
        Store = store;
        Preferences.Store = store;
        RandomSource.Seed(seed);
        DeviceInfo.LanguageOverride = language;
        Host = window is { } size ? new HeadlessHost(size.Width, size.Height) : new HeadlessHost();
        // Files the app writes for the user go to a folder of the test's own, made by the tests that want one.
        DocumentsFolder = Path.Combine(Path.GetTempPath(), "lots-documents-" + Guid.NewGuid().ToString("N"));
        Engine.SetService(new UserFolders(DocumentsFolder));
        AppStartup.Register();
        AppStartup.Boot(Engine);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public IPreferenceStore Store { get; }

    /// <summary>The documents folder of this run; it does not exist until a test makes it.</summary>
    public string DocumentsFolder { get; }

    /// <summary>Boots the app (in a window of the design's size unless given) and runs until the title screen has started.</summary>
    public static AppHarness Start(IPreferenceStore? store = null, SystemLanguage language = SystemLanguage.English, int seed = 1,
        (int Width, int Height)? window = null)
    {
        var app = Boot(store, language, seed, window);
        app.RunUntilStarted(AppSceneType.SceneType.Title);
        return app;
    }

    /// <summary>Boots the app without running a frame.</summary>
    public static AppHarness Boot(IPreferenceStore? store = null, SystemLanguage language = SystemLanguage.English, int seed = 1,
        (int Width, int Height)? window = null) =>
        new(store ?? new MemoryPreferenceStore(), language, seed, window);

    /// <summary>The current screen's row (the one being entered during a move).</summary>
    public AppSceneManager.SceneMove Current => AppSceneManager.Instance!.m_nextScene!;

    /// <summary>Whether pointer input reaches the screens (the common layer's event system is active).</summary>
    public bool InputOn => Find("EventSystem") is not null;

    /// <summary>Whether the screen is current, loaded and started (input comes back on as it starts).</summary>
    public bool IsStarted(AppSceneType.SceneType type) =>
        Current.sceneType == type && Current.appScene is not null && InputOn;

    public void RunUntilStarted(AppSceneType.SceneType type, double maxSeconds = 10)
    {
        if (!Host.RunUntil(() => IsStarted(type), maxSeconds))
            throw new TimeoutException($"The screen {type} did not start within {maxSeconds} s (current: {Current.sceneType}).");
    }

    public bool RunUntil(Func<bool> condition, double maxSeconds = 10) => Host.RunUntil(condition, maxSeconds);

    /// <summary>The first active node the path finds ("**/buttonBack", "Statics/Sound").</summary>
    public Node? Find(string path) => NodePath.Find(Engine, path);

    /// <summary>Presses and releases at the centre of the node the path finds.</summary>
    public Node Tap(string path) => Host.Tap(path);

    /// <summary>Starts a move as a screen would and runs until the target has started.</summary>
    public void MoveTo(AppSceneType.SceneType type, Dictionary<string, object>? args = null)
    {
        AppSceneManager.Instance!.Next(type, args);
        RunUntilStarted(type);
    }

    public void Dispose()
    {
        Singletons.ResetAll();
        AppSceneType.ResetSceneDic();
        Preferences.Store = _previousStore;
        RandomSource.Unseed();
        DeviceInfo.LanguageOverride = null;
        if (Directory.Exists(DocumentsFolder)) Directory.Delete(DocumentsFolder, true);
    }
}
