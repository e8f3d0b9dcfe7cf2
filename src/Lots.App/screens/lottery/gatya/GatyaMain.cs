using Lots.Toolkit;

namespace Lots.App.Scenes.Gatya;

/// <summary>
/// The capsule machine screen: the series flow with the machine's presentation. Each press draws the next
/// capsule of the draw order; the featured prize, the card and banner design and the signboard's colour are
/// chosen once per visit.
/// </summary>
public sealed class GatyaMain : SeriesLotteryBase
{
    private readonly BoundView<GatyaMainView> m_view = new();

    public override GatyaMainView View => m_view.Value;

    public void Bind(GatyaMainView view) => m_view.Give(view);

    protected override AppSceneType.SceneType SeriesSceneType => AppSceneType.SceneType.Gatya;

    protected override string NameTextId => "Lottery_Effect_07";

    protected override SeriesDirectingBase Directing => View.ctrlGatya;

    protected override string AnalyticsValue => "ガチャ";

    protected override void SetTexts()
    {
        var gatya = View.ctrlGatya.View;
        gatya.textGatya.Value = GetText(NameTextId);
        gatya.textTitle.Value = LotteryClass?.Title ?? "";
    }

    protected override void DecorateWithList()
    {
        var ctrl = View.ctrlGatya;
        ctrl.RandomSetImage();
        ctrl.RandomSetDesignImage(1, 12);
        ctrl.SetColorSignboardRandom();
    }

    protected override void Prepare(ItemDetail item)
    {
        var ctrl = View.ctrlGatya;
        var colour = FormatColor.CodeToColor(item.colorCode);
        ctrl.View.capsuleUnder.Color = colour;
        ctrl.View.imageMask.Color = colour;
        ctrl.View.textItem.Value = item.textItem;
        ctrl.Init();
    }

    protected override void Play(Action onEnd) => View.ctrlGatya.PlayGatya(onEnd);
}
