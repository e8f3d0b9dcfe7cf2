using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Lets the Escape key press a dialog's cancel button, as a desktop user expects. Of the dialogs shown,
/// the one shown last takes the key; it is taken only while input is on and the button itself could be
/// pressed, and it is then hidden from the rest of the frame. The press goes through the button's click
/// handlers, so Escape does exactly what a click on the button does.
/// </summary>
public sealed class DialogEscapeKey : Component
{
    /// <summary>The button Escape presses; set by the layout.</summary>
    public Button? cancel;

    /// <summary>
    /// Whether Return and Space press it too: while it is the dialog's one answer (a notice's OK, the result's
    /// Close), never while the dialog asks to choose.
    /// </summary>
    public bool ReturnAlso { get; set; }

    // Return and Space answer only once the dialog has been up this long: a key struck as it appears was meant
    // for what the user was doing (ending an edit, say), not as the answer to a message not yet read.
    private const double ReadingSeconds = 0.3;

    private double m_shownAt;

    protected override void OnEnable()
    {
        m_shownAt = Engine.Clock.Time;
        Shown.For(Engine).Add(this);
    }

    protected override void OnDisable() => Shown.For(Engine).Remove(this);

    private bool TryCancel()
    {
        var button = cancel;
        if (button is null || !button.Node.ActiveInHierarchy || !button.IsInteractable()) return false;
        button.OnClick.Invoke();
        return true;
    }

    // The shown dialogs of one engine, in the order they were shown; reads Escape in the input phase,
    // before any component's update sees it.
    private sealed class Shown : IFrameSystem
    {
        private readonly List<DialogEscapeKey> m_dialogs = new();
        private bool m_registered;

        public static Shown For(Engine engine)
        {
            var shown = engine.Service<Shown>();
            if (!shown.m_registered)
            {
                engine.AddSystem(FramePhase.Input, shown);
                shown.m_registered = true;
            }
            return shown;
        }

        public void Add(DialogEscapeKey dialog) => m_dialogs.Add(dialog);

        public void Remove(DialogEscapeKey dialog) => m_dialogs.Remove(dialog);

        private static readonly Key[] Answers = [Key.Return, Key.KeypadEnter, Key.Space];

        // A loop rather than a search with a predicate: this runs every frame a message is up.
        private static Key AnswerStruck(InputState input)
        {
            foreach (var key in Answers)
                if (input.GetKeyDown(key)) return key;
            return Key.None;
        }

        public void Run(Engine engine)
        {
            if (m_dialogs.Count == 0) return;
            var input = engine.Input;
            var top = m_dialogs[^1];
            bool answers = top.ReturnAlso && engine.Clock.Time - top.m_shownAt >= ReadingSeconds;
            var key = input.GetKeyDown(Key.Escape) ? Key.Escape : answers ? AnswerStruck(input) : Key.None;
            if (key == Key.None) return;
            // Input off (a move or a dialog animating) leaves the key to nobody.
            if (EventSystem.Current is null) return;
            if (top.TryCancel()) input.ConsumeKey(key);
        }
    }
}
