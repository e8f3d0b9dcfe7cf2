namespace Lots.Toolkit;

/// <summary>
/// What a text shows for characters neither its font nor any face it falls back to has a glyph for:
/// one box per character as the reader sees it. The invisible parts of such a character — joiners,
/// variation selectors, skin-tone modifiers, the second half of a flag, the characters joined to it —
/// and invisible format characters the font lacks draw nothing and take no room, instead of a box each.
/// </summary>
internal static class MissingGlyphs
{
    private const int ZeroWidthJoiner = 0x200D;
    private const int Keycap = 0x20E3;

    /// <summary>Marks the characters that draw nothing; their glyph and advance are cleared.</summary>
    public static void Hide(Span<TextChar> chars)
    {
        bool inBox = false, joined = false, openFlag = false;
        for (int i = 0; i < chars.Length; i++)
        {
            ref var c = ref chars[i];
            int cp = c.CodePoint;
            bool missing = c.Glyph == 0;
            bool ignorable = IsIgnorable(cp);
            bool hide = c.Hidden
                || (missing && ignorable)
                || (missing && inBox && (joined || IsModifier(cp) || cp == Keycap || (openFlag && IsRegional(cp))));
            if (hide)
            {
                c.Hidden = true;
                c.Glyph = 0;
                c.Advance = 0;
                if (IsRegional(cp)) openFlag = false;
            }
            else if (!ignorable)
            {
                inBox = missing;
                openFlag = missing && IsRegional(cp);
            }
            joined = cp == ZeroWidthJoiner;
        }
    }

    /// <summary>Format characters that are never seen themselves.</summary>
    public static bool IsIgnorable(int cp) =>
        cp is >= 0x200B and <= 0x200F or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x206F
            or >= 0xFE00 and <= 0xFE0F or 0xFEFF or >= 0xE0000 and <= 0xE0FFF;

    private static bool IsModifier(int cp) => cp is >= 0x1F3FB and <= 0x1F3FF;

    private static bool IsRegional(int cp) => cp is >= 0x1F1E6 and <= 0x1F1FF;
}
