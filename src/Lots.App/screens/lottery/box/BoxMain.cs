namespace Lots.App.Scenes.Box;

/// <summary>
/// The lottery box screen: the series flow with the box's presentation. Each press draws the next card of
/// the draw order; the card's back and the wall are chosen once per visit, the hand on every draw.
/// </summary>
public sealed class BoxMain : SeriesLotteryBase
{
    public CtrlBox? ctrlBox;

    protected override AppSceneType.SceneType SeriesSceneType => AppSceneType.SceneType.Box;

    protected override string NameTextId => "Lottery_Effect_03";

    protected override SeriesDirectingBase Directing => ctrlBox!;

    protected override string AnalyticsValue => "抽選箱";

    protected override bool ReportsBeforePrepare => true;

    protected override void SetTexts()
    {
        ctrlBox!.textBox!.Value = GetText(NameTextId);
        ctrlBox.textTitle!.Value = LotteryClass?.Title ?? "";
    }

    protected override void DecorateAtStart() => ctrlBox!.RandomSetDesignImage(1, 13);

    protected override void Prepare(ItemDetail item)
    {
        ctrlBox!.textCard!.Value = item.textItem;
        ctrlBox.card!.Color = FormatColor.CodeToColor(item.colorCode);
        ctrlBox.Init();
    }

    protected override void Play(Action onEnd) => ctrlBox!.BoxPlay(onEnd);
}
