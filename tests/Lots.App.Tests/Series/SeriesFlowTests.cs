/*
 * Drives the lottery box screen with taps, keys and frames, then checks the draw index, counter,
 * buttons and history rows. Tests enter through EnterFast, then either tap for themselves or let
 * SeriesScreen.Draw press start and wait for the buttons to return. The expected results are read
 * from itemDetails at the index about to be drawn, before the press, so no test needs a fixed
 * seed. Where the ads switch matters it is set before the screen is entered.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Series;

/// <summary>The series flow, on the lottery box: a draw order without replacement, the counter, the history and the resets.</summary>
public sealed class SeriesFlowTests
{
    private const SceneType Screen = SceneType.Box;

    /// <summary>
    /// The speed is stored before the move, so it is already in place when the screen is entered.
    /// </summary>
    private static SeriesLotteryBase EnterFast(AppHarness app, LotteryClass template)
    {
        SeriesScreen.StoreSpeed(Screen, Speed.Fast);
        return app.Enter(Screen, template);
    }

    [Fact]
    public void AQuantityTwoOneSeriesCountsDownToZeroRecordsEachDrawAndThenResets()
    {
        using var app = AppHarness.Start();
        var main = EnterFast(app, SeriesScreen.TwoAndOne());
        var history = main.DialogHistory;

        Assert.Equal(SeriesScreen.Counter(3), main.View.seriesControls.textCount.Value);
        // A row is made for each of the three units up front and stays hidden until its draw,
        // hence three rows here but none shown.
        Assert.Equal(3, history.ctrlResultItem.Count);
        Assert.Empty(SeriesScreen.ShownRows(main));
        Assert.Equal(SeriesScreen.Text("Start"), main.View.seriesControls.textButtonStart.Value);

        var drawn = new List<string>();
        // The loop variable is the count expected after the draw: 2, 1, 0, while drawn.Count runs
        // 0, 1, 2 as the index of the unit to be drawn.
        for (int remaining = 2; remaining >= 0; remaining--)
        {
            drawn.Add(main.itemDetails[drawn.Count].textItem);
            app.Host.Tap(main.View.seriesControls.buttonStart.Node);
            // The test runs no frames between the tap and these checks, so the lock on further
            // input has to be in place as soon as the tap returns.
            Assert.False(main.View.seriesControls.objButtonStart.ActiveSelf);
            Assert.False(main.View.seriesControls.objButtonResult.ActiveSelf);
            Assert.True(main.commonButtonLottery!.View.objMask.ActiveSelf);

            app.RunUntil(() => main.View.seriesControls.objButtonStart.ActiveSelf, 30);
            Assert.Equal(SeriesScreen.Counter(remaining), main.View.seriesControls.textCount.Value);
            Assert.Equal(drawn, SeriesScreen.ShownRows(main));
            Assert.False(main.commonButtonLottery.View.objMask.ActiveSelf);
        }

        // The order varies from run to run, but two of the three units are Ramen in any order.
        Assert.Equal(2, drawn.Count(t => t == "Ramen"));
        Assert.Equal(SeriesScreen.Text("Reset"), main.View.seriesControls.textButtonStart.Value);
        // Index 2 is the third draw: its row shows the number 3 and the colour of the third unit.
        var row = history.ctrlResultItem[2];
        Assert.Equal("3", row.View.textCount.Value);
        Assert.Equal(FormatColor.CodeToColor(main.itemDetails[2].colorCode), row.View.imageItem.Color);

        // After the last draw the start button only resets.
        app.Host.Tap(main.View.seriesControls.buttonStart.Node);
        // A reset needs no wait for a draw: two frames later the start button is showing and the
        // index is 0 again.
        app.Host.Frames(2);
        Assert.True(main.View.seriesControls.objButtonStart.ActiveSelf);
        Assert.Equal(0, main.index);
        Assert.Equal(SeriesScreen.Counter(3), main.View.seriesControls.textCount.Value);
        Assert.Empty(SeriesScreen.ShownRows(main));
        Assert.Equal(SeriesScreen.Text("Start"), main.View.seriesControls.textButtonStart.Value);
        // Still three units: drawing does not remove them from the list, and a reset does not add
        // to it.
        Assert.Equal(3, main.itemDetails.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AResetFromTheHistoryDialogMidSeriesStartsANewOrderWithTheFullCountAndAnEmptyHistory(int ads)
    {
        using var app = AppHarness.Start();
        SeriesScreen.Ads(ads);
        var main = EnterFast(app, SeriesScreen.Template(("A", "#FF9945", 2), ("B", "#72A1FF", 3)));
        app.Draw(main);
        app.Draw(main);
        // The reference is kept so that NotSame can tell a newly made list from the old one
        // reshuffled in place.
        var before = main.itemDetails;

        // The history dialog opened without its button, whose own interstitial would cover it.
        main.DialogHistory.In(null);
        // Lets the dialog finish sliding in before its retry button is tapped.
        app.Host.Frames(SeriesScreen.SlideFrames);
        Assert.Equal(2, SeriesScreen.ShownRows(main).Count);
        app.Host.Tap(main.DialogHistory.View.buttonRetry.Node);
        app.Host.Run(2);

        // Two of the 2 + 3 = 5 units were drawn before the reset, so the index goes from 2 back to
        // 0 and the counter from 3 back to 5.
        Assert.Equal(0, main.index);
        Assert.NotSame(before, main.itemDetails);
        Assert.Equal(5, main.itemDetails.Count);
        Assert.Equal(SeriesScreen.Counter(5), main.View.seriesControls.textCount.Value);
        Assert.Empty(SeriesScreen.ShownRows(main));
        Assert.False(main.DialogHistory.Node.ActiveSelf);
        // One line covers both cases: with ads at 1 the interstitial must be found, with 0 it must
        // be absent.
        Assert.Equal(ads == 1, app.Find("**/AdInterstitial") is not null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheHistoryButtonOpensTheDialogTitledLotteryHistoryAndGivesTheInterstitialItsChance(int ads)
    {
        using var app = AppHarness.Start();
        SeriesScreen.Ads(ads);
        var main = EnterFast(app, SeriesScreen.TwoAndOne());
        app.Host.Run(2);

        app.Host.Tap(main.View.seriesControls.buttonResult.Node);
        app.Host.Run(1);
        var history = main.DialogHistory;
        Assert.True(history.Node.ActiveSelf);
        Assert.Equal(SeriesScreen.Text("DrawHistory"), history.View.textTitle.Value);
        Assert.Equal(SeriesScreen.Text("Reset"), history.View.textButtonRetry.Value);
        Assert.Equal(SeriesScreen.Text("Close"), history.View.textButtonClose.Value);
        // Opening the history by its button, unlike calling In directly, gives the interstitial
        // its chance, so the ads switch decides whether one is found.
        Assert.Equal(ads == 1, app.Find("**/AdInterstitial") is not null);
    }

    [Fact]
    public void SpaceStartsADrawAndNoInputStartsASecondWhileItRuns()
    {
        using var app = AppHarness.Start();
        var main = EnterFast(app, SeriesScreen.TwoAndOne());

        app.Host.Key("Space");
        app.Host.Frame();
        // The index moves on as the draw starts, not when it ends: one frame after the key it is 1
        // although the start button is still hidden.
        Assert.Equal(1, main.index);
        Assert.False(main.View.seriesControls.objButtonStart.ActiveSelf);

        app.Host.Run(1);
        // One second into the draw both a key and a tap are tried. Had either begun or queued
        // another draw, the index would pass 1 and the counter would fall below 2.
        app.Host.Key("Return");
        app.Host.Tap(main.View.seriesControls.buttonStart.Node);
        app.RunUntil(() => main.View.seriesControls.objButtonStart.ActiveSelf, 30);
        Assert.Equal(1, main.index);
        Assert.Equal(SeriesScreen.Counter(2), main.View.seriesControls.textCount.Value);
    }

    [Fact]
    public void EverySeriesDrawsEachUnitOnceAndEachPressReportsTheDraw()
    {
        using var app = AppHarness.Start();
        // No interstitial after the resets, which would take the presses.
        SeriesScreen.Ads(0);
        // The quantities add up to 3 + 1 + 2 + 1 = 7 units, which is the number of draws in the
        // inner loop.
        var template = SeriesScreen.Template(("A", "#FF9945", 3), ("B", "#72A1FF", 1), ("C", "#45FF85", 2), ("D", "#FF4C71", 1));
        var main = EnterFast(app, template);
        var reports = new List<string>();
        // The observer is static and sees other data too, so the filter keeps just the string
        // lines that report a draw on this screen.
        App.Observer = (data, _) =>
        {
            if (data is string line && line.Contains("idName: select_lottery / value: 抽選箱", StringComparison.Ordinal)) reports.Add(line);
        };
        try
        {
            for (int series = 0; series < 3; series++)
            {
                var drawn = new List<string>();
                for (int i = 0; i < 7; i++)
                {
                    // Each series starts at index 0, so i is also the draw index. The list is read
                    // through main every time because a reset replaces it.
                    drawn.Add(main.itemDetails[i].textItem);
                    app.Draw(main);
                }
                Assert.Equal(drawn, SeriesScreen.ShownRows(main));
                // Without replacement an item comes up exactly as often as its quantity, so the
                // counts must be equal, not merely close.
                foreach (var item in template.ItemDetails)
                    Assert.Equal(item.ratio, drawn.Count(t => t == item.textItem));
                // This press resets the finished series, so it is a plain tap and two frames; Draw
                // would wait for a draw to run and end.
                app.Host.Tap(main.View.seriesControls.buttonStart.Node);
                app.Host.Frames(2);
            }
        }
        finally
        {
            // Cleared even when an assertion fails, or the static observer would go on collecting
            // from later tests.
            App.Observer = null;
        }
        // Three series of seven draws make 21 reports; the three reset presses add none.
        Assert.Equal(21, reports.Count);
    }
}
