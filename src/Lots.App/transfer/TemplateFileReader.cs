using System.Globalization;
using System.Text;
using nietras.SeparatedValues;

namespace Lots.App;

/// <summary>
/// Reads a file the user gives to import: a CSV or TSV of items (with or without the header "item,quantity,colour"),
/// a text of one item per line (as pasted), or the app's own templates document. A file that is too large, not
/// text, or breaks any limit of a template is refused whole, with the reason and the line; nothing is half read.
/// </summary>
public static class TemplateFileReader
{
    /// <summary>Larger than any document of 100 templates of 100 items could be.</summary>
    public const int MostBytes = 8 * 1024 * 1024;

    public static readonly string[] Extensions = [".csv", ".tsv", ".txt", ".json"];

    public static TemplateFile Read(string path, Func<int, int> random)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (Array.IndexOf(Extensions, extension) < 0) return TemplateFile.Refuse("ImportKind");
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return TemplateFile.Refuse("ImportMissing");
            if (info.Length > MostBytes) return TemplateFile.Refuse("ImportTooLarge", MostBytes / (1024 * 1024));
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return TemplateFile.Refuse("ImportMissing");
        }
        if (bytes.Length > MostBytes) return TemplateFile.Refuse("ImportTooLarge", MostBytes / (1024 * 1024));
        if (Decode(bytes) is not { } text) return TemplateFile.Refuse("ImportNotText");
        var title = TitleOf(path);
        return extension switch
        {
            ".json" => FromDocument(text),
            ".txt" => FromList(ListPaste.Read(text), title, random),
            _ => FromTable(text, extension == ".tsv" ? '\t' : ',', title, random),
        };
    }

    /// <summary>The text of a file in UTF-8 (with or without its mark) or UTF-16 with its mark; none for anything else.</summary>
    public static string? Decode(byte[] bytes)
    {
        try
        {
            string text;
            if (bytes is [0xFF, 0xFE, ..]) text = new UnicodeEncoding(false, true, true).GetString(bytes, 2, bytes.Length - 2);
            else if (bytes is [0xFE, 0xFF, ..]) text = new UnicodeEncoding(true, true, true).GetString(bytes, 2, bytes.Length - 2);
            else
            {
                int start = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
                text = new UTF8Encoding(false, true).GetString(bytes, start, bytes.Length - start);
            }
            // Control characters other than line breaks and tabs mean a binary file that happens to decode.
            foreach (char c in text)
                if (c < ' ' && c != '\t' && c != '\n' && c != '\r') return null;
            return text;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>
    /// The title a file of one template gives: its name without the extension, without the " (2)" that export
    /// adds when a name is taken, and within the title limit.
    /// </summary>
    public static string TitleOf(string path)
    {
        var title = Path.GetFileNameWithoutExtension(path).Trim();
        int open = title.LastIndexOf(" (", StringComparison.Ordinal);
        if (open > 0 && title.EndsWith(')') && int.TryParse(title.AsSpan(open + 2, title.Length - open - 3), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 2)
            title = title[..open].TrimEnd();
        return TemplateBounds.Cut(title, AppConst.Limit.MaxTitleLen);
    }

    private static TemplateFile FromDocument(string text)
    {
        if (!RecordJson.TryRead<TemplateClass>(text, out var document) || document is null || document.LotteryClass.Count == 0)
            return TemplateFile.Refuse("ImportNotTemplates");
        foreach (var template in document.LotteryClass)
        {
            foreach (var item in template.ItemDetails)
                if (ColourCode.Normal(item.colorCode) is { } code) item.colorCode = code;
            if (ImportCheck.Check(template) is { } problem) return TemplateFile.Refuse(problem);
        }
        return new TemplateFile(document.LotteryClass, null);
    }

    private static TemplateFile FromList(PastedList list, string title, Func<int, int> random)
    {
        var template = new LotteryClass { Title = list.Title ?? title };
        for (int i = 0; i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            template.ItemDetails.Add(new ItemDetail { textItem = item.Text, ratio = item.Quantity ?? 1 });
        }
        return Finish(template, random);
    }

    private static TemplateFile FromTable(string text, char separator, string title, Func<int, int> random)
    {
        var template = new LotteryClass { Title = title };
        var colours = new List<string?>();
        int textColumn = 0, quantityColumn = 1, colourColumn = 2;
        using var reader = Sep.New(separator).Reader(o => o with { HasHeader = false, DisableColCountCheck = true }).FromText(text);
        int line = 0;
        foreach (var row in reader)
        {
            line++;
            var cells = new string[row.ColCount];
            for (int c = 0; c < cells.Length; c++) cells[c] = CellText(row[c].Span);
            if (line == 1 && Header(cells) is { } header)
            {
                (textColumn, quantityColumn, colourColumn) = header;
                continue;
            }
            string Cell(int column) => column >= 0 && column < cells.Length ? cells[column] : "";
            var itemText = Cell(textColumn);
            var quantityText = Cell(quantityColumn);
            var colourText = Cell(colourColumn);
            if (itemText.Length == 0 && quantityText.Length == 0 && colourText.Length == 0) continue;
            if (itemText.Length == 0) return TemplateFile.Refuse(ImportProblem.AtLine(line, "ImportItemEmpty"));
            if (!TemplateLimits.IsValidItemText(itemText))
                return TemplateFile.Refuse(ImportProblem.AtLine(line, "ImportItemLong", TemplateBounds.ShownItem(itemText), AppConst.Limit.MaxItemLen));
            int quantity = 1;
            if (quantityText.Length > 0 && (!int.TryParse(quantityText, NumberStyles.None, CultureInfo.InvariantCulture, out quantity)
                || !TemplateLimits.IsValidQuantity(quantity)))
                return TemplateFile.Refuse(ImportProblem.AtLine(line, "ImportQuantityBad", quantityText, AppConst.Limit.MaxRatio));
            string? colour = null;
            if (colourText.Length > 0 && (colour = ColourCode.Normal(colourText)) is null)
                return TemplateFile.Refuse(ImportProblem.AtLine(line, "ImportColourBad", colourText));
            template.ItemDetails.Add(new ItemDetail { textItem = itemText, ratio = quantity, colorCode = colour ?? "" });
        }
        return Finish(template, random);
    }

    // Spaces around a cell are padding, unless the cell is quoted: then what is inside the quotes is kept whole.
    private static string CellText(ReadOnlySpan<char> raw)
    {
        var trimmed = raw.Trim();
        if (trimmed.Length >= 2 && trimmed[0] == '"' && trimmed[^1] == '"')
            return trimmed[1..^1].ToString().Replace("\"\"", "\"", StringComparison.Ordinal);
        return trimmed.ToString();
    }

    // The columns a header row names, or none when the first row is an item.
    private static (int Text, int Quantity, int Colour)? Header(string[] cells)
    {
        int Find(params string[] names) => Array.FindIndex(cells, c => names.Any(n => string.Equals(c, n, StringComparison.OrdinalIgnoreCase)));
        int text = Find("item");
        if (text < 0) return null;
        return (text, Find("quantity"), Find("colour", "color"));
    }

    // Items without a colour get one unlike their neighbours'; then the limits are checked.
    private static TemplateFile Finish(LotteryClass template, Func<int, int> random)
    {
        var items = template.ItemDetails;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].colorCode.Length > 0) continue;
            var above = i > 0 ? items[i - 1].colorCode : null;
            var below = i + 1 < items.Count && items[i + 1].colorCode.Length > 0 ? items[i + 1].colorCode : null;
            items[i].colorCode = ItemPalette.Pick(above, below, random);
        }
        return ImportCheck.Check(template) is { } problem ? TemplateFile.Refuse(problem) : new TemplateFile([template], null);
    }
}
