using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// One row of the template list: the row number, and either the normal view (title, item count and the draw,
/// edit and delete buttons) or the sort view (the title, to be dragged).
/// </summary>
public sealed class Item : Component
{
    public ListElement? listElement;
    public ElementIndex? elementIndex;

    public Text? textIndex;
    public Text? textName;
    public Text? textNumber;
    public Text? textSortItem;
    public Text? textButtonLottery;
    public Text? textButtonEdit;

    public Button? buttonLottery;
    public Button? buttonEdit;
    public Button? buttonDelete;

    /// <summary>The normal view: title, count and the three buttons.</summary>
    public Node? objInput;

    /// <summary>The sort view: the title only.</summary>
    public Node? objSort;

    /// <summary>The template the row shows.</summary>
    public LotteryClass? lotteryClass;

    public ListElement ListElement => listElement!;

    public ElementIndex ElementIndex => elementIndex!;

    public void SetTextIndex(string text) => textIndex!.Value = text;

    /// <summary>Sets the title of both views.</summary>
    public void SetTextName(string text)
    {
        textName!.Value = text;
        textSortItem!.Value = text;
    }

    public void SetTextNumber(string text) => textNumber!.Value = text;

    public void SetTextButtonLottery(string text) => textButtonLottery!.Value = text;

    public void SetTextButtonEdit(string text) => textButtonEdit!.Value = text;

    public void AddListenerButtonLottery(Action action) => buttonLottery!.OnClick.AddListener(action);

    public void AddListenerButtonEdit(Action action) => buttonEdit!.OnClick.AddListener(action);

    public void AddListenerButtonDelete(Action action) => buttonDelete!.OnClick.AddListener(action);

    public void SetActiveObjInput(bool isActive) => objInput!.SetActive(isActive);

    public void SetActiveObjSort(bool isActive) => objSort!.SetActive(isActive);

    /// <summary>Normal view (true) or sort view (false).</summary>
    public void IsInputMode(bool isInput)
    {
        SetActiveObjInput(isInput);
        SetActiveObjSort(!isInput);
    }

    public void SetLotteryClass(LotteryClass data) => lotteryClass = data;

    public LotteryClass? GetLotteryClass() => lotteryClass;

    public void SetActive(bool isActive) => Node.SetActive(isActive);
}
