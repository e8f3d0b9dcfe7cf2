/*
 * Plays the newscast's draw on the frame clock and checks what is on screen at given times after
 * the press. Enter starts a fresh app on the screen, Press taps the start button and returns the
 * app time, and later waits measure from that value while they run the clock forward. The checks
 * therefore have to follow the newscast's own order, as a wait cannot return to an earlier step. A
 * test that draws again first runs to the result and closes its dialog.
 */
using Lots.App.Scenes.News;
using Lots.App.Tests.Ojisan;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.News;

/// <summary>The newscast on the frame clock: its timing at each speed, its weighted draw, its casters and their faces, its sounds.</summary>
public sealed class NewsPresentationTests
{
    private static (AppHarness App, NewsMain Main, CtrlNews Ctrl) Enter(Speed speed, LotteryClass? template = null, int seed = 1,
        string? resultSound = null)
    {
        var (app, main) = OneDrawScreen.Enter<NewsMain>(SceneType.News, speed, template, seed, resultSound);
        return (app, main, main.View.ctrlNews);
    }

    /// <summary>
    /// Returns app time, so the value serves only as the starting point for SecondsUntil, RunTo and
    /// AllocatedBetween. The shared helper throws if the button is still shown after the tap, so a
    /// press that starts nothing fails here and not as a later timeout.
    /// </summary>
    private static double Press(AppHarness app, NewsMain main) => app.Press(main.View.buttonStart, main.View.objButtonStart);

