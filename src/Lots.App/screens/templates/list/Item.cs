using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// One row of the template list: the row number, and either the normal view (title, item count and the draw,
/// edit, share and delete buttons) or the sort view (the title, to be dragged).
/// </summary>
public sealed class Item : Component
{
    private readonly BoundView<ItemView> m_view = new();

    /// <summary>The template the row shows.</summary>
    public LotteryClass? lotteryClass;

    /// <summary>The nodes its layout made.</summary>
    public ItemView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(ItemView view) => m_view.Give(view);

    public ListElement ListElement => View.listElement;

    public ElementIndex ElementIndex => View.elementIndex;

    public void SetTextIndex(string text) => View.textIndex.Value = text;

    /// <summary>Sets the title of both views.</summary>
    public void SetTextName(string text)
    {
        View.textName.Value = text;
        View.textSortItem.Value = text;
    }

    public void SetTextNumber(string text) => View.textNumber.Value = text;

    public void SetTextButtonLottery(string text) => View.textButtonLottery.Value = text;

    public void SetTextButtonEdit(string text) => View.textButtonEdit.Value = text;

    public void AddListenerButtonLottery(Action action) => View.buttonLottery.OnClick.AddListener(action);

    public void AddListenerButtonEdit(Action action) => View.buttonEdit.OnClick.AddListener(action);

    public void AddListenerButtonDelete(Action action) => View.buttonDelete.OnClick.AddListener(action);

    public void AddListenerButtonShare(Action action) => View.buttonShare.OnClick.AddListener(action);

    public void SetActiveObjInput(bool isActive) => View.objInput.SetActive(isActive);

    public void SetActiveObjSort(bool isActive) => View.objSort.SetActive(isActive);

    /// <summary>Normal view (true) or sort view (false).</summary>
    public void IsInputMode(bool isInput)
    {
        SetActiveObjInput(isInput);
        SetActiveObjSort(!isInput);
    }

    public void SetLotteryClass(LotteryClass data) => lotteryClass = data;

    /// <summary>The template the row shows; the list gives every row its template as it makes it.</summary>
    public LotteryClass GetLotteryClass() => lotteryClass ?? throw new InvalidOperationException("The row was given no template.");

    public void SetActive(bool isActive) => Node.SetActive(isActive);
}
