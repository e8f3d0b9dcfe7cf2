/*
 * Plays draws on the lottery box screen and checks the picture at chosen moments of the frame
 * clock, then the random choice of hands, backs and walls. Enter starts the app, stores the speed
 * and opens the screen with a small series. The timing tests press start and run to set times; the
 * others reset the screen or call the controller directly. Random results repeat because the
 * harness seeds the engine's random source.
 */
using System.Numerics;
using Lots.App.Scenes.Box;
using Lots.App.Tests.Series;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Box;

/// <summary>The lottery box's presentation on the frame clock: its timing, its moves and sorting orders, its random pictures.</summary>
public sealed class BoxPresentationTests
{
    // Three frames of the 1/60 s clock: where the press falls in its frame and when the first tween update comes.
    private const double Slack = 3.0 / 60;

    /// <summary>
    /// The caller owns the returned app and must dispose it. The speed is stored before the screen
    /// is entered, so that it is already there when the screen opens.
    /// </summary>
    private static (AppHarness App, BoxMain Main, CtrlBox Ctrl) Enter(Speed speed, int seed = 1)
    {
        var app = AppHarness.Start(seed: seed);
        SeriesScreen.Ads(0);
        SeriesScreen.StoreSpeed(SceneType.Box, speed);
        var main = (BoxMain)app.Enter(SceneType.Box, SeriesScreen.TwoAndOne());
        return (app, main, main.View.ctrlBox);
    }

    [Theory]
    [InlineData(Speed.Fast, 5.4)]
    [InlineData(Speed.Normal, 10.2)]
    [InlineData(Speed.Low, 15.4)]
    public void OneDrawLastsEightMovesTwoPausesAndASecond(Speed speed, double seconds)
    {
        // At normal speed a move takes 1 s and a pause 0.6 s, so 8 × 1 + 2 × 0.6 + 1 = 10.2 s.
        var (app, main, _) = Enter(speed);
        using (app)
            Assert.InRange(app.Draw(main), seconds - Slack, seconds + Slack);
    }

    [Fact]
    public void TheHandGrabsInTheBoxAndTheCardComesForwardAndTurnsToShowTheItem()
    {
        var (app, main, ctrl) = Enter(Speed.Normal);
        using var _ = app;
        var item = main.itemDetails[0];
        var hand = ctrl.View.hand;
        var cardCanvas = ctrl.View.card.Node.GetComponent<Canvas>()!;
        var handCanvas = hand.Node.GetComponent<Canvas>()!;
        app.Host.Tap(main.View.seriesControls.buttonStart.Node);
        double start = app.Engine.Clock.Time;
        // The times count from the press, not from the previous call, so calls must go in rising
        // order. The result is ignored; if the time limit cut a run short, the assertions after it
        // would have to show it.
        void RunTo(double t) => app.RunUntil(() => app.Engine.Clock.Time - start >= t);

        // T = 1 s, I = 0.6 s: down in 2 T, the pause, the grab at 2.6 s.
        RunTo(1.0);
        Assert.True(ctrl.se1!.IsPlaying);
        // The hand arrives at 2.0 s and waits until 2.6 s, so at this point it stands exactly at
        // its target.
        RunTo(2.5);
        Assert.Equal(CtrlBox.HandInBox, hand.Node.LocalPosition);
        Assert.EndsWith("A", hand.Sprite!.Name);
        // X at -1 is the card seen from behind: the pattern shows and the text is hidden until the
        // turn brings X above zero.
        Assert.Equal(new Vector3(-1, 1, 0), ctrl.View.card.Node.LocalScale);
        Assert.True(ctrl.View.cardPattern.Node.ActiveSelf);
        Assert.False(ctrl.View.textCard.Node.ActiveSelf);
        RunTo(2.7);
        // The grab changes both pictures: the hand goes from A to C, and the nail to the matching
        // D.
        Assert.EndsWith("C", hand.Sprite!.Name);
        Assert.EndsWith("D", ctrl.View.nail.Sprite!.Name);

        // The card rises out of the box behind its front, then both come in front of it.
        RunTo(4.5);
        // The rise takes two moves, from 2.6 s to 4.6 s, and the sorting orders switch at its end.
        // The checks at 4.5 s and 4.7 s stand on either side of that switch.
        Assert.Equal((CtrlBox.CardOrderInBox, CtrlBox.HandOrderInBox), (cardCanvas.SortingOrder, handCanvas.SortingOrder));
        Assert.True(ctrl.View.handCard.LocalPosition.Y > 0);
        RunTo(4.7);
        Assert.Equal((CtrlBox.CardOrderOut, CtrlBox.HandOrderOut), (cardCanvas.SortingOrder, handCanvas.SortingOrder));
        // The box front must sort between these two values; otherwise the hand would not vanish
        // behind it or the card would not come out in front.
        Assert.True(BoxLayouts.BoxFrontOrder > CtrlBox.HandOrderInBox && BoxLayouts.BoxFrontOrder < CtrlBox.CardOrderOut);

        RunTo(6.1);
        Assert.Equal(CtrlBox.HandCardFront, ctrl.View.handCard.LocalPosition);
        Assert.Equal(new Vector3(1.6f, 1.6f, 1), ctrl.View.handCard.LocalScale);

        // The turn: the back until the card is edge-on at 8.2 s, then the face.
        RunTo(8.1);
        // An even turn from -1 to 1 over two moves, with its middle at 8.2 s, gives about -0.1
        // here; the range leaves room for a few frames.
        Assert.InRange(ctrl.View.card.Node.LocalScale.X, -0.2f, 0f);
        Assert.True(ctrl.View.cardPattern.Node.ActiveSelf);
        RunTo(8.3);
        Assert.True(ctrl.View.textCard.Node.ActiveSelf);
        Assert.False(ctrl.View.cardPattern.Node.ActiveSelf);
        Assert.Equal(CtrlBox.HandAbove, hand.Node.LocalPosition);

        RunTo(9.3);
        Assert.Equal(Vector3.One, ctrl.View.card.Node.LocalScale);
        Assert.False(ctrl.se1.IsPlaying);
        Assert.True(ctrl.se2!.IsPlaying);
        Assert.False(main.View.seriesControls.objButtonStart.ActiveSelf);
        Assert.Equal(item.textItem, ctrl.View.textCard.Value);
        Assert.Equal(FormatColor.CodeToColor(item.colorCode), ctrl.View.card.Color);
    }

