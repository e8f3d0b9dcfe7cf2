namespace Lots.Toolkit;

/// <summary>One kept text of a journal: its place in the journal (later entries have larger ids), when, and what.</summary>
public readonly record struct JournalEntry(long Id, DateTimeOffset At, string Text);

/// <summary>
/// Texts kept in order beside the preferences, in the same store and written the same safe way: each append is
/// whole or not at all, says how it ended, and keeps only the newest entries it is told to keep, so the journal
/// never grows without bound. Erasing the store (<see cref="IPreferenceStore.DeleteAll"/>) erases it too.
/// </summary>
public interface IJournal
{
    /// <summary>Adds an entry, then lets go of all but the newest <paramref name="keep"/>.</summary>
    StoreWriteResult Append(DateTimeOffset at, string text, int keep);

    /// <summary>The newest <paramref name="count"/> entries, newest first.</summary>
    IReadOnlyList<JournalEntry> Latest(int count);

    int Count { get; }

    StoreWriteResult Clear();
}
