namespace Lots.Toolkit;

/// <summary>A named set of root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> _roots = new();

    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>Order in which the scene was loaded; later scenes draw above earlier ones at equal sorting.</summary>
    public int LoadIndex { get; internal set; }

    internal Scene(string name) => Name = name;

    public IReadOnlyList<Node> RootNodes => _roots;

    internal void AddRoot(Node n) => _roots.Add(n);
    internal void RemoveRoot(Node n) => _roots.Remove(n);
    internal int IndexOfRoot(Node n) => _roots.IndexOf(n);

    internal void MoveRoot(Node n, int index)
    {
        _roots.Remove(n);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), n);
    }

    internal void DestroyAll()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count) _roots[i].DestroyImmediate();
        _roots.Clear();
    }

    public override string ToString() => Name;
}

/// <summary>Something that completes over frames.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}

/// <summary>A scene load, unload or resource release that completes in a later frame.</summary>
public sealed class AsyncOperation : IAsyncOperation
{
    internal Action? Work;
    internal long RequestFrame;
    public bool IsDone { get; internal set; }
    public event Action<AsyncOperation>? Completed;
    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
