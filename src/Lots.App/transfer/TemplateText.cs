using System.Globalization;
using System.Text;

namespace Lots.App;

/// <summary>
/// A template as plain text for the clipboard: the title on the first line, then one line per item,
/// "text&lt;TAB&gt;quantity". A text that holds a tab, a line break or begins with a double quote is quoted the
/// way spreadsheets quote a cell, so <see cref="ListPaste"/> reads back exactly what was written.
/// </summary>
public static class TemplateText
{
    public static string Write(LotteryClass template)
    {
        var text = new StringBuilder();
        text.Append(Cell(template.Title)).Append('\n');
        foreach (var item in template.ItemDetails)
            text.Append(Cell(item.textItem)).Append('\t').Append(item.ratio.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>The text as one cell: quoted when it could not otherwise be read back as it is.</summary>
    public static string Cell(string text)
    {
        bool plain = text.Length > 0 && text[0] != '"' && text.AsSpan().IndexOfAny(Special) < 0
            && text.Trim().Length == text.Length && !EndsLikeAQuantity(text);
        return plain ? text : "\"" + text.Replace("\"", "\"\"") + "\"";
    }

    private static readonly System.Buffers.SearchValues<char> Special = System.Buffers.SearchValues.Create("\t\r\n\u0085\u2028\u2029");

    // "Room, 3" would read back as "Room" with quantity 3: quoting keeps the comma and the number in the text.
    private static bool EndsLikeAQuantity(string text)
    {
        int comma = text.LastIndexOf(',');
        if (comma < 0) return false;
        var tail = text.AsSpan(comma + 1).Trim();
        return int.TryParse(tail, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= AppConst.Limit.MaxRatio;
    }
}
