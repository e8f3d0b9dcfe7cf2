namespace Lots.Toolkit;

/// <summary>
/// Scenes by name. Builders are registered by name; loading runs the builder in a later frame,
/// with the new scene active while it builds so that its root nodes land in it.
/// </summary>
public sealed class SceneSystem
{
    // Registered from any thread (each test's engine registers what it loads), read by every engine.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Action<Scene>> Builders = new();
    private readonly Engine _engine;
    private readonly List<Scene> _loaded = new();
    private readonly List<AsyncOperation> _pending = new();
    private int _loadCounter;

    /// <summary>Holds persistent nodes; never unloaded.</summary>
    public Scene PersistentScene { get; }

    public Scene ActiveScene { get; private set; }

    internal SceneSystem(Engine engine)
    {
        _engine = engine;
        PersistentScene = new Scene("DontDestroyOnLoad") { IsLoaded = true, LoadIndex = int.MaxValue };
        ActiveScene = new Scene("Untitled") { IsLoaded = true, LoadIndex = _loadCounter++ };
        _loaded.Add(ActiveScene);
    }

    /// <summary>Registers the builder of a scene; it fills the freshly made scene with its root nodes.</summary>
    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Every scene with nodes in it, the persistent one last.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return PersistentScene;
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded) if (s.Name == name) return s;
        return null;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == PersistentScene) return false;
        ActiveScene = scene;
        return true;
    }

    /// <summary>Loads a registered scene; done in a later frame. Not additive: every other scene is unloaded too.</summary>
    public AsyncOperation LoadSceneAsync(string name, bool additive)
    {
        if (!Builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var op = new AsyncOperation();
        op.Work = () =>
        {
            if (!additive)
                foreach (var s in _loaded.ToArray()) UnloadNow(s);
            var scene = new Scene(name) { LoadIndex = _loadCounter++ };
            _loaded.Add(scene);
            scene.IsLoaded = true;
            var previous = ActiveScene;
            ActiveScene = scene;
            try { builder(scene); }
            finally { ActiveScene = additive && previous.IsLoaded ? previous : scene; }
        };
        op.RequestFrame = _engine.Clock.FrameCount;
        _pending.Add(op);
        return op;
    }

    /// <summary>Loads a registered scene at once, for tests and boot.</summary>
    public Scene LoadScene(string name, bool additive)
    {
        var op = LoadSceneAsync(name, additive);
        _pending.Remove(op);
        op.Work!();
        op.Complete();
        return GetSceneByName(name)!;
    }

    /// <summary>Unloads the first loaded scene of that name; done in a later frame. Null when none is loaded.</summary>
    public AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null) return null;
        var op = new AsyncOperation { Work = () => UnloadNow(scene) };
        op.RequestFrame = _engine.Clock.FrameCount;
        _pending.Add(op);
        return op;
    }

    private void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded) return;
        scene.DestroyAll();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            if (_loaded.Count == 0)
            {
                var empty = new Scene("Untitled") { IsLoaded = true, LoadIndex = _loadCounter++ };
                _loaded.Add(empty);
            }
            ActiveScene = _loaded[^1];
        }
    }

    /// <summary>Releases cached resources that nothing holds any more; done in a later frame.</summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation { Work = Resources.ReleaseUnused };
        op.RequestFrame = _engine.Clock.FrameCount;
        _pending.Add(op);
        return op;
    }

    /// <summary>Runs operations requested in earlier frames; those requested now wait for the next frame.</summary>
    internal void ProcessOperations()
    {
        long frame = _engine.Clock.FrameCount;
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            if (op.RequestFrame >= frame) continue;
            _pending.RemoveAt(i--);
            op.Work!();
            op.Complete();
        }
    }
}
