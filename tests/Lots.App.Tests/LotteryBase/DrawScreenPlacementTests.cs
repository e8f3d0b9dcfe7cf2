using Lots.App.Tests.Look;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

/// <summary>
/// Once a draw has ended, with the longest texts the editor saves, every draw screen shows its common bar and
/// its start button on screen with their labels inside them, and the dialog that shows the outcome (the
/// result, or the history of a series) holds its texts inside its panel, in a tall and a wide window; the
/// ranking's copy button stands on screen beside its start button, clear of it and of the bar.
/// </summary>
public sealed class DrawScreenPlacementTests
{
    public static TheoryData<SceneType, int, int> Screens()
    {
        var data = new TheoryData<SceneType, int, int>();
        foreach (var type in CtrlDialogSelect.LotteryTypes)
        {
            data.Add(type, 450, 800);
            data.Add(type, 800, 450);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void AfterADrawTheBarTheStartButtonAndTheOutcomeKeepTheirTextsInside(SceneType type, int width, int height)
    {
        using var app = AppHarness.Start(window: (width, height));
        app.Ads(0);
        var setting = DrawScreen.StoredFor(type);
        setting.Speed = Speed.Fast;
        DrawScreen.Store(setting);
        var template = DrawScreen.Template();
        template.ItemDetails.ForEach(i => i.textItem = new string('W', AppConst.Limit.MaxItemLen));
        var main = app.Enter(type, template);
        var mask = main.commonButtonLottery.View.objMask;

        app.Tap(DrawScreen.StartButton(type));
        Assert.True(mask.ActiveSelf, $"{type}: the bar is not covered during the draw");
        Assert.True(app.RunUntil(() => !mask.ActiveSelf, 120), $"{type}: the draw did not end");
        app.Host.Frames(DrawScreen.SlideFrames * 2);

        string where = $"{type} at {width}x{height}";
        var bar = main.commonButtonLottery.Node;
        Placement.Inside(bar.Name, bar.WorldRect, "screen", Placement.Screen(app), where);
        Assert.Equal(3, Placement.LabelsInside(bar, where));
        var start = app.Find(DrawScreen.StartButton(type))!;
        Placement.Inside(start.Name, start.WorldRect, "screen", Placement.Screen(app), where);
        Assert.Equal(1, Placement.LabelsInside(start, where));

        var outcome = main.dialogResult?.Node ?? main.dialogHistory?.Node;
        if (main is Scenes.Ranking.RankingMain ranking)
        {
            // The ranking shows its outcome in its own list, with the copy button beside the start button.
            var copy = ranking.View.buttonCopy.Node;
            Placement.Inside(copy.Name, copy.WorldRect, "screen", Placement.Screen(app), where);
            Placement.Clear(copy, start, where);
            Placement.Clear(copy, bar, where);
            Assert.True(PointerProbe.WhyNotTappable(app.Engine, copy, out _) is null, $"{where}: the copy button cannot be pressed");
            return;
        }
        Assert.NotNull(outcome);
        if (main.dialogHistory is { } history)
        {
            history.In(null);
            app.Host.Frames(DrawScreen.SlideFrames * 2);
        }
        Assert.True(outcome.ActiveInHierarchy, $"{where}: the outcome is not shown");
        var panel = outcome.Find("objMain")!;
        Placement.Inside(panel.Name, panel.WorldRect, "screen", Placement.Screen(app), where);
        Assert.True(Placement.LabelsInside(panel, where) > 0, $"{where}: the outcome shows no text");
    }
}
