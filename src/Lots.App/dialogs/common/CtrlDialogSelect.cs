using System.Numerics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App;

/// <summary>
/// The choice of presentation: seven buttons, one per presentation, and an eighth for one drawn at
/// random. Its panel slides down from above the screen and back up.
/// </summary>
public sealed class CtrlDialogSelect : AppComponent
{
    public const int ButtonCount = 8;
    public const float SlideSeconds = 0.3f;

    /// <summary>Where the panel waits above the screen.</summary>
    public static readonly Vector3 Above = new(0, 1500, 0);

    /// <summary>The presentation of buttons 0 to 6; button 7 draws one of them (<see cref="RandomLotteryType"/>).</summary>
    public static readonly SceneType[] LotteryTypes =
        [SceneType.Roulette, SceneType.Ranking, SceneType.Box, SceneType.Ojisan, SceneType.News, SceneType.GaraGara, SceneType.Gatya];

    /// <summary>The caption text ids of buttons 0 to 7.</summary>
    public static readonly string[] ButtonTextIds =
        ["Lottery_Effect_01", "Lottery_Effect_02", "Lottery_Effect_03", "Lottery_Effect_04", "Lottery_Effect_05", "Lottery_Effect_06", "Lottery_Effect_07", "Lottery_Effect_08"];

    private readonly BoundView<CtrlDialogSelectView> m_view = new();
    private Action? m_showAbove;
    private Action? m_hide;

    /// <summary>
    /// A presentation drawn uniformly from the seven: r from 0 to 6, where 0 is the roulette and r from 1 to 6
    /// the scene type r + 8 (ranking to capsule machine). The one on screen may come again.
    /// </summary>
    public static SceneType RandomLotteryType()
    {
        int r = RandomSource.Range(0, 7);
        return r == 0 ? SceneType.Roulette : (SceneType)(r + 8);
    }

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogSelectView View => m_view.Value;

    /// <summary>Takes the nodes its layout made and fills their texts, once, in the language current then.</summary>
    public void Bind(CtrlDialogSelectView view)
    {
        m_view.Give(view);
        var texts = Context.Texts;
        view.textTitle.Value = texts.GetTextByTargetName("ConfirmText_Lottery");
        view.textLotteryType1.Value = texts.GetTextByTargetName("LotteryType1");
        view.textLotteryType2.Value = texts.GetTextByTargetName("LotteryType2");
        view.textLotteryType3.Value = texts.GetTextByTargetName("LotteryType3");
        view.textLotteryType4.Value = texts.GetTextByTargetName("LotteryType4");
        for (int i = 0; i < ButtonCount; i++)
            view.textButtons[i].Value = texts.GetTextByTargetName(ButtonTextIds[i]);
    }

    /// <summary>Shows the dialog with its panel sliding down from above the screen in 0.3 s.</summary>
    public void In()
    {
        DialogPresses.WhileComing(Node, SlideSeconds);
        new Sequence()
            .SetTarget(Node)
            .OnStart(m_showAbove ??= ShowAbove)
            .Append(View.body.TweenLocalMove(Vector3.Zero, SlideSeconds));
    }

    /// <summary>Slides the panel up out of the screen in 0.3 s, then hides the dialog.</summary>
    public void Out()
    {
        DialogPresses.AfterClosing(Node);
        new Sequence()
            .SetTarget(Node)
            .Append(View.body.TweenLocalMove(Above, SlideSeconds))
            .AppendCallback(m_hide ??= Hide);
    }

    /// <summary>Adds a click handler to the button at <paramref name="index"/>, 0 to 7.</summary>
    public void AddListenerButtons(int index, Action action) => View.buttons[index].OnClick.AddListener(action);

    public void AddListenerButtonClose(Action action) => View.buttonClose.OnClick.AddListener(action);

    /// <summary>Removes every handler of the eight presentation buttons; the close button keeps its own.</summary>
    public void RemoveAllAllListenersButtons()
    {
        for (int i = 0; i < ButtonCount; i++) View.buttons[i].OnClick.RemoveAllListeners();
    }

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    private void ShowAbove()
    {
        View.body.LocalPosition = Above;
        SetActive(true);
    }

    private void Hide() => SetActive(false);
}
