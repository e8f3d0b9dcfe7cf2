/*
 * Pairs toolkit keys with window keys in one fixed table, which can be walked entry by entry or
 * searched by window key code through the lookup below it. Both uses rest on the same rows, so a
 * key added to or dropped from the table changes for both at once.
 */
using RlKey = Raylib_cs.KeyboardKey;

namespace Lots.Toolkit.Raylib;

/// <summary>The keys the toolkit reads, and the window keys they come from.</summary>
internal static class KeyMap
{
    /// <summary>One toolkit key, its window key, and whether holding it repeats the press.</summary>
    internal readonly record struct Entry(Key Key, RlKey Window, bool Repeats);

    /// <summary>
    /// A key without a row here is unknown to the lookup: the digits run from D1 to D9, so the zero
    /// key gives Key.None. Only Backspace, Delete and the four arrows are marked as repeating.
    /// Return and KeypadEnter stay separate keys.
    /// </summary>
    internal static readonly Entry[] Entries =
    {
        new(Key.Escape, RlKey.Escape, false),
        new(Key.Return, RlKey.Enter, false),
        new(Key.KeypadEnter, RlKey.KpEnter, false),
        new(Key.Space, RlKey.Space, false),
        new(Key.Backspace, RlKey.Backspace, true),
        new(Key.Delete, RlKey.Delete, true),
        new(Key.Tab, RlKey.Tab, false),
        new(Key.Up, RlKey.Up, true),
        new(Key.Down, RlKey.Down, true),
        new(Key.Left, RlKey.Left, true),
        new(Key.Right, RlKey.Right, true),
        new(Key.Home, RlKey.Home, false),
        new(Key.End, RlKey.End, false),
        new(Key.PageUp, RlKey.PageUp, false),
        new(Key.PageDown, RlKey.PageDown, false),
        new(Key.A, RlKey.A, false),
        new(Key.C, RlKey.C, false),
        new(Key.V, RlKey.V, false),
        new(Key.X, RlKey.X, false),
        new(Key.Z, RlKey.Z, false),
        new(Key.Y, RlKey.Y, false),
        new(Key.F1, RlKey.F1, false),
        new(Key.F2, RlKey.F2, false),
        new(Key.F3, RlKey.F3, false),
        new(Key.F4, RlKey.F4, false),
        new(Key.F5, RlKey.F5, false),
        new(Key.F6, RlKey.F6, false),
        new(Key.F7, RlKey.F7, false),
        new(Key.F8, RlKey.F8, false),
        new(Key.F9, RlKey.F9, false),
        new(Key.F10, RlKey.F10, false),
        new(Key.F11, RlKey.F11, false),
        new(Key.F12, RlKey.F12, false),
        new(Key.S, RlKey.S, false),
        new(Key.E, RlKey.E, false),
        new(Key.N, RlKey.N, false),
        new(Key.D1, RlKey.One, false),
        new(Key.D2, RlKey.Two, false),
        new(Key.D3, RlKey.Three, false),
        new(Key.D4, RlKey.Four, false),
        new(Key.D5, RlKey.Five, false),
        new(Key.D6, RlKey.Six, false),
        new(Key.D7, RlKey.Seven, false),
        new(Key.D8, RlKey.Eight, false),
        new(Key.D9, RlKey.Nine, false),
        new(Key.Q, RlKey.Q, false),
    };

    /// <summary>The toolkit key of a window key code, or <see cref="Key.None"/> for keys the toolkit ignores.</summary>
    internal static Key FromWindow(int windowKey)
    {
        // The scan stops at the first match, so order would matter only if two rows shared a
        // window key; now none do, and RlKey.One, for example, gives Key.D1 alone.
        foreach (var e in Entries)
            if ((int)e.Window == windowKey) return e.Key;
        // Unknown codes end here without an exception, so callers can pass any integer.
        return Key.None;
    }
}
