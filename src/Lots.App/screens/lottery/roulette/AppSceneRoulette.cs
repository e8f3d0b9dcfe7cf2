using System.Collections;
using Lots.App.Scenes.Roulette;

namespace Lots.App;

public sealed class AppSceneRoulette : AppSceneLottery<AppSceneRoulette>
{
    public RouletteMain? Main;

    public override string Tag => "AppSceneRoulette";

    protected override IEnumerator OnLoad()
    {
        CreateLayout("Roulette/RouletteBgMain", Layer.BG);
        Main = CreateMain<RouletteMain>("Roulette/RouletteMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.LotteryClass = data;
        yield return Main.OnAwake();
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.In(null);
}
