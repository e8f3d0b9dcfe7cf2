namespace Lots.Toolkit;

/// <summary>
/// A key with the modifiers it is struck with: Control and Alt must be as given; Shift too when the stroke names
/// it (a plain key struck with Shift still counts, so Caps-style habits do not lose it).
/// </summary>
public readonly record struct KeyStroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None)
{
    /// <summary>Whether the stroke was struck this frame and no one has taken its key yet.</summary>
    public bool StruckIn(InputState input)
    {
        if (!input.GetKeyDown(Key)) return false;
        var presses = input.KeyPresses;
        for (int i = 0; i < presses.Count; i++)
            if (presses[i].Key == Key && Matches(presses[i].Mods)) return true;
        return false;
    }

    private bool Matches(KeyModifiers held)
    {
        const KeyModifiers strict = KeyModifiers.Control | KeyModifiers.Alt;
        if ((held & strict) != (Modifiers & strict)) return false;
        return (Modifiers & KeyModifiers.Shift) == 0 || (held & KeyModifiers.Shift) != 0;
    }

    public override string ToString()
    {
        var text = Key.ToString();
        if ((Modifiers & KeyModifiers.Shift) != 0) text = "Shift+" + text;
        if ((Modifiers & KeyModifiers.Alt) != 0) text = "Alt+" + text;
        if ((Modifiers & KeyModifiers.Control) != 0) text = "Ctrl+" + text;
        return text;
    }
}
