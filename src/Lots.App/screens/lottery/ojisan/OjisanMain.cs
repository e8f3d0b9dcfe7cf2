using System.Collections;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.Ojisan;

/// <summary>
/// The hermit's draw screen. Each press of the start button is a draw of its own: the distinct draw order
/// of the template gives the winner and one other candidate, and the hermit presents both before he names
/// the winner, whose result dialog then opens.
/// </summary>
public sealed class OjisanMain : LotteryBase
{
    public const string NameTextId = "Lottery_Effect_04";

    /// <summary>The value reported with each press of the start button.</summary>
    public const string AnalyticsValue = "仙人おじさん";

    public CtrlOjisan? ctrlOjisan;
    public Button? buttonStart;
    public Text? textButtonStart;

    /// <summary>The node shown to offer the start button, hidden while the hermit speaks.</summary>
    public Node? objButtonStart;

    /// <summary>This presentation's stored settings (scene type Ojisan).</summary>
    public DirectionSetting? directionSetting;

    public override void In(Action? action) => FromRight(action);

    /// <summary>Never called; the screen has no exit of its own.</summary>
    public override void Out(Action? action) => throw new NotSupportedException();

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();
        yield return CreateDialogResult();
        var ctrl = ctrlOjisan!;
        ctrl.SetResultDialog(DialogResult);
        directionSetting = SetUpDirection(SceneType.Ojisan, ctrl, NameTextId);

        ctrl.Init();
        SetUpStartButton(buttonStart!, textButtonStart!, OnButtonStart);
    }

    private void OnButtonStart()
    {
        var template = LotteryClass!;
        var order = LotteryMethodClass.GetDistinctOrder(LotteryMethodClass.GetRandomBoxInt(template));
        // Only a hand-edited document gives a template with fewer than two items or none that can win:
        // then nothing starts; with one that can win, the other tablet shows an item that cannot.
        if (order.Length == 0 || template.ItemDetails.Count < 2) return;
        int otherIndex = order.Length > 1 ? order[1] : (order[0] == 0 ? 1 : 0);

        AppSoundManager.Instance!.ClickPlay();
        SetDrawing(objButtonStart!, true);

        var winner = template.ItemDetails[order[0]];
        var other = template.ItemDetails[otherIndex];
        var ctrl = ctrlOjisan!;
        var winnerColor = FormatColor.CodeToColor(winner.colorCode);

        ctrl.SetTextTitle(template.Title);
        ctrl.SetColorCard(winnerColor);
        ctrl.SetTextItem(winner.textItem);

        int hit = RandomSource.Range(0, 2);
        ctrl.hitIdx = hit;
        ctrl.SetColorTablet(hit, winnerColor);
        ctrl.SetTextItemArray(hit, winner.textItem);
        ctrl.SetColorTablet(1 - hit, FormatColor.CodeToColor(other.colorCode));
        ctrl.SetTextItemArray(1 - hit, other.textItem);

        SetResult(winner.textItem, winnerColor);
        ctrl.Init();
        AnalyticsManager.AnalyticsEventsUserEvent(AnalyticsManager.UserEventGroup, "select_lottery", AnalyticsValue);
        ctrl.Play(OnDrawEnd);
    }

    private void OnDrawEnd() => SetDrawing(objButtonStart!, false);
}
