/*
 * Tests moves between screens through AppSceneManager: fades, the loading indicator, arguments,
 * input, frame pacing and the order of teardown and load. Since much of this shows only while a
 * move is under way, several tests hook Host.AfterFrame, gather flags or a log frame by frame, run
 * the move and judge the record afterwards. MoveTo and RunUntilStarted run frames until the target
 * has started, whereas the manager's own Next, Add and Remove leave running the frames to the
 * test.
 */
using System.Numerics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Frame;

public sealed class NavigationTests
{
    private static readonly string[] FadeNames = ["FadeOn", "FadeDefault", "FadeChara", "FadeRing"];

    /// <summary>
    /// Builds new arguments for each move, keyed as the roulette screen expects them; the tests
    /// then check that the same template object arrives.
    /// </summary>
    private static Dictionary<string, object> Lottery(LotteryClass template) =>
        new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template };

    private static LotteryClass Template(string title) => new()
    {
        Title = title,
        ItemDetails = [new ItemDetail { textItem = "a", colorCode = "#FF9945", ratio = 1 }, new ItemDetail { textItem = "b", colorCode = "#72A1FF", ratio = 2 }],
    };

    [Fact]
    public void TheFirstMoveShowsNoFadeNorIndicatorAndUnloadsBoot()
    {
        using var app = AppHarness.Boot();
        bool fadeSeen = false, indicatorSeen = false;
        app.Host.AfterFrame += _ =>
        {
            // The flags are or-ed together, so one frame with a fade is enough to fail the test.
            fadeSeen |= FadeNames.Any(n => app.Find("**/" + n) is not null);
            indicatorSeen |= app.Find("**/CommonLoading") is not null;
        };

        app.RunUntilStarted(SceneType.Title);

        Assert.False(fadeSeen);
        Assert.False(indicatorSeen);
        Assert.Null(app.Engine.Scenes.GetSceneByName("Boot"));
        Assert.Null(app.Find("**/AppBoot"));
        Assert.Equal(SceneType.Boot, AppSceneManager.Instance!.m_prevScene!.sceneType);
    }

    [Theory]
    [InlineData(SceneType.TemplateList, true)]
    [InlineData(SceneType.TemplateCreate, true)]
    [InlineData(SceneType.Menu, true)]
    [InlineData(SceneType.Roulette, false)]
    [InlineData(SceneType.Ranking, false)]
    [InlineData(SceneType.TitleLogo, false)]
    public void TheIndicatorRunsOnlyIntoScreensMarkedForItAndIsGoneBeforeTheyShow(SceneType target, bool expected)
    {
        using var app = AppHarness.Start();
        bool indicatorSeen = false, visibleWithIndicator = false;
        app.Host.AfterFrame += _ =>
        {
            bool indicator = app.Find("**/CommonLoading") is not null;
            indicatorSeen |= indicator;
            var root = app.Engine.Scenes.GetSceneByName(target.ToName())?.RootNodes[0];
            // A root at scale zero is loaded but hidden, so the indicator may overlap with that
            // state, but not with a root at another scale.
            visibleWithIndicator |= indicator && root is not null && root.LocalScale != Vector3.Zero;
        };

        app.MoveTo(target, Lottery(Template("t")));

        Assert.Equal(expected, indicatorSeen);
        Assert.False(visibleWithIndicator);
        Assert.Null(app.Find("**/CommonLoading"));
    }

    [Fact]
    public void EnteringTheSameScreenTearsTheOldOneDownFirstAndPassesTheNewArguments()
    {
        using var app = AppHarness.Start();
        var first = Template("first");
        var second = Template("second");
        app.MoveTo(SceneType.Roulette, Lottery(first));
        var oldScreen = AppSceneRoulette.Instance!;
        var oldScene = app.Engine.Scenes.GetSceneByName("Roulette");
        Assert.Same(first, oldScreen.data);

        bool gapSeen = false, sceneGoneSeen = false;
        app.Host.AfterFrame += _ =>
        {
            var screen = AppSceneRoulette.Instance;
            // Teardown comes first: a new instance may appear only when the old one is destroyed.
            // There must also be a frame with no instance and one with no Roulette scene, which
            // the two flags record.
            if (screen is not null && screen != oldScreen) Assert.True(oldScreen.IsDestroyed);
            gapSeen |= screen is null;
            sceneGoneSeen |= app.Engine.Scenes.GetSceneByName("Roulette") is null;
        };
        app.MoveTo(SceneType.Roulette, Lottery(second));

        Assert.True(oldScreen.IsDestroyed);
        Assert.True(gapSeen);
        Assert.True(sceneGoneSeen);
        Assert.NotSame(oldScene, app.Engine.Scenes.GetSceneByName("Roulette"));
        Assert.Same(second, AppSceneRoulette.Instance!.data);
        Assert.Same(second, AppSceneRoulette.Instance.Main!.LotteryClass);
        Assert.Single(app.Find("Statics")!.Children, n => n.Name == "Roulette");
    }

    [Fact]
    public void AMoveWithoutArgumentsHandsNoneEvenAfterOneWithArguments()
    {
        using var app = AppHarness.Start();
        var edit = new TemplateEdit { TemplateClass = new TemplateClass { LotteryClass = [Template("t")] }, Index = 0 };
        app.MoveTo(SceneType.TemplateCreate, new() { [AppSceneType.SceneArgsName.Template.TemplateEdit] = edit });
        Assert.Same(edit, AppSceneTemplateCreate.Instance!.data);
        Assert.Same(edit, AppSceneTemplateCreate.Instance.Main!.templateEdit);

        // Leaves the editor and enters it again without arguments. The SceneDic row outlives the
        // screen, so arguments left on it could reach this second visit.
        app.MoveTo(SceneType.Title);
        app.MoveTo(SceneType.TemplateCreate);

        Assert.Null(AppSceneTemplateCreate.Instance!.data);
        Assert.Null(AppSceneTemplateCreate.Instance.Main!.templateEdit);
        Assert.Null(AppSceneType.SceneDic[SceneType.TemplateCreate].args);
    }

    [Fact]
    public void TapsDuringAMoveReachNothingAndWorkOnceTheNewScreenStarts()
    {
        using var app = AppHarness.Start();

        // The tap starts the move, and input is already off when it returns.
        app.Tap("**/buttonTemplate");
        Assert.False(app.InputOn);
        // The title is still there while the move runs, so its menu button can be fetched and
        // tapped directly.
        var menuButton = app.Find("Statics/Title")!.GetComponent<AppSceneTitle>()!.Main!.View.ctrlButton.View.buttonMenu.Node;
        app.Host.Tap(menuButton);
        app.RunUntilStarted(SceneType.TemplateList);
        // Thirty more frames give the tap time to show up late as a move to the menu.
        app.Host.Frames(30);
        Assert.Equal(SceneType.TemplateList, app.Current.sceneType);

        app.Tap("**/buttonBack");
        app.RunUntilStarted(SceneType.Title);
    }

    [Fact]
    public void OnlyTheFramesThatLoadAScreenRunUnpaced()
    {
        using var app = AppHarness.Start();
        Assert.True(app.Engine.Paced);
        var log = new List<(bool Paced, bool Built, bool Started, bool Fading)>();
        // Built turns true once Menu has its Main or Home has its instance; Started comes later,
        // so frames with Built but not Started belong to the loading.
        app.Host.AfterFrame += e => log.Add((e.Paced, AppSceneMenu.Instance?.Main is not null || AppSceneHome.Instance is not null,
            app.IsStarted(SceneType.Menu) || app.IsStarted(SceneType.Home), app.Find("**/FadeDefault") is not null));

        app.MoveTo(SceneType.Menu);
        Assert.Contains(log, l => l.Built && !l.Started && !l.Paced);
        Assert.All(log.Where(l => l.Started), l => Assert.True(l.Paced));

        // The logo screen fades out towards home: the fade is paced, the loading after it is not.
        app.MoveTo(SceneType.TitleLogo);
        // Drops the frames of the move to the logo, so the log starts with the logo's wait and the
        // fade towards home.
        log.Clear();
        app.RunUntilStarted(SceneType.Home);
        float fadeOut = AppResourceManager.LoadAnimationClip("Fade/FadeDefault/Out")!.Length;
        // TakeWhile stops at the first unpaced frame, so this counts the fade frames before
        // loading begins. At 60 frames a second, a 0.5 s fade would need at least 30 - 1 = 29 of
        // them.
        int pacedFadeFrames = log.TakeWhile(l => l.Paced).Count(l => l.Fading);
        Assert.True(pacedFadeFrames >= (int)(fadeOut * 60) - 1, $"{pacedFadeFrames} paced frames of a {fadeOut} s fade-out");
        Assert.Contains(log, l => l.Built && !l.Started && !l.Paced);

        bool added = false;
        // Adding a screen beside the current one has to leave pacing on afterwards too.
        AppSceneManager.Instance!.Add(SceneType.Menu, () => added = true);
        Assert.True(app.RunUntil(() => added));
        Assert.True(app.Engine.Paced);
    }

    [Fact]
    public void MovingToNoneChangesNothingAndLeavesInputOn()
    {
        using var app = AppHarness.Start();
        var manager = AppSceneManager.Instance!;
        // Keeps the row objects themselves, so the checks below notice even a replacement by an
        // equal row.
        var (prev, next) = (manager.m_prevScene, manager.m_nextScene);

        manager.Next(SceneType.None);
        app.Host.Frames(10);

        Assert.Same(prev, manager.m_prevScene);
        Assert.Same(next, manager.m_nextScene);
        Assert.True(app.InputOn);
        Assert.NotNull(AppSceneTitle.Instance);
    }

    [Fact]
    public void AScreenStaysHiddenWhileItLoadsAndStartsAfterItsFrames()
    {
        using var app = AppHarness.Start();
        var log = new List<(long Frame, bool Built, bool Visible, bool Started)>();
        app.Host.AfterFrame += e =>
        {
            var root = e.Scenes.GetSceneByName("Menu")?.RootNodes[0];
            log.Add((e.Clock.FrameCount, AppSceneMenu.Instance?.Main is not null, root is not null && root.LocalScale == Vector3.One, app.IsStarted(SceneType.Menu)));
        };

        app.MoveTo(SceneType.Menu);

        var built = log.First(l => l.Built);
        var visible = log.First(l => l.Visible);
        var started = log.First(l => l.Started);
        Assert.False(built.Visible);
        // Built in frame N, the root may reach full scale in frame N + 2 at the earliest, and the
        // screen starts in a later frame still.
        Assert.True(visible.Frame - built.Frame >= 2, "the menu waits two frames after its steps");
        Assert.True(started.Frame > visible.Frame);
    }

    [Fact]
    public void TheLogoScreenMovesToHomeOneSecondAfterItStarts()
    {
        using var app = AppHarness.Start();
        app.MoveTo(SceneType.TitleLogo);
        // Taken once the logo screen has started, so the move to it is not part of the measured
        // time.
        double started = app.Engine.Clock.Time;

        app.RunUntilStarted(SceneType.Home);

        // One second of waiting, then the fade-out towards home, then a few frames of loading.
        float fadeOut = AppResourceManager.LoadAnimationClip("Fade/FadeDefault/Out")!.Length;
        // The 0.25 s of slack covers the loading, about 15 frames at 60 a second; leaving before
        // the second is up falls below the lower bound.
        Assert.InRange(app.Engine.Clock.Time - started, 1.0 + fadeOut, 1.0 + fadeOut + 0.25);
        Assert.Null(AppSceneTitleLogo.Instance);
        Assert.NotNull(AppSceneHome.Instance);
    }

    [Fact]
    public void AddingAndRemovingAScreenBesideTheCurrentOne()
    {
        using var app = AppHarness.Start();
        var manager = AppSceneManager.Instance!;
        bool added = false, removed = false;

        manager.Add(SceneType.Menu, () => added = true);
        Assert.True(app.RunUntil(() => added));
        Assert.NotNull(AppSceneMenu.Instance);
        // Add loads the menu without making it current, so the title stays the current screen.
        Assert.Equal(SceneType.Title, app.Current.sceneType);

        manager.Remove(SceneType.Menu, () => removed = true);
        Assert.True(app.RunUntil(() => removed));
        Assert.Null(AppSceneMenu.Instance);
        Assert.Null(app.Engine.Scenes.GetSceneByName("Menu"));

        bool none = false;
        manager.Add(SceneType.None, () => none = true);
        // No frame is run between Add and this check: for None the callback is called without
        // waiting for one.
        Assert.True(none);
    }
}
