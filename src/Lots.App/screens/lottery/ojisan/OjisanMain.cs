using Lots.Toolkit;

namespace Lots.App.Scenes.Ojisan;

/// <summary>
/// The hermit's draw screen. Each press of the start button is a draw of its own: the distinct draw order
/// of the template gives the winner and one other candidate, and the hermit presents both before he names
/// the winner, whose result dialog then opens.
/// </summary>
public sealed class OjisanMain : SpokenLotteryBase
{
    public const string NameTextId = "Lottery_Effect_04";

    /// <summary>The value reported with each press of the start button.</summary>
    public const string AnalyticsValue = "仙人おじさん";

    private readonly BoundView<OjisanMainView> m_view = new();

    // The other candidate of the draw under way, on the tablet that does not win.
    private int m_otherIndex;

    public OjisanMain() : base(AppSceneType.SceneType.Ojisan, NameTextId, AnalyticsValue) { }

    public override OjisanMainView View => m_view.Value;

    public void Bind(OjisanMainView view) => m_view.Give(view);

    protected override SpokenDirectingBase Presenter => View.ctrlOjisan;

    protected override int PickWinner(LotteryClass template)
    {
        var order = LotteryMethodClass.GetDistinctOrder(LotteryMethodClass.GetRandomBoxInt(template));
        // Only a hand-edited document gives a template with fewer than two items or none that can win:
        // then nothing starts; with one that can win, the other tablet shows an item that cannot.
        if (order.Length == 0 || template.ItemDetails.Count < 2) return -1;
        m_otherIndex = order.Length > 1 ? order[1] : (order[0] == 0 ? 1 : 0);
        return order[0];
    }

    // The winner goes on a tablet drawn at random, the other candidate on the other one.
    protected override void Prepare(LotteryClass template, ItemDetail winner, Color winnerColor)
    {
        var ctrl = View.ctrlOjisan;
        var other = template.ItemDetails[m_otherIndex];
        int hit = RandomSource.Range(0, 2);
        ctrl.hitIdx = hit;
        ctrl.SetColorTablet(hit, winnerColor);
        ctrl.SetTextItemArray(hit, winner.textItem);
        ctrl.SetColorTablet(1 - hit, FormatColor.CodeToColor(other.colorCode));
        ctrl.SetTextItemArray(1 - hit, other.textItem);
    }
}
