using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Turns the engine's pointer input into UI events, in the input phase of each frame. The topmost raycast
/// target under the pointer is found, and each event goes to the nearest node at or above it that handles
/// that event. A press goes to the nearest pointer-down handler (else click handler); its release sends
/// pointer-up there and a click when released over the same click handler without having moved beyond
/// <see cref="PixelDragThreshold"/>. Moving beyond the threshold begins a drag of the nearest drag handler,
/// which then gets every drag and the end of the drag. The wheel scrolls the nearest scroll handler.
/// A mouse (<see cref="InputState.PointerHovers"/>) is followed without a press too: the nearest pointer-enter
/// handler above what it is over gets pointer-enter, and pointer-exit when the pointer leaves it or something
/// covers it; its <see cref="Cursor"/> is the pointer shape wanted. One pointer is followed at a time. While the component's node is inactive nothing is dispatched, and a
/// press under way when it goes inactive is dropped: no pointer-up, click or end of drag follows, and a new
/// press is needed once it is active again.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly PointerEventData _pointer = new();
    private readonly BaseEventData _selectionData = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly GraphicRaycaster _raycaster = new();
    private readonly InputStep _step;
    private bool _wasHeld;
    private readonly List<(Node Root, double Until)> _held = new();
    private double _repeatUntil = double.NegativeInfinity;
    private Vector2 _repeatAt;
    private Vector2 _lastPosition;
    private Node? _selected;
    private Node? _hovered;

    public EventSystem()
    {
        _step = new InputStep(this);
        Focus = new KeyboardFocus(this);
    }

    /// <summary>Where the keyboard's Tab, arrows, Return and Space go.</summary>
    public KeyboardFocus Focus { get; }

    /// <summary>The enabled event system of the engine current on this thread.</summary>
    public static EventSystem? Current => Engine.Current is { } engine ? Of(engine) : null;

    /// <summary>The enabled event system of <paramref name="engine"/>.</summary>
    public static EventSystem? Of(Engine engine) => engine.FindService<UiRuntime>()?.EventSystem;

    /// <summary>How far (window pixels) the pointer may move from the press before it counts as a drag.</summary>
    public float PixelDragThreshold { get; set; } = 10f;

    /// <summary>The selected (focused) node, which gets the update-selected event every frame.</summary>
    public Node? CurrentSelected => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>The pointer-enter handler the mouse is over, if any.</summary>
    public Node? Hovered => _hovered is { IsDestroyed: false } ? _hovered : null;

    /// <summary>The pointer shape what the mouse is over asks for.</summary>
    public PointerCursor Cursor
    {
        get
        {
            if (Hovered is not { } node) return PointerCursor.Default;
            var comps = node.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ICursorSource { IsActiveAndEnabled: true } source && source.Cursor != PointerCursor.Default) return source.Cursor;
            return PointerCursor.Default;
        }
    }

    /// <summary>The pointer shape the engine's UI wants now: the default one while it has no event system.</summary>
    public static PointerCursor CursorOf(Engine engine) => Of(engine)?.Cursor ?? PointerCursor.Default;

    /// <summary>True while selection handlers run.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>The pointer's state, as the last events saw it.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Selects a node (none clears): the old one gets deselect, the new one select.</summary>
    public void SetSelected(Node? node)
    {
        if (AlreadySelecting || node == CurrentSelected) return;
        AlreadySelecting = true;
        try
        {
            var previous = CurrentSelected;
            _selected = node;
            ExecuteEvents.Execute(previous, EventKind.Deselect, _selectionData);
            ExecuteEvents.Execute(node, EventKind.Select, _selectionData);
        }
        finally { AlreadySelecting = false; }
    }

    /// <summary>
    /// Every raycast target under a screen point (window pixels, bottom-left origin, y up), topmost first:
    /// the first one is what a press there would hit.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results) =>
        _raycaster.Raycast(Engine, UiRuntime.For(Engine).Walker, screenPoint, results);

    private readonly List<RaycastResult> _probe = new();

    /// <summary>Whether what a press at a screen point would hit first lies within <paramref name="node"/> (or is it).</summary>
    public bool TopIsWithin(Vector2 screenPoint, Node node)
    {
        RaycastAll(screenPoint, _probe);
        var top = _probe.Count > 0 ? _probe[0].Node : null;
        _probe.Clear();
        for (var n = top; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    protected internal override void OnEnable()
    {
        var runtime = UiRuntime.For(Engine);
        runtime.EventSystem = this;
        Engine.AddSystem(FramePhase.Input, _step);
        // A pointer already down is not a press: it must be released and pressed again.
        _wasHeld = Engine.Input.PointerHeld;
        _lastPosition = Camera.WindowToScreenPoint(Engine, Engine.Input.PointerPosition);
    }

    protected internal override void OnDisable()
    {
        Engine.RemoveSystem(FramePhase.Input, _step);
        CutOffPress();
        Hover(null);
        var runtime = UiRuntime.For(Engine);
        if (runtime.EventSystem == this) runtime.EventSystem = null;
    }

    private void CutOffPress()
    {
        var data = _pointer;
        ExecuteEvents.CancelPress(data.PointerPress);
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    /// <summary>How long after a press a second one belongs to the same gesture (a double click).</summary>
    public const double DoubleClickSeconds = 0.4;

    /// <summary>
    /// Presses that begin on <paramref name="root"/> or below it within the next <paramref name="seconds"/> (on the
    /// engine's clock) reach nothing: it is still moving into place, so what is under the pointer is not what the
    /// user aimed at. Presses elsewhere, and a press already under way, are not touched.
    /// </summary>
    public void HoldPresses(Node root, double seconds)
    {
        _held.RemoveAll(h => h.Root == root);
        _held.Add((root, Engine.Clock.Time + seconds));
    }

    /// <summary>
    /// The second press of a double click reaches nothing: a press within <see cref="DoubleClickSeconds"/> from now,
    /// close to where the pointer is now (what it pressed has just gone), is let go; any other press is not.
    /// </summary>
    public void HoldRepeatPress()
    {
        _repeatUntil = Engine.Clock.Time + DoubleClickSeconds;
        _repeatAt = Engine.Input.PointerPosition;
    }

    // Within a few pixels, as a double click is told from two clicks.
    private const float RepeatReach = 12f;

    private bool IsHeld(Vector2 windowPoint, Node? over)
    {
        double now = Engine.Clock.Time;
        _held.RemoveAll(h => h.Until <= now || h.Root.IsDestroyed);
        foreach (var (root, _) in _held)
            for (var n = over; n is not null; n = n.Parent)
                if (n == root) return true;
        return now < _repeatUntil && Vector2.Distance(windowPoint, _repeatAt) <= RepeatReach;
    }

    private void Process()
    {
        var input = Engine.Input;
        var data = _pointer;
        var screen = Camera.WindowToScreenPoint(Engine, input.PointerPosition);
        bool held = input.PointerHeld;
        bool pressed = held && !_wasHeld;
        bool released = !held && _wasHeld;
        var wheel = input.Wheel;
        data.Used = false;
        bool acts = held || released || wheel != Vector2.Zero;
        RaycastResult hit = default;
        if (acts || input.PointerHovers)
        {
            RaycastAll(screen, _hits);
            if (_hits.Count > 0) hit = _hits[0];
        }
        if (pressed && IsHeld(input.PointerPosition, hit.Node)) pressed = false;

        if (acts)
        {
            data.Delta = pressed ? Vector2.Zero : screen - _lastPosition;
            data.Position = screen;
            data.PointerCurrentRaycast = hit;
            data.PointerEnter = hit.Node;

            if (pressed) Press(hit, input.PointerId);
            else if (held || released) Move();
            if (released) Release(hit);
            if (wheel != Vector2.Zero)
            {
                data.ScrollDelta = wheel;
                ExecuteEvents.ExecuteHierarchy(hit.Node, EventKind.Scroll, data);
            }
        }
        _lastPosition = screen;
        _wasHeld = held;
        // A handler above may have switched input off: then nothing stays hovered.
        Hover(input.PointerHovers && IsActiveAndEnabled ? hit.Node : null);

        var selected = CurrentSelected;
        if (selected is not null) ExecuteEvents.Execute(selected, EventKind.UpdateSelected, _selectionData);
        // The focused widget's keys first, then what is left moves or presses the focus.
        if (IsActiveAndEnabled) Focus.Run(Engine);
    }

    private void Hover(Node? over)
    {
        var target = ExecuteEvents.FindHandler(over, EventKind.PointerEnter);
        var previous = Hovered;
        if (target == previous) return;
        _hovered = target;
        ExecuteEvents.Execute(previous, EventKind.PointerExit, _pointer);
        ExecuteEvents.Execute(target, EventKind.PointerEnter, _pointer);
    }

    private void Press(RaycastResult hit, int pointerId)
    {
        var data = _pointer;
        data.PointerId = pointerId;
        data.PressPosition = data.Position;
        data.ScrollDelta = Vector2.Zero;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PointerPressRaycast = hit;
        data.ClickTime = Engine.Clock.Time;
        var over = hit.Node;
        Focus.PointerPressed(over);

        // A press anywhere but on the selected node's own selectable part clears the selection.
        if (ExecuteEvents.FindHandler(over, EventKind.Select) != CurrentSelected) SetSelected(null);

        data.PointerPress = ExecuteEvents.ExecuteHierarchy(over, EventKind.PointerDown, data)
            ?? ExecuteEvents.FindHandler(over, EventKind.PointerClick);
        data.RawPointerPress = over;
        if (!IsActiveAndEnabled) { CutOffPress(); return; } // a handler switched input off
        data.PointerDrag = ExecuteEvents.FindHandler(over, EventKind.Drag);
        if (data.PointerDrag is not null) ExecuteEvents.Execute(data.PointerDrag, EventKind.InitializePotentialDrag, data);
    }

    private void Move()
    {
        var data = _pointer;
        if (!data.IsPointerMoving) return;
        bool beyond = (data.Position - data.PressPosition).LengthSquared() >= PixelDragThreshold * PixelDragThreshold;
        if (beyond) data.EligibleForClick = false;
        if (data.PointerDrag is null) return;

        if (!data.Dragging && (beyond || !data.UseDragThreshold))
        {
            ExecuteEvents.Execute(data.PointerDrag, EventKind.BeginDrag, data);
            if (!IsActiveAndEnabled) return;
            data.Dragging = true;
        }
        if (!data.Dragging) return;
        // The drag takes the pointer over from a different pressed node: that press ends here.
        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, EventKind.PointerUp, data);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, EventKind.Drag, data);
    }

    private void Release(RaycastResult hit)
    {
        var data = _pointer;
        var press = data.PointerPress;
        ExecuteEvents.Execute(press, EventKind.PointerUp, data);
        if (!IsActiveAndEnabled) return;
        if (press is not null && data.EligibleForClick && ExecuteEvents.FindHandler(hit.Node, EventKind.PointerClick) == press)
            ExecuteEvents.Execute(press, EventKind.PointerClick, data);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;

        if (data.PointerDrag is not null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, EventKind.EndDrag, data);
        data.Dragging = false;
        data.PointerDrag = null;
    }

    // The event system's place in the input phase; only the current one dispatches.
    private sealed class InputStep : IFrameSystem
    {
        private readonly EventSystem _owner;

        public InputStep(EventSystem owner) => _owner = owner;

        public void Run(Engine engine)
        {
            if (_owner.IsActiveAndEnabled && engine.FindService<UiRuntime>()?.EventSystem == _owner) _owner.Process();
        }
    }
}
