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
    public static bool Reaches(Button button, Engine engine)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        var events = EventSystem.Current;
        if (events is null || !events.IsActiveAndEnabled) return false;
        var node = button.Node;
        Vector2 centre = node.WorldRect.Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X > engine.Screen.Width || centre.Y > engine.Screen.Height) return false;
        return events.TopIsWithin(centre, node);
    }
}
