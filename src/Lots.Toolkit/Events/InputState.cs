using System.Numerics;

namespace Lots.Toolkit;

/// <summary>Keys the app and scripts name; D1 to D9 are the digits of the top row (scripts write them "1" to "9").</summary>
public enum Key
{
    None, Escape, Return, KeypadEnter, Space, Backspace, Delete, Tab, Up, Down, Left, Right, Home, End,
    PageUp, PageDown, A, C, V, X, Z, Y, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, S,
    E, N, D1, D2, D3, D4, D5, D6, D7, D8, D9, Q,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>
/// Input the host gathered for one frame: pointer, wheel, keys pressed and typed text.
/// The host writes it before <see cref="Engine.Frame"/>; the event system reads it in the input phase.
/// Pointer positions are window pixels with the origin at the top left.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly List<(Key Key, KeyModifiers Mods)> _presses = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly List<string> _dropped = new();

    /// <summary>Where the pointer is (window pixels, top-left origin).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary button (or the first touch) is held.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>
    /// Whether the pointer is a mouse inside the window, so what is under it may show that it can be pressed.
    /// Touch pointers exist only while they press; a desktop host sets this.
    /// </summary>
    public bool PointerHovers { get; set; }

    /// <summary>Pointer id of the held pointer: -1 for the left mouse button, 0 for the first touch.</summary>
    public int PointerId { get; set; } = -1;

    /// <summary>Wheel movement this frame, in notches; positive scrolls content up (away from the user).</summary>
    public Vector2 Wheel { get; set; }

    public KeyModifiers Modifiers { get; set; }

    /// <summary>Text typed this frame (committed input-method text included).</summary>
    public string TypedText => _typed.ToString();

    public bool HasTypedText => _typed.Length > 0;

    /// <summary>Key presses this frame, in order, with the modifiers held at each.</summary>
    public IReadOnlyList<(Key Key, KeyModifiers Mods)> KeyPresses => _presses;

    /// <summary>Records a key press (host side).</summary>
    public void PressKey(Key key, KeyModifiers mods = KeyModifiers.None)
    {
        _down.Add(key);
        _pressed.Add(key);
        _presses.Add((key, mods));
    }

    public void ReleaseKey(Key key) => _down.Remove(key);

    public void Type(string text) => _typed.Append(text);

    /// <summary>Files dropped on the window this frame, as full paths in the order given.</summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    public void DropFiles(IEnumerable<string> paths) => _dropped.AddRange(paths);

    /// <summary>True in the frame a key was pressed.</summary>
    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    /// <summary>True while a key is held.</summary>
    public bool GetKey(Key key) => _down.Contains(key);

    /// <summary>Keys the focused text field consumed are hidden from the rest of the frame.</summary>
    public void ConsumeKey(Key key) => _pressed.Remove(key);

    internal void EndOfDispatch() { }

    internal void EndOfFrame()
    {
        _pressed.Clear();
        _presses.Clear();
        _typed.Clear();
        _dropped.Clear();
        Wheel = Vector2.Zero;
    }
}

/// <summary>The window (device screen) size in pixels.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 720;
    public int Height { get; set; } = 1280;
}

/// <summary>Static view of the screen of the engine current on this thread.</summary>
public static class Screen
{
    public static int Width => Engine.Current!.Screen.Width;
    public static int Height => Engine.Current!.Screen.Height;
}
