using System.Globalization;

namespace Lots.Toolkit;

/// <summary>
/// Which characters are drawn as emoji: those Unicode presents as emoji by default, and sequences that ask for
/// it (a variation selector 16, a keycap, a skin tone, a joiner between pictographs, a flag's pair or tags).
/// A variation selector 15 asks for text instead.
/// </summary>
internal static class Emoji
{
    private const int TextStyle = 0xFE0E;
    private const int EmojiStyle = 0xFE0F;
    private const int Keycap = 0x20E3;
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>Whether the character asks for the emoji face on its own or is part of a sequence that may.</summary>
    public static bool MayWant(int cp) =>
        cp is EmojiStyle or Keycap or ZeroWidthJoiner || IsModifier(cp) || IsRegional(cp) || IsPresentation(cp);

    /// <summary>Whether a character as the reader sees it (its code points) is meant to be drawn as an emoji.</summary>
    public static bool Wants(ReadOnlySpan<int> cluster)
    {
        if (cluster.IsEmpty || cluster.Contains(TextStyle)) return false;
        int first = cluster[0];
        if (IsRegional(first) || cluster.Contains(EmojiStyle) || cluster.Contains(Keycap)) return true;
        bool pictograph = CharUnicodeInfo.GetUnicodeCategory(first) == UnicodeCategory.OtherSymbol;
        if (pictograph)
            foreach (int cp in cluster[1..])
                if (cp == ZeroWidthJoiner || IsModifier(cp) || IsTag(cp)) return true;
        return IsPresentation(first);
    }

    private static bool IsModifier(int cp) => cp is >= 0x1F3FB and <= 0x1F3FF;

    private static bool IsRegional(int cp) => cp is >= 0x1F1E6 and <= 0x1F1FF;

    private static bool IsTag(int cp) => cp is >= 0xE0020 and <= 0xE007F;

    /// <summary>Unicode's Emoji_Presentation property.</summary>
    public static bool IsPresentation(int cp)
    {
        // Nothing between the last of the symbols' blocks and the first of the pictographs'.
        if (cp < Presentation[0] || cp is > 0x2B55 and < 0x1F004) return false;
        int low = 0, high = Presentation.Length / 2 - 1;
        while (low <= high)
        {
            int mid = (low + high) >>> 1;
            if (cp < Presentation[2 * mid]) high = mid - 1;
            else if (cp > Presentation[2 * mid + 1]) low = mid + 1;
            else return true;
        }
        return false;
    }

    // Made by tools/fonts/emoji-presentation.py from Unicode's emoji-data.txt (Unicode 15.0).
    private static ReadOnlySpan<int> Presentation =>
    [
        // 81 ranges, first and last code point of each.
        0x231A, 0x231B, 0x23E9, 0x23EC, 0x23F0, 0x23F0, 0x23F3, 0x23F3, 0x25FD, 0x25FE, 0x2614, 0x2615,
        0x2648, 0x2653, 0x267F, 0x267F, 0x2693, 0x2693, 0x26A1, 0x26A1, 0x26AA, 0x26AB, 0x26BD, 0x26BE,
        0x26C4, 0x26C5, 0x26CE, 0x26CE, 0x26D4, 0x26D4, 0x26EA, 0x26EA, 0x26F2, 0x26F3, 0x26F5, 0x26F5,
        0x26FA, 0x26FA, 0x26FD, 0x26FD, 0x2705, 0x2705, 0x270A, 0x270B, 0x2728, 0x2728, 0x274C, 0x274C,
        0x274E, 0x274E, 0x2753, 0x2755, 0x2757, 0x2757, 0x2795, 0x2797, 0x27B0, 0x27B0, 0x27BF, 0x27BF,
        0x2B1B, 0x2B1C, 0x2B50, 0x2B50, 0x2B55, 0x2B55, 0x1F004, 0x1F004, 0x1F0CF, 0x1F0CF, 0x1F18E, 0x1F18E,
        0x1F191, 0x1F19A, 0x1F1E6, 0x1F1FF, 0x1F201, 0x1F201, 0x1F21A, 0x1F21A, 0x1F22F, 0x1F22F, 0x1F232, 0x1F236,
        0x1F238, 0x1F23A, 0x1F250, 0x1F251, 0x1F300, 0x1F320, 0x1F32D, 0x1F335, 0x1F337, 0x1F37C, 0x1F37E, 0x1F393,
        0x1F3A0, 0x1F3CA, 0x1F3CF, 0x1F3D3, 0x1F3E0, 0x1F3F0, 0x1F3F4, 0x1F3F4, 0x1F3F8, 0x1F43E, 0x1F440, 0x1F440,
        0x1F442, 0x1F4FC, 0x1F4FF, 0x1F53D, 0x1F54B, 0x1F54E, 0x1F550, 0x1F567, 0x1F57A, 0x1F57A, 0x1F595, 0x1F596,
        0x1F5A4, 0x1F5A4, 0x1F5FB, 0x1F64F, 0x1F680, 0x1F6C5, 0x1F6CC, 0x1F6CC, 0x1F6D0, 0x1F6D2, 0x1F6D5, 0x1F6D7,
        0x1F6DC, 0x1F6DF, 0x1F6EB, 0x1F6EC, 0x1F6F4, 0x1F6FC, 0x1F7E0, 0x1F7EB, 0x1F7F0, 0x1F7F0, 0x1F90C, 0x1F93A,
        0x1F93C, 0x1F945, 0x1F947, 0x1F9FF, 0x1FA70, 0x1FA7C, 0x1FA80, 0x1FA88, 0x1FA90, 0x1FABD, 0x1FABF, 0x1FAC5,
        0x1FACE, 0x1FADB, 0x1FAE0, 0x1FAE8, 0x1FAF0, 0x1FAF8,
    ];
}
