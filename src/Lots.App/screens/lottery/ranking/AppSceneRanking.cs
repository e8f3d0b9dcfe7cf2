using System.Collections;
using Lots.App.Scenes.Ranking;

namespace Lots.App;

public sealed class AppSceneRanking : AppSceneLottery<AppSceneRanking>
{
    public RankingMain? Main;

    public override string Tag => "AppSceneRanking";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<RankingMain>("Ranking/RankingMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.LotteryClass = data;
        CreateLayout("Ranking/RankingBgMain", Layer.BG);
        yield return Main.OnAwake();
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.In(null);
}
