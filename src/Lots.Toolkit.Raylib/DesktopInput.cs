using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Rl = Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Copies the window's mouse, wheel, keys, typed characters and dropped files into the engine's input each frame.
/// The window library's sampled state is the authority; where the window system also gives its presses in order,
/// they add what the sample missed: a click shorter than a frame, a modifier let go before the next frame.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly StringBuilder _typed = new();
    private readonly IOrderedInput? _ordered;
    private readonly List<OrderedEvent> _events = new();
    private readonly List<int> _queue = new();
    private readonly MissedPresses _presses = new();
    private readonly ChordModifiers _chords = new();

    /// <param name="ordered">The window system's presses in order, where there is such a stream; input is the sample's alone without.</param>
    public DesktopInput(IOrderedInput? ordered) => _ordered = ordered;

    /// <summary>Takes the ordered presses that came with the window library's poll; call right after it polls.</summary>
    public void CatchUp() => _ordered?.Read(_events);

    /// <param name="pointerScale">Framebuffer pixels per window coordinate (they differ on high-density screens).</param>
    public void Gather(InputState input, Vector2 pointerScale)
    {
        Replay();
        input.PointerPosition = Rl.GetMousePosition() * pointerScale;
        input.PointerHeld = _presses.Show(Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left));
        input.PointerId = -1;
        input.PointerHovers = Rl.IsCursorOnScreen();
        input.Wheel = Rl.GetMouseWheelMoveV();

        var mods = ReadModifiers();
        input.Modifiers = mods;
        mods = GatherKeys(input, mods);
        GatherText(input, mods);
        if (Rl.IsFileDropped()) input.DropFiles(TakeDroppedFiles());
    }

    // Presses count where the window would have had them: on it for the pointer, with the keyboard's focus for keys.
    private void Replay()
    {
        if (_events.Count == 0) return;
        bool onWindow = Rl.IsCursorOnScreen(), focused = Rl.IsWindowFocused();
        foreach (var e in _events)
        {
            switch (e.Kind)
            {
                case OrderedKind.PointerDown: _presses.Down(onWindow); break;
                case OrderedKind.PointerUp: _presses.Up(onWindow); break;
                case OrderedKind.KeyDown: _chords.Down(e.Code, e.Modifier, focused); break;
                case OrderedKind.KeyUp: _chords.Up(e.Code, e.Modifier); break;
            }
        }
        _events.Clear();
    }

    public void Dispose() => _ordered?.Dispose();

    // The window keeps the paths until they are unloaded, and says files were dropped until then.
    private static unsafe List<string> TakeDroppedFiles()
    {
        var list = Rl.LoadDroppedFiles();
        var paths = new List<string>((int)list.Count);
        try
        {
            for (uint i = 0; i < list.Count; i++)
                if (Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path) paths.Add(path);
        }
        finally
        {
            Rl.UnloadDroppedFiles(list);
        }
        return paths;
    }

    private static KeyModifiers ReadModifiers()
    {
        var mods = KeyModifiers.None;
        if (Rl.IsKeyDown(RlKey.LeftShift) || Rl.IsKeyDown(RlKey.RightShift)) mods |= KeyModifiers.Shift;
        if (Rl.IsKeyDown(RlKey.LeftControl) || Rl.IsKeyDown(RlKey.RightControl)) mods |= KeyModifiers.Control;
        // Copy and paste are Command chords on a Mac.
        if (OperatingSystem.IsMacOS() && (Rl.IsKeyDown(RlKey.LeftSuper) || Rl.IsKeyDown(RlKey.RightSuper))) mods |= KeyModifiers.Control;
        if (Rl.IsKeyDown(RlKey.LeftAlt) || Rl.IsKeyDown(RlKey.RightAlt)) mods |= KeyModifiers.Alt;
        return mods;
    }

    // Gives the frame's modifiers: those held now and those pressed (and perhaps already let go) before a key.
    private KeyModifiers GatherKeys(InputState input, KeyModifiers mods)
    {
        // Fresh presses in the order they happened, then the held keys that repeat this frame. A chord typed
        // faster than a frame (Shift down, Left, Shift up between two frames, as a tool or a fast hand sends it)
        // still counts its modifier: one pressed before a key in the queue applies to that key, and so does
        // one the ordered stream saw held at that key's press.
        _queue.Clear();
        int ordinary = 0;
        for (int code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            _queue.Add(code);
            if (ModifierOf((RlKey)code) == KeyModifiers.None) ordinary++;
        }
        var held = _chords.Pair(ordinary);
        int next = 0;
        foreach (int code in _queue)
        {
            var modifier = ModifierOf((RlKey)code);
            if (modifier != KeyModifiers.None)
            {
                mods |= modifier;
                input.Modifiers |= modifier;
                continue;
            }
            var at = held.Length == ordinary ? mods | held[next++] : mods;
            input.Modifiers |= at;
            var key = KeyMap.FromWindow(code);
            if (key != Key.None) input.PressKey(key, at);
        }
        foreach (var e in KeyMap.Entries)
        {
            if (e.Repeats && Rl.IsKeyPressedRepeat(e.Window)) input.PressKey(e.Key, mods);
            if (input.GetKey(e.Key) && !Rl.IsKeyDown(e.Window)) input.ReleaseKey(e.Key);
        }
        return mods;
    }

    private static KeyModifiers ModifierOf(RlKey key) => key switch
    {
        RlKey.LeftShift or RlKey.RightShift => KeyModifiers.Shift,
        RlKey.LeftControl or RlKey.RightControl => KeyModifiers.Control,
        RlKey.LeftAlt or RlKey.RightAlt => KeyModifiers.Alt,
        // Copy and paste are Command chords on a Mac.
        RlKey.LeftSuper or RlKey.RightSuper when OperatingSystem.IsMacOS() => KeyModifiers.Control,
        _ => KeyModifiers.None,
    };

    private void GatherText(InputState input, KeyModifiers mods)
    {
        Span<char> utf16 = stackalloc char[2];
        for (int cp = Rl.GetCharPressed(); cp != 0; cp = Rl.GetCharPressed())
        {
            // Control characters arrive as key presses; chords with Control are commands, not text
            // (Control with Alt is how some layouts type their third-level characters).
            if (cp < 0x20 || cp == 0x7F || !Rune.IsValid(cp)) continue;
            if ((mods & (KeyModifiers.Control | KeyModifiers.Alt)) == KeyModifiers.Control) continue;
            int n = new Rune(cp).EncodeToUtf16(utf16);
            _typed.Append(utf16[..n]);
        }
        if (_typed.Length == 0) return;
        input.Type(_typed.ToString());
        _typed.Clear();
    }
}
