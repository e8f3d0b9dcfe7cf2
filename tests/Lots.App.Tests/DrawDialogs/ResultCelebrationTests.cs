using System.Numerics;
using Lots.App.Tests.Ojisan;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.DrawDialogs;

/// <summary>
/// The result dialog's celebration on the frame clock: as the card lands, confetti bursts behind it for the time
/// the presentation's speed gives and the text pops in to its size; the winner is lit under the dim meanwhile.
/// </summary>
public sealed class ResultCelebrationTests
{
    private const double Slack = 3.0 / 60;

    [Theory]
    [InlineData(SceneType.News, Speed.Fast)]
    [InlineData(SceneType.News, Speed.Normal)]
    [InlineData(SceneType.News, Speed.Low)]
    [InlineData(SceneType.Ojisan, Speed.Fast)]
    [InlineData(SceneType.Ojisan, Speed.Low)]
    public void TheBurstFollowsTheLandingForItsSpeedsTimeAndTheTextPopsToItsSize(SceneType type, Speed speed)
    {
        var template = OneDrawScreen.Template(("Ramen", "#FF8A3D", 1), ("Sushi", "#4DA8F0", 1));
        var (app, main) = OneDrawScreen.Enter<SpokenLotteryBase>(type, speed, template, seed: 1);
        using var _ = app;
        var view = main.View;
        var dialog = main.DialogResult;
        var confetti = dialog.View.confetti;
        double press = app.Press(view.buttonStart, view.objButtonStart);

        double opened = press + app.SecondsUntil(press, () => dialog.Node.ActiveSelf);
        Assert.NotNull(app.Find("**/winnerGlow"));
        Assert.False(confetti.Playing);
        Assert.True(dialog.View.textResult.Node.LocalScale.X < 1f);

        double landed = app.SecondsUntil(opened, () => confetti.Playing);
        Assert.InRange(landed, DialogSlide.Seconds - Slack, DialogSlide.Seconds + Slack);
        double seconds = CelebrationPace.Seconds(speed);
        double burst = app.SecondsUntil(opened + landed, () => !confetti.Playing);
        Assert.InRange(burst, seconds - Slack, seconds + Slack);
        Assert.Equal(Vector3.One, dialog.View.textResult.Node.LocalScale);

        // Closing the dialog clears the air; the next result celebrates again.
        app.CloseResult(dialog);
        Assert.False(confetti.Playing);
    }
}
