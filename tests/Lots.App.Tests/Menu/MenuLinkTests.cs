/*
 * Taps the menu's link and share rows and inspects the process each would start, without starting
 * one. The constructor swaps the static DeviceInfo.StartProcess for a recorder before it opens the
 * menu in Japanese, and Dispose puts the old delegate back. Opened does the shared work: it taps
 * one row, checks the request and returns the address for the test to compare.
 */
using System.Diagnostics;
using Lots.App.Tests.Title;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Menu;

/// <summary>The link and share rows hand one https address to the desktop's opener, without the button sound.</summary>
public sealed class MenuLinkTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real delegate and
    /// not the recorder.
    /// </summary>
    private readonly Func<ProcessStartInfo, bool> _startProcess = DeviceInfo.StartProcess;
    private readonly List<ProcessStartInfo> _started = new();
    private readonly AppHarness _app;

    public MenuLinkTests()
    {
        DeviceInfo.StartProcess = start =>
        {
            // Returning true tells the caller that the opener started.
            _started.Add(start);
            return true;
        };
        _app = AppHarness.Start(language: SystemLanguage.Japanese);
        _app.Tap("**/buttonMenu");
        _app.RunUntilStarted(SceneType.Menu);
    }

    public void Dispose()
    {
        _app.Dispose();
        DeviceInfo.StartProcess = _startProcess;
    }

    private string Opened(string button)
    {
        // Requests from earlier taps are dropped, so a test can call this repeatedly and still
        // find exactly one.
        _started.Clear();
        using var played = new PlayedClips(_app.Host);
        _app.Tap("**/" + button);

        Assert.Empty(played.Started);
        var start = Assert.Single(_started);
        Assert.Equal(DeviceInfo.Opener, start.FileName);
        // Without a shell, and with the address as one list argument, the & in the share address
        // cannot be read as shell syntax.
        Assert.False(start.UseShellExecute);
        return Assert.Single(start.ArgumentList);
    }

    [Fact]
    public void TheBuildsAddressesAreHttps()
    {
        Assert.True(AppBuildSettings.IsHttpsAddress(AppBuildSettings.ServicesPageUrl));
        Assert.True(AppBuildSettings.IsHttpsAddress(AppBuildSettings.StorePageUrl));
        Assert.True(AppBuildSettings.IsHttpsAddress(AppBuildSettings.ShareServiceUrl));
    }

    [Theory]
    [InlineData("https://lots.example/apps", true)]
    [InlineData("http://lots.example/apps", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("lots.example/apps", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteHttpsAddressesCountAsAddresses(string text, bool https) =>
        Assert.Equal(https, AppBuildSettings.IsHttpsAddress(text));

    [Fact]
    public void TheLinksOpenTheServicesPageAndTwiceTheStorePage()
    {
        Assert.Equal(
            [AppBuildSettings.ServicesPageUrl, AppBuildSettings.StorePageUrl, AppBuildSettings.StorePageUrl],
            new[] { Opened("buttons1"), Opened("buttons2"), Opened("buttons3") });
    }

    [Fact]
    public void ShareOpensTheSharePageWithTheMessageAndTagsPercentEncodedAsUtf8()
    {
        var url = Opened("buttons4");

        var prefix = AppBuildSettings.ShareServiceUrl + "/intent/tweet?text=";
        Assert.StartsWith(prefix, url);
        var query = url[prefix.Length..];
        // The first raw separator ends the message, because an & inside the message would be
        // escaped as %26.
        int split = query.IndexOf("&hashtags=", StringComparison.Ordinal);
        var text = query[..split];
        var tags = query[(split + "&hashtags=".Length)..];

        // くじ引き,Lots: each kana and kanji three UTF-8 bytes, the comma escaped too.
        Assert.Equal("%E3%81%8F%E3%81%98%E5%BC%95%E3%81%8D%2CLots", tags);
        Assert.DoesNotContain(text, c => c is ' ' or '\n' or '&' or '#' or > '\u007f');
        var texts = AppTextManager.Instance!;
        Assert.Equal(texts.GetTextByTargetName("Tweet_text") + "\n\n" + AppBuildSettings.StorePageUrl + "\n\n", Uri.UnescapeDataString(text));
        // Line breaks are bare line feeds: a carriage return pair would end in %0D%0A instead.
        Assert.EndsWith("%0A%0A", text);
    }
}
