using System.Globalization;
using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// One row of the editor: in its editing view the item text, the colour swatch button, the quantity and
/// the delete button; in its sort view the swatch and the text alone, to be dragged.
/// </summary>
public sealed class CtrlItem : Component
{
    public InputField? inputItem;
    public InputField? inputRatio;
    public Button? buttonColor;
    public Button? buttonDelete;

    /// <summary>The editing view.</summary>
    public Node? objInput;

    /// <summary>The sort view.</summary>
    public Node? objSort;

    public Text? textNo;
    public Text? textSortItem;
    public Text? textPlaceholderItem;
    public Text? textPlaceholderRatio;

    /// <summary>The swatch of the editing view.</summary>
    public Image? imageButtonColor;

    /// <summary>The swatch of the sort view.</summary>
    public Image? imageSortColor;

    /// <summary>The row's drag handling in sort mode.</summary>
    public ListElement? listElement;

    public ElementIndex? elementIndex;

    public ListElement ListElement => listElement!;
    public ElementIndex ElementIndex => elementIndex!;
    public InputField InputItem => inputItem!;
    public InputField InputRatio => inputRatio!;

    public void SetTextNo(string text) => textNo!.Value = text;

    /// <summary>Sets the item field and the sort view's text.</summary>
    public void SetInputItemText(string text)
    {
        inputItem!.Text = text;
        SetTextSortItem(text);
    }

    public void SetTextSortItem(string text) => textSortItem!.Value = TemplateBounds.ShownItem(text);

    public void SetTextPlaceholderItem(string text) => textPlaceholderItem!.Value = text;

    public string GetInputItemText() => inputItem!.Text;

    public void VaridItemTextErrorImage(bool errFlg) => ErrorTint.Apply(inputItem!, errFlg);

    public void SetInputRatioInt(string text) => inputRatio!.Text = text;

    public void SetIntPlaceholderRatio(string text) => textPlaceholderRatio!.Value = text;

    /// <summary>The quantity as a 32-bit integer; 0 when the field does not hold one.</summary>
    public int GetInputRatioInt() =>
        int.TryParse(inputRatio!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int ratio) ? ratio : 0;

    public void VaridItemRatioErrorImage(bool errFlg) => ErrorTint.Apply(inputRatio!, errFlg);

    public void AddListenerButtonColor(Action action) => buttonColor!.OnClick.AddListener(action);

    public void RemoveAllListenersButtonColor() => buttonColor!.OnClick.RemoveAllListeners();

    /// <summary>Colours the swatches of both views.</summary>
    public void ChangeButtonColor(Color color)
    {
        imageButtonColor!.Color = color;
        imageSortColor!.Color = color;
    }

    public Color GetColor() => imageButtonColor!.Color;

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>The row node's own active flag.</summary>
    public bool GetActive() => Node.ActiveSelf;

    public void SetActiveObjInput(bool isActive) => objInput!.SetActive(isActive);

    public void SetActiveObjSort(bool isActive) => objSort!.SetActive(isActive);

    /// <summary>Shows the editing view and hides the sort view when true, the reverse when false.</summary>
    public void IsInputMode(bool isInput)
    {
        SetActiveObjInput(isInput);
        SetActiveObjSort(!isInput);
    }

    public void AddListenerButtonDelete(Action action) => buttonDelete!.OnClick.AddListener(action);

    public void RemoveAllListenersButtonDelete() => buttonDelete!.OnClick.RemoveAllListeners();

    public string GetName() => Node.Name;

    /// <summary>Destroys the row node (at the end of the frame).</summary>
    public new void Destroy() => Node.Destroy();

    /// <summary>Adds a handler for the end of an edit of the item field, which receives the text.</summary>
    public void AddListenerInputItemOnEnd(Action<string> action) => inputItem!.OnEndEdit.AddListener(action);

    /// <summary>Adds a handler for every change of the item or quantity field, which receives the new text.</summary>
    public void AddListenerInputsChanged(Action<string> action)
    {
        inputItem!.OnValueChanged.AddListener(action);
        inputRatio!.OnValueChanged.AddListener(action);
    }
}