    [Fact]
    public void AResetPutsANewHandAtTheTopAndTheCardBackInTheBoxButKeepsTheBackAndTheWall()
    {
        var (app, main, ctrl) = Enter(Speed.Fast);
        using var _ = app;
        var wall = app.Find("**/BoxBgMain")!.GetComponent<BoxBgMain>()!.bgImage!;
        var back = ctrl.View.cardPattern.Sprite;
        var wallPicture = wall.Sprite;
        app.Draw(main);
        // Read after the draw and before the reset, so it is the tint of the hand that the reset
        // replaces.
        var handTint = ctrl.View.hand.Color;

        main.DialogHistory.In(null);
        // The history panel has to finish sliding in before its retry button can be tapped at its
        // final place.
        app.Host.Frames(SeriesScreen.SlideFrames);
        app.Host.Tap(main.DialogHistory.View.buttonRetry.Node);

        Assert.Equal(CtrlBox.HandStart, ctrl.View.hand.Node.LocalPosition);
        Assert.Equal(CtrlBox.HandCardStart, ctrl.View.handCard.LocalPosition);
        Assert.Equal(Vector3.One, ctrl.View.handCard.LocalScale);
        Assert.Equal(CtrlBox.CardStart, ctrl.View.card.Node.LocalPosition);
        Assert.Equal(CtrlBox.CardOrderInBox, ctrl.View.card.Node.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(CtrlBox.HandOrderInBox, ctrl.View.hand.Node.GetComponent<Canvas>()!.SortingOrder);
        Assert.Matches("^lottery03-hand0[12]A$", ctrl.View.hand.Sprite!.Name);
        // The hand and nail pictures are pairs that differ in the last letter: lottery03-hand01A
        // needs lottery03-hand01B.
        Assert.Equal(ctrl.View.hand.Sprite.Name[..^1] + "B", ctrl.View.nail.Sprite!.Name);
        // The new tint is drawn at random, so this inequality rests on the fixed seed; a change in
        // how many random numbers are used can alter it.
        Assert.NotEqual(handTint, ctrl.View.hand.Color);
        // The back and the wall are chosen on entering, not on reset, so the very same sprite
        // objects must still be there.
        Assert.Same(back, ctrl.View.cardPattern.Sprite);
        Assert.Same(wallPicture, wall.Sprite);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EnteringPicksOneOfTheTwelveBacksAndOneOfTheFourWalls(int seed)
    {
        var (app, _, ctrl) = Enter(Speed.Fast, seed);
        using var _ = app;
        Assert.Matches("^PaternDesign(0[1-9]|1[0-2])$", ctrl.View.cardPattern.Sprite!.Name);
        Assert.Matches("^lottery03-wall0[1-4]$", app.Find("**/BoxBgMain/bgImage")!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void TheSecondHandDesignComesOnlyWithASkinToneOnceInFive()
    {
        var (app, _, ctrl) = Enter(Speed.Fast);
        using var _ = app;
        // The expected count is 2500 × 0.8 × 0.2 = 400. The standard deviation is the root of 2500
        // × 0.16 × 0.84, about 18.3, and four of them round up to 74.
        const int runs = 2500;
        int second = 0;
        for (int i = 0; i < runs; i++)
        {
            // Init picks a new hand picture and tint without reopening the screen, which makes
            // thousands of trials affordable.
            ctrl.Init();
            bool design2 = ctrl.View.hand.Sprite!.Name == "lottery03-hand02A";
            Color32 tint = ctrl.View.hand.Color;
            // Only the bright case has a channel at 150 and one at 255; the skin tones never do.
            bool bright = Has(tint, 150) && Has(tint, 255);
            // A bright tint excludes the second design, so that design can come only from the four
            // fifths of runs with a skin tone.
            Assert.False(bright && design2);
            if (design2) second++;
        }
        // 4/5 × 1/5 of the runs, within four standard deviations.
        Assert.InRange(second, 400 - 74, 400 + 74);

        static bool Has(Color32 c, byte v) => c.R == v || c.G == v || c.B == v;
    }

    [Fact]
    public void AMissingBackIsLoggedAndTheBackStays()
    {
        var (app, _, ctrl) = Enter(Speed.Fast);
        using var _ = app;
        var back = ctrl.View.cardPattern.Sprite;
        var lines = new List<string>();
        App.Observer = (data, _) => lines.Add(data as string ?? "");
        try
        {
            // There are twelve backs, so a choice from 13 upwards finds no sprite and takes the
            // logging path.
            ctrl.RandomSetDesignImage(13, 14);
        }
        finally
        {
            // Cleared even when the call throws, because the static observer would otherwise stay
            // attached during later tests.
            App.Observer = null;
        }
        Assert.Contains(CtrlBox.NoSpriteLog, lines);
        Assert.Same(back, ctrl.View.cardPattern.Sprite);
    }
}
