using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The slides of the result and history dialogs: the panel comes down from above the screen to its place and
/// goes back up, 0.3 s each; the dialog's root is shown as the slide in starts and hidden when the slide out ends.
/// </summary>
internal sealed class DialogSlide
{
    public const float Seconds = 0.3f;

    /// <summary>Where the panel waits above the screen.</summary>
    public static readonly Vector3 Above = new(0, 1500, 0);

    private readonly Node m_root;
    private readonly Node m_panel;
    private readonly Action m_showAbove;
    private readonly Action m_hide;

    public DialogSlide(Node root, Node panel)
    {
        m_root = root;
        m_panel = panel;
        m_showAbove = ShowAbove;
        m_hide = Hide;
    }

    public void In(Action? action)
    {
        DialogPresses.WhileComing(m_root, Seconds);
        m_panel.SetActive(true);
        var sequence = new Sequence()
            .SetTarget(m_root)
            .OnStart(m_showAbove)
            .Append(m_panel.TweenLocalMove(Vector3.Zero, Seconds));
        if (action is not null) sequence.AppendCallback(action);
    }

    public void Out()
    {
        DialogPresses.AfterClosing(m_root);
        new Sequence()
            .SetTarget(m_root)
            .Append(m_panel.TweenLocalMove(Above, Seconds))
            .AppendCallback(m_hide);
    }

    private void ShowAbove()
    {
        m_panel.LocalPosition = Above;
        m_root.SetActive(true);
    }

    private void Hide() => m_root.SetActive(false);
}
