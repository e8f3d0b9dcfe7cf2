using System.Collections;
using System.Numerics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// The template list: every stored template as a numbered row that can be drawn with, edited or deleted (only
/// the rows in view are made, and given other templates as the list scrolls); a header with the number of templates against the limit; a footer to create a template and to reorder the
/// rows by dragging, which the complete button saves. Deleting and completing a sort write the document.
/// </summary>
public sealed class TemplateListMain : AppComponent
{
    public const string ItemLayout = "TemplateList/Item";
    public const float EnterSeconds = 0.3f;

    /// <summary>Where the screen waits above the window before it comes down.</summary>
    public static readonly Vector3 StartPosition = new(0, 1500, 0);

    private readonly BoundView<TemplateListMainView> m_view = new();
    private ListDialogs? m_dialogs;
    private CtrlDialogTransfer? m_transfer;
    private RowContent[] m_rowContents = [];

    /// <summary>The screen's System canvas, on which its dialogs are made.</summary>
    public Node? CanvasSystem { get; set; }

    /// <summary>The rows made, in the order made; each shows the template its <see cref="Item.ElementIndex"/> gives.</summary>
    public List<Item> itemList = new();
    public List<ListElement> listElements = new();
    public Camera? mainCamera;

    /// <summary>The loaded template document, or none.</summary>
    public TemplateClass? templateClass;

    public JsonCreate jsonCreate = new();

    /// <summary>What the message dialog's OK button does next.</summary>
    public Action? actionDialogOkButton;

    private string Text(string id) => Context.Texts.GetTextByTargetName(id);

    private void Click() => Context.Sound.ClickPlay();

    private void Move(SceneType type, Dictionary<string, object>? args = null) => Context.Scenes.Next(type, args);

    /// <summary>The nodes its layout made.</summary>
    public TemplateListMainView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(TemplateListMainView view)
    {
        m_view.Give(view);
        KeyButton.For(Node, view.ctrlTop.View.buttonBack, AppKeys.Back);
        KeyButton.For(Node, view.ctrlButton.View.buttonCreate, AppKeys.CreateTemplate);
        view.ctrlButton.View.buttonCreate.StartsFocus = true;
        Node.AddComponent<ListRowKeys>();
    }

    /// <summary>The choice of presentation for a row's draw button.</summary>
    public CtrlDialogSelect dialogSelect => Dialogs.Select;

    /// <summary>The message dialog: confirms a deletion, or says why a template cannot be drawn.</summary>
    public CtrlDialogCommon ctrlDialogCommon => Dialogs.Common;

    private ListDialogs Dialogs => m_dialogs ?? throw new InvalidOperationException("The list's dialogs are made in OnAwake.");

    public void OnAwake()
    {
        Node.LocalPosition = StartPosition;
        mainCamera = NodePath.Find(Engine, "**/MainCamera")?.GetComponent<Camera>();

        var dialogs = Context.Dialogs;
        var dialogSelect = dialogs.CreateDialog(AppDialogManager.DialogType.Select, CanvasSystem)!.GetComponent<CtrlDialogSelect>()!;
        dialogSelect.AddListenerButtonClose(() =>
        {
            Click();
            dialogSelect.Out();
        });
        dialogSelect.SetActive(false);

        var ctrlDialogCommon = dialogs.CreateDialog(AppDialogManager.DialogType.Common, CanvasSystem)!.GetComponent<CtrlDialogCommon>()!;
        m_dialogs = new ListDialogs(dialogSelect, ctrlDialogCommon);
        SetDialogForDelete();

        var (ctrlTop, ctrlButton) = (View.ctrlTop, View.ctrlButton);
        ctrlTop.AddListenerButtonBack(() =>
        {
            Click();
            Move(SceneType.Title);
        });

        ctrlTop.SetTexTemplateName(Text("TemplateName"));
        ctrlTop.SetTextButtonBack(Text("Title"));
        ctrlTop.SetTextTitle(Text("TemplateList"));
        ctrlTop.SetTextNo(Text("Number"));
        ctrlButton.SetTextButtonCreate(Text("CreateTemplate"));
        View.textEmpty.Value = string.Format(Text("EmptyListHint"), Text("CreateTemplate"));
        ctrlButton.SetTextButtonComplete(Text("Complete"));
        ctrlButton.SetTextButtonSort(Text("Sort"));

        ctrlDialogCommon.AddListenerButtonOk(() =>
        {
            Click();
            actionDialogOkButton?.Invoke();
            ctrlDialogCommon.Out();
        });
        ctrlDialogCommon.AddListenerButtonCancel(() =>
        {
            Click();
            ctrlDialogCommon.Out();
        });
        ctrlDialogCommon.SetActive(false);

        ctrlButton.IsInputMode(true);
        ctrlButton.AddListenerButtonCreate(() =>
        {
            Click();
            Move(SceneType.TemplateCreate);
        });
        ctrlButton.AddListenerButtonSort(StartSort);
        ctrlButton.AddListenerButtonComplete(CompleteSort);

        // Templates from a file dropped on the window come in after the stored ones; the list is shown again with them.
        Node.AddComponent<TemplateFileDrop>().OnImported(() => Move(SceneType.TemplateList));

        StartRoutine(ViewList());
    }

