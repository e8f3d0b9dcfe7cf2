namespace Lots.Toolkit;

/// <summary>The kind of a stored preference value.</summary>
public enum PreferenceKind { Text, Int, Float }

/// <summary>One stored preference, for listing.</summary>
public readonly record struct PreferenceEntry(string Key, PreferenceKind Kind, string Text, int Int, float Float);

/// <summary>
/// The key-value preference store: texts, 32-bit integers and 32-bit floats under text keys.
/// Reading an absent key (or a key stored as another kind) yields the caller's default. Every write says how
/// it ended instead of throwing: a full disk or a lock held elsewhere is the caller's to report, and a
/// write that did not end <see cref="StoreWriteResult.Saved"/> changed nothing.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    StoreWriteResult SetString(string key, string value);
    StoreWriteResult SetInt(string key, int value);
    StoreWriteResult SetFloat(string key, float value);
    StoreWriteResult DeleteKey(string key);

    /// <summary>Erases every entry and the journal.</summary>
    StoreWriteResult DeleteAll();

    /// <summary>
    /// Runs <paramref name="writes"/> as one change: what it reads is not changed by anyone else until it
    /// ends, and its writes are all kept or, when it returns anything but <see cref="StoreWriteResult.Saved"/>
    /// (or one of them fails), none is. Batches do not nest: writes inside belong to the outer one.
    /// </summary>
    StoreWriteResult Batch(Func<StoreWriteResult> writes);

    /// <summary>Makes every write durable (writes are committed as they happen; this is a checkpoint).</summary>
    StoreWriteResult Flush();

    /// <summary>Every stored entry, sorted by key (ordinal).</summary>
    IReadOnlyList<PreferenceEntry> Entries();

    /// <summary>The journal kept in the same store; its writes join a running <see cref="Batch"/>.</summary>
    IJournal Journal { get; }
}

/// <summary>The store of the engine current on this thread (<see cref="Engine.Store"/>), for code written in the usual style.</summary>
public static class Preferences
{
    public static IPreferenceStore Store => (Engine.Current ?? throw new InvalidOperationException("No engine is current.")).Store;
}
