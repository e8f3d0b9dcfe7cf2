using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The editor's footer: minus (remove the last row), plus (add a row) and save. A disabled minus or
/// plus is covered by its mask; both are hidden in sort mode.
/// </summary>
public sealed class CtrlButton : Component
{
    private readonly BoundView<CtrlButtonView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlButtonView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, as the footer is built.</summary>
    public void Bind(CtrlButtonView view) => m_view.Give(view);

    public void SetTextButtonOk(string text) => View.textButtonOk.Value = text;

    public void AddListenerButtonMinus(Action action) => View.buttonMinus.OnClick.AddListener(action);

    public void AddListenerButtonOK(Action action) => View.buttonOK.OnClick.AddListener(action);

    public void RemoveAllListenersButtonOK() => View.buttonOK.OnClick.RemoveAllListeners();

    public void AddListenerButtonPlus(Action action) => View.buttonPlus.OnClick.AddListener(action);

    public void SetEnableButtonOK(bool isEnable) => View.buttonOK.Interactable = isEnable;

    /// <summary>Enables or disables minus; its cover shows exactly while it is disabled.</summary>
    public void SetEnableButtonMinus(bool isEnabled) => SetEnable(View.buttonMinus, View.maskButtonMinus, isEnabled);

    /// <summary>Enables or disables plus; its cover shows exactly while it is disabled.</summary>
    public void SetEnableButtonPlus(bool isEnabled) => SetEnable(View.buttonPlus, View.maskButtonPlus, isEnabled);

    public void SetActiveButtonMinus(bool isActive) => View.objButtonMinus.SetActive(isActive);

    public void SetActiveButtonPlus(bool isActive) => View.objButtonPlus.SetActive(isActive);

    private static void SetEnable(Button button, Node mask, bool isEnabled)
    {
        button.Interactable = isEnabled;
        mask.SetActive(!isEnabled);
    }
}
