using System.Collections;
using Lots.App.Scenes.GaraGara;

namespace Lots.App;

public sealed class AppSceneGaraGara : AppSceneLottery<AppSceneGaraGara>
{
    public GaraGaraMain? Main;

    public override string Tag => "AppSceneGaraGara";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<GaraGaraMain>("GaraGara/GaraGaraMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.LotteryClass = data;
        CreateLayout("GaraGara/GaraGaraBgMain", Layer.BG);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.In(null);
}
