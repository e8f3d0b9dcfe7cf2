using Lots.Toolkit;
using Lots.App.Tests.LotteryScreen;
using FadeType = Lots.App.AppFadeManager.FadeType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Frame;

/// <summary>
/// One move at a time, for every screen: a move asked while another is under way is refused by the scene
/// manager, in every phase of the first (a draw screen's slide out, the fade-out, the load, the fade-in), and
/// nothing of it happens later; once the first move has ended, the next one is taken.
/// </summary>
public sealed class OneMoveAtATimeTests
{
    private const string WayOut = "way out", FadeOut = "fade-out", Load = "load", FadeIn = "fade-in";

    public static TheoryData<SceneType, string, SceneType> Leaves => new()
    {
        { SceneType.Title, "**/buttonTemplate", SceneType.TemplateList },
        { SceneType.TemplateList, "**/buttonBack", SceneType.Title },
        { SceneType.TemplateCreate, "**/buttonBack", SceneType.TemplateList },
        { SceneType.Roulette, "**/commonButtonLottery/buttonMenu", SceneType.TemplateList },
        // Into the same screen again, which is torn down before it is built anew.
        { SceneType.Roulette, "**/DialogSelect/body/content/buttons0", SceneType.Roulette },
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void AMoveAskedInAnyPhaseOfAnotherIsRefusedAndOneAfterItIsTaken(SceneType origin, string leave, SceneType target)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        Enter(app, origin, leave);
        // No move the app makes from these screens fades; fades both ways make every phase of a move happen.
        AppSceneType.SceneDic[origin].to = new() { [target.ToName()] = FadeType.Default };
        AppSceneType.SceneDic[target].from = new() { [origin.ToName()] = FadeType.Default };
        var manager = AppSceneManager.Instance!;
        var originRow = manager.m_nextScene!;
        var originScreen = originRow.appScene;
        bool Arrived() => app.IsStarted(target) && app.Current.appScene != originScreen;

        var asked = new HashSet<string>();
        bool secondSeen = false;
        app.Tap(leave);
        for (int frame = 0; !Arrived(); frame++)
        {
            Assert.True(frame < 600, $"{target} did not start");
            asked.Add(Phase(app));
            manager.Next(SceneType.Menu);
            app.Host.Frame();
            secondSeen |= AppSceneMenu.Instance is not null || app.Engine.Scenes.GetSceneByName("Menu") is not null;
        }
        app.Host.Run(2);
        Assert.True(Arrived());

        string[] expected = origin == SceneType.Roulette ? [WayOut, FadeOut, Load, FadeIn] : [FadeOut, Load, FadeIn];
        Assert.Equal(expected.Order(), asked.Order());
        Assert.False(secondSeen, "a refused move began");
        Assert.Same(originRow, manager.m_prevScene);
        Assert.Equal(["Untitled", "Common", target.ToName()], app.Engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Single(app.Find("Statics")!.Children, n => n.Name == target.ToName());

        app.MoveTo(SceneType.Menu);
        Assert.Same(AppSceneType.SceneDic[target], manager.m_prevScene);
        Assert.Equal(["Untitled", "Common", "Menu"], app.Engine.Scenes.LoadedScenes.Select(s => s.Name));
    }

    private static void Enter(AppHarness app, SceneType origin, string leave)
    {
        if (origin == SceneType.Roulette) app.Enter(origin);
        else if (origin != SceneType.Title) app.MoveTo(origin);
        // The list and the editor come into place as they start.
        app.Host.Frames(DrawScreen.SlideFrames);
        if (leave.Contains("DialogSelect"))
        {
            app.Tap("**/commonButtonLottery/buttonMode");
            app.Host.Frames(DrawScreen.SlideFrames);
        }
    }

    // A draw screen slides out with input still on; the fade layout shows which way it is playing.
    private static string Phase(AppHarness app)
    {
        if (app.InputOn) return WayOut;
        var canvas = AppSceneCommon.Instance!.GetCanvas(AppScene.Layer.System)!;
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var fade = canvas.GetChild(i);
            if (fade.Name != "FadeDefault" || !fade.ActiveSelf) continue;
            var anim = fade.GetComponent<Animator>()!;
            if (anim.NormalizedTime >= 1f) break;
            return anim.CurrentStateName == "Out" ? FadeOut : FadeIn;
        }
        return Load;
    }
}
