using Lots.App;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.Bench;

/// <summary>A walk of every screen and presentation, ending back at the title, and what each move is given.</summary>
public static class Tour
{
    public static readonly SceneType[] Screens =
    {
        SceneType.TemplateList, SceneType.TemplateCreate, SceneType.Menu, SceneType.Roulette, SceneType.Ranking,
        SceneType.Box, SceneType.Ojisan, SceneType.News, SceneType.GaraGara, SceneType.Gatya, SceneType.Title,
    };

    /// <summary>The move's arguments: the editor edits the document's first template, a draw screen draws it.</summary>
    public static Dictionary<string, object>? ArgsFor(SceneType type, TemplateClass document) => type switch
    {
        SceneType.TemplateCreate => new() { [AppSceneType.SceneArgsName.Template.TemplateEdit] = new TemplateEdit { TemplateClass = document, Index = 0 } },
        SceneType.TemplateList or SceneType.Menu or SceneType.Title => null,
        _ => new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = document.LotteryClass[0] },
    };
}
