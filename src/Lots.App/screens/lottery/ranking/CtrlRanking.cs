using System.Collections;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Scenes.Ranking;

/// <summary>
/// The ranking's presentation: puts every item of the template into a weighted random order and reveals it
/// from the last rank up. Ranks 11 and beyond show at once; ranks 10 to 4, then 3 and 2, then 1 are revealed
/// in three stages of growing suspense, each row first flickering through the item texts with the draw sound,
/// each stage waiting for the previous result sound to end. The first three ranks are honoured as they are
/// revealed, and first place's reveal throws confetti over the board.
/// </summary>
public sealed class CtrlRanking : DirectingBase
{
    /// <summary>The colour of a revealed item's text.</summary>
    public static readonly Color RevealColor = new(1f, 0.9216f, 0.0157f, 1f);

    /// <summary>The colour of a row's text while it flickers.</summary>
    public static readonly Color FlickerColor = Color.White;

    /// <summary>Ranks from this one on (counted from 1) show at once.</summary>
    public const int FirstShownAtOnce = 11;

    private readonly BoundView<CtrlRankingView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlRankingView View => m_view.Value;

    public void Bind(CtrlRankingView view) => m_view.Give(view);

    public List<RankingItem> rankingItems = new();
    public LotteryClass? lotteryClass;

    /// <summary>The row to reveal next (row 0 is rank 1); counts down.</summary>
    public int index;

    public float delay10_4;
    public float delay10_4_se2;
    public float delay3_2;
    public float delay3_2_se2;
    public float delay1_last;

    /// <summary>Seconds between two texts of a flicker.</summary>
    public float panelSpan = 0.2f;

    /// <summary>True while a row flickers.</summary>
    public bool rankingPanelFlg = true;

    // The ranking of the current run: entry 0 is rank 1.
    private List<ItemDetail> m_ranking = new();

    // Kept from one flicker to the next: a row starts to flicker every second or so, each with a fresh
    // ranking of its own.
    private readonly WeightTree m_weights = new();
    private readonly List<ItemDetail> m_flickerTexts = new();

    /// <summary>The delays of the three stages for a speed; only fast, normal and slow are valid.</summary>
    public override void SpeedSet(Speed speed)
    {
        (delay10_4, delay10_4_se2, delay3_2, delay3_2_se2, delay1_last) = speed switch
        {
            Speed.Fast => (0.5f, 0.25f, 1.0f, 0.5f, 1.5f),
            Speed.Normal => (1.0f, 0.5f, 2.0f, 1.0f, 3.0f),
            Speed.Low => (2.0f, 1.0f, 3.0f, 2.0f, 4.4f),
            _ => throw new ArgumentOutOfRangeException(nameof(speed), speed, "The speed is fast, normal or slow."),
        };
    }

    public void SetLotteryClass(LotteryClass template) => lotteryClass = template;

    public void SetRankingItems(List<RankingItem> rows) => rankingItems = rows;

    /// <summary>A fresh ranking: the template's items in the distinct order of a new draw order; entry 0 is rank 1.</summary>
    public List<ItemDetail> GetItemDetails()
    {
        var ranking = new List<ItemDetail>(lotteryClass!.ItemDetails.Count);
        LotteryMethodClass.DrawDistinctItems(lotteryClass, m_weights, ranking);
        return ranking;
    }

    /// <summary>
    /// One run: a fresh ranking over cleared rows, revealed from the last rank up; <paramref name="action"/> runs
    /// once rank 1 is revealed and its result sound has ended.
    /// </summary>
    public void PlayRanking(Action? action)
    {
        var main = new Sequence().SetTarget(Node);
        var middle = new Sequence().SetTarget(Node).Pause();
        var last = new Sequence().SetTarget(Node).Pause();
        tween = main;
        tween2 = middle;

        m_ranking = GetItemDetails();
        StartRoutine(ResetContent());
        // Every item of a stored template has a quantity, so each row gets its entry.
        int rows = Math.Min(rankingItems.Count, m_ranking.Count);
        index = rows - 1;

        int middleLoops;
        if (rows >= 4)
        {
            for (; index >= FirstShownAtOnce - 1; index--) Fill(index);
            Stage(main, delay10_4, delay10_4_se2, () =>
            {
                if (index <= 2) AfterResultSound(() => middle.Play());
            }).SetLoops(index - 2, LoopType.Restart);
            middleLoops = 2;
        }
        else
        {
            middleLoops = rows - 1;
        }

        Stage(middle, delay3_2, delay3_2_se2, () =>
        {
            if (index <= 0) AfterResultSound(() => last.Play());
        }).SetLoops(Math.Max(middleLoops, 1), LoopType.Restart);
        Stage(last, delay1_last, 0f, () =>
        {
            if (index >= 0) return;
            ShowOutcome(Order(rows));
            AfterResultSound(action ?? NoAction);
        });

        if (rows >= 4) return;
        if (rows >= 2) middle.Play();
        else if (rows == 1) last.Play();
        else action?.Invoke();
    }

