namespace Lots.Toolkit;

/// <summary>One code point of a text after its tags are read, with its style and, once laid out, its place.</summary>
internal struct TextChar
{
    public int CodePoint;

    /// <summary>Where the code point starts in the source string, and how many chars it takes (2 for a surrogate pair).</summary>
    public int SourceIndex;
    public int SourceLength;

    public float Size;
    public bool Bold;
    public bool HasColor;
    public Color Color;

    // Filled in by the layout.
    public Font? Font;
    public int Glyph;
    public float Advance;

    /// <summary>Draws nothing and takes no room (a control character, or part of a character the font lacks).</summary>
    public bool Hidden;

    /// <summary>Belongs to the character before (the rest of what a reader sees as one): no line breaks before it.</summary>
    public bool Joined;

    /// <summary>
    /// Drawn from a run shaped as a whole (a face the text falls back to): its glyphs are
    /// <see cref="ShapedCount"/> glyphs of the shaped run from <see cref="ShapedStart"/>, and its advance is theirs.
    /// </summary>
    public bool Shaped;
    public int ShapedStart;
    public int ShapedCount;

    /// <summary>Its bidirectional level: even left to right, odd right to left.</summary>
    public byte Level;

    /// <summary>Pen position from the left of its line.</summary>
    public float X;
    public int Line;
}