    /// <summary>Shows the top of the list, brings the screen down into place, and says if the templates could not be read.</summary>
    public void OnStart()
    {
        View.scrollRect.VerticalNormalizedPosition = 1;
        Node.TweenLocalMove(Vector3.Zero, EnterSeconds);
        CtrlDialogKeptAside.SayOnce(Engine, CanvasSystem, AppSaveJSON.TemplateDataKey);
    }

    /// <summary>Loads the templates and shows them as rows, in stored order.</summary>
    public IEnumerator ViewList()
    {
        templateClass = jsonCreate.GetTemplateData();
        if (templateClass is null)
        {
            Engine.Service<KeptAsideNotices>().ReadNone(AppSaveJSON.TemplateDataKey);
            View.ctrlTop.SetTextNumber(string.Format("{0}/{1}", 0, AppConst.Limit.MaxTemplate));
            View.objEmpty.SetActive(true);
            App.Log("データがない", "ffffff");
            yield break;
        }

        var templates = templateClass.LotteryClass;
        SetCounter(templates.Count);
        View.objEmpty.SetActive(templates.Count == 0);
        m_rowContents = RowContent.Of(templates, Text("ItemCountFormat"));
        View.Rows.Show(templates.Count, MakeRow, ShowRow);
        yield return null;
    }

    // A row in normal view, not draggable; its buttons act on the template it shows when pressed.
    private Node MakeRow()
    {
        var item = Context.Resources.CreateLayout(ItemLayout, View.content)!.GetComponent<Item>()!;
        item.IsInputMode(true);
        item.SetTextButtonLottery(Text("Lottery"));
        item.SetTextButtonEdit(Text("Edit"));
        itemList.Add(item);
        var element = item.ListElement;
        element.oya = View.listParent;
        element.mainCamera = mainCamera;
        element.Enabled = false;
        listElements.Add(element);

        item.AddListenerButtonDelete(() => AskDelete(item));
        item.AddListenerButtonLottery(() => Draw(item.GetLotteryClass()));
        item.AddListenerButtonEdit(() => Edit(item));
        item.AddListenerButtonShare(() => Share(item.GetLotteryClass()));
        return item.Node;
    }

    // The row made n-th shows the template at position p.
    private void ShowRow(int row, int p)
    {
        var item = itemList[row];
        var shown = m_rowContents[p];
        item.SetTextIndex(shown.Number);
        item.SetTextName(shown.Title);
        item.SetTextNumber(shown.Count);
        item.SetLotteryClass(shown.Template);
        item.ElementIndex.Index = p;
    }

    /// <summary>Opens the choice of presentation for <paramref name="data"/>; a choice moves to it with the template.</summary>
    public void SetDialogSelect(LotteryClass data)
    {
        var dialog = dialogSelect;
        dialog.In();
        dialog.RemoveAllAllListenersButtons();
        var args = new Dictionary<string, object> { [AppSceneType.SceneArgsName.Lottery.LotteryData] = data };
        for (int i = 0; i < CtrlDialogSelect.LotteryTypes.Length; i++)
        {
            var type = CtrlDialogSelect.LotteryTypes[i];
            dialog.AddListenerButtons(i, () =>
            {
                Click();
                Move(type, args);
            });
        }
        dialog.AddListenerButtons(CtrlDialogSelect.ButtonCount - 1, () =>
        {
            Click();
            Move(CtrlDialogSelect.RandomLotteryType(), args);
        });
    }

    // A template that a draw cannot take (only a stored document from elsewhere holds one) is refused
    // with the reason and what to do, instead of a presentation that would show part of it or nothing.
    private void Draw(LotteryClass template)
    {
        Click();
        if (TemplateBounds.HasTooManyItems(template))
            RefuseDraw(string.Format(Text("DialogWarningTooManyItems"), template.ItemDetails.Count, AppConst.Limit.MaxItem));
        else if (!TemplateBounds.CanWin(template))
            RefuseDraw(string.Format(Text("DialogWarningNoWinner"), AppConst.Limit.MaxRatio));
        else SetDialogSelect(template);
    }

    private void RefuseDraw(string body)
    {
        actionDialogOkButton = null;
        ctrlDialogCommon.SetNotice(body);
        ctrlDialogCommon.In();
    }

