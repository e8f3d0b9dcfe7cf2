using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

public sealed class ScreenSlideTests
{
    // Where a linear 0.3 s slide from `from` to `to` may be after `frame` frames, give or take the frame it starts on.
    private static void AssertLinear(float from, float to, int frame, float x)
    {
        float Along(int f) => from + (to - from) * Math.Clamp(f / 18f, 0f, 1f);
        float a = Along(frame - 1), b = Along(frame + 1);
        Assert.InRange(x, Math.Min(a, b) - 0.5f, Math.Max(a, b) + 0.5f);
    }

    [Fact]
    public void TheScreenWaitsOffToTheRightAndSlidesInLinearlyInAThirdOfASecond()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        app.MoveTo(SceneType.Box, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = DrawScreen.Template() });
        var root = app.DrawMain(SceneType.Box).Node;
        float start = root.LocalPosition.X;
        Assert.InRange(start, 1000f - 2 * 1000f / 18f, 1000f);

        for (int frame = 1; frame <= 20; frame++)
        {
            app.Host.Frame();
            AssertLinear(start, 0f, frame, root.LocalPosition.X);
        }
        Assert.Equal(0f, root.LocalPosition.X);
    }

    [Fact]
    public void TheTemplateListButtonSlidesTheScreenLeftThenOpensTheListWithNoArguments()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var root = app.Enter(SceneType.Roulette).Node;

        app.Tap("**/buttonMenu");
        // The tap's press and release took two frames; the slide started on the release.
        for (int frame = 1; frame <= 17; frame++)
        {
            AssertLinear(0f, -1000f, frame, root.LocalPosition.X);
            Assert.Equal(SceneType.Roulette, app.Current.sceneType);
            app.Host.Frame();
        }
        app.Host.Frames(2);
        Assert.Equal(-1000f, root.LocalPosition.X);

        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Null(app.Current.args);
    }

    [Fact]
    public void TheUnusedWholeScreenScalesShrinkAndGrowInHalfASecondThenRunTheirAction()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = app.Enter(SceneType.News);
        int ended = 0;

        main.ToSmall(() => ended++);
        app.Host.Frames(15);
        Assert.InRange(main.Node.LocalScale.X, 0.01f, 0.5f);
        Assert.Equal(0, ended);
        app.Host.Frames(16);
        Assert.Equal(0f, main.Node.LocalScale.X);
        Assert.Equal(1, ended);

        main.ToBig(() => ended++);
        app.Host.Frames(31);
        Assert.Equal(1f, main.Node.LocalScale.Y);
        Assert.Equal(2, ended);
    }
}
