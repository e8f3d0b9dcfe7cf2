using System.Collections;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.Roulette;

/// <summary>
/// The roulette screen's main controller: builds the wheel from the template, and draws one item per press of
/// the start button, from the whole template every time. The start button and the settings wait until the draw has ended.
/// </summary>
public sealed class RouletteMain : LotteryBase
{
    /// <summary>The presentation's name in the text table.</summary>
    public const string NameTextId = "Lottery_Effect_01";

    /// <summary>The value reported with each press of the start button.</summary>
    public const string AnalyticsValue = "ルーレット";

    public CtrlRoulette? ctrlRoulette;
    public Button? startButton;
    public Text? textTitle;
    public Text? textButtonStart;
    public DirectionSetting? directionSetting;

    private Action? m_onDrawEnd;

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();

        jsonCreate = new JsonCreate();
        textTitle!.Value = LotteryClass!.Title;
        textButtonStart!.Value = AppTextManager.Instance!.GetTextByTargetName("TapStart");
        yield return CreateDialogResult();

        var ctrl = ctrlRoulette!;
        ctrl.SetResultDialog(DialogResult);
        ctrl.Init();
        directionSetting = SetUpDirection(SceneType.Roulette, ctrl, NameTextId);
        yield return ctrl.Create(LotteryClass);

        m_onDrawEnd = OnDrawEnd;
        startButton!.OnClick.AddListener(OnButtonStart);
        UseStartKey(startButton);
    }

    public override void In(Action? action) => FromRight(action);

    public override void Out(Action? action) { }

    // One press: nothing can start another draw until this one has ended.
    private void OnButtonStart()
    {
        startButton!.Interactable = false;
        AppSoundManager.Instance!.ClickPlay();
        SetMaskCommonButton(true);
        AnalyticsManager.AnalyticsEventsUserEvent(AnalyticsManager.UserEventGroup, "select_lottery", AnalyticsValue);
        ctrlRoulette!.PlayRoulette(m_onDrawEnd);
    }

    private void OnDrawEnd()
    {
        startButton!.Interactable = true;
        SetMaskCommonButton(false);
    }
}
