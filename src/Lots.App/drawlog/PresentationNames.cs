/*
 * Maps a presentation's screen to a text id, which is a key for looking up the name and not the
 * name itself.
 */
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App;

/// <summary>The text id that names each presentation, by its screen.</summary>
public static class PresentationNames
{
    /// <summary>
    /// Screens that are not presentations, such as Title or Common, throw, so a new presentation
    /// needs its own case here.
    /// </summary>
    public static string TextId(SceneType presentation) => presentation switch
    {
        SceneType.Roulette => "Lottery_Effect_01",
        SceneType.Ranking => "Lottery_Effect_02",
        SceneType.Box => "Lottery_Effect_03",
        SceneType.Ojisan => "Lottery_Effect_04",
        SceneType.News => "Lottery_Effect_05",
        SceneType.GaraGara => "Lottery_Effect_06",
        SceneType.Gatya => "Lottery_Effect_07",
        _ => throw new ArgumentOutOfRangeException(nameof(presentation), presentation, "not a presentation"),
    };
}
