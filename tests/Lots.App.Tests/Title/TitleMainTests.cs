/*
 * Tests the title screen in a running app: its idle voice, the bobbing logo, the ads switch, the
 * version line and the banner. Times are taken from the engine's clock and compared with the
 * moment the screen or its tween began, because the app has already run for a while when a test
 * gets hold of it. PlayedClips records the voices as they start, and Voices picks out the title's
 * own.
 */
using Lots.App.Scenes.Title;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Title;

public sealed class TitleMainTests
{
    /// <summary>
    /// One frame in seconds at 60 frames a second, used as the allowed lateness of a voice.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Fact]
    public void LeftIdleTheTitleCallsOutThreeTimesASecondApartFrom31SecondsThenPausesASecondAndGoesOn()
    {
        // Boot is used and not Start, so that the test is already watching when the title screen
        // is built.
        using var app = AppHarness.Boot();
        double built = double.NaN;
        app.Host.AfterFrame += engine =>
        {
            // NaN means not seen yet, so only the first frame that has the title sets the time.
            if (double.IsNaN(built) && app.Find("**/TitleMain") is not null) built = engine.Clock.Time;
        };
        using var played = new PlayedClips(app.Host);
        app.RunUntilStarted(SceneType.Title);

        // 34.5 seconds lies inside the pause: the calls at 31, 32 and 33 have been heard and the
        // next is due at 35. Three more seconds then take in the second round up to 37.
        app.Host.Run(built + 34.5 - app.Engine.Clock.Time);
        Assert.Equal(3, Voices(played).Count);
        app.Host.Run(3);

        var voices = Voices(played);
        double[] expected = [31, 32, 33, 35, 36, 37];
        Assert.Equal(expected.Length, voices.Count);
        // A voice can start only on a frame, so it may be up to one frame late but not early,
        // apart from rounding.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(voices[i].Time - built, expected[i] - 1e-6, expected[i] + Frame + 1e-6);
        Assert.All(voices, v => Assert.Contains(v.Name[^2..], new[] { "01", "02", "03" }));
    }

    private static List<(string Name, double Time)> Voices(PlayedClips played) =>
        played.Started.Where(s => s.Name.StartsWith("KidsVoiceTitle_Pitch_", StringComparison.Ordinal)).ToList();

    [Fact]
    public void LeavingBeforeThirtySecondsEndsTheIdleVoice()
    {
        using var app = AppHarness.Start();
        using var played = new PlayedClips(app.Host);

        app.Host.Run(28);
        app.Tap("**/buttonMenu");
        app.RunUntilStarted(SceneType.Menu);
        // 28 and 15 seconds make 43, well past the first call at 31, so a voice that was still
        // waiting would be heard.
        app.Host.Run(15);

        Assert.Empty(Voices(played));
    }

    [Fact]
    public void TheLogoBobsTenUnitsUpAndBackEasingInCubicForever()
    {
        using var app = AppHarness.Start();
        var main = app.Find("**/TitleMain")!.GetComponent<TitleMain>()!;
        var logo = main.View.logo;
        // The tween was running before the test found it, so its start is worked out from the time
        // it has already played.
        double start = app.Engine.Clock.Time - main.tween!.Elapsed;
        // Taking away the present offset gives the height at rest, from which the bob is measured.
        float baseY = logo.LocalPosition.Y - Offset(main.tween.Elapsed);

        foreach (double at in new[] { 0.5, 1.0, 1.5, 2.0, 7.25 })
        {
            app.Host.Run(start + at - app.Engine.Clock.Time);
            // The offset is worked out from the clock and not from the planned time, since a run
            // may not end exactly on it.
            Assert.Equal(Offset((float)(app.Engine.Clock.Time - start)), logo.LocalPosition.Y - baseY, 2);
        }
        Assert.True(main.tween.IsPlaying);

        // Up in cubic ease-in for one second, then back down the same way.
        static float Offset(float t)
        {
            // Folds the two-second cycle into a way up and a way back. At 7.25 seconds the phase
            // is 1.25 and x is 0.75, so the logo stands at about 0.42 of BobHeight.
            float phase = t % 2f;
            float x = phase <= 1f ? phase : 2f - phase;
            return TitleMain.BobHeight * x * x * x;
        }
    }

