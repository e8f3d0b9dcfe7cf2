/*
 * Supplies the generic lottery scene with RankingMain as controller, plus its tag and layout
 * paths.
 */
using Lots.App.Scenes.Ranking;

namespace Lots.App;

public sealed class AppSceneRanking : AppSceneLottery<AppSceneRanking, RankingMain>
{
    public override string Tag => "AppSceneRanking";
    protected override string MainLayout => "Ranking/RankingMain";
    /// <summary>
    /// Must stay identical to the background path RankingLayouts registers.
    /// </summary>
    protected override string BgLayout => "Ranking/RankingBgMain";
}
