/*
 * Plays whole draws on the drum lottery screen of a booted app and checks their length, the ball's
 * fall and roll, the drum's turning, the rare balls and the reset. Enter stores the speed and
 * opens the scene, then Draw presses the start button and runs frames until that button is active
 * again. Tests that care about the middle of a draw pass Draw a callback that samples the view
 * after each frame, since the resting state no longer shows it. Seeds fix the random choices, so
 * each test meets the same balls and turns on every run. FloorY and Seen work out from the tray's
 * outline and the draw list what the view does not tell directly.
 */
using System.Numerics;
using Lots.App.Scenes.GaraGara;
using Lots.App.Tests.Series;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.GaraGara;

public sealed class GaraGaraDrawTests
{
    /// <summary>
    /// One frame in seconds; the timing tests allow one and a half of them, as a draw's start and
    /// end are noticed only at frame boundaries.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The speed is stored before the scene is entered, so it is in place by the time the scene
    /// runs. The default template holds 2 + 1 + 1 = 4 units, enough for the tests that draw once.
    /// </summary>
    private static GaraGaraMain Enter(AppHarness app, Speed speed, LotteryClass? template = null)
    {
        SeriesScreen.Ads(0);
        SeriesScreen.StoreSpeed(SceneType.GaraGara, speed);
        return (GaraGaraMain)app.Enter(SceneType.GaraGara, template ?? SeriesScreen.Template(("Ramen", "#FF8A3D", 2), ("Sushi", "#4DA8F0", 1), ("Curry", "#FFC845", 1)));
    }

    // Presses start and runs until the buttons are back, watching each frame; returns the app seconds the draw took.
    private static double Draw(AppHarness app, GaraGaraMain main, Action? eachFrame = null)
    {
        // The tap must hide the button at once: the wait below takes an active button as the end
        // of the draw and would otherwise stop on its first check.
        app.Tap("**/buttonStart");
        double began = app.Engine.Clock.Time;
        Assert.False(main.View.seriesControls.objButtonStart.ActiveSelf);
        Assert.True(app.RunUntil(() =>
        {
            // The probe runs before the button is checked, so the frame in which the draw ends is
            // sampled too.
            eachFrame?.Invoke();
            return main.View.seriesControls.objButtonStart.ActiveSelf;
        }, 15));
        return app.Engine.Clock.Time - began;
    }

    /// <summary>
    /// With a turning time of 1, 2 or 4 seconds, twice that and 2.5 more gives 4.5, 6.5 and 10.5.
    /// </summary>
    [Theory]
    [InlineData(Speed.Fast, 4.5)]
    [InlineData(Speed.Normal, 6.5)]
    [InlineData(Speed.Low, 10.5)]
    public void OneDrawTakesTwiceTheTurningTimeAndTwoAndAHalfSeconds(Speed speed, double seconds)
    {
        using var app = AppHarness.Start();
        var main = Enter(app, speed);

        Assert.Equal(seconds, Draw(app, main), 1.5 * Frame);
    }

