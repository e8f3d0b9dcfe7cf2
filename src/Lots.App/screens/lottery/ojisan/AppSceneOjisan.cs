using System.Collections;
using Lots.App.Scenes.Ojisan;

namespace Lots.App;

public sealed class AppSceneOjisan : AppSceneLottery<AppSceneOjisan>
{
    public OjisanMain? Main;

    public override string Tag => "AppSceneOjisan";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<OjisanMain>("Ojisan/OjisanMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.LotteryClass = data;
        CreateLayout("Ojisan/OjisanBgMain", Layer.BG);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.In(null);
}
