using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using HarfBuzzSharp;

namespace Lots.Toolkit;

/// <summary>A glyph of a shaped character: its offset from the character's left edge on the baseline, in font units (y up).</summary>
internal readonly record struct ShapedGlyph(int Glyph, float X, float Y);

/// <summary>
/// Gives each character as a reader sees it (a grapheme: an emoji sequence, a flag, a letter with its marks)
/// the face that can show it — the emoji face for what is meant as emoji, else the text's own face, else the
/// first fallback face that has every part of it — resolves the bidirectional levels, and shapes the runs of
/// fallback faces with HarfBuzz: joined Arabic letters, ligatures, emoji sequences drawn as one picture, marks
/// placed on their letters. The text's own face keeps its own simpler path.
/// </summary>
internal sealed class FallbackShaping
{
    // One HarfBuzz font per face, made the first time the face shapes and kept while the face lives.
    private static readonly ConditionalWeakTable<Font, HarfBuzzSharp.Font> Shapers = new();

    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly Bidi _bidi = new();
    private char[] _text = new char[64];
    private int[] _charAt = new int[64];
    private int[] _startOf = new int[32];
    private int[] _codePoints = new int[8];
    private ShapedGlyph[] _glyphs = new ShapedGlyph[32];
    private int _glyphCount;

    public ReadOnlySpan<ShapedGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    /// <summary>Whether a text with these glyphs from its own face needs any of this.</summary>
    public static bool Needed(ReadOnlySpan<TextChar> chars)
    {
        foreach (ref readonly var c in chars)
            if (!c.Hidden && (c.Glyph == 0 || Emoji.MayWant(c.CodePoint) || Bidi.MayBeRightToLeft(c.CodePoint))) return true;
        return false;
    }

    /// <summary>
    /// Chooses faces, resolves levels and shapes; characters of the text's own face keep their glyphs. Returns
    /// whether some character reads right to left, so that lines must be shown in reading order.
    /// </summary>
    public bool Apply(Span<TextChar> chars, Font regular, Font bold, FontFallback fallback)
    {
        _glyphCount = 0;
        int length = FillText(chars);
        bool rightToLeft = false;
        for (int at = 0; at < length;)
        {
            int next = at + StringInfo.GetNextTextElementLength(_text.AsSpan(at, length - at));
            int first = _charAt[at], end = next < length ? _charAt[next] : chars.Length;
            ChooseFace(chars[first..end], chars[first].Bold ? bold : regular, fallback);
            for (int i = first; i < end; i++) rightToLeft |= Bidi.MayBeRightToLeft(chars[i].CodePoint);
            at = next;
        }
        if (rightToLeft)
        {
            _bidi.Resolve(chars);
            MirrorOwnFace(chars, regular, bold);
        }
        for (int start = 0; start < chars.Length;)
        {
            if (!chars[start].Shaped || chars[start].Font is not { } face)
            {
                start++;
                continue;
            }
            int end = start + 1;
            while (end < chars.Length && SameRun(chars[start], chars[end])) end++;
            Shape(chars, start, end, length, face);
            start = end;
        }
        return rightToLeft;
    }

    // The code points again as UTF-16, which character each unit belongs to, and where each starts.
    private int FillText(ReadOnlySpan<TextChar> chars)
    {
        int length = 0;
        if (_text.Length < 2 * chars.Length)
        {
            _text = new char[2 * chars.Length];
            _charAt = new int[2 * chars.Length];
        }
        if (_startOf.Length < chars.Length + 1) _startOf = new int[chars.Length + 1];
        for (int i = 0; i < chars.Length; i++)
        {
            _startOf[i] = length;
            int units = new Rune(chars[i].CodePoint).EncodeToUtf16(_text.AsSpan(length));
            for (int u = 0; u < units; u++) _charAt[length++] = i;
        }
        _startOf[chars.Length] = length;
        return length;
    }

