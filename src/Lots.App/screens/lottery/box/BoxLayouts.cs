using Lots.Toolkit;

namespace Lots.App.Scenes.Box;

/// <summary>
/// The layouts "Box/BoxMain" and "Box/BoxBgMain". The box stands above the row of series controls; the
/// hand comes from above the screen into its hole. The box's rear part draws with the screen, the card,
/// the hand and the box's front on canvases of their own, in the sorting orders the presentation changes.
/// </summary>
public static class BoxLayouts
{
    public const string MainPath = "Box/BoxMain";
    public const string BgPath = "Box/BoxBgMain";

    private const string Pictures = "Sprite/Box/";

    /// <summary>The sorting order of the box's front: above the card and the hand in the box, below them once out.</summary>
    public const int BoxFrontOrder = 20;

    // The stage's origin, which the presentation's positions are relative to, above the screen's centre.
    private const float StageY = 150f;

    // The box pictures (560 × 650) around their centre, below the stage's origin.
    private const float BoxY = -105f;
    private static readonly System.Numerics.Vector2 BoxSize = new(560, 650);

    private static readonly System.Numerics.Vector2 CardSize = new(250, 165);

    public static void RegisterAll()
    {
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + MainPath, BuildMain);
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + BgPath, BuildBg);
    }

    public static Node BuildMain()
    {
        var main = LotteryMainLayout.Root<BoxMain>("BoxMain");
        var stage = Ui.Panel("ctrlBox", main.Node).Pos(0, StageY);

        Picture(Ui.Panel("boxBack", stage).Pos(0, BoxY).Size(BoxSize.X, BoxSize.Y), "BoxBack");

        var carrier = Ui.Panel("handCard", stage);
        carrier.LocalPosition = CtrlBox.HandCardStart;
        var card = BuildCard(carrier);

        var hand = Ui.Panel("hand", stage).Pivot(0.5f, 0.2f).Size(300, 800);
        hand.LocalPosition = CtrlBox.HandStart;
        hand.Canvas(CtrlBox.HandOrderInBox);
        var handImage = Picture(hand, "Hands/lottery03-hand01A");
        var nail = Picture(Ui.Panel("nail", hand).Stretch(), "Hands/lottery03-hand01B");

        var front = Ui.Panel("boxFront", stage).Pos(0, BoxY).Size(BoxSize.X, BoxSize.Y);
        front.Canvas(BoxFrontOrder);
        Picture(front, "BoxFront");
        // The ribbon and the label of the box's front, in its picture's units from the centre.
        var textBox = Look.BoldFit(Ui.Panel("textBox", front).Pos(0, -23).Size(340, 50), TypeScale.Body, Theme.Ink, 0.45f);
        var textTitle = Look.BoldFit(Ui.Panel("textTitle", front).Pos(0, -174).Size(360, 170), TypeScale.Heading, Theme.Ink, 0.45f);
        textTitle.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var ctrl = stage.AddComponent<CtrlBox>();
        ctrl.Bind(new CtrlBoxView
        {
            // The card's halo comes just under the card as it shows its face in front of the box.
            celebration = WinnerCelebration.Make(carrier, stage, CtrlBox.CardOrderOut - 1),
            hand = handImage,
            nail = nail,
            card = card.Face,
            cardPattern = card.Back,
            handCard = carrier,
            textCard = card.Text,
            textTitle = textTitle,
            textBox = textBox,
        });

        main.Bind(new BoxMainView
        {
            ctrlBox = ctrl,
            seriesControls = SeriesControlsLayout.Build(main.Node),
            commonButtonLottery = LotteryMainLayout.CommonBar(main),
        });
        return main.Node;
    }

    public static Node BuildBg()
    {
        var root = Ui.Panel("BoxBgMain", null).Stretch();
        // Built inactive so that the background is chosen once its image is set.
        root.SetActive(false);
        var bg = root.AddComponent<BoxBgMain>();
        var image = Ui.Panel("bgImage", root).Image(null, Color.White);
        image.RaycastTarget = false;
        image.Node.AddComponent<CoverFit>();
        bg.bgImage = image;
        root.SetActive(true);
        return root;
    }

    // The card: its face tinted with the item's colour, a cream plate for the text, the back over both.
    private static (Image Face, Text Text, Image Back) BuildCard(Node carrier)
    {
        var cardNode = Ui.Panel("card", carrier).Size(CardSize.X, CardSize.Y);
        cardNode.LocalPosition = CtrlBox.CardStart;
        cardNode.Canvas(CtrlBox.CardOrderInBox);
        var face = Picture(cardNode, "Card");

        var plate = Ui.Panel("plate", cardNode).Inset(20, 20, 20, 20).Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Surface, ImageType.Sliced);
        plate.RaycastTarget = false;
        var text = Look.BoldFit(Ui.Panel("textCard", cardNode).Inset(28, 26, 28, 26), TypeScale.Heading, Theme.Ink, 0.45f);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var back = Picture(Ui.Panel("cardPattern", cardNode).Stretch(), "Patterns/PaternDesign01");
        return (face, text, back);
    }

    private static Image Picture(Node node, string picture) =>
        Look.Picture(node, AppResourceManager.LoadResource<Sprite>(Pictures + picture));
}

/// <summary>The nodes of the lottery box screen, as its layout made them.</summary>
public sealed record BoxMainView : SeriesLotteryView
{
    public required CtrlBox ctrlBox { get; init; }
}

/// <summary>The nodes of the lottery box's presentation, as its layout made them.</summary>
public sealed record CtrlBoxView
{
    /// <summary>The hand's image; its node carries the hand's canvas.</summary>
    public required Image hand { get; init; }

    /// <summary>The nail layer over the hand.</summary>
    public required Image nail { get; init; }

    /// <summary>The card's image, tinted with the item's colour; its node carries the card's canvas.</summary>
    public required Image card { get; init; }

    /// <summary>The card's back.</summary>
    public required Image cardPattern { get; init; }

    /// <summary>The node that carries the card out of the box.</summary>
    public required Node handCard { get; init; }

    public required Text textCard { get; init; }
    public required Text textTitle { get; init; }
    public required Text textBox { get; init; }

    /// <summary>The winner's halo and the burst over the stage.</summary>
    public required WinnerCelebration celebration { get; init; }
}
