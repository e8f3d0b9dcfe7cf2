/*
 * Pairs the capsule machine's controller with its layouts, under the same paths
 * GatyaLayouts.RegisterAll registers.
 */
using Lots.App.Scenes.Gatya;

namespace Lots.App;

public sealed class AppSceneGatya : AppSceneLottery<AppSceneGatya, GatyaMain>
{
    public override string Tag => "AppSceneGatya";
    protected override string MainLayout => "Gatya/GatyaMain";
    protected override string BgLayout => "Gatya/GatyaBgMain";
}
