using Lots.Toolkit;

namespace Lots.App.Scenes.Ojisan;

/// <summary>
/// The hermit screen's main layout: the hermit under his speech frame and the title ribbon, the two
/// tablets that rise out of the sea of clouds in front of him, the start button on the clouds and the
/// common button bar. Hands each controller the nodes it makes.
/// </summary>
public static class OjisanMainLayout
{
    /// <summary>
    /// How far above the screen's centre the tablets' origin lies: the tablets' own heights then put them in
    /// the clouds at the start, clear of the start button at rest, and off the top when one flies away.
    /// </summary>
    public const float StageY = 110f;

    private const float HermitY = 85f;
    private const float FrameY = 395f;
    private const float TitleY = 585f;
    private const int CloudTiles = 5;
    private const float CloudTileWidth = 720f, CloudHeight = 300f;

    // The frame's three lines, from the top of its cream area down.
    private static readonly float[] LineY = [83f, 13f, -57f];
    private const float LineWidth = 572f, LineHeight = 62f;

    // Six characters of a name fit one line of a tablet's plate at this size.
    private const float TabletTextSize = 30f;

    public static Node Build()
    {
        var main = LotteryMainLayout.Root<OjisanMain>("OjisanMain");
        var ctrlNode = Ui.Panel("ctrlOjisan", main.Node).Stretch();

        Look.Picture("hermit", ctrlNode, OjisanLayouts.Hermit, 320, 380).Pos(0, HermitY);
        var (frame, lines) = BuildFrame(ctrlNode);
        var title = BuildTitle(ctrlNode);
        var (card, item) = BuildCard(ctrlNode);
        var handCard = Ui.Panel("handCard", ctrlNode);

        var stage = Ui.Panel("stage", ctrlNode).Pos(0, StageY);
        var tablets = new Image[2];
        var tabletTexts = new Text[2];
        for (int i = 0; i < 2; i++) (tablets[i], tabletTexts[i]) = BuildTablet(stage, i);
        BuildClouds(ctrlNode);

        var ctrl = ctrlNode.AddComponent<CtrlOjisan>();
        ctrl.Bind(new CtrlOjisanView
        {
            textTitle = title,
            textItem = item,
            textSerif = lines,
            imageCard = card,
            handCard = handCard,
            objFrame = frame,
            imageTablets = tablets,
            textTablets = tabletTexts,
            winnerGlow = WinnerGlow.Make(stage, Theme.Secondary),
        });

        var start = SpokenStartLayout.Build(main.Node, ButtonColour.Orange);
        main.Bind(new OjisanMainView
        {
            ctrlOjisan = ctrl,
            buttonStart = start.Button,
            textButtonStart = start.Label,
            objButtonStart = start.Holder,
            commonButtonLottery = LotteryMainLayout.CommonBar(main),
        });
        return main.Node;
    }

    private static (Node Frame, Text[] Lines) BuildFrame(Node parent)
    {
        var frame = Look.Picture("objFrame", parent, OjisanLayouts.SpeechFrame, 680, 300).Pos(0, FrameY);
        var lines = new Text[LineY.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var place = Ui.Panel("textSerif" + i, frame).Size(LineWidth, LineHeight).Pos(0, LineY[i]);
            var line = Look.Wrap(Look.AddText(place, TypeScale.Caption + 2, Theme.Ink), TypeScale.Caption + 2);
            // The closing line names the outcome, so it stands out.
            if (i == 2)
            {
                line.Bold = true;
                line.Color = Theme.PrimaryDark;
            }
            lines[i] = line;
        }
        return (frame, lines);
    }