    /// <summary>
    /// The seeds are picked for the ball they lead to: 1 and 3 an ordinary one, 2 and 4 a rare one.
    /// A change in how many random numbers are used before the draw can shift that, and then other
    /// seeds are needed.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void TheBallDropsOutOfTheOutletFallsIntoTheTrayAndRollsThereUntilItComesToTheFront(int seed, bool rare)
    {
        using var app = AppHarness.Start(seed: seed);
        var main = Enter(app, Speed.Normal);
        var ctrl = main.View.ctrlGara;
        var ball = ctrl.View.imageBall.Node;
        var path = new List<(Vector2 Position, float Radius, float Angle)>();

        Draw(app, main, () =>
        {
            // Only frames in which physics moves the ball are kept, so path[0] is the drop at the
            // outlet and the last entry the end of the roll. The radius follows the ball's scale,
            // because the ball may grow on the way.
            if (ctrl.View.rbBall.Simulated)
                path.Add((ball.LocalPosition2D, GaraGaraLayouts.BallSize * 0.5f * ball.LocalScale.X, ball.LocalRotationZ));
        });

        // Two seconds of rolling at the physics' pace, give or take the frame it starts and ends in.
        Assert.InRange(path.Count, 118, 122);
        Assert.Equal(new Vector2(-160, -130), path[0].Position);
        // It falls until it lies on the floor, never sinks into it, and rolls along it, turning as it goes.
        Assert.Contains(path, p => MathF.Abs(p.Position.Y - p.Radius - FloorY(p.Position.X)) < 3);
        // The ball's lowest point is its centre less its radius; 3 units of sinking are allowed.
        // FloorY throws for an x beyond the tray, so a ball that leaves the tray sideways fails
        // here as well.
        Assert.All(path, p => Assert.True(p.Position.Y - p.Radius > FloorY(p.Position.X) - 3, $"in the floor at {p.Position}"));
        float left = path.Min(p => p.Position.X), right = path.Max(p => p.Position.X);
        Assert.True(right - left > 60, $"rolled only from x {left} to {right}");
        Assert.True(MathF.Abs(path[^1].Angle - path[0].Angle) > 90, "the ball slid without turning");

        // Draw has returned, so from here the resting state is checked: physics off and the ball
        // shown large in front with its text.
        Assert.False(ctrl.View.rbBall.Simulated);
        Assert.Equal(CtrlGaraGara.BallShow, ball.LocalPosition);
        Assert.Equal(CtrlGaraGara.BallShowScale, ball.LocalScale);
        // Whole turns left over from rolling are accepted; what counts is that the picture stands
        // upright.
        Assert.Equal(0f, ball.LocalRotationZ % 360f, 0.01f);
        Assert.Equal(CtrlGaraGara.BallOrderFront, ctrl.View.canvasBall.SortingOrder);
        Assert.True(ctrl.View.objTextContent.ActiveInHierarchy);
        Assert.Equal(rare, IsRare(ctrl.View.imageBall));
    }

    [Fact]
    public void TheBallWaitingInTheDrumIsNotSeenUntilItDrops()
    {
        using var app = AppHarness.Start(seed: 1);
        SeriesScreen.Ads(0);
        // MoveTo is used in place of Enter so that the loop below can look at each frame of the
        // slide itself.
        app.MoveTo(SceneType.GaraGara, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = SeriesScreen.TwoAndOne() });
        var main = app.Find("**/GaraGaraMain")!.GetComponent<GaraGaraMain>()!;
        var ctrl = main.View.ctrlGara;

