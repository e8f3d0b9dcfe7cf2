using Lots.Toolkit;

namespace Lots.App.Scenes.News;

/// <summary>
/// The newscast's main layout: the studio board on the wall with the result card over its screen, the
/// caster behind the desk, the headline strip below the desk, the caster's speech bubble on the studio
/// floor, the start button and the common button bar. Hands each controller the nodes it makes.
/// </summary>
public static class NewsMainLayout
{
    /// <summary>
    /// Where the caster's origin lies from the screen's centre, so that the caster's own place (258, -162)
    /// puts it at the desk on the right, and its start (600, -162) off the right edge.
    /// </summary>
    public const float StageX = -68f, StageY = 502f;

    private const float BoardX = -148f, BoardY = 450f;
    private const float DeskY = 170f, DeskHeight = 140f;
    private const float HeadlineY = 45f;
    private const float BubbleY = -140f;

    // The bubble's two rows: the cue and then the first result line share the upper one.
    private static readonly float[] LineY = [38f, 38f, -48f];
    private const float LineWidth = 600f, LineHeight = 80f, LineSize = 30f;

    public static Node Build()
    {
        var main = LotteryMainLayout.Root<NewsMain>("NewsMain");
        var ctrlNode = Ui.Panel("ctrlNews", main.Node).Stretch();

        var board = BuildBoard(ctrlNode);
        var caster = BuildCaster(ctrlNode);
        BuildDesk(ctrlNode);
        var (headline, title) = BuildHeadline(ctrlNode);
        var lines = BuildBubble(ctrlNode);
        var ctrl = ctrlNode.AddComponent<CtrlNews>();
        ctrl.Bind(new CtrlNewsView
        {
            textTitle = title,
            textSerif = lines,
            textItem = board.Item,
            textFixed = board.Fixed,
            imageCard = board.Card,
            imageAnnouncer = caster.Body,
            imageAnnouncerDesign = caster.Design,
            imageAnnouncerFace = caster.Face,
            imageAnnouncerFace02 = caster.Face02,
            imageTvBoards = board.Board,
            announcerFaceAnim = caster.Animator,
            objTitle = headline,
            objContent = board.Content,
            objTextFixed = board.FixedHolder,
            winnerGlow = WinnerGlow.Make(board.Board.Node, Theme.Secondary),
        });
        for (int i = 0; i < 2; i++) ctrl.spriteTvBoards[i] = NewsLayouts.Load(NewsLayouts.TvBoards[i]);
        ctrl.SetAnnouncer(0);

        var start = SpokenStartLayout.Build(main.Node, ButtonColour.Coral);
        main.Bind(new NewsMainView
        {
            ctrlNews = ctrl,
            buttonStart = start.Button,
            textButtonStart = start.Label,
            objButtonStart = start.Holder,
            commonButtonLottery = LotteryMainLayout.CommonBar(main),
        });
        return main.Node;
    }

    private sealed record BoardParts(Image Board, Node FixedHolder, Text Fixed, Node Content, Image Card, Text Item);

    private sealed record CasterParts(Image Body, Image Design, Image Face, Image Face02, Animator Animator);

    // The board on the wall, with the fixed caption on its lower strip and the result card over its screen.
    private static BoardParts BuildBoard(Node parent)
    {
        var boardImage = Look.Picture(Ui.Panel("imageTvBoards", parent).Size(420, 280).Pos(BoardX, BoardY), NewsLayouts.Load(NewsLayouts.TvBoards[0]));
        var board = boardImage.Node;

        var objTextFixed = Ui.Panel("objTextFixed", board).Size(340, 30).Pos(0, -88);
        var textFixed = Look.Fit(Look.Label(objTextFixed, "textFixed", TypeScale.Caption, Theme.OnColour), TypeScale.Caption);

        var content = Ui.Panel("objContent", board).Size(372, 220).Pos(0, 6);
        var cardImage = Look.Picture(Ui.Panel("imageCard", content).Size(372, 220), NewsLayouts.Load(NewsLayouts.Card));
        var card = cardImage.Node;
        var plate = Look.Picture("plate", card, NewsLayouts.CardPlate, 320, 128).Pos(0, -4);
        var item = Look.AddText(Ui.Panel("textItem", plate).Inset(18, 12, 18, 16), TypeScale.Heading, Theme.Ink);
        item.Bold = true;
        return new BoardParts(boardImage, objTextFixed, textFixed, content, cardImage, Look.Wrap(item, TypeScale.Heading));
    }

