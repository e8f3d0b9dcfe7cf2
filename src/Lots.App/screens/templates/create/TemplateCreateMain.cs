using System.Collections;
using System.Globalization;
using System.Numerics;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The template editor: joins the draft of the template (<see cref="TemplateDraft"/>), its rows on screen
/// (<see cref="TemplateRows"/>), the header and footer, the dialogs and the way out. It creates a new
/// template (<see cref="templateEdit"/> none) or edits the one at the template edit's index; plus, minus and
/// save are in the footer, the sort toggle and back in the header, and back asks first after a change.
/// </summary>
public sealed class TemplateCreateMain : AppComponent
{
    public const float SlideSeconds = 0.3f;

    /// <summary>Where the screen waits above the window before its entrance.</summary>
    public static readonly Vector3 Above = new(0, 1500, 0);

    private const string SortHeading = "▲▼";

    private readonly BoundView<TemplateCreateMainView> m_view = new();
    private readonly TemplateDraft m_draft = new("");
    private EditorMessages? m_messages;
    private TemplateStoring? m_storing;
    private TemplateRows? m_rows;
    private EditorVoice? m_voice;
    private RowUndo? m_rowUndo;
    // A new template asked for when the document is full: only the warning is built.
    private bool m_refused;

    public TemplateCreateMain()
    {
        Unsaved = new UnsavedWork(Save);
        m_draft.HasChanges.BindTo(changed => Unsaved.HasChanges = changed);
    }

    /// <summary>The nodes its layout made.</summary>
    public TemplateCreateMainView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, as the screen is built.</summary>
    public void Bind(TemplateCreateMainView view) => m_view.Give(view);

    /// <summary>The System layer canvas, on which the dialogs are made.</summary>
    public Node? CanvasSystem { get; set; }

    /// <summary>The template being edited; none for a new template.</summary>
    public TemplateEdit? templateEdit { get; set; }

    /// <summary>The template as the user has left it so far.</summary>
    public TemplateDraft Draft => m_draft;

    /// <summary>The colour dialog; none when the editor refused to open.</summary>
    public CtrlDialogColor? dialogColor { get; private set; }

    public CtrlDialogCommon ctrlDialogCommon => Messages.Dialog;

    /// <summary>The rows in screen order.</summary>
    public IReadOnlyList<CtrlItem> inputDataList => m_rows?.Items ?? (IReadOnlyList<CtrlItem>)[];

    /// <summary>The rows' drag handlers, parallel to <see cref="inputDataList"/>.</summary>
    public IReadOnlyList<ListElement> listElements => m_rows?.Elements ?? (IReadOnlyList<ListElement>)[];

    public Camera? mainCamera { get; private set; }
    public JsonCreate? jsonCreate { get; private set; }

    /// <summary>Ends the sort mode.</summary>
    public Action? actionListComplete { get; set; }

    /// <summary>What the message dialog's OK button does next.</summary>
    public Action? actionDialogOkButton
    {
        get => Messages.PendingOk;
        set => Messages.PendingOk = value;
    }

    /// <summary>True while the sort mode is on.</summary>
    public bool isEdit { get; private set; }

    /// <summary>The changes not stored yet, which the back button, Escape and a close of the window ask about.</summary>
    public UnsavedWork Unsaved { get; }

    /// <summary>True once the user has made a change: a row added, removed, coloured or moved, or any typing.</summary>
    public bool needSave
    {
        get => m_draft.HasChanges.Value;
        set => m_draft.HasChanges.Value = value;
    }

    /// <summary>The number of rows.</summary>
    public int inputCount => m_rows?.Count ?? 0;

    private EditorMessages Messages => m_messages ?? throw NotBuilt();

    private TemplateRows Rows => m_rows ?? throw NotBuilt();

    private RowUndo RowChanges => m_rowUndo ?? throw NotBuilt();

    private EditorVoice Voice => m_voice ??= new EditorVoice(Context);

    private static InvalidOperationException NotBuilt() => new("The editor is not built (OnAwake, FinishBuild), or refused to open.");

    /// <summary>How many rows a frame of the build makes: a template's hundred rows take a few short frames, not one long one.</summary>
    public const int RowsPerFrame = 20;

