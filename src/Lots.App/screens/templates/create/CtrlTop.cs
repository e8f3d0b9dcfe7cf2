using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The editor's header: the back button, the sort toggle, the title field with its label, and the
/// headings of the row columns.
/// </summary>
public sealed class CtrlTop : Component
{
    /// <summary>The title field.</summary>
    public InputField? inputField;

    public Button? buttonBack;

    /// <summary>The sort toggle.</summary>
    public Button? buttonEdit;

    /// <summary>The sort toggle's icon: drag handles to enter the sort mode, a pencil to go back to editing.</summary>
    public Image? imageButtonEdit;

    /// <summary>The screen's heading in the header band.</summary>
    public Text? textTitle;

    public Text? inputFieldLabel;
    public Text? textButtonEdit;
    public Text? textButtonBack;
    public Text? textNo;
    public Text? textColor;
    public Text? textItemName;
    public Text? textRatio;

    public void AddListenerButtonBack(Action action) => buttonBack!.OnClick.AddListener(action);

    public void AddListenerButtonEdit(Action action) => buttonEdit!.OnClick.AddListener(action);

    public void SetTextTitle(string text) => textTitle!.Value = text;

    public void SetTextInputFieldLabel(string text) => inputFieldLabel!.Value = text;

    public void SetTextButtonEdit(string text) => textButtonEdit!.Value = text;

    /// <summary>Shows the icon of the mode the sort toggle leads to.</summary>
    public void SetIconButtonEdit(bool isSortMode) =>
        imageButtonEdit!.Sprite = LookPictures.Load(LookPictures.Icon(isSortMode ? IconName.Edit : IconName.Drag));

    public void SetTextButtonBack(string text) => textButtonBack!.Value = text;

    public void SetTextNo(string text) => textNo!.Value = text;

    public void SetTextColor(string text) => textColor!.Value = text;

    public void SetTextItemName(string text) => textItemName!.Value = text;

    public void SetTextRatio(string text) => textRatio!.Value = text;

    public void SetTextInputField(string text) => inputField!.Text = text;

    public string GetTextInputField() => inputField!.Text;

    /// <summary>Adds a handler for every change of the title field, which receives the new text.</summary>
    public void AddListenerInputFieldChanged(Action<string> action) => inputField!.OnValueChanged.AddListener(action);

    public void VaridTitleTextErrorImage(bool errFlg) => ErrorTint.Apply(inputField!, errFlg);
}
