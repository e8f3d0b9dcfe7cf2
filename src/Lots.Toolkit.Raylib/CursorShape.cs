using Rl = Raylib_cs.Raylib;
using RlCursor = Raylib_cs.MouseCursor;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Shows the pointer shape the UI wants, telling the window system only when it changes (a change each
/// frame would make some desktops flicker and costs a round trip to the display server).
/// </summary>
internal sealed class CursorShape
{
    private readonly Action<PointerCursor> _show;
    private PointerCursor _shown = PointerCursor.Default;

    /// <param name="show">Puts a shape on the window's pointer; the window opens with the default one.</param>
    public CursorShape(Action<PointerCursor> show) => _show = show;

    /// <summary>The window library's own pointer shapes.</summary>
    public static CursorShape ForWindow() => new(static c => Rl.SetMouseCursor(ToWindow(c)));

    public void Want(PointerCursor wanted)
    {
        if (wanted == _shown) return;
        _shown = wanted;
        _show(wanted);
    }

    private static RlCursor ToWindow(PointerCursor cursor) => cursor switch
    {
        PointerCursor.Hand => RlCursor.PointingHand,
        PointerCursor.Text => RlCursor.IBeam,
        _ => RlCursor.Default,
    };
}
