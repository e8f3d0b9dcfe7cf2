/*
 * Runs the journal of each preference store through appending, trimming, clearing, batches and
 * reopening. Theories take a store kind and go through IPreferenceStore, so both stores must
 * behave alike; facts concern the file alone and look at it through a second SQLite connection.
 * xunit makes a new instance for each test case, so each has its own temporary folder, deleted in
 * Dispose. A test closes its stores before that.
 */
using Microsoft.Data.Sqlite;

namespace Lots.Toolkit.Tests.Storage;

/// <summary>The journal kept beside the preferences, in memory and in the file store alike.</summary>
public sealed class JournalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-journal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, SqlitePreferenceStore.DefaultFileName);

    /// <summary>
    /// Kinds are passed as names and not as open stores, because a store needs the folder of the
    /// instance that runs the case.
    /// </summary>
    public static TheoryData<string> Stores() => ["memory", "file"];

    private IPreferenceStore Open(string kind) => kind == "memory" ? new MemoryPreferenceStore() : SqlitePreferenceStore.OpenFolder(_folder);

    private static readonly DateTimeOffset Start = new(2027, 1, 3, 7, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The default count is above every keep used here (5 or 10), so it returns the whole journal.
    /// </summary>
    private static string[] Texts(IJournal journal, int count = 100) => journal.Latest(count).Select(e => e.Text).ToArray();

    [Theory]
    [MemberData(nameof(Stores))]
    public void EntriesComeNewestFirstAndOnlyTheNewestAreKept(string kind)
    {
        var store = Open(kind);
        var journal = store.Journal;
        Assert.Equal(0, journal.Count);
        Assert.Empty(journal.Latest(10));
        // Seven entries with keep 5 leave 3 to 7; draws 1 and 2 are dropped as the oldest.
        for (int i = 1; i <= 7; i++) Assert.Equal(StoreWriteResult.Saved, journal.Append(Start.AddMinutes(i), $"draw {i}", keep: 5));

        Assert.Equal(5, journal.Count);
        Assert.Equal(["draw 7", "draw 6", "draw 5", "draw 4", "draw 3"], Texts(journal));
        Assert.Equal(["draw 7", "draw 6"], Texts(journal, 2));
        var newest = journal.Latest(1)[0];
        Assert.Equal(Start.AddMinutes(7), newest.At);
        // Latest(2)[1] is the entry before the newest, so ids must grow as entries are added.
        Assert.True(newest.Id > journal.Latest(2)[1].Id);

        // Texts come back exactly, NUL and emoji included.
        journal.Append(Start, "a\0b 🎉\n終", keep: 5);
        // This entry is dated Start, earlier than the kept ones (Start plus 3 to 7 minutes), yet
        // it comes first: the order is that of appending, not of At.
        Assert.Equal("a\0b 🎉\n終", Texts(journal, 1)[0]);
        (store as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void ClearingAndErasingTheStoreEmptyTheJournalAndAFailedBatchLeavesNoEntry(string kind)
    {
        var store = Open(kind);
        var journal = store.Journal;
        journal.Append(Start, "one", 10);
        // The value the callback returns decides the batch. The append inside it is undone
        // although its own result is ignored.
        Assert.Equal(StoreWriteResult.Failed, store.Batch(() =>
        {
            journal.Append(Start, "two", 10);
            return StoreWriteResult.Failed;
        }));
        Assert.Equal(["one"], Texts(journal));

        Assert.Equal(StoreWriteResult.Saved, journal.Clear());
        Assert.Equal(0, journal.Count);
        journal.Append(Start, "three", 10);
        // A preference is set as well, so that DeleteAll is seen to empty both the preferences and
        // the journal.
        store.SetString("k", "v");
        Assert.Equal(StoreWriteResult.Saved, store.DeleteAll());
        Assert.Equal(0, journal.Count);
        Assert.False(store.HasKey("k"));
        (store as IDisposable)?.Dispose();
    }

    [Fact]
    public void TheFileKeepsTheJournalAcrossOpeningsAndMakesItsTableOnlyWhenFirstUsed()
    {
        using (var store = SqlitePreferenceStore.OpenFolder(_folder))
        {
            store.SetString("k", "v");
            // Reading the count of a journal that has no table yet must give 0 without creating
            // the table.
            Assert.Equal(0, store.Journal.Count);
        }
        Assert.Equal(["preferences"], Tables());

        using (var store = SqlitePreferenceStore.OpenFolder(_folder)) store.Journal.Append(Start, "kept", 10);
        Assert.Equal(["journal", "preferences"], Tables());
        using (var store = SqlitePreferenceStore.OpenFolder(_folder))
        {
            Assert.Equal(["kept"], Texts(store.Journal));
            Assert.Equal("v", store.GetString("k", ""));
        }
    }

    [Fact]
    public void AJournalWhileAnotherProgramHoldsTheLockEndsLockedAndAJournalOfOtherColumnsIsNotOurs()
    {
        using (var store = SqlitePreferenceStore.OpenFolder(_folder))
        {
            store.Journal.Append(Start, "before", 10);
            using var other = Other();
            // BEGIN IMMEDIATE takes SQLite's write lock at once, before anything is written, and
            // holds it until the ROLLBACK below.
            Execute(other, "BEGIN IMMEDIATE");
            Assert.Equal(StoreWriteResult.Locked, store.Journal.Append(Start, "during", 10));
            Assert.Equal(StoreWriteResult.Locked, store.Journal.Clear());
            Execute(other, "ROLLBACK");
            // One entry, "before", proves both refusals: "during" was not added and Clear removed
            // nothing.
            Assert.Equal(["before"], Texts(store.Journal));
        }

        // The store is closed by now, so its connection cannot stand in the way of dropping the
        // table.
        using (var other = Other())
        {
            Execute(other, "DROP TABLE journal");
            Execute(other, "CREATE TABLE journal (id INTEGER PRIMARY KEY, body BLOB)");
        }
        // The columns are checked on opening, so the exception comes before the journal is ever
        // asked for.
        Assert.Throws<StoreDamagedException>(() => SqlitePreferenceStore.OpenFolder(_folder));
    }

    private SqliteConnection Other() => OtherProgram.Open(FilePath);

    private static void Execute(SqliteConnection connection, string sql) => connection.Execute(sql);

    /// <summary>
    /// Lists the tables in the file itself, sorted so the expected names have a fixed order.
    /// SQLite's own tables would be listed too: an AUTOINCREMENT column would bring in
    /// sqlite_sequence and break the comparisons.
    /// </summary>
    private string[] Tables()
    {
        using var connection = Other();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return [.. names];
    }
}
