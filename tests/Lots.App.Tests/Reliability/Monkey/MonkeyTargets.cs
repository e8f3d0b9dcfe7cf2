using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>A place a press would reach: the node that handles it and a window point (pixels, top-left origin) over it.</summary>
internal readonly record struct MonkeyTarget(Node? Handler, Vector2 Point, bool Drags);

/// <summary>
/// Finds every interactive target on screen as the event system sees it: for each raycast target drawn, the
/// event system's own raycast at its centre must land on it (nothing on top), and a node at or above it must
/// take presses, drags or the wheel. One target per handling node.
/// </summary>
internal static class MonkeyTargets
{
    public static List<MonkeyTarget> Find(Engine engine)
    {
        var found = new Dictionary<Node, MonkeyTarget>();
        if (!PointerProbe.InputOpen(engine)) return [];
        foreach (var scene in engine.Scenes.AllScenes())
            foreach (var root in scene.RootNodes)
                foreach (var graphic in root.GetComponentsInChildren<Graphic>())
                {
                    if (!graphic.RaycastTarget || !graphic.IsActiveAndEnabled) continue;
                    var point = NodePath.WindowCentre(engine, graphic.Node);
                    if (point.X < 0 || point.Y < 0 || point.X >= engine.Screen.Width || point.Y >= engine.Screen.Height) continue;
                    var hit = PointerProbe.TargetAt(engine, point);
                    if (hit != graphic.Node) continue;
                    var handler = HandlerOf(hit);
                    if (handler is null || found.ContainsKey(handler)) continue;
                    found[handler] = new MonkeyTarget(handler, point, Handles<IDragHandler>(hit) is not null);
                }
        return [.. found.Values];
    }

    /// <summary>The nearest node at or above <paramref name="node"/> that takes a press, a drag or the wheel.</summary>
    public static Node? HandlerOf(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Components.Any(c => c.IsActiveAndEnabled && c is IPointerClickHandler or IPointerDownHandler or IDragHandler or IScrollHandler))
                return n;
        return null;
    }

    private static Node? Handles<T>(Node node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Components.Any(c => c.IsActiveAndEnabled && c is T)) return n;
        return null;
    }
}
