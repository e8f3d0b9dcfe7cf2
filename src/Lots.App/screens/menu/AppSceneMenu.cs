/*
 * Builds the menu screen: OnLoad creates the controller, wires it through OnAwake, adds the
 * background and waits two frames; OnStart needs Main already set.
 */
using System.Collections;
using Lots.App.Scenes.Menu;

namespace Lots.App;

public sealed class AppSceneMenu : AppSceneSingleton<AppSceneMenu>
{
    public MenuMain? Main;

    public override string Tag => "AppSceneMenu";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<MenuMain>("Menu/MenuMain");
        Main.OnAwake();
        CreateLayout("Menu/MenuBgMain", Layer.BG);
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.OnStart();
}
