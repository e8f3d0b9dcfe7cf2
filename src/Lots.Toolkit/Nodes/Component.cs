using System.Collections;

namespace Lots.Toolkit;

/// <summary>
/// Base of everything attached to a node. Lifecycle: <see cref="Awake"/> (the creation step: inside
/// AddComponent when the node is active, else at its first activation), <see cref="OnEnable"/>,
/// <see cref="Start"/> (before the first frame step), <see cref="Update"/>, <see cref="LateUpdate"/>,
/// <see cref="FixedUpdate"/>, <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;
    private bool _awoken;
    private bool _isEnabledState;
    internal bool Started;
    internal bool StartQueued;
    internal PhaseFlags Phases;

    public Node Node => _node ?? throw new InvalidOperationException("Component is not attached.");
    public Engine Engine => Node.Engine;
    public string Name => Node.Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component itself is switched on (its node's activity aside).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            UpdateEnabledState();
        }
    }

    public bool IsActiveAndEnabled => _isEnabledState;

    internal void Attach(Node node)
    {
        _node = node;
        Phases = PhaseFlagsCache.For(GetType());
        if (node.ActiveInHierarchy) RunAwake();
        UpdateEnabledState();
    }

    private void RunAwake()
    {
        if (_awoken) return;
        _awoken = true;
        Awake();
    }

    internal void HierarchyActivated()
    {
        if (IsDestroyed) return;
        RunAwake();
        UpdateEnabledState();
    }

    internal void HierarchyDeactivated()
    {
        if (IsDestroyed) return;
        Engine.Routines.StopAll(this);
        UpdateEnabledState();
    }

    private void UpdateEnabledState()
    {
        if (_node is null || IsDestroyed) return;
        bool should = _enabled && _node.ActiveInHierarchy && _awoken;
        if (should == _isEnabledState) return;
        _isEnabledState = should;
        if (should)
        {
            Engine.Register(this);
            OnEnable();
        }
        else
        {
            Engine.Unregister(this);
            OnDisable();
        }
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => Engine.QueueDestroy(this);

    internal void DestroyNow(bool detach)
    {
        if (IsDestroyed) return;
        if (_isEnabledState)
        {
            _isEnabledState = false;
            Engine.Unregister(this);
            OnDisable();
        }
        Engine.Routines.StopAll(this);
        IsDestroyed = true;
        if (_awoken) OnDestroy();
        if (detach) _node?.RemoveComponent(this);
    }

    public void DestroyImmediate() => DestroyNow(detach: true);

    // ---- frame routines ----

    /// <summary>
    /// Starts a frame routine owned by this component. Its first step runs now; it stops when the
    /// node is deactivated or destroyed. On an inactive node nothing runs and a finished handle is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    // ---- lifecycle hooks ----
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();
}

[Flags]
internal enum PhaseFlags
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
}

/// <summary>Which lifecycle hooks a component type overrides, found once per type.</summary>
internal static class PhaseFlagsCache
{
    private static readonly Dictionary<Type, PhaseFlags> Cache = new();
    private static readonly object Gate = new();

    public static PhaseFlags For(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var f)) return f;
            f = PhaseFlags.None;
            if (Overrides(type, nameof(Component.Start))) f |= PhaseFlags.Start;
            if (Overrides(type, nameof(Component.Update))) f |= PhaseFlags.Update;
            if (Overrides(type, nameof(Component.LateUpdate))) f |= PhaseFlags.LateUpdate;
            if (Overrides(type, nameof(Component.FixedUpdate))) f |= PhaseFlags.FixedUpdate;
            Cache[type] = f;
            return f;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
