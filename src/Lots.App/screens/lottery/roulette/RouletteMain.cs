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

    private readonly BoundView<RouletteMainView> m_view = new();

    public DirectionSetting? directionSetting;

    public override RouletteMainView View => m_view.Value;

    public void Bind(RouletteMainView view) => m_view.Give(view);

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();

        var view = View;
        view.textTitle.Value = LotteryClass!.Title;
        view.textButtonStart.Value = Context.Texts.GetTextByTargetName("TapStart");
        yield return CreateDialogResult();

        var ctrl = view.ctrlRoulette;
        ctrl.SetResultDialog(DialogResult);
        ctrl.Init();
        directionSetting = SetUpDirection(SceneType.Roulette, ctrl, NameTextId);
        yield return ctrl.Create(LotteryClass);

        Drawing.Disables(view.startButton);
        view.startButton.OnClick.AddListener(OnButtonStart);
        UseStartKey(view.startButton);
    }

    public override void In(Action? action) => FromRight(action);

    public override void Out(Action? action) { }

    // One press: nothing can start another draw until this one has ended.
    private void OnButtonStart()
    {
        Drawing.Value = true;
        Context.Sound.ClickPlay();
        ReportPress(AnalyticsValue);
        View.ctrlRoulette.PlayRoulette(OnDrawEnd);
    }

    private void OnDrawEnd() => Drawing.Value = false;
}
