/*
 * Scans a string once from left to right, emitting one TextChar per code point with the style in
 * force there. At each '<', TryTag either applies a tag and returns the length to skip, or returns
 * 0 and the bracket is emitted as ordinary text. Open tags sit on a stack kept in parallel arrays,
 * which the style look-ups search from the innermost outwards. That stack is instance state and
 * Parse resets it at the start, so one instance can serve many texts but only one call at a time.
 */
using System.Globalization;

namespace Lots.Toolkit;

/// <summary>
/// Turns a string into styled code points, reading the tags &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; and
/// &lt;size=N&gt; with their closing tags. Anything else between angle brackets, and a closing tag with
/// nothing open, stays text. An unclosed tag applies to the end. Buffers are kept between calls.
/// </summary>
internal sealed class RichTextParser
{
    private enum Tag { Bold, Color, Size }

    /// <summary>
    /// Index d in all three arrays describes the same open tag, and only entries below _depth
    /// count. A slot the tag does not use holds a default, so check _open before reading a colour
    /// or size.
    /// </summary>
    private Tag[] _open = new Tag[8];
    private Color[] _colors = new Color[8];
    private float[] _sizes = new float[8];
    private int _depth;

    /// <summary>Fills <paramref name="chars"/> (grown as needed) and returns how many it holds.</summary>
    public int Parse(string text, bool richText, float size, bool bold, ref TextChar[] chars)
    {
        // Drops tags the previous text left open, which would otherwise style this one.
        _depth = 0;
        int count = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (richText && text[i] == '<')
            {
                int used = TryTag(text, i);
                if (used > 0)
                {
                    i += used;
                    continue;
                }
            }
            // A surrogate pair becomes one entry of length 2; a lone surrogate becomes U+FFFD with
            // length 1.
            int length = 1;
            int codePoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(text[i], text[i + 1]);
                length = 2;
            }
            else if (char.IsSurrogate(text[i])) codePoint = 0xFFFD;

            // The minimum of 16 lets an empty array grow, since doubling zero gives zero.
            if (count == chars.Length) Array.Resize(ref chars, Math.Max(16, chars.Length * 2));
            ref var c = ref chars[count++];
            // The array is reused, so this clears layout results left from an earlier text.
            c = default;
            c.CodePoint = codePoint;
            // Counts skipped tags too: in "<b>A</b>" the A has index 3.
            c.SourceIndex = i;
            c.SourceLength = length;
            c.Size = CurrentSize(size);
            c.Bold = bold || IsOpen(Tag.Bold);
            c.HasColor = TryCurrentColor(out c.Color);
            i += length;
        }
        return count;
    }

    // Returns the tag's length when text[start] begins a known tag (and applies it), else 0.
    private int TryTag(string text, int start)
    {
        // The nearest '>' may belong to a later tag. In "a < b <b>x" the first try sees " b <b"
        // and fails, but only that '<' becomes text, so the real tag is still read.
        int end = text.IndexOf('>', start + 1);
        if (end < 0) return 0;
        var body = text.AsSpan(start + 1, end - start - 1);
        int length = end - start + 1;

        if (body.Length > 1 && body[0] == '/')
        {
            var name = body[1..];
            Tag closing;
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) closing = Tag.Bold;
            else if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) closing = Tag.Color;
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) closing = Tag.Size;
            else return 0;
            return Close(closing) ? length : 0;
        }

        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            Push(Tag.Bold, default, 0);
            return length;
        }
        int eq = body.IndexOf('=');
        // Rejects a missing '=' as well as an empty key.
        if (eq <= 0) return 0;
        var key = body[..eq];
        var value = Unquote(body[(eq + 1)..]);
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase) && TryParseHex(value, out var color))
        {
            Push(Tag.Color, color, 0);
            return length;
        }
        // The size replaces the base size rather than scaling it; zero, negative and NaN values
        // leave the tag as text.
        if (key.Equals("size", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            Push(Tag.Size, default, size);
            return length;
        }
        return 0;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private void Push(Tag tag, Color color, float size)
    {
        if (_depth == _open.Length)
        {
            Array.Resize(ref _open, _depth * 2);
            Array.Resize(ref _colors, _depth * 2);
            Array.Resize(ref _sizes, _depth * 2);
        }
        _open[_depth] = tag;
        _colors[_depth] = color;
        _sizes[_depth] = size;
        _depth++;
    }

    // Closes the innermost open tag of the kind (tags of other kinds opened inside it stay open).
    private bool Close(Tag tag)
    {
        for (int d = _depth - 1; d >= 0; d--)
        {
            if (_open[d] != tag) continue;
            // Shifts later entries down to keep their nesting order: closing bold in bold, colour
            // leaves colour at index 0.
            for (int k = d; k < _depth - 1; k++)
            {
                _open[k] = _open[k + 1];
                _colors[k] = _colors[k + 1];
                _sizes[k] = _sizes[k + 1];
            }
            _depth--;
            return true;
        }
        return false;
    }

    private bool IsOpen(Tag tag)
    {
        for (int d = 0; d < _depth; d++)
            if (_open[d] == tag) return true;
        return false;
    }

    private float CurrentSize(float baseSize)
    {
        for (int d = _depth - 1; d >= 0; d--)
            if (_open[d] == Tag.Size) return _sizes[d];
        return baseSize;
    }

    private bool TryCurrentColor(out Color color)
    {
        for (int d = _depth - 1; d >= 0; d--)
        {
            if (_open[d] != Tag.Color) continue;
            color = _colors[d];
            return true;
        }
        color = default;
        return false;
    }

    // "#RRGGBB" or "#RRGGBBAA".
    private static bool TryParseHex(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        // The length test comes first, so an empty value never reaches value[0].
        if (value.Length != 7 && value.Length != 9 || value[0] != '#') return false;
        Span<byte> bytes = stackalloc byte[4];
        // Opaque unless a fourth pair overwrites it.
        bytes[3] = 255;
        // "#FF8000" has (7 - 1) / 2 = 3 pairs; b = 1 reads "80", giving 128.
        for (int b = 0; b < (value.Length - 1) / 2; b++)
            if (!byte.TryParse(value.Slice(1 + 2 * b, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bytes[b]))
                return false;
        color = new Color32(bytes[0], bytes[1], bytes[2], bytes[3]);
        return true;
    }
}
