/*
 * Loads the roulette screen: background, then main layout, whose controller gets its canvas and
 * lottery before its own start-up runs.
 */
using System.Collections;
using Lots.App.Scenes.Roulette;

namespace Lots.App;

public sealed class AppSceneRoulette : AppSceneLottery<AppSceneRoulette, RouletteMain>
{
    public override string Tag => "AppSceneRoulette";
    protected override string MainLayout => "Roulette/RouletteMain";
    protected override string BgLayout => "Roulette/RouletteBgMain";

    // The roulette puts its background first and waits two frames.
    protected override IEnumerator OnLoad()
    {
        CreateLayout(BgLayout, Layer.BG);
        Main = CreateMain<RouletteMain>(MainLayout);
        Main.CanvasSystem = GetCanvas(Layer.System);
        // RouletteMain.OnAwake reads the title and builds the wheel from this, so it must be set
        // first.
        Main.LotteryClass = data;
        yield return Main.OnAwake();
        yield return WaitFrames(2);
    }
}
