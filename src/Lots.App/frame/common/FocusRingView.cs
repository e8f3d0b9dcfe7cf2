using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Draws the keyboard's focus around the focused piece, following it as it moves (a list scrolling, a dialog
/// growing in), from the first key that moves or presses it until the next press of the pointer.
/// </summary>
public sealed class FocusRingView : Component
{
    /// <summary>How far the ring stands out from the piece, in design units.</summary>
    private const float Outset = 9f;

    private readonly BoundView<FocusRingViewParts> m_view = new();
    private IDisposable? m_following;
    private Selectable? m_target;

    public FocusRingViewParts View => m_view.Value;

    /// <summary>The piece the ring is around now; null while it is hidden.</summary>
    public Selectable? Target => m_target;

    public void Bind(FocusRingViewParts view, KeyboardFocus focus)
    {
        m_view.Give(view);
        m_following = focus.Ring.BindTo(Follow);
    }

    private void Follow(Selectable? target)
    {
        m_target = target;
        View.ring.Node.SetActive(target is not null);
        Place();
    }

    protected override void LateUpdate() => Place();

    protected override void OnDestroy() => m_following?.Dispose();

    private void Place()
    {
        if (m_target is not { IsDestroyed: false } target) return;
        var ring = View.ring.Node;
        var canvas = Node;
        float scale = canvas.WorldMatrix.M11;
        if (scale <= 0f) return;
        var rect = target.Node.WorldRect;
        var origin = canvas.WorldRect.Min;
        ring.AnchoredPosition = (rect.Min - origin) / scale - new Vector2(Outset);
        ring.SizeDelta = rect.Size / scale + new Vector2(2 * Outset);
    }
}
