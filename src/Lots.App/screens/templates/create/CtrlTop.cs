using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The editor's header: the back button, the sort toggle, the title field with its label, and the
/// headings of the row columns.
/// </summary>
public sealed class CtrlTop : Component
{
    private readonly BoundView<CtrlTopView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlTopView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, as the header is built.</summary>
    public void Bind(CtrlTopView view) => m_view.Give(view);

    public void AddListenerButtonBack(Action action) => View.buttonBack.OnClick.AddListener(action);

    public void AddListenerButtonEdit(Action action) => View.buttonEdit.OnClick.AddListener(action);

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextInputFieldLabel(string text) => View.inputFieldLabel.Value = text;

    public void SetTextButtonEdit(string text) => View.textButtonEdit.Value = text;

    /// <summary>Shows the icon of the mode the sort toggle leads to.</summary>
    public void SetIconButtonEdit(bool isSortMode) =>
        View.imageButtonEdit.Sprite = LookPictures.Load(LookPictures.Icon(isSortMode ? IconName.Check : IconName.Drag));

    public void SetTextButtonBack(string text) => View.textButtonBack.Value = text;

    public void SetTextNo(string text) => View.textNo.Value = text;

    public void SetTextColor(string text) => View.textColor.Value = text;

    public void SetTextItemName(string text) => View.textItemName.Value = text;

    public void SetTextRatio(string text) => View.textRatio.Value = text;

    public void SetTextInputField(string text) => View.inputField.Text = text;

    public string GetTextInputField() => View.inputField.Text;

    /// <summary>Adds a handler for every change of the title field, which receives the new text.</summary>
    public void AddListenerInputFieldChanged(Action<string> action) => View.inputField.OnValueChanged.AddListener(action);

    public void VaridTitleTextErrorImage(bool errFlg) => ErrorTint.Apply(View.inputField, errFlg);
}
