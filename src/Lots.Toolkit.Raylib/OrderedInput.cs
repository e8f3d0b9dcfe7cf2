namespace Lots.Toolkit.Raylib;

internal enum OrderedKind { PointerDown, PointerUp, KeyDown, KeyUp }

/// <summary>
/// One press or release as the window system delivered it. Pointer events are the primary button's; a key
/// carries the window system's key code and, for Shift, Control and Alt keys, the modifier it is.
/// </summary>
internal readonly record struct OrderedEvent(OrderedKind Kind, int Code = 0, KeyModifiers Modifier = KeyModifiers.None);

/// <summary>
/// The window system's presses and releases in the order they happened. The window library samples the
/// button and modifier states once a frame, so a press and release that both come between two frames leave
/// no trace in the sample; this stream keeps them. Read right after the window library polls its events,
/// so the two disagree only about what arrived in between.
/// </summary>
internal interface IOrderedInput : IDisposable
{
    /// <summary>Appends what arrived since the last read, oldest first, without waiting.</summary>
    void Read(List<OrderedEvent> into);
}
