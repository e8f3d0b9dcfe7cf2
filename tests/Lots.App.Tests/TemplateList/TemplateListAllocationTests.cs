/*
 * Checks that wheel scrolling through 100 templates and dragging a row in sort mode allocate no
 * managed memory on the test's thread. Each movement is 120 frames long and goes through
 * Allocated, which runs it twice and measures the second run.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.TemplateList;

public sealed class TemplateListAllocationTests
{
    // Allocated bytes over the frames, after the same frames once to warm up.
    private static long Allocated(Action frames)
    {
        frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void ScrollingAHundredTemplatesAndDraggingOneAllocateNothingPerFrame()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(100));
        var input = app.Engine.Input;
        input.PointerPosition = NodePath.WindowCentre(app.Engine, app.ListMain().View.scrollRect.Node);

        long wheel = Allocated(() =>
        {
            // Sixty notches down and sixty up, so the warm-up and the measured run cover the same
            // kind of movement.
            for (int i = 0; i < 120; i++)
            {
                input.Wheel = new Vector2(0, i < 60 ? -1 : 1);
                app.Host.Frame();
            }
        });

        app.Tap("**/buttonSort");
        var start = NodePath.WindowCentre(app.Engine, app.Find("**/content/Item#2")!);
        input.PointerPosition = start;
        input.PointerHeld = true;
        // The row is picked up and held for 20 frames before measuring, which keeps the cost of
        // starting the drag out of the count.
        app.Host.Frames(20);
        long drag = Allocated(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                // The offset climbs from 0 to 177 in steps of 3, then jumps back to 0 and climbs
                // again.
                input.PointerPosition = start + new Vector2(0, 3 * (i % 60));
                app.Host.Frame();
            }
        });
        input.PointerHeld = false;
        app.Host.Frame();

        Assert.Equal(0, wheel);
        Assert.Equal(0, drag);
    }
}
