using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Scenes.GaraGara;

/// <summary>
/// The layouts "GaraGara/GaraGaraMain" and "GaraGara/GaraGaraBgMain". The drum stands on its base above the
/// row of series controls, the tray in front of it; the name board hangs at the top. The ball's parent is
/// the presentation's frame, whose origin lies beside the drum so that the presentation's positions fall on
/// the outlet, the tray and the front. The ball draws on its own canvas between the tray's inside and its
/// front; the tray's floor and ends are an edge collider along the curve its pictures follow.
/// </summary>
public static class GaraGaraLayouts
{
    public const string MainPath = "GaraGara/GaraGaraMain";
    public const string BgPath = "GaraGara/GaraGaraBgMain";

    private const string Pictures = "GaraGara/";

    /// <summary>The sorting order of the tray's front: over the ball in the tray, under it once it comes to the front.</summary>
    public const int TrayFrontOrder = 20;

    /// <summary>The ball's picture is drawn this many design units across at scale 1.</summary>
    public const float BallSize = 900f;

    // The presentation's frame above the middle of the floor.
    private static readonly Vector2 Origin = new(64, 454);

    /// <summary>
    /// The tray's floor in the presentation's frame, from the top of its left end down the curve and up to the
    /// top of its right end. The ball lands on the slope left of the lowest point and rolls.
    /// </summary>
    public static readonly Vector2[] TrayOutline =
    [
        new(-404, 16), new(-404, -194), new(-354, -222), new(-284, -248), new(-204, -268), new(-124, -281),
        new(-44, -286), new(36, -283), new(106, -274), new(166, -260), new(198, -246), new(198, 16),
    ];

    private static readonly PhysicsMaterial2D BallMaterial = new(friction: 0.6f, bounciness: 0.35f);
    private static readonly PhysicsMaterial2D TrayMaterial = new(friction: 0.6f);

