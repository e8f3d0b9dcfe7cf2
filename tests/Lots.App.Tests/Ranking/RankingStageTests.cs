using Lots.App.Scenes.Ranking;
using Lots.App.Tests.Ojisan;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Ranking;

public sealed class RankingStageTests
{
    // A stage waits for the result sound, polled at the 50 Hz fixed step, then starts at the next tween update.
    private const double Tolerance = 0.02 + 1.5 / 60;

    [Theory]
    [InlineData(Speed.Fast, 0.5f, 0.25f, 1.0f, 0.5f, 1.5f)]
    [InlineData(Speed.Normal, 1.0f, 0.5f, 2.0f, 1.0f, 3.0f)]
    [InlineData(Speed.Low, 2.0f, 1.0f, 3.0f, 2.0f, 4.4f)]
    public void EachSpeedSetsTheDelaysOfTheThreeStages(Speed speed, float d104, float d104se, float d32, float d32se, float d1)
    {
        var ctrl = new CtrlRankingProbe();
        ctrl.Ranking.SpeedSet(speed);
        var r = ctrl.Ranking;
        Assert.Equal((d104, d104se, d32, d32se, d1), (r.delay10_4, r.delay10_4_se2, r.delay3_2, r.delay3_2_se2, r.delay1_last));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void AnyOtherSpeedIsRejected(int speed)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new CtrlRankingProbe().Ranking.SpeedSet((Speed)speed));
        Assert.Equal("speed", error.ParamName);
    }

    [Theory]
    [InlineData(2, Speed.Fast)]
    [InlineData(2, Speed.Low)]
    [InlineData(3, Speed.Normal)]
    [InlineData(4, Speed.Normal)]
    [InlineData(4, Speed.Fast)]
    [InlineData(15, Speed.Fast)]
    [InlineData(15, Speed.Normal)]
    [InlineData(15, Speed.Low)]
    public void RanksAreRevealedFromTheLastUpInThreeStagesEachAfterThePreviousResultSound(int items, Speed speed)
    {
        using var app = AppHarness.Start();
        var template = RankingScreen.Template(items);
        var main = app.EnterRanking(template, speed);
        var ctrl = main.View.ctrlRanking;
        var watch = new RowWatch(app, main.rankingItems);
        float sound = AppSoundManager.Instance!.GetClip(ctrl.se2!, PresentationSettings.ResultSoundFolder + Lots.App.Tests.LotteryScreen.DrawScreen.StoredFor(AppSceneType.SceneType.Ranking).se2)!.Length;

        app.Tap("**/buttonStart");
        double pressed = app.Engine.Clock.Time;
        Assert.True(app.RunUntil(() => main.View.objButtonStart.ActiveSelf, 120));
        double ended = app.Engine.Clock.Time;

        // Ranks 11 and beyond show at once; every other rank is revealed after its flicker, from the last up.
        Assert.Equal(items, watch.RevealOrder.Count);
        Assert.Equal(Enumerable.Range(0, Math.Min(items, 10)).Reverse(), watch.RevealOrder.Where(row => row < 10));
        for (int row = 10; row < items; row++)
        {
            Assert.Equal(pressed, watch.Revealed[row]!.Value, 1e-9);
            Assert.Null(watch.FlickerStart[row]);
        }

        // The expected schedule: each stage's loop flickers for its delay, reveals, pauses; a stage waits for the result sound.
        double t = pressed;
        int index = Math.Min(items, 10) - 1;
        void Expect(float flicker, float pause)
        {
            Assert.Equal(t, watch.FlickerStart[index]!.Value, Tolerance);
            t = watch.FlickerStart[index]!.Value;
            Assert.Equal(t + flicker, watch.Revealed[index]!.Value, 1.5 / 60);
            t = watch.Revealed[index]!.Value + pause;
            index--;
        }
        if (items >= 4)
        {
            while (index >= 4) Expect(ctrl.delay10_4, ctrl.delay10_4_se2);
            Expect(ctrl.delay10_4, sound);
        }
        while (index >= 2) Expect(ctrl.delay3_2, ctrl.delay3_2_se2);
        Expect(ctrl.delay3_2, sound);
        Expect(ctrl.delay1_last, sound);
        Assert.Equal(t, ended, Tolerance);

        // Each item holds exactly one rank, its row in its colour with its text in the reveal colour.
        var shown = main.rankingItems.Select(r => r.View.textContent.Value).ToList();
        Assert.Equal(template.ItemDetails.Select(i => i.textItem).Order(), shown.Order());
        foreach (var row in main.rankingItems)
        {
            var item = template.ItemDetails.Single(i => i.textItem == row.View.textContent.Value);
            Assert.Equal(FormatColor.CodeToColor(item.colorCode), row.View.image.Color);
            Assert.Equal(CtrlRanking.RevealColor, row.View.textContent.Color);
        }
        Assert.False(ctrl.se1!.IsPlaying);
    }

    [Fact]
    public void AFlickeringRowRunsThroughTheItemTextsInWhiteEveryFifthOfASecondUntilItIsRevealed()
    {
        using var app = AppHarness.Start();
        var template = RankingScreen.Template(4);
        var main = app.EnterRanking(template, Speed.Low);
        var row = main.rankingItems[3];
        var changes = new List<(double Time, string Text, Color Color)>();
        string last = "";
        app.Host.AfterFrame += e =>
        {
            if (!RankingScreen.Revealed(row) && row.View.textContent.Value != last)
                changes.Add((e.Clock.Time, row.View.textContent.Value, row.View.textContent.Color));
            last = row.View.textContent.Value;
        };

        app.Tap("**/buttonStart");
        Assert.True(app.RunUntil(() => RankingScreen.Revealed(row), 10));
        double revealed = app.Engine.Clock.Time;

        // Ten texts in the two seconds; one repeats only where a shuffled round ends as the next begins.
        double start = changes[0].Time;
        Assert.InRange(changes.Count, 8, 10);
        var texts = template.ItemDetails.Select(i => i.textItem).ToList();
        foreach (var (time, text, color) in changes)
        {
            Assert.Contains(text, texts);
            Assert.Equal(CtrlRanking.FlickerColor, color);
            double steps = (time - start) / main.View.ctrlRanking.panelSpan;
            Assert.Equal(Math.Round(steps), steps, 0.05);
        }
        Assert.Equal(main.View.ctrlRanking.delay10_4, revealed - start, 1.5 / 60);
        Assert.False(main.View.ctrlRanking.rankingPanelFlg);
    }

    [Fact]
    public void TheFlickerAllocatesNothingFromFrameToFrame()
    {
        using var app = AppHarness.Start();
        var main = app.EnterRanking(RankingScreen.Template(4), Speed.Low);
        app.Host.Run(2);
        app.Tap("**/buttonStart");
        // From after the button's click sound has ended and freed its channel to just before the reveal at 2 s.
        Assert.Equal(0, app.AllocatedBetween(app.Engine.Clock.Time, 0.7, 1.9));
        Assert.True(main.View.ctrlRanking.rankingPanelFlg);
    }
}

/// <summary>A ranking controller on a node of a bare engine, for what needs no screen.</summary>
internal sealed class CtrlRankingProbe
{
    public CtrlRankingProbe()
    {
        var host = new HeadlessHost();
        Engine.Current = host.Engine;
        Ranking = new Node("probe").AddComponent<CtrlRanking>();
    }

    public CtrlRanking Ranking { get; }
}
