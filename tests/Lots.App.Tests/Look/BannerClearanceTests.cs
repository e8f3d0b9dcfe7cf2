/*
 * Starts one app per window size and takes it through the screens in table order, comparing each
 * listed control's bottom edge with the top edge of the banner found there. World rectangles have
 * Y growing upwards, so a control is clear when its Y is not below the banner's YMax.
 */
using Lots.App.Tests.LotteryScreen;
using Lots.App.Tests.Roulette;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Look;

/// <summary>The bottom controls of every screen with a banner stay above it, whatever the window's shape.</summary>
public class BannerClearanceTests
{
    /// <summary>
    /// Title has to stay first: the loop makes no move for it and relies on the app still being
    /// there after the start.
    /// </summary>
    private static readonly (SceneType Screen, string[] Controls)[] Screens =
    [
        (SceneType.Title, ["buttonMenu", "buttonDataDelete", "versionPlate", "textVersion"]),
        (SceneType.TemplateList, ["buttonCreate", "buttonSort"]),
        (SceneType.TemplateCreate, ["buttonPlus", "buttonMinus", "buttonOK"]),
        (SceneType.Roulette, ["buttonMenu", "buttonSetting", "buttonMode"]),
    ];

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(450, 800)]
    [InlineData(400, 900)]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    public void TheBottomControlsStayClearOfTheBanner(int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        foreach (var (screen, controls) in Screens)
        {
            if (screen == SceneType.Roulette) app.Enter(screen, RouletteScreen.Template(1, 1));
            else if (screen != SceneType.Title) app.MoveTo(screen);
            app.Host.Run(1);
            var banner = app.Find("AdsOverlay/Banners/AdBanner");
            Assert.True(banner is not null, $"{screen} at {width}x{height} shows no banner");
            float bannerTop = banner.WorldRect.YMax;
            foreach (var name in controls)
            {
                var control = app.Find("**/" + name);
                Assert.True(control is not null, $"{name} on {screen}");
                // Half a pixel is allowed for rounding: with the banner's top at 100, a bottom
                // edge at 99.5 passes and one at 99 fails.
                Assert.True(control.WorldRect.Y >= bannerTop - 0.5f,
                    $"{name} on {screen} at {width}x{height}: bottom {control.WorldRect.Y:0.#} under the banner's top {bannerTop:0.#}");
            }
        }
    }
}
