using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>
/// The layout "Ranking/RankingMain": the header card with the trophy, the presentation's name and the template's
/// title; the board with the scrolling list of rows, ten of them in view; the start button above the common bar,
/// and to its right the round button that copies the order once it is shown (Ctrl+C too).
/// </summary>
internal static class RankingMainLayout
{
    public const string Path = "Ranking/RankingMain";

    private const float HeaderWidth = 660f;
    private const float HeaderHeight = 140f;
    private const float HeaderTop = 18f;
    /// <summary>
    /// The 180 × 200 picture at 0.6 of its size; change both sides together or the cup is
    /// distorted.
    /// </summary>
    private const float TrophyWidth = 108f;
    private const float TrophyHeight = 120f;

    private const float BoardSide = 24f;
    private const float BoardGap = 16f;
    private const float RowGap = 5f;
    private const float ListPad = 8f;

    // Room above the first row for first place's crown, which stands on its medal.
    private const float CrownRoom = 26f;

    private const float StartWidth = 480f;
    private const float StartHeight = 120f;
    private const float StartBottom = CommonButtonLottereyLayout.Top + 24f;

    // The copy button beside the start button, as far from it as from the screen's edge.
    private const float CopySize = 96f;
    private const float CopyGap = 12f;

    public static Node Build()
    {
        var main = LotteryMainLayout.Root<RankingMain>("RankingMain");
        var root = main.Node;

        var header = Look.Panel("ctrlTop", root, HeaderWidth, HeaderHeight).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -HeaderTop);
        var top = header.AddComponent<CtrlTop>();
        var trophy = Ui.Panel("trophy", header).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20f, 4f).Size(TrophyWidth, TrophyHeight)
            .Image(LookPictures.Load(RankingPictures.Trophy), Color.White);
        trophy.RaycastTarget = false;
        float textLeft = 20f + TrophyWidth + 16f;
        var name = Ui.Panel("ranking", header).Anchor(0, 1, 1, 1).Pivot(0.5f, 1f).Size(0, 48f);
        name.Inset(textLeft, HeaderHeight - 62f, 28f, 14f);
        var textRanking = Look.Fit(Look.AddText(name, TypeScale.Caption + 4, Theme.PrimaryDark, TextAnchor.MiddleLeft), TypeScale.Caption + 4);
        textRanking.Bold = true;
        var titleArea = Ui.Panel("titleArea", header).Inset(textLeft, 14f, 28f, 58f);
        var textTitle = Look.Heading(titleArea, "textTitle", alignment: TextAnchor.MiddleLeft);

        float boardBottom = StartBottom + StartHeight + BoardGap;
        var board = Look.Panel("board", root, 0, 0, new Color(1f, 0.99f, 0.97f, 0.9f));
        board.Inset(BoardSide, boardBottom, BoardSide, HeaderTop + HeaderHeight + BoardGap);
        var area = Ui.Panel("scrollRect", board).Inset(ListPad, ListPad, ListPad, ListPad);
        var scroll = Look.ScrollView(area);
        scroll.MovementType = MovementType.Clamped;
        var content = scroll.Content!;
        content.Name = "content";
        content.VerticalLayout(RowGap, new Padding(0, 0, CrownRoom, 0)).Control(width: true, height: true).Expand(width: true, height: false);
        content.FitContent(height: true);
        var ranking = area.AddComponent<CtrlRanking>();
        // Over the board, so first place's burst is not clipped by the list.
        var confetti = Ui.Panel("confetti", root).Stretch().AddComponent<ConfettiBurst>();
        ranking.Bind(new CtrlRankingView { confetti = confetti });

        // The button's node is hidden during a run; the button itself sits in it.
        var holder = Ui.Panel("objButtonStart", root).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, StartBottom).Size(StartWidth, StartHeight);
        var start = Look.Button("buttonStart", holder, "textButtonStart", IconName.Play, ButtonColour.Orange, StartWidth, StartHeight);
        var textButtonStart = Look.Fit(start.Text, TypeScale.Heading);
        var copyHolder = Ui.Panel("objButtonCopy", root).Anchor(0.5f, 0).Pivot(0, 0.5f)
            .Pos(StartWidth / 2 + CopyGap, StartBottom + StartHeight / 2).Size(CopySize, CopySize);
        var copy = Look.IconButton("buttonCopy", copyHolder, IconName.Copy, ButtonColour.Cream, CopySize);
        KeyButton.For(root, copy.Button, AppKeys.Copy);
        copyHolder.SetActive(false);
        top.Bind(new CtrlTopView { textTitle = textTitle, objButtonStart = holder, textButtonStart = textButtonStart });

        main.Bind(new RankingMainView
        {
            content = content,
            scrollRect = scroll,
            ctrlTop = top,
            ctrlRanking = ranking,
            buttonStart = start.Button,
            objButtonStart = holder,
            textButtonStart = textButtonStart,
            imageButtonStart = start.Icon ?? throw new InvalidOperationException("The start button is made with its icon."),
            textRanking = textRanking,
            buttonCopy = copy.Button,
            objButtonCopy = copyHolder,
            commonButtonLottery = LotteryMainLayout.CommonBar(main),
        });
        return root;
    }
}

/// <summary>The nodes of the ranking screen, as its layout made them.</summary>
public sealed record RankingMainView : LotteryMainView
{
    /// <summary>The node the rows are made under.</summary>
    public required Node content { get; init; }

    public required ScrollRect scrollRect { get; init; }
    public required CtrlTop ctrlTop { get; init; }
    public required CtrlRanking ctrlRanking { get; init; }
    public required Button buttonStart { get; init; }

    /// <summary>The node that offers the start button, hidden during a run.</summary>
    public required Node objButtonStart { get; init; }

    public required Text textButtonStart { get; init; }

    /// <summary>The start button's sign: play, or the turning arrow of Reset.</summary>
    public required Image imageButtonStart { get; init; }

    /// <summary>Shows the presentation's name.</summary>
    public required Text textRanking { get; init; }

    /// <summary>Copies the order shown.</summary>
    public required Button buttonCopy { get; init; }

    /// <summary>The node that offers the copy button, shown from the moment the order is revealed until the reset.</summary>
    public required Node objButtonCopy { get; init; }
}

/// <summary>The nodes of the ranking's header, as its layout made them.</summary>
public sealed record CtrlTopView
{
    public required Text textTitle { get; init; }
    public required Node objButtonStart { get; init; }
    public required Text textButtonStart { get; init; }
}

/// <summary>The nodes of the ranking's presentation, as its layout made them.</summary>
public sealed record CtrlRankingView
{
    /// <summary>The burst over the board when first place is revealed.</summary>
    public required ConfettiBurst confetti { get; init; }
}
