using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Lays a string out in a rectangle: reads its tags, breaks it into lines (at line breaks, and at the
/// rectangle's width when wrapping), aligns the lines and places one glyph per visible code point. What the
/// text's faces cannot show comes from the settings' fallback faces, shaped (emoji sequences, joined scripts), and
/// right-to-left runs are shown in reading order; a line keeps the height of the text's own face.
/// Everything is in the text's local space (design units, y up). Buffers are reused, so laying out again
/// allocates nothing once they are large enough.
/// </summary>
public sealed class TextLayout
{
    private const float Epsilon = 0.001f;

    private readonly RichTextParser _parser = new();
    private TextChar[] _chars = new TextChar[32];
    private int _charCount;
    private TextLine[] _lines = new TextLine[4];
    private int _lineCount;
    private PlacedGlyph[] _glyphs = new PlacedGlyph[32];
    private int _glyphCount;
    private int[] _lineStarts = new int[5];
    private int _lineStartCount;
    private int _sourceLength;
    private float _baseSize;
    private float _scale = 1f;
    private FallbackShaping? _shaping;
    private bool _shaped;
    private bool _reordered;
    private int[] _order = new int[32];
    private float[] _room = new float[32];

    /// <summary>Every line, including any a truncating rectangle does not show.</summary>
    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);

    /// <summary>How many of <see cref="Lines"/>, from the first, are drawn.</summary>
    public int VisibleLineCount { get; private set; }

    public ReadOnlySpan<PlacedGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    /// <summary>Width of the widest visible line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the visible lines, from the first line's top to the last line's bottom.</summary>
    public float Height { get; private set; }

    /// <summary>
    /// Bounds of the placed glyphs with room to spare: from each pen position one em to the left and down,
    /// two to the right and one and a half up, more than any glyph's ink reaches. Empty without glyphs.
    /// </summary>
    public Rect InkBounds { get; private set; }

    /// <summary>The largest size a glyph is drawn at (0 without glyphs).</summary>
    public float MaxGlyphSize { get; private set; }

    /// <summary>
    /// Where the glyphs of each visible line begin in <see cref="Glyphs"/>, and after the last one where
    /// they end; within a line the pens go from left to right. Empty when some line's pens do not, so a
    /// reader that needs that order must take the glyphs one by one.
    /// </summary>
    public ReadOnlySpan<int> LineGlyphStarts => _lineStarts.AsSpan(0, _lineStartCount);

    /// <summary>The font size laid out with (the best-fit size when best fit is on).</summary>
    public float FontSize { get; private set; }

    /// <summary>Lays <paramref name="text"/> out in <paramref name="rect"/>.</summary>
    public void Build(string text, in TextSettings settings, Rect rect)
    {
        _lineCount = _glyphCount = _lineStartCount = 0;
        InkBounds = default;
        MaxGlyphSize = 0;
        VisibleLineCount = 0;
        Width = Height = 0;
        FontSize = _baseSize = settings.FontSize;
        _scale = 1f;
        _sourceLength = text.Length;
        var regular = settings.Regular ?? settings.Bold;
        var bold = settings.Bold ?? settings.Regular;
        if (regular is null || bold is null || !(settings.FontSize > 0))
        {
            _charCount = 0;
            return;
        }

        _charCount = _parser.Parse(text, settings.RichText, settings.FontSize, settings.BoldStyle, ref _chars);
        ResolveGlyphs(regular, bold, settings.Fallback);

        // Zero width means no width was given, not that every character needs a line of its own.
        bool wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap && rect.Width > 0;
        if (settings.BestFit)
        {
            FontSize = BestFitSize(settings, rect, wrap, regular, bold);
            _scale = FontSize / settings.FontSize;
        }
        BreakLines(_scale, wrap, rect.Width, regular, bold, settings.LineSpacing);
        Place(settings, rect);
    }

    // Finds the largest whole size in the best-fit range at which every line fits the rectangle.
    private float BestFitSize(in TextSettings settings, Rect rect, bool wrap, Font regular, Font bold)
    {
        int low = Math.Max(1, settings.BestFitMinSize), high = Math.Max(low, settings.BestFitMaxSize);
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            BreakLines(mid / settings.FontSize, wrap, rect.Width, regular, bold, settings.LineSpacing);
            if (Fits(rect))
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best;
    }

    private bool Fits(Rect rect)
    {
        if (_lineCount > 0 && -_lines[_lineCount - 1].Bottom > rect.Height + Epsilon) return false;
        for (int i = 0; i < _lineCount; i++)
            if (_lines[i].Width > rect.Width + Epsilon) return false;
        return true;
    }

    private void ResolveGlyphs(Font regular, Font bold, FontFallback? fallback)
    {
        for (int i = 0; i < _charCount; i++)
        {
            ref var c = ref _chars[i];
            c.Font = c.Bold ? bold : regular;
            c.Hidden = IsControl(c.CodePoint);
            c.Glyph = c.Hidden ? 0 : c.Font.GlyphIndex(c.CodePoint);
            float unit = c.Size / c.Font.UnitsPerEm;
            c.Advance = c.Hidden ? 0 : c.Font.Advance(c.Glyph) * unit;
        }
        var chars = _chars.AsSpan(0, _charCount);
        _shaped = _reordered = false;
        if (fallback is not null && FallbackShaping.Needed(chars))
        {
            _shaping ??= new FallbackShaping();
            _reordered = _shaping.Apply(chars, regular, bold, fallback);
            _shaped = true;
        }
        MissingGlyphs.Hide(chars);
        if (_reordered && _order.Length < _charCount)
        {
            _order = new int[Math.Max(_charCount, _order.Length * 2)];
            _room = new float[_order.Length];
        }
    }

    private static bool IsControl(int codePoint) => codePoint < 0x20 && codePoint != '\t';

    // Kerning with the character before, when both are drawn with the same font and size.
    private float Kerning(int i)
    {
        if (i == 0) return 0;
        ref var a = ref _chars[i - 1];
        ref var b = ref _chars[i];
        if (a.Font != b.Font || a.Size != b.Size || a.Glyph == 0 || b.Glyph == 0 || a.Shaped || b.Shaped) return 0;
        return b.Font!.Kerning(a.Glyph, b.Glyph) * b.Size / b.Font.UnitsPerEm;
    }

    // Fills _lines (positions relative to the block's top, y up) and each character's X and Line.
    private void BreakLines(float scale, bool wrap, float width, Font regular, Font bold, float lineSpacing)
    {
        _lineCount = 0;
        if (_reordered)
            for (int i = 0; i < _charCount; i++) _order[i] = i;
        int start = 0, breakAt = -1;
        float pen = 0;
        for (int i = 0; i < _charCount; i++)
        {
            ref var c = ref _chars[i];
            if (c.CodePoint == '\n')
            {
                c.X = pen;
                c.Line = _lineCount;
                EndLine(start, i, scale, regular, bold, lineSpacing);
                start = i + 1;
                breakAt = -1;
                pen = 0;
                continue;
            }
            float x = PenFor(i, start, pen, scale, ref breakAt);
            float advance = c.Advance * scale;
            if (wrap && i > start && !c.Joined && !LineBreaking.IsWhiteSpace(c.CodePoint) && x + advance > width + Epsilon)
            {
                // Break at the last opportunity on the line, or inside a word too long for a line of its own.
                int next = breakAt > start ? breakAt : i;
                EndLine(start, next, scale, regular, bold, lineSpacing);
                start = next;
                breakAt = -1;
                pen = 0;
                for (int j = start; j < i; j++)
                {
                    ref var moved = ref _chars[j];
                    moved.X = PenFor(j, start, pen, scale, ref breakAt);
                    moved.Line = _lineCount;
                    pen = moved.X + moved.Advance * scale;
                }
                x = PenFor(i, start, pen, scale, ref breakAt);
            }
            c.X = x;
            c.Line = _lineCount;
            pen = x + advance;
        }
        EndLine(start, _charCount, scale, regular, bold, lineSpacing);
    }

    // Where character i goes on the line that starts at start, given the pen after the character before;
    // notes a break opportunity before it.
    private float PenFor(int i, int start, float pen, float scale, ref int breakAt)
    {
        if (i == start) return 0;
        if (!_chars[i].Joined && LineBreaking.CanBreakBetween(_chars[i - 1].CodePoint, _chars[i].CodePoint)) breakAt = i;
        return pen + Kerning(i) * scale;
    }

    // Closes the line of characters [start, end). The font's line gap counts with the descent.
    private void EndLine(int start, int end, float scale, Font regular, Font bold, float lineSpacing)
    {
        if (_reordered) ShowInReadingOrder(start, end, scale);
        float width = 0, ascent = 0, descent = 0;
        bool any = false;
        for (int i = start; i < end; i++)
        {
            ref var c = ref _chars[i];
            if (!LineBreaking.IsWhiteSpace(c.CodePoint)) width = MathF.Max(width, c.X + c.Advance * scale);
            // Lines are as tall as the text's own face makes them, whichever face draws a character.
            var own = c.Bold ? bold : regular;
            float unit = c.Size * scale / own.UnitsPerEm;
            ascent = MathF.Max(ascent, own.Ascent * unit);
            descent = MathF.Max(descent, (own.Descent + own.LineGap) * unit);
            any = true;
        }
        if (!any)
        {
            // An empty line is as tall as the style at its line break (or the text's own size).
            float size = (end < _charCount ? _chars[end].Size : end > 0 ? _chars[end - 1].Size : _baseSize) * scale;
            var font = end < _charCount && _chars[end].Bold ? bold : regular;
            ascent = font.Ascent * size / font.UnitsPerEm;
            descent = (font.Descent + font.LineGap) * size / font.UnitsPerEm;
        }

        float baseline;
        if (_lineCount == 0) baseline = -ascent;
        else
        {
            ref var previous = ref _lines[_lineCount - 1];
            baseline = previous.Baseline - (previous.Descent + ascent) * lineSpacing;
        }
        int sourceStart = start < _charCount ? _chars[start].SourceIndex : _sourceLength;
        int sourceEnd = end < _charCount ? _chars[end].SourceIndex : _sourceLength;
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new TextLine(sourceStart, sourceEnd, 0, baseline, width, ascent, descent);
    }

    // Places the characters of a line from the left in the order they are read: each keeps its room (its
    // advance and the kerning after it). _order then holds the line's characters from left to right.
    private void ShowInReadingOrder(int start, int end, float scale)
    {
        var order = _order.AsSpan(start, end - start);
        Bidi.Reorder(_chars.AsSpan(0, _charCount), start, end, order);
        for (int i = start; i < end; i++)
            _room[i] = (i + 1 < end ? _chars[i + 1].X : _chars[i].X + _chars[i].Advance * scale) - _chars[i].X;
        float pen = 0;
        foreach (int i in order)
        {
            _chars[i].X = pen;
            pen += _room[i];
        }
    }

    // Aligns the lines in the rectangle, drops those a truncating rectangle cannot hold, and places the glyphs.
    private void Place(in TextSettings settings, Rect rect)
    {
        int visible = _lineCount;
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            // The first line always shows, so a rectangle a little short for its font still shows its text.
            visible = 1;
            while (visible < _lineCount && -_lines[visible].Bottom <= rect.Height + Epsilon) visible++;
        }
        VisibleLineCount = visible;
        float blockHeight = -_lines[visible - 1].Bottom;
        Height = blockHeight;
        float top = rect.YMax - (rect.Height - blockHeight) * settings.Alignment.Vertical();
        float across = settings.Alignment.Horizontal();

        for (int l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            float x = rect.X + (rect.Width - line.Width) * across;
            _lines[l] = line with { X = x, Baseline = top + line.Baseline };
            if (l < visible) Width = MathF.Max(Width, line.Width);
        }

        if (_lineStarts.Length < visible + 1) _lineStarts = new int[Math.Max(visible + 1, _lineStarts.Length * 2)];
        int nextLine = 0;
        bool leftToRight = true;
        float lastX = float.NegativeInfinity;
        var shapedGlyphs = _shaped && _shaping is not null ? _shaping.Glyphs : default;
        for (int k = 0; k < _charCount; k++)
        {
            ref var c = ref _chars[_reordered ? _order[k] : k];
            if (c.Line >= visible) break;
            for (; nextLine <= c.Line; nextLine++, lastX = float.NegativeInfinity) _lineStarts[nextLine] = _glyphCount;
            if (c.Hidden || LineBreaking.IsWhiteSpace(c.CodePoint) || c.Font is not { } font) continue;
            ref var line = ref _lines[c.Line];
            var pen = new Vector2(line.X + c.X, line.Baseline);
            if (c.ShapedCount == 0)
            {
                Add(c, font, c.Glyph, pen, ref leftToRight, ref lastX);
                continue;
            }
            float unit = c.Size * _scale / font.UnitsPerEm;
            foreach (var g in shapedGlyphs.Slice(c.ShapedStart, c.ShapedCount))
                Add(c, font, g.Glyph, pen + new Vector2(g.X, g.Y) * unit, ref leftToRight, ref lastX);
        }
        for (; nextLine <= visible; nextLine++) _lineStarts[nextLine] = _glyphCount;
        _lineStartCount = leftToRight ? visible + 1 : 0;

        if (_glyphCount == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < _glyphCount; i++)
        {
            ref readonly var g = ref _glyphs[i];
            min = Vector2.Min(min, g.Origin - new Vector2(g.Size, g.Size));
            max = Vector2.Max(max, g.Origin + new Vector2(2 * g.Size, 1.5f * g.Size));
            MaxGlyphSize = MathF.Max(MaxGlyphSize, g.Size);
        }
        InkBounds = Rect.MinMax(min, max);
    }

    private void Add(in TextChar c, Font font, int glyph, Vector2 origin, ref bool leftToRight, ref float lastX)
    {
        if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        leftToRight &= origin.X >= lastX;
        lastX = origin.X;
        _glyphs[_glyphCount++] = new PlacedGlyph(font, glyph, c.CodePoint, c.SourceIndex, origin, c.Size * _scale, c.HasColor, c.Color);
    }

    /// <summary>
    /// The caret before the code point at <paramref name="sourceIndex"/> of the source string (or after the last):
    /// its foot on the line's bottom and its height, in local space.
    /// </summary>
    public (Vector2 Bottom, float Height) GetCaret(int sourceIndex)
    {
        if (_lineCount == 0) return (Vector2.Zero, 0);
        int line;
        float x;
        int at = FirstCharAtOrAfter(sourceIndex);
        if (at < _charCount)
        {
            line = _chars[at].Line;
            x = _lines[line].X + Edge(_chars[at], after: false);
        }
        else if (_charCount == 0)
        {
            line = 0;
            x = _lines[0].X;
        }
        else
        {
            // After the last character: at the end of its line, or at the start of the line a final break opens.
            ref var last = ref _chars[_charCount - 1];
            line = last.CodePoint == '\n' ? last.Line + 1 : last.Line;
            x = last.CodePoint == '\n' ? _lines[line].X : _lines[line].X + Edge(last, after: true);
        }
        var l = _lines[line];
        return (new Vector2(x, l.Bottom), l.Ascent + l.Descent);
    }

    // The side of a character a caret before or after it stands at: its right side is where a right-to-left one begins.
    private float Edge(in TextChar c, bool after) => (c.Level & 1) == 1 != after ? c.X + c.Advance * _scale : c.X;

    // Characters are in source order, so the search halves: an input field asks this every frame,
    // and its text may be a paste of any length.
    private int FirstCharAtOrAfter(int sourceIndex)
    {
        int low = 0, high = _charCount;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (_chars[mid].SourceIndex < sourceIndex) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    /// <summary>The source index of the caret position nearest to a local point.</summary>
    public int GetSourceIndexAt(Vector2 local)
    {
        if (_lineCount == 0) return 0;
        int line = _lineCount - 1;
        for (int l = 0; l < _lineCount; l++)
            if (local.Y >= _lines[l].Bottom) { line = l; break; }

        var target = _lines[line];
        int best = target.SourceEnd;
        // The line's end is after its last character, which is at its left when that reads right to left.
        int last = FirstCharAtOrAfter(target.SourceEnd) - 1;
        float end = last >= 0 && _chars[last].Line == line && (_chars[last].Level & 1) == 1
            ? target.X + Edge(_chars[last], after: true) : target.X + target.Width;
        float bestDistance = MathF.Abs(end - local.X);
        for (int i = 0; i < _charCount; i++)
        {
            ref var c = ref _chars[i];
            if (c.Line != line || c.CodePoint == '\n') continue;
            float d = MathF.Abs(target.X + Edge(c, after: false) - local.X);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c.SourceIndex;
            }
        }
        return best;
    }
}
