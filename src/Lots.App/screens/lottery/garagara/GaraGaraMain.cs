namespace Lots.App.Scenes.GaraGara;

/// <summary>
/// The lottery drum screen: the series flow with the drum's presentation. Each press draws the next ball of
/// the draw order; the board above the drum names the presentation, the stand shows the template's title.
/// </summary>
public sealed class GaraGaraMain : SeriesLotteryBase
{
    public CtrlGaraGara? ctrlGara;

    /// <summary>The presentation's name on the board above the drum.</summary>
    public Toolkit.Text? textTitle;

    protected override AppSceneType.SceneType SeriesSceneType => AppSceneType.SceneType.GaraGara;

    protected override string NameTextId => "Lottery_Effect_06";

    protected override SeriesDirectingBase Directing => ctrlGara!;

    protected override string AnalyticsValue => "ガラガラポン";

    protected override void SetTexts()
    {
        textTitle!.Value = GetText(NameTextId);
        ctrlGara!.textTitle!.Value = LotteryClass?.Title ?? "";
    }

    protected override void Prepare(ItemDetail item)
    {
        var ctrl = ctrlGara!;
        ctrl.Init();
        ctrl.imageBall!.Color = FormatColor.CodeToColor(item.colorCode);
        ctrl.textContent!.Value = item.textItem;
    }

    protected override void Play(Action onEnd) => ctrlGara!.AnimationPlay(onEnd);
}
