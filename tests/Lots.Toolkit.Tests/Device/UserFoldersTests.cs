/*
 * Checks that UserFolders writes text to a new file, creating the folder when needed, and returns
 * the path it used. Each test works in its own temporary directory, which Dispose deletes with
 * everything in it.
 */
namespace Lots.Toolkit.Tests.Device;

public sealed class UserFoldersTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lots-documents-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void ANewFileTakesTheFirstFreeNameAndNeverReplacesAnother()
    {
        var folders = new UserFolders(_dir);
        File.WriteAllText(Path.Combine(_dir, "kept.txt"), "someone's own");
        // A directory takes the name too, so numbering must go on to (3).
        Directory.CreateDirectory(Path.Combine(_dir, "kept (2).txt"));

        var first = folders.WriteNewFile("kept", ".txt", "くじ {\"a\":1}\n");
        var second = folders.WriteNewFile("kept", ".txt", "second");

        Assert.Equal(Path.Combine(_dir, "kept (3).txt"), first);
        Assert.Equal(Path.Combine(_dir, "kept (4).txt"), second);
        Assert.Equal("someone's own", File.ReadAllText(Path.Combine(_dir, "kept.txt")));
        // Comparing raw bytes also catches a byte order mark or changed line endings, which
        // ReadAllText could hide.
        Assert.Equal("くじ {\"a\":1}\n"u8.ToArray(), File.ReadAllBytes(first));
        // File.GetUnixFileMode is not supported on Windows.
        if (!OperatingSystem.IsWindows()) Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(first));
    }

    [Fact]
    public void AMissingFolderIsMadeButOneThatCannotBeOrIsNotAbsoluteThrowsAndLeavesNothing()
    {
        var made = new UserFolders(Path.Combine(_dir, "Documents", "Lots"));
        Assert.Equal(Path.Combine(_dir, "Documents", "Lots", "kept.txt"), made.WriteNewFile("kept", ".txt", "text"));

        File.WriteAllText(Path.Combine(_dir, "a file"), "");
        var blocked = new UserFolders(Path.Combine(_dir, "a file", "Lots"));
        // The parent is a file, so no folder can be made in it; ThrowsAny accepts types derived
        // from IOException.
        Assert.ThrowsAny<IOException>(() => blocked.WriteNewFile("kept", ".txt", "text"));
        // A relative folder would be the current folder's: nothing is written.
        Assert.Throws<IOException>(() => new UserFolders("Lots").WriteNewFile("kept", ".txt", "text"));
        Assert.Throws<IOException>(() => new UserFolders("").WriteNewFile("kept", ".txt", "text"));
        Assert.False(File.Exists(Path.Combine("Lots", "kept.txt")));
        // "Documents" comes from the first write; the refused ones added nothing.
        Assert.Equal(["a file", "Documents"], Directory.EnumerateFileSystemEntries(_dir).Select(Path.GetFileName).Order());
    }
}
