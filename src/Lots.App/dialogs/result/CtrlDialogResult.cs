using System.Numerics;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App;

/// <summary>
/// The result dialog: the drawn item's text on a swatch of its colour, and a copy button (Ctrl+C too) whose
/// confirmation shows for a moment in the title band. Its panel slides down from above and back up; as it
/// lands, confetti bursts behind it and the text pops in, for as long as the presentation's pace gives.
/// </summary>
public sealed class CtrlDialogResult : AppComponent
{
    private readonly BoundView<CtrlDialogResultView> m_view = new();
    private DialogSlide? m_slide;
    private CopiedNote? m_copied;
    private Bindable<Speed>? m_pace;

    /// <summary>Where the confetti is thrown from: behind the top of the card, so it flies out above and beside it.</summary>
    private static readonly Vector2 BurstFrom = new(0, 260);

    /// <summary>How small the text starts as it pops in, and the part of the celebration it takes to grow.</summary>
    private const float PopFrom = 0.3f;
    private const float PopShare = 0.5f;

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
        Celebrate();
    }

    /// <summary>Slides out, then hides the dialog.</summary>
    public void Out()
    {
        View.confetti.Stop();
        Slide.Out();
    }

    /// <summary>Celebrates each result at the pace of <paramref name="pace"/> (normal until given one).</summary>
    public void FollowPace(Bindable<Speed> pace) => m_pace = pace;

    // Once the panel has landed: the burst behind it, and the text growing to its size with a little overshoot.
    private void Celebrate()
    {
        float seconds = CelebrationPace.Seconds(m_pace?.Value ?? Speed.Normal);
        var text = View.textResult.Node;
        text.KillTweens();
        text.LocalScale = new Vector3(PopFrom, PopFrom, 1f);
        new Sequence()
            .SetTarget(text)
            .AppendInterval(DialogSlide.Seconds)
            .AppendCallback(() => View.confetti.Play(BurstFrom, seconds))
            .Append(text.TweenScale(Vector3.One, seconds * PopShare).SetEase(Ease.OutBack));
    }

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
