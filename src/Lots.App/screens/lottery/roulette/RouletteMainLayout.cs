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
        main.textTitle = Look.Heading(titleArea, "textTitle");
        Look.Icon(title, "starLeft", IconName.Star, Theme.Secondary, 40f).Node.Anchor(0, 0.5f).Pos(40f, 0);
        Look.Icon(title, "starRight", IconName.Star, Theme.Secondary, 40f).Node.Anchor(1, 0.5f).Pos(-40f, 0);

        var start = Look.Button("startButton", root, "textButtonStart", IconName.Play, ButtonColour.Orange, StartWidth, StartHeight);
        start.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, StartBottom);
        main.startButton = start.Button;
        main.textButtonStart = Look.Fit(start.Label!, TypeScale.Heading);

        main.ctrlRoulette = Wheel(root);
        return LotteryMainLayout.Finish(main);
    }

    // The wheel's area, centred on the wheel; it holds the presentation controller.
    private static CtrlRoulette Wheel(Node root)
    {
        var area = Ui.Panel("ctrlRoulette", root).Pos(0, WheelY);
        var ctrl = area.AddComponent<CtrlRoulette>();
        Picture(area, "wheelBack", RoulettePictures.Back, BackSize, BackSize);
        ctrl.imageParentTransform = Ui.Panel("imageParentTransform", area).Size(RouletteImageLayout.Diameter, RouletteImageLayout.Diameter);
        ctrl.rouletteImage = AppResourceManager.LoadLayout(RouletteImageLayout.Path);
        Picture(area, "wheelRim", RoulettePictures.Rim, RimSize, RimSize);
        Picture(area, "wheelHub", RoulettePictures.Hub, HubSize, HubSize);

        var result = Look.Panel("objResult", area, ResultWidth, ResultHeight).Pos(0, ResultY);
        var chip = Ui.Panel("imageResult", result).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20f, 0).Size(ChipSize, ChipSize);
        ctrl.imageResult = chip.Image(LookPictures.Load(LookPictures.LoadingDot), Color.White);
        ctrl.imageResult.RaycastTarget = false;
        var textArea = Ui.Panel("resultArea", result).Inset(20f + ChipSize + 12f, 4f, 20f + ChipSize + 12f, 4f);
        ctrl.resultText = Look.Heading(textArea, "resultText");
        // Above the landed dart, whose tip never reaches down to it.
        result.Canvas(3);
        result.SetActive(false);
        ctrl.objResult = result;

        var needle = Ui.Panel("objNeedle", area).Pos(0, CtrlRoulette.NeedleHome.Y);
        Picture(needle, "pointer", RoulettePictures.Pointer, PointerWidth, PointerHeight)
            .Node.Pos(0, PointerTipRadius - CtrlRoulette.NeedleHome.Y + PointerHeight / 2f);
        ctrl.objNeedle = needle;

        // The dart draws above the whole screen, the common bar included, as it flies in.
        var darts = Ui.Panel("objDarts", area).Pos(0, CtrlRoulette.DartsAway.Y);
        darts.Canvas(2);
        Picture(darts, "dart", RoulettePictures.Dart, DartSize, DartSize);
        ctrl.objDarts = darts;
        return ctrl;
    }

    private static Image Picture(Node parent, string name, string picture, float width, float height)
    {
        var image = Ui.Panel(name, parent).Size(width, height).Image(LookPictures.Load(picture), Color.White);
        image.RaycastTarget = false;
        return image;
    }
}
