using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A filled rectangle of a house ad: rounded by <see cref="Radius"/> (half the height makes a pill, half a
/// square's side a circle), optionally with a soft drop shadow, or square with a top-to-bottom gradient.
/// </summary>
public sealed class AdShape : AdGraphic
{
    private const float ShadowDrop = 10f;
    private const float ShadowSpread = 18f;
    private static readonly Color ShadowColor = new(0.29f, 0.2f, 0.16f, 0.22f);

    private Sprite? _rounded;
    private Sprite? _shadow;
    private float _radius;

    /// <summary>Corner radius in design units; 0 gives square corners.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            _rounded = value > 0 ? Slices(AdTextures.Rounded, AdTextures.RoundedBorder, value) : null;
            _shadow = null;
        }
    }

    /// <summary>Draws a soft shadow under the shape.</summary>
    public bool Shadow { get; set; }

    /// <summary>The colour at the bottom edge of a square shape, <see cref="Graphic.Color"/> being the top's.</summary>
    public Color? BottomColor { get; set; }

    internal override void Paint(in DrawContext context)
    {
        var rect = Node.Rect;
        if (Shadow) PaintShadow(context, rect);
        Color32 top = Color;
        if (_rounded is not null)
        {
            ImageMesh.Sliced(context, _rounded, rect, top, fillCenter: true);
            return;
        }
        Color32 bottom = BottomColor ?? Color;
        var m = context.LocalToWindow;
        context.List.AddQuad(Texture2D.White,
            new DrawVertex(Vector2.Transform(new Vector2(rect.X, rect.Y), m), new Vector2(0, 1), bottom),
            new DrawVertex(Vector2.Transform(new Vector2(rect.X, rect.YMax), m), new Vector2(0, 0), top),
            new DrawVertex(Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m), new Vector2(1, 0), top),
            new DrawVertex(Vector2.Transform(new Vector2(rect.XMax, rect.Y), m), new Vector2(1, 1), bottom));
    }

    private void PaintShadow(in DrawContext context, Rect rect)
    {
        _shadow ??= Slices(AdTextures.Shadow, AdTextures.ShadowBorder, _radius + ShadowSpread);
        var spread = new Rect(rect.X - ShadowSpread, rect.Y - ShadowSpread - ShadowDrop,
            rect.Width + 2 * ShadowSpread, rect.Height + 2 * ShadowSpread);
        ImageMesh.Sliced(context, _shadow, spread, ShadowColor, fillCenter: true);
    }

    /// <summary>The whole texture as a nine-slice whose border spans <paramref name="units"/> design units.</summary>
    private static Sprite Slices(Texture2D texture, int border, float units) =>
        new(texture) { Border = (border, border, border, border), PixelsPerUnit = border / units };
}
