using Lots.Toolkit;
using Lots.Toolkit.Tests.Typesetting;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Rendering;

/// <summary>Graphics wholly outside their mask are passed over; anything that reaches into it is drawn.</summary>
// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class MaskCullingTests : RealFontsTest
{
    // A 200 × 200 mask at the canvas centre; each graphic is a 100 × 100 box centred at (x, y) from it.
    [Theory]
    [InlineData(0, 0, true)]        // inside
    [InlineData(140, 0, true)]      // half over the right edge
    [InlineData(160, 0, false)]     // just beyond the right edge
    [InlineData(0, -400, false)]    // far below, like a row scrolled out of view
    public void AnImageIsDrawnWhenItsRectangleReachesIntoTheMask(float x, float y, bool drawn)
    {
        var (host, canvas) = CanvasHost();
        var mask = Ui.Panel("mask", canvas).Size(200, 200);
        mask.Mask();
        Box(mask, "box", 7, x, y);
        host.Frame();
        Assert.Equal(drawn, DrawnIds(host.Engine.DrawList).Contains(7));
    }

    [Theory]
    [InlineData(HorizontalWrapMode.Overflow, true)]  // its rectangle lies outside, its line runs into the mask
    [InlineData(HorizontalWrapMode.Wrap, false)]     // wrapped inside its own rectangle, all of it outside
    public void TextIsDrawnWhenItsGlyphsReachIntoTheMask(HorizontalWrapMode overflow, bool drawn)
    {
        var (host, canvas) = CanvasHost();
        var mask = Ui.Panel("mask", canvas).Size(200, 200);
        mask.Mask();
        // Left-aligned in a narrow box well left of the mask: unwrapped, the long line runs on to the right,
        // into the mask; wrapped, it stays in the box.
        var text = Ui.Panel("text", mask).Pos(-220, 0).Size(60, 60).Text("MMMMMMMMMMMMMMMMMMMM", 30, new Color32(9, 0, 0, 255), TextAnchor.MiddleLeft);
        text.HorizontalOverflow = overflow;
        host.Frame();
        Assert.Equal(drawn, DrawnIds(host.Engine.DrawList).Contains(9));
    }
}
