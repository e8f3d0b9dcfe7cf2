using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>The template editor's controller; the editing view comes with the screen's own content.</summary>
public sealed class TemplateCreateMain : Component, IHeaderHolder
{
    public CtrlHeader? header { get; set; }

    /// <summary>The template being edited, or null for a new one.</summary>
    public TemplateEdit? templateEdit;

    /// <summary>The screen's System canvas, on which its dialogs are made.</summary>
    public Node? CanvasSystem { get; set; }

    public void OnAwake() => header!.SetUp("CreateTemplate", AppSceneType.SceneType.TemplateList);

    public void OnStart() { }
}
