using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Rl = Raylib_cs.Raylib;
using RlKey = Raylib_cs.KeyboardKey;

namespace Lots.Toolkit.Raylib;

/// <summary>Copies the window's mouse, wheel, keys, typed characters and dropped files into the engine's input each frame.</summary>
internal sealed class DesktopInput
{
    private readonly StringBuilder _typed = new();

    /// <param name="pointerScale">Framebuffer pixels per window coordinate (they differ on high-density screens).</param>
    public void Gather(InputState input, Vector2 pointerScale)
    {
        input.PointerPosition = Rl.GetMousePosition() * pointerScale;
        input.PointerHeld = Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        input.PointerId = -1;
        input.PointerHovers = Rl.IsCursorOnScreen();
        input.Wheel = Rl.GetMouseWheelMoveV();

        var mods = ReadModifiers();
        input.Modifiers = mods;
        mods = GatherKeys(input, mods);
        GatherText(input, mods);
        if (Rl.IsFileDropped()) input.DropFiles(TakeDroppedFiles());
    }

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
    private static KeyModifiers GatherKeys(InputState input, KeyModifiers mods)
    {
        // Fresh presses in the order they happened, then the held keys that repeat this frame. A chord typed
        // faster than a frame (Shift down, Left, Shift up between two frames, as a tool or a fast hand sends it)
        // still counts its modifier: one pressed before a key in the queue applies to that key.
        for (int code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            var modifier = ModifierOf((RlKey)code);
            if (modifier != KeyModifiers.None)
            {
                mods |= modifier;
                input.Modifiers |= modifier;
                continue;
            }
            var key = KeyMap.FromWindow(code);
            if (key != Key.None) input.PressKey(key, mods);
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
