using System.Globalization;
using nietras.SeparatedValues;

namespace Lots.App.Scenes.Draws;

/// <summary>The draw log as a CSV file: one row per draw, newest first, the outcome as the log shows it.</summary>
public static class DrawLogFile
{
    public const string Header = "time,template,presentation,outcome";

    /// <param name="presentation">The presentation's name in the user's language.</param>
    public static string Csv(IReadOnlyList<DrawRecord> records, Func<DrawRecord, string> presentation)
    {
        using var writer = Sep.New(',').Writer(o => o with { Escape = true }).ToText();
        foreach (var record in records)
        {
            using var row = writer.NewRow();
            row["time"].Set(record.At.ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture));
            row["template"].Set(record.Title);
            row["presentation"].Set(presentation(record));
            row["outcome"].Set(DrawRecordText.Outcome(record));
        }
        return writer.ToString();
    }
}