        // While the screen slides in, and through the drum's turn, until the ball drops out.
        for (int i = 0; i < SeriesScreen.SlideFrames; i++)
        {
            app.Host.Frame();
            Assert.False(Seen(app, ctrl.View.imageBall), "seen while the screen slid in");
        }
        app.Tap("**/buttonStart");
        while (!ctrl.View.rbBall.Simulated)
        {
            Assert.False(Seen(app, ctrl.View.imageBall), "seen inside the drum");
            app.Host.Frame();
        }
        // One more frame is run so that the draw list examined comes from a frame that began with
        // the ball already released.
        app.Host.Frame();
        Assert.True(Seen(app, ctrl.View.imageBall));
    }

    [Fact]
    public void TheDrumTurnsOneToFourWholeTimesCounterclockwiseAndRestsUpright()
    {
        using var app = AppHarness.Start(seed: 2);
        // Six and six units make twelve, one for each draw of the loop, so no press in it falls on
        // a reset.
        var main = Enter(app, Speed.Fast, SeriesScreen.Template(("A", "#FF9945", 6), ("B", "#72A1FF", 6)));
        var drum = main.View.ctrlGara.View.box;
        var turns = new HashSet<int>();

        for (int draw = 0; draw < 12; draw++)
        {
            float previous = drum.LocalRotationZ, turned = 0;
            Draw(app, main, () =>
            {
                // The angle may be read modulo whole turns; what counts is the way it went.
                float step = (drum.LocalRotationZ - previous) % 360f;
                // A reading that wraps from 350 to 10 gives -340, which becomes a step of 20. A
                // small step back, such as -5, is left negative and fails the next check.
                if (step < -180f) step += 360f;
                Assert.True(step >= 0, "the drum turned back");
                turned += step;
                previous = drum.LocalRotationZ;
            });
            int made = main.View.ctrlGara.Turns;
            Assert.InRange(made, 1, 4);
            // The summed steps, not the final angle, prove the number of turns: one turn and four
            // end at the same upright position.
            Assert.Equal(made * 360f, turned, 0.01f);
            Assert.Equal(0f, drum.LocalRotationZ % 360f, 0.01f);
            turns.Add(made);
        }
        Assert.Equal([1, 2, 3, 4], turns.Order());
    }

    [Fact]
    public void AboutOneBallInSixIsARareBallShowingOneOfItsSevenPicturesUntinted()
    {
        using var app = AppHarness.Start(seed: 6);
        var main = Enter(app, Speed.Fast);
        var ctrl = main.View.ctrlGara;
        var ball = ctrl.View.imageBall;
        var itemColour = FormatColor.CodeToColor("#72A1FF");
        var pictures = new HashSet<string>();
        const int draws = 1200;
        int rare = 0;

        for (int i = 0; i < draws; i++)
        {
            // Set afresh for each round, because a rare ball leaves the colour white and the next
            // ordinary ball is expected to keep the item's.
            ball.Color = itemColour;
            ctrl.AnimationPlay(static () => { });
            // The picture is already chosen when AnimationPlay returns, so the animation is
            // stopped at once; 1200 full draws would take far longer.
            ctrl.tween!.Kill();
            if (!IsRare(ball))
            {
                Assert.Equal(itemColour, ball.Color);
                continue;
            }
            rare++;
            pictures.Add(ball.Sprite!.Name);
            Assert.Equal(Color.White, ball.Color);
        }

        // One in six of 1200 is 200, with a standard deviation near 13.
        Assert.InRange(rare, 160, 240);
        // Range(2, 7) counts seven numbers from 2, so the names run from lottery06-ball02 to
        // lottery06-ball08, and each must have turned up.
        Assert.Equal(Enumerable.Range(2, 7).Select(n => $"lottery06-ball{n:00}"), pictures.Order());
    }

    [Fact]
    public void ARareBallGrowsAsItRollsAndStillShowsTheItemsText()
    {
        using var app = AppHarness.Start(seed: 9);
        // Thirty units cover the loop's limit of 30 draws without a reset, and since all of them
        // say Curry the text is known whichever unit comes with the rare ball.
        var main = Enter(app, Speed.Fast, SeriesScreen.Template(("Curry", "#FFC845", 10), ("Curry", "#FFC845", 10), ("Curry", "#FFC845", 10)));
        var ctrl = main.View.ctrlGara;
        var ball = ctrl.View.imageBall;

        float largestRolling = 0;
        for (int draw = 0; draw < 30 && !IsRare(ball); draw++)
        {
            // Cleared before each draw, so that after the loop it holds the size reached in the
            // last one, the draw that gave the rare ball.
            largestRolling = 0;
            Draw(app, main, () =>
            {
                if (ctrl.View.rbBall.Simulated) largestRolling = MathF.Max(largestRolling, ball.Node.LocalScale.X);
            });
        }

        Assert.True(IsRare(ball));
        Assert.Equal(Color.White, ball.Color);
        Assert.Equal("Curry", ctrl.View.textContent.Value);
        Assert.Equal(CtrlGaraGara.RareBallScale.X, largestRolling, 0.01f);
    }

    [Fact]
    public void ASeriesDrawsEveryUnitOnceEachBallShowingItsItemThenTheStartButtonResetsTheDrum()
    {
        using var app = AppHarness.Start(seed: 3);
        var main = Enter(app, Speed.Fast, SeriesScreen.TwoAndOne());
        var ctrl = main.View.ctrlGara;
        var ball = ctrl.View.imageBall;
        var drawn = new List<string>();

        for (int i = 0; i < 3; i++)
        {
            Draw(app, main);
            var item = main.itemDetails[i];
            Assert.Equal(item.textItem, ctrl.View.textContent.Value);
            // A rare ball hides the item's colour behind white, so the expected colour depends on
            // which ball came; the text must match in both cases.
            Assert.Equal(IsRare(ball) ? Color.White : FormatColor.CodeToColor(item.colorCode), ball.Color);
            drawn.Add(item.textItem);
        }

        Assert.Equal(["Ramen", "Ramen", "Sushi"], drawn.Order());
        Assert.Equal(SeriesScreen.Text("Reset"), main.View.seriesControls.textButtonStart.Value);

        // All three units are gone, so this press resets the series and does not draw.
        app.Tap("**/buttonStart");
        Assert.Equal(SeriesScreen.Counter(3), main.View.seriesControls.textCount.Value);
        Assert.Equal(CtrlGaraGara.BallStart, ball.Node.LocalPosition);
        Assert.Equal(CtrlGaraGara.BallStartScale, ball.Node.LocalScale);
        Assert.False(ctrl.View.objTextContent.ActiveSelf);
        Assert.False(ctrl.View.rbBall.Simulated);
        Assert.Equal(CtrlGaraGara.BallOrderInTray, ctrl.View.canvasBall.SortingOrder);
        Assert.Equal(SeriesScreen.Text("Start"), main.View.seriesControls.textButtonStart.Value);
    }

    // The height of the tray's floor under x, along the outline between its two ends.
    private static float FloorY(float x)
    {
        var outline = GaraGaraLayouts.TrayOutline;
        for (int i = 1; i < outline.Length; i++)
        {
            Vector2 a = outline[i - 1], b = outline[i];
            // Only stretches running left to right count as floor, which also keeps the divisor
            // above zero. Between (0, 0) and (10, 5), x = 4 gives 0 + 5 * 4 / 10 = 2.
            if (a.X < b.X && x >= a.X && x <= b.X) return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        throw new ArgumentOutOfRangeException(nameof(x), x, "outside the tray");
    }

    // Whether any part of the picture's triangles in the last frame's draw list lies inside the window and its clip.
    private static bool Seen(AppHarness app, Image picture)
    {
        var list = app.Engine.DrawList;
        var texture = picture.Sprite!.Texture;
        var clips = new Stack<Rect>();
        // The whole window is the outermost clip, so Peek has an answer even before the first
        // scissor command.
        clips.Push(new Rect(0, 0, list.Width, list.Height));
        var vertices = list.Vertices;
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                // Nested clips only narrow: each is cut to the one around it, and popping brings
                // the outer one back.
                case DrawCommandKind.PushScissor: clips.Push(Rect.Intersect(clips.Peek(), command.Scissor)); break;
                case DrawCommandKind.PopScissor: clips.Pop(); break;
                case DrawCommandKind.Triangles when command.Texture == texture:
                    var min = new Vector2(float.MaxValue);
                    var max = new Vector2(float.MinValue);
                    for (int i = command.VertexStart; i < command.VertexStart + command.VertexCount; i++)
                    {
                        min = Vector2.Min(min, vertices[i].Position);
                        max = Vector2.Max(max, vertices[i].Position);
                    }
                    // The test uses the box around the command's vertices, so touching the clip
                    // with the box is enough to count as seen.
                    if (clips.Peek().Overlaps(Rect.MinMax(min, max))) return true;
                    break;
            }
        }
        return false;
    }

    /// <summary>
    /// The ordinary ball is the one picture ball01; any other sprite name counts as rare.
    /// </summary>
    private static bool IsRare(Image ball) => ball.Sprite!.Name != "lottery06-ball01";
}
