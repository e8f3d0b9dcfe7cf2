using System.Collections;
using Lots.App.Scenes.News;

namespace Lots.App;

public sealed class AppSceneNews : AppSceneLottery<AppSceneNews>
{
    public NewsMain? Main;

    public override string Tag => "AppSceneNews";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<NewsMain>("News/NewsMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.LotteryClass = data;
        CreateLayout("News/NewsBgMain", Layer.BG);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.In(null);
}
