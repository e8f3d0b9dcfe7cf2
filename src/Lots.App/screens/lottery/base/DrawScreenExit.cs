using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App;

/// <summary>
/// The ways out of a draw screen: back to the template list, or to another presentation of the same
/// template from the choice dialog. The screen slides out to the left before the move. The press's click and
/// whatever else it does come only with a move the scene manager takes: a second leaving press while the
/// screen slides out does nothing.
/// </summary>
public sealed class DrawScreenExit
{
    private readonly ScreenSlide m_slide;

    private AppContext Context { get; }

    public DrawScreenExit(AppContext context, ScreenSlide slide)
    {
        Context = context;
        m_slide = slide;
    }

    /// <summary>Moves to <paramref name="target"/> with <paramref name="args"/>; <paramref name="pressed"/> runs as the slide begins.</summary>
    public void Leave(SceneType target, Dictionary<string, object>? args, Action pressed) =>
        Context.Scenes.Next(target, args, moveOn =>
        {
            Context.Sound.ClickPlay();
            pressed();
            m_slide.ToLeft(moveOn);
        });

    /// <summary>
    /// Wires the choice dialog: buttons 0 to 6 open their presentation and the last one a presentation drawn
    /// at random, each with <paramref name="template"/>; a press hides the dialog at once.
    /// </summary>
    public void WireChoice(CtrlDialogSelect select, LotteryClass template)
    {
        var args = new Dictionary<string, object> { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template };
        var types = CtrlDialogSelect.LotteryTypes;
        for (int i = 0; i < types.Length; i++)
        {
            var type = types[i];
            select.AddListenerButtons(i, () => Leave(type, args, () => select.SetActive(false)));
        }
        select.AddListenerButtons(types.Length, () => Leave(CtrlDialogSelect.RandomLotteryType(), args, () => select.SetActive(false)));
    }
}