    /// <summary>
    /// Begins the screen: the message dialog, the stored templates read and, for a new template when the document
    /// is full, the refusal; <see cref="FinishBuild"/> builds the rest. Called once, after <see cref="templateEdit"/>
    /// and <see cref="CanvasSystem"/> are set.
    /// </summary>
    public void OnAwake()
    {
        Node.LocalPosition = Above;
        jsonCreate = new JsonCreate(Context);
        actionListComplete = CompleteSort;
        mainCamera = Camera.Main;

        m_messages = new EditorMessages(Context.Dialogs.CreateDialog(DialogType.Common, CanvasSystem)!.GetComponent<CtrlDialogCommon>()!, Voice);
        // Read after the dialog is made, which needs none of it: the reading started ahead on another thread
        // has that much longer to finish.
        var stored = jsonCreate.GetTemplateData();
        if (stored is null) Engine.Service<KeptAsideNotices>().ReadNone(AppSaveJSON.TemplateDataKey);

        m_refused = stored is not null && templateEdit is null && stored.LotteryClass.Count >= AppConst.Limit.MaxTemplate;
        if (m_refused) RefuseAtTemplateLimit();
    }

    /// <summary>
    /// Builds the rest of the screen after <see cref="OnAwake"/>, over frames that each stay short: the colour
    /// dialog and the texts, then the rows' handling and the title, then the rows the editor opens with,
    /// <see cref="RowsPerFrame"/> a frame, in order (each as <see cref="CreateItem"/> makes it); what it opened
    /// with is no change. Run to its end by the screen's load: the screen is shown and started only whole.
    /// Nothing when the editor refused to open.
    /// </summary>
    public IEnumerator FinishBuild()
    {
        if (m_refused) yield break;
        var messages = Messages;
        var colours = Context.Dialogs.CreateDialog(DialogType.Color, CanvasSystem)!.GetComponent<CtrlDialogColor>()!;
        dialogColor = colours;
        messages.WireButtons();
        m_storing = new TemplateStoring(Context, messages, templateEdit);

        var top = View.ctrlTop;
        top.SetTextButtonBack(Voice.Text("List"));
        top.SetTextInputFieldLabel(Voice.Text("EnterTitle"));
        top.SetTextButtonEdit(Voice.Text("Sort"));
        top.SetTextNo(Voice.Text("Number"));
        top.SetTextColor(Voice.Text("Color"));
        top.SetTextItemName(Voice.Text("LotteryItemName"));
        top.SetTextRatio(Voice.Text("Quantity"));
        top.SetTextTitle(Voice.Text(TitleId));
        View.ctrlButton.SetTextButtonOk(Voice.Text("Save"));

        for (int key = 0; key < CtrlDialogColor.SwatchCount; key++)
            colours.SetColor(key, FormatColor.CodeToColor(AppConst.Color.color[key]));
        colours.SetActive(false);
        yield return null;

        ListPasting? pasting = null;
        m_rows = new TemplateRows(Context, View, m_draft, colours, mainCamera, OnDeleteButton, (row, text) =>
        {
            if (ListPaste.IsList(text)) RowChanges.Keep();
            return pasting!.IntoItem(row, text);
        });
        m_rowUndo = new RowUndo(m_rows, top, (text, color) => StartRoutine(CreateItem(text, color, 1)));
        pasting = new ListPasting(m_rows, top, messages, templateEdit is null ? Voice.Text("Untitled") : null, (text, ratio) => StartRoutine(CreateItem(text, Color.Clear, ratio)), ShowAddRemove);
        top.View.inputField.Pasting = ListPasting.IntoTitle;
        top.AddListenerInputFieldChanged(title => m_draft.Title = title);
        top.View.textLengthTitle.Follow(top.View.inputField, AppConst.Limit.MaxTitleLen, TemplateLimits.IsValidTitle);
        var template = templateEdit?.TemplateClass.LotteryClass[templateEdit.Index];
        top.SetTextInputField(template?.Title ?? Voice.Text("Untitled"));
        yield return null;

        if (template is not null)
        {
            // A stored template beyond the item limit (never one the editor saved) gets the rows the limit
            // allows and a notice; the stored template stays whole unless the user saves.
            var items = template.ItemDetails;
            int shown = Math.Min(items.Count, AppConst.Limit.MaxItem);
            for (int i = 0; i < shown; i++)
            {
                if (i > 0 && i % RowsPerFrame == 0) yield return null;
                var item = items[i];
                App.Log("item.Quantity --- " + item.textItem + " : " + item.ratio, "ffffff");
                StartRoutine(CreateItem(item.textItem, FormatColor.CodeToColor(item.colorCode), item.ratio));
            }
            if (shown < items.Count)
                messages.Warn(string.Format(CultureInfo.InvariantCulture, Voice.Text("DialogWarningItemsShown"), items.Count, AppConst.Limit.MaxItem));
        }
        else
        {
            StartRoutine(CreateItem(null, Color.Clear, 1));
            StartRoutine(CreateItem(null, Color.Clear, 1));
        }
        // What the editor opened with is no change.
        m_draft.MarkUnchanged();
    }

