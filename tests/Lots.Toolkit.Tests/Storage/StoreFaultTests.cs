/*
 * Brings each fault about for real, then checks both the StoreWriteResult and what can still be
 * read. Locks and odd rows come from a second SQLite connection to the store's own file; full
 * disks come from a SmallDisk filled up during the test. Tests of the disk keep their store under
 * the disk's root and are skipped where none can be mounted, while the others use the temporary
 * folder made for each test.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lots.Toolkit.Tests.Storage;

/// <summary>
/// What the file store does when the desktop misbehaves: a lock held elsewhere, a full disk, rows written by
/// another tool. Every write says how it ended, none throws, and a write that failed changed nothing.
/// </summary>
// Mounts a small disk for the test.
[Collection(ProcessWide.Name)]
public sealed class StoreFaultTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-faults-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Must be the very file OpenFolder uses, or the second connection would lock and fill a
    /// database the store never looks at.
    /// </summary>
    private string FilePath => Path.Combine(_folder, SqlitePreferenceStore.DefaultFileName);

    private SqliteConnection Other() => OtherProgram.Open(FilePath);

    private static void Execute(SqliteConnection connection, string sql) => connection.Execute(sql);

    [Fact]
    public void AWriteWhileAnotherProgramHoldsTheLockEndsLockedAtOnceAndChangesNothing()
    {
        using var store = SqlitePreferenceStore.OpenFolder(_folder);
        Assert.Equal(StoreWriteResult.Saved, store.SetString("k", "before"));
        using (var other = Other())
        {
            Execute(other, "BEGIN IMMEDIATE");
            // Started once the lock is held, so the limit below covers the three refused writes
            // together and not the opening of the other connection.
            var clock = Stopwatch.StartNew();
            Assert.Equal(StoreWriteResult.Locked, store.SetString("k", "after"));
            Assert.Equal(StoreWriteResult.Locked, store.DeleteAll());
            Assert.Equal(StoreWriteResult.Locked, store.Batch(() => store.SetInt("i", 1)));
            // A frame's worth, not the driver's own wait for the lock.
            Assert.InRange(clock.ElapsedMilliseconds, 0, 100);
            Assert.Equal("before", store.GetString("k", "")); // reading goes on meanwhile
            Execute(other, "ROLLBACK");
        }
        // The same store object writes again once the lock is gone; it need not be reopened.
        Assert.Equal(StoreWriteResult.Saved, store.SetString("k", "after"));
        Assert.Equal("after", store.GetString("k", ""));
    }

    [Fact]
    public void ABatchIsKeptWholeOrNotAtAll()
    {
        using var store = SqlitePreferenceStore.OpenFolder(_folder);
        store.SetString("a", "1");
        // Both inner writes are undone because the callback returns Failed: "a" goes back from "2"
        // to "1" and "b" never appears.
        Assert.Equal(StoreWriteResult.Failed, store.Batch(() =>
        {
            store.SetString("a", "2");
            store.SetString("b", "2");
            return StoreWriteResult.Failed;
        }));
        Assert.Equal("1", store.GetString("a", ""));
        Assert.False(store.HasKey("b"));

        Assert.Equal(StoreWriteResult.Saved, store.Batch(() =>
        {
            // DeleteAll joins the batch like any other write, so "a" goes and "b" arrives in one
            // step.
            store.DeleteAll();
            return store.SetString("b", "3");
        }));
        Assert.Equal([new PreferenceEntry("b", PreferenceKind.Text, "3", 0, 0)], store.Entries());
        // Opened while the first store is still open, so the value must have reached the file and
        // not just the first store's memory.
        using var reopened = SqlitePreferenceStore.OpenFolder(_folder);
        Assert.Equal("3", reopened.GetString("b", ""));
    }

    [Fact]
    public void RowsWithoutAValueReadAsAbsent()
    {
        // Opened and closed only to have the preferences table made, which the inserts below need.
        using (SqlitePreferenceStore.OpenFolder(_folder)) { }
        using (var other = Other())
        {
            // These rows leave the value columns unset, and 'odd' also has a kind that the typed
            // reads here do not ask for.
            Execute(other, "INSERT INTO preferences (key, kind) VALUES ('int', 'int'), ('text', 'text'), ('odd', 'blob')");
            Execute(other, "INSERT INTO preferences (key, kind, text_value) VALUES ('kept', 'text', 'x')");
        }
        using var store = SqlitePreferenceStore.OpenFolder(_folder);
        Assert.Equal(7, store.GetInt("int", 7));
        Assert.Equal("d", store.GetString("text", "d"));
        Assert.False(store.HasKey("int") || store.HasKey("text") || store.HasKey("odd"));
        // Of the four rows inserted, only the one with a value is listed.
        Assert.Equal([new PreferenceEntry("kept", PreferenceKind.Text, "x", 0, 0)], store.Entries());
    }

    [SmallDiskFact]
    public void OnAFullDiskWritesEndDiskFullAndEverySavedValueStays()
    {
        using var disk = new SmallDisk(512);
        var folder = Path.Combine(disk.Root, "lots");
        // The folder does not exist yet, so OpenFolder has to make it. Being declared after the
        // disk, the store is disposed before the disk is unmounted.
        using var store = SqlitePreferenceStore.OpenFolder(folder);
        // Mirrors each write that was reported Saved; the store must give back exactly these, both
        // on the full disk and after reopening.
        var saved = new Dictionary<string, string>();
        var big = new string('x', 20_000);
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(StoreWriteResult.Saved, store.SetString("k" + i, big + i));
            saved["k" + i] = big + i;
        }
        disk.Fill();

        var results = new List<StoreWriteResult>();
        for (int i = 0; i < 20; i++)
        {
            var result = store.SetString("n" + i, big + i);
            results.Add(result);
            // A write may still succeed after the filling, so the outcome of each is taken as
            // reported and only the saved ones are expected later.
            if (result == StoreWriteResult.Saved) saved["n" + i] = big + i;
        }
        Assert.Contains(StoreWriteResult.DiskFull, results);
        // A full disk must be told apart from the general failure.
        Assert.DoesNotContain(StoreWriteResult.Failed, results);
        store.Flush();
        foreach (var (key, value) in saved) Assert.Equal(value, store.GetString(key, ""));

        disk.Free();
        Assert.Equal(StoreWriteResult.Saved, store.SetString("after", "room again"));
        // Closed here so that the reopened store reads what is on the disk. The using disposes it
        // a second time at the end, which must do no harm.
        store.Dispose();
        using var reopened = SqlitePreferenceStore.OpenFolder(folder);
        foreach (var (key, value) in saved) Assert.Equal(value, reopened.GetString(key, ""));
        Assert.Equal("room again", reopened.GetString("after", ""));
    }

    [SmallDiskFact]
    public void AStoreThatCannotBeginOnAFullDiskRunsInMemory()
    {
        using var disk = new SmallDisk(256);
        var folder = Path.Combine(disk.Root, "lots");
        // Made before the disk is filled, so that the folder is there and it is the store's own
        // start that lacks room.
        Directory.CreateDirectory(folder);
        disk.Fill();
        var opening = StoreOpening.Open(folder);
        Assert.Equal(StoreProblem.DiskFull, opening.Problem);
        Assert.False(opening.Persistent);
        // With Persistent false, Saved only means that the value was taken into memory.
        Assert.Equal(StoreWriteResult.Saved, opening.Store.SetString("k", "v"));
    }
}
