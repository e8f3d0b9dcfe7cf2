using Lots.Toolkit;

namespace Lots.App.Scenes.News;

/// <summary>
/// The newscast's draw screen. Each press of the start button is a draw of its own, weighted by the items'
/// quantities, announced by a caster chosen at random; the winner's result dialog then opens.
/// </summary>
public sealed class NewsMain : SpokenLotteryBase
{
    public const string NameTextId = "Lottery_Effect_05";

    /// <summary>The value reported with each press of the start button.</summary>
    public const string AnalyticsValue = "News";

    private readonly BoundView<NewsMainView> m_view = new();

    public NewsMain() : base(AppSceneType.SceneType.News, NameTextId, AnalyticsValue) { }

    public override NewsMainView View => m_view.Value;

    public void Bind(NewsMainView view) => m_view.Give(view);

    protected override SpokenDirectingBase Presenter => View.ctrlNews;

    // Only a hand-edited document gives a template no item of which can win.
    protected override int PickWinner(LotteryClass template) =>
        LotteryMethodClass.GetRandomIndex(LotteryMethodClass.GetWeightTable(template));

    protected override void Prepare(LotteryClass template, ItemDetail winner, Color winnerColor) =>
        View.ctrlNews.SetAnnouncer(RandomSource.Range(0, 2));
}
