using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// One node of the scene tree. Every node carries the rectangle data of a UI element
/// (anchors, pivot, anchored position, size delta); there is no separate transform type.
/// Local positions are in design units with y pointing up.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Node? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyed;
    private bool _destroyQueued;

    public string Name { get; set; }

    /// <summary>Rendering layer; handed down the tree by <see cref="NodeTreeExtensions.SetLayerRecursively"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The scene that holds this node's root.</summary>
    public Scene? Scene { get; internal set; }

    public Engine Engine { get; }

    /// <summary>Creates a root node in the active scene of the engine current on this thread.</summary>
    public Node(string name) : this(name, null) { }

    /// <summary>Creates a node under <paramref name="parent"/> (in its engine), or a root node of the current engine's active scene when none.</summary>
    public Node(string name, Node? parent)
    {
        Engine = parent?.Engine ?? Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        Name = name;
        if (parent is null)
        {
            Scene = Engine.Scenes.ActiveScene;
            Scene.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            _parent = parent;
            parent._children.Add(this);
            Scene = parent.Scene;
            Layer = parent.Layer;
            _activeInHierarchy = parent._activeInHierarchy;
        }
    }

    public Node? Parent => _parent;
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the node has been destroyed (deferred destroys count from the end of the frame).</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>True when a deferred destroy is queued or done.</summary>
    public bool IsDestroying => _destroyQueued || _destroyed;

    public Node Root
    {
        get
        {
            var n = this;
            while (n._parent is not null) n = n._parent;
            return n;
        }
    }

    // ---- hierarchy ----

    public int SiblingIndex
    {
        get => _parent is not null ? _parent._children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? -1;
        set
        {
            if (_parent is null) { Scene?.MoveRoot(this, value); return; }
            var list = _parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (a root of the active scene when null), appended
    /// as the last child. Local position, rotation and scale are kept unless <paramref name="worldPositionStays"/>.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A node cannot be its own ancestor.");

        Vector2 world = default;
        if (worldPositionStays) world = Position2D;

        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else
        {
            var scene = Engine.Scenes.ActiveScene;
            scene.AddRoot(this);
            SetSceneRecursive(scene);
        }
        if (worldPositionStays) Position2D = world;
        RefreshActive();
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var c in node._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    // ---- activity ----

    public void SetActive(bool active)
    {
        if (_activeSelf == active || _destroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool should = _activeSelf && (_parent is null || _parent._activeInHierarchy);
        if (should == _activeInHierarchy) return;
        _activeInHierarchy = should;
        if (should)
        {
            // Awake/OnEnable for this node first, then children (top-down).
            for (int i = 0; i < _components.Count; i++) _components[i].HierarchyActivated();
            for (int i = 0; i < _children.Count; i++) _children[i].RefreshActive();
        }
        else
        {
            for (int i = 0; i < _children.Count; i++) _children[i].RefreshActive();
            for (int i = 0; i < _components.Count; i++) _components[i].HierarchyDeactivated();
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component of a type known only at run time (it must have a public parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component.");
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (_destroyed) throw new InvalidOperationException($"Node '{Name}' is destroyed.");
        _components.Add(c);
        c.Attach(this);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>Depth-first search, this node first; inactive nodes only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(list);
        for (int i = 0; i < _children.Count; i++) _children[i].CollectComponents(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n._parent)
        {
            var c = n.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // ---- persistence and destruction ----

    /// <summary>Moves this node's root into the persistent scene, which survives the unloading of every scene.</summary>
    public void MakePersistent()
    {
        var root = Root;
        var persistent = Engine.Scenes.PersistentScene;
        if (root.Scene == persistent) return;
        root.Scene?.RemoveRoot(root);
        persistent.AddRoot(root);
        root.SetSceneRecursive(persistent);
    }

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroyQueued || _destroyed) return;
        _destroyQueued = true;
        Engine.QueueDestroy(this);
    }

    /// <summary>Destroys the node and its subtree now.</summary>
    public void DestroyImmediate()
    {
        if (_destroyed) return;
        // Deactivate first so OnDisable runs before OnDestroy, children before parents.
        bool wasActive = _activeInHierarchy;
        if (wasActive)
        {
            _activeSelf = false;
            RefreshActive();
        }
        DestroyTree();
        if (_parent is not null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = null;
    }

    private void DestroyTree()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].DestroyTree();
        for (int i = _components.Count - 1; i >= 0; i--) _components[i].DestroyNow(detach: false);
        _components.Clear();
        _destroyed = true;
        _destroyQueued = true;
    }

    public override string ToString() => Name;
}
