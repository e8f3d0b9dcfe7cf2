/*
 * Keeps preferences in a dictionary and the journal in a list, both in memory only. The setters
 * build a whole entry and pass it to Put, and the getters hand its value back only when the kind
 * matches. Batch copies both collections before running the caller's writes and puts the copies
 * back on an exception or a result other than Saved. The nested MemoryJournal has no storage of
 * its own: it works on the store's list and id counter, so appends and clears made inside a failed
 * batch are undone too.
 */
namespace Lots.Toolkit;

/// <summary>
/// A preference store held in memory: for tests, and for a run whose file store cannot be written
/// (it starts from a copy of what could be read). Its writes always succeed.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Not readonly, because a failed Batch undoes its writes by swapping in its copy; code that
    /// cached the old reference would go on seeing the undone writes.
    /// </summary>
    private Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);
    private List<JournalEntry> _journal = new();
    /// <summary>
    /// Last id given out. Clearing the journal or undoing a batch leaves it alone, so ids keep
    /// rising and may skip numbers.
    /// </summary>
    private long _lastId;
    private bool _inBatch;

    public MemoryPreferenceStore() => Journal = new MemoryJournal(this);

    /// <summary>A store holding the given entries.</summary>
    public MemoryPreferenceStore(IEnumerable<PreferenceEntry> entries) : this()
    {
        foreach (var e in entries) _entries[e.Key] = e;
    }

    /// <summary>A store holding the given entries and journal (oldest first); new journal entries follow the last id.</summary>
    public MemoryPreferenceStore(IEnumerable<PreferenceEntry> entries, IEnumerable<JournalEntry> journal) : this(entries)
    {
        _journal.AddRange(journal);
        // Append increments before use, so a journal whose highest id is 7 goes on with 8, and an
        // empty one starts at 1.
        _lastId = _journal.Count > 0 ? _journal.Max(e => e.Id) : 0;
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string GetString(string key, string defaultValue) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Text ? e.Text : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.Float : defaultValue;

    public StoreWriteResult SetString(string key, string value) => Put(new PreferenceEntry(key, PreferenceKind.Text, value ?? "", 0, 0));
    public StoreWriteResult SetInt(string key, int value) => Put(new PreferenceEntry(key, PreferenceKind.Int, "", value, 0));
    public StoreWriteResult SetFloat(string key, float value) => Put(new PreferenceEntry(key, PreferenceKind.Float, "", 0, value));

    public StoreWriteResult DeleteKey(string key)
    {
        _entries.Remove(key);
        return StoreWriteResult.Saved;
    }

    public StoreWriteResult DeleteAll()
    {
        _entries.Clear();
        _journal.Clear();
        return StoreWriteResult.Saved;
    }

    public IJournal Journal { get; }

    public StoreWriteResult Batch(Func<StoreWriteResult> writes)
    {
        // A nested call only runs its writes; the result of the outermost call decides whether
        // they stay.
        if (_inBatch) return writes();
        var before = new Dictionary<string, PreferenceEntry>(_entries, StringComparer.Ordinal);
        var journalBefore = new List<JournalEntry>(_journal);
        _inBatch = true;
        StoreWriteResult result;
        try
        {
            result = writes();
        }
        catch
        {
            _entries = before;
            _journal = journalBefore;
            throw;
        }
        finally
        {
            _inBatch = false;
        }
        if (result != StoreWriteResult.Saved)
        {
            _entries = before;
            _journal = journalBefore;
        }
        return result;
    }

    public StoreWriteResult Flush() => StoreWriteResult.Saved;

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>(_entries.Values);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    private StoreWriteResult Put(PreferenceEntry entry)
    {
        _entries[entry.Key] = entry;
        return StoreWriteResult.Saved;
    }

    private sealed class MemoryJournal(MemoryPreferenceStore store) : IJournal
    {
        public int Count => store._journal.Count;

        public StoreWriteResult Append(DateTimeOffset at, string text, int keep)
        {
            store._journal.Add(new JournalEntry(++store._lastId, at, text ?? ""));
            // With 5 entries after the add and a keep of 3, extra is 2 and the two oldest go from
            // the front. A keep of zero or less empties the list, the new entry included.
            int extra = store._journal.Count - Math.Max(keep, 0);
            if (extra > 0) store._journal.RemoveRange(0, extra);
            return StoreWriteResult.Saved;
        }

        public IReadOnlyList<JournalEntry> Latest(int count)
        {
            var journal = store._journal;
            int take = Math.Clamp(count, 0, journal.Count);
            var latest = new List<JournalEntry>(take);
            // Walks back from the end for newest first: 5 entries and a count of 2 give indexes 4
            // and 3.
            for (int i = journal.Count - 1; i >= journal.Count - take; i--) latest.Add(journal[i]);
            return latest;
        }

        public StoreWriteResult Clear()
        {
            store._journal.Clear();
            return StoreWriteResult.Saved;
        }
    }
}
