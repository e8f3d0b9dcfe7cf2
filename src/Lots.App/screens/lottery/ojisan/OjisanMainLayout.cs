using Lots.Toolkit;

namespace Lots.App.Scenes.Ojisan;

/// <summary>
/// The hermit screen's main layout: the hermit under his speech frame and the title ribbon, the two
/// tablets that rise out of the sea of clouds in front of him, the start button on the clouds and the
/// common button bar. Sets the controllers' fields to the nodes it makes.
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
        var ctrl = ctrlNode.AddComponent<CtrlOjisan>();

        Look.Picture("hermit", ctrlNode, OjisanLayouts.Hermit, 320, 380).Pos(0, HermitY);
        ctrl.objFrame = BuildFrame(ctrl, ctrlNode);
        ctrl.textTitle = BuildTitle(ctrlNode);
        BuildCard(ctrl, ctrlNode);

        var stage = Ui.Panel("stage", ctrlNode).Pos(0, StageY);
        for (int i = 0; i < 2; i++) BuildTablet(ctrl, stage, i);
        BuildClouds(ctrlNode);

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

    private static Node BuildFrame(CtrlOjisan ctrl, Node parent)
    {
        var frame = Look.Picture("objFrame", parent, OjisanLayouts.SpeechFrame, 680, 300).Pos(0, FrameY);
        for (int i = 0; i < ctrl.textSerif.Length; i++)
        {
            var place = Ui.Panel("textSerif" + i, frame).Size(LineWidth, LineHeight).Pos(0, LineY[i]);
            var line = Look.Wrap(Look.AddText(place, TypeScale.Caption + 2, Theme.Ink), TypeScale.Caption + 2);
            // The closing line names the outcome, so it stands out.
            if (i == 2)
            {
                line.Bold = true;
                line.Color = Theme.PrimaryDark;
            }
            ctrl.textSerif[i] = line;
        }
        return frame;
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
        var shown = title.AddComponent<ShownWith>();
        shown.follower = face;
        shown.leader = place;
        place.SetActive(false);
        face.SetActive(false);
        return text;
    }

    // The winner's card: filled at each draw, kept hidden.
    private static void BuildCard(CtrlOjisan ctrl, Node parent)
    {
        var card = Ui.Panel("imageCard", parent).Size(300, 180);
        ctrl.imageCard = card.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);
        ctrl.textItem = Look.Wrap(Look.Label(card, "textItem", TypeScale.Body, Theme.Ink), TypeScale.Body);
        ctrl.handCard = Ui.Panel("handCard", parent);
        card.SetActive(false);
    }

    private static void BuildTablet(CtrlOjisan ctrl, Node stage, int i)
    {
        var tablet = Ui.Panel("imageTablets" + i, stage).Size(260, 280).Pos(CtrlOjisan.TabletStart[i].X, CtrlOjisan.TabletStart[i].Y);
        var image = tablet.Image(OjisanLayouts.Load(OjisanLayouts.Tablet), Color.White);
        image.RaycastTarget = false;
        var plate = Look.Picture("plate", tablet, OjisanLayouts.TabletPlate, 212, 150).Pos(0, -37);
        var place = Ui.Panel("textTablets" + i, plate).Inset(16, 12, 16, 12);
        var text = Look.Wrap(Look.AddText(place, TabletTextSize, Theme.Ink), TabletTextSize);
        text.Bold = true;
        ctrl.imageTablets[i] = image;
        ctrl.textTablets[i] = text;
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
