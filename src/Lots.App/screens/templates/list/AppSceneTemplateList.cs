using System.Collections;
using Lots.App.Scenes.TemplateList;

namespace Lots.App;

public sealed class AppSceneTemplateList : AppSceneSingleton<AppSceneTemplateList>
{
    public TemplateListMain? Main;

    public override string Tag => "AppSceneTemplateList";

    protected override IEnumerator OnLoad()
    {
        // The background's large picture is read on another thread while the list is built.
        LookPictures.Preload(TemplateListLayouts.BgPicture);
        Main = CreateMain<TemplateListMain>("TemplateList/TemplateListMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.OnAwake();
        CreateLayout("TemplateList/TemplateListBgMain", Layer.BG);
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.OnStart();
}