    // The ribbon with its folded tails, and the title on its face; the ribbon comes and goes with the title.
    private static Text BuildTitle(Node parent)
    {
        var title = Ui.Panel("title", parent).Size(500, 92).Pos(0, TitleY);
        var face = Look.Picture("ribbon", title, OjisanLayouts.TitleRibbon, 500, 92).Stretch();
        Look.Picture("tailLeft", face, OjisanLayouts.TitleRibbonTail, 80, 92).Anchor(0, 0.5f).Pivot(1, 0.5f).Pos(3, -14);
        var right = Look.Picture("tailRight", face, OjisanLayouts.TitleRibbonTail, 80, 92).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-3, -14);
        right.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        var place = Ui.Panel("textTitle", title).Inset(28, 12, 28, 8);
        var text = Look.Fit(Look.AddText(place, TypeScale.Heading - 4, Theme.Ink), TypeScale.Heading - 4);
        text.Bold = true;
        title.AddComponent<ShownWith>().Bind(new ShownWithView { follower = face, leader = place });
        place.SetActive(false);
        face.SetActive(false);
        return text;
    }

    // The winner's card: filled at each draw, kept hidden.
    private static (Image Card, Text Item) BuildCard(Node parent)
    {
        var card = Ui.Panel("imageCard", parent).Size(300, 180);
        var image = card.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);
        var item = Look.Wrap(Look.Label(card, "textItem", TypeScale.Body, Theme.Ink), TypeScale.Body);
        card.SetActive(false);
        return (image, item);
    }

    private static (Image Tablet, Text Text) BuildTablet(Node stage, int i)
    {
        var tablet = Ui.Panel("imageTablets" + i, stage).Size(260, 280).Pos(CtrlOjisan.TabletStart[i].X, CtrlOjisan.TabletStart[i].Y);
        var image = tablet.Image(OjisanLayouts.Load(OjisanLayouts.Tablet), Color.White);
        image.RaycastTarget = false;
        var plate = Look.Picture("plate", tablet, OjisanLayouts.TabletPlate, 212, 150).Pos(0, -37);
        var place = Ui.Panel("textTablets" + i, plate).Inset(16, 12, 16, 12);
        var text = Look.Wrap(Look.AddText(place, TabletTextSize, Theme.Ink), TabletTextSize);
        text.Bold = true;
        return (image, text);
    }

    // Tiles of the cloud bank side by side, enough for the widest window the screen fitting leaves.
    private static void BuildClouds(Node parent)
    {
        var bank = Ui.Panel("cloudFront", parent).Anchor(0.5f, 0).Pivot(0.5f, 0).Size(CloudTiles * CloudTileWidth, CloudHeight);
        for (int i = 0; i < CloudTiles; i++)
            Look.Picture("tile" + i, bank, OjisanLayouts.CloudFront, CloudTileWidth, CloudHeight).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(i * CloudTileWidth, 0);
    }
}

/// <summary>The nodes of the hermit screen, as its layout made them.</summary>
public sealed record OjisanMainView : SpokenLotteryView
{
    public required CtrlOjisan ctrlOjisan { get; init; }
}

/// <summary>The nodes of the hermit's presentation, as its layout made them.</summary>
public sealed record CtrlOjisanView
{
    /// <summary>The template's title.</summary>
    public required Text textTitle { get; init; }

    /// <summary>The winner's text on the card (the card itself stays hidden).</summary>
    public required Text textItem { get; init; }

    /// <summary>The hermit's three lines: 0 the cue, 1 the first result line, 2 the closing line.</summary>
    public required Text[] textSerif { get; init; }

    /// <summary>A card in the winner's colour; hidden by <see cref="CtrlOjisan.Init"/> and never shown.</summary>
    public required Image imageCard { get; init; }

    /// <summary>A node of the layout that nothing moves.</summary>
    public required Node handCard { get; init; }

    /// <summary>The speech frame that pops up.</summary>
    public required Node objFrame { get; init; }

    /// <summary>The two tablets, each in its candidate's colour.</summary>
    public required Image[] imageTablets { get; init; }

    public required Text[] textTablets { get; init; }

    /// <summary>The halo behind the winner's tablet as the hermit names it.</summary>
    public required WinnerGlow winnerGlow { get; init; }
}

/// <summary>The two nodes a <see cref="ShownWith"/> keeps together.</summary>
public sealed record ShownWithView
{
    public required Node follower { get; init; }
    public required Node leader { get; init; }
}
