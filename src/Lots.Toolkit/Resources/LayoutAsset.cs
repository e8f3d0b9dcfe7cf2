namespace Lots.Toolkit;

/// <summary>A layout: a registered builder of a node tree. Copies are named after it with "(Clone)" appended.</summary>
public sealed class LayoutAsset
{
    private readonly Func<Node> _builder;

    /// <summary>The resource path it was registered under.</summary>
    public string Path { get; }

    /// <summary>The layout's own name: the last part of its path.</summary>
    public string Name { get; }

    public LayoutAsset(string path, Func<Node> builder)
    {
        Path = path;
        Name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        _builder = builder;
    }

    /// <summary>Builds a copy as a root node of the active scene, at the origin, unrotated.</summary>
    public Node Instantiate()
    {
        var node = _builder();
        if (node.Parent is not null) node.SetParent(null);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        node.LocalEulerAngles = System.Numerics.Vector3.Zero;
        node.Name = Name + "(Clone)";
        return node;
    }
}
