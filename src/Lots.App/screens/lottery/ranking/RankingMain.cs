using System.Collections;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Scenes.Ranking;

/// <summary>
/// The ranking screen's main controller: one row per item, and a start button that runs the whole ranking,
/// then reads "Reset" and clears the list for the next run.
/// </summary>
public sealed class RankingMain : LotteryBase
{
    /// <summary>The presentation's name in the text table.</summary>
    public const string NameTextId = "Lottery_Effect_02";

    /// <summary>The value reported with each press of the start button, start or reset.</summary>
    public const string AnalyticsValue = "ランキング";

    /// <summary>The node the rows are made under.</summary>
    public Node? content;

    public ScrollRect? scrollRect;
    public CtrlTop? ctrlTop;
    public CtrlRanking? ctrlRanking;
    public Button? buttonStart;
    public Node? objButtonStart;
    public Text? textButtonStart;

    /// <summary>Shows the presentation's name.</summary>
    public Text? textRanking;

    /// <summary>The rows in rank order: row 0 is rank 1.</summary>
    public List<RankingItem> rankingItems = new();

    public DirectionSetting? directionSetting;

    /// <summary>The start handler as added to the start button.</summary>
    public Action? actionButtonStart;

    // True when the next press starts a run, false when it resets the list.
    private bool isStart;

    private Action? m_onRunEnd;

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();

        jsonCreate = new JsonCreate();
        var texts = AppTextManager.Instance!;
        textRanking!.Value = texts.GetTextByTargetName(NameTextId);
        var ctrl = ctrlRanking!;
        directionSetting = SetUpDirection(SceneType.Ranking, ctrl, NameTextId);
        ctrl.SetLotteryClass(LotteryClass!);
        rankingItems = new List<RankingItem>();
        yield return CreateItem();

        ctrl.SetRankingItems(rankingItems);
        ctrlTop!.textTitle!.Value = LotteryClass!.Title;
        textButtonStart!.Value = texts.GetTextByTargetName("Start");
        isStart = true;
        m_onRunEnd = OnRunEnd;
        actionButtonStart = OnButtonStart;
        buttonStart!.OnClick.AddListener(actionButtonStart);
        UseStartKey(buttonStart);
    }

    /// <summary>Scrolls the list to the top, then slides the screen in.</summary>
    public override void In(Action? action)
    {
        scrollRect!.VerticalNormalizedPosition = 1f;
        FromRight(action);
    }

    public override void Out(Action? action) { }

    /// <summary>Makes one row per item under <see cref="content"/>, numbered from 1, empty and without colour.</summary>
    public IEnumerator CreateItem()
    {
        var resources = AppResourceManager.Instance!;
        var items = LotteryClass!.ItemDetails;
        for (int i = 0; i < items.Count; i++)
        {
            var row = resources.CreateLayout(RankingItemLayout.Path, content)!.GetComponent<RankingItem>()!;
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
        AnalyticsManager.AnalyticsEventsUserEvent(AnalyticsManager.UserEventGroup, "select_lottery", AnalyticsValue);
        AppSoundManager.Instance!.ClickPlay();
        bool start = isStart;
        isStart = !isStart;
        var texts = AppTextManager.Instance!;
        if (start)
        {
            SetDrawing(objButtonStart!, true);
            textButtonStart!.Value = texts.GetTextByTargetName("Reset");
            ctrlRanking!.PlayRanking(m_onRunEnd);
            return;
        }
        ctrlRanking!.StartRoutine(ctrlRanking.ResetContent());
        adInterstitia();
        textButtonStart!.Value = texts.GetTextByTargetName("Start");
    }

    private void OnRunEnd()
    {
        SetDrawing(objButtonStart!, false);
    }
}
