/*
 * Checks the roulette's dart draw: its timing, where the dart lands, which item wins and how often
 * a draw is a dart. The first two tests call the dart directly and run frames until its callback
 * comes; the last one calls the general draw and tells dart from spin by the state right after the
 * call. The landing is checked from the dart's position on the wheel, and the item found there
 * must match the texts shown.
 */
using System.Numerics;
using Lots.App.Scenes.Roulette;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Roulette;

public sealed class DartTests
{
    [Theory]
    [InlineData(Speed.Fast)]
    [InlineData(Speed.Normal)]
    [InlineData(Speed.Low)]
    public void TheDartWaitsTheIntervalFliesForHalfOfItAndLandsInTheMiddleOfTheWinnersUnit(Speed speed)
    {
        using var app = AppHarness.Start();
        var template = RouletteScreen.Template(1, 3, 2);
        var ctrl = app.EnterRoulette(template, speed).View.ctrlRoulette;
        var holder = ctrl.View.objDarts;
        var dart = holder.GetChild(0);
        double? thrown = null, landed = null, dialog = null, ended = null;
        // Notes the first frame in which each stage is visible, so a time can be off by about a
        // frame. That is why the comparisons allow one and a half, 0.025 s.
        app.Host.AfterFrame += e =>
        {
            double now = e.Clock.Time;
            if (thrown is null && holder.LocalPosition.Y < CtrlRoulette.DartsAway.Y) thrown = now;
            if (landed is null && ctrl.View.objResult.ActiveSelf) landed = now;
            if (dialog is null && ctrl.ctrlDialogResult!.Node.ActiveSelf) dialog = now;
        };

        ctrl.PlayDartsActual(() => ended = app.Engine.Clock.Time);
        // The pointer is sent away by the call itself, before a frame has run.
        Assert.Equal(1000f, ctrl.View.objNeedle.LocalPosition.Y);
        app.Host.Frame();
        double start = app.Engine.Clock.Time;
        Assert.Equal(0f, ctrl.View.imageParentTransform.LocalRotationZ);
        Assert.True(ctrl.se1!.IsPlaying);
        Assert.True(app.RunUntil(() => ended is not null, 20));
        // The dialog opens in the tween phase of that frame and shows from the next.
        app.Host.Frames(2);

        const double frame = 1.0 / 60;
        Assert.Equal(ctrl.timeInterval, thrown!.Value - start, frame * 1.5);
        Assert.Equal(ctrl.timeInterval * 0.5, landed!.Value - thrown.Value, frame * 1.5);
        Assert.Equal(CtrlRoulette.DartResultWait, dialog!.Value - landed.Value, frame * 1.5);
        Assert.Equal(CtrlRoulette.DartResultWait, ended!.Value - landed.Value, frame * 1.5);
        Assert.True(ctrl.se2!.IsPlaying);
        Assert.False(ctrl.se1.IsPlaying);

        // The point is at the dart's centre: it stands in the holder's turn, at its distance from the wheel's centre.
        Assert.Equal(Vector3.One, dart.LocalScale);
        Assert.Equal(Vector3.Zero, holder.LocalPosition);
        var fromCentre = dart.Position2D - ctrl.View.imageParentTransform.Position2D;
        Assert.InRange(fromCentre.Length(), CtrlRoulette.DartDistanceMin - 0.01f, CtrlRoulette.DartDistanceMax);
        // With X before Y, Atan2 measures clockwise from straight up: a point to the right, (1,
        // 0), gives 90.
        float clockwise = ZRotation.Normalize(MathF.Atan2(fromCentre.X, fromCentre.Y) * 180f / MathF.PI);
        // Units run anticlockwise from the top and the dart aims at the middle of one. With 6
        // units of 60 degrees, result 0 stands at 330 and result 5 at 30.
        Assert.Equal(ZRotation.Normalize(360f - ctrl.rotatePerRoulette * (ctrl.rouletteResult + 0.5f)), clockwise, 0.05f);
        int winner = RouletteScreen.ItemCovering(ctrl, clockwise);
        Assert.Equal(template.ItemDetails[winner].textItem, ctrl.View.resultText.Value);
        Assert.Equal(template.ItemDetails[winner].textItem, ctrl.ctrlDialogResult!.View.textResult.Value);
    }

    [Fact]
    public void EachUnitADartCanHitGivesTheItemThatOwnsIt()
    {
        using var app = AppHarness.Start();
        var template = RouletteScreen.Template(1, 3);
        var ctrl = app.EnterRoulette(template, Speed.Fast).View.ctrlRoulette;
        // Long frames of 0.2 s get through the draws quickly; timing is not checked here.
        app.Host.Step = 1f / 5;
        var seen = new Dictionary<int, string>();
        // Stops once the 4 units have been hit. If they are equally likely, 40 draws miss one
        // about 4 times in 100,000, and the lookup below would then throw.
        for (int draw = 0; draw < 40 && seen.Count < 4; draw++)
        {
            bool ended = false;
            ctrl.PlayDartsActual(() => ended = true);
            Assert.True(app.RunUntil(() => ended, 10));
            seen[ctrl.rouletteResult] = ctrl.View.resultText.Value;
        }
        // Units are counted from the last item: unit 0 is the second item's, unit 3 the first item's.
        Assert.Equal(["I1", "I1", "I1", "I0"], Enumerable.Range(0, 4).Select(r => seen[r]));
    }

    [Fact]
    public void OneDrawInTenIsADart()
    {
        using var app = AppHarness.Start();
        var ctrl = app.EnterRoulette(RouletteScreen.Template(1, 1)).View.ctrlRoulette;
        const int draws = 3000;
        int darts = 0;
        for (int i = 0; i < draws; i++)
        {
            // No frame runs in between: the kind of draw is read from what the call has set at
            // once. A spin must also bring the pointer back, or draws after the first dart would
            // look like darts.
            ctrl.PlayRoulette(null);
            // Only the dart sends the pointer away, and only the spin keeps its sequence.
            bool dart = ctrl.View.objNeedle.LocalPosition.Y == 1000f;
            Assert.Equal(dart, ctrl.tween is null || !ctrl.tween.IsActive);
            if (dart) darts++;
            // Ends the draw and clears its sequence, so that the next pass doesn't read what this
            // one left.
            ctrl.Node.KillTweens();
            ctrl.tween = null;
        }
        // Binomial(3000, 0.1): a standard deviation of 16.4; five of them either side.
        Assert.InRange(darts, 218, 382);
    }
}