    public static void RegisterAll()
    {
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + MainPath, BuildMain);
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + BgPath, BuildBg);
    }

    public static Node BuildMain()
    {
        var main = LotteryMainLayout.Root<GaraGaraMain>("GaraGaraMain");
        // The ball waits far left of the stage, "inside the drum": the screen's own rectangle hides it there,
        // also while the screen waits off to the right before it slides in.
        main.Node.Mask();
        var name = BuildNameBoard(main.Node);

        var stage = StagePieces.Stage(main.Node);
        var frame = Ui.Panel("ctrlGara", stage).Pos(Origin.X, Origin.Y);

        var propBack = Picture(StagePieces.Piece("propBack", frame, -28, -129, 452, 370), "StandBack").Node;
        var drum = StagePieces.Piece("box", frame, -28, 18, 420, 420);
        Picture(drum, "Drum");
        var turnArm = Picture(Ui.Panel("turnArm", drum).Stretch(), "TurnArm").Node;

        var stand = StagePieces.Piece("propFront", frame, -64, -379, 720, 160);
        Picture(stand, "StandBase");
        var textTitle = Look.BoldFit(Ui.Panel("textTitle", stand).Pos(0, -13).Size(560, 62), TypeScale.Body, Theme.Ink, 0.45f);

        Picture(StagePieces.Piece("trayBack", frame, -104, -214, 660, 240), "TrayBack");
        var ball = BuildBall(frame);
        var trayFront = StagePieces.Piece("trayFront", frame, -104, -214, 660, 240);
        trayFront.Canvas(TrayFrontOrder);
        Picture(trayFront, "TrayFront");

        var floor = Ui.Panel("trayFloor", frame).AddComponent<EdgeCollider2D>();
        floor.Points = TrayOutline;
        floor.Material = TrayMaterial;

        var ctrl = frame.AddComponent<CtrlGaraGara>();
        ctrl.Bind(new CtrlGaraGaraView
        {
            // The ball's halo comes just under the ball in front of the tray.
            celebration = WinnerCelebration.Make(frame, stage, CtrlGaraGara.BallOrderFront - 1),
            box = drum,
            propFront = stand,
            propBack = propBack,
            turnArm = turnArm,
            textTitle = textTitle,
            textContent = ball.Text,
            objTextContent = ball.Label,
            imageBall = ball.Image,
            canvasBall = ball.Canvas,
            rbBall = ball.Body,
        });

        main.Bind(new GaraGaraMainView
        {
            ctrlGara = ctrl,
            textTitle = name,
            seriesControls = SeriesControlsLayout.Build(main.Node),
            commonButtonLottery = LotteryMainLayout.CommonBar(main),
        });
        return main.Node;
    }

    public static Node BuildBg() => Look.Background("GaraGaraBgMain", Pictures + "GaraGaraBg", Color.White, 0f);

    // The board at the top of the screen, hung from the awning, with the presentation's name.
    private static Text BuildNameBoard(Node root)
    {
        var board = Ui.Panel("nameBoard", root).Anchor(0.5f, 1).Pivot(0.5f, 1).Size(580, 160);
        Picture(board, "NameBoard");
        var name = Look.BoldFit(Ui.Panel("textTitle", board).Pos(0, -4).Size(500, 76), TypeScale.Heading, Theme.Ink, 0.45f);
        name.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return name;
    }

    // The ball inside the drum: its picture on its own canvas, a body that starts switched off, a circle
    // that fits it, and the cream label with the item's text over its middle.
    private static (Image Image, Canvas Canvas, Rigidbody2D Body, Node Label, Text Text) BuildBall(Node frame)
    {
        var ball = Ui.Panel("imageBall", frame).Size(BallSize, BallSize);
        ball.LocalPosition = CtrlGaraGara.BallStart;
        ball.LocalScale = CtrlGaraGara.BallStartScale;
        var image = Look.Picture(ball, AppResourceManager.LoadResource<Sprite>(CtrlGaraGara.BallFolder + "01"));
        var canvas = ball.Canvas(CtrlGaraGara.BallOrderInTray);

        var body = ball.AddComponent<Rigidbody2D>();
        body.Simulated = false;
        body.Material = BallMaterial;
        body.LinearDamping = 0.15f;
        body.AngularDamping = 0.15f;
        ball.AddComponent<CircleCollider2D>();

        var label = Ui.Panel("objTextContent", ball).Size(BallSize * 0.62f, BallSize * 0.62f);
        Picture(label, "BallLabel");
        var text = Look.BoldFit(Ui.Panel("textContent", label).Size(BallSize * 0.54f, BallSize * 0.2f), 104f, Theme.Ink, 0.45f);
        label.SetActive(false);
        return (image, canvas, body, label, text);
    }

    private static Image Picture(Node node, string picture) => Look.Picture(node, LookPictures.Load(Pictures + picture));
}

/// <summary>The nodes of the lottery drum screen, as its layout made them.</summary>
public sealed record GaraGaraMainView : SeriesLotteryView
{
    public required CtrlGaraGara ctrlGara { get; init; }

    /// <summary>The presentation's name on the board above the drum.</summary>
    public required Text textTitle { get; init; }
}

/// <summary>The nodes of the lottery drum's presentation, as its layout made them.</summary>
public sealed record CtrlGaraGaraView
{
    /// <summary>The drum node that turns.</summary>
    public required Node box { get; init; }

    /// <summary>Further parts of the drum, placed by the layout; the presentation leaves them alone.</summary>
    public required Node propFront { get; init; }

    public required Node propBack { get; init; }
    public required Node turnArm { get; init; }

    /// <summary>The template's title on the stand.</summary>
    public required Text textTitle { get; init; }

    /// <summary>The item's text on the ball; its node is hidden until the ball has dropped.</summary>
    public required Text textContent { get; init; }

    public required Node objTextContent { get; init; }
    public required Image imageBall { get; init; }

    /// <summary>The canvas on the ball, whose sorting order brings it in front of the tray.</summary>
    public required Canvas canvasBall { get; init; }

    /// <summary>The ball's body, switched on only while the ball falls and rolls.</summary>
    public required Rigidbody2D rbBall { get; init; }

    /// <summary>The winner's halo and the burst over the stage.</summary>
    public required WinnerCelebration celebration { get; init; }
}
