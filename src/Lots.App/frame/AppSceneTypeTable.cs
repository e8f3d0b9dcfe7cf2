namespace Lots.App;

public static partial class AppSceneType
{
    /// <summary>
    /// One row per screen: whether the loading indicator runs while it is entered, and the fades
    /// towards and from other screens. Moves write each row's arguments and live screen object into it.
    /// The table of the app of the engine current on this thread (<see cref="AppContext.SceneDic"/>).
    /// </summary>
    public static Dictionary<SceneType, AppSceneManager.SceneMove> SceneDic =>
        (AppContext.Current ?? throw new InvalidOperationException("No engine is current.")).SceneDic;

    /// <summary>A fresh table, with no arguments or screen objects yet: each app's own.</summary>
    internal static Dictionary<SceneType, AppSceneManager.SceneMove> BuildSceneDic()
    {
        var fadeOn = AppFadeManager.FadeType.On;
        var fadeDefault = AppFadeManager.FadeType.Default;
        return new Dictionary<SceneType, AppSceneManager.SceneMove>
        {
            [SceneType.Boot] = Row(SceneType.Boot, to: new() { ["TitleLogo"] = fadeOn, ["Home"] = fadeOn }),
            [SceneType.Common] = Row(SceneType.Common),
            [SceneType.Title] = Row(SceneType.Title),
            [SceneType.TitleLogo] = Row(SceneType.TitleLogo, from: new() { ["Boot"] = fadeDefault }, to: new() { ["Home"] = fadeDefault }),
            [SceneType.Home] = Row(SceneType.Home, isLoading: true),
            [SceneType.Roulette] = Row(SceneType.Roulette),
            [SceneType.TemplateCreate] = Row(SceneType.TemplateCreate, isLoading: true),
            [SceneType.TemplateList] = Row(SceneType.TemplateList, isLoading: true),
            [SceneType.Ranking] = Row(SceneType.Ranking),
            [SceneType.Box] = Row(SceneType.Box),
            [SceneType.Ojisan] = Row(SceneType.Ojisan),
            [SceneType.News] = Row(SceneType.News),
            [SceneType.GaraGara] = Row(SceneType.GaraGara),
            [SceneType.Gatya] = Row(SceneType.Gatya),
            [SceneType.Menu] = Row(SceneType.Menu, isLoading: true),
            [SceneType.DrawLog] = Row(SceneType.DrawLog, isLoading: true),
        };
    }

    private static AppSceneManager.SceneMove Row(
        SceneType type,
        bool isLoading = false,
        Dictionary<string, AppFadeManager.FadeType>? from = null,
        Dictionary<string, AppFadeManager.FadeType>? to = null) =>
        new() { sceneType = type, isLoading = isLoading, from = from, to = to };
}
