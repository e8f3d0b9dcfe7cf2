namespace Lots.Toolkit;

/// <summary>
/// Finds nodes by a path of names separated by "/", among nodes active in the hierarchy, in every scene.
/// A leading "**/" lets the first name match at any depth; a name ending in "#N" takes the N-th (from 1)
/// node of that name among its siblings. Without "**/" the first name is a root node.
/// </summary>
public static class NodePath
{
    public static Node? Find(Engine engine, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        bool anyDepth = path.StartsWith("**/", StringComparison.Ordinal);
        var parts = (anyDepth ? path[3..] : path).Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        var segments = new (string Name, int Nth)[parts.Length];
        for (int i = 0; i < parts.Length; i++) segments[i] = ParseSegment(parts[i]);

        foreach (var scene in engine.Scenes.AllScenes())
        {
            var roots = scene.RootNodes;
            if (anyDepth)
            {
                foreach (var root in roots)
                {
                    var found = FindAnyDepth(root, segments, SiblingRank(roots, root));
                    if (found is not null) return found;
                }
            }
            else
            {
                var first = Pick(roots, segments[0]);
                if (first is null) continue;
                var found = Descend(first, segments, 1);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static (string Name, int Nth) ParseSegment(string part)
    {
        int hash = part.LastIndexOf('#');
        if (hash > 0 && int.TryParse(part.AsSpan(hash + 1), out int nth) && nth >= 1)
            return (part[..hash], nth);
        return (part, 1);
    }

    // The rank (from 1) of a node among the active siblings that share its name.
    private static int SiblingRank(IReadOnlyList<Node> siblings, Node node)
    {
        int rank = 0;
        foreach (var s in siblings)
        {
            if (!s.ActiveInHierarchy || s.Name != node.Name) continue;
            rank++;
            if (s == node) return rank;
        }
        return 0;
    }

    private static Node? FindAnyDepth(Node node, (string Name, int Nth)[] segments, int rank)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.Name == segments[0].Name && rank == segments[0].Nth)
        {
            var found = Descend(node, segments, 1);
            if (found is not null) return found;
        }
        var children = node.Children;
        foreach (var child in children)
        {
            var found = FindAnyDepth(child, segments, SiblingRank(children, child));
            if (found is not null) return found;
        }
        return null;
    }

    private static Node? Descend(Node node, (string Name, int Nth)[] segments, int index)
    {
        if (index == segments.Length) return node;
        var next = Pick(node.Children, segments[index]);
        return next is null ? null : Descend(next, segments, index + 1);
    }

    private static Node? Pick(IReadOnlyList<Node> candidates, (string Name, int Nth) segment)
    {
        int seen = 0;
        foreach (var c in candidates)
        {
            if (!c.ActiveInHierarchy || c.Name != segment.Name) continue;
            if (++seen == segment.Nth) return c;
        }
        return null;
    }

    /// <summary>The centre of a node's rectangle in window pixels (top-left origin).</summary>
    public static System.Numerics.Vector2 WindowCentre(Engine engine, Node node)
    {
        var r = node.WorldRect;
        var c = r.Center;
        return new System.Numerics.Vector2(c.X, engine.Screen.Height - c.Y);
    }
}
