/*
 * Checks which scale factor a canvas scaler picks for a window, and that the canvas node and the
 * drawn vertices follow it. Each test creates a host and a canvas root, changes the settings it
 * needs and runs a frame before reading, since the frame is what brings the factor up to date. The
 * expected numbers rest on a reference size of 720 × 1280.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// Match 0 takes the width ratio and match 1 the height ratio. Between them the logarithms are
    /// blended: 1440 × 1280 has ratios 2 and 1, so 0.5 gives √2 ≈ 1.414 where a plain mean would
    /// give 1.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0f, 1f)]
    [InlineData(450, 800, 0f, 0.625f)]
    [InlineData(1080, 2340, 0f, 1.5f)]
    [InlineData(1080, 2340, 1f, 1.828125f)]
    [InlineData(1440, 1280, 0f, 2f)]
    [InlineData(1440, 1280, 1f, 1f)]
    [InlineData(1440, 1280, 0.5f, 1.41421356f)]
    [InlineData(1280, 720, 0.5f, 1.0f)]
    public void ScaleFactorBlendsTheAxisRatiosInLogSpace(int width, int height, float match, float expected)
    {
        var host = new HeadlessHost(width, height);
        var canvasNode = Ui.CanvasRoot("Canvas", 0, match);
        host.Frame();

        var canvas = canvasNode.GetComponent<Canvas>()!;
        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector3(expected, expected, 1), canvasNode.LocalScale);
        AssertNear(new Vector2(width / 2f, height / 2f), canvasNode.Position2D);
        // The node's size is in design units, the window divided by the factor: 1080 × 2340 at 1.5
        // is 720 × 1560.
        AssertNear(new Vector2(width / expected, height / expected), canvasNode.Size, 0.01f);
        // The canvas covers the window exactly.
        var world = canvasNode.WorldRect;
        AssertNear(Vector2.Zero, world.Min, 0.01f);
        AssertNear(new Vector2(width, height), world.Max, 0.01f);
    }

    [Fact]
    public void CanvasFollowsWindowResizesAndDesignUnitsMapToPixels()
    {
        var host = new HeadlessHost(720, 1280);
        var canvas = Ui.CanvasRoot("Canvas", 0);
        var box = Ui.Panel("box", canvas).Anchor(0, 1).Pivot(0, 1).Size(100, 100); // top-left corner of the design
        box.Image(Color.White);
        host.Frame();
        AssertNear(Vector2.Zero, host.Engine.DrawList.Vertices[1].Position); // the quad's top-left vertex

        // The window is resized by writing to Screen, and the next frame picks it up: 360 / 720
        // and 640 / 1280 both give 0.5.
        host.Engine.Screen.Width = 360;
        host.Engine.Screen.Height = 640;
        host.Frame();
        var list = host.Engine.DrawList;
        Assert.Equal(360, list.Width);
        Assert.Equal(640, list.Height);
        Assert.Equal(0.5f, canvas.GetComponent<Canvas>()!.ScaleFactor);
        AssertNear(Vector2.Zero, list.Vertices[1].Position);
        AssertNear(new Vector2(50, 50), list.Vertices[5].Position); // bottom-right of a 100-unit box at half scale
    }

    /// <summary>
    /// The smaller ratio keeps the whole reference area visible. 800 × 450 has 1.11 and 0.352, so
    /// the height decides; 400 × 900 has 0.556 and 0.703, so the width does.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(800, 450, 0.3515625f)]
    [InlineData(450, 800, 0.625f)]
    [InlineData(400, 900, 0.5555556f)]
    public void FittingInsideTheScreenTakesTheSmallerAxisRatio(int width, int height, float expected)
    {
        var host = new HeadlessHost(width, height);
        var canvasNode = Ui.CanvasRoot("Canvas", 0);
        canvasNode.GetComponent<CanvasScaler>()!.UiScaleMode = ScaleMode.FitInsideScreen;
        host.Frame();
        Assert.Equal(expected, canvasNode.GetComponent<Canvas>()!.ScaleFactor, 4);
    }

    [Fact]
    public void ConstantPixelSizeUsesTheScalersFactor()
    {
        var host = new HeadlessHost(1000, 1000);
        var canvasNode = Ui.CanvasRoot("Canvas", 0);
        var scaler = canvasNode.GetComponent<CanvasScaler>()!;
        // In this mode the window's ratios play no part: the factor is the 2 set below, and the
        // canvas measures 1000 / 2 = 500 units each way.
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        scaler.ScaleFactor = 2f;
        host.Frame();
        Assert.Equal(2f, canvasNode.GetComponent<Canvas>()!.ScaleFactor);
        AssertNear(new Vector2(500, 500), canvasNode.Size);
    }
}
