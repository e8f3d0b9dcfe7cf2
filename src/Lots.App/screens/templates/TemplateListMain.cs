using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>The template list's controller; the list itself comes with the screen's own content.</summary>
public sealed class TemplateListMain : Component, IHeaderHolder
{
    public CtrlHeader? header { get; set; }

    /// <summary>The screen's System canvas, on which its dialogs are made.</summary>
    public Node? CanvasSystem { get; set; }

    public void OnAwake() => header!.SetUp("TemplateList", AppSceneType.SceneType.Title);

    public void OnStart() { }
}
