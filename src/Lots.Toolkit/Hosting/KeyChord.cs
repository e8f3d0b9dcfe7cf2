/*
 * Turns a chord written as text into a key and modifier flags: parts before the last "+" add
 * modifiers, and the last part names the key.
 */
namespace Lots.Toolkit;

/// <summary>Key names as scripts write them: "Escape", "Return", "Ctrl+A", "Shift+Tab".</summary>
public static class KeyChord
{
    /// <summary>
    /// Use the out values only on true: "Ctrl+Foo+A" fails with Control already in mods.
    /// </summary>
    public static bool TryParse(string text, out Key key, out KeyModifiers mods)
    {
        key = Key.None;
        mods = KeyModifiers.None;
        // Empty parts vanish, so "+" alone fails and "Ctrl+" leaves "Ctrl" to be read as the key
        // name.
        var parts = text.Split('+', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) return false;
        for (int i = 0; i < parts.Length - 1; i++)
        {
            switch (parts[i].ToLowerInvariant())
            {
                case "ctrl": case "control": mods |= KeyModifiers.Control; break;
                case "shift": mods |= KeyModifiers.Shift; break;
                case "alt": mods |= KeyModifiers.Alt; break;
                default: return false;
            }
        }
        var name = parts[^1];
        if (name.Equals("Enter", StringComparison.OrdinalIgnoreCase)) name = nameof(Key.Return);
        if (name.Equals("Esc", StringComparison.OrdinalIgnoreCase)) name = nameof(Key.Escape);
        // "5" becomes "D5", which also gets it past the digit check below.
        if (name is [>= '1' and <= '9']) name = "D" + name;
        // Names only: a number would be read as the key with that value.
        if (name.Length == 0 || char.IsDigit(name[0]) || name[0] is '-' or '+') return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None;
    }
}
