using System.Collections;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.News;

/// <summary>
/// The newscast's draw screen. Each press of the start button is a draw of its own, weighted by the items'
/// quantities, announced by a caster chosen at random; the winner's result dialog then opens.
/// </summary>
public sealed class NewsMain : LotteryBase
{
    public const string NameTextId = "Lottery_Effect_05";

    /// <summary>The value reported with each press of the start button.</summary>
    public const string AnalyticsValue = "News";

    public CtrlNews? ctrlNews;
    public Button? buttonStart;
    public Text? textButtonStart;

    /// <summary>The node shown to offer the start button, hidden while the news runs.</summary>
    public Node? objButtonStart;

    /// <summary>This presentation's stored settings (scene type News).</summary>
    public DirectionSetting? directionSetting;

    public override void In(Action? action) => FromRight(action);

    /// <summary>Never called; the screen has no exit of its own.</summary>
    public override void Out(Action? action) => throw new NotSupportedException();

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();
        yield return CreateDialogResult();
        var ctrl = ctrlNews!;
        ctrl.SetResultDialog(DialogResult);
        directionSetting = SetUpDirection(SceneType.News, ctrl, NameTextId);

        ctrl.Init();
        SetUpStartButton(buttonStart!, textButtonStart!, OnButtonStart);
    }

    private void OnButtonStart()
    {
        var template = LotteryClass!;
        int pick = LotteryMethodClass.GetRandomIndex(LotteryMethodClass.GetWeightTable(template));
        // Only a hand-edited document gives a template no item of which can win: nothing starts.
        if (pick < 0) return;

        AppSoundManager.Instance!.ClickPlay();
        var ctrl = ctrlNews!;
        ctrl.Init();
        SetDrawing(objButtonStart!, true);

        var winner = template.ItemDetails[pick];
        var winnerColor = FormatColor.CodeToColor(winner.colorCode);
        ctrl.SetTextTitle(template.Title);
        ctrl.SetColorCard(winnerColor);
        ctrl.SetTextItem(winner.textItem);
        ctrl.SetAnnouncer(RandomSource.Range(0, 2));

        SetResult(winner.textItem, winnerColor);
        AnalyticsManager.AnalyticsEventsUserEvent(AnalyticsManager.UserEventGroup, "select_lottery", AnalyticsValue);
        ctrl.Play(OnDrawEnd);
    }

    private void OnDrawEnd() => SetDrawing(objButtonStart!, false);
}
