/*
 * Checks what the ads add to the engine's draw list on a headless host. The constructor sets up a
 * canvas with one box, installs the house ad art and draws a frame; each test then creates ads,
 * has them answered through Answer, and runs frames before reading the list. Vertex counts and
 * positions are compared between those frames, so the order of Show, Hide and Frame calls matters.
 */
using Lots.Toolkit;
using Lots.Toolkit.Tests.Typesetting;

namespace Lots.Toolkit.Tests.Ads;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public sealed class AdOverlayTests : RealFontsTest
{
    private readonly HeadlessHost _host;
    private readonly Node _canvas;

    public AdOverlayTests()
    {
        (_host, _canvas) = UI.UiTestKit.CanvasHost();
        // A high sorting order on the canvas makes the check stricter: ads still have to come
        // after its box in the list.
        _canvas.GetComponent<Canvas>()!.SortingOrder = 30000;
        UI.UiTestKit.Box(_canvas, "box", 7);
        // The art has to be in place before a test constructs an ad, because the ad constructors
        // throw without it.
        _host.Engine.SetService(SampleHouseAds.Art);
        _host.Frame();
    }

    private DrawList List => _host.Engine.DrawList;

    /// <summary>
    /// Runs past the longest latency, so the request has been answered on return. An interstitial
    /// needs this before Show, which opens nothing on an unloaded ad.
    /// </summary>
    private void Answer(AdView ad)
    {
        ad.Load(new AdRequest.Builder().Build());
        _host.Run(AdView.MaxLatencySeconds + 0.05);
    }

    /// <summary>The canvas's box is the first quad; the ads add nothing in the canvas pass.</summary>
    private void AssertCanvasFirst()
    {
        var ids = UI.UiTestKit.DrawnIds(List);
        Assert.Equal(7, ids[0]);
    }

    [Fact]
    public void ShownAdsAreAppendedAfterTheCanvasesAndOnlyWhileShown()
    {
        var banner = new BannerView(_host.Engine, "banner", AdSize.SmartBanner, AdPosition.Bottom);
        var interstitial = new InterstitialAd(_host.Engine, "interstitial");
        Answer(banner);
        Answer(interstitial);
        // The box is one quad of 6 vertices, so a count of 6 means that loaded but unshown ads
        // have drawn nothing.
        int canvasOnly = List.VertexCount;
        Assert.Equal(6, canvasOnly);

        banner.Show();
        _host.Frame();
        int withBanner = List.VertexCount;
        Assert.True(withBanner > canvasOnly);
        AssertCanvasFirst();

        interstitial.Show();
        _host.Frame();
        Assert.True(List.VertexCount > withBanner);
        AssertCanvasFirst();
        Assert.Contains(List.Commands.ToArray(), c => c.Texture == SampleHouseAds.Icon);

        interstitial.Hide();
        _host.Frame();
        Assert.Equal(withBanner, List.VertexCount);

        banner.Hide();
        _host.Frame();
        Assert.Equal(canvasOnly, List.VertexCount);
    }

    [Fact]
    public void TheInterstitialDrawsAboveTheBanner()
    {
        var banner = new BannerView(_host.Engine, "banner", AdSize.SmartBanner, AdPosition.Bottom);
        banner.Show();
        Answer(banner);
        _host.Frame();
        int withBanner = List.VertexCount;
        // Vertices 0 to 5 belong to the canvas's box, so index 6 is the first one the banner adds.
        var bannerFirst = List.Vertices[6];

        var interstitial = new InterstitialAd(_host.Engine, "interstitial");
        Answer(interstitial);
        interstitial.Show();
        _host.Frame();

        // The banner's picture is unchanged right after the canvas; the interstitial's follows it.
        Assert.Equal(bannerFirst.Position, List.Vertices[6].Position);
        // The earlier total serves as an index: it points at the first vertex appended after the
        // banner's, here a corner of the 720 × 1280 window.
        var backdrop = List.Vertices[withBanner];
        Assert.Equal(new System.Numerics.Vector2(0, 1280), backdrop.Position);
    }

    [Fact]
    public void TheWordsAreDrawnThroughTheGlyphAtlasInAnyScript()
    {
        var interstitial = new InterstitialAd(_host.Engine, "interstitial");
        Answer(interstitial);
        interstitial.Show();
        _host.Frame();
        var body = NodePath.Find(_host.Engine, "**/textBody")!.GetComponent<AdLabel>()!;
        Assert.Equal(SampleHouseAds.Body, body.Value);
        Assert.True(body.Layout.Glyphs.Length > 20);
        Assert.Contains(List.Commands.ToArray(), c => c.Texture is { } t && t.Name.Contains("atlas", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void DrawingTheAdsAllocatesNothingOnceWarm()
    {
        var banner = new BannerView(_host.Engine, "banner", AdSize.SmartBanner, AdPosition.Bottom);
        banner.Show();
        var interstitial = new InterstitialAd(_host.Engine, "interstitial");
        Answer(banner);
        Answer(interstitial);
        interstitial.Show();
        // Warm-up frames let first-use allocations happen before the measurement starts. The
        // counter covers the current thread, so allocations on other threads do not disturb it.
        _host.Frames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
