/*
 * Plays the hermit's draw on the frame clock and checks its lines, tablets, result dialog and
 * controls. Enter starts a fresh app on the screen at a stored speed; a press then returns the app
 * time from which the waits are measured. Those waits only run the clock forward, so checks follow
 * the order of the draw. Repeated draws wait for the result and close its dialog before pressing
 * again, and the tablets keep their final places in between.
 */
using System.Numerics;
using Lots.App.Scenes.Ojisan;
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Ojisan;

/// <summary>The hermit's draw on the frame clock: its timing at each speed, what the tablets show and where they end.</summary>
public sealed class HermitPresentationTests
{
    private static (AppHarness App, OjisanMain Main, CtrlOjisan Ctrl) Enter(Speed speed, LotteryClass? template = null, int seed = 1)
    {
        var (app, main) = OneDrawScreen.Enter<OjisanMain>(SceneType.Ojisan, speed, template, seed);
        return (app, main, main.View.ctrlOjisan);
    }

    /// <summary>
    /// The closing times lie 4.10 s apart from one speed to the next: 4.45, 8.55 and 12.65. The
    /// result is due one second after each, so at Fast at 5.45 s.
    /// </summary>
    [Theory]
    [InlineData(Speed.Fast, 4.45)]
    [InlineData(Speed.Normal, 8.55)]
    [InlineData(Speed.Low, 12.65)]
    public void TheClosingLineComesOnTimeAndTheResultOneSecondLaterWithTheStartButton(Speed speed, double closing)
    {
        var (app, main, ctrl) = Enter(speed);
        using var _ = app;
        var bar = main.commonButtonLottery!;
        double press = app.Press(main.View.buttonStart, main.View.objButtonStart);
        Assert.True(bar.View.objMask.ActiveSelf);
        // The settings stay locked while a draw runs; the end of this test checks that they open
        // again together with the start button.
        Assert.False(bar.View.buttonSetting.Interactable);

        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textSerif[2].Value.Length > 0), closing - OneDrawScreen.Slack, closing + OneDrawScreen.Slack);
        Assert.False(main.View.objButtonStart.ActiveSelf);
        Assert.False(main.DialogResult.Node.ActiveSelf);

        Assert.InRange(app.SecondsUntil(press, () => main.DialogResult.Node.ActiveSelf), closing + 1 - OneDrawScreen.Slack, closing + 1 + OneDrawScreen.Slack);
        Assert.InRange(app.SecondsUntil(press, () => main.View.objButtonStart.ActiveSelf), closing + 1 - OneDrawScreen.Slack, closing + 1 + OneDrawScreen.Slack);
        Assert.False(bar.View.objMask.ActiveSelf);
        Assert.True(bar.View.buttonSetting.Interactable);
    }

    [Fact]
    public void TheTemplatesTitleShowsBeforeTheFirstDraw()
    {
        var (app, _, ctrl) = Enter(Speed.Normal);
        using var _app = app;
        Assert.Equal("Lunch", ctrl.View.textTitle.Value);
        Assert.True(ctrl.View.textTitle.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ThePressSpeaksTheLinesInTurnAndShowsTheTitleAfterTheCue()
    {
        var (app, main, ctrl) = Enter(Speed.Normal);
        using var _ = app;
        double press = app.Press(main.View.buttonStart, main.View.objButtonStart);
        Assert.False(ctrl.View.textTitle.Node.ActiveSelf);
        // The frame starts at zero scale, and must have grown to full size by the time the cue is
        // spoken.
        Assert.Equal(Vector3.Zero, ctrl.View.objFrame.LocalScale);

        // F = 0.3 s and the 0.5 s shake, then the cue; I = 2 s later the title, half of I later the first result line.
        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textSerif[0].Value.Length > 0), 0.8 - OneDrawScreen.Slack, 0.8 + OneDrawScreen.Slack);
        Assert.Contains(ctrl.View.textSerif[0].Value, OneDrawScreen.Lines(CtrlOjisan.TextIdPrefix, "Cue"));
        Assert.Equal(Vector3.One, ctrl.View.objFrame.LocalScale);
        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textTitle.Node.ActiveSelf), 2.8 - OneDrawScreen.Slack, 2.8 + OneDrawScreen.Slack);
        Assert.Equal("Lunch", ctrl.View.textTitle.Value);
        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textSerif[1].Value.Length > 0), 3.8 - OneDrawScreen.Slack, 3.8 + OneDrawScreen.Slack);
        Assert.Contains(ctrl.View.textSerif[1].Value, OneDrawScreen.Lines(CtrlOjisan.TextIdPrefix, "ResultA"));

        // Both tablets rise to -320 in T = 0.5 s after the C = 1 s scale, still showing their marks until the reveal.
        app.RunTo(press, 5.35);
        // The first result line comes at 3.8 s, then 1 s of scaling and 0.5 s of rising end at 5.3
        // s, so at 5.35 s the tablets have just arrived. Heights are compared to three decimals
        // because a tween can end a rounding error away.
        foreach (var tablet in ctrl.View.imageTablets) Assert.Equal(CtrlOjisan.TabletShownY, tablet.Node.LocalPosition.Y, 3);
        Assert.All(ctrl.View.textTablets, t => Assert.Equal(CtrlOjisan.Mystery, t.Value));

        // Used only to move the clock on to the closing line, whose timing the test above checks.
        app.SecondsUntil(press, () => ctrl.View.textSerif[2].Value.Length > 0);
        Assert.Contains(ctrl.View.textSerif[2].Value, OneDrawScreen.Lines(CtrlOjisan.TextIdPrefix, "ResultB"));
    }

    [Fact]
    public void WithTwoItemsTheTabletsShowBothAndTheWinnersEndsInPlaceWhileTheOtherLeaves()
    {
        // Two items fill the two tablets exactly, and their different colours let a tablet's
        // colour prove which item it holds.
        var template = OneDrawScreen.Template(("Ramen", "#FF8A3D", 3), ("Sushi", "#4DA8F0", 1));
        var (app, main, ctrl) = Enter(Speed.Fast, template);
        using var _ = app;
        // Several draws let the winner and its tablet vary; the checks go through hitIdx, so they
        // hold whichever side wins.
        for (int draw = 0; draw < 8; draw++)
        {
            app.Press(main.View.buttonStart, main.View.objButtonStart);
            app.RunToResult(main.View.objButtonStart, main.DialogResult);

            var shown = new[] { ctrl.View.textTablets[0].Value, ctrl.View.textTablets[1].Value };
            // Either item may stand on either tablet, so the texts are sorted before comparing.
            // This also rules out the same item showing twice.
            Assert.Equal(new[] { "Ramen", "Sushi" }, shown.Order().ToArray());
            // The index is 0 or 1, so 1 - hit is the losing tablet.
            int hit = ctrl.hitIdx;
            var winner = ctrl.View.imageTablets[hit];
            var other = ctrl.View.imageTablets[1 - hit].Node.LocalPosition;
            // The winner keeps its starting column and changes only its height. The comparison is
            // exact, so the movement has to finish on precisely this value.
            Assert.Equal(new Vector3(CtrlOjisan.TabletStart[hit].X, CtrlOjisan.WinnerY, 0), winner.Node.LocalPosition);
            Assert.Equal(CtrlOjisan.TabletStart[1 - hit].X, other.X);
            // The loser has two possible exits, chosen by chance, so both heights are accepted
            // here; how often each occurs is the next test's subject.
            Assert.Contains(other.Y, new[] { CtrlOjisan.FlyAwayY, CtrlOjisan.FallBackY });

            var result = main.DialogResult;
            // The dialog, the winning tablet and the template must agree on the winner, so a
            // tablet with the right text but the other item's colour fails.
            Assert.Equal(result.View.textResult.Value, ctrl.View.textTablets[hit].Value);
            Assert.Equal(result.View.imageResult.Color, winner.Color);
            Assert.Equal(FormatColor.CodeToColor(template.ItemDetails.Find(i => i.textItem == shown[hit])!.colorCode), winner.Color);
            Assert.Equal(result.View.textResult.Value, ctrl.View.textItem.Value);
            Assert.False(ctrl.View.imageCard.Node.ActiveSelf);

            app.CloseResult(result);
        }
    }

    [Fact]
    public void TheOtherTabletFliesAwayAboutOneDrawInFive()
    {
        // The fixed seed makes the run of draws repeatable, so the count below does not change
        // from one run to the next unless the draw uses its random numbers differently.
        var (app, main, ctrl) = Enter(Speed.Fast, seed: 7);
        using var _ = app;
        const int draws = 150;
        int flights = 0;
        for (int draw = 0; draw < draws; draw++)
        {
            app.Press(main.View.buttonStart, main.View.objButtonStart);
            app.RunToResult(main.View.objButtonStart, main.DialogResult);
            app.CloseResult(main.DialogResult);
            // Read after the dialog has closed and before the next press, while the losing tablet
            // still rests where this draw left it.
            if (ctrl.View.imageTablets[1 - ctrl.hitIdx].Node.LocalPosition.Y == CtrlOjisan.FlyAwayY) flights++;
        }
        // One in five is 30 of 150; three standard deviations (4.9) either side.
        Assert.InRange(flights, 15, 45);
    }

    [Fact]
    public void BetweenItsStepsTheDrawAllocatesNothingPerFrame()
    {
        var (app, main, _) = Enter(Speed.Normal);
        using var _app = app;
        // Both windows count from this one press and must be taken in order, as the clock only
        // moves forward. The first covers 168 frames between the cue at 0.8 s and the first result
        // line at 3.8 s; the second covers 84 frames and ends before the closing line at 8.55 s.
        double press = app.Press(main.View.buttonStart, main.View.objButtonStart);
        // After the cue, while the title shows; and while both tablets scramble their candidates.
        Assert.Equal(0, app.AllocatedBetween(press, 0.9, 3.7));
        Assert.Equal(0, app.AllocatedBetween(press, 6.1, 7.5));
    }

    [Fact]
    public void ASpeedChosenInTheSettingsHoldsFromTheNextPress()
    {
        var (app, main, ctrl) = Enter(Speed.Low);
        using var _ = app;
        app.Tap("**/buttonSetting");
        // The dialog needs these frames to slide in before its button can be tapped, and again to
        // slide out before the start button can.
        app.Host.Frames(DrawScreen.SlideFrames);
        // The number of the enum value is used as the dropdown's index, so the options must stand
        // in the order of Speed.
        main.DialogSetting.View.dropdownSpeed.Value = (int)Speed.Fast;
        app.Tap("**/buttonOK");
        app.Host.Frames(DrawScreen.SlideFrames);

        double press = app.Press(main.View.buttonStart, main.View.objButtonStart);
        // The screen was entered at Low, where the line would come at 12.65 s; 4.45 s shows that
        // the press took up the new speed without entering the screen again.
        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textSerif[2].Value.Length > 0), 4.45 - OneDrawScreen.Slack, 4.45 + OneDrawScreen.Slack);
    }

    [Fact]
    public void EachPressIsReportedAndSpaceStartsADrawOnlyWhileTheButtonIsOffered()
    {
        var (app, main, ctrl) = Enter(Speed.Fast);
        using var _ = app;
        var reports = new List<object?>();
        // Keeps only the draw reports, so other events sent meanwhile do not upset the count.
        App.Observer = (data, _) => { if (data is string s && s.Contains("select_lottery")) reports.Add(s); };
        try
        {
            app.Host.Key("Space");
            Assert.False(main.View.objButtonStart.ActiveSelf);
            var report = Assert.Single(reports);
            Assert.EndsWith("value: " + OjisanMain.AnalyticsValue, (string)report!);

            // Sixty frames are one second, well inside a Fast draw, so the button is still hidden
            // and the second Space must add no report.
            app.Host.Frames(60);
            app.Host.Key("Space");
            Assert.Single(reports);
        }
        finally
        {
            // The observer is static and would outlive this test, so it is cleared even when a
            // check fails.
            App.Observer = null;
        }
    }
}
