using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Moves from one screen to the next by scene type, with arguments. One move at a time, for every screen: a
/// move asked while another is under way is refused, not queued (the second click of a double click must do
/// nothing, and a queued move would act for a screen that has gone). A move blocks all input from its start
/// until the new screen has started. The common layer is added beside the screens once, with
/// <see cref="Add"/>. The frames that load and set up a screen run unpaced (<see cref="Engine.Paced"/>): no
/// display interval is waited out after them. Fades and the new screen's own frames are paced. A close of the
/// window is answered here too, by one rule for every screen (AppSceneManager.Closing.cs).
/// </summary>
public sealed partial class AppSceneManager : MonoSingleton<AppSceneManager>
{
    /// <summary>The current screen's row (the one being entered during a move).</summary>
    public SceneMove? m_nextScene { get; private set; }

    /// <summary>The row of the screen that was current before the last move.</summary>
    public SceneMove? m_prevScene { get; private set; }

    private AppFadeManager? m_appFade;
    private AsyncOperation? m_async;
    private AppDisplay? m_display;

    // From the moment a move is taken until its new screen starts.
    private bool m_moving;

    protected override void OnAwake()
    {
        m_appFade = Node.AddComponent<AppFadeManager>();
        m_nextScene = Context.SceneDic[AppSceneType.SceneType.Boot];
        m_display = new AppDisplay();
        Engine.Closing.Guard = mayClose;
    }

    /// <summary>
    /// Starts the move to <paramref name="sceneType_"/>; it runs over the following frames. Refused, with nothing
    /// done, while another move is under way. A screen that leaves with its own way out (a slide) passes it as
    /// <paramref name="wayOut"/>: it runs only when the move is taken, and the move goes on when it calls its
    /// argument; input stays on meanwhile, but the move is under way from the start.
    /// </summary>
    public void Next(AppSceneType.SceneType sceneType_, Dictionary<string, object>? args_ = null, Action<Action>? wayOut = null)
    {
        var row = getScene(sceneType_);
        if (row is null || m_moving) return;
        m_moving = true;
        if (wayOut is null) Begin(row, args_);
        else wayOut(() => Begin(row, args_));
    }

    /// <summary>Loads a screen beside the current one, starts it, then calls <paramref name="result_"/>.</summary>
    public void Add(AppSceneType.SceneType sceneType_, Action? result_)
    {
        var row = getScene(sceneType_);
        if (row is null)
        {
            result_?.Invoke();
            return;
        }
        StartRoutine(sceneAdd(row, result_));
    }

    /// <summary>Unloads a screen that was added, then calls <paramref name="result_"/>.</summary>
    public void Remove(AppSceneType.SceneType sceneType_, Action? result_)
    {
        var row = getScene(sceneType_);
        if (row is null)
        {
            result_?.Invoke();
            return;
        }
        StartRoutine(sceneRemove(row, result_));
    }

    private void Begin(SceneMove row_, Dictionary<string, object>? args_)
    {
        CollisionAll(false);
        m_prevScene = m_nextScene;
        m_nextScene = row_;
        row_.args = args_;
        fadeOut(next);
    }

    private SceneMove? getScene(AppSceneType.SceneType sceneType_)
    {
        if (Context.SceneDic.TryGetValue(sceneType_, out var row)) return row;
        App.Log("<color=#ff0000>" + sceneType_ + " は定義されていません。</color>");
        return null;
    }

    private void CollisionAll(bool enable_) => Context.Common?.CollisionAll(enable_);

    private void fadeOut(Action finish_)
    {
        if (m_prevScene!.to is { } to && to.TryGetValue(m_nextScene!.sceneType.ToName(), out var kind))
            m_appFade!.SetFade(kind).Out(finish_);
        else
            finish_();
    }

    private void fadeIn(Action finish_)
    {
        if (m_nextScene!.from is { } from && from.TryGetValue(m_prevScene!.sceneType.ToName(), out var kind))
        {
            m_appFade!.SetFade(kind).In(finish_);
            return;
        }
        m_appFade!.Disable();
        finish_();
    }

    private void next()
    {
        Engine.Paced = false;
        StartRoutine(sceneChange());
    }

