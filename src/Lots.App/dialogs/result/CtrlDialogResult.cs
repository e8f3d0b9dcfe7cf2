using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The result dialog: the drawn item's text on a swatch of its colour, and a copy button (Ctrl+C too) whose
/// confirmation shows for a moment in the title band. Its panel slides down from above and back up.
/// </summary>
public sealed class CtrlDialogResult : AppComponent
{
    private readonly BoundView<CtrlDialogResultView> m_view = new();
    private DialogSlide? m_slide;
    private CopiedNote? m_copied;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogResultView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the dialog is first shown.</summary>
    public void Bind(CtrlDialogResultView view) => m_view.Give(view);

    private DialogSlide Slide => m_slide ??= new DialogSlide(Node, View.objMain);

    /// <summary>Labels the close button "Close", then slides in and runs <paramref name="action"/> at the end.</summary>
    public void In(Action? action)
    {
        View.textButtonClose.Value = Context.Texts.GetTextByTargetName("Close");
        Slide.In(action);
    }

    /// <summary>Slides out, then hides the dialog.</summary>
    public void Out() => Slide.Out();

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextResult(string text) => View.textResult.Value = text;

    public void SetTextButtonClose(string text) => View.textButtonClose.Value = text;

    /// <summary>Colours the swatch, and the text on it so that it reads.</summary>
    public void SetColorResult(Color color)
    {
        View.imageResult.Color = color;
        View.textResult.Color = SwatchInk.For(color);
    }

    public void AddListenerButtonClose(Action action) => View.buttonClose.OnClick.AddListener(action);

    public void AddListenerButtonCopy(Action action) => View.buttonCopy.OnClick.AddListener(action);

    /// <summary>Shows <paramref name="note"/> in place of the title and its mark for a moment.</summary>
    public void ShowCopied(string note) => (m_copied ??= new CopiedNote(View.textTitle, View.icon.Node)).Show(note);

    public void SetActive(bool isActive) => Node.SetActive(isActive);
}
