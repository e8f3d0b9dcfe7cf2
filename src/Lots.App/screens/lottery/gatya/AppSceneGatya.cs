using System.Collections;
using Lots.App.Scenes.Gatya;

namespace Lots.App;

public sealed class AppSceneGatya : AppSceneLottery<AppSceneGatya>
{
    public GatyaMain? Main;

    public override string Tag => "AppSceneGatya";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<GatyaMain>("Gatya/GatyaMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.LotteryClass = data;
        CreateLayout("Gatya/GatyaBgMain", Layer.BG);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.In(null);
}
