using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The bar of common buttons at the foot of every draw screen: back to the template list, the settings,
/// and the choice of another presentation. While a draw runs its mask covers the bar.
/// </summary>
public sealed class CommonButtonLotterey : Component
{
    public Button? buttonMenu;
    public Button? buttonSetting;
    public Button? buttonMode;

    /// <summary>Covers the bar while a draw runs.</summary>
    public Node? objMask;

    public Text? textButtonMenu;
    public Text? textButtonSetting;
    public Text? textButtonMode;
    public Text? textMask;

    // The captions are taken once, in the language current when the screen is built.
    protected override void Awake()
    {
        var texts = AppTextManager.Instance!;
        textButtonMenu!.Value = texts.GetTextByTargetName("TemplateList");
        textButtonSetting!.Value = texts.GetTextByTargetName("LotterySetting");
        textButtonMode!.Value = texts.GetTextByTargetName("SelectMode");
        textMask!.Value = texts.GetTextByTargetName("DrawingLottery");
    }

    public void AddListenerButtonMenu(Action action) => buttonMenu!.OnClick.AddListener(action);

    public void AddListenerButtonSetting(Action action) => buttonSetting!.OnClick.AddListener(action);

    public void AddListenerButtonMode(Action action) => buttonMode!.OnClick.AddListener(action);

    /// <summary>Shows the mask (true) or hides it; the settings button cannot be pressed while it shows.</summary>
    public void SetMask(bool isActive)
    {
        objMask!.SetActive(isActive);
        buttonSetting!.Interactable = !isActive;
    }
}
