/*
 * Supplies the hermit scene's tag and layout paths to the shared lottery scene base, with
 * OjisanMain as its screen.
 */
using Lots.App.Scenes.Ojisan;

namespace Lots.App;

public sealed class AppSceneOjisan : AppSceneLottery<AppSceneOjisan, OjisanMain>
{
    public override string Tag => "AppSceneOjisan";
    protected override string MainLayout => "Ojisan/OjisanMain";
    protected override string BgLayout => "Ojisan/OjisanBgMain";
}
