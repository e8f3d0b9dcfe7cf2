using System.Globalization;
using System.Numerics;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The template editor: a title field and a list of item rows, with plus, minus and save in the footer,
/// a sort mode in which the rows are dragged to new places, and a back button that asks first when
/// anything was changed. It creates a new template (<see cref="templateEdit"/> none) or edits the one at
/// the template edit's index, and writes the templates document on a save that passes the checks.
/// </summary>
public sealed partial class TemplateCreateMain : Component
{
    public const float SlideSeconds = 0.3f;

    /// <summary>Where the screen waits above the window before its entrance.</summary>
    public static readonly Vector3 Above = new(0, 1500, 0);

    // Set in the layout.
    /// <summary>The content of the scroll area: the rows are its children named "Item".</summary>
    public Node? content;

    /// <summary>The whole editing view; hidden when the editor refuses to open.</summary>
    public Node? objMain;

    public CtrlButton? ctrlButton;
    public ScrollRect? scrollRect;
    public CtrlTop? ctrlTop;

    /// <summary>Starts the reorderable list that holds the scroll area.</summary>
    public CtrlList? ctrlList;

    /// <summary>The rectangle in which dragged rows are positioned.</summary>
    public Node? listParent;

    /// <summary>The System layer canvas, on which the dialogs are made.</summary>
    public Node? CanvasSystem { get; set; }

    /// <summary>The template being edited; none for a new template.</summary>
    public TemplateEdit? templateEdit { get; set; }

    public CtrlDialogColor? dialogColor;
    public CtrlDialogCommon? ctrlDialogCommon;

    /// <summary>The rows in screen order.</summary>
    public List<CtrlItem> inputDataList = new();

    /// <summary>The rows' drag handlers, parallel to <see cref="inputDataList"/>.</summary>
    public List<ListElement> listElements = new();

    public Camera? mainCamera;
    public JsonCreate? jsonCreate;

    /// <summary>Ends the sort mode.</summary>
    public Action? actionListComplete;

    /// <summary>What the message dialog's OK button does next.</summary>
    public Action? actionDialogOkButton;

    /// <summary>True while the sort mode is on.</summary>
    public bool isEdit;

    /// <summary>The changes not stored yet, which the back button, Escape and a close of the window ask about.</summary>
    public UnsavedWork Unsaved { get; }

    /// <summary>True once the user has made a change: a row added, removed, coloured or moved, or any typing.</summary>
    public bool needSave
    {
        get => Unsaved.HasChanges;
        set => Unsaved.HasChanges = value;
    }

    /// <summary>The number of rows.</summary>
    public int inputCount;

    private readonly Action<string> m_typed;

    public TemplateCreateMain()
    {
        Unsaved = new UnsavedWork(Save);
        m_typed = _ => needSave = true;
    }

