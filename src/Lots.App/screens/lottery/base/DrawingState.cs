using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// "A draw is running", the one value of a draw screen that its start and history buttons and the common
/// bar's mask follow. The screen sets it when a draw begins and clears it when the draw has ended; what each
/// follower does meanwhile is said once, where the follower begins to follow.
/// </summary>
public sealed class DrawingState
{
    private readonly Bindable<bool> m_drawing = new(false);

    /// <summary>Whether a draw is running.</summary>
    public bool Value
    {
        get => m_drawing.Value;
        set => m_drawing.Value = value;
    }

    /// <summary>Runs <paramref name="apply"/> with the current value now and at every change.</summary>
    public void Follow(Action<bool> apply) => m_drawing.BindTo(apply);

    /// <summary><paramref name="node"/> is hidden while a draw runs and shown otherwise.</summary>
    public void Hides(Node node) => Follow(drawing => node.SetActive(!drawing));

    /// <summary><paramref name="button"/> cannot be pressed while a draw runs.</summary>
    public void Disables(Button button) => Follow(drawing => button.Interactable = !drawing);
}