    /// <summary>
    /// Adds one row at the end: its work is done in the first step, which runs when the routine starts, so
    /// the row exists when the start returns; a frame later the rows are scrolled to the bottom.
    /// <paramref name="text"/> none gives the row its own number; transparent black
    /// <paramref name="color"/> a random palette colour.
    /// </summary>
    public IEnumerator CreateItem(string? text, Color color, int ratio) => Rows.Create(text, color, ratio);

    // A new template when the document is full: only the warning, whose button leads to the title screen.
    private void RefuseAtTemplateLimit()
    {
        var dialog = Messages.Dialog;
        dialog.SetNotice(string.Format(CultureInfo.InvariantCulture, Voice.Text("DialogWarning3"), AppConst.Limit.MaxTemplate));
        dialog.AddListenerButtonCancel(() =>
        {
            Voice.ClickPlay();
            Context.Scenes.Next(SceneType.Title);
        });
        View.objMain.SetActive(false);
        dialog.In();
    }

    /// <summary>Wires the buttons and brings the screen in.</summary>
    public void OnStart()
    {
        isEdit = false;
        m_draft.MarkUnchanged();
        var top = View.ctrlTop;
        var buttons = View.ctrlButton;
        top.AddListenerButtonEdit(() =>
        {
            Voice.ClickPlay();
            ToggleSort();
        });
        ShowAddRemove();
        buttons.AddListenerButtonPlus(AddRow);
        buttons.View.buttonCopy.OnClick.AddListener(CopyAsText);
        buttons.AddListenerButtonMinus(RemoveLastRow);
        top.AddListenerButtonBack(Back);
        buttons.AddListenerButtonOK(() => Save(LeaveToList));

        Node.TweenLocalMove(Vector3.Zero, SlideSeconds);
        View.scrollRect.VerticalNormalizedPosition = 1f;
        // A new template would be saved over templates that could not be read: say first that they are kept aside.
        CtrlDialogKeptAside.SayOnce(Engine, CanvasSystem, AppSaveJSON.TemplateDataKey);
    }

    // Plus is enabled below the item limit, minus above the fewest rows; each covered while disabled.
    private void ShowAddRemove()
    {
        View.ctrlButton.SetEnableButtonPlus(m_draft.CanAdd);
        View.ctrlButton.SetEnableButtonMinus(m_draft.CanRemove);
    }

    // The template as the rows show it now, saved or not, as text that pastes back into a new template.
    private void CopyAsText()
    {
        Voice.ClickPlay();
        Clipboard.SetText(TemplateText.Write(m_draft.Check().Template));
        Context.CommonLayer.ShowNotice(Voice.Text("KeptAsideCopied"));
    }

    // Plus: a new row at the end.
    private void AddRow()
    {
        m_draft.MarkChanged();
        Voice.ClickPlay();
        RowChanges.Keep();
        StartRoutine(CreateItem(null, Color.Clear, 1));
        ShowAddRemove();
        Rows.ScrollToBottom();
    }

    // Minus: the last shown row goes.
    private void RemoveLastRow()
    {
        m_draft.MarkChanged();
        Voice.ClickPlay();
        RowChanges.Keep();
        Rows.RemoveLast();
        ShowAddRemove();
        Rows.ScrollToBottom();
    }

    // A row's delete button: refused at the fewest rows, otherwise asked first.
    private void OnDeleteButton(CtrlItem item)
    {
        Voice.ClickPlay();
        if (!m_draft.CanRemove) Messages.Warn(Voice.Text("DialogWarning1"));
        else Messages.Ask(Voice.Text("ConfirmText_Delete"), Voice.Text("Delete"), () => DeleteRow(item));
    }

