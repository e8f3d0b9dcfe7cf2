using System.Text;

namespace Lots.Toolkit;

/// <summary>
/// Decides which part of typed or pasted text an input field takes: characters its content type and line
/// type allow, up to its character limit (in UTF-16 code units), whole code points only.
/// </summary>
internal static class InputFilter
{
    /// <summary>
    /// The part of <paramref name="input"/> that may replace the selection of <paramref name="edit"/>.
    /// <paramref name="limit"/> 0 means no limit.
    /// </summary>
    public static string Accept(string input, EditableText edit, ContentType content, LineType lines, int limit)
    {
        var value = edit.Value;
        int room = limit > 0 ? limit - (value.Length - edit.SelectionLength) : int.MaxValue;
        if (room <= 0 || input.Length == 0) return "";
        int at = edit.SelectionStart;
        // Nothing goes in front of a number's minus sign.
        if (content != ContentType.Standard && at == 0 && edit.SelectionEnd < value.Length && value[edit.SelectionEnd] == '-') return "";

        var accepted = new StringBuilder(Math.Min(input.Length, room));
        Span<char> units = stackalloc char[2];
        for (int i = 0; i < input.Length;)
        {
            if (Rune.DecodeFromUtf16(input.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                i++; // a lone surrogate is no character
                continue;
            }
            i += used;
            int c = rune.Value;
            if (c is 0x2028 or 0x2029) c = '\n'; // line and paragraph separators break lines as a newline does
            if (c == '\r')
            {
                c = '\n';
                if (i < input.Length && input[i] == '\n') i++;
            }
            if (!Allowed(ref c, content, lines, at + accepted.Length)) continue;
            var taken = new Rune(c);
            if (taken.Utf16SequenceLength > room - accepted.Length) break;
            accepted.Append(units[..taken.EncodeToUtf16(units)]);
        }
        return accepted.ToString();
    }

    // Whether a code point may go at position `at`; full-width digits and minus signs become ASCII.
    private static bool Allowed(ref int c, ContentType content, LineType lines, int at)
    {
        if (c == '\n') return lines == LineType.MultiLineNewline && content == ContentType.Standard;
        if (c < 0x20 || c is >= 0x7F and <= 0x9F) return false; // control characters, C1 ones included
        if (content == ContentType.Standard) return true;

        if (c is >= 0xFF10 and <= 0xFF19) c = c - 0xFF10 + '0';
        if (c is 0xFF0D or 0x2212) c = '-';
        if (c is >= '0' and <= '9') return true;
        return c == '-' && content == ContentType.SignedIntegerNumber && at == 0;
    }
}
