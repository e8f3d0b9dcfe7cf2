using System.Numerics;

namespace Lots.Toolkit;

/// <summary>What every event carries: whether a handler has used it.</summary>
public class BaseEventData
{
    /// <summary>Set by <see cref="Use"/>; cleared when the event system starts a new frame of input.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}

/// <summary>
/// The state of the one pointer, reused from event to event. Positions are screen points:
/// window pixels with the origin at the bottom left and y up (see <see cref="Camera"/>).
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>-1 for the left mouse button, 0 for the first touch.</summary>
    public int PointerId { get; set; } = -1;

    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame, in notches; positive y scrolls content up.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The node that took the press (its pointer-down or click handler), if any.</summary>
    public Node? PointerPress { get; set; }

    /// <summary>The node actually hit by the press, handler or not.</summary>
    public Node? RawPointerPress { get; set; }

    /// <summary>The drag handler of the current press, if any.</summary>
    public Node? PointerDrag { get; set; }

    /// <summary>The topmost raycast target under the pointer, as of the last frame it was pressed, held, released or scrolled.</summary>
    public Node? PointerEnter { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>True from the press until the pointer moves beyond the drag threshold.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; set; }

    /// <summary>A potential-drag handler may clear this to begin the drag at the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>App time of the current press.</summary>
    public double ClickTime { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
