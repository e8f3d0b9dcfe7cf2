using System.Collections;
using Lots.App.Scenes.Box;

namespace Lots.App;

public sealed class AppSceneBox : AppSceneLottery<AppSceneBox>
{
    public BoxMain? Main;

    public override string Tag => "AppSceneBox";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<BoxMain>("Box/BoxMain");
        Main.LotteryClass = data;
        CreateLayout("Box/BoxBgMain", Layer.BG);
        Main.CanvasSystem = GetCanvas(Layer.System);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.In(null);
}
