using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The main controller of a presentation that draws a series without replacement (the lottery box, the
/// drum and the capsule machine). The whole draw order is fixed when the screen starts and at each
/// reset; each press of the start button draws the next entry, the counter shows what remains, each draw
/// fills the next history row, and after the last draw the start button resets the series.
/// A screen supplies its presentation controller and the hooks: its texts, its decorations, how it
/// prepares and plays one draw, and the value it reports.
/// </summary>
public abstract class SeriesLotteryBase : LotteryBase
{
    /// <summary>The counter's text: the "Remaining" text, a line break, the count.</summary>
    public const string CountFormat = "{0} \n {1}";

    public DirectionSetting? directionSetting;

    /// <summary>The draw list: the template's items in draw order, as many entries as the template has units.</summary>
    public List<ItemDetail> itemDetails = new();

    /// <summary>How many entries of the series are drawn, which is also the position of the next draw.</summary>
    public int index;

    /// <summary>The start handler as first added to the start button, put back on reset.</summary>
    public Action? actionStart;

    // The place, from 0, of the pull under way.
    private int m_pull;

    /// <summary>The nodes the screen's layout made.</summary>
    public abstract override SeriesLotteryView View { get; }

    /// <summary>The presentation's scene type, under which its settings are stored.</summary>
    protected abstract AppSceneType.SceneType SeriesSceneType { get; }

    /// <summary>The text id of the presentation's name, which titles the settings dialog.</summary>
    protected abstract string NameTextId { get; }

    /// <summary>The screen's presentation controller.</summary>
    protected abstract SeriesDirectingBase Directing { get; }

    /// <summary>The value reported with each press of the start button.</summary>
    protected abstract string AnalyticsValue { get; }

    /// <summary>Whether the press is reported before the presentation is prepared (the box) or after it.</summary>
    protected virtual bool ReportsBeforePrepare => false;

    /// <summary>Shows the presentation's name and the template's title.</summary>
    protected abstract void SetTexts();

    /// <summary>Decorations made once per visit, after the presentation's first start position.</summary>
    protected virtual void DecorateAtStart() { }

    /// <summary>Decorations made once per visit, once the draw list and the counter are set.</summary>
    protected virtual void DecorateWithList() { }

    /// <summary>Makes the presentation ready to show <paramref name="item"/>.</summary>
    protected abstract void Prepare(ItemDetail item);

    /// <summary>Plays one draw; <paramref name="onEnd"/> runs when it has ended.</summary>
    protected abstract void Play(Action onEnd);

    /// <summary>The number of draws in a series: the length of the draw list.</summary>
    public int SeriesLength => itemDetails.Count;

    public override void In(Action? action) => FromRight(action);

    public override void Out(Action? action) { }

    // The history's rows made a frame as the screen is built, behind the screen before: about 2 ms of rows.
    private const int HistoryRowsPerFrame = 100;

    public override IEnumerator OnAwake()
    {
        yield return base.OnAwake();

        directionSetting = SetUpDirection(SeriesSceneType, Directing, NameTextId);
        SetTexts();
        Directing.Init();
        DecorateAtStart();
        yield return CreateDialogHistory();

        GetItemDetails();
        yield return DialogHistory.CreateResultItemOverFrames(SeriesLength, HistoryRowsPerFrame);
        ShowRemaining(SeriesLength);
        index = 0;
        DecorateWithList();

        var controls = Controls;
        Drawing.Hides(controls.objButtonStart);
        Drawing.Hides(controls.objButtonResult);
        actionStart = OnButtonStart;
        controls.buttonStart.OnClick.AddListener(actionStart);
        controls.buttonResult.OnClick.AddListener(OnButtonResult);
        var history = DialogHistory;
        history.AddListenerButtonRetry(OnButtonHistoryRetry);
        history.SetTextTitle(GetText("DrawHistory"));
        history.SetTextButtonRetry(GetText("Reset"));
        history.SetTextButtonClose(GetText("Close"));
        controls.textButtonStart.Value = GetText("Start");
        controls.textButtonResult.Value = GetText("History");
        UseStartKey(controls.buttonStart);
    }

    /// <summary>A new draw order of the template, turned into items and kept as the draw list.</summary>
    public List<ItemDetail> GetItemDetails()
    {
        var template = LotteryClass ?? new LotteryClass();
        var order = LotteryMethodClass.GetRandomBoxInt(template);
        itemDetails = LotteryMethodClass.RatioSortDistinct(template.ItemDetails, order);
        return itemDetails;
    }

    /// <summary>Starts a new series: a new draw order, the full count, no history, the start position.</summary>
    public void Restart()
    {
        Context.Sound.ClickPlay();
        var controls = Controls;
        controls.buttonStart.OnClick.RemoveAllListeners();
        controls.buttonStart.OnClick.AddListener(actionStart!);
        StartFace.Show(controls.textButtonStart, controls.imageButtonStart, reset: false, Context.Texts);

        DialogHistory.ResetResult();
        Recording.Forget();
        index = 0;
        GetItemDetails();

        ShowRemaining(SeriesLength);
        Directing.Init();
        adInterstitia();
    }

    // One press, one draw: the next entry of the draw list.
    private void OnButtonStart()
    {
        if (index >= SeriesLength) return;
        Context.Sound.ClickPlay();
        Drawing.Value = true;

        var item = itemDetails[index];
        if (ReportsBeforePrepare) ReportPress(AnalyticsValue);
        Prepare(item);
        if (!ReportsBeforePrepare) ReportPress(AnalyticsValue);

        int position = index;
        m_pull = position;
        Play(() => OnDrawEnd(position));
        index++;
    }

    /// <summary>A pull is logged with its place from 1 and the series' length.</summary>
    protected override void OnOutcomeShown(IReadOnlyList<string> outcome) => Recording.Record(outcome, m_pull + 1, SeriesLength);

    private void OnDrawEnd(int position)
    {
        if (index >= SeriesLength)
        {
            var controls = Controls;
            StartFace.Show(controls.textButtonStart, controls.imageButtonStart, reset: true, Context.Texts);
            controls.buttonStart.OnClick.RemoveAllListeners();
            controls.buttonStart.OnClick.AddListener(Restart);
        }
        var item = itemDetails[position];
        DialogHistory.SetResultItem(position, item.textItem, FormatColor.CodeToColor(item.colorCode));
        ShowRemaining(SeriesLength - position - 1);
        Drawing.Value = false;
    }

    private void OnButtonResult()
    {
        Context.Sound.ClickPlay();
        adInterstitia();
        DialogHistory.In(null);
    }

    private void OnButtonHistoryRetry()
    {
        Restart();
        DialogHistory.Out();
    }

    private void ShowRemaining(int remaining) =>
        Controls.textCount.Value = string.Format(CountFormat, GetText("Remaining"), remaining);

    private SeriesControlsView Controls => View.seriesControls;

    /// <summary>The text of <paramref name="id"/> in the current language.</summary>
    protected string GetText(string id) =>
        Context.Texts.GetTextByTargetName(id, AppConst.Language.Enum.Language.Default);
}
