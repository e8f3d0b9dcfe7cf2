using Lots.App.Scenes.Roulette;
using Lots.App.Tests.Ojisan;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Roulette;

public sealed class SpinTests
{
    // Seconds at full speed and the range of the slow-down factors; a speed no presentation has plays as normal.
    [Theory]
    [InlineData(Speed.Fast, 1f, 0.8f, 0.92f)]
    [InlineData(Speed.Normal, 2f, 0.92f, 0.96f)]
    [InlineData(Speed.Low, 4f, 0.96f, 0.98f)]
    [InlineData((Speed)7, 2f, 0.92f, 0.96f)]
    public void TheWheelRunsAtFullSpeedForTheIntervalThenSlowsDownEveryFourthFrameUntilItStands(Speed speed, float seconds, float min, float max)
    {
        using var app = AppHarness.Start();
        var template = RouletteScreen.Template(2, 1, 3, 1);
        var ctrl = app.EnterRoulette(template, speed).View.ctrlRoulette;
        var wheel = ctrl.View.imageParentTransform;
        var turns = new List<float>();
        float last = wheel.LocalRotationZ;
        app.Host.AfterFrame += _ =>
        {
            turns.Add(ZRotation.Normalize(wheel.LocalRotationZ - last));
            last = wheel.LocalRotationZ;
        };
        bool ended = false;
        double? shownAt = null;

        ctrl.PlayRouletteActual(() => ended = true);
        Assert.True(app.RunUntil(() =>
        {
            if (shownAt is null && ctrl.View.objResult.ActiveSelf) shownAt = app.Engine.Clock.Time;
            return ended;
        }, 40));

        // The first turning frame adds the random start offset; then full speed until the first frame after the stop request.
        int first = turns.FindIndex(t => t > 0);
        int full = 1;
        while (Math.Abs(turns[first + full] - CtrlRoulette.FullSpeed) < 1e-3f) full++;
        Assert.InRange(full, seconds * 60 - 1, seconds * 60 + 2);

        // Then steps of four frames, each slower by a factor of the speed's range, the last below the stop speed.
        var slow = turns.Skip(first + full).TakeWhile(t => t > 0).ToList();
        Assert.Equal(0, slow.Count % CtrlRoulette.SlowDownFrames);
        float previous = CtrlRoulette.FullSpeed;
        for (int i = 0; i < slow.Count; i += CtrlRoulette.SlowDownFrames)
        {
            for (int k = 1; k < CtrlRoulette.SlowDownFrames; k++) Assert.Equal(slow[i], slow[i + k], 1e-4f);
            Assert.InRange(slow[i] / previous, min - 1e-4f, max + 1e-4f);
            previous = slow[i];
        }
        Assert.True(previous >= CtrlRoulette.StopSpeed);
        Assert.True(ctrl.rouletteSpeed < CtrlRoulette.StopSpeed);
        Assert.False(ctrl.isPlaying);
        Assert.False(ctrl.isStop);

        // The wheel stands where it stopped, the pointer's item is the result, and the draw ends with it.
        int winner = RouletteScreen.ItemUnderPointer(ctrl, wheel.LocalRotationZ);
        Assert.Equal(template.ItemDetails[winner].textItem, ctrl.View.resultText.Value);
        Assert.Equal(FormatColor.CodeToColor(template.ItemDetails[winner].colorCode), ctrl.View.imageResult.Color);
        Assert.Equal(template.ItemDetails[winner].textItem, ctrl.ctrlDialogResult!.View.textResult.Value);
        Assert.True(ctrl.ctrlDialogResult.Node.ActiveSelf);
        Assert.InRange(app.Engine.Clock.Time - shownAt!.Value, 0, 2.5 / 60);
        Assert.False(ctrl.se1!.IsPlaying);
        Assert.True(ctrl.se2!.IsPlaying);
    }

    [Fact]
    public void TheDrawSoundLoopsWhileTheWheelTurnsAndANewSpinStartsUnturnedWithoutTheLastResult()
    {
        using var app = AppHarness.Start();
        var ctrl = app.EnterRoulette(RouletteScreen.Template(1, 1), Speed.Fast).View.ctrlRoulette;
        bool ended = false;
        ctrl.PlayRouletteActual(() => ended = true);
        app.Host.Run(0.5);
        Assert.True(ctrl.se1!.IsPlaying);
        Assert.Contains(AudioMixer.Of(app.Engine).Voices, v => v.State == AudioVoiceState.Playing && v.Loop);
        Assert.True(app.RunUntil(() => ended, 30));
        Assert.True(ctrl.View.objResult.ActiveSelf);

        ctrl.PlayRouletteActual(null);
        app.Host.Frame();
        Assert.False(ctrl.View.objResult.ActiveSelf);
        Assert.True(ctrl.isPlaying);
        Assert.False(ctrl.isRotateAdd);
        Assert.Equal(0f, ctrl.View.imageParentTransform.LocalRotationZ);
    }

    [Fact]
    public void TheSpinAllocatesNothingFromFrameToFrame()
    {
        using var app = AppHarness.Start();
        var ctrl = app.EnterRoulette(RouletteScreen.Template(2, 1, 3), Speed.Normal).View.ctrlRoulette;
        app.Host.Run(2);
        ctrl.PlayRouletteActual(null);
        double start = app.Engine.Clock.Time;

        // At full speed, and slowing down once the sequence has asked for the stop at 2 s.
        Assert.Equal(0, app.AllocatedBetween(start, 0.2, 1.9));
        Assert.Equal(0, app.AllocatedBetween(start, 2.2, 3.7));
        Assert.True(ctrl.isStop);
        Assert.True(ctrl.isPlaying);
    }
}
