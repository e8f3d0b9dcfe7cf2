using System.Collections;
using Lots.App.Scenes.TemplateCreate;

namespace Lots.App;

public sealed class AppSceneTemplateCreate : AppSceneSingleton<AppSceneTemplateCreate>
{
    public TemplateCreateMain? Main;

    /// <summary>The template being edited; null for a new one.</summary>
    public TemplateEdit? data;

    public override string Tag => "AppSceneTemplateCreate";

    /// <summary>
    /// Starts reading the templates (the editor counts them) and the pictures its layouts show (those not read
    /// yet) on other threads, as a move to the editor begins, so they are ready or nearly so when the editor is built.
    /// </summary>
    public static void ReadAhead()
    {
        new JsonCreate().PrepareTemplateData();
        foreach (var picture in TemplateCreateLayouts.Pictures) LookPictures.Preload(picture);
    }

    protected override void OnFrom(Dictionary<string, object>? args_)
    {
        data = null;
        if (args_ is not null && args_.TryGetValue(AppSceneType.SceneArgsName.Template.TemplateEdit, out var value))
            data = value as TemplateEdit;
    }

    // Built over frames of the move, each short, behind the screen before: the layout, then the start of the
    // editor, then the rest of it and its rows a batch a frame. Its changes are asked about on a close only once
    // it is whole.
    protected override IEnumerator OnLoad()
    {
        var main = CreateMain<TemplateCreateMain>("TemplateCreate/TemplateCreateMain");
        Main = main;
        main.templateEdit = data;
        main.CanvasSystem = GetCanvas(Layer.System);
        yield return null;
        main.OnAwake();
        yield return null;
        yield return main.FinishBuild();
        Unsaved = main.Unsaved;
        CreateLayout("TemplateCreate/TemplateCreateBgMain", Layer.BG);
        yield return WaitFrames(2);
    }

    protected override void OnStart() => Main!.OnStart();
}
