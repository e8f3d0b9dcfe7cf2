/*
 * Loads the draw log screen, whose controller reads the log and makes the first page of cards
 * within OnAwake.
 */
using System.Collections;
using Lots.App.Scenes.Draws;

namespace Lots.App;

public sealed class AppSceneDrawLog : AppSceneSingleton<AppSceneDrawLog>
{
    public DrawLogMain? Main;

    public override string Tag => "AppSceneDrawLog";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<DrawLogMain>(DrawLogMainLayout.Path);
        // The dialog that asks before clearing is made on this canvas, at Clear's first press.
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.OnAwake();
        CreateLayout("DrawLog/DrawLogBgMain", Layer.BG);
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.OnStart();
}
