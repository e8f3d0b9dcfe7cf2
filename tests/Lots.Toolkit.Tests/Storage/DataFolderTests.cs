/*
 * Checks how the data folder is chosen: an absolute XDG_DATA_HOME is used, an empty, relative or
 * unset one gives way to the home folder, and an explicit folder overrides both.
 */
namespace Lots.Toolkit.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/xdg", "/home/u", "/xdg/lots")]
    [InlineData("relative/xdg", "/home/u", "/home/u/.local/share/lots")]
    [InlineData("", "/home/u", "/home/u/.local/share/lots")]
    [InlineData(null, "/home/u", "/home/u/.local/share/lots")]
    public void DefaultFollowsTheBaseDirectoryRules(string? xdgDataHome, string home, string expected)
    {
        // The lookup is passed in, so the real environment is neither read nor changed.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Default(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void AGivenFolderWinsAndIsMadeAbsolute()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir"));
        Assert.Equal("/abs/dir", DataFolder.Resolve("/abs/dir"));
    }
}
