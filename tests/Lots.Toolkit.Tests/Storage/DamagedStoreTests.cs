/*
 * Puts a preference store into a bad state, opens its folder through StoreOpening.Open, and checks
 * the problem reported, where the old file went and what the resulting store holds. Make prepares
 * the kinds of damage, with Sql and Corrupt doing the work for some of them. Tests work in a
 * temporary folder that Dispose deletes, except the read-only one, which mounts a disk. A store is
 * disposed before its own file is overwritten, moved or opened again, so that its writes are
 * complete and the file is free.
 */
using Microsoft.Data.Sqlite;

namespace Lots.Toolkit.Tests.Storage;

/// <summary>
/// A store file that cannot be used is never deleted: a damaged one, or one of another program's, is renamed
/// beside itself and a fresh store begins; one that cannot be written runs in memory from what could be read.
/// </summary>
// Mounts a small disk for the test.
[Collection(ProcessWide.Name)]
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the names of moved files predictable: this one gives the ending
    /// 20270103-040506.
    /// </summary>
    private static readonly DateTime Now = new(2027, 1, 3, 4, 5, 6);

    private readonly string _folder = Directory.CreateTempSubdirectory("lots-damaged-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, SqlitePreferenceStore.DefaultFileName);

    private static void Sql(string file, string sql)
    {
        // With pooling on, a disposed connection would stay open in the pool and keep hold of the
        // file the test goes on to move or delete.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Fills a real store with about 100 KB of values, then overwrites bytes 4196 to 12287. The
    /// first 4096 bytes, with the SQLite header, stay whole, so the file still passes for a
    /// database at first sight and the damage shows only further in.
    /// </summary>
    private static void Corrupt(string file)
    {
        using (var store = new SqlitePreferenceStore(file))
            for (int i = 0; i < 200; i++) store.SetString("k" + i, new string((char)('a' + i % 26), 500));
        var bytes = File.ReadAllBytes(file);
        for (int i = 4096 + 100; i < 3 * 4096; i++) bytes[i] = 0x5A;
        File.WriteAllBytes(file, bytes);
    }

    public static readonly TheoryData<string> Damages = ["random bytes", "another program's tables", "our table with other columns", "damaged pages", "a folder"];

    private static void Make(string damage, string file)
    {
        switch (damage)
        {
            case "random bytes":
                // A formula stands in for chance, so each run gets the same file. Its first byte
                // is 0, whereas a SQLite file begins with the letter S.
                File.WriteAllBytes(file, Enumerable.Range(0, 10_000).Select(i => (byte)(i * 7919 % 251)).ToArray());
                break;
            case "another program's tables":
                Sql(file, "CREATE TABLE contacts (name TEXT); INSERT INTO contacts VALUES ('Ada')");
                break;
            case "our table with other columns":
                Sql(file, "CREATE TABLE preferences (key TEXT PRIMARY KEY, value TEXT); INSERT INTO preferences VALUES ('k', 'v')");
                break;
            case "damaged pages":
                Corrupt(file);
                break;
            case "a folder":
                // A folder takes the place of the store file; the file inside it shows later
                // whether it was moved with its contents.
                Directory.CreateDirectory(file);
                File.WriteAllText(Path.Combine(file, "inside.txt"), "mine");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedStoreIsMovedAsideWholeAndAFreshOneBegins(string damage)
    {
        Make(damage, FilePath);
        // File.Exists is false for a folder, so before is null in just that case and the check
        // below turns to inside.txt.
        var before = File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;

        var opening = StoreOpening.Open(_folder, Now);
        using var store = (SqlitePreferenceStore)opening.Store;

        Assert.Equal(StoreProblem.MovedAside, opening.Problem);
        Assert.Equal(FilePath + ".damaged-20270103-040506", opening.MovedTo);
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(opening.MovedTo!));
        else Assert.Equal("mine", File.ReadAllText(Path.Combine(opening.MovedTo!, "inside.txt")));
        Assert.Empty(store.Entries());
        Assert.Equal(StoreWriteResult.Saved, store.SetString("k", "fresh"));

        // A second damage in the same second keeps the first copy too.
        store.Dispose();
        File.WriteAllText(FilePath, "not a store either");
        var again = StoreOpening.Open(_folder, Now);
        (again.Store as IDisposable)?.Dispose();
        // The time is the same as before, so the plain name is taken and the second copy gets -2.
        Assert.Equal(FilePath + ".damaged-20270103-040506-2", again.MovedTo);
        Assert.True(Path.Exists(opening.MovedTo));
    }

    [Fact]
    public void AHealthyStoreAndAnEmptyFileOpenAsTheyAre()
    {
        // An empty file counts as a new store, not as a damaged one: it opens without a problem
        // and nothing is moved aside.
        File.WriteAllBytes(FilePath, []);
        var opening = StoreOpening.Open(_folder, Now);
        using (var store = (SqlitePreferenceStore)opening.Store) store.SetInt("k", 5);
        Assert.Equal(StoreProblem.None, opening.Problem);
        var reopened = StoreOpening.Open(_folder, Now);
        using var again = (SqlitePreferenceStore)reopened.Store;
        Assert.Equal(StoreProblem.None, reopened.Problem);
        Assert.Equal(5, again.GetInt("k", 0));
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.damaged-*"));
    }

    [Fact]
    public void AFolderPathNamingAFileRunsInMemory()
    {
        var file = Path.Combine(_folder, "notes.txt");
        File.WriteAllText(file, "mine");
        var opening = StoreOpening.Open(file, Now);
        // The path given as the folder is itself a file, so no store can be made inside it; the
        // file must keep its text.
        Assert.Equal(StoreProblem.NotAFolder, opening.Problem);
        Assert.False(opening.Persistent);
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AStoreFileThatIsALinkIsUsedThroughItAndItsTargetKeepsItsMode()
    {
        var target = Path.Combine(_folder, "synced", "prefs.db");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var folder = Path.Combine(_folder, "lots");
        // OpenFolder creates the store under the default name; the move then gives it another one,
        // so link and target differ in name as well as in folder.
        using (var store = SqlitePreferenceStore.OpenFolder(Path.GetDirectoryName(target)!)) { }
        File.Move(Path.Combine(Path.GetDirectoryName(target)!, SqlitePreferenceStore.DefaultFileName), target);
        // Mode 644: the owner reads and writes, everyone else reads.
        var readable = (UnixFileMode)0b110_100_100;
        File.SetUnixFileMode(target, readable);
        Directory.CreateDirectory(folder);
        File.CreateSymbolicLink(Path.Combine(folder, SqlitePreferenceStore.DefaultFileName), target);

        var opening = StoreOpening.Open(folder, Now);
        using (var store = (SqlitePreferenceStore)opening.Store)
        {
            Assert.Equal(StoreProblem.None, opening.Problem);
            Assert.Equal(StoreWriteResult.Saved, store.SetString("k", "through the link"));
        }
        // Opening and writing through the link must leave the target's mode as it was, without
        // narrowing it to the owner.
        Assert.Equal(readable, File.GetUnixFileMode(target));
        // Opening the target by its own path shows that the write reached it, and that the link
        // was not replaced by a new file.
        using var direct = new SqlitePreferenceStore(target);
        Assert.Equal("through the link", direct.GetString("k", ""));
    }

    [SmallDiskFact]
    public void AStoreOnAReadOnlyDiskRunsInMemoryFromWhatItHeld()
    {
        using var disk = new SmallDisk(512);
        var folder = Path.Combine(disk.Root, "lots");
        // The store is closed before the disk turns read-only, so the entries below are already in
        // its file.
        using (var store = SqlitePreferenceStore.OpenFolder(folder))
        {
            store.SetString("JSON_templates", "kept");
            store.SetInt("lang", 2);
            store.Journal.Append(Now, "an old draw", 10);
            store.Journal.Append(Now, "the last draw", 10);
        }
        disk.MakeReadOnly();

        var opening = StoreOpening.Open(folder, Now);
        Assert.Equal(StoreProblem.CannotWrite, opening.Problem);
        Assert.False(opening.Persistent);
        Assert.Equal("kept", opening.Store.GetString("JSON_templates", ""));
        Assert.Equal(2, opening.Store.GetInt("lang", 0));
        // The journal comes along; what this run adds follows it.
        Assert.Equal(["the last draw", "an old draw"], opening.Store.Journal.Latest(5).Select(e => e.Text));
        opening.Store.Journal.Append(Now, "this run's", 10);
        Assert.Equal("this run's", opening.Store.Journal.Latest(1)[0].Text);
        // Latest lists the newest first. The new entry's Id must be above the old one's, so the
        // journal in memory has to carry on the numbering rather than start over.
        Assert.True(opening.Store.Journal.Latest(2)[0].Id > opening.Store.Journal.Latest(2)[1].Id);
    }
}
