using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Says that a stored document could not be read and was kept aside, and lets the user take its text away:
/// copied to the clipboard, or saved as a new file in the documents folder (which never replaces a file). The
/// line under the message says what became of the last try; the dialog stays open for the other offer. Its
/// panel slides down from above and back up. Keys: Ctrl+C copies, Ctrl+S saves, Escape closes.
/// </summary>
public sealed class CtrlDialogKeptAside : AppComponent
{
    public const string FileExtension = ".txt";

    // The message and file name of each document that can be kept aside, as text ids.
    private static readonly Dictionary<string, (string Message, string FileName)> m_documents = new()
    {
        [AppSaveJSON.TemplateDataKey] = ("KeptAsideTemplates", "KeptAsideTemplatesFile"),
        [AppSaveJSON.DirectionDataKey] = ("KeptAsideSettings", "KeptAsideSettingsFile"),
    };

    private readonly BoundView<CtrlDialogKeptAsideView> m_view = new();
    private DialogSlide? m_slide;
    private Offer? m_offer;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogKeptAsideView View => m_view.Value;

    /// <summary>Takes the nodes its layout made and wires its buttons; once, before the dialog is first shown.</summary>
    public void Bind(CtrlDialogKeptAsideView view)
    {
        m_view.Give(view);
        view.buttonCopy.OnClick.AddListener(() => Press(Copy));
        view.buttonSave.OnClick.AddListener(() => Press(Save));
        view.buttonClose.OnClick.AddListener(() => Press(Close));
    }

    // What Open was given: the kept text, the name its file takes, and how to say things, copy, save and click.
    private sealed record Offer(string Text, string FileName, Func<string, string> Texts, IClipboardProvider Clipboard, UserFolders Folders, Action Click);

    private Offer Given => m_offer ?? throw new InvalidOperationException("The kept-aside dialog was used before it was opened.");

    private DialogSlide Slide => m_slide ??= new DialogSlide(Node, View.body);

    /// <summary>
    /// Opens the dialog on <paramref name="canvas"/> when <paramref name="documentKey"/> was found unreadable in
    /// this run and has not been said yet (see <see cref="KeptAsideNotices"/>); gives the dialog, or none.
    /// </summary>
    public static CtrlDialogKeptAside? SayOnce(Engine engine, Node? canvas, string documentKey)
    {
        if (engine.Service<KeptAsideNotices>().TakeDue(documentKey) is not { } text) return null;
        var app = AppContext.Of(engine);
        var dialog = app.Dialogs.CreateDialog(AppDialogManager.DialogType.KeptAside, canvas)!.GetComponent<CtrlDialogKeptAside>()!;
        var texts = app.Texts;
        dialog.Open(documentKey, text, id => texts.GetTextByTargetName(id), Clipboard.Provider, engine.Service<UserFolders>(),
            app.Sound.ClickPlay);
        return dialog;
    }

    /// <summary>Shows the dialog for <paramref name="text"/>, the unreadable text of <paramref name="documentKey"/>.</summary>
    public void Open(string documentKey, string text, Func<string, string> texts, IClipboardProvider clipboard, UserFolders folders, Action click)
    {
        var (message, fileName) = m_documents[documentKey];
        m_offer = new Offer(text, texts(fileName), texts, clipboard, folders, click);
        View.textTitle.Value = texts("DialogTitle");
        View.textBody.Value = texts(message) + "\n" + texts("KeptAsideOffer");
        View.textStatus.Value = "";
        View.textButtonCopy.Value = texts("CopyToClipboard");
        View.textButtonSave.Value = texts("SaveAsFile");
        View.textButtonClose.Value = texts("Close");
        Slide.In(null);
    }

    /// <summary>Puts the kept text on the clipboard.</summary>
    public void Copy()
    {
        var offer = Given;
        offer.Clipboard.SetText(offer.Text);
        View.textStatus.Value = offer.Texts("KeptAsideCopied");
    }

    /// <summary>Writes the kept text to a new file in the documents folder and names it, or says why it could not.</summary>
    public void Save()
    {
        var offer = Given;
        var folders = offer.Folders;
        try
        {
            View.textStatus.Value = string.Format(offer.Texts("KeptAsideSaved"), folders.WriteNewFile(offer.FileName, FileExtension, offer.Text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            View.textStatus.Value = string.Format(offer.Texts("KeptAsideSaveFailed"), folders.Documents);
            Log.Warning($"the kept text could not be saved in {folders.Documents}: {e.Message}");
        }
    }

    public void Close() => Slide.Out();

    private void Press(Action action)
    {
        Given.Click();
        action();
    }

    // Only while input is on (not while a screen moves), as for a press of the buttons.
    protected override void Update()
    {
        if (EventSystem.Current is null) return;
        var input = Engine.Input;
        if (AppKeys.Copy.StruckIn(input)) Press(Copy);
        if (AppKeys.SaveText.StruckIn(input)) Press(Save);
    }
}