    [Fact]
    public void AFreshInstallShowsAdsOnAndTwoPressesOfTheSwitchRestoreIt()
    {
        using var app = AppHarness.Start();
        // The switch is the developers': shown as the build says (these tests run a release build, which hides it).
        var buttons = app.Find("**/TitleMain")!.GetComponent<TitleMain>()!.View.ctrlButton.View;
        Assert.Equal(AppBuildSettings.DevControls, buttons.buttonDebugAds.Node.ActiveSelf);
        Assert.Equal("Reset data", buttons.textDataDelete.Value);
        buttons.buttonDebugAds.Node.SetActive(true); // as a developers' build shows it
        app.Host.Frame();
        var label = app.Find("**/textButtonDebugAds")!.GetComponent<Text>()!;
        Assert.Equal("広告あり", label.Value);
        // Ads are on without a stored value; the key appears only with the first press, as 0 for
        // off and 1 for on.
        Assert.False(app.Store.HasKey("DebugAds_Ads"));

        app.Tap("**/buttonDebugAds");
        Assert.Equal("広告なし", label.Value);
        Assert.Equal(0, app.Store.GetInt("DebugAds_Ads", -1));

        app.Tap("**/buttonDebugAds");
        Assert.Equal("広告あり", label.Value);
        Assert.Equal(1, app.Store.GetInt("DebugAds_Ads", -1));
    }

    [Fact]
    public void TheVersionLineIsVerTheVersionABlankAndTheCopyright()
    {
        Assert.Equal("Ver.1.2.0 " + AppBuildSettings.Copyright, TitleMain.VersionLine("1.2.0"));

        using var app = AppHarness.Start();
        var text = app.Find("**/textVersion")!.GetComponent<Text>()!.Value;
        Assert.Equal(TitleMain.VersionLine(DeviceInfo.ApplicationVersion), text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBannerShowsAtTheBottomOnlyWhenAnAdFillsAndTheTitleWorksEitherWay(bool fill)
    {
        using var app = AppHarness.Start(adsFill: fill);
        var main = app.Find("**/TitleMain")!.GetComponent<TitleMain>()!;
        // Waits out the longest delay of an ad, so the request has been answered either way.
        app.Host.Run(AdView.MaxLatencySeconds + 0.1);

        // Loaded means answered here: it is true without an ad too, and IsFailed tells the two
        // apart.
        Assert.True(main._adBanner!.IsLoaded);
        Assert.Equal(!fill, main._adBanner.IsFailed);
        var banner = app.Find("AdsOverlay/Banners/AdBanner");
        Assert.Equal(fill, banner is not null);
        if (banner is not null) Assert.Equal(0f, banner.WorldRect.Y, 1);

        app.Tap("**/buttonMenu");
        app.RunUntilStarted(SceneType.Menu);
        // The banner lives in the overlay and not in the title scene, so one that filled is still
        // there in the menu.
        Assert.Equal(fill, app.Find("AdsOverlay/Banners/AdBanner") is not null);
    }

    [Fact]
    public void ABannerOfAnEarlierVisitGivesWayToTheNewOneOnceItHasFilled()
    {
        using var app = AppHarness.Start();
        app.Host.Run(1);
        var first = app.Find("**/TitleMain")!.GetComponent<TitleMain>()!._adBanner!;

        app.Tap("**/buttonMenu");
        app.RunUntilStarted(SceneType.Menu);
        app.Tap("**/buttonBack");
        app.RunUntilStarted(SceneType.Title);
        var second = app.Find("**/TitleMain")!.GetComponent<TitleMain>()!._adBanner!;
        // Gives the second banner time to fill, which is when the first must give way.
        app.Host.Run(1);

        Assert.NotSame(first, second);
        // Just one banner may be left in the overlay, and the slot must name the new one as shown.
        Assert.Single(app.Find("AdsOverlay/Banners")!.Children);
        Assert.Same(second, app.Engine.Service<TitleBannerSlot>().Shown);
    }
}
