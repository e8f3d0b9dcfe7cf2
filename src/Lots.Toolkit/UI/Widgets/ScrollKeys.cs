using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Page Up, Page Down, Home and End for the scroll views of an engine, in the input phase. The keys go to
/// the scroll view under the pointer; with none there, to the largest one that nothing covers (the screen's
/// main list). A view covered by something that takes the pointer (a dialog's backdrop) gets none, and no
/// view gets them while a text field has focus, whose own keys they are then.
/// </summary>
public sealed class ScrollKeys : IFrameSystem
{
    private readonly List<ScrollRect> _views = new();
    private readonly List<RaycastResult> _hits = new();
    private bool _added;

    /// <summary>The engine's scroll keys, taking part in its frames from the first call.</summary>
    public static ScrollKeys For(Engine engine)
    {
        var keys = engine.Service<ScrollKeys>();
        if (!keys._added)
        {
            keys._added = true;
            engine.AddSystem(FramePhase.Input, keys);
        }
        return keys;
    }

    internal void Add(ScrollRect view)
    {
        if (!_views.Contains(view)) _views.Add(view);
    }

    internal void Remove(ScrollRect view) => _views.Remove(view);

    public void Run(Engine engine)
    {
        var input = engine.Input;
        bool pageUp = input.GetKeyDown(Key.PageUp), pageDown = input.GetKeyDown(Key.PageDown);
        bool home = input.GetKeyDown(Key.Home), end = input.GetKeyDown(Key.End);
        if (!(pageUp || pageDown || home || end)) return;
        var events = EventSystem.Of(engine);
        if (events is not { IsActiveAndEnabled: true }) return;
        if (events.CurrentSelected?.GetComponent<InputField>() is not null) return;
        var view = Target(engine, events);
        if (view is null) return;
        if (pageDown) view.ScrollPages(1);
        if (pageUp) view.ScrollPages(-1);
        if (home) view.ScrollToStart();
        if (end) view.ScrollToEnd();
    }

    private ScrollRect? Target(Engine engine, EventSystem events)
    {
        var under = TopmostAt(events, Camera.WindowToScreenPoint(engine, engine.Input.PointerPosition))?.GetComponentInParent<ScrollRect>();
        if (under is { IsActiveAndEnabled: true }) return under;
        ScrollRect? main = null;
        float largest = 0;
        foreach (var view in _views)
        {
            if (!view.IsActiveAndEnabled || view.Content is null) continue;
            var viewport = view.Viewport ?? view.Node;
            var rect = viewport.Rect;
            var centre = Camera.LocalPointToScreenPoint(viewport, rect.Center);
            if (!events.TopIsWithin(centre, view.Node)) continue;
            float area = rect.Width * rect.Height;
            if (area > largest) (main, largest) = (view, area);
        }
        return main;
    }

    private Node? TopmostAt(EventSystem events, Vector2 screenPoint)
    {
        events.RaycastAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0].Node : null;
    }
}
