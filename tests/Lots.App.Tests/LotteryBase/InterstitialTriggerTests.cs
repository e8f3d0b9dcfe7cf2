using Lots.Toolkit;
using Lots.App.Tests.Ranking;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

public sealed class InterstitialTriggerTests
{
    // Presses one trigger of the base on a screen that has both a result and a history dialog.
    private static void Trigger(AppHarness app, LotteryBase main, string trigger)
    {
        switch (trigger)
        {
            case "result":
                main.DialogResult.In(null);
                app.Host.Frames(DrawScreen.SlideFrames);
                app.Host.Tap(main.DialogResult.View.buttonClose.Node);
                break;
            case "call":
                main.adInterstitia();
                break;
            default:
                app.Tap("**/" + trigger);
                break;
        }
    }

    private static LotteryBase EnterWithDialogs(AppHarness app)
    {
        var main = app.Enter(SceneType.Ojisan);
        // The test starts the routine that creates the result dialog itself, so callers run the
        // host before they use DialogResult.
        main.StartRoutine(main.CreateDialogResult());
        return main;
    }

    [Theory]
    [InlineData("buttonMenu")]
    [InlineData("buttonMode")]
    [InlineData("buttonSetting")]
    [InlineData("result")]
    [InlineData("call")]
    public void WithTheAdsSwitchAtZeroNoInterstitialShowsAfterAnyButton(string trigger)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = EnterWithDialogs(app);
        app.Host.Run(2);

        Trigger(app, main, trigger);
        // Running on gives an interstitial that comes late the chance to show and fail the test.
        app.Host.Run(2);
        Assert.False(app.InterstitialShown());
    }

    [Theory]
    [InlineData("buttonMenu", true)]
    [InlineData("buttonMode", true)]
    [InlineData("buttonSetting", false)]
    [InlineData("result", true)]
    [InlineData("call", true)]
    public void WithTheAdsSwitchAtOneATriggerShowsTheLoadedInterstitialWhichClosesAndIsReleased(string trigger, bool shows)
    {
        using var app = AppHarness.Start();
        app.Ads(1);
        var main = EnterWithDialogs(app);
        // The screen asked for an ad as it started; it has been answered by now.
        app.Host.Run(2);
        Assert.True(main._adsInterstitial!.IsLoaded);
        Assert.False(app.InterstitialShown());

        Trigger(app, main, trigger);
        app.Host.Frame();
        Assert.Equal(shows, app.InterstitialShown());
        if (!shows) return;

        // The ad's close lies where the result's close was: pressed past the moment a second click of that one is let go.
        if (trigger == "result") app.Host.Run(Lots.Toolkit.EventSystem.DoubleClickSeconds);
        app.Tap("**/buttonAdClose");
        Assert.False(app.InterstitialShown());
        // Released on close: a later trigger has nothing to show.
        main.adInterstitia();
        app.Host.Run(2);
        Assert.False(app.InterstitialShown());
    }

    // Leaving for the list unloads the screen beneath its ad; the others keep it. Each ad stays until its close.
    [Theory]
    [InlineData("buttonMenu")]
    [InlineData("buttonMode")]
    [InlineData("result")]
    [InlineData("reset")]
    public void TheInterstitialStaysUntilItsCloseWhateverUnloadsBeneath(string trigger)
    {
        using var app = AppHarness.Start();
        app.Ads(1);
        if (trigger == "reset")
        {
            var ranking = app.EnterRanking(RankingScreen.Template(3), Speed.Fast, ads: 1);
            app.Host.Run(2);
            app.Tap("**/buttonStart");
            Assert.True(app.RunUntil(() => ranking.View.objButtonStart.ActiveSelf, 30));
            app.Host.Run(0.5);
            app.Tap("**/buttonStart");
        }
        else
        {
            var main = EnterWithDialogs(app);
            app.Host.Run(2);
            Trigger(app, main, trigger);
        }

        app.Host.Run(3);
        Assert.True(app.InterstitialShown(), $"the ad after {trigger} went by itself");
        if (trigger == "buttonMenu") Assert.True(app.IsStarted(SceneType.TemplateList));
        app.Tap("**/buttonAdClose");
        Assert.False(app.InterstitialShown());
    }

    [Fact]
    public void ATriggerBeforeTheFirstAnswerWaitsForItThenShows()
    {
        using var app = AppHarness.Start();
        app.Ads(1);
        // Enter would run the slide frames as well, and the answer might arrive in them; the check
        // of IsLoaded confirms that the request is still open.
        app.MoveTo(SceneType.Roulette, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = DrawScreen.Template() });
        var main = app.DrawMain(SceneType.Roulette);
        Assert.False(main._adsInterstitial!.IsLoaded);

        main.adInterstitia();
        app.Host.Frame();
        Assert.False(app.InterstitialShown());
        // The early trigger is remembered: the ad appears when the answer comes, without a second
        // call.
        Assert.True(app.RunUntil(app.InterstitialShown, 2));
        Assert.True(main._adsInterstitial.IsLoaded);
    }

    [Fact]
    public void AFailedRequestIsReleasedAtTheTriggerAndNothingShows()
    {
        using var app = AppHarness.Start(adsFill: false);
        app.Ads(1);
        var main = app.Enter(SceneType.Gatya);
        app.Host.Run(2);
        Assert.True(main._adsInterstitial!.IsFailed);

        app.Tap("**/buttonMode");
        app.Host.Run(2);
        Assert.False(app.InterstitialShown());
        Assert.True(main.dialogSelect!.Node.ActiveSelf);
    }
}
