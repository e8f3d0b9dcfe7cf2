namespace Lots.Toolkit.Tests.Storage;

public class DataFolderTests
{
    private const string App = "sample-app";

    [Theory]
    [InlineData("/xdg", "/home/u", "/xdg/sample-app")]
    [InlineData("relative/xdg", "/home/u", "/home/u/.local/share/sample-app")]
    [InlineData("", "/home/u", "/home/u/.local/share/sample-app")]
    [InlineData(null, "/home/u", "/home/u/.local/share/sample-app")]
    public void DefaultFollowsTheBaseDirectoryRules(string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Default(App, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void AGivenFolderWinsAndIsMadeAbsolute()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir", App));
        Assert.Equal("/abs/dir", DataFolder.Resolve("/abs/dir", App));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void AnAppWithoutAFolderNameIsRefusedRatherThanGivenTheDataFolderItself(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.Default(name, _ => "/xdg"));
}
