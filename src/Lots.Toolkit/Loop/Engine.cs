namespace Lots.Toolkit;

/// <summary>
/// One running world: scenes, nodes, the frame clock, routines, input and the per-frame systems.
/// A host creates it with its <see cref="EngineSettings"/> and calls <see cref="Frame"/> once per frame.
/// Frame order: advance time, input (then a wish to close is answered), fixed steps (FixedUpdate, physics,
/// routines waiting for a fixed step), Start then Update, routines, tweens, animators, LateUpdate, layout,
/// draw list, overlay, end of frame.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? _current;

    /// <summary>
    /// The engine being built or run on this thread: made last here, or running a frame. Nodes made without a
    /// parent join it. Each thread has its own, so engines on two threads never meet.
    /// </summary>
    public static Engine? Current { get => _current; set => _current = value; }

    private readonly List<Component> _starting = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _fixed = new();
    private readonly List<Node> _destroyNodes = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<IFrameSystem>[] _systems;
    private readonly IFrameSystem[][] _systemSnapshots;
    private readonly Dictionary<Type, object> _services = new();
    private int _iterating;

    public FrameClock Clock { get; } = new();
    public RoutineRunner Routines { get; }
    public SceneSystem Scenes { get; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();

    /// <summary>What this engine was given: store, random source, device language, ads, analytics.</summary>
    public EngineSettings Settings { get; }

    /// <summary>The store this engine's app reads and writes.</summary>
    public IPreferenceStore Store => Settings.Store;

    /// <summary>This engine's random source.</summary>
    public RandomGenerator Random => Settings.Random;

    /// <summary>The device language: the one given in the settings, else what the environment says.</summary>
    public SystemLanguage SystemLanguage => Settings.Language ?? DeviceInfo.DetectedLanguage;

    /// <summary>The user's wishes to close the app, and the app's answer; hosts end their loop once it is confirmed.</summary>
    public CloseRequest Closing { get; } = new();

    /// <summary>What the host draws; rebuilt at the draw phase of every frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>
    /// Whether a real-time host holds each frame to its display rate (the default). Turned off while a screen
    /// is being set up: those frames only load and build, and a display interval's wait after each of them
    /// would only delay the screen. Time still advances by the real time between frames.
    /// </summary>
    public bool Paced { get; set; } = true;

    /// <summary>
    /// Whether the host showed the last frame. A window host leaves a frame undrawn, keeping the one before on
    /// screen, while its pictures are still being decoded or uploaded; a host without a screen shows every one.
    /// </summary>
    public bool LastFrameShown { get; set; } = true;

    /// <summary>Raised once at the very end of each frame, after deferred destroys.</summary>
    public event Action? FrameEnded;

    public Engine(EngineSettings? settings = null)
    {
        Settings = settings ?? new EngineSettings();
        _systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _systems.Length; i++) _systems[i] = new List<IFrameSystem>();
        _systemSnapshots = new IFrameSystem[_systems.Length][];
        for (int i = 0; i < _systems.Length; i++) _systemSnapshots[i] = [];
        Routines = new RoutineRunner(this);
        Scenes = new SceneSystem(this);
        _current = this;
    }

    // ---- services: one shared object per type (tween manager, event system registry, ...) ----

    // Locked: a worker thread finishing for the engine (the analytics check) may ask for a service.

    /// <summary>The engine's one object of type T, made on first use. Safe on any thread.</summary>
    public T Service<T>() where T : class, new()
    {
        lock (_services)
        {
            if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
            var made = new T();
            _services[typeof(T)] = made;
            return made;
        }
    }

    public void SetService<T>(T service) where T : class
    {
        lock (_services) _services[typeof(T)] = service;
    }

    public T? FindService<T>() where T : class
    {
        lock (_services) return _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    }

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        var list = _systems[(int)phase];
        if (list.Contains(system)) return;
        list.Add(system);
        _systemSnapshots[(int)phase] = list.ToArray();
    }

    public void RemoveSystem(FramePhase phase, IFrameSystem system)
    {
        var list = _systems[(int)phase];
        if (list.Remove(system)) _systemSnapshots[(int)phase] = list.ToArray();
    }

    // ---- registration of live components ----

    internal void Register(Component c)
    {
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _starting.Add(c);
        }
        if ((c.Phases & PhaseFlags.Update) != 0) _update.Add(c);
        if ((c.Phases & PhaseFlags.LateUpdate) != 0) _late.Add(c);
        if ((c.Phases & PhaseFlags.FixedUpdate) != 0) _fixed.Add(c);
    }

    internal void Unregister(Component c)
    {
        if ((c.Phases & PhaseFlags.Update) != 0) Remove(_update, c);
        if ((c.Phases & PhaseFlags.LateUpdate) != 0) Remove(_late, c);
        if ((c.Phases & PhaseFlags.FixedUpdate) != 0) Remove(_fixed, c);
    }

    private void Remove(List<Component> list, Component c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        if (_iterating > 0) list[i] = null!; // compacted after the pass
        else list.RemoveAt(i);
    }

    internal void QueueDestroy(Node node) => _destroyNodes.Add(node);

    internal void QueueDestroy(Component c)
    {
        if (!_destroyComponents.Contains(c)) _destroyComponents.Add(c);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/>.</summary>
    public void Frame(float deltaSeconds)
    {
        _current = this;
        Clock.Advance(deltaSeconds);

        RunSystems(FramePhase.Input);
        Input.EndOfDispatch();
        Closing.Dispatch();

        while (Clock.TakeFixedStep())
        {
            Clock.InFixedStep = true;
            try
            {
                RunPass(_fixed, static c => c.FixedUpdate());
                RunSystems(FramePhase.Fixed);
            }
            finally { Clock.InFixedStep = false; }
            Routines.RunFixed();
        }

        RunStarts();
        RunPass(_update, static c => c.Update());
        Scenes.ProcessOperations();
        Routines.RunFrame();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Animators);
        RunPass(_late, static c => c.LateUpdate());
        RunSystems(FramePhase.Layout);
        RunSystems(FramePhase.Draw);
        RunSystems(FramePhase.Overlay);
        EndOfFrame();
    }

    // Runs over the phase's list as it was when the phase began, so a system that adds or removes
    // systems (an event handler turning the event system off) leaves the others of the phase running.
    // A system removed during the phase does not run later in it.
    private void RunSystems(FramePhase phase)
    {
        var systems = _systemSnapshots[(int)phase];
        var live = _systems[(int)phase];
        for (int i = 0; i < systems.Length; i++)
            if (live.Contains(systems[i])) systems[i].Run(this);
    }

    private void RunStarts()
    {
        // Components enabled while Start runs are started in the same pass.
        for (int i = 0; i < _starting.Count; i++)
        {
            var c = _starting[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.Start();
        }
        _starting.Clear();
    }

    private void RunPass(List<Component> list, Action<Component> call)
    {
        _iterating++;
        try
        {
            int count = list.Count; // components registered during the pass wait for the next frame
            for (int i = 0; i < count && i < list.Count; i++)
            {
                var c = list[i];
                if (c is null || !c.IsActiveAndEnabled) continue;
                if (!c.Started) continue; // Update only after Start
                call(c);
            }
        }
        finally
        {
            _iterating--;
            if (_iterating == 0) list.RemoveAll(static c => c is null);
        }
    }

    private void EndOfFrame()
    {
        for (int i = 0; i < _destroyComponents.Count; i++) _destroyComponents[i].DestroyNow(detach: true);
        _destroyComponents.Clear();
        for (int i = 0; i < _destroyNodes.Count; i++) _destroyNodes[i].DestroyImmediate();
        _destroyNodes.Clear();
        Input.EndOfFrame();
        FrameEnded?.Invoke();
    }
}
