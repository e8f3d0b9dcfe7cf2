using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Whether a click at a button's centre would reach it: input on, the centre inside the window (not while a
/// screen slides in or out), the button shown and interactable, and no dialog, open list or ad above it. Keys
/// that stand for a button press it only then, so a key does exactly what a click would.
/// </summary>
public static class ClickReach
{
    // One per thread: engines on other threads (tests in parallel) raycast at the same time.
    [ThreadStatic] private static List<RaycastResult>? _hits;
    private static List<RaycastResult> Hits => _hits ??= new();

    public static bool Reaches(Button button, Engine engine)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        var events = EventSystem.Current;
        if (events is null || !events.IsActiveAndEnabled) return false;
        var node = button.Node;
        Vector2 centre = node.WorldRect.Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X > engine.Screen.Width || centre.Y > engine.Screen.Height) return false;
        return TopIsWithin(events, centre, node);
    }

    /// <summary>Whether what a press at <paramref name="point"/> would hit first lies within <paramref name="node"/>.</summary>
    public static bool TopIsWithin(EventSystem events, Vector2 point, Node node)
    {
        Hits.Clear();
        events.RaycastAll(point, Hits);
        var top = Hits.Count > 0 ? Hits[0].Node : null;
        Hits.Clear();
        for (var n = top; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }
}
