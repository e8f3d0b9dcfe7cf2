/*
 * Starts a draw with Space on each of the two screens and counts the select_lottery reports that
 * App.Observer receives, before and during the draw.
 */
using Lots.App.Tests.Series;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.GaraGara;

/// <summary>The start of a draw on the drum and on the capsule machine, from the keyboard.</summary>
public sealed class StartAndReportTests
{
    [Theory]
    [InlineData(SceneType.GaraGara, "ガラガラポン")]
    [InlineData(SceneType.Gatya, "ガチャ")]
    public void SpaceStartsADrawThatIsReportedOnceAndNoKeyStartsASecondWhileItRuns(SceneType screen, string value)
    {
        using var app = AppHarness.Start();
        SeriesScreen.Ads(0);
        SeriesScreen.StoreSpeed(screen, Speed.Fast);
        var main = app.Enter(screen, SeriesScreen.TwoAndOne());
        var reports = new List<string>();
        // The observer is shared by the whole process, so it is cleared in the finally block even
        // when a check fails.
        App.Observer = (data, _) => { if (data is string s && s.Contains("select_lottery")) reports.Add(s); };
        try
        {
            app.Host.Key("Space");
            Assert.False(main.View.seriesControls.objButtonStart.ActiveSelf);
            Assert.EndsWith("value: " + value, Assert.Single(reports));

            // After 60 frames the draw is still running, so both keys must be ignored: still one
            // report, and index at 1.
            app.Host.Frames(60);
            app.Host.Key("Space");
            app.Host.Key("Return");
            Assert.Single(reports);
            Assert.Equal(1, main.index);
        }
        finally
        {
            App.Observer = null;
        }
    }
}
