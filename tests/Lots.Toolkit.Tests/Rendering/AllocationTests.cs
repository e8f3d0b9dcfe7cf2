/*
 * Checks that a frame of a typical interface allocates no managed memory once the code is warm.
 * One test builds a masked, scrollable-looking list, a sorting canvas and a sliced image, drags
 * over the list until caches and buffers are filled, then measures further frames with the
 * thread's allocation counter.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Rendering;

public class AllocationTests
{
    private sealed class Dragged : Component, IDragHandler, IBeginDragHandler
    {
        public int Drags;
        public void OnBeginDrag(PointerEventData e) { }
        public void OnDrag(PointerEventData e) => Drags++;
    }

    [Fact]
    public void LayoutDrawingAndPointerDispatchAllocateNothingOnceWarm()
    {
        var (host, canvas) = CanvasHost();
        AddEventSystem();
        var list = Ui.Panel("list", canvas).Size(400, 600);
        list.Mask();
        var dragged = list.AddComponent<Dragged>();
        var content = Ui.Panel("content", list).Anchor(0, 1, 1, 1).Pivot(0.5f, 1);
        content.VerticalLayout(4).Control(true, false).Expand(true, false);
        content.FitContent();
        for (int i = 0; i < 20; i++)
        {
            var row = Ui.Panel("row" + i, content).Size(0, 60).Image(Color.White).Button();
            Ui.Panel("fill", row.Node).Size(40, 40).Image(Color.Black).Type = ImageType.Filled;
        }
        var sorted = Ui.Panel("sorted", canvas).Pos(-300, 0).Size(50, 50);
        sorted.Canvas(3);
        var sliced = Ui.Panel("sliced", sorted).Size(50, 50).Image(new Sprite(new Texture2D(8, 8)) { Border = (2, 2, 2, 2) }, Color.White);
        sliced.Type = ImageType.Sliced;

        host.Frame(); // laid out before the press
        // The pointer goes down over the list only after a frame has laid it out, as hit testing
        // needs its rectangles.
        var input = host.Engine.Input;
        input.PointerPosition = new Vector2(360, 640);
        input.PointerHeld = true;
        // These ten frames are not measured: they begin the drag and let one-time allocations
        // happen.
        for (int i = 0; i < 10; i++)
        {
            input.PointerPosition += new Vector2(0, -3);
            host.Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            // Alternating steps of 3 make every frame a move, while the pointer only swings
            // between y 610 and 607 and stays over the list.
            input.PointerPosition += new Vector2(0, i % 2 == 0 ? -3 : 3);
            host.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The warm-up has ten moves, so more than 30 drags shows that dragging went on while
        // measuring. The message allocates, which is harmless here because the counter has already
        // been read.
        Assert.True(dragged.Drags > 30, $"drags {dragged.Drags}, allocated {allocated}");
        Assert.True(host.Engine.DrawList.VertexCount > 20 * 6);
        Assert.Equal(0, allocated);
    }
}
