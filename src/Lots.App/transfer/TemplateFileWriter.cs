using System.Globalization;
using System.Text;
using nietras.SeparatedValues;

namespace Lots.App;

/// <summary>
/// Templates as files for the user: one template as a CSV of its items under the header "item,quantity,colour"
/// (its title is the file's name), or templates as the app's own document, which imports back exactly.
/// </summary>
public static class TemplateFileWriter
{
    public const string CsvHeader = "item,quantity,colour";

    // What Windows refuses in a file name; Linux and macOS refuse the slash alone, but a file may travel.
    private const string NotInNames = "/\\:*?\"<>|";

    public static string Csv(LotteryClass template)
    {
        // Texts are quoted here rather than by the writer, which would leave spaces around a text unquoted
        // (and readers take them for padding).
        using var writer = Sep.New(',').Writer(o => o with { Escape = false }).ToText();
        foreach (var item in template.ItemDetails)
        {
            using var row = writer.NewRow();
            row["item"].Set(CsvText(item.textItem));
            row["quantity"].Set(item.ratio.ToString(CultureInfo.InvariantCulture));
            row["colour"].Set(item.colorCode);
        }
        return writer.ToString();
    }

    private static string CsvText(string text)
    {
        bool plain = text.Length > 0 && text.AsSpan().IndexOfAny(",\"\r\n") < 0 && text.Trim().Length == text.Length;
        return plain ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
    }

    public static string Document(IReadOnlyList<LotteryClass> templates) =>
        RecordJson.Write(new TemplateClass { LotteryClass = [.. templates] });

    /// <summary>
    /// A file name for the title: the characters no file system takes (and control characters) replaced by "_",
    /// without leading or trailing dots and spaces; "Lots" for a title that leaves nothing.
    /// </summary>
    public static string FileName(string title)
    {
        var name = new StringBuilder(title.Length);
        foreach (var rune in title.EnumerateRunes())
        {
            bool bad = rune.Value < 32 || rune.Value == 127 || (rune.IsBmp && NotInNames.Contains((char)rune.Value));
            if (bad) name.Append('_');
            else name.Append(rune.ToString());
        }
        var trimmed = name.ToString().Trim(' ', '.');
        return trimmed.Length == 0 ? AppIdentity.Name : trimmed;
    }
}
