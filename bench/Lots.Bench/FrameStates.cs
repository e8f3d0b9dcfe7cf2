using System.Numerics;
using Lots.App;
using Lots.App.Scenes.Ranking;
using Lots.App.Scenes.Roulette;
using Lots.App.Scenes.TemplateCreate;
using Lots.App.Scenes.TemplateList;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.Bench;

/// <summary>The screens in their busiest states, each entered on a fresh app.</summary>
public static class FrameStates
{
    public static readonly (string Name, Func<BenchApp, Scenario> Enter)[] All =
    {
        ("title-idle", static _ => Scenario.Idle()),
        ("list-100-scrolling", ListScrolling),
        ("editor-100-scrolling", EditorScrolling),
        ("editor-title-100000-chars-focused", EditorLongTitle),
        ("roulette-100-spinning", RouletteSpinning),
        ("ranking-100-flickering", app => StartButtonDraw(app, SceneType.Ranking)),
        ("box-100-drawing", app => StartButtonDraw(app, SceneType.Box)),
        ("garagara-100-drawing", app => StartButtonDraw(app, SceneType.GaraGara)),
        ("gatya-100-drawing", app => StartButtonDraw(app, SceneType.Gatya)),
        ("ojisan-100-speaking", app => StartButtonDraw(app, SceneType.Ojisan)),
        ("news-100-speaking", app => StartButtonDraw(app, SceneType.News)),
    };

    /// <summary>The list of 100 templates, scrolled down and up by the wheel.</summary>
    public static Scenario ListScrolling(BenchApp app)
    {
        OpenList(app);
        app.Run(0.5);
        return Busy(app, SceneType.TemplateList);
    }

    /// <summary>The editor on a template of 100 rows, scrolled down and up by the wheel.</summary>
    public static Scenario EditorScrolling(BenchApp app)
    {
        OpenEditor(app);
        app.Run(0.5);
        return Busy(app, SceneType.TemplateCreate);
    }

    /// <summary>A new template's title field being edited, holding a paste of 100,000 characters, the caret at its end.</summary>
    public static Scenario EditorLongTitle(BenchApp app)
    {
        app.MoveTo(SceneType.TemplateCreate);
        app.Run(0.5);
        var field = MainOf<TemplateCreateMain>(app, "TemplateCreateMain").View.ctrlTop.View.inputField;
        field.ActivateInputField();
        field.Text = new string('x', 100_000);
        field.CaretPosition = field.Text.Length;
        return Scenario.Idle();
    }

    /// <summary>Moves to the editor on the first template of a stored document of 100 templates of 100 items.</summary>
    public static void OpenEditor(BenchApp app)
    {
        var document = Limits.Document();
        new JsonCreate().TemplateDataCreate(document);
        app.MoveTo(SceneType.TemplateCreate, Tour.ArgsFor(SceneType.TemplateCreate, document));
    }

    public static void OpenList(BenchApp app)
    {
        new JsonCreate().TemplateDataCreate(Limits.Document());
        app.MoveTo(SceneType.TemplateList);
    }

    public static Scenario RouletteSpinning(BenchApp app)
    {
        EnterDraw(app, SceneType.Roulette);
        return Busy(app, SceneType.Roulette);
    }

    /// <summary>A draw screen whose start button begins a draw and shows again when it ends.</summary>
    public static Scenario StartButtonDraw(BenchApp app, SceneType type)
    {
        EnterDraw(app, type);
        return Busy(app, type);
    }

    /// <summary>
    /// The busiest state of the screen now shown: the list and the editor scrolled, the draw screens drawing
    /// (a draw started again whenever one ends), any other screen idle.
    /// </summary>
    public static Scenario Busy(BenchApp app, SceneType type)
    {
        switch (type)
        {
            case SceneType.TemplateList:
                return Wheel(app, MainOf<TemplateListMain>(app, "TemplateListMain").View.scrollRect.Node);
            case SceneType.TemplateCreate:
                return Wheel(app, MainOf<TemplateCreateMain>(app, "TemplateCreateMain").View.scrollRect.Node);
            case SceneType.Roulette:
                var ctrl = MainOf<RouletteMain>(app, "RouletteMain").View.ctrlRoulette;
                return new Scenario(null, () => ctrl.isPlaying, () =>
                {
                    if (!ctrl.isPlaying) ctrl.PlayRouletteActual(null);
                });
            case SceneType.Ranking or SceneType.Box or SceneType.GaraGara or SceneType.Gatya or SceneType.Ojisan or SceneType.News:
                var (start, offer) = MainOf<LotteryBase>(app, type.ToName() + "Main") switch
                {
                    RankingMain ranking => (ranking.View.buttonStart, ranking.View.objButtonStart),
                    SeriesLotteryBase series => (series.View.seriesControls.buttonStart, series.View.seriesControls.objButtonStart),
                    SpokenLotteryBase spoken => (spoken.View.buttonStart, spoken.View.objButtonStart),
                    _ => throw new InvalidOperationException($"{type} has no start button."),
                };
                return new Scenario(null, () => !offer.ActiveInHierarchy, () =>
                {
                    // Pressed through the button itself, so the window's own pointer cannot get in the way.
                    if (offer.ActiveInHierarchy) start.OnClick.Invoke();
                });
            default:
                return Scenario.Idle();
        }
    }

    // The headless states are measured with the ads switch off, so that no ad covers the screen.
    private static void EnterDraw(BenchApp app, SceneType type)
    {
        new AppSaveDebugAds().ADS = 0;
        app.MoveTo(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = Limits.Template(Limits.Items, 1, "Bench") });
        app.Run(0.5);
    }

    // The screen's main controller, on the node of that name.
    private static T MainOf<T>(BenchApp app, string node) where T : Component =>
        app.Find("**/" + node)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on a node {node}.");

    // Two seconds down, two seconds up, the pointer over the scrolled area.
    private static Scenario Wheel(BenchApp app, Node scrolled)
    {
        var input = app.Engine.Input;
        var centre = NodePath.WindowCentre(app.Engine, scrolled);
        return new Scenario(frame =>
        {
            input.PointerPosition = centre;
            input.Wheel = new Vector2(0, frame % 240 < 120 ? -1 : 1);
        }, Scenario.Always, static () => { });
    }
}
