using System.Globalization;

namespace Lots.Toolkit;

/// <summary>
/// Right-to-left text in reading order: the Unicode bidirectional algorithm for plain text without explicit
/// embeddings. Each paragraph (up to a line break) takes its direction from its first strong letter; numbers
/// keep their own order inside right-to-left runs; neutrals between two runs of one direction join them. Levels
/// are resolved on the whole text, and each line is then reordered on its own.
/// </summary>
internal sealed class Bidi
{
    private enum Kind : byte { L, R, AL, EN, AN, ES, ET, CS, NSM, WS, ON }

    private Kind[] _kinds = new Kind[32];

    /// <summary>Whether a character is of a right-to-left script's blocks (Hebrew, Arabic and the like).</summary>
    public static bool MayBeRightToLeft(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF
            or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    /// <summary>Sets each character's <see cref="TextChar.Level"/>: even left to right, odd right to left.</summary>
    public void Resolve(Span<TextChar> chars)
    {
        if (_kinds.Length < chars.Length) _kinds = new Kind[Math.Max(chars.Length, _kinds.Length * 2)];
        for (int i = 0; i < chars.Length; i++)
            _kinds[i] = chars[i].Joined ? Kind.NSM : chars[i].CodePoint == '\n' ? Kind.WS : Classify(chars[i].CodePoint);
        for (int start = 0; start < chars.Length;)
        {
            int end = start;
            while (end < chars.Length && chars[end].CodePoint != '\n') end++;
            ResolveParagraph(chars[start..end], _kinds.AsSpan(start, end - start));
            start = end + 1;
        }
    }

    private static void ResolveParagraph(Span<TextChar> chars, Span<Kind> kinds)
    {
        int level = 0;
        foreach (var k in kinds)
        {
            if (k == Kind.L) break;
            if (k is Kind.R or Kind.AL) { level = 1; break; }
        }
        var outside = level == 1 ? Kind.R : Kind.L;

        // Weak types: marks take the kind before them; numbers after Arabic letters are Arabic numbers;
        // separators inside a number and signs next to one belong to it.
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] == Kind.NSM) kinds[i] = i == 0 ? outside : kinds[i - 1];
        var strong = outside;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.L or Kind.R or Kind.AL) strong = kinds[i];
            else if (kinds[i] == Kind.EN && strong == Kind.AL) kinds[i] = Kind.AN;
        }
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] == Kind.AL) kinds[i] = Kind.R;
        for (int i = 1; i + 1 < kinds.Length; i++)
        {
            var (before, after) = (kinds[i - 1], kinds[i + 1]);
            if (kinds[i] == Kind.ES && before == Kind.EN && after == Kind.EN) kinds[i] = Kind.EN;
            else if (kinds[i] == Kind.CS && before == after && before is Kind.EN or Kind.AN) kinds[i] = before;
        }
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.ET) continue;
            int end = i;
            while (end < kinds.Length && kinds[end] == Kind.ET) end++;
            bool number = (i > 0 && kinds[i - 1] == Kind.EN) || (end < kinds.Length && kinds[end] == Kind.EN);
            if (number) kinds[i..end].Fill(Kind.EN);
            i = end - 1;
        }
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] is Kind.ES or Kind.ET or Kind.CS) kinds[i] = Kind.ON;
        strong = outside;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.L or Kind.R) strong = kinds[i];
            else if (kinds[i] == Kind.EN && strong == Kind.L) kinds[i] = Kind.L;
        }

        // Neutrals: between two runs of one direction they take it, else the paragraph's.
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is not (Kind.WS or Kind.ON)) continue;
            int end = i;
            while (end < kinds.Length && kinds[end] is Kind.WS or Kind.ON) end++;
            var before = i == 0 ? outside : Direction(kinds[i - 1]);
            var after = end == kinds.Length ? outside : Direction(kinds[end]);
            kinds[i..end].Fill(before == after ? before : outside);
            i = end - 1;
        }

        for (int i = 0; i < chars.Length; i++)
        {
            var k = kinds[i];
            chars[i].Level = (byte)(level == 0
                ? k switch { Kind.R => 1, Kind.EN or Kind.AN => 2, _ => 0 }
                : k switch { Kind.L or Kind.EN or Kind.AN => 2, _ => 1 });
        }
    }

    // Numbers count as right to left next to neutrals.
    private static Kind Direction(Kind k) => k == Kind.L ? Kind.L : Kind.R;

    /// <summary>
    /// Fills <paramref name="order"/> with the indices <paramref name="start"/> to <paramref name="end"/> of one line
    /// as they are shown from left to right: each run at a level or above is turned around, from the highest level
    /// down to the lowest odd one. White space at the line's end stays there.
    /// </summary>
    public static void Reorder(ReadOnlySpan<TextChar> chars, int start, int end, Span<int> order)
    {
        for (int k = 0; k < end - start; k++) order[k] = start + k;
        int last = end;
        while (last > start && LineBreaking.IsWhiteSpace(chars[last - 1].CodePoint)) last--;
        int highest = 0, lowestOdd = int.MaxValue;
        for (int i = start; i < last; i++)
        {
            int level = chars[i].Level;
            highest = Math.Max(highest, level);
            if ((level & 1) == 1) lowestOdd = Math.Min(lowestOdd, level);
        }
        int count = last - start;
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int k = 0; k < count; k++)
            {
                if (chars[order[k]].Level < level) continue;
                int runEnd = k;
                while (runEnd < count && chars[order[runEnd]].Level >= level) runEnd++;
                order[k..runEnd].Reverse();
                k = runEnd;
            }
        }
    }

    /// <summary>The character a bracket shows as in a right-to-left run, or itself.</summary>
    public static int Mirror(int cp) => cp switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        '«' => '»', '»' => '«', '‹' => '›', '›' => '‹',
        '（' => '）', '）' => '（', '［' => '］', '］' => '［', '｛' => '｝', '｝' => '｛',
        _ => cp,
    };

    private static Kind Classify(int cp)
    {
        if (cp < 0x80)
        {
            if (cp is >= '0' and <= '9') return Kind.EN;
            if (cp is >= 'A' and <= 'Z' or >= 'a' and <= 'z') return Kind.L;
            return cp switch
            {
                '+' or '-' => Kind.ES,
                '#' or '$' or '%' => Kind.ET,
                ',' or '.' or '/' or ':' => Kind.CS,
                ' ' or '\t' => Kind.WS,
                _ => Kind.ON,
            };
        }
        switch (cp)
        {
            case >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or >= 0x0600 and <= 0x0605: return Kind.AN;
            case >= 0x06F0 and <= 0x06F9 or >= 0xFF10 and <= 0xFF19: return Kind.EN;
            case >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F
                or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF:
                return IsMark(cp) ? Kind.NSM : Kind.R;
            case >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF:
                return IsMark(cp) ? Kind.NSM : CharUnicodeInfo.GetUnicodeCategory(cp) switch
                {
                    UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.Format => Kind.AL,
                    _ => Kind.ON,
                };
            case 0x00A0 or 0x3000 or >= 0x2000 and <= 0x200A: return Kind.WS;
        }
        return CharUnicodeInfo.GetUnicodeCategory(cp) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => Kind.NSM,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => Kind.L,
            UnicodeCategory.DecimalDigitNumber => Kind.L,
            UnicodeCategory.CurrencySymbol => Kind.ET,
            _ => Kind.ON,
        };
    }

    private static bool IsMark(int cp) =>
        CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
}
