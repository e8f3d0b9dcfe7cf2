using System.Text;

namespace Lots.App;

/// <summary>
/// Reads text pasted into the editor as a list: one item per non-empty line, trimmed. A line ending in a tab
/// or a comma and a whole number from 1 to the quantity limit ("Ramen\t3", "Ramen, 3", as a spreadsheet or a
/// CSV gives) carries that quantity; any other number stays part of the text. A text written the way
/// spreadsheets quote a cell (starting with a double quote, inner quotes doubled) may hold tabs and line
/// breaks: that is how <see cref="TemplateText"/> writes texts that hold them, so a copied template pastes back
/// whole.
/// </summary>
public static class ListPaste
{
    /// <summary>Whether the text holds more than one line, so that pasting it is a list rather than a word.</summary>
    public static bool IsList(string text) => text.AsSpan().IndexOfAny(LineBreaks) >= 0;

    /// <summary>The first line of the text, trimmed: what a single-line field takes of a pasted list.</summary>
    public static string FirstLine(string text)
    {
        var span = text.AsSpan();
        int end = span.IndexOfAny(LineBreaks);
        return (end < 0 ? span : span[..end]).Trim().ToString();
    }

    public static PastedList Read(string text)
    {
        var items = new List<PastedItem>();
        var lines = new List<(string Text, int? Quantity, bool Tabbed)>();
        int at = 0;
        while (at < text.Length)
        {
            var line = ReadLine(text, ref at);
            if (line.Text.Length > 0) lines.Add(line);
        }
        string? title = null;
        int first = 0;
        // A copied template: the title alone on the first line, then items that all carry "<TAB>quantity".
        if (lines.Count >= 2 && lines[0].Quantity is null && !lines[0].Tabbed && lines.Skip(1).All(l => l.Tabbed && l.Quantity is not null))
        {
            title = lines[0].Text;
            first = 1;
        }
        for (int i = first; i < lines.Count; i++) items.Add(new PastedItem(lines[i].Text, lines[i].Quantity));
        return new PastedList(title, items);
    }

    private static readonly System.Buffers.SearchValues<char> LineBreaks = System.Buffers.SearchValues.Create("\r\n\u0085\u2028\u2029");

    // One line from at: a quoted text (which may run over line breaks) or the raw text, then its quantity.
    private static (string Text, int? Quantity, bool Tabbed) ReadLine(string text, ref int at)
    {
        int start = at;
        string? quoted = null;
        int rest = SkipSpaces(text, at);
        if (rest < text.Length && text[rest] == '"' && TryQuoted(text, rest, out var value, out int after))
        {
            quoted = value;
            at = after;
        }
        int end = text.AsSpan(at).IndexOfAny(LineBreaks);
        end = end < 0 ? text.Length : at + end;
        var tail = text.AsSpan(at, end - at);
        at = SkipBreak(text, end);

        if (quoted is not null)
        {
            // After a quoted text only a separator and a quantity (or nothing) may follow; else the line is raw.
            var trimmed = tail.Trim(' ');
            if (trimmed.IsEmpty) return (quoted, null, false);
            if (Quantity(trimmed[1..]) is { } q && (trimmed[0] == '\t' || trimmed[0] == ','))
                return (quoted, q, trimmed[0] == '\t');
            tail = text.AsSpan(start, end - start);
        }
        else
        {
            tail = text.AsSpan(start, end - start);
        }

        var line = tail.TrimEnd();
        int cut = line.LastIndexOfAny('\t', ',');
        if (cut >= 0 && Quantity(line[(cut + 1)..]) is { } quantity)
        {
            var itemText = line[..cut].Trim();
            if (!itemText.IsEmpty) return (itemText.ToString(), quantity, line[cut] == '\t');
        }
        return (line.Trim().ToString(), null, false);
    }

    // A whole number from 1 to the limit, with spaces around it allowed.
    private static int? Quantity(ReadOnlySpan<char> text)
    {
        text = text.Trim();
        if (text.IsEmpty || text.Length > 2) return null;
        int value = 0;
        foreach (char c in text)
        {
            if (c < '0' || c > '9') return null;
            value = value * 10 + (c - '0');
        }
        return value >= 1 && value <= AppConst.Limit.MaxRatio ? value : null;
    }

    // A quoted text from the opening quote at start: inner quotes doubled; false when it never closes.
    private static bool TryQuoted(string text, int start, out string value, out int after)
    {
        var builder = new StringBuilder();
        int i = start + 1;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '"')
            {
                if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    builder.Append('"');
                    i += 2;
                    continue;
                }
                value = builder.ToString();
                after = i + 1;
                return true;
            }
            builder.Append(c);
            i++;
        }
        value = "";
        after = start;
        return false;
    }

    private static int SkipSpaces(string text, int at)
    {
        while (at < text.Length && text[at] == ' ') at++;
        return at;
    }

    private static int SkipBreak(string text, int at)
    {
        if (at >= text.Length) return at;
        if (text[at] == '\r' && at + 1 < text.Length && text[at + 1] == '\n') return at + 2;
        return at + 1;
    }
}
