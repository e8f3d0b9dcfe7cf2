using System.Collections;
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Base of every screen class. A screen object sits on a node under "Statics"; its four layer
/// canvases live in the toolkit scene of the same name, which the lookups here search.
/// </summary>
public abstract partial class AppScene : AppComponent, IAppScene
{
    public enum Layer
    {
        BG = 0,
        Main = 1,
        UI = 2,
        System = 3,
    }

    /// <summary>The screen's type, set by navigation right after the component is attached.</summary>
    public AppSceneType.SceneType Type { get; set; }

    /// <summary>The screen class's own name.</summary>
    public abstract string Tag { get; }

    public virtual void onFrom(Dictionary<string, object>? args_)
    {
        OnFrom(args_);
        canvasActive(false);
    }

    public virtual void onStart() => OnStart();

    public virtual IEnumerator onLoad(Action? onLoaded_)
    {
        yield return OnLoad();
        onLoaded_?.Invoke();
        canvasActive(true);
    }

    public virtual IEnumerator onUnLoad()
    {
        canvasActive(false);
        yield return OnUnLoad();
    }

    /// <summary>Receives the move's arguments (none when the mover passed none).</summary>
    protected virtual void OnFrom(Dictionary<string, object>? args_) { }

    protected virtual IEnumerator OnUnLoad()
    {
        yield return null;
    }

    /// <summary>Builds the screen.</summary>
    protected abstract IEnumerator OnLoad();

    /// <summary>The screen is shown and input is back on.</summary>
    protected abstract void OnStart();

    // ---- lookups; a scene type of None means this screen's own ----

    public static string getCanvasName(Layer type_) => type_ + "Canvas";

    /// <summary>The first node of that name among the scene's roots and their active descendants.</summary>
    public Node? getObject(string objName_, AppSceneType.SceneType sceneType_ = AppSceneType.SceneType.None)
    {
        var scene = Engine.Scenes.GetSceneByName(SceneName(sceneType_));
        if (scene is null) return null;
        var roots = scene.RootNodes;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetChildObject(objName_, false);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first node of that name below the named root node, inactive ones included.</summary>
    public Node? getObject(string objName_, string parentName_, AppSceneType.SceneType sceneType_ = AppSceneType.SceneType.None)
    {
        var root = getRootObj(parentName_, sceneType_);
        if (root is null) return null;
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetChildObject(objName_, true);
            if (found is not null) return found;
        }
        return null;
    }

    public Node? getRootObj(string objName_, AppSceneType.SceneType sceneType_ = AppSceneType.SceneType.None)
    {
        var scene = Engine.Scenes.GetSceneByName(SceneName(sceneType_));
        if (scene is null) return null;
        var roots = scene.RootNodes;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Name == objName_) return roots[i];
        return null;
    }

    public Node? GetCanvas(Layer type_, AppSceneType.SceneType sceneType_ = AppSceneType.SceneType.None) =>
        getObject(getCanvasName(type_), sceneType_);

    /// <summary>Shows (scale 1) or hides (scale 0) the whole screen; its nodes stay active either way.</summary>
    public void canvasActive(bool active_)
    {
        var canvas = GetCanvas(Layer.BG);
        if (canvas is null) return;
        canvas.GetRootObject().LocalScale = active_ ? Vector3.One : Vector3.Zero;
    }

    /// <summary>Switches pointer hit-testing of one layer's canvas.</summary>
    public void Collision(Layer type_, bool enable_)
    {
        var canvas = GetCanvas(type_)?.GetComponent<Canvas>();
        if (canvas is not null) canvas.RaycastEnabled = enable_;
    }

    private string SceneName(AppSceneType.SceneType sceneType_) =>
        (sceneType_ == AppSceneType.SceneType.None ? Type : sceneType_).ToName();

    // ---- helpers for the screen classes' load steps ----

    /// <summary>Copies a layout under one of this screen's layer canvases and returns the copy.</summary>
    protected Node CreateLayout(string path_, Layer layer_) =>
        Context.Resources.CreateLayout(path_, GetCanvas(layer_))
        ?? throw new InvalidOperationException($"The layout \"{path_}\" is missing.");

    /// <summary>Copies the screen's main layout onto the Main canvas and returns its controller.</summary>
    protected T CreateMain<T>(string path_) where T : class =>
        CreateLayout(path_, Layer.Main).GetComponent<T>()
        ?? throw new InvalidOperationException($"The layout \"{path_}\" has no {typeof(T).Name}.");

    /// <summary>Waits the given number of frames.</summary>
    protected static IEnumerator WaitFrames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }
}
