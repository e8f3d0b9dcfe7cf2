/*
 * Builds the title's main layout and background while loading, then passes the start on to
 * TitleMain.
 */
using System.Collections;
using Lots.App.Scenes.Title;

namespace Lots.App;

public sealed class AppSceneTitle : AppSceneSingleton<AppSceneTitle>
{
    public TitleMain? Main;

    public override string Tag => "AppSceneTitle";

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<TitleMain>("Title/TitleMain");
        // The data reset's confirmation dialog is later created on this canvas.
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.OnAwake();
        CreateLayout("Title/TitleBgMain", Layer.BG);
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.OnStart();
}
