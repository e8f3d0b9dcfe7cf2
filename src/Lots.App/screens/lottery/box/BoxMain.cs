using Lots.Toolkit;

namespace Lots.App.Scenes.Box;

/// <summary>
/// The lottery box screen: the series flow with the box's presentation. Each press draws the next card of
/// the draw order; the card's back and the wall are chosen once per visit, the hand on every draw.
/// </summary>
public sealed class BoxMain : SeriesLotteryBase
{
    private readonly BoundView<BoxMainView> m_view = new();

    public override BoxMainView View => m_view.Value;

    public void Bind(BoxMainView view) => m_view.Give(view);

    protected override AppSceneType.SceneType SeriesSceneType => AppSceneType.SceneType.Box;

    protected override string NameTextId => "Lottery_Effect_03";

    protected override SeriesDirectingBase Directing => View.ctrlBox;

    protected override string AnalyticsValue => "抽選箱";

    protected override bool ReportsBeforePrepare => true;

    protected override void SetTexts()
    {
        var box = View.ctrlBox.View;
        box.textBox.Value = GetText(NameTextId);
        box.textTitle.Value = LotteryClass?.Title ?? "";
    }

    protected override void DecorateAtStart() => View.ctrlBox.RandomSetDesignImage(1, 13);

    protected override void Prepare(ItemDetail item)
    {
        View.ctrlBox.View.textCard.Value = item.textItem;
        View.ctrlBox.View.card.Color = FormatColor.CodeToColor(item.colorCode);
        View.ctrlBox.Init();
    }

    protected override void Play(Action onEnd) => View.ctrlBox.BoxPlay(onEnd);
}
