/*
 * Checks the ranking screen before, during and after a run that is started and reset with one
 * button. Each test boots its own app through AppHarness, enters the screen with a template from
 * RankingScreen, then taps or presses keys and advances app time itself. While a test instance
 * lives, App.Observer feeds its log, and counting the matching reports tells whether a press was
 * accepted.
 */
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Ranking;

public sealed class RankingButtonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the log starts empty and the exact counts
    /// below hold.
    /// </summary>
    private readonly List<string> _log = new();

    public RankingButtonTests() => App.Observer = (data, _) => _log.Add(data?.ToString() ?? "");

    /// <summary>
    /// The observer is static and would go on filling this test's list if it stayed set.
    /// </summary>
    public void Dispose() => App.Observer = null;

    /// <summary>
    /// Counts Reset as well as Start: the first start gives 1, the reset 2, the next start 3, while
    /// presses during a run add nothing.
    /// </summary>
    private int Reports => _log.Count(l => l.Contains("idName: select_lottery / value: ランキング", StringComparison.Ordinal));

    private static string Text(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    [Fact]
    public void TheScreenShowsOneEmptyNumberedRowPerItemWithTheListAtTheTop()
    {
        using var app = AppHarness.Start();
        var main = app.EnterRanking(RankingScreen.Template(15));

        Assert.Equal(15, main.rankingItems.Count);
        Assert.Same(main.rankingItems, main.View.ctrlRanking.rankingItems);
        for (int k = 0; k < 15; k++)
        {
            var row = main.rankingItems[k];
            Assert.Same(main.View.content, row.Node.Parent);
            Assert.Equal((k + 1).ToString(), row.View.textRank.Value);
            Assert.Equal("", row.View.textContent.Value);
            Assert.Equal(Color.Clear, row.View.image.Color);
        }
        Assert.Equal(1f, main.View.scrollRect.VerticalNormalizedPosition, 1e-3f);
        Assert.Equal("Podium", main.View.ctrlTop.View.textTitle.Value);
        Assert.Equal(Text("Lottery_Effect_02"), main.View.textRanking.Value);
        Assert.Equal(Text("Start"), main.View.textButtonStart.Value);
    }

    [Fact]
    public void StartRunsTheWholeRankingOnceAndResetClearsItWithAnInterstitial()
    {
        using var app = AppHarness.Start();
        // Ads are switched on from the start, so the checks that none is shown before Reset mean
        // something.
        var main = app.EnterRanking(RankingScreen.Template(4), Speed.Fast, ads: 1);
        var bar = main.commonButtonLottery!;
        app.Host.Run(2);
        Assert.False(app.InterstitialShown());

        app.Tap("**/buttonStart");
        Assert.Equal(1, Reports);
        Assert.False(main.View.objButtonStart.ActiveSelf);
        Assert.True(bar.View.objMask.ActiveSelf);
        Assert.Equal(Text("Reset"), main.View.textButtonStart.Value);
        Assert.Same(LookPictures.Load(LookPictures.Icon(IconName.Retry)), main.View.imageButtonStart.Sprite); // Reset has its own sign

        // Nothing starts a second run while this one lasts.
        var run = main.View.ctrlRanking.tween;
        // At Fast the first row flickers for 0.5 s, so 0.3 s falls well inside the run.
        app.Host.Run(0.3);
        app.Host.Key("Space");
        app.Host.Key("Return");
        app.Tap("**/commonButtonLottery");
        Assert.Equal(1, Reports);
        Assert.Same(run, main.View.ctrlRanking.tween);

        // The start button is hidden for the length of the run, so its return marks the end.
        Assert.True(app.RunUntil(() => main.View.objButtonStart.ActiveSelf, 30));
        Assert.False(bar.View.objMask.ActiveSelf);
        Assert.All(main.rankingItems, r => Assert.True(RankingScreen.Revealed(r)));
        app.Host.Run(1);
        Assert.False(app.InterstitialShown());

        app.Tap("**/buttonStart");
        Assert.Equal(2, Reports);
        Assert.Equal(Text("Start"), main.View.textButtonStart.Value);
        Assert.Same(LookPictures.Load(LookPictures.Icon(IconName.Play)), main.View.imageButtonStart.Sprite);
        Assert.True(main.View.objButtonStart.ActiveSelf);
        for (int k = 0; k < 4; k++)
        {
            var row = main.rankingItems[k];
            Assert.Equal((k + 1).ToString(), row.View.textRank.Value);
            Assert.Equal("", row.View.textContent.Value);
            Assert.Equal(Color.Clear, row.View.image.Color);
        }
        Assert.True(app.RunUntil(app.InterstitialShown, 5));
        app.Tap("**/buttonAdClose");

        // The next press starts a fresh run.
        app.Host.Key("Space");
        Assert.Equal(3, Reports);
        Assert.False(main.View.objButtonStart.ActiveSelf);
        // A new run holds a new tween, which is why an unchanged tween above proves that the run
        // was not restarted.
        Assert.NotSame(run, main.View.ctrlRanking.tween);
    }
}
