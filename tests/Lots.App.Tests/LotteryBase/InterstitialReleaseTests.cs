using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.LotteryScreen;

public sealed class InterstitialReleaseTests
{
    // Each visit makes one interstitial unit; leaving the screen must release it, or the ads runtime
    // would keep every visited screen alive through the unit's close handler.
    [Fact]
    public void LeavingADrawScreenReleasesItsInterstitial()
    {
        using var app = AppHarness.Start();
        for (int visit = 0; visit < 4; visit++)
        {
            app.Enter(SceneType.Roulette);
            app.MoveTo(SceneType.TemplateList);
        }
        app.Host.Frame();
        var interstitials = NodePath.Find(app.Engine, "**/Interstitials");
        int held = interstitials?.ChildCount ?? 0;
        Assert.Equal(0, held);
    }
}
