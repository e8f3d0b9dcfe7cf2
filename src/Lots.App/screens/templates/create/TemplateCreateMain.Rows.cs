using System.Collections;
using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

// Adding, removing, renumbering and colouring the rows.
public sealed partial class TemplateCreateMain
{
    /// <summary>The name every row node has, as its layout.</summary>
    public const string ItemName = "Item";

    private long m_scrolledToBottomFrame = -1;

    /// <summary>
    /// Adds one row at the end: its work is done in the first step, which runs when the routine starts, so
    /// the row exists when the start returns; a frame later the rows are scrolled to the bottom.
    /// <paramref name="text"/> none gives the row its own number; transparent black
    /// <paramref name="color"/> a random palette colour.
    /// </summary>
    public IEnumerator CreateItem(string? text, Color color, int ratio)
    {
        var item = AppResourceManager.Instance!.CreateLayout(ItemLayout.Path, content)!.GetComponent<CtrlItem>()!;
        inputDataList.Add(item);

        item.SetInputItemText(text ?? Decimal(inputCount + 1));
        item.SetTextPlaceholderItem(Text("EnterItem"));
        item.SetInputRatioInt(Decimal(ratio));
        item.SetIntPlaceholderRatio(Text("EnterQuantity"));
        item.IsInputMode(true);
        AttachListElement(item, inputCount);

        item.RemoveAllListenersButtonDelete();
        item.AddListenerButtonDelete(() => OnDeleteButton(item));
        item.ChangeButtonColor(color == Color.Clear ? dialogColor!.GetRandomColor() : color);
        item.SetTextNo(Decimal(inputCount + 1));
        item.AddListenerInputItemOnEnd(item.SetTextSortItem);
        item.AddListenerInputsChanged(m_typed);
        item.RemoveAllListenersButtonColor();
        item.AddListenerButtonColor(() => OnColorButton(item));

        inputCount++;
        yield return null;
        // Rows made together take their second step in the same frame, where one scroll (and its layout pass) does for all.
        long frame = Engine.Clock.FrameCount;
        if (frame == m_scrolledToBottomFrame) yield break;
        m_scrolledToBottomFrame = frame;
        scrollRect!.VerticalNormalizedPosition = 0f;
    }

    // Plus: a new row at the end.
    private void AddRow()
    {
        needSave = true;
        ClickPlay();
        ctrlButton!.SetEnableButtonMinus(true);
        StartRoutine(CreateItem(null, Color.Clear, 1));
        if (inputCount >= AppConst.Limit.MaxItem) ctrlButton.SetEnableButtonPlus(false);
        scrollRect!.VerticalNormalizedPosition = 0f;
    }

    // Minus: the last shown row goes.
    private void RemoveLastRow()
    {
        needSave = true;
        ClickPlay();
        ctrlButton!.SetEnableButtonPlus(true);
        for (int i = inputDataList.Count - 1; i >= 0; i--)
        {
            if (!inputDataList[i].GetActive()) continue;
            DropRow(inputDataList[i]);
            break;
        }
        RebuildRows(toInputMode: false);
        if (inputCount <= 2) ctrlButton.SetEnableButtonMinus(false);
        scrollRect!.VerticalNormalizedPosition = 0f;
    }

    // A row's delete button: refused at two rows, otherwise asked first.
    private void OnDeleteButton(CtrlItem item)
    {
        ClickPlay();
        if (inputCount < 3) ShowWarning(Text("DialogWarning1"));
        else ShowQuestion(Text("ConfirmText_Delete"), Text("Delete"), () => DeleteRow(item));
    }

    private void DeleteRow(CtrlItem item)
    {
        needSave = true;
        ctrlButton!.SetEnableButtonPlus(true);
        DropRow(item);
        RebuildRows(toInputMode: false);
        if (inputCount <= 2) ctrlButton.SetEnableButtonMinus(false);
        ctrlDialogCommon!.Out();
    }

    // Hidden at once, so the rebuild passes it by; the node goes at the end of the frame.
    private void DropRow(CtrlItem item)
    {
        item.SetActive(false);
        item.ListElement.Enabled = false;
        item.Destroy();
    }

    // The shown rows in the order of the content's children become the rows, numbered from 1.
    private void RebuildRows(bool toInputMode)
    {
        inputDataList.Clear();
        listElements.Clear();
        var children = content!.Children;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.Name != ItemName) continue;
            var item = child.GetComponent<CtrlItem>()!;
            item.SetTextNo(Decimal(count + 1));
            inputDataList.Add(item);
            AttachListElement(item, count);
            if (toInputMode) item.IsInputMode(true);
            count++;
        }
        inputCount = count;
    }

    // A row's swatch: the colour dialog opens on the row's colour, and its OK paints the row.
    private void OnColorButton(CtrlItem item)
    {
        needSave = true;
        ClickPlay();
        var dialog = dialogColor!;
        dialog.RemoveAllListenersButtonOK();
        dialog.AddListenerButtonOK(() =>
        {
            ClickPlay();
            item.ChangeButtonColor(dialog.GetColor());
            dialog.Out();
        });
        int selected = PaletteKey(dialog.GetColor());
        int own = PaletteKey(item.GetColor());
        dialog.SetToggleIsOn(own, true);
        if (selected != own) dialog.SetToggleIsOn(selected, false);
        dialog.In();
    }

    /// <summary>The first palette key whose code is the colour's code; 0 when none is.</summary>
    public static int PaletteKey(Color color)
    {
        var code = FormatColor.ColorToCode(color);
        for (int key = 0; key < CtrlDialogColor.SwatchCount; key++)
            if (AppConst.Color.color[key] == code) return key;
        return 0;
    }
}
