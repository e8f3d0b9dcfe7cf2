using System.IO.MemoryMappedFiles;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Lots.Toolkit;

/// <summary>
/// One OpenType or TrueType face, read with stb_truetype. Metrics are in font units; multiply by
/// <c>size / UnitsPerEm</c> for a font size. Glyph index 0 is the font's missing glyph. A face with colour
/// bitmaps (colour emoji) draws them instead of outlines (<see cref="HasColor"/>).
/// </summary>
public sealed unsafe class Font : IDisposable
{
    private static int _nextId;
    private readonly stbtt_fontinfo _info;

    // A face read from a file reads it where it is mapped, for the life of the face.
    private readonly MemoryMappedFile? _file;
    private readonly MemoryMappedViewAccessor? _view;
    private readonly ColorBitmaps? _color;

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

    /// <summary>Whether the glyphs are colour pictures, drawn as they are rather than in the text's colour.</summary>
    public bool HasColor => _color is not null;

    /// <summary>Which face of its file this is (0 for a file of one face).</summary>
    public int Index { get; }

    /// <summary>The whole font file, where it is held for the life of the face (a shaper reads its tables there).</summary>
    internal IntPtr Data => (IntPtr)_info.data;
    internal int Length { get; }

    /// <summary>Reads the face at <paramref name="index"/> of a font file's bytes.</summary>
    public Font(byte[] data, string name = "", int index = 0)
    {
        int offset;
        fixed (byte* p = data) offset = FaceOffset(p, index, name);
        // CreateFont keeps its own copy of the bytes, so the array may be dropped.
        _info = CreateFont(data, offset) ?? throw NotAFont(name);
        Name = name;
        Index = index;
        Length = data.Length;
        (Ascent, Descent, LineGap, UnitsPerEm) = ReadMetrics(_info);
        _color = ColorBitmaps.Read(_info.data, Length, _info.fontstart);
    }

    private Font(MemoryMappedFile file, MemoryMappedViewAccessor view, string name, int index)
    {
        _file = file;
        _view = view;
        Name = name;
        Index = index;
        byte* p = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        p += view.PointerOffset;
        _info = new stbtt_fontinfo();
        Length = checked((int)view.Capacity);
        if (stbtt_InitFont(_info, p, FaceOffset(p, index, name)) == 0) throw NotAFont(name);
        (Ascent, Descent, LineGap, UnitsPerEm) = ReadMetrics(_info);
        _color = ColorBitmaps.Read(p, Length, _info.fontstart);
    }

    /// <summary>
    /// Reads the face at <paramref name="index"/> of a font file in place: the file is mapped, not copied,
    /// so only the tables and outlines that are used are ever read from disk.
    /// </summary>
    public static Font FromFile(string path, int index = 0)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        if (new FileInfo(path).Length == 0) throw NotAFont(name);
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        MemoryMappedViewAccessor? view = null;
        try
        {
            view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            return new Font(file, view, name, index);
        }
        catch
        {
            view?.SafeMemoryMappedViewHandle.ReleasePointer();
            view?.Dispose();
            file.Dispose();
            throw;
        }
    }

    private static int FaceOffset(byte* data, int index, string name)
    {
        int offset = stbtt_GetFontOffsetForIndex(data, index);
        return offset >= 0 ? offset : throw new InvalidDataException($"No font face {index} in '{name}'.");
    }

    private static InvalidDataException NotAFont(string name) => new($"'{name}' is not a font stb_truetype can read.");

    private static (int Ascent, int Descent, int LineGap, int UnitsPerEm) ReadMetrics(stbtt_fontinfo info)
    {
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        return (ascent, -descent, lineGap, (int)MathF.Round(1f / stbtt_ScaleForMappingEmToPixels(info, 1f)));
    }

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
        if (_color is not null) return _color.Box(glyph, pixelSize);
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

    /// <summary>
    /// Draws a glyph of a colour face (<see cref="HasColor"/>) as straight RGBA, four bytes a pixel, rows of
    /// <paramref name="width"/> pixels, in the box <see cref="BitmapBox"/> gives.
    /// </summary>
    public void RasterizeColor(int glyph, int pixelSize, Span<byte> target, int width, int height)
    {
        if (_color is null) throw new InvalidOperationException($"'{Name}' has no colour glyphs.");
        if (width <= 0 || height <= 0) return;
        if (target.Length < width * height * 4) throw new ArgumentException("Target too small.", nameof(target));
        _color.Draw(glyph, target, width, height);
    }

    public void Dispose()
    {
        _info.Dispose();
        if (_view is null) return;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file!.Dispose();
    }

    public override string ToString() => Name;
}
