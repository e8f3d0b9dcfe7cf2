using System.Text.Json;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Every finished draw, kept in the store's journal: the newest <see cref="Kept"/> of them, older ones let go of
/// as new ones come. An entry that cannot be read (written by hand, say) is passed over, never shown as a blank.
/// </summary>
public sealed class DrawLog(IJournal journal)
{
    /// <summary>How many draws the log keeps.</summary>
    public const int Kept = 1000;

    public StoreWriteResult Add(DrawRecord record) =>
        journal.Append(record.At, JsonSerializer.Serialize(record, DrawRecordJson.Default.DrawRecord), Kept);

    /// <summary>The newest draws, newest first.</summary>
    public IReadOnlyList<DrawRecord> Latest(int count = Kept)
    {
        var entries = journal.Latest(count);
        var records = new List<DrawRecord>(entries.Count);
        foreach (var entry in entries)
            if (Read(entry.Text) is { } record) records.Add(record);
        return records;
    }

    public int Count => journal.Count;

    public StoreWriteResult Clear() => journal.Clear();

    private static DrawRecord? Read(string text)
    {
        try
        {
            var record = JsonSerializer.Deserialize(text, DrawRecordJson.Default.DrawRecord);
            return record is { Title: not null, Outcome: not null } && record.Outcome.All(o => o is not null) ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
