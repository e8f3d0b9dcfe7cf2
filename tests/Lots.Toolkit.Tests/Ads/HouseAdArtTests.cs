/*
 * Checks the contract between an app's HouseAdArt and the ads that use it. Constructing an ad runs
 * the matching builder at once with a frame holding the ad's root, so the art service must be set
 * beforehand, and tests replace the sample art before creating their ads. The ad itself handles
 * showing, hiding and blocking presses, while the art supplies graphics and names the buttons.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Ads;

/// <summary>The art an app gives the ads stand-in: asked for, drawn into the frame it is given, and held to a close button.</summary>
public sealed class HouseAdArtTests : AdsTest
{
    [Fact]
    public void AnEngineWithoutArtMakesNoAdAndSaysWhy()
    {
        var bare = new HeadlessHost();

        var banner = Assert.Throws<InvalidOperationException>(() => new BannerView(bare.Engine, "unit", AdSize.SmartBanner, AdPosition.Bottom));
        var interstitial = Assert.Throws<InvalidOperationException>(() => new InterstitialAd(bare.Engine, "unit"));

        Assert.Contains("house ad art", banner.Message);
        Assert.Contains("house ad art", interstitial.Message);
        // The refused constructors must not leave an overlay node behind.
        Assert.Null(NodePath.Find(bare.Engine, "AdsOverlay"));
    }

    [Fact]
    public void EachBuilderDrawsIntoItsAdsRootWithTheBannersSizeAndPlace()
    {
        var frames = new List<HouseAdFrame>();
        // The banner builder merely records its frame. The interstitial one also calls the sample
        // art, since an interstitial without a close button is refused.
        Engine.SetService(new HouseAdArt(frames.Add, frame =>
        {
            frames.Add(frame);
            SampleHouseAds.Art.Interstitial(frame);
        }));
        var size = AdSize.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(320);

        var banner = new BannerView(Engine, "banner", size, AdPosition.Bottom);
        var interstitial = new InterstitialAd(Engine, "interstitial");

        // Builders run inside the constructors, so the frames are listed in the order the ads were
        // made, before any load or show.
        var bannerFrame = Assert.IsType<HouseBannerFrame>(frames[0]);
        Assert.Equal((size, AdPosition.Bottom), (bannerFrame.Size, bannerFrame.Position));
        Assert.Equal("AdBanner", bannerFrame.Root.Name);
        Assert.Equal("AdInterstitial", Assert.IsType<HouseInterstitialFrame>(frames[1]).Root.Name);
        Assert.False(banner.IsShowing || interstitial.IsShowing);
    }

    [Fact]
    public void EachAdTakesThePressesOnItsRootWhateverItsArtDraws()
    {
        // The banner's art draws nothing and the interstitial's is a lone close button, so any
        // other press that is stopped is stopped by the ad's root.
        Engine.SetService(new HouseAdArt(_ => { }, frame => frame.CloseButton(Ui.Panel("buttonAdClose", frame.Root).Anchor(1, 1).Pivot(1, 1).Size(88, 88).AddComponent<AdShape>())));
        var (below, presses) = ButtonBelow();
        var banner = new BannerView(Engine, "banner", AdSize.SmartBanner, AdPosition.Bottom);
        var interstitial = new InterstitialAd(Engine, "interstitial");
        LoadAndAnswer(banner);
        LoadAndAnswer(interstitial);

        banner.Show();
        Host.TapAt(new System.Numerics.Vector2(360, 1250));
        Assert.Equal(0, presses.Clicks);
        interstitial.Show();
        Host.Tap(below.Node);
        Assert.Equal(0, presses.Clicks);
        Host.Tap(Find("**/buttonAdClose"));
        // The banner is still up, but it covers just its strip, so a tap on the middle of the
        // button gets through again.
        Host.Tap(below.Node);
        Assert.Equal(1, presses.Clicks);
    }

    [Fact]
    public void TheArtsOwnGraphicIsTheFirstOfEachRootAsADumpReportsIt()
    {
        var banner = new BannerView(Engine, "banner", AdSize.SmartBanner, AdPosition.Bottom);
        var interstitial = new InterstitialAd(Engine, "interstitial");
        LoadAndAnswer(banner);
        LoadAndAnswer(interstitial);
        banner.Show();
        interstitial.Show();

        // GetComponent returns the first match, so the art's shape has to precede any graphic the
        // ad puts on the same root. Both ads are shown first because Find throws for inactive
        // nodes.
        Assert.IsType<AdShape>(Find("**/AdBanner").GetComponent<Graphic>());
        Assert.IsType<AdShape>(Find("**/AdInterstitial").GetComponent<Graphic>());
    }

    [Fact]
    public void AnInterstitialWhoseArtGivesNoCloseButtonIsRefusedAndLeavesNothing()
    {
        // The copy keeps the banner builder and swaps in an interstitial that registers a call to
        // action but no close button.
        Engine.SetService(SampleHouseAds.Art with { Interstitial = frame => frame.CallToAction(frame.Root.AddComponent<AdShape>()) });

        var refused = Assert.Throws<InvalidOperationException>(() => new InterstitialAd(Engine, "unit"));
        Host.Frame();

        Assert.Contains("close button", refused.Message);
        Assert.Null(NodePath.Find(Engine, "**/AdInterstitial"));
        // A leftover full-window root would swallow this tap, so the click proves that the failed
        // ad blocks nothing.
        var (below, presses) = ButtonBelow();
        Host.Tap(below.Node);
        Assert.Equal(1, presses.Clicks);
    }
}