    [Theory]
    [InlineData(Speed.Fast, 3.5)]
    [InlineData(Speed.Normal, 7.25)]
    [InlineData(Speed.Low, 13.5)]
    public void TheClosingLineComesOnTimeAndTheResultOneAndAHalfSecondsLaterWithTheStartButton(Speed speed, double closing)
    {
        var (app, main, ctrl) = Enter(speed);
        using var _ = app;
        double press = Press(app, main);
        Assert.True(main.commonButtonLottery!.View.objMask.ActiveSelf);

        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textSerif[2].Value.Length > 0), closing - OneDrawScreen.Slack, closing + OneDrawScreen.Slack);
        Assert.True(ctrl.View.objContent.ActiveSelf);
        Assert.False(main.DialogResult.Node.ActiveSelf);

        // Still measured from the press, not from the closing line, so the 1.5 s is added to the
        // expected time: at Fast the dialog is due at 5.0 s, give or take 0.05 s.
        Assert.InRange(app.SecondsUntil(press, () => main.DialogResult.Node.ActiveSelf), closing + 1.5 - OneDrawScreen.Slack, closing + 1.5 + OneDrawScreen.Slack);
        Assert.InRange(app.SecondsUntil(press, () => main.View.objButtonStart.ActiveSelf), closing + 1.5 - OneDrawScreen.Slack, closing + 1.5 + OneDrawScreen.Slack);
        Assert.False(main.commonButtonLottery.View.objMask.ActiveSelf);
    }

    [Fact]
    public void TheHeadlineShowsTheTemplatesTitleUntilADrawStartsAndComesBackOnItsCue()
    {
        var (app, main, ctrl) = Enter(Speed.Normal);
        using var _ = app;
        Assert.True(ctrl.View.objTitle.ActiveInHierarchy);
        Assert.Equal("Lunch", ctrl.View.textTitle.Value);
        Press(app, main);
        Assert.False(ctrl.View.objTitle.ActiveSelf);
    }

    [Fact]
    public void TheCasterSlidesInTheBoardGoesOnAirAndTheLinesHeadlineAndCardComeInTurn()
    {
        var (app, main, ctrl) = Enter(Speed.Normal);
        using var _ = app;
        double press = Press(app, main);
        var caster = ctrl.View.imageAnnouncer.Node;
        Assert.Equal(CtrlNews.AnnouncerOffstage, caster.LocalPosition);
        Assert.Same(ctrl.spriteTvBoards[0], ctrl.View.imageTvBoards.Sprite);

        // The slide takes 0.5 s, linearly; half a second on the air the board changes and the cue is spoken.
        app.RunTo(press, 0.25);
        // Halfway through the linear slide the caster should be midway between its two places; the
        // 10 units either side absorb the frame in which the press fell.
        Assert.InRange(caster.LocalPosition.X, 429 - 10, 429 + 10);
        Assert.InRange(app.SecondsUntil(press, () => caster.LocalPosition == CtrlNews.AnnouncerHome), 0.5 - OneDrawScreen.Slack, 0.5 + OneDrawScreen.Slack);
        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textSerif[0].Value.Length > 0), 1.0 - OneDrawScreen.Slack, 1.0 + OneDrawScreen.Slack);
        Assert.Same(ctrl.spriteTvBoards[1], ctrl.View.imageTvBoards.Sprite);
        // The spoken line is one of three variants, so the test accepts any of them instead of
        // depending on the seed.
        Assert.Contains(ctrl.View.textSerif[0].Value, OneDrawScreen.Lines(CtrlNews.TextIdPrefix, "Cue"));
        Assert.False(ctrl.View.objTitle.ActiveSelf);

        // I = 2.5 s later the cue gives way to the headline; half of I later the first result line, I later the card.
        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.objTitle.ActiveSelf), 3.5 - OneDrawScreen.Slack, 3.5 + OneDrawScreen.Slack);
        Assert.Equal("", ctrl.View.textSerif[0].Value);
        Assert.Equal("Lunch", ctrl.View.textTitle.Value);
        Assert.InRange(app.SecondsUntil(press, () => ctrl.View.textSerif[1].Value.Length > 0), 4.75 - OneDrawScreen.Slack, 4.75 + OneDrawScreen.Slack);
        Assert.Contains(ctrl.View.textSerif[1].Value, OneDrawScreen.Lines(CtrlNews.TextIdPrefix, "ResultA"));
        Assert.False(ctrl.View.objContent.ActiveSelf);
        // Only moves the clock to the card's appearance; the elapsed time is checked by the timing
        // test above.
        app.SecondsUntil(press, () => ctrl.View.objContent.ActiveSelf);
        Assert.Contains(ctrl.View.textSerif[2].Value, OneDrawScreen.Lines(CtrlNews.TextIdPrefix, "ResultB"));
        // The dialog opens 1.5 s after the card, yet its text and colour are already filled in, so
        // the two can be compared now.
        Assert.Equal(main.DialogResult.View.textResult.Value, ctrl.View.textItem.Value);
        Assert.Equal(main.DialogResult.View.imageResult.Color, ctrl.View.imageCard.Color);
    }

    [Fact]
    public void OverManyPressesTheWeightsHoldBothCastersAppearAndEveryOutfitIsStronglyColoured()
    {
        var template = OneDrawScreen.Template(("Ramen", "#FF8A3D", 3), ("Sushi", "#4DA8F0", 1));
        var (app, main, ctrl) = Enter(Speed.Fast, template, seed: 5);
        using var _ = app;
        var womanBody = AppResourceManager.LoadResource<Sprite>("Sprite/News/Woman/lottery05-News_caster_WomanBody");
        var manBody = AppResourceManager.LoadResource<Sprite>("Sprite/News/Man/lottery05-News_caster_ManBody");
        // Without these two checks a sprite that failed to load would be null and could match a
        // caster with no body.
        Assert.NotNull(womanBody);
        Assert.NotNull(manBody);
        const int presses = 200;
        int ramen = 0, women = 0;
        for (int i = 0; i < presses; i++)
        {
            // Caster and outfit are read straight after the press, so both must be chosen by the
            // time the tap has been handled.
            Press(app, main);
            var body = ctrl.View.imageAnnouncer.Sprite;
            Assert.True(body == manBody || body == womanBody);
            if (body == womanBody) women++;
            Color32 outfit = ctrl.View.imageAnnouncerDesign.Color;
            // Sorting ignores which channel is which: the weakest must equal OutfitLow and the
            // strongest OutfitHigh, while the middle one is free. That spread keeps greys out.
            var channels = new[] { outfit.R, outfit.G, outfit.B }.Order().ToArray();
            Assert.Equal((CtrlNews.OutfitLow, CtrlNews.OutfitHigh), ((int)channels[0], (int)channels[2]));

            // The dialog must be open before its text is read and closed again before the next
            // press.
            app.RunToResult(main.View.objButtonStart, main.DialogResult);
            if (main.DialogResult.View.textResult.Value == "Ramen") ramen++;
            app.CloseResult(main.DialogResult);
        }
        // Three in four is 150 of 200 (standard deviation 6.1), one in two is 100 (7.1): three deviations either side.
        Assert.InRange(ramen, 132, 168);
        Assert.InRange(women, 79, 121);
    }

    [Fact]
    public void TheFaceTalksWhileTheCasterIsOnTheAirAndRestsOnceTheResultIsIn()
    {
        var (app, main, ctrl) = Enter(Speed.Fast);
        using var _ = app;
        var face = ctrl.View.imageAnnouncerFace.Node;
        var talking = ctrl.View.imageAnnouncerFace02.Node;
        double press = Press(app, main);
        // 0.45 s is just short of the end of the 0.5 s slide, so the caster is not on the air yet
        // and the resting face must show.
        app.RunTo(press, 0.45);
        Assert.False(ctrl.View.announcerFaceAnim.GetBool(CtrlNews.AnnouncerMoveFlg));
        Assert.True(face.ActiveSelf);
        Assert.False(talking.ActiveSelf);

        // On the air until the closing line: the mouth opens and closes, one face at a time.
        int open = 0, shut = 0;
        // The condition doubles as a sampler: it counts the faces on each check and ends the run
        // at the closing line. At Fast that spans about 3 s, or some 180 frames, so 40 to 120 for
        // each count means neither face dominates.
        app.RunUntil(() =>
        {
            Assert.NotEqual(face.ActiveSelf, talking.ActiveSelf);
            if (talking.ActiveSelf) open++; else shut++;
            return ctrl.View.textSerif[2].Value.Length > 0;
        });
        Assert.InRange(open, 40, 120);
        Assert.InRange(shut, 40, 120);

        Assert.False(ctrl.View.announcerFaceAnim.GetBool(CtrlNews.AnnouncerMoveFlg));
        // The flag is already off, but the faces are given two frames to follow it.
        app.Host.Frames(2);
        Assert.True(face.ActiveSelf);
        Assert.False(talking.ActiveSelf);
    }

    [Fact]
    public void BetweenItsStepsTheNewscastAllocatesNothingPerFrame()
    {
        var (app, main, _) = Enter(Speed.Normal);
        using var _app = app;
        // At Normal the cue comes at 1.0 s and the first result line at 4.75 s, so a window from
        // 1.05 to 4.7 s, 219 frames, leaves out both.
        double press = Press(app, main);
        // From the cue until the first result line, the headline coming up on the way, the face talking throughout.
        Assert.Equal(0, app.AllocatedBetween(press, 1.05, 4.7));
    }

    [Fact]
    public void TheNextDrawStopsTheResultSoundAsItsOwnSoundStarts()
    {
        // A cheer long enough to outlast the dialog's opening and closing.
        var (app, main, ctrl) = Enter(Speed.Fast, resultSound: "people-performance-cheer1");
        using var _ = app;
        Press(app, main);
        app.RunUntil(() => ctrl.View.textSerif[2].Value.Length > 0);
        Assert.True(ctrl.se2!.IsPlaying);
        Assert.False(ctrl.se1!.IsPlaying);
        app.RunToResult(main.View.objButtonStart, main.DialogResult);
        app.CloseResult(main.DialogResult);
        // The sound must still be playing here, or its silence after the next press could simply
        // mean that it had run out.
        Assert.True(ctrl.se2.IsPlaying);

        double press = Press(app, main);
        Assert.True(ctrl.se2.IsPlaying);
        // Runs to the moment the draw's own sound starts; the press alone leaves the old sound
        // playing, and by this moment it must have stopped.
        app.SecondsUntil(press, () => ctrl.se1.IsPlaying);
        Assert.False(ctrl.se2.IsPlaying);
    }
}
