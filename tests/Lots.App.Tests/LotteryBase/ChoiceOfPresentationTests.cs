/*
 * Drives the dialog that chooses how a draw is presented, from the tap on buttonMode to the start
 * of the chosen screen. One test follows each direct choice and checks that the template and the
 * stored settings arrive; the other taps the random choice again and again under a fixed seed and
 * judges the spread of the screens it opens.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

public sealed class ChoiceOfPresentationTests
{
    [Theory]
    [InlineData(0, SceneType.Roulette)]
    [InlineData(1, SceneType.Ranking)]
    [InlineData(2, SceneType.Box)]
    [InlineData(3, SceneType.Ojisan)]
    [InlineData(4, SceneType.News)]
    [InlineData(5, SceneType.GaraGara)]
    [InlineData(6, SceneType.Gatya)]
    public void AChoiceHidesTheDialogAtOnceAndOpensThatScreenWithTheSameTemplateAndItsOwnSettings(int button, SceneType target)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        // Stored before any screen is entered, and with values the test can recognise later in the
        // target's own settings dialog.
        DrawScreen.Store(new DirectionSetting { SceneType = target, Speed = Speed.Low, se1 = "heart1", se2 = "tada1" });
        var template = DrawScreen.Template();
        // Starts from a screen other than the target, so that the choice always has to change the
        // screen.
        var from = app.Enter(target == SceneType.News ? SceneType.Roulette : SceneType.News, template);

        app.Tap("**/buttonMode");
        app.Host.Frames(DrawScreen.SlideFrames);
        var dialog = from.dialogSelect!;
        Assert.True(dialog.Node.ActiveSelf);
        app.Tap("**/buttons" + button);
        Assert.False(dialog.Node.ActiveSelf);

        app.RunUntilStarted(target);
        var args = app.Current.args!;
        // Exactly one argument is passed, and it is the same template object, not an equal copy.
        Assert.Same(template, Assert.Single(args).Value);
        var main = app.DrawMain(target);
        Assert.Same(template, main.LotteryClass);

        var setting = main.DialogSetting;
        Assert.Equal((int)Speed.Low, setting.GetDropDownSpeedValue());
        Assert.Equal("heart1", setting.GetDropDownSe1Value().FileName);
        Assert.Equal("tada1", setting.GetDropDownSe2Value().FileName);
        app.Host.Frames(DrawScreen.SlideFrames);
        // A draw sounds the stored draw clip, then the stored result clip.
        var sounds = app.SoundsOfOneDraw(target, "tada1");
        // A missing result clip has index -1, so the second comparison fails for it as well as for
        // a wrong order.
        Assert.True(sounds.IndexOf("heart1") >= 0 && sounds.IndexOf("heart1") < sounds.IndexOf("tada1"), string.Join(", ", sounds));
    }

    [Fact]
    public void TheRandomChoiceIsUniformOverTheSevenIncludingTheScreenShown()
    {
        using var app = AppHarness.Start(seed: 11);
        app.Ads(0);
        var counts = new Dictionary<SceneType, int>();
        const int draws = 140;
        var current = SceneType.Roulette;
        app.Enter(current);
        int again = 0;
        for (int i = 0; i < draws; i++)
        {
            app.Tap("**/buttonMode");
            app.Host.Frames(DrawScreen.SlideFrames);
            app.Tap("**/buttons7");
            var before = app.Current.appScene;
            // Waits for another scene object rather than another scene type, because the random
            // choice may open the type already shown.
            app.RunUntil(() => app.Current.appScene != before && app.InputOn);
            var next = app.Current.sceneType;
            counts[next] = counts.GetValueOrDefault(next) + 1;
            if (next == current) again++;
            current = next;
            app.Host.Frames(DrawScreen.SlideFrames);
        }

        Assert.Equal(CtrlDialogSelect.LotteryTypes.Length, counts.Count);
        // Chi-square over seven equally likely outcomes, six degrees of freedom: below 22.46 but for one run in a thousand.
        double expected = draws / 7.0, chi = 0;
        // Each screen is expected 140 / 7 = 20 times; a count of 26 would add 36 / 20 = 1.8.
        foreach (var count in counts.Values) chi += (count - expected) * (count - expected) / expected;
        Assert.True(chi < 22.46, $"chi-square {chi:F2} over {string.Join(", ", counts)}");
        // A repeat of the current screen is also expected about 20 times; a choice that left it
        // out would give 0.
        Assert.InRange(again, 5, 40);
    }
}
