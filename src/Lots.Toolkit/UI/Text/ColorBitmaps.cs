using System.Buffers.Binary;
using StbImageSharp;

namespace Lots.Toolkit;

/// <summary>
/// The colour bitmaps of a face that draws its glyphs as pictures (the CBLC and CBDT tables, as colour emoji
/// fonts have them): one strike of PNG images, scaled to the size drawn. Reads index formats 1 and 3 and image
/// formats 17 and 18, the ones such fonts are built with.
/// </summary>
internal sealed unsafe class ColorBitmaps
{
    // A glyph as stored: its PNG, its size in strike pixels and its top-left corner from the pen (y up).
    private readonly record struct Stored(int Offset, int Length, int Width, int Height, int BearingX, int BearingY);

    // A decoded picture, straight RGBA.
    private sealed record Decoded(byte[] Pixels, int Width, int Height);

    // Text that scales meets a glyph at many sizes in a row: its picture is decoded once for them.
    private const int DecodedKept = 64;

    // The CBDT table, where the face's file is held (the face keeps it for its life).
    private readonly byte* _data;
    private readonly int _length;
    private readonly Dictionary<int, Stored> _glyphs;
    private readonly Dictionary<int, Decoded> _decoded = new();
    private readonly Lock _gate = new();

    /// <summary>Pixels to the em of the strike.</summary>
    public int Ppem { get; }

    private ColorBitmaps(byte* data, int length, Dictionary<int, Stored> glyphs, int ppem)
    {
        _data = data;
        _length = length;
        _glyphs = glyphs;
        Ppem = ppem;
    }

    /// <summary>
    /// The colour bitmaps of the face whose table directory starts at <paramref name="faceStart"/> of the file at
    /// <paramref name="file"/>, which must stay where it is for as long as they are used; null without them.
    /// </summary>
    public static ColorBitmaps? Read(byte* file, int fileLength, int faceStart)
    {
        var bytes = new ReadOnlySpan<byte>(file, fileLength);
        if (!TryFindTable(bytes, faceStart, "CBLC", out var cblc) || !TryFindTable(bytes, faceStart, "CBDT", out var cbdt)) return null;
        try
        {
            var glyphs = ReadStrike(bytes.Slice(cblc.Offset, cblc.Length), bytes.Slice(cbdt.Offset, cbdt.Length), out int ppem);
            return glyphs is null ? null : new ColorBitmaps(file + cbdt.Offset, cbdt.Length, glyphs, ppem);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null; // a table that points outside itself
        }
    }

