/*
 * Routes an event to components by testing which handler interfaces they implement, with no
 * registration step. A lookup climbs the parent chain until a node has an enabled handler for the
 * kind, and sending then calls the matching interface method on that node's components in list
 * order. The same type test serves both steps, so a node that was found is one that can take the
 * event. The class holds no state; what handlers share travels in the event data passed to them.
 */
namespace Lots.Toolkit;

/// <summary>The kinds of event the event system sends.</summary>
internal enum EventKind
{
    PointerDown, PointerUp, PointerClick, PointerEnter, PointerExit, InitializePotentialDrag, BeginDrag, Drag, EndDrag, Scroll,
    Select, Deselect, UpdateSelected,
}

/// <summary>
/// Sends events to the handler components of a node (all enabled ones on it), and finds the nearest
/// node at or above a start node that handles a kind of event (bubbling).
/// </summary>
internal static class ExecuteEvents
{
    /// <summary>
    /// A node without a handler is passed over, so for a label inside a button with a click
    /// handler, PointerClick starting at the label yields the button. Null means that nothing up to
    /// the root takes the kind, or that start was null.
    /// </summary>
    public static Node? FindHandler(Node? start, EventKind kind)
    {
        for (var n = start; n is not null; n = n.Parent)
            if (Handles(n, kind)) return n;
        return null;
    }

    /// <summary>Sends the event to the nearest handler at or above <paramref name="start"/>; returns that node.</summary>
    public static Node? ExecuteHierarchy(Node? start, EventKind kind, BaseEventData data)
    {
        var target = FindHandler(start, kind);
        // A null target needs no test here, because Execute returns false for it.
        Execute(target, kind, data);
        return target;
    }

    /// <summary>Sends the event to every enabled handler on the node; false when none took it.</summary>
    public static bool Execute(Node? target, EventKind kind, BaseEventData data)
    {
        if (target is null || target.IsDestroyed) return false;
        bool any = false;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Tested at each component's turn, so one that an earlier handler disabled is skipped.
            // The type test also guarantees that the interface cast in Invoke succeeds.
            if (!c.IsActiveAndEnabled || !Handles(c, kind)) continue;
            // The Used flag is not consulted, so a handler that calls Use does not keep the event
            // from the components after it.
            Invoke(c, kind, data);
            any = true;
        }
        return any;
    }

    /// <summary>Tells the node's widgets that their press was cut off.</summary>
    public static void CancelPress(Node? target)
    {
        if (target is null || target.IsDestroyed) return;
        var comps = target.Components;
        // Unlike Execute, this does not ask whether the component is enabled, so a widget disabled
        // in mid-press still hears of the cancel.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerCancelHandler h) h.OnPointerCancel();
    }

    private static bool Handles(Node node, EventKind kind)
    {
        if (node.IsDestroyed) return false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].IsActiveAndEnabled && Handles(comps[i], kind)) return true;
        return false;
    }

    /// <summary>
    /// A new kind needs an arm here and a case in Invoke; without the arm it falls to false and is
    /// never delivered.
    /// </summary>
    private static bool Handles(Component c, EventKind kind) => kind switch
    {
        EventKind.PointerDown => c is IPointerDownHandler,
        EventKind.PointerUp => c is IPointerUpHandler,
        EventKind.PointerClick => c is IPointerClickHandler,
        EventKind.PointerEnter => c is IPointerEnterHandler,
        EventKind.PointerExit => c is IPointerExitHandler,
        EventKind.InitializePotentialDrag => c is IInitializePotentialDragHandler,
        EventKind.BeginDrag => c is IBeginDragHandler,
        EventKind.Drag => c is IDragHandler,
        EventKind.EndDrag => c is IEndDragHandler,
        EventKind.Scroll => c is IScrollHandler,
        EventKind.Select => c is ISelectHandler,
        EventKind.Deselect => c is IDeselectHandler,
        EventKind.UpdateSelected => c is IUpdateSelectedHandler,
        _ => false,
    };

    /// <summary>
    /// Kinds from PointerDown to Scroll need data that is a PointerEventData, or the cast throws;
    /// the three selection kinds accept any BaseEventData.
    /// </summary>
    private static void Invoke(Component c, EventKind kind, BaseEventData data)
    {
        switch (kind)
        {
            case EventKind.PointerDown: ((IPointerDownHandler)c).OnPointerDown((PointerEventData)data); break;
            case EventKind.PointerUp: ((IPointerUpHandler)c).OnPointerUp((PointerEventData)data); break;
            case EventKind.PointerClick: ((IPointerClickHandler)c).OnPointerClick((PointerEventData)data); break;
            case EventKind.PointerEnter: ((IPointerEnterHandler)c).OnPointerEnter((PointerEventData)data); break;
            case EventKind.PointerExit: ((IPointerExitHandler)c).OnPointerExit((PointerEventData)data); break;
            case EventKind.InitializePotentialDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag((PointerEventData)data); break;
            case EventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag((PointerEventData)data); break;
            case EventKind.Drag: ((IDragHandler)c).OnDrag((PointerEventData)data); break;
            case EventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag((PointerEventData)data); break;
            case EventKind.Scroll: ((IScrollHandler)c).OnScroll((PointerEventData)data); break;
            case EventKind.Select: ((ISelectHandler)c).OnSelect(data); break;
            case EventKind.Deselect: ((IDeselectHandler)c).OnDeselect(data); break;
            case EventKind.UpdateSelected: ((IUpdateSelectedHandler)c).OnUpdateSelected(data); break;
        }
    }
}
