using Lots.Toolkit;

namespace Lots.App;

/// <summary>Node-tree operations of the app.</summary>
public static class NodeExtensions
{
    /// <summary>The topmost ancestor of the node, or the node itself when it has no parent.</summary>
    public static Node GetRootObject(this Node self)
    {
        var node = self;
        while (node.Parent is not null) node = node.Parent;
        return node;
    }

    /// <summary>
    /// The first node named <paramref name="name_"/> in depth-first order, starting with the node
    /// itself; nodes inactive in the hierarchy are searched only when <paramref name="includeInactive_"/>.
    /// </summary>
    public static Node? GetChildObject(this Node self, string name_, bool includeInactive_)
    {
        if (!includeInactive_ && !self.ActiveInHierarchy) return null;
        if (self.Name == name_) return self;
        var children = self.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetChildObject(name_, includeInactive_);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every node <see cref="GetChildObject"/> would consider a match, in the same order.</summary>
    public static List<Node> GetChildObjects(this Node self, string name_, bool includeInactive_)
    {
        var found = new List<Node>();
        Collect(self, name_, includeInactive_, found);
        return found;
    }

    /// <summary>
    /// Puts the node under <paramref name="parent_"/>, keeping its local position, rotation and scale,
    /// and gives the node and its subtree the parent's layer. The node's own SetParent takes
    /// precedence in extension syntax, so call this one as <c>NodeExtensions.SetParent(node, parent)</c>.
    /// </summary>
    public static void SetParent(this Node self, Node parent_)
    {
        ArgumentNullException.ThrowIfNull(parent_);
        self.SetParent(parent_, worldPositionStays: false);
        self.SetLayerInChildren(parent_.Layer);
    }

    /// <summary><see cref="SetParent(Node, Node)"/> with <paramref name="child_"/> as the node and this one as its parent.</summary>
    public static void SetChild(this Node self, Node child_) => SetParent(child_, self);

    /// <summary>Sets the layer of the node and of all its descendants.</summary>
    public static void SetLayerInChildren(this Node self, int layer)
    {
        self.Layer = layer;
        var children = self.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetLayerInChildren(layer);
    }

    private static void Collect(Node node, string name, bool includeInactive, List<Node> found)
    {
        if (!includeInactive && !node.ActiveInHierarchy) return;
        if (node.Name == name) found.Add(node);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], name, includeInactive, found);
    }
}