    private static bool TryFindTable(ReadOnlySpan<byte> file, int faceStart, string tag, out (int Offset, int Length) table)
    {
        table = default;
        if (file.Length < faceStart + 12) return false;
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[(faceStart + 4)..]);
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < count; i++)
        {
            var record = file.Slice(faceStart + 12 + 16 * i, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != wanted) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return false;
            table = ((int)offset, (int)length);
            return true;
        }
        return false;
    }

    // The largest strike: pictures are only ever scaled down or a little up, and fonts of this kind have one.
    private static Dictionary<int, Stored>? ReadStrike(ReadOnlySpan<byte> cblc, ReadOnlySpan<byte> cbdt, out int ppem)
    {
        int sizes = (int)BinaryPrimitives.ReadUInt32BigEndian(cblc[4..]);
        int best = -1;
        ppem = 0;
        for (int s = 0; s < sizes; s++)
        {
            int size = cblc[8 + 48 * s + 44];
            if (size > ppem) (best, ppem) = (s, size);
        }
        if (best < 0) return null;

        var record = cblc.Slice(8 + 48 * best, 48);
        int arrayStart = (int)BinaryPrimitives.ReadUInt32BigEndian(record);
        int subtables = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        var glyphs = new Dictionary<int, Stored>();
        for (int t = 0; t < subtables; t++)
        {
            var entry = cblc.Slice(arrayStart + 8 * t, 8);
            int first = BinaryPrimitives.ReadUInt16BigEndian(entry), last = BinaryPrimitives.ReadUInt16BigEndian(entry[2..]);
            var header = cblc[(arrayStart + (int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..]))..];
            int indexFormat = BinaryPrimitives.ReadUInt16BigEndian(header), imageFormat = BinaryPrimitives.ReadUInt16BigEndian(header[2..]);
            int imageStart = (int)BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
            if (indexFormat is not (1 or 3) || imageFormat is not (17 or 18)) continue;
            for (int g = first; g <= last; g++)
            {
                int i = g - first;
                int start = indexFormat == 1 ? (int)BinaryPrimitives.ReadUInt32BigEndian(header[(8 + 4 * i)..]) : BinaryPrimitives.ReadUInt16BigEndian(header[(8 + 2 * i)..]);
                int end = indexFormat == 1 ? (int)BinaryPrimitives.ReadUInt32BigEndian(header[(12 + 4 * i)..]) : BinaryPrimitives.ReadUInt16BigEndian(header[(10 + 2 * i)..]);
                if (end <= start) continue;
                var data = cbdt[(imageStart + start)..];
                // Small metrics are 5 bytes, big ones 8; both begin height, width, bearing x, bearing y.
                int metrics = imageFormat == 17 ? 5 : 8;
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data[metrics..]);
                glyphs[g] = new Stored(imageStart + start + metrics + 4, length, data[1], data[0], (sbyte)data[2], (sbyte)data[3]);
            }
        }
        return glyphs.Count == 0 ? null : glyphs;
    }

    public bool Has(int glyph) => _glyphs.ContainsKey(glyph);

    /// <summary>The box of a glyph's picture drawn with an em of <paramref name="pixelSize"/> pixels, from the pen, y down.</summary>
    public (int X0, int Y0, int Width, int Height) Box(int glyph, int pixelSize)
    {
        if (!_glyphs.TryGetValue(glyph, out var g)) return default;
        float scale = (float)pixelSize / Ppem;
        int x0 = (int)MathF.Round(g.BearingX * scale), y0 = (int)MathF.Round(-g.BearingY * scale);
        return (x0, y0, Math.Max(1, (int)MathF.Round(g.Width * scale)), Math.Max(1, (int)MathF.Round(g.Height * scale)));
    }

    /// <summary>Draws the picture, straight RGBA, scaled to <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Draw(int glyph, Span<byte> rgba, int width, int height)
    {
        var picture = Decode(glyph);
        if (picture is null) return;
        Resample(picture, rgba, width, height);
    }

    private Decoded? Decode(int glyph)
    {
        if (!_glyphs.TryGetValue(glyph, out var g)) return null;
        lock (_gate)
        {
            if (_decoded.TryGetValue(glyph, out var kept)) return kept;
            ImageResult image;
            try
            {
                if (g.Offset + g.Length > _length) return null;
                image = ImageResult.FromMemory(new ReadOnlySpan<byte>(_data + g.Offset, g.Length).ToArray(), ColorComponents.RedGreenBlueAlpha);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                return null; // not a picture stb_image reads: the glyph draws nothing
            }
            if (_decoded.Count == DecodedKept) _decoded.Clear();
            return _decoded[glyph] = new Decoded(image.Data, image.Width, image.Height);
        }
    }

    // Each target pixel averages the source pixels it covers (weighted by how much of each it covers), in
    // premultiplied colour so that transparent pixels lend no colour to the edges.
    private static void Resample(Decoded source, Span<byte> target, int width, int height)
    {
        float sx = (float)source.Width / width, sy = (float)source.Height / height;
        var src = source.Pixels;
        for (int ty = 0; ty < height; ty++)
        {
            float y0 = ty * sy, y1 = y0 + sy;
            for (int tx = 0; tx < width; tx++)
            {
                float x0 = tx * sx, x1 = x0 + sx;
                float r = 0, g = 0, b = 0, a = 0, area = 0;
                for (int y = (int)y0; y < MathF.Min(y1, source.Height); y++)
                {
                    float wy = MathF.Min(y + 1, y1) - MathF.Max(y, y0);
                    for (int x = (int)x0; x < MathF.Min(x1, source.Width); x++)
                    {
                        float w = wy * (MathF.Min(x + 1, x1) - MathF.Max(x, x0));
                        int p = (y * source.Width + x) * 4;
                        float alpha = src[p + 3] * w;
                        r += src[p] * alpha;
                        g += src[p + 1] * alpha;
                        b += src[p + 2] * alpha;
                        a += alpha;
                        area += w;
                    }
                }
                int o = (ty * width + tx) * 4;
                if (a <= 0)
                {
                    target[o] = target[o + 1] = target[o + 2] = 255;
                    target[o + 3] = 0;
                    continue;
                }
                target[o] = (byte)MathF.Min(255, r / a + 0.5f);
                target[o + 1] = (byte)MathF.Min(255, g / a + 0.5f);
                target[o + 2] = (byte)MathF.Min(255, b / a + 0.5f);
                target[o + 3] = (byte)MathF.Min(255, a / area + 0.5f);
            }
        }
    }
}
