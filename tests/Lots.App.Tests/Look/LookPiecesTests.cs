/*
 * Builds the pieces of Look on a canvas in a running engine and checks their size, draw order,
 * touch handling and layout. xUnit makes a new instance for each test case, so the constructor
 * gives each one its own canvas and event system. Most tests then add a piece, run a frame or two
 * through Host, and read world rectangles or tap.
 */
using System.Numerics;
using Lots.Toolkit;
using Lots.App.Tests.Frame;
using Pieces = Lots.App.Look;

namespace Lots.App.Tests.Look;

public sealed class LookPiecesTests : EngineTest
{
    private readonly Node _canvas;

    public LookPiecesTests()
    {
        _canvas = Ui.CanvasRoot("Canvas", 0);
        new Node("EventSystem").AddComponent<EventSystem>();
        Host.Frame();
    }

    [Theory]
    [InlineData("label", false)]
    [InlineData(null, true)]
    [InlineData("label", true)]
    public void AButtonIsAtLeastATouchHighAndATapOnItClicksOnce(string? label, bool withIcon)
    {
        // The height asked for is 60, but the check below measures against MinTouch.
        var button = Pieces.Button("buttonOk", _canvas, label, withIcon ? IconName.Check : (IconName?)null, ButtonColour.Orange, 300, 60);
        int clicks = 0;
        button.Button.OnClick.AddListener(() => clicks++);
        Host.Frame();

        Host.Tap(button.Node);

        Assert.Equal("buttonOk", button.Node.Name);
        Assert.True(button.Node.Rect.Height >= TypeScale.MinTouch);
        Assert.True(button.Face.RaycastTarget);
        Assert.Same(button.Face, button.Button.TargetGraphic);
        Assert.Equal(label is not null, button.Label is not null);
        Assert.Equal(withIcon, button.Icon is not null);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnIconButtonIsASquareAtLeastATouchAcross()
    {
        var button = Pieces.IconButton("buttonClose", _canvas, IconName.Close, ButtonColour.Cream, 40);
        Host.Frame();

        // The size asked for was 40, so the minimum must replace a smaller request in both
        // directions.
        Assert.Equal(new Vector2(TypeScale.MinTouch, TypeScale.MinTouch), button.Node.Rect.Size);
        Assert.NotNull(button.Icon!.Sprite);
    }

    [Fact]
    public void TheShadowDrawsBehindTheFaceAndWhatIsAddedLaterOnTop()
    {
        var panel = Pieces.Panel("panel", _canvas, 400, 300);
        var content = Ui.Panel("content", panel);

        // Later children draw over earlier ones, so content added by a caller must come last,
        // after the piece's own shadow and face.
        Assert.Equal(["shadow", "face", "content"], panel.Children.Select(c => c.Name));
        // A shadow that took raycasts could catch presses meant for what lies behind it.
        Assert.False(panel.GetChild(0).GetComponent<Image>()!.RaycastTarget);
        Assert.Same(content, panel.GetChild(2));
    }

    [Fact]
    public void ABackdropTakesThePressSoTheButtonBehindItDoesNotReact()
    {
        var button = Pieces.Button("buttonBehind", _canvas, "label", null, ButtonColour.Mint, 300);
        int clicks = 0;
        button.Button.OnClick.AddListener(() => clicks++);
        var backdrop = Pieces.Backdrop("backdrop", _canvas);
        Host.Frame();

        // The probe tells which node a press at the button's centre would hit. The backdrop was
        // added to the canvas later, so it lies in front.
        var taker = PointerProbe.TargetAt(Host.Engine, NodePath.WindowCentre(Host.Engine, button.Node));
        Host.Tap(backdrop.Node);

        Assert.Same(backdrop.Node, taker);
        Assert.Equal(0, clicks);
        Assert.True(backdrop.Color.A is > 0.3f and < 1f, "a backdrop dims, it does not hide");
    }

    [Fact]
    public void ADialogFramesContentLiesBelowItsHeaderBand()
    {
        var frame = Pieces.DialogFrame("body", _canvas, 600, 500, "textTitle");
        Host.Frame();

        var body = frame.Body.WorldRect;
        var band = frame.Title.Node.WorldRect;
        Assert.Equal(body.YMax, band.YMax, 3);
        // Y grows upwards: the content's top edge may touch the band's lower edge but not pass it.
        Assert.True(frame.Content.WorldRect.YMax <= band.Y);
        Assert.Equal("textTitle", frame.Title.Node.Name);
    }

    [Theory]
    [InlineData(1706, 1280, 0.5f)]
    [InlineData(1706, 1280, 0.3f)]
    [InlineData(720, 1620, 0f)]
    public void ABackgroundCoversTheScreenAtThePicturesAspectCroppingAsAligned(float width, float height, float align)
    {
        // Reference resolution and screen get the same size, so the canvas has nothing to scale.
        _canvas.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(width, height);
        Host.Engine.Screen.Width = (int)width;
        Host.Engine.Screen.Height = (int)height;
        var background = Pieces.Background("TitleBgMain", LookPictures.TitleBackground, Color.White, align);
        background.SetParent(_canvas);
        Host.Frames(2);

        var pictureNode = background.GetChild(0);
        var sprite = pictureNode.GetComponent<Image>()!.Sprite!;
        var picture = pictureNode.WorldRect;
        var screen = background.WorldRect;
        // Each value is how far the picture runs past the screen on one side; a negative one would
        // mean an uncovered strip.
        float below = screen.Y - picture.Y, above = picture.YMax - screen.YMax;
        float left = screen.X - picture.X, right = picture.XMax - screen.XMax;
        Assert.True(below >= -0.01f && above >= -0.01f && left >= -0.01f && right >= -0.01f, $"{picture} does not cover {screen}");
        // A tight cover fits one axis exactly and overflows only on the other, so the smaller of
        // the two totals must be about zero.
        Assert.True(MathF.Min(below + above, left + right) < 0.01f, "it is larger than it needs to be");
        Assert.True(MathF.Abs(picture.Width / picture.Height - sprite.Width / sprite.Height) < 1e-3f);
        Assert.Equal(left, right, 2);
        // The align share of the vertical overflow lies below the screen: at 0.3, an overflow of
        // 100 puts 30 below and 70 above.
        Assert.Equal(align * (below + above), below, 2);
    }
}
