using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.UI;

public class ImageGeometryTests
{
    // A 100 × 100 image at the window centre (360, 640): local (x, y) is window (360 + x, 640 - y).
    private static (HeadlessHost Host, Image Image) CentredImage(float w = 100, float h = 100)
    {
        var (host, canvas) = CanvasHost();
        var image = Ui.Panel("image", canvas).Size(w, h).Image(Color.White);
        return (host, image);
    }

    private static Vector2 W(float localX, float localY) => new(360 + localX, 640 - localY);

    private static List<Vector2> Positions(DrawList list)
    {
        var result = new List<Vector2>();
        foreach (var v in list.Vertices) result.Add(v.Position);
        return result;
    }

    private static void AssertPositions(Vector2[] expected, List<Vector2> actual)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (int i = 0; i < expected.Length; i++) AssertNear(expected[i], actual[i]);
    }

    public static TheoryData<float, Vector2[]> RadialFromTopClockwise => new()
    {
        { 0f, [] },
        // Top centre to the top-right corner to the right centre.
        { 0.25f, [W(0, 0), W(0, 50), W(50, 50), W(0, 0), W(50, 50), W(50, 0)] },
        { 0.5f, [W(0, 0), W(0, 50), W(50, 50), W(0, 0), W(50, 50), W(50, -50), W(0, 0), W(50, -50), W(0, -50)] },
        // Three eighths end exactly on the bottom-right corner.
        { 0.375f, [W(0, 0), W(0, 50), W(50, 50), W(0, 0), W(50, 50), W(50, -50)] },
        { 1f, [W(0, 0), W(0, 50), W(50, 50), W(0, 0), W(50, 50), W(50, -50), W(0, 0), W(50, -50), W(-50, -50),
               W(0, 0), W(-50, -50), W(-50, 50), W(0, 0), W(-50, 50), W(0, 50)] },
    };

    [Theory]
    [MemberData(nameof(RadialFromTopClockwise))]
    public void RadialFillFromTheTopClockwiseIsClippedToTheFillAngle(float amount, Vector2[] expected)
    {
        var (host, image) = CentredImage();
        image.Type = ImageType.Filled;
        image.FillAmount = amount;
        host.Frame();
        AssertPositions(expected, Positions(host.Engine.DrawList));
    }

    [Fact]
    public void RadialFillCutsEdgesAtTheExactAngleAndFollowsTheRectangle()
    {
        var (host, image) = CentredImage(200, 100);
        image.Type = ImageType.Filled;
        image.FillAmount = 1f / 12f; // 30° clockwise from the top, in the rectangle's normalised square
        host.Frame();
        float x = MathF.Tan(MathF.PI / 6f) * 100f; // on the top edge, scaled to the 200-wide rectangle
        AssertPositions([W(0, 0), W(0, 50), W(x, 50)], Positions(host.Engine.DrawList));

        image.FillClockwise = false;
        image.FillOrigin = FillOrigin.Right;
        image.FillAmount = 0.25f;
        host.Frame();
        // Counterclockwise from the right: to the top-right corner, then the top centre (wound like the rest).
        AssertPositions([W(0, 0), W(100, 50), W(100, 0), W(0, 0), W(0, 50), W(100, 50)], Positions(host.Engine.DrawList));
    }

    [Fact]
    public void SlicedImageKeepsBorderSizesAndStretchesTheMiddle()
    {
        var (host, image) = CentredImage(100, 60);
        var texture = new Texture2D(40, 40);
        image.Sprite = new Sprite(texture) { Border = (10, 10, 10, 10), PixelsPerUnit = 1 };
        image.Type = ImageType.Sliced;
        host.Frame();

        var list = host.Engine.DrawList;
        Assert.Equal(9 * 6, list.VertexCount);
        // Quad k of row r, column c: its bottom-left vertex (first of the six) and its UV.
        float[] xs = [-50, -40, 40], ys = [-30, -20, 20];
        float[] us = [0, 0.25f, 0.75f], vs = [1, 0.75f, 0.25f];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var v = list.Vertices[(row * 3 + col) * 6];
                AssertNear(W(xs[col], ys[row]), v.Position);
                AssertNear(new Vector2(us[col], vs[row]), v.UV);
            }

        // Too small for its borders: they shrink together, and no centre is drawn when asked.
        image.Node.SetSize(10, 60);
        image.FillCenter = false;
        host.Frame();
        Assert.Equal(6 * 6, host.Engine.DrawList.VertexCount);
        AssertNear(W(0, -30), host.Engine.DrawList.Vertices[6].Position);
    }

    [Fact]
    public void SimpleImageMapsTheSpriteRectAndCanPreserveItsAspect()
    {
        var (host, image) = CentredImage(100, 100);
        var texture = new Texture2D(100, 50);
        image.Sprite = new Sprite(texture, new Rect(50, 0, 50, 25));
        host.Frame();
        var v = host.Engine.DrawList.Vertices;
        Assert.Same(texture, host.Engine.DrawList.Commands[0].Texture);
        AssertNear(new Vector2(0.5f, 0.5f), v[0].UV); // bottom-left corner of the sprite rect
        AssertNear(new Vector2(1f, 0f), v[2].UV);     // top-right

        image.PreserveAspect = true; // a 2:1 sprite in a square: full width, half height, centred
        host.Frame();
        v = host.Engine.DrawList.Vertices;
        AssertNear(W(-50, -25), v[0].Position);
        AssertNear(W(50, 25), v[2].Position);
    }

    [Fact]
    public void ImageWithoutSpriteIsWhiteTintedWithItsColour()
    {
        var (host, image) = CentredImage();
        image.Color = new Color(1, 0.5f, 0, 1);
        host.Frame();
        Assert.Same(Texture2D.White, host.Engine.DrawList.Commands[0].Texture);
        Assert.Equal(new Color32(255, 128, 0, 255), host.Engine.DrawList.Vertices[0].Color);
    }
}
