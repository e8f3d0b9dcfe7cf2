using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Scenes.Gatya;

/// <summary>
/// The layouts "Gatya/GatyaMain" and "Gatya/GatyaBgMain". The machine stands above the row of series
/// controls with its signboard on the globe; the title banner hangs at the top. The capsule's parent is the
/// presentation's frame, whose origin lies over the machine's body so that the presentation's positions fall
/// on the chute, the pocket and the front. The capsule draws on its own canvas, first behind the chute's
/// clear front and then in front of everything; the prize card grows out from between its halves.
/// </summary>
public static class GatyaLayouts
{
    public const string MainPath = "Gatya/GatyaMain";
    public const string BgPath = "Gatya/GatyaBgMain";

    private const string Pictures = "Gatya/";

    /// <summary>The sorting order of the chute's front: over the capsule in the chute, under it once out.</summary>
    public const int ChuteFrontOrder = 15;

    /// <summary>The prizes the machine's window can show, by picture.</summary>
    public static readonly string[] ItemPictures = ["ItemBear", "ItemRobot", "ItemDuck", "ItemDino", "ItemRocket", "ItemStar"];

    // The presentation's frame above the middle of the floor.
    private static readonly Vector2 Origin = new(0, 400);

    // The designs' pictures are 500 × 200 with a cream panel of 340 × 104 in the middle for the text.
    private static readonly Vector2 DesignSize = new(500, 200);
    private const float DesignPanelShare = 0.64f;

    public static void RegisterAll()
    {
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + MainPath, BuildMain);
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + BgPath, BuildBg);
    }

    public static Node BuildMain()
    {
        var main = LotteryMainLayout.Root<GatyaMain>("GatyaMain");
        var stage = StagePieces.Stage(main.Node);
        var frame = Ui.Panel("ctrlGatya", stage).Pos(Origin.X, Origin.Y);
        var ctrl = frame.AddComponent<CtrlGatya>();
        BuildTitleBanner(ctrl, main.Node);

        Picture(StagePieces.Piece("machine", frame, 0, -82.5f, 480, 655), "Machine");
        ctrl.itemImages = new Image[ItemPictures.Length];
        for (int i = 0; i < ItemPictures.Length; i++)
            ctrl.itemImages[i] = Picture(StagePieces.Piece("itemImages" + i, frame, -99, -226, 150, 150), "Items/" + ItemPictures[i]);
        ctrl.mawaru = Picture(StagePieces.Piece("mawaru", frame, 90, -170, 160, 160), "Handle").Node;

        var sign = StagePieces.Piece("signboard", frame, 0, 290, 480, 124);
        ctrl.signboard = Picture(sign, "Signboard");
        ctrl.textGatya = Look.BoldFit(Ui.Panel("textGatya", sign).Pos(0, 2).Size(400, 64), TypeScale.Heading, Theme.OnColour, 0.45f);

        BuildCapsule(ctrl, frame);
        var front = StagePieces.Piece("chuteFront", frame, 140, -320, 130, 190);
        front.Canvas(ChuteFrontOrder);
        Picture(front, "MachineFront");

        main.Bind(new GatyaMainView
        {
            ctrlGatya = ctrl,
            seriesControls = SeriesControlsLayout.Build(main.Node),
            commonButtonLottery = LotteryMainLayout.CommonBar(main),
        });
        return main.Node;
    }

    public static Node BuildBg() => Look.Background("GatyaBgMain", Pictures + "GatyaBg", Color.White, 0f);

    // The banner at the top with the template's title, in the design the machine's prize cards use.
    private static void BuildTitleBanner(CtrlGatya ctrl, Node root)
    {
        var size = DesignSize * 0.8f;
        var banner = Ui.Panel("titleBanner", root).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -6).Size(size.X, size.Y);
        (ctrl.imageTitle, ctrl.imageTitleFxd) = Design(banner, "imageTitle", "imageTitleFxd");
        ctrl.textTitle = Look.BoldFit(Ui.Panel("textTitle", banner).Size(size.X * DesignPanelShare, size.Y * 0.48f), TypeScale.Body, Theme.Ink, 0.45f);
    }

    // The capsule: its lower half (tinted) and clear upper half meet at the capsule's centre, each turning
    // about that seam; the prize card lies between them, drawn over both.
    private static void BuildCapsule(CtrlGatya ctrl, Node frame)
    {
        var node = Ui.Panel("capsule", frame).Size(320, 320);
        node.LocalPosition = CtrlGatya.CapsuleStart;
        node.LocalScale = CtrlGatya.CapsuleStartScale;
        ctrl.capsule = node;
        ctrl.canvasCapsule = node.Canvas(CtrlGatya.CapsuleOrderInChute);
        ctrl.capsuleUnder = Picture(Ui.Panel("capsuleUnder", node).Pivot(0.5f, 1).Size(320, 160), "CapsuleUnder");
        ctrl.capsuleTop = Picture(Ui.Panel("capsuleTop", node).Pivot(0.5f, 0).Size(320, 160), "CapsuleTop");

        var card = Ui.Panel("content", node).Size(DesignSize.X, DesignSize.Y);
        card.LocalScale = Vector3.Zero;
        ctrl.content = card;
        (ctrl.imageMask, ctrl.imageFxd) = Design(card, "imageMask", "imageFxd");
        ctrl.textItem = Look.BoldFit(Ui.Panel("textItem", card).Size(DesignSize.X * DesignPanelShare - 20, DesignSize.Y * 0.48f), TypeScale.Heading, Theme.Ink, 0.45f);
    }

    // A design's two layers filling the node: the one that takes a tint, and its fixed colours over it.
    private static (Image Tinted, Image Fixed) Design(Node node, string tintedName, string fixedName)
    {
        var tinted = Look.Picture(Ui.Panel(tintedName, node).Stretch(), AppResourceManager.LoadResource<Sprite>(CtrlGatya.DesignFolder + "001"));
        var layer = Look.Picture(Ui.Panel(fixedName, node).Stretch(), AppResourceManager.LoadResource<Sprite>(CtrlGatya.FixedDesignFolder + "001"));
        return (tinted, layer);
    }

    private static Image Picture(Node node, string picture) => Look.Picture(node, LookPictures.Load(Pictures + picture));
}

/// <summary>The nodes of the capsule machine screen, as its layout made them.</summary>
public sealed record GatyaMainView : SeriesLotteryView
{
    public required CtrlGatya ctrlGatya { get; init; }
}
