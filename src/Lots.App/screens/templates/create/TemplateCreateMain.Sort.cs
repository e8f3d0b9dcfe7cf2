namespace Lots.App.Scenes.TemplateCreate;

// The sort mode: the rows show their sort view and are dragged to new places among the content's children.
public sealed partial class TemplateCreateMain
{
    private const string SortHeading = "▲▼";

    // The row's drag handler works in the list's rectangle; it is switched on only in sort mode.
    private void AttachListElement(CtrlItem item, int index)
    {
        var element = item.ListElement;
        element.oya = listParent;
        element.mainCamera = mainCamera;
        element.Enabled = false;
        listElements.Add(element);
        item.ElementIndex.Index = index;
    }

    // The header's sort button.
    private void ToggleSort()
    {
        needSave = true;
        isEdit = !isEdit;
        if (!isEdit)
        {
            actionListComplete?.Invoke();
            return;
        }
        ctrlTop!.SetTextButtonEdit(Text("Input"));
        ctrlTop.SetIconButtonEdit(isSortMode: true);
        ctrlTop.SetTextRatio(SortHeading);
        ctrlButton!.SetActiveButtonMinus(false);
        ctrlButton.SetActiveButtonPlus(false);
        for (int i = 0; i < inputDataList.Count; i++)
            if (inputDataList[i].GetActive()) inputDataList[i].IsInputMode(false);
        for (int i = 0; i < listElements.Count; i++) listElements[i].Enabled = true;
        ctrlList!.Init();
    }

    // The rows' order on screen becomes their order, and each goes back to its editing view.
    private void CompleteSort()
    {
        ctrlTop!.SetTextButtonEdit(Text("Sort"));
        ctrlTop.SetIconButtonEdit(isSortMode: false);
        ctrlTop.SetTextRatio(Text("Quantity"));
        RebuildRows(toInputMode: true);
        ctrlButton!.SetActiveButtonMinus(true);
        ctrlButton.SetActiveButtonPlus(true);
    }

    private void EndSortMode()
    {
        actionListComplete?.Invoke();
        isEdit = false;
    }
}
