using System.Numerics;

namespace Lots.Toolkit;

/// <summary>Asks the event system which node a press at a window point would reach.</summary>
public static class PointerProbe
{
    /// <summary>True while input reaches the screens (an event system is active).</summary>
    public static bool InputOpen(Engine engine) => EventSystem.Of(engine) is { IsActiveAndEnabled: true };

    /// <summary>The topmost raycast target at a window point (pixels, top-left origin), or null.</summary>
    public static Node? TargetAt(Engine engine, Vector2 windowPoint)
    {
        var es = EventSystem.Of(engine);
        if (es is null || !es.IsActiveAndEnabled) return null;
        var hits = new List<RaycastResult>();
        es.RaycastAll(new Vector2(windowPoint.X, engine.Screen.Height - windowPoint.Y), hits);
        return hits.Count > 0 ? hits[0].Node : null;
    }

    /// <summary>
    /// Why a press at the centre of the node would not reach it (input blocked, the node not drawn,
    /// another target on top), or null when it would.
    /// </summary>
    public static string? WhyNotTappable(Engine engine, Node node, out Vector2 windowPoint)
    {
        windowPoint = NodePath.WindowCentre(engine, node);
        if (!InputOpen(engine)) return "input is blocked";
        var r = node.WorldRect;
        if (r.Width < 0.5f || r.Height < 0.5f) return "it is not shown";
        if (windowPoint.X < 0 || windowPoint.Y < 0 || windowPoint.X >= engine.Screen.Width || windowPoint.Y >= engine.Screen.Height)
            return "its centre is outside the window";
        var taker = TargetAt(engine, windowPoint);
        if (taker is null) return "nothing there takes a press";
        if (IsSelfOrAncestor(node, taker) || IsSelfOrAncestor(taker, node)) return null;
        return $"{PathOf(taker)} would take the press";
    }

    private static bool IsSelfOrAncestor(Node ancestor, Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    public static string PathOf(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n is not null; n = n.Parent) parts.Add(n.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
