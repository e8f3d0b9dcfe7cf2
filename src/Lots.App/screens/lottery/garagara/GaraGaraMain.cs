using Lots.Toolkit;

namespace Lots.App.Scenes.GaraGara;

/// <summary>
/// The lottery drum screen: the series flow with the drum's presentation. Each press draws the next ball of
/// the draw order; the board above the drum names the presentation, the stand shows the template's title.
/// </summary>
public sealed class GaraGaraMain : SeriesLotteryBase
{
    private readonly BoundView<GaraGaraMainView> m_view = new();

    public override GaraGaraMainView View => m_view.Value;

    public void Bind(GaraGaraMainView view) => m_view.Give(view);

    protected override AppSceneType.SceneType SeriesSceneType => AppSceneType.SceneType.GaraGara;

    protected override string NameTextId => "Lottery_Effect_06";

    protected override SeriesDirectingBase Directing => View.ctrlGara;

    protected override string AnalyticsValue => "ガラガラポン";

    protected override void SetTexts()
    {
        View.textTitle.Value = GetText(NameTextId);
        View.ctrlGara.View.textTitle.Value = LotteryClass?.Title ?? "";
    }

    protected override void Prepare(ItemDetail item)
    {
        var ctrl = View.ctrlGara;
        ctrl.Init();
        ctrl.View.imageBall.Color = FormatColor.CodeToColor(item.colorCode);
        ctrl.View.textContent.Value = item.textItem;
    }

    protected override void Play(Action onEnd) => View.ctrlGara.AnimationPlay(onEnd);
}
