/*
 * Loads the home screen: OnLoad sets the common layer's image, then creates and wakes the
 * controller before the background layout; OnStart relies on Main being set.
 */
using System.Collections;

namespace Lots.App;

public sealed class AppSceneHome : AppSceneSingleton<AppSceneHome>
{
    public HomeMain? Main;

    public override string Tag => "AppSceneHome";

    protected override IEnumerator OnLoad()
    {
        Context.CommonLayer.Main!.SetImg("Background/black");
        Main = CreateMain<HomeMain>("Home/HomeMain");
        Main.OnAwake();
        CreateLayout("Home/HomeBgMain", Layer.BG);
        yield return WaitFrames(1);
    }

    protected override void OnStart() => Main!.OnStart();
}
