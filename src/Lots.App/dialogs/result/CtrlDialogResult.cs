using Lots.Toolkit;

namespace Lots.App;

/// <summary>The result dialog: the drawn item's text on a swatch of its colour. Its panel slides down from above and back up.</summary>
public sealed class CtrlDialogResult : Component
{
    /// <summary>The panel that slides.</summary>
    public Node? objMain;

    public Button? buttonClose;
    public Text? textTitle;
    public Text? textResult;
    public Text? textButtonClose;
    public Image? imageResult;

    private DialogSlide? m_slide;

    private DialogSlide Slide => m_slide ??= new DialogSlide(Node, objMain!);

    /// <summary>Labels the close button "Close", then slides in and runs <paramref name="action"/> at the end.</summary>
    public void In(Action? action)
    {
        textButtonClose!.Value = AppTextManager.Instance!.GetTextByTargetName("Close");
        Slide.In(action);
    }

    /// <summary>Slides out, then hides the dialog.</summary>
    public void Out() => Slide.Out();

    public void SetTextTitle(string text) => textTitle!.Value = text;

    public void SetTextResult(string text) => textResult!.Value = text;

    public void SetTextButtonClose(string text) => textButtonClose!.Value = text;

    /// <summary>Colours the swatch, and the text on it so that it reads.</summary>
    public void SetColorResult(Color color)
    {
        imageResult!.Color = color;
        textResult!.Color = SwatchInk.For(color);
    }

    public void AddListenerButtonClose(Action action) => buttonClose!.OnClick.AddListener(action);

    public void SetActive(bool isActive) => Node.SetActive(isActive);
}
