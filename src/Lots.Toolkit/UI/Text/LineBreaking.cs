namespace Lots.Toolkit;

/// <summary>
/// Where a line may break: after white space, and between two characters when either is Chinese or
/// Japanese, except before closing punctuation and small kana or after an opening bracket. Korean is
/// written with spaces between words and breaks at them, as Latin text does (a word longer than the
/// line still breaks inside itself).
/// </summary>
internal static class LineBreaking
{
    public static bool IsWhiteSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    /// <summary>Whether a line may start at <paramref name="next"/> when <paramref name="previous"/> ends the line before.</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (IsWhiteSpace(next)) return false;
        if (IsWhiteSpace(previous)) return true;
        if (!IsIdeographic(previous) && !IsIdeographic(next)) return false;
        return !NoLineStart(next) && !NoLineEnd(previous);
    }

    /// <summary>Scripts written without spaces between words, where a line may break between any two characters.</summary>
    public static bool IsIdeographic(int c) =>
        c is >= 0x2E80 and <= 0x303F        // CJK radicals, ideographic symbols and punctuation
        or >= 0x3040 and <= 0x312F          // kana, Bopomofo
        or >= 0x3190 and <= 0x31FF          // kanbun, strokes, kana extensions
        or >= 0x3200 and <= 0x4DBF          // enclosed and compatibility CJK, extension A
        or >= 0x4E00 and <= 0x9FFF          // unified ideographs
        or >= 0xF900 and <= 0xFAFF          // compatibility ideographs
        or >= 0xFE30 and <= 0xFE4F          // CJK compatibility forms
        or >= 0xFF00 and <= 0xFFEF          // half-width and full-width forms
        or >= 0x1F000 and <= 0x1FAFF        // emoji and pictographs
        or >= 0x20000 and <= 0x3FFFF;       // supplementary ideographs

    // Closing punctuation, prolonged sound mark, iteration marks and small kana (kinsoku shori).
    private static bool NoLineStart(int c) => c switch
    {
        ')' or ']' or '}' or ',' or '.' or '!' or '?' or ':' or ';' or '%' => true,
        '、' or '。' or '，' or '．' or '・' or '：' or '；' or '？' or '！' or '％' => true,
        '）' or '］' or '｝' or '」' or '』' or '〕' or '〉' or '》' or '】' or '〙' or '〗' or '〟' => true,
        '’' or '”' or 'ー' or '々' or '〻' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ' or '…' or '‥' => true,
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ' => true,
        'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ' => true,
        _ => false,
    };

    // Opening brackets and quotes.
    private static bool NoLineEnd(int c) => c switch
    {
        '(' or '[' or '{' or '¿' or '¡' => true,
        '（' or '［' or '｛' or '「' or '『' or '〔' or '〈' or '《' or '【' or '〘' or '〖' or '〝' or '‘' or '“' => true,
        _ => false,
    };
}
