/*
 * Checks how DeviceInfo opens links and escapes query text without launching anything.
 * DeviceInfo.StartProcess is a static delegate, so the constructor swaps in a recorder and Dispose
 * puts the saved one back. xUnit makes a new instance for each case, so each starts with an empty
 * list. OpenUrl builds a ProcessStartInfo, hands it to the delegate, and the tests read what was
 * recorded.
 */
using System.Diagnostics;

namespace Lots.Toolkit.Tests.Device;

public sealed class UrlTests : IDisposable
{
    private readonly List<ProcessStartInfo> _started = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the delegate as it was
    /// before the swap.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> _original = DeviceInfo.StartProcess;

    public UrlTests() => DeviceInfo.StartProcess = start =>
    {
        // Recording and answering true makes OpenUrl see a successful start.
        _started.Add(start);
        return true;
    };

    public void Dispose() => DeviceInfo.StartProcess = _original;

    [Theory]
    [InlineData("https://example.com/app?id=1&x=%E3%81%82", "https://example.com/app?id=1&x=%E3%81%82")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    public void HttpLinksGoToTheOpenerAsOneArgumentWithoutAShell(string url, string handed)
    {
        Assert.True(DeviceInfo.OpenUrl(url));
        var start = Assert.Single(_started);
        Assert.Equal(DeviceInfo.Opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([handed], start.ArgumentList);
        // .NET refuses to start a process that has both Arguments and ArgumentList set, so
        // Arguments must stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void EachSystemOpensALinkItsOwnWay()
    {
        Assert.True(DeviceInfo.OpenUrl("https://example.com/a b", DesktopPlatform.MacOS));
        Assert.True(DeviceInfo.OpenUrl("https://example.com/a b", DesktopPlatform.Windows));
        Assert.True(DeviceInfo.OpenUrl("https://example.com/a b", DesktopPlatform.Linux));
        // The list follows the order of the calls: macOS, Windows, Linux.
        var (mac, windows, linux) = (_started[0], _started[1], _started[2]);
        Assert.Equal(("open", false, "https://example.com/a%20b"), (mac.FileName, mac.UseShellExecute, Assert.Single(mac.ArgumentList)));
        Assert.Equal(("xdg-open", false, "https://example.com/a%20b"), (linux.FileName, linux.UseShellExecute, Assert.Single(linux.ArgumentList)));
        // Windows' shell is handed the link itself: no program named, no command line.
        Assert.Equal(("https://example.com/a%20b", true, "", 0), (windows.FileName, windows.UseShellExecute, windows.Arguments, windows.ArgumentList.Count));
        Assert.False(DeviceInfo.OpenUrl("file:///C:/Windows/System32/calc.exe", DesktopPlatform.Windows));
        // Still three: the refused file link never reached the delegate.
        Assert.Equal(3, _started.Count);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData(null)]
    public void EverythingElseIsRefused(string? url)
    {
        Assert.False(DeviceInfo.OpenUrl(url));
        Assert.Empty(_started);
    }

    [Fact]
    public void AFailedStartIsReported()
    {
        // Replaces the recorder for this case; a false from the delegate must come back out of
        // OpenUrl.
        DeviceInfo.StartProcess = _ => false;
        Assert.False(DeviceInfo.OpenUrl("https://example.com"));
    }

    [Theory]
    [InlineData("くじ引き", "%E3%81%8F%E3%81%98%E5%BC%95%E3%81%8D")]
    [InlineData("a b", "a%20b")]
    [InlineData("A&B=C", "A%26B%3DC")]
    [InlineData("#1 result?", "%231%20result%3F")]
    [InlineData("🎲", "%F0%9F%8E%B2")]
    [InlineData("keep-._~AZaz09", "keep-._~AZaz09")]
    [InlineData("+/:%", "%2B%2F%3A%25")]
    [InlineData(null, "")]
    public void EscapeUrlPercentEncodesUtf8ForAQuery(string? text, string expected)
    {
        Assert.Equal(expected, DeviceInfo.EscapeUrl(text));
    }
}
