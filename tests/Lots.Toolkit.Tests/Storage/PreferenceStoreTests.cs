/*
 * Checks that every preference store keeps the same contract, in memory or in SQLite. A case pairs
 * a writing step with a checking step, and CaseHolds runs each case against each store, with
 * reopening, a second connection or a file copy between the two steps. Two further tests cover
 * what only the SQLite store has: file permissions and the flushing of its log. Each test works in
 * its own temporary folder, which is deleted afterwards.
 */
using System.Runtime.Versioning;

namespace Lots.Toolkit.Tests.Storage;

/// <summary>One table of cases, each run against every way of holding preferences.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lots-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests of the memory store create no folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The steps are apart because they may get different store objects, so Check can rely only on
    /// what the store kept.
    /// </summary>
    private sealed record Case(Action<IPreferenceStore> Write, Action<IPreferenceStore> Check);

    /// <summary>
    /// Eight UTF-16 units, the emoji being two of them, repeated 200,000 times: 1.6 million units
    /// with a zero character in each repeat. It must stay above Texts, as static fields are
    /// initialised in textual order and Texts copies the reference.
    /// </summary>
    private static readonly string LongText = string.Concat(Enumerable.Repeat("長い文章🎲\0x", 200_000));

    /// <summary>
    /// Chosen to catch a store that cuts at a zero character, normalises accents, changes line ends
    /// or mishandles quotes.
    /// </summary>
    private static readonly string[] Texts =
    [
        "", "くじ引き", "抽选 抽選 추첨 sorteo", "🎉👨‍👩‍👧‍👦", "a\0b\0", "\0", "e\u0301", "line\r\nnext\n", "\t\"quoted\" 'x' \\ %s {0}", LongText,
    ];

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["absent keys give defaults"] = new(_ => { }, s =>
        {
            Assert.False(s.HasKey("k"));
            Assert.Equal("d", s.GetString("k", "d"));
            Assert.Equal(7, s.GetInt("k", 7));
            Assert.Equal(0.5f, s.GetFloat("k", 0.5f));
            Assert.Empty(s.Entries());
        }),
        ["each kind reads back"] = new(s =>
        {
            s.SetString("t", "text");
            s.SetInt("i", -5);
            s.SetFloat("f", 0.25f);
        }, s =>
        {
            Assert.True(s.HasKey("t") && s.HasKey("i") && s.HasKey("f"));
            Assert.Equal("text", s.GetString("t", "d"));
            Assert.Equal(-5, s.GetInt("i", 0));
            Assert.Equal(0.25f, s.GetFloat("f", 0));
            // The value fields of the other kinds hold an empty text or 0, and the entries come in
            // key order, not in the order of writing.
            Assert.Equal(
                [new("f", PreferenceKind.Float, "", 0, 0.25f), new("i", PreferenceKind.Int, "", -5, 0), new("t", PreferenceKind.Text, "text", 0, 0)],
                s.Entries());
        }),
        ["a key read as another kind gives the default"] = new(s =>
        {
            // No conversion takes place, even where it would be exact: the integer 3 does not read
            // as a float, nor the text 3 as an integer.
            s.SetInt("i", 3);
            s.SetString("t", "3");
            s.SetFloat("f", 3);
        }, s =>
        {
            Assert.Equal("d", s.GetString("i", "d"));
            Assert.Equal(1.5f, s.GetFloat("i", 1.5f));
            Assert.Equal(9, s.GetInt("t", 9));
            Assert.Equal(9, s.GetInt("f", 9));
            Assert.Equal("d", s.GetString("f", "d"));
        }),
        ["a new write replaces value and kind"] = new(s =>
        {
            s.SetInt("k", 3);
            s.SetString("k", "x");
        }, s =>
        {
            Assert.Equal(9, s.GetInt("k", 9));
            Assert.Equal("x", s.GetString("k", "d"));
            Assert.Single(s.Entries());
        }),
        ["extreme numbers read back exactly"] = new(s =>
        {
            s.SetInt("min", int.MinValue);
            s.SetInt("max", int.MaxValue);
            s.SetFloat("big", float.MaxValue);
            s.SetFloat("tiny", float.Epsilon);
            s.SetFloat("inf", float.NegativeInfinity);
            s.SetFloat("nan", float.NaN);
            // One third has no short decimal form, so storing it as rounded text would show.
            s.SetFloat("third", 1f / 3f);
        }, s =>
        {
            Assert.Equal(int.MinValue, s.GetInt("min", 0));
            Assert.Equal(int.MaxValue, s.GetInt("max", 0));
            Assert.Equal(float.MaxValue, s.GetFloat("big", 0));
            Assert.Equal(float.Epsilon, s.GetFloat("tiny", 0));
            Assert.Equal(float.NegativeInfinity, s.GetFloat("inf", 0));
            Assert.True(float.IsNaN(s.GetFloat("nan", 0)));
            Assert.Equal(1f / 3f, s.GetFloat("third", 0));
        }),
        ["delete removes one key"] = new(s =>
        {
            s.SetString("a", "1");
            s.SetInt("b", 2);
            s.DeleteKey("a");
            // Deleting an absent key does nothing and must not throw.
            s.DeleteKey("never stored");
        }, s =>
        {
            Assert.False(s.HasKey("a"));
            Assert.Equal("d", s.GetString("a", "d"));
            Assert.Equal(2, s.GetInt("b", 0));
        }),
        ["delete all removes every key"] = new(s =>
        {
            s.SetString("a", "1");
            s.SetInt("b", 2);
            s.SetFloat("c", 3);
            s.DeleteAll();
            // Written after the clearing, to show that the store still accepts values and that
            // only earlier ones are gone.
            s.SetInt("after", 1);
        }, s =>
        {
            Assert.False(s.HasKey("a") || s.HasKey("b") || s.HasKey("c"));
            Assert.Equal([new("after", PreferenceKind.Int, "", 1, 0)], s.Entries());
        }),
        ["texts of any content and length read back"] = new(s =>
        {
            // The first text is empty, and reading it back with another default tells a stored
            // empty text from an absent key.
            for (int i = 0; i < Texts.Length; i++) s.SetString("text" + i, Texts[i]);
            s.SetString("キー\0🔑", "v");
            s.SetInt(LongText, 1);
        }, s =>
        {
            for (int i = 0; i < Texts.Length; i++) Assert.Equal(Texts[i], s.GetString("text" + i, "default"));
            Assert.Equal("v", s.GetString("キー\0🔑", "d"));
            // This is the part of the stored key before its zero character; finding it would mean
            // that keys are cut there.
            Assert.False(s.HasKey("キー"));
            Assert.Equal(1, s.GetInt(LongText, 0));
            // A long key must count in full, so its first ten units are not a key.
            Assert.False(s.HasKey(LongText[..10]));
        }),
        ["entries are in ordinal key order"] = new(s =>
        {
            // Written out of order, so that the sorted result cannot come from insertion order.
            foreach (var key in new[] { "～", "b", "😀", "B", "a", "é" }) s.SetInt(key, 1);
        }, s =>
        {
            // UTF-16 order puts the surrogate pair of the emoji before U+FF5E, unlike code-point order.
            var keys = new List<string>();
            foreach (var e in s.Entries()) keys.Add(e.Key);
            Assert.Equal(["B", "a", "b", "é", "😀", "～"], keys);
        }),
    };

    /// <summary>Ways a store is written and then read.</summary>
    private static readonly string[] Stores = ["memory", "sqlite", "sqlite reopened", "sqlite second store on the file", "sqlite files copied while open"];

    /// <summary>
    /// Crosses the five stores with the nine cases, giving 45 tests. Only names are passed, and
    /// CaseHolds looks up the delegates by them.
    /// </summary>
    public static TheoryData<string, string> StoresAndCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var store in Stores)
            foreach (var name in Cases.Keys) data.Add(store, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(StoresAndCases))]
    public void CaseHolds(string store, string caseName)
    {
        var c = Cases[caseName];
        // The folder does not exist yet, so opening the store has to create it.
        var file = Path.Combine(_folder, "a", SqlitePreferenceStore.DefaultFileName);
        switch (store)
        {
            case "memory":
                var memory = new MemoryPreferenceStore();
                c.Write(memory);
                c.Check(memory);
                break;
            case "sqlite":
                using (var s = new SqlitePreferenceStore(file))
                {
                    c.Write(s);
                    c.Check(s);
                }
                break;
            case "sqlite reopened":
                // The first store is closed before the second opens, so the values must come from
                // disk.
                using (var s = new SqlitePreferenceStore(file)) c.Write(s);
                using (var s = new SqlitePreferenceStore(file)) c.Check(s);
                break;
            case "sqlite second store on the file":
                // Both are open before anything is written, so the reader must see changes made
                // after it was opened.
                using (var writer = new SqlitePreferenceStore(file))
                using (var reader = new SqlitePreferenceStore(file))
                {
                    c.Write(writer);
                    c.Check(reader);
                }
                break;
            case "sqlite files copied while open":
                // The files on disk while the writer is still open are what a crash would leave.
                var copy = Path.Combine(_folder, "b", SqlitePreferenceStore.DefaultFileName);
                using (var writer = new SqlitePreferenceStore(file))
                {
                    c.Write(writer);
                    Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                    // Copied inside the using block, because closing the last connection would
                    // move the log into the database file and hide what this case looks at.
                    File.Copy(file, copy);
                    // Recent writes may be in the log alone, so the copy needs it. The log must
                    // exist even for the case that writes nothing, or this copy throws.
                    File.Copy(file + "-wal", copy + "-wal");
                }
                // Opening the copy makes SQLite recover the values from the copied log.
                using (var s = new SqlitePreferenceStore(copy)) c.Check(s);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(store), store, null);
        }
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void FolderFileAndLogFilesAreReadableByTheUserAlone()
    {
        var folder = Path.Combine(_folder, "new", "lots");
        using var store = SqlitePreferenceStore.OpenFolder(folder);
        // A write comes first, and the store stays open during the checks, since the log and
        // shared-memory files exist only while the database is in use.
        store.SetString("k", "v");
        Assert.Equal(DataFolder.PrivateFolderMode, File.GetUnixFileMode(folder));
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(store.FilePath + suffix));
    }

    [Fact]
    public void FlushMovesTheLogIntoTheDatabaseFile()
    {
        var file = Path.Combine(_folder, SqlitePreferenceStore.DefaultFileName);
        using var store = new SqlitePreferenceStore(file);
        store.SetString("k", "v");
        // The write is in the log at first, so the zero length after Flush is a real change.
        Assert.NotEqual(0, new FileInfo(file + "-wal").Length);
        store.Flush();
        Assert.Equal(0, new FileInfo(file + "-wal").Length);
        // Emptying the log must not lose the value, which now comes from the database file.
        Assert.Equal("v", store.GetString("k", "d"));
    }
}
