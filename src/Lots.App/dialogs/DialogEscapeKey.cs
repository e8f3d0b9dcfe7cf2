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
    public bool ReturnAlso
    {
        get => m_returnAlso;
        set
        {
            m_returnAlso = value;
            // The one answer is also where the keyboard's focus begins.
            if (cancel is { } button) button.StartsFocus = value;
        }
    }

    private bool m_returnAlso;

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

    // Not while something above the dialog (an ad) covers the button; a dialog still growing in takes the key.
    private bool TryCancel(EventSystem events)
    {
        if (cancel is not { } button || !button.Node.ActiveInHierarchy || !button.IsInteractable()) return false;
        if (!events.TopIsWithin(button.Node.WorldRect.Center, Node)) return false;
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

        public void Run(Engine engine)
        {
            if (m_dialogs.Count == 0) return;
            var input = engine.Input;
            // Input off (a move or a dialog animating) leaves the key to nobody.
            if (EventSystem.Of(engine) is not { } events) return;
            var top = m_dialogs[^1];
            // Where the keyboard's focus shows, Return and Space press what it is on.
            bool answers = top.ReturnAlso && engine.Clock.Time - top.m_shownAt >= ReadingSeconds && events.Focus.Ring.Value is null;
            var key = AppKeys.Back.StruckIn(input) ? AppKeys.Back.Key : answers ? AppKeys.Struck(input, AppKeys.Start) : Key.None;
            if (key == Key.None) return;
            if (top.TryCancel(events)) input.ConsumeKey(key);
        }
    }
}
