using System.Globalization;
using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// One row of the editor: in its editing view the item text, the colour swatch button, the quantity and
/// the delete button; in its sort view the swatch and the text alone, to be dragged.
/// </summary>
public sealed class CtrlItem : Component
{
    private readonly BoundView<CtrlItemView> m_view = new();
    private readonly UiEvent<Color> m_colorChanged = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlItemView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, as the row is built.</summary>
    public void Bind(CtrlItemView view) => m_view.Give(view);

    public ListElement ListElement => View.listElement;
    public ElementIndex ElementIndex => View.elementIndex;
    public InputField InputItem => View.inputItem;
    public InputField InputRatio => View.inputRatio;

    public void SetTextNo(string text) => View.textNo.Value = text;

    /// <summary>Sets the item field and the sort view's text.</summary>
    public void SetInputItemText(string text)
    {
        View.inputItem.Text = text;
        SetTextSortItem(text);
    }

    public void SetTextSortItem(string text) => View.textSortItem.Value = TemplateBounds.ShownItem(text);

    public void SetTextPlaceholderItem(string text) => View.textPlaceholderItem.Value = text;

    public string GetInputItemText() => View.inputItem.Text;

    public void VaridItemTextErrorImage(bool errFlg) => ErrorTint.Apply(View.inputItem, errFlg);

    public void SetInputRatioInt(string text) => View.inputRatio.Text = text;

    public void SetIntPlaceholderRatio(string text) => View.textPlaceholderRatio.Value = text;

    /// <summary>The quantity as a 32-bit integer; 0 when the field does not hold one.</summary>
    public int GetInputRatioInt() => TemplateLimits.ParseQuantity(View.inputRatio.Text);

    /// <summary>Up, Down or the wheel on the focused quantity: one more or less, within the quantities a row may have.</summary>
    public bool StepRatio(int step)
    {
        View.inputRatio.Text = TemplateLimits.StepQuantity(GetInputRatioInt(), step).ToString(CultureInfo.InvariantCulture);
        View.inputRatio.CaretPosition = View.inputRatio.Text.Length;
        return true;
    }

    public void VaridItemRatioErrorImage(bool errFlg) => ErrorTint.Apply(View.inputRatio, errFlg);

    public void AddListenerButtonColor(Action action) => View.buttonColor.OnClick.AddListener(action);

    public void RemoveAllListenersButtonColor() => View.buttonColor.OnClick.RemoveAllListeners();

    /// <summary>Colours the swatches of both views.</summary>
    public void ChangeButtonColor(Color color)
    {
        View.imageButtonColor.Color = color;
        View.imageSortColor.Color = color;
        m_colorChanged.Invoke(color);
    }

    public Color GetColor() => View.imageButtonColor.Color;

    /// <summary>Adds a handler for every colouring of the swatches, which receives the colour.</summary>
    public void AddListenerColorChanged(Action<Color> action) => m_colorChanged.AddListener(action);

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>The row node's own active flag.</summary>
    public bool GetActive() => Node.ActiveSelf;

    public void SetActiveObjInput(bool isActive) => View.objInput.SetActive(isActive);

    public void SetActiveObjSort(bool isActive) => View.objSort.SetActive(isActive);

    /// <summary>Shows the editing view and hides the sort view when true, the reverse when false.</summary>
    public void IsInputMode(bool isInput)
    {
        SetActiveObjInput(isInput);
        SetActiveObjSort(!isInput);
    }

    public void AddListenerButtonDelete(Action action) => View.buttonDelete.OnClick.AddListener(action);

    public void RemoveAllListenersButtonDelete() => View.buttonDelete.OnClick.RemoveAllListeners();

    public string GetName() => Node.Name;

    /// <summary>Destroys the row node (at the end of the frame).</summary>
    public new void Destroy() => Node.Destroy();

    /// <summary>Adds a handler for the end of an edit of the item field, which receives the text.</summary>
    public void AddListenerInputItemOnEnd(Action<string> action) => View.inputItem.OnEndEdit.AddListener(action);

    /// <summary>Adds a handler for every change of the item field, which receives the new text.</summary>
    public void AddListenerInputItemChanged(Action<string> action) => View.inputItem.OnValueChanged.AddListener(action);

    /// <summary>Adds a handler for every change of the quantity field, which receives the new text.</summary>
    public void AddListenerInputRatioChanged(Action<string> action) => View.inputRatio.OnValueChanged.AddListener(action);
}
