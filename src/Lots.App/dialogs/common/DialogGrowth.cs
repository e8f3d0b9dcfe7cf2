using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// How the message dialogs come and go: the panel grows in from nothing in 0.3 s, and the dialog disappears
/// at once on the way out, on the next tween update, with no movement.
/// </summary>
internal sealed class DialogGrowth
{
    public const float InSeconds = 0.3f;

    private readonly Node m_root;
    private readonly Node m_body;
    private readonly Action m_showFromNothing;
    private readonly Action m_hide;

    public DialogGrowth(Node root, Node body)
    {
        m_root = root;
        m_body = body;
        m_showFromNothing = () =>
        {
            body.LocalScale = Vector3.Zero;
            root.SetActive(true);
        };
        m_hide = () => root.SetActive(false);
    }

    public void In()
    {
        DialogPresses.WhileComing(m_root, InSeconds);
        new Sequence()
            .SetTarget(m_root)
            .OnStart(m_showFromNothing)
            .Append(m_body.TweenScale(Vector3.One, InSeconds));
    }

    public void Out()
    {
        DialogPresses.AfterClosing(m_root);
        new Sequence()
            .SetTarget(m_root)
            .AppendCallback(m_hide);
    }
}
