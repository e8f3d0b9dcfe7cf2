/*
 * Binds the newscast scene to NewsMain and two layout paths, which must match those NewsLayouts
 * registers.
 */
using Lots.App.Scenes.News;

namespace Lots.App;

public sealed class AppSceneNews : AppSceneLottery<AppSceneNews, NewsMain>
{
    public override string Tag => "AppSceneNews";
    protected override string MainLayout => "News/NewsMain";
    protected override string BgLayout => "News/NewsBgMain";
}
