using System.Globalization;
using System.Text;

namespace Lots.App;

/// <summary>
/// A draw as text, the same wherever it is shown or copied: the log's rows, the log's copy, and the copy of a
/// result. The first line names the template and the presentation; the outcome follows.
/// </summary>
public static class DrawRecordText
{
    /// <param name="presentation">The presentation's name in the user's language.</param>
    public static string Of(DrawRecord record, string presentation)
    {
        var text = new StringBuilder();
        text.Append(record.Title).Append(" · ").Append(presentation).Append('\n');
        AppendOutcome(text, record);
        return text.ToString();
    }

    /// <summary>The outcome alone: the winner, the numbered order, or the pull and its place ("3 / 12  Sushi").</summary>
    public static string Outcome(DrawRecord record)
    {
        var text = new StringBuilder();
        AppendOutcome(text, record);
        return text.ToString().TrimEnd('\n');
    }

    /// <summary>The outcome on one line, as a card of the log shows it: a ranking's places follow one another.</summary>
    public static string OneLine(DrawRecord record) =>
        record.IsOrder ? string.Join("  ", record.Outcome.Select((item, i) => $"{i + 1}.\u00A0{item}")) : Outcome(record);

    /// <summary>The time as the log shows it, in the local time zone: "2027-01-03 07:30".</summary>
    public static string Time(DrawRecord record) =>
        record.At.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static void AppendOutcome(StringBuilder text, DrawRecord record)
    {
        if (record.IsOrder)
        {
            for (int i = 0; i < record.Outcome.Count; i++)
                text.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(". ").Append(record.Outcome[i]).Append('\n');
            return;
        }
        if (record.Pull > 0)
            text.Append(record.Pull.ToString(CultureInfo.InvariantCulture)).Append(" / ").Append(record.Of.ToString(CultureInfo.InvariantCulture)).Append("  ");
        text.Append(string.Join(", ", record.Outcome)).Append('\n');
    }
}
