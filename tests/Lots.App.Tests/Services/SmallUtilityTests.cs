/*
 * Covers the Japanese weekday name of a date, the creation and clearing of directories, and the
 * opening of links. The directory tests work in a uniquely named folder under the temp path, which
 * each test creates if it needs it and Dispose removes. The link test swaps the static process
 * starter for a recorder, so no browser starts.
 */
using System.Diagnostics;
using Lots.Toolkit;

namespace Lots.App.Tests.Services;

public sealed class SmallUtilityTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lots-dirutils-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// 2 June 2024 was a Sunday, so the rows cover one week from Sunday to Saturday.
    /// </summary>
    [Theory]
    [InlineData(2024, 6, 2, "日")]
    [InlineData(2024, 6, 3, "月")]
    [InlineData(2024, 6, 4, "火")]
    [InlineData(2024, 6, 5, "水")]
    [InlineData(2024, 6, 6, "木")]
    [InlineData(2024, 6, 7, "金")]
    [InlineData(2024, 6, 8, "土")]
    public void ToWeekNamesTheWeekday(int year, int month, int day, string name)
    {
        Assert.Equal(name, new DateTime(year, month, day).ToWeek());
    }

    [Fact]
    public void CreateMakesTheDirectoryOnlyOnce()
    {
        var created = DirUtils.Create(_dir);
        Assert.NotNull(created);
        Assert.Equal(Path.GetFullPath(_dir), created.FullName);
        Assert.True(Directory.Exists(_dir));
        // Null means that nothing new was made; the directory from the first call is still there.
        Assert.Null(DirUtils.Create(_dir));
    }

    [Fact]
    public void DeleteAllOnAMissingDirectoryDoesNothing()
    {
        DirUtils.DeleteAll(_dir);
        Assert.False(Directory.Exists(_dir));
    }

    [Fact]
    public void DeleteAllRemovesEveryFileAndKeepsTheDirectories()
    {
        var sub = Directory.CreateDirectory(Path.Combine(_dir, "a", "b")).FullName;
        File.WriteAllText(Path.Combine(_dir, "top.txt"), "1");
        File.WriteAllText(Path.Combine(sub, "deep.txt"), "2");
        var locked = Path.Combine(_dir, "a", "locked.txt");
        File.WriteAllText(locked, "3");
        // On Windows a read-only file can't be deleted until the attribute is cleared.
        File.SetAttributes(locked, FileAttributes.ReadOnly);

        DirUtils.DeleteAll(_dir);

        Assert.Empty(Directory.GetFiles(_dir, "*", SearchOption.AllDirectories));
        Assert.True(Directory.Exists(sub));
    }

    [Fact]
    public void DeleteAllDoesNotFollowLinksOutOfTheTree()
    {
        // A sibling of the tree to be cleared, with both under _dir so that Dispose removes them
        // together.
        var outside = Directory.CreateDirectory(Path.Combine(_dir, "outside")).FullName;
        var kept = Path.Combine(outside, "kept.txt");
        File.WriteAllText(kept, "keep me");
        File.SetAttributes(kept, FileAttributes.ReadOnly);
        var tree = Directory.CreateDirectory(Path.Combine(_dir, "tree")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(tree, "linkedDir"), outside);
        File.CreateSymbolicLink(Path.Combine(tree, "linkedFile"), kept);

        DirUtils.DeleteAll(tree);

        Assert.True(File.Exists(kept));
        // Survival isn't enough: clearing the read-only flag through linkedFile could alter the
        // target even though it stays on disk.
        Assert.Equal(FileAttributes.ReadOnly, File.GetAttributes(kept) & FileAttributes.ReadOnly);
        Assert.False(File.Exists(Path.Combine(tree, "linkedFile")));
        // Reset so that the recursive delete in Dispose doesn't fail on a read-only file on
        // Windows.
        File.SetAttributes(kept, FileAttributes.Normal);
    }

    [Theory]
    [InlineData("https://example.org/page?a=1", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a link", false)]
    public void UrlOpenHandsHttpLinksToTheOpener(string url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var previous = DeviceInfo.StartProcess;
        DeviceInfo.StartProcess = start => { started.Add(start); return true; };
        try
        {
            URL.Open(url);
        }
        finally
        {
            // The hook is static, so the recorder would stay in place for later tests if Open
            // threw and this were skipped.
            DeviceInfo.StartProcess = previous;
        }
        Assert.Equal(opened ? 1 : 0, started.Count);
        // The link must arrive as one argument, unsplit and with its query intact.
        if (opened) Assert.Equal([url], started[0].ArgumentList);
    }
}
