/*
 * Checks the conversions between a node's local points, screen pixels with y up and window pixels
 * with y down. The first test goes to the screen and back through a node that is moved, turned and
 * scaled; the second needs only a window height.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.UI;

public class CameraTests
{
    [Fact]
    public void ScreenAndLocalPointsConvertBothWaysOnATurnedScaledNode()
    {
        var (host, canvas) = CanvasHost(450, 800); // canvas scale 1, as the kit sets the reference to the window
        // With the pivot at (0, 0) the local origin is the bottom-left corner, so points inside
        // have x from 0 to 100 and y from 0 to 60.
        var node = Ui.Panel("node", canvas).Pos(40, -30).Size(100, 60).Rotate(30).Scale(2).Pivot(0, 0);
        host.Frame();

        var local = new Vector2(12, 34);
        var screen = Camera.LocalPointToScreenPoint(node, local);
        Assert.True(Camera.ScreenPointToLocalPointInRectangle(node, screen, out var back));
        AssertNear(local, back);

        // The pivot (local origin) sits at the canvas centre plus the offset, in screen pixels with y up.
        AssertNear(new Vector2(225 + 40, 400 - 30), Camera.LocalPointToScreenPoint(node, Vector2.Zero));
        Assert.True(Camera.RectangleContainsScreenPoint(node, Camera.LocalPointToScreenPoint(node, new Vector2(50, 30))));
        Assert.False(Camera.RectangleContainsScreenPoint(node, Camera.LocalPointToScreenPoint(node, new Vector2(-1, 30))));

        // A zero x scale flattens the node to a line, so no single local point matches a screen
        // point and the conversion must report failure.
        node.LocalScale = new Vector3(0, 1, 1);
        Assert.False(Camera.ScreenPointToLocalPointInRectangle(node, screen, out _));
    }

    [Fact]
    public void WindowPointsAndScreenPointsDifferByTheVerticalFlip()
    {
        var host = new HeadlessHost(450, 800);
        // Only y changes, measured from the other edge: 800 - 30 = 770.
        var screen = Camera.WindowToScreenPoint(host.Engine, new Vector2(10, 30));
        Assert.Equal(new Vector2(10, 770), screen);
        Assert.Equal(new Vector2(10, 30), Camera.ScreenToWindowPoint(host.Engine, screen));
    }
}
