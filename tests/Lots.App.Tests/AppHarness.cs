using Lots.Toolkit;

namespace Lots.App.Tests;

/// <summary>
/// Boots the real app in a headless host of its own, whose engine is given an in-memory (or given) preference
/// store, a seeded random source and a chosen device language, and walks it as a user would. Each harness is
/// its own app: harnesses on other threads never meet it.
/// </summary>
public sealed class AppHarness : IDisposable
{
    private AppHarness(IPreferenceStore store, SystemLanguage language, int seed, (int Width, int Height)? window, bool adsFill)
    {
        Store = store;
        var settings = new EngineSettings { Store = store, Random = RandomGenerator.Seeded(seed), Language = language, AdsFill = adsFill };
        var (width, height) = window ?? (720, 1280);
        Host = new HeadlessHost(width, height, settings: settings);
        // Files the app writes for the user go to a folder of the test's own, made by the tests that want one.
        DocumentsFolder = Path.Combine(Path.GetTempPath(), "lots-documents-" + Guid.NewGuid().ToString("N"));
        Engine.SetService(new UserFolders(DocumentsFolder));
        AppStartup.Register();
        AppStartup.Boot(Engine);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public IPreferenceStore Store { get; }

    /// <summary>The app of this harness's engine: its managers, scene table and screens.</summary>
    public AppContext Context => AppContext.Of(Engine);

    /// <summary>The documents folder of this run; it does not exist until a test makes it.</summary>
    public string DocumentsFolder { get; }

    /// <summary>Boots the app (in a window of the design's size unless given) and runs until the title screen has started.</summary>
    /// <param name="adsFill">Whether ad requests fill; <c>app.Engine.Settings.AdsFill</c> changes it later.</param>
    public static AppHarness Start(IPreferenceStore? store = null, SystemLanguage language = SystemLanguage.English, int seed = 1,
        (int Width, int Height)? window = null, bool adsFill = true)
    {
        var app = Boot(store, language, seed, window, adsFill);
        app.RunUntilStarted(AppSceneType.SceneType.Title);
        return app;
    }

    /// <summary>Boots the app without running a frame.</summary>
    public static AppHarness Boot(IPreferenceStore? store = null, SystemLanguage language = SystemLanguage.English, int seed = 1,
        (int Width, int Height)? window = null, bool adsFill = true) =>
        new(store ?? new MemoryPreferenceStore(), language, seed, window, adsFill);

    /// <summary>The current screen's row (the one being entered during a move).</summary>
    public AppSceneManager.SceneMove Current => Context.Scenes.m_nextScene!;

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
        Context.Scenes.Next(type, args);
        RunUntilStarted(type);
    }

    public void Dispose()
    {
        if (Engine.Current == Engine) Engine.Current = null;
        if (Directory.Exists(DocumentsFolder)) Directory.Delete(DocumentsFolder, true);
    }
}
