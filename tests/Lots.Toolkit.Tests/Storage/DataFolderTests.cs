/*
 * Checks which folder DataFolder picks for an app's data, given the app's name, a variable lookup
 * and a platform. The lookups are lambdas, mostly over a dictionary, so the machine's real
 * environment plays no part, and the returned path is compared as text. Resolve is tested apart,
 * with a folder handed to it outright.
 */
namespace Lots.Toolkit.Tests.Storage;

public class DataFolderTests
{
    private const string App = "sample-app";

    /// <summary>
    /// No platform is passed, so these rows follow the running system and expect the XDG layout. A
    /// relative base is passed over: "relative/xdg" with home "/home/u" gives
    /// "/home/u/.local/share/sample-app".
    /// </summary>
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

    /// <summary>
    /// Windows and macOS raise the name's first letter, Linux keeps it as given. A base that
    /// already ends in a backslash gains no second one.
    /// </summary>
    [Theory]
    [InlineData(DesktopPlatform.Windows, @"C:\Users\u\AppData\Roaming", @"C:\Users\u\AppData\Roaming\Sample-app")]
    [InlineData(DesktopPlatform.Windows, @"\\server\profiles\u\", @"\\server\profiles\u\Sample-app")]
    [InlineData(DesktopPlatform.MacOS, null, "/Users/u/Library/Application Support/Sample-app")]
    [InlineData(DesktopPlatform.Linux, @"C:\Users\u\AppData\Roaming", "/xdg/sample-app")]
    public void EachSystemHasItsOwnPlace_NamedAsTheAppIsCalledWhereAppsAreSoNamed(DesktopPlatform platform, string? appData, string expected)
    {
        // Every variable is set, so each system is seen to read its own alone.
        var env = new Dictionary<string, string?> { ["APPDATA"] = appData, ["HOME"] = "/Users/u", ["XDG_DATA_HOME"] = "/xdg" };
        Assert.Equal(expected, DataFolder.Default(App, name => env.GetValueOrDefault(name), platform));
    }

    [Fact]
    public void ThisSystemsOwnPlaceIsTheDefault()
    {
        var env = new Dictionary<string, string?> { ["APPDATA"] = @"C:\Roaming", ["HOME"] = "/home/u", ["XDG_DATA_HOME"] = null };
        Assert.Equal(DataFolder.Default(App, name => env.GetValueOrDefault(name), DeviceInfo.Platform), DataFolder.Default(App, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void AGivenFolderWinsAndIsMadeAbsolute()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir", App));
        Assert.Equal("/abs/dir", DataFolder.Resolve("/abs/dir", App));
    }

    /// <summary>
    /// The lookup answers "/xdg" to whatever it is asked, so a base folder is at hand and only the
    /// name can cause the throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void AnAppWithoutAFolderNameIsRefusedRatherThanGivenTheDataFolderItself(string name) =>
        Assert.Throws<ArgumentException>(() => DataFolder.Default(name, _ => "/xdg"));
}