    private static string Text(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void ClickPlay() => AppSoundManager.Instance!.ClickPlay();

    /// <summary>Builds the screen; called once, after <see cref="templateEdit"/> and <see cref="CanvasSystem"/> are set.</summary>
    public void OnAwake()
    {
        Node.LocalPosition = Above;
        jsonCreate = new JsonCreate();
        inputDataList = new List<CtrlItem>();
        listElements = new List<ListElement>();
        actionListComplete = CompleteSort;
        mainCamera = Camera.Main;

        var dialogs = AppDialogManager.Instance!;
        ctrlDialogCommon = dialogs.CreateDialog(DialogType.Common, CanvasSystem)!.GetComponent<CtrlDialogCommon>()!;
        // Read after the dialog is made, which needs none of it: the reading started ahead on another thread
        // has that much longer to finish.
        var stored = jsonCreate.GetTemplateData();
        if (stored is null) Engine.Service<KeptAsideNotices>().ReadNone(AppSaveJSON.TemplateDataKey);

        if (stored is not null && templateEdit is null && stored.LotteryClass.Count >= AppConst.Limit.MaxTemplate)
        {
            RefuseAtTemplateLimit();
            return;
        }

        dialogColor = dialogs.CreateDialog(DialogType.Color, CanvasSystem)!.GetComponent<CtrlDialogColor>()!;

        ctrlDialogCommon.AddListenerButtonOk(() =>
        {
            ClickPlay();
            actionDialogOkButton?.Invoke();
        });
        ctrlDialogCommon.AddListenerButtonCancel(() =>
        {
            ClickPlay();
            ctrlDialogCommon.Out();
        });
        ctrlDialogCommon.SetActive(false);

        var top = ctrlTop!;
        top.SetTextButtonBack(Text("List"));
        top.SetTextInputFieldLabel(Text("EnterTitle"));
        top.SetTextButtonEdit(Text("Sort"));
        top.SetTextNo(Text("Number"));
        top.SetTextColor(Text("Color"));
        top.SetTextItemName(Text("LotteryItemName"));
        top.SetTextRatio(Text("Quantity"));
        top.SetTextTitle(Text(templateEdit is null ? "CreateTemplate" : "Edit"));
        ctrlButton!.SetTextButtonOk(Text("Save"));

        for (int key = 0; key < CtrlDialogColor.SwatchCount; key++)
            dialogColor.SetColor(key, FormatColor.CodeToColor(AppConst.Color.color[key]));
        dialogColor.SetActive(false);

        inputCount = 0;
        if (templateEdit is not null)
        {
            var template = templateEdit.TemplateClass.LotteryClass[templateEdit.Index];
            top.SetTextInputField(template.Title);
            // A stored template beyond the item limit (never one the editor saved) gets the rows the limit
            // allows and a notice; the stored template stays whole unless the user saves.
            var items = template.ItemDetails;
            int shown = Math.Min(items.Count, AppConst.Limit.MaxItem);
            for (int i = 0; i < shown; i++)
            {
                var item = items[i];
                App.Log("item.Quantity --- " + item.textItem + " : " + item.ratio, "ffffff");
                StartRoutine(CreateItem(item.textItem, FormatColor.CodeToColor(item.colorCode), item.ratio));
            }
            if (shown < items.Count)
                ShowWarning(string.Format(CultureInfo.InvariantCulture, Text("DialogWarningItemsShown"), items.Count, AppConst.Limit.MaxItem));
        }
        else
        {
            top.SetTextInputField(Text("Untitled"));
            StartRoutine(CreateItem(null, Color.Clear, 1));
            StartRoutine(CreateItem(null, Color.Clear, 1));
        }
    }

    // A new template when the document is full: only the warning, whose button leads to the title screen.
    private void RefuseAtTemplateLimit()
    {
        var dialog = ctrlDialogCommon!;
        dialog.SetNotice(string.Format(CultureInfo.InvariantCulture, Text("DialogWarning3"), AppConst.Limit.MaxTemplate));
        dialog.AddListenerButtonCancel(() =>
        {
            ClickPlay();
            AppSceneManager.Instance!.Next(SceneType.Title);
        });
        objMain!.SetActive(false);
        dialog.In();
    }

    /// <summary>Wires the buttons and brings the screen in.</summary>
    public void OnStart()
    {
        isEdit = false;
        needSave = false;
        var top = ctrlTop!;
        var buttons = ctrlButton!;
        top.AddListenerButtonEdit(() =>
        {
            ClickPlay();
            ToggleSort();
        });

        if (inputCount < AppConst.Limit.MaxItem)
        {
            buttons.SetEnableButtonPlus(true);
            buttons.SetEnableButtonMinus(inputCount > 2);
        }
        else
        {
            buttons.SetEnableButtonPlus(false);
            buttons.SetEnableButtonMinus(true);
        }

        buttons.AddListenerButtonPlus(AddRow);
        buttons.AddListenerButtonMinus(RemoveLastRow);
        top.AddListenerButtonBack(Back);
        buttons.AddListenerButtonOK(() => Save(LeaveToList));
        top.AddListenerInputFieldChanged(m_typed);

        Node.TweenLocalMove(Vector3.Zero, SlideSeconds);
        scrollRect!.VerticalNormalizedPosition = 1f;
        // A new template would be saved over templates that could not be read: say first that they are kept aside.
        CtrlDialogKeptAside.SayOnce(Engine, CanvasSystem, AppSaveJSON.TemplateDataKey);
    }

    // The message dialog as a warning: one button, "OK", that closes it.
    private void ShowWarning(string body)
    {
        ctrlDialogCommon!.SetNotice(body);
        ctrlDialogCommon.In();
    }

    // The message dialog as a question: OK runs the action, cancel closes it.
    private void ShowQuestion(string body, string ok, Action onOk)
    {
        var dialog = ctrlDialogCommon!;
        dialog.SetActiveObjButtonOk(true);
        dialog.SetActiveObjButtonCancel(true);
        dialog.SetTextBody(body);
        dialog.SetTextButtonOk(ok);
        dialog.SetTextButtonCancel(Text("Cancel"));
        actionDialogOkButton = onOk;
        dialog.In();
    }
}
