using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A slim thumb along a track (this component's node) that shows where a vertical <see cref="Scroll"/> view
/// is over its content: shown whenever the content moves, faded out once it has rested for
/// <see cref="ShowFor"/> seconds, over <see cref="FadeTime"/>. Nothing shows while all the content fits.
/// </summary>
public sealed class ScrollIndicator : Component
{
    private Vector2 _lastPosition;
    private double _shownAt = double.NegativeInfinity;

    public ScrollRect? Scroll { get; set; }

    /// <summary>The thumb, a child of the track; its colour's alpha is the most it shows.</summary>
    public Image? Thumb { get; set; }

    /// <summary>The thumb's least length (units of the track), so a long content keeps a thumb to see.</summary>
    public float MinLength { get; set; } = 48f;

    public float ShowFor { get; set; } = 0.8f;
    public float FadeTime { get; set; } = 0.3f;

    /// <summary>How much the thumb shows now, from 0 (hidden) to 1.</summary>
    public float Visibility { get; private set; }

    private float _fullAlpha = 1f;

    protected internal override void Start()
    {
        if (Thumb is { } thumb) _fullAlpha = thumb.Color.A;
        _lastPosition = Scroll?.Content?.AnchoredPosition ?? Vector2.Zero;
        Apply();
    }

    protected internal override void LateUpdate()
    {
        if (Scroll?.Content is not { } content) return;
        double now = Engine.Clock.Time;
        if (content.AnchoredPosition != _lastPosition)
        {
            _lastPosition = content.AnchoredPosition;
            _shownAt = now;
        }
        float rested = (float)(now - _shownAt) - ShowFor;
        Visibility = rested <= 0 ? 1f : MathF.Max(0f, 1f - rested / MathF.Max(FadeTime, 0.001f));
        Apply();
    }

    private void Apply()
    {
        if (Thumb is not { } thumb || Scroll is not { } scroll) return;
        float share = scroll.VisibleShare.Y;
        bool shows = Visibility > 0 && share < 0.999f;
        thumb.Enabled = shows;
        if (!shows) return;
        float track = Node.Rect.Height;
        float length = MathF.Min(track, MathF.Max(MinLength, share * track));
        float position = Math.Clamp(scroll.VerticalNormalizedPosition, 0f, 1f);
        var node = thumb.Node;
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = new Vector2(1, 0);
        node.Pivot = new Vector2(0.5f, 0);
        node.SizeDelta = new Vector2(0, length);
        node.AnchoredPosition = new Vector2(0, (track - length) * position);
        thumb.Color = thumb.Color.WithAlpha(_fullAlpha * Visibility);
    }
}
