using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Ads;

/// <summary>
/// A 720 × 1280 window (design units are pixels) with one canvas, an event system and the sample app's house
/// ads.
/// </summary>
public abstract class AdsTest : IDisposable
{
    protected AdsTest()
    {
        (Host, Canvas) = UI.UiTestKit.CanvasHost();
        UI.UiTestKit.AddEventSystem();
        Engine.SetService(SampleHouseAds.Art);
        Host.Frame();
    }

    protected HeadlessHost Host { get; }
    protected Node Canvas { get; }
    protected Engine Engine => Host.Engine;

    protected static AdRequest Request => new AdRequest.Builder().Build();

    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>Every event of the ad, in the order raised: "loaded", "failed: message", "opening", "closed", "leaving".</summary>
    protected static List<string> Record(AdView ad)
    {
        var log = new List<string>();
        ad.OnAdLoaded += (_, _) => log.Add("loaded");
        ad.OnAdFailedToLoad += (_, e) => log.Add("failed: " + e.Message);
        ad.OnAdOpening += (_, _) => log.Add("opening");
        ad.OnAdClosed += (_, _) => log.Add("closed");
        ad.OnAdLeavingApplication += (_, _) => log.Add("leaving");
        return log;
    }

    /// <summary>Loads and waits out the longest latency.</summary>
    protected void LoadAndAnswer(AdView ad)
    {
        ad.Load(Request);
        Host.Run(AdView.MaxLatencySeconds + 0.05);
    }

    protected Node Find(string path) => NodePath.Find(Engine, path) ?? throw new InvalidOperationException($"no active node at {path}");

    /// <summary>A button over the whole canvas that counts its presses and clicks.</summary>
    protected (Button Button, Counter Presses) ButtonBelow()
    {
        var presses = new Counter();
        var image = Ui.Panel("below", Canvas).Stretch().Image(Color.White);
        var button = image.Button(() => presses.Clicks++);
        return (button, presses);
    }

    protected sealed class Counter
    {
        public int Clicks;
    }
}
