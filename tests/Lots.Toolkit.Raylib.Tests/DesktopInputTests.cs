using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>
/// Input goes into the window library's own input state (its event playback), between frames where the
/// window's events would arrive, and is read back from the engine's input during the next frame.
/// </summary>
// Opens the window or the sound device, one per process.
[Collection(ProcessWide.Name)]
public class DesktopInputTests
{
    // The window library's event kinds.
    private const uint KeyUp = 1, KeyDown = 2, MouseButtonUp = 5, MouseButtonDown = 6, MousePosition = 7, MouseWheel = 8;

    private static unsafe void Play(uint type, int a = 0, int b = 0)
    {
        var e = new Raylib_cs.AutomationEvent { Type = type };
        e.Params[0] = a;
        e.Params[1] = b;
        Rl.PlayAutomationEvent(e);
    }

    private sealed record Seen(List<(Key, KeyModifiers)> Presses, KeyModifiers Modifiers, bool BackspaceHeld, Vector2 Pointer, bool PointerHeld, int PointerId, Vector2 Wheel);

    private static Seen NextFrame(DesktopHost host)
    {
        Seen? seen = null;
        void Capture(Engine e)
        {
            var input = e.Input;
            seen = new Seen(new List<(Key, KeyModifiers)>(input.KeyPresses), input.Modifiers, input.GetKey(Key.Backspace),
                input.PointerPosition, input.PointerHeld, input.PointerId, input.Wheel);
        }
        host.BeforeFrame += Capture;
        host.Frame();
        host.BeforeFrame -= Capture;
        return seen!;
    }

    [DisplayFact]
    public void Keys_arrive_once_in_order_with_the_modifiers_held_and_release_when_let_go()
    {
        using var host = new DesktopHost("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0);
        host.Frame();

        Play(KeyDown, (int)RlKey.LeftControl);
        Play(KeyDown, (int)RlKey.Backspace);
        Play(KeyDown, (int)RlKey.B); // not a key the toolkit reads
        Play(KeyDown, (int)RlKey.Escape);
        var first = NextFrame(host);
        Assert.Equal(new[] { (Key.Backspace, KeyModifiers.Control), (Key.Escape, KeyModifiers.Control) }, first.Presses);
        Assert.Equal(KeyModifiers.Control, first.Modifiers);
        Assert.True(first.BackspaceHeld);

        var held = NextFrame(host);
        Assert.Empty(held.Presses);
        Assert.True(held.BackspaceHeld);

        Play(KeyUp, (int)RlKey.Backspace);
        Play(KeyUp, (int)RlKey.LeftControl);
        Play(KeyUp, (int)RlKey.B);
        Play(KeyUp, (int)RlKey.Escape);
        var released = NextFrame(host);
        Assert.False(released.BackspaceHeld);
        Assert.Equal(KeyModifiers.None, released.Modifiers);
    }

    [DisplayFact]
    public void The_mouse_is_the_pointer_with_id_minus_one_in_window_pixels_and_the_wheel_scrolls()
    {
        using var host = new DesktopHost("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0);
        host.Frame();

        Play(MousePosition, 30, 170);
        Play(MouseButtonDown, (int)Raylib_cs.MouseButton.Left);
        Play(MouseWheel, 0, 2);
        var pressed = NextFrame(host);
        Assert.Equal(new Vector2(30, 170), pressed.Pointer);
        Assert.True(pressed.PointerHeld);
        Assert.Equal(-1, pressed.PointerId);
        Assert.Equal(new Vector2(0, 2), pressed.Wheel);

        var next = NextFrame(host);
        Assert.Equal(Vector2.Zero, next.Wheel); // wheel movement belongs to one frame
        Assert.True(next.PointerHeld);

        Play(MouseButtonUp, (int)Raylib_cs.MouseButton.Left);
        Assert.False(NextFrame(host).PointerHeld);
    }
}
