using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Lots.Toolkit;

/// <summary>
/// One OpenType or TrueType face, read with stb_truetype. Metrics are in font units; multiply by
/// <c>size / UnitsPerEm</c> for a font size. Glyph index 0 is the font's missing glyph.
/// </summary>
public sealed unsafe class Font : IDisposable
{
    private static int _nextId;
    private readonly stbtt_fontinfo _info;

    /// <summary>Tells fonts apart in atlas keys.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public string Name { get; }
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline (positive).</summary>
    public int Ascent { get; }

    /// <summary>Depth below the baseline (positive).</summary>
    public int Descent { get; }
    public int LineGap { get; }

    /// <summary>Baseline to baseline at line spacing 1, in font units.</summary>
    public int LineHeight => Ascent + Descent + LineGap;

    /// <summary>Reads the face at <paramref name="index"/> of a font file's bytes.</summary>
    public Font(byte[] data, string name = "", int index = 0)
    {
        int offset;
        fixed (byte* p = data) offset = stbtt_GetFontOffsetForIndex(p, index);
        if (offset < 0) throw new InvalidDataException($"No font face {index} in '{name}'.");
        // CreateFont keeps its own copy of the bytes, so the array may be dropped.
        _info = CreateFont(data, offset) ?? throw new InvalidDataException($"'{name}' is not a font stb_truetype can read.");
        Name = name;
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = -descent;
        LineGap = lineGap;
        UnitsPerEm = (int)MathF.Round(1f / stbtt_ScaleForMappingEmToPixels(_info, 1f));
    }

    public static Font FromFile(string path) => new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>The glyph for a code point; 0 (the missing glyph) when the font has none.</summary>
    public int GlyphIndex(int codePoint) => stbtt_FindGlyphIndex(_info, codePoint);

    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) != 0;

    /// <summary>Horizontal advance of a glyph in font units.</summary>
    public int Advance(int glyph)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance;
    }

    /// <summary>Kerning between two glyphs in font units (from the kern or GPOS table; 0 without one).</summary>
    public int Kerning(int left, int right) => stbtt_GetGlyphKernAdvance(_info, left, right);

    /// <summary>
    /// The bitmap box of a glyph drawn with an em of <paramref name="pixelSize"/> pixels: offsets from the pen
    /// position on the baseline, y down.
    /// </summary>
    public (int X0, int Y0, int Width, int Height) BitmapBox(int glyph, int pixelSize)
    {
        float scale = (float)pixelSize / UnitsPerEm;
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Renders the glyph's coverage (0..255, one byte a pixel) into <paramref name="target"/>.</summary>
    public void Rasterize(int glyph, int pixelSize, Span<byte> target, int width, int height, int stride)
    {
        if (width <= 0 || height <= 0) return;
        if (target.Length < (height - 1) * stride + width) throw new ArgumentException("Target too small.", nameof(target));
        float scale = (float)pixelSize / UnitsPerEm;
        fixed (byte* p = target) stbtt_MakeGlyphBitmap(_info, p, width, height, stride, scale, scale, glyph);
    }

    public void Dispose() => _info.Dispose();

    public override string ToString() => Name;
}
