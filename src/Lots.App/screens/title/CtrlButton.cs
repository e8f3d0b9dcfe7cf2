using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>The title screen's button area.</summary>
public sealed class CtrlButton : Component
{
    public Button? buttonCreateNew;
    public Button? buttonTemplate;
    public Button? buttonMenu;
    public Text? textButtonCreateNew;
    public Text? textButtonTemplate;
    public Text? textButtonMenu;

    public void AddListenerButtonCreateNew(Action action) => buttonCreateNew!.OnClick.AddListener(action);
    public void AddListenerButtonTemplate(Action action) => buttonTemplate!.OnClick.AddListener(action);
    public void AddListenerButtonMenu(Action action) => buttonMenu!.OnClick.AddListener(action);

    public void SetTextButtonCreateNew(string text) => textButtonCreateNew!.Value = text;
    public void SetTextButtonTemplate(string text) => textButtonTemplate!.Value = text;
    public void SetTextButtonMenu(string text) => textButtonMenu!.Value = text;
}
