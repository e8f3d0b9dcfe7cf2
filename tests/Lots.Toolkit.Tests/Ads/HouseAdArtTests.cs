using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Ads;

/// <summary>The art an app gives the ads stand-in: asked for, drawn into the frame it is given, and held to a close button.</summary>
public sealed class HouseAdArtTests : AdsTest
{
    [Fact]
    public void AnEngineWithoutArtMakesNoAdAndSaysWhy()
    {
        var bare = new HeadlessHost();

        var banner = Assert.Throws<InvalidOperationException>(() => new BannerView("unit", AdSize.SmartBanner, AdPosition.Bottom));
        var interstitial = Assert.Throws<InvalidOperationException>(() => new InterstitialAd("unit"));

        Assert.Contains("house ad art", banner.Message);
        Assert.Contains("house ad art", interstitial.Message);
        Assert.Null(NodePath.Find(bare.Engine, "AdsOverlay"));
    }

    [Fact]
    public void EachBuilderDrawsIntoItsAdsRootWithTheBannersSizeAndPlace()
    {
        var frames = new List<HouseAdFrame>();
        Engine.SetService(new HouseAdArt(frames.Add, frame =>
        {
            frames.Add(frame);
            SampleHouseAds.Art.Interstitial(frame);
        }));
        var size = AdSize.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(320);

        var banner = new BannerView("banner", size, AdPosition.Bottom);
        var interstitial = new InterstitialAd("interstitial");

        var bannerFrame = Assert.IsType<HouseBannerFrame>(frames[0]);
        Assert.Equal((size, AdPosition.Bottom), (bannerFrame.Size, bannerFrame.Position));
        Assert.Equal("AdBanner", bannerFrame.Root.Name);
        Assert.Equal("AdInterstitial", Assert.IsType<HouseInterstitialFrame>(frames[1]).Root.Name);
        Assert.False(banner.IsShowing || interstitial.IsShowing);
    }

    [Fact]
    public void AnInterstitialWhoseArtGivesNoCloseButtonIsRefusedAndLeavesNothing()
    {
        Engine.SetService(SampleHouseAds.Art with { Interstitial = frame => frame.CallToAction(frame.Root.AddComponent<AdShape>()) });

        var refused = Assert.Throws<InvalidOperationException>(() => new InterstitialAd("unit"));
        Host.Frame();

        Assert.Contains("close button", refused.Message);
        Assert.Null(NodePath.Find(Engine, "**/AdInterstitial"));
        var (below, presses) = ButtonBelow();
        Host.Tap(below.Node);
        Assert.Equal(1, presses.Clicks);
    }
}
