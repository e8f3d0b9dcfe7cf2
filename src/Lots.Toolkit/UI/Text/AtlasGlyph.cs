namespace Lots.Toolkit;

/// <summary>Identifies one rasterisation: a glyph of a font at a whole pixel size.</summary>
public readonly record struct GlyphKey(int FontId, int Glyph, int PixelSize);

/// <summary>
/// Where a rasterised glyph sits in the atlas and how it lies against the pen: the bitmap's top-left corner
/// is <see cref="OffsetX"/>, <see cref="OffsetY"/> pixels from the pen position on the baseline (y down).
/// An empty glyph (a space) has no page and zero size. A <paramref name="Colored"/> glyph is a picture in its own
/// colours; any other is white coverage in the alpha channel, for the text's colour to tint.
/// </summary>
public readonly record struct AtlasGlyph(Texture2D? Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, bool Colored = false)
{
    public bool IsEmpty => Page is null || Width == 0 || Height == 0;
}
