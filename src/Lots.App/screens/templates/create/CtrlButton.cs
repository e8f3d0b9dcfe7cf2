using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The editor's footer: minus (remove the last row), plus (add a row) and save. A disabled minus or
/// plus is covered by its mask; both are hidden in sort mode.
/// </summary>
public sealed class CtrlButton : Component
{
    public Button? buttonMinus;

    /// <summary>The save button.</summary>
    public Button? buttonOK;

    public Button? buttonPlus;
    public Text? textButtonOk;

    /// <summary>The nodes carrying minus and plus.</summary>
    public Node? objButtonMinus;
    public Node? objButtonPlus;

    /// <summary>The covers shown over a disabled minus or plus.</summary>
    public Node? maskButtonMinus;
    public Node? maskButtonPlus;

    public void SetTextButtonOk(string text) => textButtonOk!.Value = text;

    public void AddListenerButtonMinus(Action action) => buttonMinus!.OnClick.AddListener(action);

    public void AddListenerButtonOK(Action action) => buttonOK!.OnClick.AddListener(action);

    public void RemoveAllListenersButtonOK() => buttonOK!.OnClick.RemoveAllListeners();

    public void AddListenerButtonPlus(Action action) => buttonPlus!.OnClick.AddListener(action);

    public void SetEnableButtonOK(bool isEnable) => buttonOK!.Interactable = isEnable;

    /// <summary>Enables or disables minus; its cover shows exactly while it is disabled.</summary>
    public void SetEnableButtonMinus(bool isEnabled) => SetEnable(buttonMinus!, maskButtonMinus!, isEnabled);

    /// <summary>Enables or disables plus; its cover shows exactly while it is disabled.</summary>
    public void SetEnableButtonPlus(bool isEnabled) => SetEnable(buttonPlus!, maskButtonPlus!, isEnabled);

    public void SetActiveButtonMinus(bool isActive) => objButtonMinus!.SetActive(isActive);

    public void SetActiveButtonPlus(bool isActive) => objButtonPlus!.SetActive(isActive);

    private static void SetEnable(Button button, Node mask, bool isEnabled)
    {
        button.Interactable = isEnabled;
        mask.SetActive(!isEnabled);
    }
}
