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

    protected override void OnEnable() => Shown.For(Engine).Add(this);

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

        public void Run(Engine engine)
        {
            if (m_dialogs.Count == 0 || !engine.Input.GetKeyDown(Key.Escape)) return;
            // Input off (a move or a dialog animating) leaves the key to nobody.
            if (EventSystem.Current is null) return;
            if (m_dialogs[^1].TryCancel()) engine.Input.ConsumeKey(Key.Escape);
        }
    }
}
