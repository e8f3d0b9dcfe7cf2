using Lots.Toolkit;

namespace Lots.App.Scenes.Menu;

/// <summary>The menu screen's controller; its rows come with the menu's own content.</summary>
public sealed class MenuMain : Component, IHeaderHolder
{
    public CtrlHeader? header { get; set; }

    public void OnAwake() => header!.SetUp("Menu", AppSceneType.SceneType.Title);

    public void OnStart() { }
}
