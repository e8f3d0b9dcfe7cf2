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

    /// <summary>
    /// The two values depend on the kind of event: a key or button code in the first, or a pair
    /// such as x and y. The remaining parameters stay zero. The method is unsafe because Params is
    /// a fixed buffer.
    /// </summary>
    private static unsafe void Play(uint type, int a = 0, int b = 0)
    {
        var e = new Raylib_cs.AutomationEvent { Type = type };
        e.Params[0] = a;
        e.Params[1] = b;
        Rl.PlayAutomationEvent(e);
    }

    private sealed record Seen(List<(Key, KeyModifiers)> Presses, KeyModifiers Modifiers, bool BackspaceHeld, Vector2 Pointer, bool PointerHeld, int PointerId, Vector2 Wheel);

    /// <summary>
    /// The handler runs inside host.Frame, so the snapshot is set by the time Frame returns. The
    /// key presses are copied into a new list so that later frames cannot change what a test
    /// compares. The handler is removed again so that handlers do not pile up over several calls.
    /// </summary>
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

    /// <summary>
    /// What reaches the window between two frames: <paramref name="poll"/> plays what the window library's poll
    /// gathers, and the ordered stream reads <paramref name="ordered"/> right after it. Gives the frame after.
    /// </summary>
    private static Seen Deliver(DesktopHost host, OrderedQueue stream, OrderedEvent[] ordered, Action? poll = null)
    {
        stream.Arrive(ordered);
        void Poll(Engine _) => poll?.Invoke();
        host.AfterFrame += Poll;
        host.Frame();
        host.AfterFrame -= Poll;
        return NextFrame(host);
    }

    private static DesktopHost HostWith(OrderedQueue stream) =>
        new("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0, settings: null, openOrdered: () => stream);

    // The window on top with the keyboard, and the pointer on it or (x, y in window coordinates) elsewhere.
    private static void PointAt(DesktopHost host, int x, int y, bool onWindow)
    {
        Rl.SetWindowFocused();
        Rl.SetMousePosition(x, y);
        for (int i = 0; i < 60 && ((bool)Rl.IsCursorOnScreen() != onWindow || !Rl.IsWindowFocused()); i++) host.Frame();
        Assert.Equal(onWindow, (bool)Rl.IsCursorOnScreen());
        Assert.True(Rl.IsWindowFocused());
    }

    [DisplayFact]
    public void Ctrl_Q_asks_to_close_as_the_close_button_does_and_Q_alone_types()
    {
        using var host = new DesktopHost("Toolkit test", 120, 200, fitToMonitor: false, targetFps: 0);
        int asked = 0;
        host.Engine.Closing.Guard = () =>
        {
            asked++;
            return false;
        };
        host.Frame();

        Play(KeyDown, (int)RlKey.Q);
        NextFrame(host);
        Play(KeyUp, (int)RlKey.Q);
        NextFrame(host);
        Assert.Equal(0, asked);

        Play(KeyDown, (int)RlKey.LeftControl);
        Play(KeyDown, (int)RlKey.Q);
        NextFrame(host);
        Play(KeyUp, (int)RlKey.Q);
        Play(KeyUp, (int)RlKey.LeftControl);
        for (int i = 0; i < 3; i++) NextFrame(host);
        Assert.Equal(1, asked);
    }

    [DisplayFact]
    public void A_click_between_two_frames_is_one_click_on_the_window_and_none_off_it()
    {
        var stream = new OrderedQueue();
        using var host = HostWith(stream);
        OrderedEvent[] click = [new(OrderedKind.PointerDown), new(OrderedKind.PointerUp)];

        // The window library's sample, taken once a frame, never sees the button down.
        PointAt(host, 60, 100, onWindow: true);
        var held = new List<bool> { Deliver(host, stream, click).PointerHeld, NextFrame(host).PointerHeld, NextFrame(host).PointerHeld };
        Assert.Equal([true, false, false], held);

        PointAt(host, -20, -20, onWindow: false);
        Assert.False(Deliver(host, stream, click).PointerHeld);
        Assert.False(NextFrame(host).PointerHeld);
    }

    [DisplayFact]
    public void A_click_made_while_the_window_was_opening_is_none_of_its_own()
    {
        var stream = new OrderedQueue();
        stream.Arrive([new(OrderedKind.PointerDown), new(OrderedKind.PointerUp)]);
        using var host = HostWith(stream);
        var held = new List<bool>();
        host.BeforeFrame += engine => held.Add(engine.Input.PointerHeld);

        // The pointer comes onto the window with the first frame's poll, before the second frame gathers.
        Rl.SetMousePosition(60, 100);
        PointAt(host, 60, 100, onWindow: true);
        NextFrame(host);
        Assert.DoesNotContain(true, held);
    }

    [DisplayFact]
    public void A_chord_split_across_frames_keeps_its_modifier()
    {
        var stream = new OrderedQueue();
        using var host = HostWith(stream);
        PointAt(host, 60, 100, onWindow: true);
        const int control = 37, v = 55;

        Deliver(host, stream, [new(OrderedKind.KeyDown, control, KeyModifiers.Control)], () => Play(KeyDown, (int)RlKey.LeftControl));
        // By the next poll V went down and up, and Control up: the sample has Control up when V is read.
        var chord = Deliver(host, stream,
            [new(OrderedKind.KeyDown, v), new(OrderedKind.KeyUp, v), new(OrderedKind.KeyUp, control, KeyModifiers.Control)],
            () =>
            {
                Play(KeyDown, (int)RlKey.V);
                Play(KeyUp, (int)RlKey.V);
                Play(KeyUp, (int)RlKey.LeftControl);
            });
        Assert.Equal([(Key.V, KeyModifiers.Control)], chord.Presses);
        Assert.Equal(KeyModifiers.Control, chord.Modifiers);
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
