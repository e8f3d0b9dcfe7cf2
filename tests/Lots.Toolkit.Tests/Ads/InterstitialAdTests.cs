/*
 * Follows an interstitial from request to close, checking its event log, its node and the presses
 * it blocks. An ad must be answered before Show opens it, and each opening uses up the fill, so
 * another needs a new request. OpenAd carries a test to the open state; from there the test taps,
 * hides or destroys the ad and compares the log.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Ads;

public sealed class InterstitialAdTests : AdsTest
{
    /// <summary>
    /// Recording starts before the load, so on a filled request the log already holds "loaded" and
    /// "opening" on return.
    /// </summary>
    private InterstitialAd OpenAd(out List<string> log)
    {
        var ad = new InterstitialAd(Engine, "unit");
        log = Record(ad);
        LoadAndAnswer(ad);
        ad.Show();
        Host.Frame();
        return ad;
    }

    [Fact]
    public void AShownAdOpensAndItsCloseButtonClosesIt()
    {
        var ad = OpenAd(out var log);
        Assert.True(ad.IsShowing);
        Assert.Equal(["loaded", "opening"], log);
        var close = Find("**/buttonAdClose");
        Assert.Null(PointerProbe.WhyNotTappable(Engine, close, out _)); // a script can tap it

        Host.Tap(close);

        Assert.Equal(["loaded", "opening", "closed"], log);
        Assert.False(ad.IsShowing);
        Assert.Null(NodePath.Find(Engine, "**/AdInterstitial"));
    }

    [Fact]
    public void AShowUsesTheAdUpUntilAnotherRequestFills()
    {
        var ad = OpenAd(out var log);
        ad.Hide();
        Assert.False(ad.IsLoaded());

        // Without a new fill this Show does nothing, and the log below has no "opening" for it.
        ad.Show();
        Assert.False(ad.IsShowing);

        LoadAndAnswer(ad);
        ad.Show();
        Assert.True(ad.IsShowing);
        Assert.Equal(["loaded", "opening", "closed", "loaded", "opening"], log);
    }

    [Fact]
    public void AFailedRequestOpensNothing()
    {
        Engine.Settings.AdsFill = false;
        var ad = new InterstitialAd(Engine, "unit");
        var log = Record(ad);
        LoadAndAnswer(ad);
        ad.Show();
        Host.Frame();

        Assert.Equal(["failed: No fill."], log);
        Assert.False(ad.IsShowing);
        Assert.Null(NodePath.Find(Engine, "**/AdInterstitial"));
    }

    [Fact]
    public void WhileOpenNothingBelowTakesAPress()
    {
        // The button fills the canvas, so any tap the ad let through would be counted.
        var (below, presses) = ButtonBelow();
        var ad = OpenAd(out _);

        Host.Tap(below.Node);
        Host.TapAt(new System.Numerics.Vector2(360, 640)); // on the card, between its buttons
        Assert.Equal(0, presses.Clicks);
        Assert.True(ad.IsShowing);
        // The probe's reason names the node in the way, which ties the block to the ad and not to
        // some other cause.
        Assert.Contains("AdInterstitial", PointerProbe.WhyNotTappable(Engine, below.Node, out _));

        Host.Tap(Find("**/buttonAdClose"));
        Host.Tap(below.Node);
        Assert.Equal(1, presses.Clicks);
    }

    [Fact]
    public void TheCallToActionReportsLeavingAndKeepsTheAdOpen()
    {
        var ad = OpenAd(out var log);
        // Unlike the close button, this one leaves the ad open: "leaving" is logged without a
        // "closed".
        Host.Tap(Find("**/buttonAdAction"));
        Assert.Equal(["loaded", "opening", "leaving"], log);
        Assert.True(ad.IsShowing);
    }

    [Fact]
    public void DestroyStopsEveryEvent()
    {
        // Covers two states: an ad destroyed while its request is waiting, which must stay silent,
        // and one destroyed while open.
        var waiting = new InterstitialAd(Engine, "waiting");
        var waitingLog = Record(waiting);
        waiting.Load(Request);
        waiting.Destroy();

        var open = OpenAd(out var openLog);
        // Fetched before Destroy, because afterwards Find would throw; the stale node is then
        // tapped on purpose.
        var close = Find("**/buttonAdClose");
        open.Destroy();
        Host.Frame();
        Host.Tap(close);
        open.Load(Request);
        open.Show();
        Host.Run(1);

        Assert.Empty(waitingLog);
        // Destroy raises no "closed", although Hide does.
        Assert.Equal(["loaded", "opening"], openLog);
        Assert.True(close.IsDestroyed);
        Assert.False(open.IsShowing);
        Assert.False(open.IsLoading);
    }

    [Fact]
    public void DestroyingTheAdFromItsClosedEventIsSafe()
    {
        var ad = OpenAd(out var log);
        // Added after Record's handler, so "closed" is logged before the ad is destroyed in the
        // middle of its own event. The later tap checks that the button below is reachable again.
        ad.OnAdClosed += (_, _) => ad.Destroy();
        var (below, presses) = ButtonBelow();

        Host.Tap(Find("**/buttonAdClose"));
        Host.Frame();
        Host.Tap(below.Node);

        Assert.Equal(["loaded", "opening", "closed"], log);
        Assert.True(ad.IsDestroyed);
        Assert.Equal(1, presses.Clicks);
    }

    [Fact]
    public void ItCoversTheWholeWindowAboveEveryCanvas()
    {
        var top = Ui.CanvasRoot("TopCanvas", 30000);
        var (below, _) = ButtonBelow();
        // Moves the button from the fixture's canvas to the one at order 30000, so the ad has to
        // block a press on a high-sorted canvas too.
        below.Node.SetParent(top);
        Host.Frame();
        OpenAd(out _);

        Assert.Equal(new Rect(0, 0, 720, 1280), Find("**/AdInterstitial").WorldRect);
        Assert.Contains("AdInterstitial", PointerProbe.WhyNotTappable(Engine, below.Node, out _));
    }
}
