/*
 * Checks the screen fades in a running headless app, by stepping frames and looking at the fade
 * node under the common screen's System canvas. The first tests call the fade manager directly:
 * SetFade makes the node, then Out or In plays it and reports through a callback. The later ones
 * name fades in AppSceneType.SceneDic and let a screen move play them. FadeNode finds the node to
 * look at and Covers judges its picture.
 */
using System.Numerics;
using Lots.Toolkit;
using FadeType = Lots.App.AppFadeManager.FadeType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Fades;

public sealed class FadeTests
{
    private static AppFadeManager Fades => AppSceneManager.Instance!.Node.GetComponent<AppFadeManager>()!;

    // The newest fade node of that name (one being replaced stays until the frame ends).
    private static Node? FadeNode(AppHarness app, string name)
    {
        var canvas = AppSceneCommon.Instance!.GetCanvas(AppScene.Layer.System)!;
        // Goes from last to first because a replacement is added behind the node it replaces;
        // searching forwards would return the old one until the frame ends.
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
            if (canvas.GetChild(i).Name == name) return canvas.GetChild(i);
        return null;
    }

    private static int FadeNodeCount(AppHarness app)
    {
        var canvas = AppSceneCommon.Instance!.GetCanvas(AppScene.Layer.System)!;
        int count = 0;
        // Counts by name prefix, so fades of all kinds are included, as is a replaced one that has
        // not been removed yet.
        for (int i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i).Name.StartsWith("Fade", StringComparison.Ordinal)) count++;
        return count;
    }

    // Whether the fade's drawing hides (nearly all of) the screen: each kind covers in its own way.
    private static bool Covers(Node fade) => fade.Name switch
    {
        "FadeOn" => fade.Find("cover")!.GetComponent<Image>()!.Color.A > 0.8f,
        "FadeDefault" => MathF.Abs(fade.Find("wipe")!.AnchoredPosition.Y) < 150f,
        _ => fade.Find("solid")!.ActiveSelf,
    };

    [Theory]
    [InlineData(FadeType.On, "FadeOn", 0.3)]
    [InlineData(FadeType.Default, "FadeDefault", 0.35)]
    [InlineData(FadeType.Chara, "FadeChara", 1.0)]
    [InlineData(FadeType.Ring, "FadeRing", 0.6)]
    public void OutCoversWithItsClipAndInUncoversAndHides(FadeType type, string name, double seconds)
    {
        using var app = AppHarness.Start();
        // The clip length in frames at 60 a second: 0.35 s gives 21. Rounding keeps a product just
        // under a whole number from losing a frame.
        int frames = (int)Math.Round(seconds * 60);
        bool covered = false, uncovered = false;

        Fades.SetFade(type).Out(() => covered = true);
        var fade = FadeNode(app, name)!;
        var anim = fade.GetComponent<Animator>()!;
        Assert.Same(AppSceneCommon.Instance!.GetCanvas(AppScene.Layer.System), fade.Parent);
        Assert.NotNull(fade.GetComponent<IAppFade>());
        Assert.False(Covers(fade));

        // Two frames before the end the callback must still be waiting; it then has four frames to
        // come. For FadeOn's 18 frames that means after frame 16 and by about frame 20.
        app.Host.Frames(frames - 2);
        Assert.False(covered);
        Assert.True(app.RunUntil(() => covered, 4f / 60f));
        Assert.Equal("Out", anim.CurrentStateName);
        Assert.Equal(1f, anim.NormalizedTime);
        Assert.True(Covers(fade));
        Assert.True(fade.ActiveSelf);

        // A finished fade-out has to go on covering, since the screen change happens behind it.
        app.Host.Frames(10);
        Assert.True(fade.ActiveSelf);
        Assert.True(Covers(fade));

        Fades.SetFade(type).In(() => uncovered = true);
        // SetFade makes a new node even for the same kind, so the node must be looked up again
        // before its fade-in is followed.
        var fresh = FadeNode(app, name);
        Assert.NotSame(fade, fresh);
        app.Host.Frame();
        Assert.True(Covers(fresh!), "a fade-in starts from the covered picture");
        Assert.True(app.RunUntil(() => uncovered, seconds + 0.1));
        Assert.Equal("In", fresh!.GetComponent<Animator>()!.CurrentStateName);
        Assert.False(fresh.ActiveSelf);
        Assert.Equal(1, FadeNodeCount(app));
    }

    [Fact]
    public void SetFadeTwiceLeavesOneFadeNodeOnceTheFrameEnds()
    {
        using var app = AppHarness.Start();
        var first = Fades.SetFade(FadeType.Default);
        Assert.Same(Fades, first);
        Fades.SetFade(FadeType.Default);
        // The first node is only removed at the end of the frame, so both are counted here.
        Assert.Equal(2, FadeNodeCount(app));

        app.Host.Frame();
        Assert.Equal(1, FadeNodeCount(app));
    }

    [Fact]
    public void InWithoutACallbackStillHidesTheFade()
    {
        using var app = AppHarness.Start();
        Fades.SetFade(FadeType.Ring).In(null);
        var fade = FadeNode(app, "FadeRing")!;
        Assert.True(fade.ActiveSelf);
        // Hiding must come from the fade itself, not from the callback; one second is ample for
        // the 0.6 s ring clip.
        Assert.True(app.RunUntil(() => !fade.ActiveSelf, 1));
    }

    [Theory]
    [InlineData(FadeType.On)]
    [InlineData(FadeType.Default)]
    [InlineData(FadeType.Chara)]
    [InlineData(FadeType.Ring)]
    public void AMoveThatNamesTheFadeCoversTheChangeAndUncoversTheNewScreen(FadeType type)
    {
        using var app = AppHarness.Start();
        // The fade-out is named by the screen being left, under the target's name, and the fade-in
        // by the screen being entered, under the name of the one before.
        AppSceneType.SceneDic[SceneType.Title].to = new() { ["Menu"] = type };
        AppSceneType.SceneDic[SceneType.Menu].from = new() { ["Title"] = type };
        string name = "Fade" + type;
        bool? coveredWhenTitleLeft = null;
        app.Host.AfterFrame += _ =>
        {
            // Samples just once, in the first frame without the Title scene; null means not
            // sampled yet. Later frames, with the fade-in under way, must not overwrite the
            // answer.
            if (coveredWhenTitleLeft is not null || app.Engine.Scenes.GetSceneByName("Title") is not null) return;
            coveredWhenTitleLeft = FadeNode(app, name) is { ActiveSelf: true } fade && Covers(fade);
        };

        app.MoveTo(SceneType.Menu);

        Assert.True(coveredWhenTitleLeft);
        Assert.False(FadeNode(app, name)!.ActiveSelf);
        Assert.Equal(1, FadeNodeCount(app));
    }

    [Fact]
    public void AFadeOutWithoutAFadeInIsHiddenWhenTheNewScreenStarts()
    {
        using var app = AppHarness.Start();
        AppSceneType.SceneDic[SceneType.Title].to = new() { ["Menu"] = FadeType.Default };

        app.MoveTo(SceneType.Menu);

        // The node is still found, so the fade was hidden rather than removed.
        Assert.False(FadeNode(app, "FadeDefault")!.ActiveSelf);
    }
}
