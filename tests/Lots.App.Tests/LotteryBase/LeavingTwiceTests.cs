using Lots.Toolkit;
using Lots.App.Tests.Title;
using SceneType = Lots.App.AppSceneType.SceneType;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

/// <summary>
/// The screen slides out for a third of a second before it moves on, with input still on: a second leaving
/// press in that time (found by the monkey run) must not start a second move in the middle of the first, nor
/// sound as if it did.
/// </summary>
public sealed class LeavingTwiceTests
{
    public static TheoryData<string, SceneType> FirstLeaves => new()
    {
        { "**/commonButtonLottery/buttonMenu", SceneType.TemplateList },
        { "**/DialogSelect/body/content/buttons3", SceneType.Ojisan },
    };

    [Theory]
    [MemberData(nameof(FirstLeaves))]
    public void ASecondLeavingPressDuringTheSlideIsIgnored(string first, SceneType target)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        app.Enter(SceneType.Roulette);
        if (first.Contains("DialogSelect"))
        {
            app.Tap("**/commonButtonLottery/buttonMode");
            app.Host.Frames(DrawScreen.SlideFrames);
        }

        using var played = new PlayedClips(app.Host);
        app.Tap(first);
        app.Host.Frame();
        var menu = app.Find("**/commonButtonLottery/buttonMenu")!;
        Assert.Null(PointerProbe.WhyNotTappable(app.Engine, menu, out _)); // still in the window as it slides
        app.Host.Tap(menu);

        app.RunUntilStarted(target);
        app.Host.Run(3);
        Assert.True(app.IsStarted(target));
        Assert.Equal(["Untitled", "Common", target.ToName()], app.Engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Single(played.Started, c => c.Name == AppSoundManager.DefaultButtonSe); // the second press did nothing at all
    }
}