    private void ChooseFace(Span<TextChar> cluster, Font own, FontFallback fallback)
    {
        for (int i = 1; i < cluster.Length; i++) cluster[i].Joined = true;
        if (cluster[0].Hidden) return;
        if (_codePoints.Length < cluster.Length) _codePoints = new int[cluster.Length * 2];
        var codePoints = _codePoints.AsSpan(0, cluster.Length);
        for (int i = 0; i < cluster.Length; i++) codePoints[i] = cluster[i].CodePoint;

        Font? face = null;
        var emoji = fallback.Emoji;
        if (emoji is not null && Emoji.Wants(codePoints) && emoji.HasGlyph(codePoints[0])) face = emoji;
        else if (HasAll(cluster)) return;
        else
        {
            foreach (var candidate in fallback.For(cluster[0].Bold))
                if (HasAll(candidate, codePoints)) { face = candidate; break; }
        }
        if (face is null) return;
        foreach (ref var c in cluster)
        {
            c.Font = face;
            c.Shaped = true;
        }
    }

    // The text's own face has every visible part (its glyphs are already looked up).
    private static bool HasAll(ReadOnlySpan<TextChar> cluster)
    {
        foreach (ref readonly var c in cluster)
            if (c.Glyph == 0 && !MissingGlyphs.IsIgnorable(c.CodePoint)) return false;
        return true;
    }

    private static bool HasAll(Font face, ReadOnlySpan<int> codePoints)
    {
        foreach (int cp in codePoints)
            if (!MissingGlyphs.IsIgnorable(cp) && !face.HasGlyph(cp)) return false;
        return true;
    }

    // Brackets of the text's own face in a right-to-left run show turned (a shaped run turns its own).
    private static void MirrorOwnFace(Span<TextChar> chars, Font regular, Font bold)
    {
        foreach (ref var c in chars)
        {
            if (c.Shaped || (c.Level & 1) == 0 || c.Hidden) continue;
            int mirrored = Bidi.Mirror(c.CodePoint);
            if (mirrored == c.CodePoint) continue;
            var own = c.Bold ? bold : regular;
            int glyph = own.GlyphIndex(mirrored);
            if (glyph == 0) continue;
            c.Glyph = glyph;
            c.Advance = own.Advance(glyph) * c.Size / own.UnitsPerEm;
        }
    }

    private static bool SameRun(in TextChar a, in TextChar b) =>
        b.Shaped && b.Font == a.Font && b.Size == a.Size && b.Level == a.Level;

    // Shapes chars [start, end) with the text around them as context. HarfBuzz gives the glyphs in the order
    // they are shown, grouped in clusters that each begin at a character: that character takes the cluster's
    // glyphs and advance, and the others of the cluster join it.
    private void Shape(Span<TextChar> chars, int start, int end, int length, Font face)
    {
        int from = _startOf[start], to = _startOf[end];
        _buffer.ClearContents();
        _buffer.AddUtf16(_text.AsSpan(0, length), from, to - from);
        _buffer.Direction = (chars[start].Level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        ShaperOf(face).Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (int i = start; i < end; i++) chars[i].ShapedCount = 0;
        float unit = chars[start].Size / face.UnitsPerEm;
        for (int g = 0; g < infos.Length;)
        {
            uint cluster = infos[g].Cluster;
            ref var owner = ref chars[_charAt[cluster]];
            owner.ShapedStart = _glyphCount;
            float pen = 0;
            for (; g < infos.Length && infos[g].Cluster == cluster; g++)
            {
                if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
                _glyphs[_glyphCount++] = new ShapedGlyph((int)infos[g].Codepoint, pen + positions[g].XOffset, positions[g].YOffset);
                pen += positions[g].XAdvance;
            }
            owner.ShapedCount = _glyphCount - owner.ShapedStart;
            owner.Glyph = _glyphs[owner.ShapedStart].Glyph;
            owner.Advance = pen * unit;
        }
        for (int i = start; i < end; i++)
        {
            ref var c = ref chars[i];
            if (c.ShapedCount > 0) continue;
            c.Hidden = true;
            c.Joined |= i > start;
            c.Glyph = 0;
            c.Advance = 0;
        }
    }

    private static HarfBuzzSharp.Font ShaperOf(Font face) => Shapers.GetValue(face, static f =>
    {
        using var blob = new Blob(f.Data, f.Length, MemoryMode.ReadOnly);
        using var hbFace = new Face(blob, f.Index);
        var font = new HarfBuzzSharp.Font(hbFace);
        font.SetFunctionsOpenType();
        font.SetScale(f.UnitsPerEm, f.UnitsPerEm);
        return font;
    });
}