    private IEnumerator sceneChange()
    {
        var prev = m_prevScene!;
        var target = m_nextScene!;
        if (target.sceneType.ToName() != prev.sceneType.ToName())
        {
            // The new screen is set up before the old one goes.
            loadingPlay();
            yield return loadScene(target);
            yield return loadApp(target, loadingStop);
            yield return picturesReady();
            yield return unloadApp(prev);
            yield return unloadScene(prev);
        }
        else
        {
            // A screen entered again is torn down completely first.
            yield return unloadApp(prev);
            loadingPlay();
            yield return unloadScene(prev);
            yield return loadScene(target);
            yield return loadApp(target, loadingStop);
            yield return picturesReady();
        }
        yield return null;
        Engine.Paced = true;
        fadeIn(startApp);
    }

    private void startApp()
    {
        collectWhatWent();
        // The new screen may move on as it starts.
        m_moving = false;
        CollisionAll(true);
        m_nextScene!.appScene?.onStart();
    }

    private IEnumerator sceneAdd(SceneMove row_, Action? result_)
    {
        Engine.Paced = false;
        yield return loadScene(row_);
        yield return loadApp(row_, null);
        Engine.Paced = true;
        row_.appScene?.onStart();
        result_?.Invoke();
    }

    private IEnumerator sceneRemove(SceneMove row_, Action? result_)
    {
        yield return unloadApp(row_);
        yield return unloadScene(row_);
        result_?.Invoke();
    }

    private IEnumerator loadScene(SceneMove row_)
    {
        // What the screen reads first thing is read on other threads while its scene loads.
        AppSceneRegistry.ReadAhead("AppScene" + row_.sceneType.ToName());
        m_async = Engine.Scenes.LoadSceneAsync(row_.sceneType.ToName(), additive: true);
        yield return waitAsync(m_async);
    }

    private IEnumerator loadApp(SceneMove? sceneData_, Action? onLoaded_)
    {
        var row = sceneData_ ?? m_nextScene!;
        var name = row.sceneType.ToName();
        var node = new Node(name, Node);
        var screen = AppSceneRegistry.Attach(node, "AppScene" + name);
        row.appScene = screen;
        screen.Type = row.sceneType;
        screen.onFrom(row.args);
        yield return null;
        m_display!.AdjustCanvas(screen);
        yield return screen.onLoad(onLoaded_);
        m_display.AdjustAnchor(screen);
        var scene = Engine.Scenes.GetSceneByName(name);
        if (scene is not null) Engine.Scenes.SetActiveScene(scene);
    }

    private IEnumerator unloadApp(SceneMove? sceneData_)
    {
        var row = sceneData_ ?? m_prevScene;
        if (row?.appScene is not { } screen) yield break;
        yield return screen.onUnLoad();
        screen.Node.DestroyImmediate();
        row.appScene = null;
    }

    private IEnumerator unloadScene(SceneMove? sceneData_)
    {
        var row = sceneData_ ?? m_prevScene;
        if (row is null) yield break;
        var unload = Engine.Scenes.UnloadSceneAsync(row.sceneType.ToName());
        if (unload is not null) yield return waitAsync(unload);
        yield return waitAsync(Engine.Scenes.UnloadUnusedAssets());
    }

    // What the screen that went leaves behind (its pictures, their GPU copies, its nodes) is collected on the
    // collector's own thread once the new screen runs: a blocking collection here held a frame of every move for
    // 3 to 14 ms. The GPU copies go in the frame after their textures.
    private static void collectWhatWent() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    // The new screen's pictures decode on other threads and reach the GPU over frames that stay short, the host
    // leaving them undrawn (the screen before stays in view); the new one starts once it has been shown.
    private IEnumerator picturesReady()
    {
        do yield return null;
        while (!Engine.LastFrameShown);
    }

    private static IEnumerator waitAsync(IAsyncOperation async_)
    {
        while (!async_.IsDone) yield return null;
    }

    private void loadingPlay()
    {
        if (m_nextScene!.isLoading) Context.Common?.Loading?.Play();
    }

    private void loadingStop()
    {
        if (m_nextScene!.isLoading) Context.Common?.Loading?.Stop();
    }
}