    private void DeleteRow(CtrlItem item)
    {
        m_draft.MarkChanged();
        RowChanges.Keep();
        Rows.Remove(item);
        ShowAddRemove();
        Messages.Close();
    }

    // The header's sort button.
    private void ToggleSort()
    {
        m_draft.MarkChanged();
        isEdit = !isEdit;
        if (!isEdit)
        {
            actionListComplete?.Invoke();
            return;
        }
        ShowSortMode(true);
        Rows.ShowSortViews();
    }

    // The rows' order on screen becomes their order, and each goes back to its editing view.
    private void CompleteSort()
    {
        ShowSortMode(false);
        Rows.EndSortViews();
    }

    // The header's title when not reordering: what the editor is for.
    private string TitleId => templateEdit is null ? "CreateTemplate" : "Edit";

    // The header's captions and the footer's plus and minus as the mode has them. While reordering the header says
    // so and its button says how to finish ("Reorder" and "Done"), so the two never read the same.
    private void ShowSortMode(bool sorting)
    {
        var top = View.ctrlTop;
        top.SetTextTitle(Voice.Text(sorting ? "Sort" : TitleId));
        top.SetTextButtonEdit(Voice.Text(sorting ? "Complete" : "Sort"));
        top.SetIconButtonEdit(isSortMode: sorting);
        top.SetTextRatio(sorting ? SortHeading : Voice.Text("Quantity"));
        View.ctrlButton.SetActiveButtonMinus(!sorting);
        View.ctrlButton.SetActiveButtonPlus(!sorting);
    }

    private void EndSortMode()
    {
        actionListComplete?.Invoke();
        isEdit = false;
    }

    private void Back()
    {
        Rows.ScrollToBottom();
        Voice.ClickPlay();
        if (!needSave)
        {
            LeaveToList();
            return;
        }
        Messages.Ask(Voice.Text("SaveWarning1") + " \n " + Voice.Text("SaveWarning2"), Voice.Text("Discard"), LeaveToList);
    }

    private void LeaveToList() => Context.Scenes.Next(SceneType.TemplateList);

    // Every length and quantity is checked and every refused field tinted; one warning covers them all.
    // Once stored, the editor goes on with saved: to the list, or the end of the app when the window closes.
    private void Save(Action saved)
    {
        Voice.ClickPlay();
        EndSortMode();

        var check = m_draft.Check();
        Rows.ShowRefusals(check);
        View.ctrlTop.VaridTitleTextErrorImage(check.Refuses(RefusedField.Title));
        if (!check.Passed)
        {
            Messages.Warn(string.Format(CultureInfo.InvariantCulture, Voice.Text("DialogWarning4"),
                AppConst.Limit.MaxTitleLen, AppConst.Limit.MaxItemLen, AppConst.Limit.MaxRatio));
            return;
        }
        (m_storing ?? throw NotBuilt()).Store(check.Template, saved);
    }

    // Desktop use: Escape acts as the back button when no dialog is open (an open dialog takes the key
    // itself), Ctrl+S as the save button, Ctrl+Z that no field took takes back the last change of rows, and a
    // field focused below or above the visible rows (by Tab) is scrolled into view.
    protected override void Update()
    {
        var events = EventSystem.Current;
        if (events is null) return; // input is off: a move or a dialog animating
        m_rows?.RevealFocused(events.CurrentSelected);

        var input = Engine.Input;
        if (!View.objMain.ActiveInHierarchy || IsDialogShown()) return;
        if (AppKeys.UndoRow.StruckIn(input) && !isEdit && RowChanges.CanUndo)
        {
            input.ConsumeKey(AppKeys.UndoRow.Key);
            RowChanges.Undo();
            m_draft.MarkChanged();
            ShowAddRemove();
        }
        if (AppKeys.Save.StruckIn(input))
        {
            input.ConsumeKey(AppKeys.Save.Key);
            Save(LeaveToList);
            return;
        }
        if (!AppKeys.Back.StruckIn(input)) return;
        input.ConsumeKey(AppKeys.Back.Key);
        Back();
    }

    private bool IsDialogShown() => m_messages is { IsShown: true } || dialogColor is { Node.ActiveSelf: true };
}
