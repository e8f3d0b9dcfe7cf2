using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Every key of the app and what it stands for, in one place (the README's Keyboard section follows this list).
/// Besides these, the toolkit's keyboard focus moves with Tab, Shift+Tab and the arrows and presses with Return and
/// Space (<see cref="KeyboardFocus"/>); text fields take their editing keys (<see cref="InputField"/>); scroll views
/// take Page Up, Page Down, Home and End (<see cref="ScrollKeys"/>); the window takes F11 and Alt+Enter for full
/// screen.
/// </summary>
public static class AppKeys
{
    /// <summary>Back, as the screen's back button; closes the open dialog or the ad as its close button.</summary>
    public static readonly KeyStroke Back = new(Key.Escape);

    /// <summary>A draw screen's start button; a message's one answer (a notice's OK, the result's Close).</summary>
    public static readonly KeyStroke[] Start = [new(Key.Space), new(Key.Return), new(Key.KeypadEnter)];

    /// <summary>In the editor: save, as the save button.</summary>
    public static readonly KeyStroke Save = new(Key.S, KeyModifiers.Control);

    /// <summary>In the editor, outside a field: takes back the last row added, removed or pasted.</summary>
    public static readonly KeyStroke UndoRow = new(Key.Z, KeyModifiers.Control);

    /// <summary>Copy the result (result, history, ranking's end) or the kept-aside text.</summary>
    public static readonly KeyStroke Copy = new(Key.C, KeyModifiers.Control);

    /// <summary>In the kept-aside message: save the text as a file.</summary>
    public static readonly KeyStroke SaveText = new(Key.S, KeyModifiers.Control);

    /// <summary>On the list: a new template, as the Create button.</summary>
    public static readonly KeyStroke CreateTemplate = new(Key.N, KeyModifiers.Control);

    /// <summary>On the list: edit the template whose row has the focus.</summary>
    public static readonly KeyStroke EditTemplate = new(Key.E);

    /// <summary>On the list: ask to delete the template whose row has the focus.</summary>
    public static readonly KeyStroke DeleteTemplate = new(Key.Delete);

    /// <summary>In the choice of presentation: the buttons in the order they are shown, from 1.</summary>
    public static readonly KeyStroke[] Choices =
        [new(Key.D1), new(Key.D2), new(Key.D3), new(Key.D4), new(Key.D5), new(Key.D6), new(Key.D7), new(Key.D8)];

    /// <summary>In the reorder screen: done, as its button.</summary>
    public static readonly KeyStroke[] Done = [new(Key.Return), new(Key.KeypadEnter)];

    /// <summary>The key of the first of <paramref name="strokes"/> struck this frame and not taken yet; None when none was.</summary>
    // A loop rather than a search with a predicate: dialogs ask every frame they are up.
    public static Key Struck(InputState input, KeyStroke[] strokes)
    {
        foreach (var stroke in strokes)
            if (stroke.StruckIn(input)) return stroke.Key;
        return Key.None;
    }
}
