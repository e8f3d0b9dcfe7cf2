/*
 * Opens links by calling DeviceInfo.OpenUrl and by tapping buttons in the menu and the settings,
 * then compares the arguments the started program received. A link is opened first and
 * NextArguments is called after it, which waits for that run to write into the pipe. PATH belongs
 * to the whole process, so the class joins the ProcessWide collection, and disposing the opener
 * puts the old value back.
 */
using System.Runtime.Versioning;
using Lots.App.Tests.Roulette;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Security;

/// <summary>
/// Links reach a real opener program (a recording stand-in on PATH, started the way the app always
/// starts it) as one argument, with no shell between: quotes, semicolons, $ and glob characters
/// arrive as they were handed over.
/// </summary>
[UnsupportedOSPlatform("windows")]
// Puts a fake opener first on the process's PATH.
[Collection(ProcessWide.Name)]
public sealed class OpenerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one has its own script and pipe.
    /// </summary>
    private readonly FakeOpener _opener = new();

    public void Dispose() => _opener.Dispose();

    /// <summary>
    /// Spaces, double quotes, backticks, bars, angle brackets, line breaks and tabs arrive
    /// percent-encoded, and the kana as their UTF-8 bytes. Single quotes, semicolons, $,
    /// parentheses, &amp; and * arrive unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://lots.example/a;b'c\"d $HOME `id` $(id) |x &y", "https://lots.example/a;b'c%22d%20$HOME%20%60id%60%20$(id)%20%7Cx%20&y")]
    [InlineData("https://lots.example/?q=a&b=c#frag", "https://lots.example/?q=a&b=c#frag")]
    [InlineData("https://lots.example/a>b<c*?[x]", "https://lots.example/a%3Eb%3Cc*?[x]")]
    [InlineData("https://lots.example/\necho\tx", "https://lots.example/%0Aecho%09x")]
    [InlineData("https://lots.example/くじ", "https://lots.example/%E3%81%8F%E3%81%98")]
    public void AnAddressArrivesAsOneArgumentUntouchedByAShell(string url, string handed)
    {
        Assert.True(DeviceInfo.OpenUrl(url));
        // Comparing with a one-element array also checks the count: an address split at a space
        // would give more arguments. The script blocks on the pipe until this read, so OpenUrl
        // must return without waiting for it to finish.
        Assert.Equal([handed], _opener.NextArguments());
    }

    [Fact]
    public void TheMenusLinksAndShareOpenTheConfiguredAddressesAndTheEscapedSharePage()
    {
        using var app = AppHarness.Start(language: SystemLanguage.Japanese);
        app.Tap("**/buttonMenu");
        app.RunUntilStarted(SceneType.Menu);
        var texts = AppTextManager.Instance!;
        // Text and tag are escaped separately, so that the & and = between the parameters stay
        // separators while such characters inside the values do not.
        var share = AppBuildSettings.ShareServiceUrl + "/intent/tweet?text="
            + Uri.EscapeDataString(texts.GetTextByTargetName("Tweet_text") + "\n\n" + AppBuildSettings.StorePageUrl + "\n\n")
            + "&hashtags=" + Uri.EscapeDataString(texts.GetTextByTargetName("Tweet_tag"));

        var opened = new List<string[]>();
        foreach (var button in new[] { "buttons1", "buttons2", "buttons3", "buttons4" })
        {
            app.Tap("**/" + button);
            // Read after each tap, because the runs share one pipe and unread ones could mix.
            opened.Add(_opener.NextArguments());
        }

        Assert.Equal(
            [[AppBuildSettings.ServicesPageUrl], [AppBuildSettings.StorePageUrl], [AppBuildSettings.StorePageUrl], [share]],
            opened);
        Assert.All(opened, a => Assert.StartsWith("https://", a[0]));
        // Checks the expected string, which the comparison above has shown equal to what the
        // fourth button opened.
        Assert.DoesNotContain(share, c => c is ' ' or '\n' or '#' or > '\u007f');
    }

    [Fact]
    public void TheSettingsDialogsCreditOpensTheConfiguredSoundsPage()
    {
        using var app = AppHarness.Start();
        app.EnterRoulette(RouletteScreen.Template(1, 1));
        app.Tap("**/buttonSetting");
        app.Host.Run(0.5);
        app.Tap("**/buttonTerms");
        app.Host.Run(0.5);

        app.Tap("**/buttonSoundPocket");

        Assert.Equal([AppBuildSettings.SoundSourceUrl], _opener.NextArguments());
        Assert.StartsWith("https://", AppBuildSettings.SoundSourceUrl);
    }
}
