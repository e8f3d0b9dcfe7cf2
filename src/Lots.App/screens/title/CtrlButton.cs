using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>The title screen's buttons: the three that lead on, and the two small debug controls.</summary>
public sealed class CtrlButton : Component
{
    private readonly BoundView<CtrlButtonView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlButtonView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(CtrlButtonView view) => m_view.Give(view);

    public void AddListenerButtonCreateNew(Action action) => View.buttonCreateNew.OnClick.AddListener(action);
    public void AddListenerButtonTemplate(Action action) => View.buttonTemplate.OnClick.AddListener(action);
    public void AddListenerButtonMenu(Action action) => View.buttonMenu.OnClick.AddListener(action);
    public void AddListenerButtonDebugAds(Action action) => View.buttonDebugAds.OnClick.AddListener(action);
    public void AddListenerButtonDataDelete(Action action) => View.buttonDataDelete.OnClick.AddListener(action);

    public void SetTextButtonCreateNew(string text) => View.textButtonCreateNew.Value = text;
    public void SetTextButtonTemplate(string text) => View.textButtonTemplate.Value = text;
    public void SetTextButtonMenu(string text) => View.textButtonMenu.Value = text;
    public void SetTextButtonDebugAds(string text) => View.textButtonDebugAds.Value = text;
}
