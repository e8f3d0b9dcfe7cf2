/*
 * Ties the drum screen's controller to its two layouts, whose paths must match those
 * GaraGaraLayouts registers.
 */
using Lots.App.Scenes.GaraGara;

namespace Lots.App;

public sealed class AppSceneGaraGara : AppSceneLottery<AppSceneGaraGara, GaraGaraMain>
{
    public override string Tag => "AppSceneGaraGara";
    protected override string MainLayout => "GaraGara/GaraGaraMain";
    protected override string BgLayout => "GaraGara/GaraGaraBgMain";
}
