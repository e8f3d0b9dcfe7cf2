using System.Collections;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.Ranking;

/// <summary>
/// The ranking screen's main controller: one row per item, and a start button that runs the whole ranking,
/// then reads "Reset" and clears the list for the next run. Once the order is revealed, a copy button beside it (and
/// Ctrl+C) puts the order on the clipboard, said for a moment in place of the presentation's name.
/// </summary>
public sealed class RankingMain : LotteryBase
{
    /// <summary>The presentation's name in the text table.</summary>
    public const string NameTextId = "Lottery_Effect_02";

    /// <summary>The value reported with each press of the start button, start or reset.</summary>
    public const string AnalyticsValue = "ランキング";

    private readonly BoundView<RankingMainView> m_view = new();

    /// <summary>The rows in rank order: row 0 is rank 1.</summary>
    public List<RankingItem> rankingItems = new();

    public DirectionSetting? directionSetting;

    /// <summary>The start handler as added to the start button.</summary>
    public Action? actionButtonStart;

    // True when the next press starts a run, false when it resets the list.
    private bool isStart;

    private CopiedNote? m_copied;

    public override RankingMainView View => m_view.Value;

    public void Bind(RankingMainView view) => m_view.Give(view);

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();

        var view = View;
        var texts = Context.Texts;
        view.textRanking.Value = texts.GetTextByTargetName(NameTextId);
        var ctrl = view.ctrlRanking;
        directionSetting = SetUpDirection(SceneType.Ranking, ctrl, NameTextId);
        ctrl.SetLotteryClass(LotteryClass!);
        rankingItems = new List<RankingItem>();
        yield return CreateItem();

        ctrl.SetRankingItems(rankingItems);
        view.ctrlTop.View.textTitle.Value = LotteryClass!.Title;
        view.textButtonStart.Value = texts.GetTextByTargetName("Start");
        isStart = true;
        Drawing.Hides(view.objButtonStart);
        actionButtonStart = OnButtonStart;
        view.buttonStart.OnClick.AddListener(actionButtonStart);
        UseStartKey(view.buttonStart);
        view.buttonCopy.OnClick.AddListener(() => CopyShown((m_copied ??= new CopiedNote(View.textRanking)).Show));
    }

    /// <summary>Scrolls the list to the top, then slides the screen in.</summary>
    public override void In(Action? action)
    {
        View.scrollRect.VerticalNormalizedPosition = 1f;
        FromRight(action);
    }

    public override void Out(Action? action) { }

    /// <summary>Makes one row per item under the view's content, numbered from 1, empty and without colour.</summary>
    public IEnumerator CreateItem()
    {
        var resources = Context.Resources;
        var items = LotteryClass!.ItemDetails;
        for (int i = 0; i < items.Count; i++)
        {
            var row = resources.CreateLayout(RankingItemLayout.Path, View.content)!.GetComponent<RankingItem>()!;
            rankingItems.Add(row);
            row.SetTextRank(CtrlRanking.RankText(i + 1));
            row.SetColor(Color.Clear);
            row.SetTextContent("");
            RankingItemLayout.SetMedal(row, i + 1);
        }
        yield break;
    }

    // Every press is reported, start or reset; a run hides the button until it has ended.
    private void OnButtonStart()
    {
        ReportPress(AnalyticsValue);
        Context.Sound.ClickPlay();
        bool start = isStart;
        isStart = !isStart;
        var view = View;
        var texts = Context.Texts;
        if (start)
        {
            Drawing.Value = true;
            StartFace.Show(view.textButtonStart, view.imageButtonStart, reset: true, texts);
            view.ctrlRanking.PlayRanking(OnRunEnd);
            return;
        }
        view.objButtonCopy.SetActive(false);
        view.ctrlRanking.StartRoutine(view.ctrlRanking.ResetContent());
        adInterstitia();
        StartFace.Show(view.textButtonStart, view.imageButtonStart, reset: false, texts);
    }

    private void OnRunEnd() => Drawing.Value = false;

    /// <summary>The order is logged and can be copied.</summary>
    protected override void OnOutcomeShown(IReadOnlyList<string> outcome)
    {
        base.OnOutcomeShown(outcome);
        View.objButtonCopy.SetActive(true);
    }
}
