using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>The title screen's buttons: the three that lead on, and the two small debug controls.</summary>
public sealed class CtrlButton : Component
{
    public Button? buttonCreateNew;
    public Button? buttonTemplate;
    public Button? buttonMenu;
    public Button? buttonDebugAds;

    /// <summary>The discreet control that asks before erasing every stored preference.</summary>
    public Button? buttonDataDelete;

    public Text? textButtonCreateNew;
    public Text? textButtonTemplate;
    public Text? textButtonMenu;
    public Text? textButtonDebugAds;

    public void AddListenerButtonCreateNew(Action action) => buttonCreateNew!.OnClick.AddListener(action);
    public void AddListenerButtonTemplate(Action action) => buttonTemplate!.OnClick.AddListener(action);
    public void AddListenerButtonMenu(Action action) => buttonMenu!.OnClick.AddListener(action);

    public void SetTextButtonCreateNew(string text) => textButtonCreateNew!.Value = text;
    public void SetTextButtonTemplate(string text) => textButtonTemplate!.Value = text;
    public void SetTextButtonMenu(string text) => textButtonMenu!.Value = text;
    public void SetTextButtonDebugAds(string text) => textButtonDebugAds!.Value = text;
}