    private void SetDialogForDelete()
    {
        var dialog = ctrlDialogCommon;
        dialog.SetTextBody(Text("ConfirmText_Delete"));
        dialog.SetActiveObjButtonOk(true);
        dialog.SetTextButtonOk(Text("Delete"));
        dialog.SetTextButtonCancel(Text("Cancel"));
    }

    // The editor gets the whole document and the row's current position in it.
    private void Edit(Item item)
    {
        Click();
        var edit = new TemplateEdit { TemplateClass = templateClass!, Index = item.ElementIndex.Index };
        Move(SceneType.TemplateCreate, new Dictionary<string, object> { [AppSceneType.SceneArgsName.Template.TemplateEdit] = edit });
    }

    private void AskDelete(Item item)
    {
        Click();
        int index = item.ElementIndex.Index;
        actionDialogOkButton = () => Delete(index);
        SetDialogForDelete();
        ctrlDialogCommon.In();
    }

    // The row goes once the document no longer holds its template; a failed write leaves the list as it was.
    // When another window changed the document meanwhile, the screen is built again from what is stored.
    private void Delete(int index)
    {
        var read = templateClass!;
        var writes = new TemplateWrites();
        Context.Save.Write(() => writes.Remove(read, index), static w => w.Store, w =>
        {
            if (!w.Saved) return;
            if (w.Merged)
            {
                Move(SceneType.TemplateList);
                return;
            }
            RemoveRow(index, w.Stored!);
        });
    }

    // The row goes; the rows show the stored document, numbered again from 1.
    private void RemoveRow(int index, TemplateClass stored)
    {
        templateClass = stored;
        m_rowContents = RowContent.Of(stored.LotteryClass, Text("ItemCountFormat"));
        View.Rows.RemoveAt(index);
        SetCounter(stored.LotteryClass.Count);
        View.objEmpty.SetActive(stored.LotteryClass.Count == 0);
        View.scrollRect.VerticalNormalizedPosition = 1;
    }

    private void StartSort()
    {
        Click();
        View.ctrlButton.IsInputMode(false);
        // Dragging works on every row: they are all made now.
        View.Rows.ShowAll();
        for (int i = 0; i < itemList.Count; i++) itemList[i].IsInputMode(false);
        for (int i = 0; i < listElements.Count; i++) listElements[i].Enabled = true;
        View.ctrlList.Init();
    }

    // The screen is built again from the saved document; meanwhile the rows go back to normal. A failed write
    // keeps the sort mode and the order on screen, so Complete can be pressed again.
    private void CompleteSort()
    {
        Click();
        var rows = ShownRows();
        var ordered = new List<LotteryClass>(rows.Count);
        for (int i = 0; i < rows.Count; i++) ordered.Add(rows[i].GetLotteryClass());
        if (templateClass is not { } read)
        {
            EndSort(rows);
            return;
        }
        var writes = new TemplateWrites();
        Context.Save.Write(() => writes.Reorder(read, ordered), static w => w.Store, w =>
        {
            if (!w.Saved) return;
            templateClass = w.Stored;
            EndSort(rows);
        });
    }

    private void EndSort(List<Item> rows)
    {
        Move(SceneType.TemplateList);
        View.ctrlButton.IsInputMode(true);
        for (int i = 0; i < itemList.Count; i++) itemList[i].IsInputMode(true);
        for (int i = 0; i < listElements.Count; i++) listElements[i].Enabled = false;
        for (int i = 0; i < rows.Count; i++) rows[i].SetTextIndex((i + 1).ToString());
    }

    private List<Item> ShownRows()
    {
        var rows = new List<Item>();
        var children = View.content.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<Item>() is { } row) rows.Add(row);
        return rows;
    }

    // The copy and export dialog, made on its first use so the list is built no slower.
    private void Share(LotteryClass template)
    {
        Click();
        var transfer = new TemplateTransfer(Text, Engine.Service<UserFolders>(), Context.CommonLayer.ShowNotice);
        var dialog = m_transfer ??= Context.Dialogs.CreateDialog(AppDialogManager.DialogType.Transfer, CanvasSystem)!.GetComponent<CtrlDialogTransfer>()!;
        var all = templateClass?.LotteryClass ?? [template];
        dialog.Open(template.Title, Text, () => transfer.Copy(template), () => transfer.Export(template), () => transfer.ExportAll(all));
    }

    private void SetCounter(int count) => View.ctrlTop.SetTextNumber(string.Format("{0} / {1}", count, AppConst.Limit.MaxTemplate));

    private sealed record ListDialogs(CtrlDialogSelect Select, CtrlDialogCommon Common);
}
