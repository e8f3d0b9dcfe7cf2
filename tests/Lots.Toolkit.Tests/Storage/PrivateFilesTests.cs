/*
 * Opens a SqlitePreferenceStore over folders prepared in different states, then reads the Unix
 * modes back from the disk. A test first builds the folder and its files, sets their modes, and
 * only then opens the store and writes a value, so the log files exist when they are checked. The
 * checks run while the store is still open, because SQLite removes the log files when the last
 * connection closes. xUnit makes a new instance for each case, so no two cases share a root
 * folder.
 */
using System.Runtime.Versioning;

namespace Lots.Toolkit.Tests.Storage;

/// <summary>
/// Whatever state the data folder is found in, once the store is open the folder is the user's alone
/// (0700) and so are the database file and its log files (0600), and what was stored is still there.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : IDisposable
{
    private const UnixFileMode OpenToAll = (UnixFileMode)0b111_111_111;
    private const UnixFileMode ReadableByAll = (UnixFileMode)0b110_100_100;
    /// <summary>
    /// The sticky bit sits above the nine permission bits, giving 1777 in octal, the usual mode of
    /// /tmp.
    /// </summary>
    private const UnixFileMode SharedTemporary = OpenToAll | UnixFileMode.StickyBit;

    private readonly string _root = Directory.CreateTempSubdirectory("lots-private-").FullName;

    /// <summary>
    /// The stores are declared with using inside the test methods, so they are closed before their
    /// files are deleted here.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Two levels below the root, and neither is made in advance: a test that needs the folder to
    /// exist creates it.
    /// </summary>
    private string Folder => Path.Combine(_root, "share", "lots");
    private string File_ => Path.Combine(Folder, SqlitePreferenceStore.DefaultFileName);

    /// <summary>
    /// The empty suffix stands for the database itself; the others are SQLite's write-ahead log and
    /// its shared-memory index.
    /// </summary>
    private static readonly string[] Suffixes = ["", "-wal", "-shm"];

    public enum Files { None, EmptyDatabase, LeftByAStore }

    /// <summary>How the folder is found: its mode (none when it is missing), the store files in it and their mode.</summary>
    public static TheoryData<string, int?, Files, int> States() => new()
    {
        { "nothing exists yet", null, Files.None, 0 },
        { "an empty folder open to all", (int)OpenToAll, Files.None, 0 },
        { "a folder and store files open to all", (int)OpenToAll, Files.LeftByAStore, (int)OpenToAll },
        { "store files readable by all in a private folder", (int)DataFolder.PrivateFolderMode, Files.LeftByAStore, (int)ReadableByAll },
        { "an empty database file readable by all", (int)DataFolder.PrivateFolderMode, Files.EmptyDatabase, (int)ReadableByAll },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void OpeningTheStoreLeavesFolderAndFilesPrivate(string state, int? folderMode, Files files, int fileMode)
    {
        if (folderMode is not null) Directory.CreateDirectory(Folder);
        if (files == Files.LeftByAStore) LeaveStoreFiles();
        if (files == Files.EmptyDatabase) File.WriteAllBytes(File_, []);
        // Only files that exist get the mode, so the 0 in the rows without files is never applied.
        foreach (var suffix in Suffixes)
            if (File.Exists(File_ + suffix)) File.SetUnixFileMode(File_ + suffix, (UnixFileMode)fileMode);
        // Set explicitly because a new directory's mode is cut down by the process umask and would
        // rarely be 0777.
        if (folderMode is int mode) File.SetUnixFileMode(Folder, (UnixFileMode)mode);

        using var store = new SqlitePreferenceStore(File_);
        store.SetString("new", "value");

        Assert.True(DataFolder.PrivateFolderMode == File.GetUnixFileMode(Folder), state);
        foreach (var suffix in Suffixes)
            Assert.True(DataFolder.PrivateFileMode == File.GetUnixFileMode(File_ + suffix), $"{state}: {suffix}");
        // Only LeaveStoreFiles writes "kept", so in the other states the lookup falls back to
        // "none".
        Assert.Equal(files == Files.LeftByAStore ? "left" : "none", store.GetString("kept", "none"));
    }

    /// <summary>
    /// The second case has the same 0777 mode that the test above expects to be tightened; the
    /// difference is notes.txt, which shows that the folder serves others too.
    /// </summary>
    [Theory]
    [InlineData("a shared folder with the sticky bit", (int)SharedTemporary, null)]
    [InlineData("a folder holding other files, such as a home folder", (int)OpenToAll, "notes.txt")]
    public void AFolderThatIsNotTheAppsAloneKeepsItsModeAndTheFilesInItArePrivate(string state, int folderMode, string? otherFile)
    {
        Directory.CreateDirectory(Folder);
        if (otherFile is not null) File.WriteAllText(Path.Combine(Folder, otherFile), "theirs");
        File.SetUnixFileMode(Folder, (UnixFileMode)folderMode);

        using var store = new SqlitePreferenceStore(File_);
        store.SetString("k", "v");

        Assert.True((UnixFileMode)folderMode == File.GetUnixFileMode(Folder), state);
        foreach (var suffix in Suffixes) Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(File_ + suffix));
    }

    [Fact]
    public void ParentsMadeForTheFolderArePrivateToo()
    {
        // Nothing was created beforehand, so opening the store makes both "share" and "lots"; the
        // check is on "share".
        using var store = new SqlitePreferenceStore(File_);
        Assert.Equal(DataFolder.PrivateFolderMode, File.GetUnixFileMode(Path.GetDirectoryName(Folder)!));
    }

    // The files a store leaves while it is open (as a crash would), with one value written.
    private void LeaveStoreFiles()
    {
        var elsewhere = Path.Combine(_root, "elsewhere", SqlitePreferenceStore.DefaultFileName);
        using var writer = new SqlitePreferenceStore(elsewhere);
        writer.SetString("kept", "left");
        // Copied while the writer is still open: closing it would fold the log into the database
        // and delete it. The value may so far be only in the log, so the three files have to
        // travel together.
        foreach (var suffix in Suffixes) File.Copy(elsewhere + suffix, File_ + suffix);
    }
}
