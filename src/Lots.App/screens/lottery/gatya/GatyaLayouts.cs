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
        var banner = BuildTitleBanner(main.Node);

        Picture(StagePieces.Piece("machine", frame, 0, -82.5f, 480, 655), "Machine");
        var itemImages = new Image[ItemPictures.Length];
        for (int i = 0; i < ItemPictures.Length; i++)
            itemImages[i] = Picture(StagePieces.Piece("itemImages" + i, frame, -99, -226, 150, 150), "Items/" + ItemPictures[i]);
        var mawaru = Picture(StagePieces.Piece("mawaru", frame, 90, -170, 160, 160), "Handle").Node;

        var sign = StagePieces.Piece("signboard", frame, 0, 290, 480, 124);
        var signboard = Picture(sign, "Signboard");
        var textGatya = Look.BoldFit(Ui.Panel("textGatya", sign).Pos(0, 2).Size(400, 64), TypeScale.Heading, Theme.OnColour, 0.45f);

        var capsule = BuildCapsule(frame);
        var front = StagePieces.Piece("chuteFront", frame, 140, -320, 130, 190);
        front.Canvas(ChuteFrontOrder);
        Picture(front, "MachineFront");

        var ctrl = frame.AddComponent<CtrlGatya>();
        ctrl.Bind(new CtrlGatyaView
        {
            // The prize card's halo lies between the capsule's halves and the card.
            celebration = WinnerCelebration.Make(capsule.Node, stage),
            mawaru = mawaru,
            capsule = capsule.Node,
            capsuleTop = capsule.Top,
            capsuleUnder = capsule.Under,
            canvasCapsule = capsule.Canvas,
            content = capsule.Card,
            signboard = signboard,
            itemImages = itemImages,
            imageMask = capsule.Design.Tinted,
            imageFxd = capsule.Design.Fixed,
            imageTitle = banner.Design.Tinted,
            imageTitleFxd = banner.Design.Fixed,
            textTitle = banner.Text,
            textItem = capsule.Text,
            textGatya = textGatya,
        });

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
    private static ((Image Tinted, Image Fixed) Design, Text Text) BuildTitleBanner(Node root)
    {
        var size = DesignSize * 0.8f;
        var banner = Ui.Panel("titleBanner", root).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -6).Size(size.X, size.Y);
        var design = Design(banner, "imageTitle", "imageTitleFxd");
        var text = Look.BoldFit(Ui.Panel("textTitle", banner).Size(size.X * DesignPanelShare, size.Y * 0.48f), TypeScale.Body, Theme.Ink, 0.45f);
        return (design, text);
    }

    // The capsule: its lower half (tinted) and clear upper half meet at the capsule's centre, each turning
    // about that seam; the prize card lies between them, drawn over both.
    private static CapsuleParts BuildCapsule(Node frame)
    {
        var node = Ui.Panel("capsule", frame).Size(320, 320);
        node.LocalPosition = CtrlGatya.CapsuleStart;
        node.LocalScale = CtrlGatya.CapsuleStartScale;
        var canvas = node.Canvas(CtrlGatya.CapsuleOrderInChute);
        var under = Picture(Ui.Panel("capsuleUnder", node).Pivot(0.5f, 1).Size(320, 160), "CapsuleUnder");
        var top = Picture(Ui.Panel("capsuleTop", node).Pivot(0.5f, 0).Size(320, 160), "CapsuleTop");

        var card = Ui.Panel("content", node).Size(DesignSize.X, DesignSize.Y);
        card.LocalScale = Vector3.Zero;
        var design = Design(card, "imageMask", "imageFxd");
        var text = Look.BoldFit(Ui.Panel("textItem", card).Size(DesignSize.X * DesignPanelShare - 20, DesignSize.Y * 0.48f), TypeScale.Heading, Theme.Ink, 0.45f);
        return new CapsuleParts(node, canvas, top, under, card, design, text);
    }

    private sealed record CapsuleParts(Node Node, Canvas Canvas, Image Top, Image Under, Node Card, (Image Tinted, Image Fixed) Design, Text Text);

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

/// <summary>The nodes of the capsule machine's presentation, as its layout made them.</summary>
public sealed record CtrlGatyaView
{
    /// <summary>The handle that turns once per draw.</summary>
    public required Node mawaru { get; init; }

    public required Node capsule { get; init; }

    /// <summary>The capsule's clear upper half and its lower half in the item's colour.</summary>
    public required Image capsuleTop { get; init; }

    public required Image capsuleUnder { get; init; }

    /// <summary>The canvas on the capsule, whose sorting order brings it out of the chute.</summary>
    public required Canvas canvasCapsule { get; init; }

    /// <summary>The prize card, at scale 0 until the capsule opens.</summary>
    public required Node content { get; init; }

    public required Image signboard { get; init; }

    /// <summary>Prizes for the machine's window, of which one is shown.</summary>
    public required Image[] itemImages { get; init; }

    /// <summary>The prize card's design in the item's colour and its fixed-colour layer.</summary>
    public required Image imageMask { get; init; }

    public required Image imageFxd { get; init; }

    /// <summary>The title banner's design in a random colour and its fixed-colour layer.</summary>
    public required Image imageTitle { get; init; }

    public required Image imageTitleFxd { get; init; }
    public required Text textTitle { get; init; }
    public required Text textItem { get; init; }
    public required Text textGatya { get; init; }

    /// <summary>The winner's halo and the burst over the stage.</summary>
    public required WinnerCelebration celebration { get; init; }
}
