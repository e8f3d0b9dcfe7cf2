/*
 * Checks the scissor commands that masks put in the draw list. Each test nests masks and boxes
 * under a canvas, runs one frame, and compares the kinds of command, their rectangles and the
 * numbers of the boxes drawn. Pushes and pops have to pair up around the masked content, also
 * where a sorting canvas takes that content out of tree order.
 */
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Rendering;

public class MaskTests
{
    [Fact]
    public void NestedMasksPushIntersectedScissorsAroundTheirChildren()
    {
        var (host, canvas) = CanvasHost();
        var outer = Ui.Panel("outer", canvas).Size(200, 200);
        outer.Image(Color.White);
        outer.Mask();
        // Larger than the mask, so it reaches past every edge and needs the clip.
        Box(outer, "inOuter", 1, w: 400, h: 400);
        var inner = Ui.Panel("inner", outer).Pos(100, 0).Size(200, 200);
        inner.Mask();
        Box(inner, "inInner", 2);
        Box(canvas, "after", 3, w: 10, h: 10);
        host.Frame();

        var list = host.Engine.DrawList;
        var kinds = new List<DrawCommandKind>();
        var scissors = new List<Rect>();
        foreach (var c in list.Commands)
        {
            kinds.Add(c.Kind);
            if (c.Kind == DrawCommandKind.PushScissor) scissors.Add(c.Scissor);
        }
        // The mask's own image is not clipped; its children are, and the inner mask clips to the overlap.
        Assert.Equal(
            [DrawCommandKind.Triangles, DrawCommandKind.PushScissor, DrawCommandKind.Triangles, DrawCommandKind.PushScissor,
             DrawCommandKind.Triangles, DrawCommandKind.PopScissor, DrawCommandKind.PopScissor, DrawCommandKind.Triangles],
            kinds);
        // The canvas centre is at (360, 640), so the outer mask covers x 260 to 460. The inner
        // one, moved by 100, covers 360 to 560; the overlap is 360 to 460, hence a width of 100.
        Assert.Equal([new Rect(260, 540, 200, 200), new Rect(360, 540, 100, 200)], scissors);
        // 255 is the white image on the outer mask itself; the boxes follow in tree order.
        Assert.Equal([255, 1, 2, 3], DrawnIds(list));
    }

    [Fact]
    public void ASubtreeMaskedAwayEntirelyIsNotDrawn()
    {
        var (host, canvas) = CanvasHost();
        var outer = Ui.Panel("outer", canvas).Size(200, 200);
        outer.Mask();
        // The outer mask ends 100 right of the centre and this one begins at 300 - 50 = 250, so
        // the two have no overlap.
        var inner = Ui.Panel("inner", outer).Pos(300, 0).Size(100, 100);
        inner.Mask();
        Box(inner, "clippedAway", 1);
        host.Frame();
        Assert.Empty(DrawnIds(host.Engine.DrawList));
        Assert.Equal(2, host.Engine.DrawList.CommandCount); // the outer push and pop only
    }

    [Fact]
    public void ASortingCanvasInsideAMaskIsStillClipped()
    {
        var (host, canvas) = CanvasHost();
        var mask = Ui.Panel("mask", canvas).Size(200, 200);
        mask.Mask();
        var card = Ui.Panel("card", mask).Size(100, 100);
        card.Canvas(5);
        Box(card, "inCard", 1);
        Box(canvas, "after", 2);
        host.Frame();

        var commands = host.Engine.DrawList.Commands;
        Assert.Equal([2, 1], DrawnIds(host.Engine.DrawList)); // the card's canvas draws after the root content
        var kinds = new List<DrawCommandKind>();
        foreach (var c in commands) kinds.Add(c.Kind);
        // The first pair is empty, because the only child of the mask is drawn later with its own
        // canvas. There the mask's scissor is pushed again around the card, after the root's box.
        Assert.Equal(
            [DrawCommandKind.PushScissor, DrawCommandKind.PopScissor, DrawCommandKind.Triangles,
             DrawCommandKind.PushScissor, DrawCommandKind.Triangles, DrawCommandKind.PopScissor],
            kinds);
        // Index 3 is the second push, the one around the card; it has the full rectangle of the
        // mask.
        Assert.Equal(new Rect(260, 540, 200, 200), commands[3].Scissor);
    }
}
