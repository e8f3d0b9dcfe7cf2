using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.LotteryScreen;

/// <summary>Escape leaves a draw screen as its Template List button does, but not while a draw runs or a dialog is open.</summary>
public sealed class BackKeyTests
{
    [Theory]
    [InlineData(SceneType.Roulette)]
    [InlineData(SceneType.Box)]
    [InlineData(SceneType.News)]
    public void EscapeLeavesForTheListOnlyWhenNothingElseTakesIt(SceneType screen)
    {
        using var app = AppHarness.Start(adsFill: false);
        var main = app.Enter(screen);

        // A dialog open takes Escape itself: it closes, and the screen stays.
        var settings = main.dialogSetting!;
        settings.In(null);
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Host.Key("Escape");
        app.Host.Run(0.5);
        Assert.Equal(screen, app.Current.sceneType);
        Assert.False(settings.Node.ActiveSelf);

        // During a draw the bar is covered: Escape does nothing.
        main.Drawing.Value = true;
        app.Host.Key("Escape");
        app.Host.Run(0.5);
        Assert.Equal(screen, app.Current.sceneType);
        main.Drawing.Value = false;

        app.Host.Key("Escape");
        app.RunUntilStarted(SceneType.TemplateList);
    }
}
