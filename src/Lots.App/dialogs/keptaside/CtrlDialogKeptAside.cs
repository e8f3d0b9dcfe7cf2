using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Says that a stored document could not be read and was kept aside, and lets the user take its text away:
/// copied to the clipboard, or saved as a new file in the documents folder (which never replaces a file). The
/// line under the message says what became of the last try; the dialog stays open for the other offer. Its
/// panel slides down from above and back up. Keys: Ctrl+C copies, Ctrl+S saves, Escape closes.
/// </summary>
public sealed class CtrlDialogKeptAside : Component
{
    public const string FileExtension = ".txt";

    public Text? textTitle;
    public Text? textBody;

    /// <summary>What became of the last copy or save; empty until one is tried.</summary>
    public Text? textStatus;

    public Button? buttonCopy;
    public Button? buttonSave;
    public Button? buttonClose;
    public Text? textButtonCopy;
    public Text? textButtonSave;
    public Text? textButtonClose;

    /// <summary>The panel that slides in and out.</summary>
    public Node? body;

    // The message and file name of each document that can be kept aside, as text ids.
    private static readonly Dictionary<string, (string Message, string FileName)> m_documents = new()
    {
        [AppSaveJSON.TemplateDataKey] = ("KeptAsideTemplates", "KeptAsideTemplatesFile"),
        [AppSaveJSON.DirectionDataKey] = ("KeptAsideSettings", "KeptAsideSettingsFile"),
    };

    private DialogSlide? m_slide;
    private string m_text = "";
    private string m_fileName = "";
    private Func<string, string>? m_texts;
    private IClipboardProvider? m_clipboard;
    private UserFolders? m_folders;
    private Action? m_click;

    /// <summary>
    /// Opens the dialog on <paramref name="canvas"/> when <paramref name="documentKey"/> was found unreadable in
    /// this run and has not been said yet (see <see cref="KeptAsideNotices"/>); gives the dialog, or none.
    /// </summary>
    public static CtrlDialogKeptAside? SayOnce(Engine engine, Node? canvas, string documentKey)
    {
        if (engine.Service<KeptAsideNotices>().TakeDue(documentKey) is not { } text) return null;
        var dialog = AppDialogManager.Instance!.CreateDialog(AppDialogManager.DialogType.KeptAside, canvas)!.GetComponent<CtrlDialogKeptAside>()!;
        var texts = AppTextManager.Instance!;
        dialog.Open(documentKey, text, id => texts.GetTextByTargetName(id), Clipboard.Provider, engine.Service<UserFolders>(),
            AppSoundManager.Instance!.ClickPlay);
        return dialog;
    }

    /// <summary>Shows the dialog for <paramref name="text"/>, the unreadable text of <paramref name="documentKey"/>.</summary>
    public void Open(string documentKey, string text, Func<string, string> texts, IClipboardProvider clipboard, UserFolders folders, Action click)
    {
        var (message, fileName) = m_documents[documentKey];
        (m_text, m_texts, m_clipboard, m_folders, m_click) = (text, texts, clipboard, folders, click);
        m_fileName = texts(fileName);
        textTitle!.Value = texts("DialogTitle");
        textBody!.Value = texts(message) + "\n" + texts("KeptAsideOffer");
        textStatus!.Value = "";
        textButtonCopy!.Value = texts("CopyToClipboard");
        textButtonSave!.Value = texts("SaveAsFile");
        textButtonClose!.Value = texts("Close");
        (m_slide ??= new DialogSlide(Node, body!)).In(null);
    }

    protected override void Awake()
    {
        buttonCopy!.OnClick.AddListener(() => Press(Copy));
        buttonSave!.OnClick.AddListener(() => Press(Save));
        buttonClose!.OnClick.AddListener(() => Press(Close));
    }

    /// <summary>Puts the kept text on the clipboard.</summary>
    public void Copy()
    {
        m_clipboard!.SetText(m_text);
        textStatus!.Value = m_texts!("KeptAsideCopied");
    }

    /// <summary>Writes the kept text to a new file in the documents folder and names it, or says why it could not.</summary>
    public void Save()
    {
        var folders = m_folders!;
        try
        {
            textStatus!.Value = string.Format(m_texts!("KeptAsideSaved"), folders.WriteNewFile(m_fileName, FileExtension, m_text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            textStatus!.Value = string.Format(m_texts!("KeptAsideSaveFailed"), folders.Documents);
            Log.Warning($"the kept text could not be saved in {folders.Documents}: {e.Message}");
        }
    }

    public void Close() => m_slide!.Out();

    private void Press(Action action)
    {
        m_click!();
        action();
    }

    // Only while input is on (not while a screen moves), as for a press of the buttons.
    protected override void Update()
    {
        if (EventSystem.Current is null) return;
        foreach (var (key, mods) in Engine.Input.KeyPresses)
        {
            if (mods != KeyModifiers.Control) continue;
            if (key == Key.C) Press(Copy);
            else if (key == Key.S) Press(Save);
        }
    }
}