    /// <summary>Clears every row: its rank from 1, a clear bar and no text. Yields once.</summary>
    public IEnumerator ResetContent()
    {
        for (int k = 0; k < rankingItems.Count; k++)
        {
            var row = rankingItems[k];
            row.SetTextRank(RankText(k + 1));
            row.SetColor(Color.Clear);
            row.SetTextContent("");
            row.ClearHonour();
        }
        View.confetti.Stop();
        yield return null;
    }

    /// <summary>Flickers the row through the item texts in random order, <see cref="panelSpan"/> apart, until it is revealed.</summary>
    public IEnumerator RankingPanelTimer(int rankingItemsIndex)
    {
        // One list for every flicker: a row's flicker has ended before the next row's begins, and a
        // fresh ranking fills it whole before anything reads it.
        var texts = m_flickerTexts;
        LotteryMethodClass.DrawDistinctItems(lotteryClass!, m_weights, texts);
        if (texts.Count == 0) yield break;
        var row = rankingItems[rankingItemsIndex];
        var wait = new WaitForSeconds(panelSpan);
        while (true)
        {
            Shuffle(texts);
            for (int i = 0; i < texts.Count; i++)
            {
                row.SetTextContent(texts[i].textItem);
                yield return wait;
                // The reveal has written the final text.
                if (!rankingPanelFlg) yield break;
            }
        }
    }

    /// <summary>A rank as the row shows it.</summary>
    public static string RankText(int rank) => rank.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // One loop of a stage: the row starts to flicker, after the delay it is revealed, then the pause before the next.
    private Sequence Stage(Sequence sequence, float delay, float pause, Action afterReveal)
    {
        sequence.AppendCallback(PanelStart).AppendInterval(delay).AppendCallback(() =>
        {
            Reveal();
            afterReveal();
        });
        if (pause > 0f) sequence.AppendInterval(pause);
        return sequence;
    }

    private void PanelStart()
    {
        se1!.Loop(true);
        se1.Play(1f);
        rankingPanelFlg = true;
        StartRoutine(RankingPanelTimer(index));
        rankingItems[index].SetTextContentColor(FlickerColor);
    }

    private void Reveal()
    {
        rankingPanelFlg = false;
        se1!.Stop();
        se2!.PlayOnce(1f);
        Fill(index);
        Honour(index);
        index--;
    }

    // The row shows its ranked item: the item's colour on the bar, its text in the reveal colour.
    private void Fill(int row)
    {
        var entry = m_ranking[row];
        var item = rankingItems[row];
        item.SetColor(FormatColor.CodeToColor(entry.colorCode));
        item.SetTextContent(entry.textItem);
        item.SetTextContentColor(RevealColor);
    }

    // The first three ranks are honoured as they are revealed; first place also gets the burst, from its row.
    private void Honour(int row)
    {
        float seconds = CelebrationSeconds;
        var item = rankingItems[row];
        item.Honour(row + 1, seconds);
        if (row != 0) return;
        var confetti = View.confetti;
        confetti.Play(confetti.Node.WorldToLocal(item.Node.Position2D), seconds);
    }

    // The items of the first rows of the run's ranking, from first place: what the board shows once rank 1 is revealed.
    private string[] Order(int rows)
    {
        var order = new string[rows];
        for (int i = 0; i < rows; i++) order[i] = m_ranking[i].textItem;
        return order;
    }

    // Polled at every fixed step, so the next stage starts as soon as the result sound has ended.
    private void AfterResultSound(Action next) => StartRoutine(se2!.PlayEnd(next));

    // Each entry gets a random place; every order is equally likely.
    private static void Shuffle(List<ItemDetail> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = RandomSource.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static void NoAction() { }
}