    // The caster's body slides; the outfit's front and the two faces lie over it, the faces under the animator.
    private static CasterParts BuildCaster(Node parent)
    {
        var stage = Ui.Panel("stage", parent).Pos(StageX, StageY);
        var body = Ui.Panel("imageAnnouncer", stage).Size(300, 400);
        body.LocalPosition = CtrlNews.AnnouncerHome;
        var bodyImage = Look.Picture(body);
        var design = Look.Picture(Ui.Panel("imageAnnouncerDesign", body).Stretch());
        var face = Ui.Panel("announcerFaceAnim", body).Stretch();
        var face01 = Look.Picture(Ui.Panel("imageAnnouncerFace", face).Stretch());
        var face02 = Look.Picture(Ui.Panel("imageAnnouncerFace02", face).Stretch());
        var anim = face.AddComponent<Animator>();
        anim.Controller = NewsLayouts.FaceController();
        return new CasterParts(bodyImage, design, face01, face02, anim);
    }

    // The desk runs across the whole window, whatever its width; its props stay in the portrait view.
    private static void BuildDesk(Node parent)
    {
        var desk = Look.Picture("desk", parent, NewsLayouts.Desk, 0, DeskHeight).Anchor(0, 0.5f, 1, 0.5f).Pos(0, DeskY);
        Look.Picture("props", desk, NewsLayouts.DeskProps, Ui.DesignSize.X, DeskHeight);
    }

    private static (Node Strip, Text Title) BuildHeadline(Node parent)
    {
        var strip = Look.Picture("objTitle", parent, NewsLayouts.Headline, 700, 110).Pos(0, HeadlineY);
        var place = Ui.Panel("textTitle", strip).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(160, 5).Size(510, 62);
        var title = Look.Fit(Look.AddText(place, TypeScale.Heading - 4, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Heading - 4);
        title.Bold = true;
        return (strip, title);
    }

    // The bubble's frame and the caster's three lines in it; the bubble shows only while a line has something to say.
    private static Text[] BuildBubble(Node parent)
    {
        var bubble = Ui.Panel("bubble", parent).Size(680, 220).Pos(0, BubbleY);
        var frame = Look.Picture("bubbleFrame", bubble, NewsLayouts.Bubble, 680, 220).Stretch();
        var lines = new Text[LineY.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var place = Ui.Panel("textSerif" + i, bubble).Size(LineWidth, LineHeight).Pos(0, LineY[i]);
            var line = Look.Wrap(Look.AddText(place, LineSize, Theme.Ink), LineSize);
            // The closing line names the outcome, so it stands out.
            if (i == 2)
            {
                line.Bold = true;
                line.Color = Theme.PrimaryDark;
            }
            lines[i] = line;
        }
        bubble.AddComponent<SpeechBubble>().Bind(new SpeechBubbleView { frame = frame, lines = lines });
        return lines;
    }
}

/// <summary>The nodes of the newscast screen, as its layout made them.</summary>
public sealed record NewsMainView : SpokenLotteryView
{
    public required CtrlNews ctrlNews { get; init; }
}

/// <summary>The nodes of the newscast's presentation, as its layout made them.</summary>
public sealed record CtrlNewsView
{
    /// <summary>The headline: the template's title.</summary>
    public required Text textTitle { get; init; }

    /// <summary>The caster's three lines: 0 the cue, 1 the first result line, 2 the closing line.</summary>
    public required Text[] textSerif { get; init; }

    /// <summary>The winner's text on the result card.</summary>
    public required Text textItem { get; init; }

    /// <summary>A fixed caption, emptied by <see cref="CtrlNews.Init"/>.</summary>
    public required Text textFixed { get; init; }

    /// <summary>The result card, in the winner's colour.</summary>
    public required Image imageCard { get; init; }

    /// <summary>The caster's body, the node that slides in.</summary>
    public required Image imageAnnouncer { get; init; }

    /// <summary>The front of the caster's outfit, coloured at random.</summary>
    public required Image imageAnnouncerDesign { get; init; }

    public required Image imageAnnouncerFace { get; init; }
    public required Image imageAnnouncerFace02 { get; init; }

    /// <summary>The studio board.</summary>
    public required Image imageTvBoards { get; init; }

    /// <summary>The face's state machine, talking while <see cref="CtrlNews.AnnouncerMoveFlg"/> is true.</summary>
    public required Animator announcerFaceAnim { get; init; }

    /// <summary>The headline's node and the result card's node.</summary>
    public required Node objTitle { get; init; }

    public required Node objContent { get; init; }

    /// <summary>A node of the layout that nothing moves.</summary>
    public required Node objTextFixed { get; init; }

    /// <summary>The halo behind the result card as the caster closes.</summary>
    public required WinnerGlow winnerGlow { get; init; }
}

/// <summary>The nodes of the caster's speech bubble, as its layout made them.</summary>
public sealed record SpeechBubbleView
{
    /// <summary>The bubble's picture, a node of its own beside the lines.</summary>
    public required Node frame { get; init; }

    public required Text[] lines { get; init; }
}
