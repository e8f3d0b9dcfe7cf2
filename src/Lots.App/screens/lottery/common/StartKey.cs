using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Lets Space, Return and keypad Enter press a draw screen's start button, as a desktop user expects. The key
/// counts only when a click at the button's centre would reach it: input on, the centre inside the window
/// (not while the screen slides in or out), the button interactable, and no dialog, open list or ad above it.
/// The press goes through the button's click handlers, so a key does exactly what a click does.
/// </summary>
public sealed class StartKey : Component
{
    private static readonly List<RaycastResult> Hits = new();

    /// <summary>The button the keys press.</summary>
    public Button? start;

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetKeyDown(Key.Space) && !input.GetKeyDown(Key.Return) && !input.GetKeyDown(Key.KeypadEnter)) return;
        var button = start;
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable() || !Reaches(button.Node)) return;
        button.OnClick.Invoke();
    }

    // Whether the topmost target at the node's centre is the node or belongs to it.
    private bool Reaches(Node node)
    {
        var events = EventSystem.Current;
        if (events is null || !events.IsActiveAndEnabled) return false;
        Vector2 centre = node.WorldRect.Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X > Engine.Screen.Width || centre.Y > Engine.Screen.Height) return false;
        Hits.Clear();
        events.RaycastAll(centre, Hits);
        var top = Hits.Count > 0 ? Hits[0].Node : null;
        Hits.Clear();
        for (var n = top; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }
}
