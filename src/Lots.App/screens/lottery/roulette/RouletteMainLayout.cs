using Lots.Toolkit;

namespace Lots.App.Scenes.Roulette;

/// <summary>
/// The layout "Roulette/RouletteMain": the template's title on a card at the top, the wheel on its shadowed back
/// with the rim of bulbs, the hub, the pointer above and the dart's holder, the result ribbon over the wheel's
/// foot (clear of every place a dart can land), and the start button above the common bar.
/// </summary>
internal static class RouletteMainLayout
{
    public const string Path = "Roulette/RouletteMain";

    private const float TitleWidth = 640f;
    private const float TitleHeight = 76f;
    private const float TitleTop = 16f;

    // The wheel's centre, above the middle of the design.
    private const float WheelY = 120f;
    private const float BackSize = 710f;
    private const float RimSize = 654f;
    private const float HubSize = 140f;

    // The pointer picture, its tip reaching just inside the rim.
    private const float PointerWidth = 96f;
    private const float PointerHeight = 128f;
    private const float PointerTipRadius = 292f;

    private const float DartSize = 240f;

    private const float ResultWidth = 560f;
    private const float ResultHeight = 80f;
    private const float ResultY = -340f;
    private const float ChipSize = 56f;

    private const float StartWidth = 480f;
    private const float StartHeight = 112f;
    private const float StartBottom = CommonButtonLottereyLayout.Top + 12f;

    public static Node Build()
    {
        var main = LotteryMainLayout.Root<RouletteMain>("RouletteMain");
        var root = main.Node;

        var title = Look.Panel("title", root, TitleWidth, TitleHeight).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0, -TitleTop);
        var titleArea = Ui.Panel("titleArea", title).Inset(72f, 4f, 72f, 4f);
        var textTitle = Look.Heading(titleArea, "textTitle");
        Look.Icon(title, "starLeft", IconName.Star, Theme.Secondary, 40f).Node.Anchor(0, 0.5f).Pos(40f, 0);
        Look.Icon(title, "starRight", IconName.Star, Theme.Secondary, 40f).Node.Anchor(1, 0.5f).Pos(-40f, 0);

        var start = Look.Button("startButton", root, "textButtonStart", IconName.Play, ButtonColour.Orange, StartWidth, StartHeight);
        start.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, StartBottom);
        var textButtonStart = Look.Fit(start.Text, TypeScale.Heading);

        var wheel = Wheel(root);
        main.Bind(new RouletteMainView
        {
            ctrlRoulette = wheel,
            startButton = start.Button,
            textTitle = textTitle,
            textButtonStart = textButtonStart,
            commonButtonLottery = LotteryMainLayout.CommonBar(main),
        });
        return root;
    }

    // The wheel's area, centred on the wheel; it holds the presentation controller.
    private static CtrlRoulette Wheel(Node root)
    {
        var area = Ui.Panel("ctrlRoulette", root).Pos(0, WheelY);
        var ctrl = area.AddComponent<CtrlRoulette>();
        Picture(area, "wheelBack", RoulettePictures.Back, BackSize, BackSize);
        var wheel = Ui.Panel("imageParentTransform", area).Size(RouletteImageLayout.Diameter, RouletteImageLayout.Diameter);
        var shade = Ui.Panel("winnerShade", area).Size(RouletteImageLayout.Diameter, RouletteImageLayout.Diameter)
            .Image(LookPictures.Load(RoulettePictures.Segment), Color.Clear, ImageType.Filled);
        shade.FillOrigin = FillOrigin.Top;
        shade.FillClockwise = true;
        shade.RaycastTarget = false;
        shade.Node.SetActive(false);
        Picture(area, "wheelRim", RoulettePictures.Rim, RimSize, RimSize);
        Picture(area, "wheelHub", RoulettePictures.Hub, HubSize, HubSize);

        var result = Look.Panel("objResult", area, ResultWidth, ResultHeight).Pos(0, ResultY);
        var chip = Ui.Panel("imageResult", result).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20f, 0).Size(ChipSize, ChipSize);
        var imageResult = chip.Image(LookPictures.Load(LookPictures.LoadingDot), Color.White);
        imageResult.RaycastTarget = false;
        var textArea = Ui.Panel("resultArea", result).Inset(20f + ChipSize + 12f, 4f, 20f + ChipSize + 12f, 4f);
        var resultText = Look.Heading(textArea, "resultText");
        // Above the landed dart, whose tip never reaches down to it.
        result.Canvas(3);
        result.SetActive(false);

        var needle = Ui.Panel("objNeedle", area).Pos(0, CtrlRoulette.NeedleHome.Y);
        Picture(needle, "pointer", RoulettePictures.Pointer, PointerWidth, PointerHeight)
            .Node.Pos(0, PointerTipRadius - CtrlRoulette.NeedleHome.Y + PointerHeight / 2f);

        // The dart draws above the whole screen, the common bar included, as it flies in.
        var darts = Ui.Panel("objDarts", area).Pos(0, CtrlRoulette.DartsAway.Y);
        darts.Canvas(2);
        Picture(darts, "dart", RoulettePictures.Dart, DartSize, DartSize);
        ctrl.Bind(new CtrlRouletteView
        {
            imageParentTransform = wheel,
            rouletteImage = AppResourceManager.LoadLayout(RouletteImageLayout.Path) ?? throw new InvalidOperationException("The segment layout is not registered."),
            imageResult = imageResult,
            resultText = resultText,
            objResult = result,
            objDarts = darts,
            objNeedle = needle,
            winnerShade = shade,
        });
        return ctrl;
    }

    private static Image Picture(Node parent, string name, string picture, float width, float height)
    {
        var image = Ui.Panel(name, parent).Size(width, height).Image(LookPictures.Load(picture), Color.White);
        image.RaycastTarget = false;
        return image;
    }
}

/// <summary>The nodes of the roulette screen, as its layout made them.</summary>
public sealed record RouletteMainView : LotteryMainView
{
    public required CtrlRoulette ctrlRoulette { get; init; }
    public required Button startButton { get; init; }
    public required Text textTitle { get; init; }
    public required Text textButtonStart { get; init; }
}

/// <summary>The nodes of the wheel, as the roulette's layout made them.</summary>
public sealed record CtrlRouletteView
{
    /// <summary>The wheel: the node that turns, holding the segments.</summary>
    public required Node imageParentTransform { get; init; }

    /// <summary>The segment's layout: a radially filled image whose first child carries its label.</summary>
    public required LayoutAsset rouletteImage { get; init; }

    public required Image imageResult { get; init; }
    public required Text resultText { get; init; }
    public required Node objResult { get; init; }
    public required Node objDarts { get; init; }
    public required Node objNeedle { get; init; }

    /// <summary>The shade over every segment but the winner's, shown with the result.</summary>
    public required Image winnerShade { get; init; }
}
