using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.Draws;

/// <summary>
/// The draw log: every finished draw, newest first, a hundred at a time as the list is scrolled to its end; Copy
/// puts the shown draws on the clipboard as text, Export writes the whole log as a CSV file in the documents
/// folder's "Lots", and Clear empties the log after asking. Back and Escape return to the menu.
/// </summary>
public sealed class DrawLogMain : AppComponent
{
    public const string EntryLayout = DrawLogEntryLayout.Path;

    /// <summary>How many cards are made at a time: enough to fill a tall window several times.</summary>
    public const int Page = 100;

    private readonly BoundView<DrawLogMainView> m_view = new();
    private readonly List<DrawLogEntry> m_entries = new();
    private IReadOnlyList<DrawRecord> m_records = [];
    private DrawLog? m_log;
    private CtrlDialogCommon? m_question;

    public DrawLogMainView View => m_view.Value;

    public void Bind(DrawLogMainView view)
    {
        m_view.Give(view);
        KeyButton.For(Node, view.buttonBack, AppKeys.Back);
    }

    /// <summary>The screen's System canvas, on which its question is made.</summary>
    public Node? CanvasSystem { get; set; }

    /// <summary>The draws the log holds, newest first, as read when the screen was built or last changed.</summary>
    public IReadOnlyList<DrawRecord> Records => m_records;

    /// <summary>The cards shown, newest first.</summary>
    public IReadOnlyList<DrawLogEntry> Entries => m_entries;

    private DrawLog Draws => m_log ?? throw new InvalidOperationException("The draw log screen is not built (OnAwake).");

    private string Text(string id) => Context.Texts.GetTextByTargetName(id);

    private void Click() => Context.Sound.ClickPlay();

    public void OnAwake()
    {
        m_log = new DrawLog(Context.Store.Journal);
        var view = View;
        view.textTitle.Value = Text("DrawLog");
        view.textButtonBack.Value = Text("Back");
        view.textButtonCopy.Value = Text("Copy");
        view.textButtonExport.Value = Text("Export");
        view.textButtonClear.Value = Text("Clear");
        view.textEmpty.Value = Text("DrawLogEmpty");
        view.buttonBack.OnClick.AddListener(() =>
        {
            Click();
            Context.Scenes.Next(SceneType.Menu);
        });
        view.buttonCopy.OnClick.AddListener(Copy);
        view.buttonExport.OnClick.AddListener(Export);
        view.buttonClear.OnClick.AddListener(AskClear);
        view.scrollRect.OnValueChanged.AddListener(_ => ShowMoreAtTheEnd());
        Reload();
    }

    public void OnStart() { }

    // Cards for the first page; the rest follow as the list nears its end.
    private void Reload()
    {
        foreach (var entry in m_entries) entry.Node.Destroy();
        m_entries.Clear();
        m_records = Draws.Latest();
        ShowMore();
        bool any = m_records.Count > 0;
        View.textEmpty.Node.SetActive(!any);
        View.buttonCopy.Interactable = any;
        View.buttonExport.Interactable = any;
        View.buttonClear.Interactable = any;
        View.scrollRect.VerticalNormalizedPosition = 1f;
    }

    private void ShowMore()
    {
        int end = Math.Min(m_records.Count, m_entries.Count + Page);
        var resources = Context.Resources;
        for (int i = m_entries.Count; i < end; i++)
        {
            var entry = resources.CreateLayout(EntryLayout, View.content)!.GetComponent<DrawLogEntry>()!;
            entry.Show(m_records[i], PresentationName(m_records[i]));
            m_entries.Add(entry);
        }
    }

    private void ShowMoreAtTheEnd()
    {
        if (m_entries.Count < m_records.Count && View.scrollRect.VerticalNormalizedPosition <= 0.02f) ShowMore();
    }

    private string PresentationName(DrawRecord record) => Text(PresentationNames.TextId(record.Presentation));

    /// <summary>The shown draws as text, newest first, each after its time.</summary>
    public string ShownText() => string.Join("\n", m_records.Take(m_entries.Count)
        .Select(r => DrawRecordText.Time(r) + "  " + DrawRecordText.Of(r, PresentationName(r))));

    private void Copy()
    {
        Click();
        Clipboard.SetText(ShownText());
        Context.CommonLayer.ShowNotice(Text("KeptAsideCopied"));
    }

    private void Export()
    {
        Click();
        var folders = Engine.Service<UserFolders>();
        try
        {
            var path = UserFiles.Write(folders, Text("DrawLogFile"), ".csv", DrawLogFile.Csv(m_records, PresentationName));
            Context.CommonLayer.ShowNotice(string.Format(Text("KeptAsideSaved"), UserFiles.Shown(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Context.CommonLayer.ShowNotice(string.Format(Text("KeptAsideSaveFailed"), UserFiles.Folder(folders)));
            Log.Warning($"the draw log could not be exported to {UserFiles.Folder(folders)}: {e.Message}");
        }
    }

    private void AskClear()
    {
        Click();
        var question = m_question ??= MakeQuestion();
        question.SetActiveObjButtonOk(true);
        question.SetActiveObjButtonCancel(true);
        question.SetTextBody(Text("ConfirmText_ClearLog"));
        question.SetTextButtonOk(Text("Clear"));
        question.SetTextButtonCancel(Text("Cancel"));
        question.In();
    }

    private CtrlDialogCommon MakeQuestion()
    {
        var question = Context.Dialogs.CreateDialog(AppDialogManager.DialogType.Common, CanvasSystem)!.GetComponent<CtrlDialogCommon>()!;
        question.AddListenerButtonOk(() =>
        {
            Click();
            question.Out();
            Context.Save.Write(Draws.Clear, result =>
            {
                if (result == StoreWriteResult.Saved) Reload();
            });
        });
        question.AddListenerButtonCancel(() =>
        {
            Click();
            question.Out();
        });
        question.SetActive(false);
        return question;
    }
}
