namespace Lots.Toolkit;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (needs a sprite with borders).</summary>
    Sliced,
    /// <summary>A radial fill over 360 degrees, <see cref="Image.FillAmount"/> of the full turn.</summary>
    Filled,
}

/// <summary>Where a radial fill starts.</summary>
public enum FillOrigin { Bottom, Right, Top, Left }

/// <summary>
/// A sprite (plain white when none) tinted with <see cref="Graphic.Color"/>, drawn over the node's rectangle.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }

    /// <summary>Fit the sprite inside the rectangle at its own aspect ratio (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The filled part of the turn, 0..1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    public bool FillClockwise { get; set; } = true;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>The sprite's width in design units (0 without a sprite).</summary>
    public float PreferredWidth => Sprite is { } s ? s.Width / s.PixelsPerUnit : 0f;

    /// <summary>The sprite's height in design units (0 without a sprite).</summary>
    public float PreferredHeight => Sprite is { } s ? s.Height / s.PixelsPerUnit : 0f;

    /// <summary>Sizes the node to the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) Node.SetSize(PreferredWidth, PreferredHeight);
    }

    protected internal override void Populate(in DrawContext context)
    {
        var rect = context.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var tint = Color;
        tint.A *= context.Alpha;
        Color32 color = tint;
        var sprite = Sprite;
        var texture = sprite?.Texture ?? Texture2D.White;
        var uv = ImageMesh.UvRect(sprite);

        if (Type == ImageType.Sliced && sprite is not null && ImageMesh.HasBorder(sprite))
        {
            ImageMesh.Sliced(context, sprite, rect, color, FillCenter);
            return;
        }
        if (PreserveAspect && sprite is not null) rect = ImageMesh.FitAspect(rect, sprite, Node.Pivot);
        if (Type == ImageType.Filled) ImageMesh.Radial(context, texture, rect, uv, color, FillAmount, FillOrigin, FillClockwise);
        else ImageMesh.Simple(context, texture, rect, uv, color);
    }
}
