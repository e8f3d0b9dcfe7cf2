/*
 * Checks where a banner sits, when it appears and which presses it takes. A banner is visible once
 * it has been both shown and filled, in either order, and ShownBanner does both for the tests that
 * start from there. World rectangles measure y upwards from the window's bottom edge, while taps
 * measure it downwards from the top.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Ads;

public sealed class BannerViewTests : AdsTest
{
    /// <summary>
    /// Shows first and loads second, so the banner appears as the answer arrives. With AdsFill off
    /// it is returned still hidden, with the failure in the log.
    /// </summary>
    private BannerView ShownBanner(AdSize size, AdPosition position, out List<string> log)
    {
        var banner = new BannerView(Engine, "unit", size, position);
        log = Record(banner);
        banner.Show();
        LoadAndAnswer(banner);
        return banner;
    }

    /// <summary>
    /// Sizes are doubled in the 720-wide window and centred. The adaptive 384 × 60 becomes 768 ×
    /// 120, so x is (720 - 768) / 2 = -24, overhanging both sides, and y at the top is 1280 - 120 =
    /// 1160.
    /// </summary>
    public static TheoryData<string, AdPosition, Rect> Placements => new()
    {
        { "smart", AdPosition.Bottom, new Rect(0, 0, 720, 100) },
        { "smart", AdPosition.Top, new Rect(0, 1180, 720, 100) },
        { "standard", AdPosition.Bottom, new Rect(40, 0, 640, 100) },
        { "adaptive 384", AdPosition.Top, new Rect(-24, 1160, 768, 120) },
    };

    private static AdSize SizeNamed(string name) => name switch
    {
        "smart" => AdSize.SmartBanner,
        "standard" => AdSize.Banner,
        _ => AdSize.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(384),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ItSitsAlongItsEdgeAtItsSize(string size, AdPosition position, Rect expected)
    {
        ShownBanner(SizeNamed(size), position, out _);
        Assert.Equal(expected, Find("**/AdBanner").WorldRect);
    }

    [Fact]
    public void ItShowsOnceShownAndFilledInEitherOrder()
    {
        var early = new BannerView(Engine, "early", AdSize.SmartBanner, AdPosition.Bottom);
        early.Show();
        Assert.False(early.IsShowing);
        LoadAndAnswer(early);
        Assert.True(early.IsShowing);

        var late = new BannerView(Engine, "late", AdSize.SmartBanner, AdPosition.Top);
        LoadAndAnswer(late);
        Assert.False(late.IsShowing);
        late.Show();
        Assert.True(late.IsShowing);

        late.Hide();
        Assert.False(late.IsShowing);
    }

    [Fact]
    public void AnUnfilledBannerStaysHidden()
    {
        // Set before the helper loads, because the setting is read when the answer comes.
        Engine.Settings.AdsFill = false;
        var banner = ShownBanner(AdSize.SmartBanner, AdPosition.Bottom, out var log);
        Host.Frame();
        Assert.Equal(["failed: No fill."], log);
        Assert.False(banner.IsShowing);
        Assert.Null(NodePath.Find(Engine, "**/AdBanner"));
    }

    [Fact]
    public void ItTakesThePressesOnItsStripOnly()
    {
        var (below, presses) = ButtonBelow();
        ShownBanner(AdSize.SmartBanner, AdPosition.Bottom, out var log);

        // The strip spans y 1180 to 1280 from the top, so 1250 hits the banner and 1100 below
        // reaches the button behind it.
        Host.TapAt(new System.Numerics.Vector2(360, 1250));
        Assert.Equal(["loaded", "leaving"], log);
        Assert.Equal(0, presses.Clicks);

        Host.TapAt(new System.Numerics.Vector2(360, 1100));
        Assert.Equal(1, presses.Clicks);
        Assert.Equal(2, log.Count);
        Assert.Null(PointerProbe.WhyNotTappable(Engine, Find("**/AdBanner"), out _));
    }

    [Fact]
    public void ADestroyedBannerGoesAndStaysQuiet()
    {
        var banner = ShownBanner(AdSize.SmartBanner, AdPosition.Bottom, out var log);
        banner.Destroy();
        // Load and Show on a destroyed banner must neither throw nor raise events; the log keeps
        // just the answer from before Destroy.
        banner.Load(Request);
        banner.Show();
        Host.Run(1);
        Assert.Equal(["loaded"], log);
        Assert.Null(NodePath.Find(Engine, "**/AdBanner"));
    }
}
