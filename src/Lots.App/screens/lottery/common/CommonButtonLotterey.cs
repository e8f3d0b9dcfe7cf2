using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The bar of common buttons at the foot of every draw screen: back to the template list, the settings,
/// and the choice of another presentation. While a draw runs its mask covers the bar.
/// </summary>
public sealed class CommonButtonLotterey : AppComponent
{
    private readonly BoundView<CommonButtonLottereyView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CommonButtonLottereyView View => m_view.Value;

    /// <summary>Takes the nodes its layout made and captions them, in the language current when the screen is built.</summary>
    public void Bind(CommonButtonLottereyView view)
    {
        m_view.Give(view);
        var texts = Context.Texts;
        view.textButtonMenu.Value = texts.GetTextByTargetName("TemplateList");
        view.textButtonSetting.Value = texts.GetTextByTargetName("LotterySetting");
        view.textButtonMode.Value = texts.GetTextByTargetName("SelectMode");
        view.textMask.Value = texts.GetTextByTargetName("DrawingLottery");
    }

    public void AddListenerButtonMenu(Action action) => View.buttonMenu.OnClick.AddListener(action);

    public void AddListenerButtonSetting(Action action) => View.buttonSetting.OnClick.AddListener(action);

    public void AddListenerButtonMode(Action action) => View.buttonMode.OnClick.AddListener(action);

    /// <summary>Shows the mask (true) or hides it; the settings button cannot be pressed while it shows.</summary>
    public void SetMask(bool isActive)
    {
        View.objMask.SetActive(isActive);
        View.buttonSetting.Interactable = !isActive;
    }
}
