using System.Collections;
using Lots.App.Scenes.Box;

namespace Lots.App;

public sealed class AppSceneBox : AppSceneLottery<AppSceneBox, BoxMain>
{
    public override string Tag => "AppSceneBox";
    protected override string MainLayout => "Box/BoxMain";
    protected override string BgLayout => "Box/BoxBgMain";

    // The box hands over its template before the background and its System canvas after it.
    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<BoxMain>(MainLayout);
        Main.LotteryClass = data;
        CreateLayout(BgLayout, Layer.BG);
        Main.CanvasSystem = GetCanvas(Layer.System);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }
}
