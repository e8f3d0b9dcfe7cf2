using System.Collections;
using Lots.App.Scenes.TemplateCreate;

namespace Lots.App;

public sealed class AppSceneTemplateCreate : AppSceneSingleton<AppSceneTemplateCreate>
{
    public TemplateCreateMain? Main;

    /// <summary>The template being edited; null for a new one.</summary>
    public TemplateEdit? data;

    public override string Tag => "AppSceneTemplateCreate";

    protected override void OnFrom(Dictionary<string, object>? args_)
    {
        data = null;
        if (args_ is not null && args_.TryGetValue(AppSceneType.SceneArgsName.Template.TemplateEdit, out var value))
            data = value as TemplateEdit;
    }

    protected override IEnumerator OnLoad()
    {
        // The background's large picture is read on another thread while the editor is built.
        LookPictures.Preload(TemplateCreateLayouts.BgPicture);
        Main = CreateMain<TemplateCreateMain>("TemplateCreate/TemplateCreateMain");
        Main.templateEdit = data;
        Main.CanvasSystem = GetCanvas(Layer.System);
        Main.OnAwake();
        CreateLayout("TemplateCreate/TemplateCreateBgMain", Layer.BG);
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.OnStart();
}
