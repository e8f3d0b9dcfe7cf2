using System.Collections;
using Lots.App.Scenes.TemplateList;

namespace Lots.App;

public sealed class AppSceneTemplateList : AppSceneSingleton<AppSceneTemplateList>
{
    public TemplateListMain? Main;

    public override string Tag => "AppSceneTemplateList";

    /// <summary>
    /// Starts reading the templates and the large pictures (the background, the mascot of the empty list) on other
    /// threads, as a move to the list begins, so they are ready or nearly so when the list is built: decoded as the
    /// layout is made, the mascot alone held the first visit's entry frame for about 10 ms.
    /// </summary>
    public static void ReadAhead()
    {
        new JsonCreate().PrepareTemplateData();
        LookPictures.Preload(TemplateListLayouts.BgPicture);
        LookPictures.Preload(LookPictures.Mascot);
    }

    protected override IEnumerator OnLoad()
    {
        Main = CreateMain<TemplateListMain>("TemplateList/TemplateListMain");
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.OnAwake();
        CreateLayout("TemplateList/TemplateListBgMain", Layer.BG);
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.OnStart();
}
