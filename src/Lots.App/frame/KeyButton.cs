using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Keys standing for a button: a stroke of one of them presses the button, through its click listeners, whenever a
/// click at its centre would reach it (see <see cref="ClickReach"/>): not while a draw covers it, nor under a dialog
/// or an ad, nor while its screen slides. The key is then hidden from the rest of the frame.
/// </summary>
public sealed class KeyButton : Component
{
    private KeyStroke[] m_strokes = [];

    /// <summary>The button the keys press.</summary>
    public Button? Button { get; private set; }

    /// <summary>The keys that press it.</summary>
    public IReadOnlyList<KeyStroke> Strokes => m_strokes;

    /// <summary>Lets <paramref name="strokes"/> press <paramref name="button"/>; the component goes on <paramref name="node"/>.</summary>
    public static KeyButton For(Node node, Button button, params KeyStroke[] strokes)
    {
        var keys = node.AddComponent<KeyButton>();
        keys.Button = button;
        keys.m_strokes = strokes;
        return keys;
    }

    protected override void Update()
    {
        if (Button is not { } button) return;
        var input = Engine.Input;
        foreach (var stroke in m_strokes)
            if (stroke.StruckIn(input) && Press(button, stroke.Key, Engine)) return;
    }

    /// <summary>
    /// Presses <paramref name="button"/> for the struck <paramref name="key"/> when a click would reach it, hiding the key
    /// from the rest of the frame; false (the key left to others) when it would not.
    /// </summary>
    public static bool Press(Button button, Key key, Engine engine)
    {
        if (!ClickReach.Reaches(button, engine)) return false;
        engine.Input.ConsumeKey(key);
        button.OnClick.Invoke();
        return true;
    }
}
