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
        Directory.CreateDirectory(Path.Combine(_dir, "kept (2).txt"));

        var first = folders.WriteNewFile("kept", ".txt", "くじ {\"a\":1}\n");
        var second = folders.WriteNewFile("kept", ".txt", "second");

        Assert.Equal(Path.Combine(_dir, "kept (3).txt"), first);
        Assert.Equal(Path.Combine(_dir, "kept (4).txt"), second);
        Assert.Equal("someone's own", File.ReadAllText(Path.Combine(_dir, "kept.txt")));
        Assert.Equal("くじ {\"a\":1}\n"u8.ToArray(), File.ReadAllBytes(first));
        if (!OperatingSystem.IsWindows()) Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(first));
    }

    [Fact]
    public void AFolderThatCannotTakeTheFileThrowsAndLeavesNothing()
    {
        var missing = new UserFolders(Path.Combine(_dir, "no such folder"));
        Assert.Throws<DirectoryNotFoundException>(() => missing.WriteNewFile("kept", ".txt", "text"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_dir));
    }
}
