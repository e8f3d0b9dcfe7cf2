/*
 * Plays draws on the capsule machine's screen and checks the timeline of the animation, the
 * tinting by item, the reset and the random decorations. Enter stores the speed and opens the
 * scene; the timeline test then records a sample per frame and afterwards looks up the moments it
 * cares about, while the others look at the view once a draw has ended. Decorations condenses the
 * chosen pictures and tints into one string, so that two moments of a visit can be compared.
 */
using System.Numerics;
using Lots.App.Scenes.Gatya;
using Lots.App.Tests.Series;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Gatya;

public sealed class GatyaDrawTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The speed is stored before the scene is entered, so it is in place by the time the scene
    /// runs. The default template holds three units, so a fourth press of the start button is a
    /// reset.
    /// </summary>
    private static GatyaMain Enter(AppHarness app, Speed speed, LotteryClass? template = null)
    {
        SeriesScreen.Ads(0);
        SeriesScreen.StoreSpeed(SceneType.Gatya, speed);
        return (GatyaMain)app.Enter(SceneType.Gatya, template ?? SeriesScreen.TwoAndOne());
    }

    /// <summary>
    /// Only the shake depends on the speed: 5 seconds plus 0.1, 1 or 3.
    /// </summary>
    [Theory]
    [InlineData(Speed.Fast, 5.1)]
    [InlineData(Speed.Normal, 6.0)]
    [InlineData(Speed.Low, 8.0)]
    public void OneDrawTakesFiveSecondsAndTheShake(Speed speed, double seconds)
    {
        using var app = AppHarness.Start();
        var main = Enter(app, speed);

        Assert.Equal(seconds, app.Draw(main), 1.5 * Frame);
    }

    [Theory]
    [InlineData(Speed.Fast, 0.1)]
    [InlineData(Speed.Normal, 1.0)]
    [InlineData(Speed.Low, 3.0)]
    public void TheHandleTurnsOnceThenTheCapsuleComesDownForwardShakesAndSplitsAroundTheCard(Speed speed, double shake)
    {
        using var app = AppHarness.Start(seed: 5);
        var main = Enter(app, speed);
        var ctrl = main.View.ctrlGatya;
        var capsule = ctrl.View.capsule;
        // One entry per frame, with the time counted from the press of the button.
        var seen = new List<(double T, float Handle, Vector3 Capsule, float Scale, int Order, float Card)>();

        app.Tap("**/buttonStart");
        double began = app.Engine.Clock.Time;
        app.RunUntil(() =>
        {
            // The sample is taken before the button is checked, so the last entry is the frame in
            // which the draw ended.
            seen.Add((app.Engine.Clock.Time - began, ctrl.View.mawaru.LocalRotationZ, capsule.LocalPosition, capsule.LocalScale.X,
                ctrl.View.canvasCapsule.SortingOrder, ctrl.View.content.LocalScale.X));
            return main.View.seriesControls.objButtonStart.ActiveSelf;
        }, 15);

        (double T, float Handle, Vector3 Capsule, float Scale, int Order, float Card) At(double t) => seen.First(s => s.T >= t - 1e-6);
        // The handle takes 2 s at every speed, one full turn counterclockwise, never back.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.True(p.Second.Handle >= p.First.Handle));
        // At gives the first sample at or after the time asked for; the slack of 1e-6 keeps
        // rounding in the summed frame times from pushing the answer one frame on.
        Assert.True(At(1.9).Handle < 360f);
        Assert.Equal(360f, At(2).Handle, 0.01f);
        AssertNear(CtrlGatya.CapsuleStart, At(1.9).Capsule);
        // At 2.4 seconds the capsule must still be sorted as in the chute, and by 2.55 in front;
        // the switch belongs to its arrival in the pocket at 2.5.
        Assert.Equal(CtrlGatya.CapsuleOrderInChute, At(2.4).Order);
        // Down into the pocket by 2.5 s, then in front of the machine's chute.
        AssertNear(CtrlGatya.CapsuleOut, At(2.5).Capsule);
        Assert.Equal(CtrlGatya.CapsuleOrderFront, At(2.55).Order);
        // Forward and grown by 4 s, then shaking about that place for the speed's time; the card still hidden.
        AssertNear(CtrlGatya.CapsuleShow, At(4).Capsule);
        Assert.Equal(1f, At(4).Scale, 0.001f);
        var shaking = seen.Where(s => s.T > 4 && s.T < 4 + shake).ToList();
        // Max throws on an empty list, hence the case for no samples.
        float farthest = shaking.Count == 0 ? 0 : shaking.Max(s => Vector3.Distance(s.Capsule, CtrlGatya.CapsuleShow));
        // The fast shake lasts only about six frames, so no least distance is asked of it; the
        // slower ones must move at least 5 units, and none may go beyond ShakeStrength.
        Assert.InRange(farthest, speed == Speed.Fast ? 0 : 5, CtrlGatya.ShakeStrength);
        Assert.All(seen.Where(s => s.T < 4 + shake), s => Assert.Equal(0f, s.Card));
        // The halves part and the card grows in half a second; the draw ends when they are apart.
        Assert.Equal(1f, At(4.5 + shake).Card, 0.001f);
        Assert.Equal(5 + shake, seen[^1].T, 1.5 * Frame);
        // The shake brings the capsule back where it began.
        AssertNear(CtrlGatya.CapsuleShow, capsule.LocalPosition);
        Assert.Equal(CtrlGatya.TopOpen, ctrl.View.capsuleTop.Node.LocalPosition);
        Assert.Equal(CtrlGatya.UnderOpen, ctrl.View.capsuleUnder.Node.LocalPosition);
        Assert.Equal(CtrlGatya.HalvesAngle, ctrl.View.capsuleTop.Node.LocalRotationZ, 0.01f);
        Assert.Equal(CtrlGatya.HalvesAngle, ctrl.View.capsuleUnder.Node.LocalRotationZ, 0.01f);
    }

    [Fact]
    public void EachDrawTintsTheCapsuleAndTheCardWithItsItemAndAResetPutsTheMachineBack()
    {
        using var app = AppHarness.Start(seed: 8);
        var main = Enter(app, Speed.Fast);
        var ctrl = main.View.ctrlGatya;
        var drawn = new List<string>();

        // Three draws use up the two units of Ramen and the one of Sushi. Their order is random,
        // so the names are sorted before they are compared.
        for (int i = 0; i < 3; i++)
        {
            app.Draw(main);
            var item = main.itemDetails[i];
            var colour = FormatColor.CodeToColor(item.colorCode);
            Assert.Equal(colour, ctrl.View.capsuleUnder.Color);
            Assert.Equal(colour, ctrl.View.imageMask.Color);
            Assert.Equal(item.textItem, ctrl.View.textItem.Value);
            drawn.Add(item.textItem);
        }
        Assert.Equal(["Ramen", "Ramen", "Sushi"], drawn.Order());

        // With no unit left this press resets the machine, and each part the animation moved must
        // be back at its start, ready for the next draw.
        app.Tap("**/buttonStart");
        Assert.Equal(SeriesScreen.Counter(3), main.View.seriesControls.textCount.Value);
        Assert.Equal(CtrlGatya.CapsuleStart, ctrl.View.capsule.LocalPosition);
        Assert.Equal(CtrlGatya.CapsuleStartScale, ctrl.View.capsule.LocalScale);
        Assert.Equal(Vector3.Zero, ctrl.View.capsuleTop.Node.LocalPosition);
        Assert.Equal(0f, ctrl.View.capsuleTop.Node.LocalRotationZ);
        Assert.Equal(Vector3.Zero, ctrl.View.capsuleUnder.Node.LocalPosition);
        Assert.Equal(0f, ctrl.View.capsuleUnder.Node.LocalRotationZ);
        Assert.Equal(0f, ctrl.View.mawaru.LocalRotationZ);
        Assert.Equal(Vector3.Zero, ctrl.View.content.LocalScale);
        Assert.Equal(CtrlGatya.CapsuleOrderInChute, ctrl.View.canvasCapsule.SortingOrder);
    }

    [Fact]
    public void TheDecorationsAreChosenOncePerVisitOneFeaturedPrizeOneDesignForCardAndBannerAndASignboardTint()
    {
        using var app = AppHarness.Start(seed: 11);
        var main = Enter(app, Speed.Fast);
        var ctrl = main.View.ctrlGatya;
        // Taken before the first draw, to be compared after a full series, a reset and one more
        // draw.
        var before = Decorations(ctrl);

        Assert.Single(ctrl.View.itemImages, i => i.Node.ActiveSelf);
        // The pattern admits 001 to 009, 010 and 011, the eleven designs.
        Assert.Matches("^DesignMono0(0[1-9]|1[01])$", ctrl.View.imageMask.Sprite!.Name);
        Assert.Equal(ctrl.View.imageMask.Sprite.Name, ctrl.View.imageTitle.Sprite!.Name);
        // The tinted layer and the fixed one must share a number: DesignMono007 goes with
        // DesignMonoFxd007.
        Assert.Equal(ctrl.View.imageMask.Sprite.Name.Replace("Mono", "MonoFxd"), ctrl.View.imageFxd.Sprite!.Name);
        Assert.Equal(ctrl.View.imageFxd.Sprite.Name, ctrl.View.imageTitleFxd.Sprite!.Name);
        AssertChannels(ctrl.View.imageTitle.Color, 120, 255);
        AssertChannels(ctrl.View.signboard.Color, 0, 212);
        Assert.Equal(Color.White, ctrl.View.imageFxd.Color);
        Assert.Equal(SeriesScreen.Text("Lottery_Effect_07"), ctrl.View.textGatya.Value);
        Assert.Equal("Lunch", ctrl.View.textTitle.Value);

        app.Draw(main);
        app.Draw(main);
        app.Draw(main);
        app.Tap("**/buttonStart");
        app.Draw(main);
        Assert.Equal(before, Decorations(ctrl));
    }

    [Fact]
    public void TheRandomDecorationsComeFromEveryPrizeAndDesignsOneToEleven()
    {
        using var app = AppHarness.Start(seed: 12);
        var ctrl = Enter(app, Speed.Fast).View.ctrlGatya;
        var prizes = new HashSet<string>();
        var designs = new HashSet<string>();

        // The two random choices are called directly, without draws. At an even chance, 400 rounds
        // give each of eleven designs about 36 turns, so one left out points to a wrong range.
        for (int i = 0; i < 400; i++)
        {
            ctrl.RandomSetImage();
            // The upper bound is exclusive: 1 and 12 give designs 1 to 11.
            ctrl.RandomSetDesignImage(1, 12);
            prizes.Add(ctrl.View.itemImages.Single(image => image.Node.ActiveSelf).Sprite!.Name);
            designs.Add(ctrl.View.imageMask.Sprite!.Name);
        }

        Assert.Equal(GatyaLayouts.ItemPictures.Order(), prizes.Order());
        Assert.Equal(Enumerable.Range(1, 11).Select(n => $"DesignMono{n:000}"), designs.Order());
    }

    /// <summary>
    /// Animated positions are compared by distance, as they need not land on the exact floating
    /// point value.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Single throws unless exactly one prize is active, so this also guards that rule.
    /// </summary>
    private static string Decorations(CtrlGatya ctrl) =>
        string.Join(" ", ctrl.View.itemImages.Single(i => i.Node.ActiveSelf).Sprite!.Name, ctrl.View.imageMask.Sprite!.Name,
            ctrl.View.imageTitle.Color, ctrl.View.signboard.Color);

    // A colour of the random range: one channel at the least, one at the most, the third between them.
    private static void AssertChannels(Color colour, int least, int most)
    {
        // Converted to bytes so that the channels compare as whole numbers. For the range 120 to
        // 255, a colour of 255, 120, 180 sorts to 120, 180, 255 and passes.
        Color32 c = colour;
        int[] channels = [c.R, c.G, c.B];
        Array.Sort(channels);
        Assert.Equal(least, channels[0]);
        Assert.Equal(most, channels[2]);
        Assert.InRange(channels[1], least, most - 1);
    }
}
