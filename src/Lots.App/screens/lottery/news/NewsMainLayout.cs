using Lots.Toolkit;

namespace Lots.App.Scenes.News;

/// <summary>
/// The newscast's main layout: the studio board on the wall with the result card over its screen, the
/// caster behind the desk, the headline strip below the desk, the caster's speech bubble on the studio
/// floor, the start button and the common button bar. Sets the controllers' fields to the nodes it makes.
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
        var ctrl = ctrlNode.AddComponent<CtrlNews>();

        BuildBoard(ctrl, ctrlNode);
        BuildCaster(ctrl, ctrlNode);
        BuildDesk(ctrlNode);
        BuildHeadline(ctrl, ctrlNode);
        BuildBubble(ctrl, ctrlNode);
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

    // The board on the wall, with the fixed caption on its lower strip and the result card over its screen.
    private static void BuildBoard(CtrlNews ctrl, Node parent)
    {
        var board = Look.Picture("imageTvBoards", parent, NewsLayouts.TvBoards[0], 420, 280).Pos(BoardX, BoardY);
        ctrl.imageTvBoards = board.GetComponent<Image>();
        for (int i = 0; i < 2; i++) ctrl.spriteTvBoards[i] = NewsLayouts.Load(NewsLayouts.TvBoards[i]);

        var objTextFixed = Ui.Panel("objTextFixed", board).Size(340, 30).Pos(0, -88);
        ctrl.objTextFixed = objTextFixed;
        ctrl.textFixed = Look.Fit(Look.Label(objTextFixed, "textFixed", TypeScale.Caption, Theme.OnColour), TypeScale.Caption);

        var content = Ui.Panel("objContent", board).Size(372, 220).Pos(0, 6);
        ctrl.objContent = content;
        var card = Look.Picture("imageCard", content, NewsLayouts.Card, 372, 220);
        ctrl.imageCard = card.GetComponent<Image>();
        var plate = Look.Picture("plate", card, NewsLayouts.CardPlate, 320, 128).Pos(0, -4);
        var item = Look.AddText(Ui.Panel("textItem", plate).Inset(18, 12, 18, 16), TypeScale.Heading, Theme.Ink);
        item.Bold = true;
        ctrl.textItem = Look.Wrap(item, TypeScale.Heading);
    }

    // The caster's body slides; the outfit's front and the two faces lie over it, the faces under the animator.
    private static void BuildCaster(CtrlNews ctrl, Node parent)
    {
        var stage = Ui.Panel("stage", parent).Pos(StageX, StageY);
        var body = Ui.Panel("imageAnnouncer", stage).Size(300, 400);
        body.LocalPosition = CtrlNews.AnnouncerHome;
        ctrl.imageAnnouncer = Look.Picture(body);
        ctrl.imageAnnouncerDesign = Look.Picture(Ui.Panel("imageAnnouncerDesign", body).Stretch());
        var face = Ui.Panel("announcerFaceAnim", body).Stretch();
        ctrl.imageAnnouncerFace = Look.Picture(Ui.Panel("imageAnnouncerFace", face).Stretch());
        ctrl.imageAnnouncerFace02 = Look.Picture(Ui.Panel("imageAnnouncerFace02", face).Stretch());
        var anim = face.AddComponent<Animator>();
        anim.Controller = NewsLayouts.FaceController();
        ctrl.announcerFaceAnim = anim;
        ctrl.SetAnnouncer(0);
    }

    // The desk runs across the whole window, whatever its width; its props stay in the portrait view.
    private static void BuildDesk(Node parent)
    {
        var desk = Look.Picture("desk", parent, NewsLayouts.Desk, 0, DeskHeight).Anchor(0, 0.5f, 1, 0.5f).Pos(0, DeskY);
        Look.Picture("props", desk, NewsLayouts.DeskProps, Ui.DesignSize.X, DeskHeight);
    }

    private static void BuildHeadline(CtrlNews ctrl, Node parent)
    {
        var strip = Look.Picture("objTitle", parent, NewsLayouts.Headline, 700, 110).Pos(0, HeadlineY);
        var place = Ui.Panel("textTitle", strip).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(160, 5).Size(510, 62);
        var title = Look.Fit(Look.AddText(place, TypeScale.Heading - 4, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Heading - 4);
        title.Bold = true;
        ctrl.objTitle = strip;
        ctrl.textTitle = title;
    }

    private static void BuildBubble(CtrlNews ctrl, Node parent)
    {
        var bubble = Ui.Panel("bubble", parent).Size(680, 220).Pos(0, BubbleY);
        var shown = bubble.AddComponent<SpeechBubble>();
        shown.frame = Look.Picture("bubbleFrame", bubble, NewsLayouts.Bubble, 680, 220).Stretch();
        shown.lines = ctrl.textSerif;
        for (int i = 0; i < ctrl.textSerif.Length; i++)
        {
            var place = Ui.Panel("textSerif" + i, bubble).Size(LineWidth, LineHeight).Pos(0, LineY[i]);
            var line = Look.Wrap(Look.AddText(place, LineSize, Theme.Ink), LineSize);
            // The closing line names the outcome, so it stands out.
            if (i == 2)
            {
                line.Bold = true;
                line.Color = Theme.PrimaryDark;
            }
            ctrl.textSerif[i] = line;
        }
    }
}

/// <summary>The nodes of the newscast screen, as its layout made them.</summary>
public sealed record NewsMainView : SpokenLotteryView
{
    public required CtrlNews ctrlNews { get; init; }
}
