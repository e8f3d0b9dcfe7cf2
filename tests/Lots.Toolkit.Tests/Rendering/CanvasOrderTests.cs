/*
 * Checks in which order canvases and their content reach the draw list, and which nodes are left
 * out of it. Each test builds a small tree whose boxes carry a number, runs a frame, and compares
 * the numbers read back from the draw list with the expected order. A change to the tree shows
 * only after another frame, so the tests run one before they look again.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Rendering;

public class CanvasOrderTests
{
    /// <summary>
    /// The box gives the canvas a visible trace: an empty canvas would leave nothing in the draw
    /// list to compare.
    /// </summary>
    private static Node RootCanvas(string name, int order, byte id)
    {
        var canvas = Ui.CanvasRoot(name, order);
        Box(canvas, name + "Box", id);
        return canvas;
    }

    [Fact]
    public void RootCanvasesDrawBySortingOrderThenSceneLoadThenTreeOrder()
    {
        var host = new HeadlessHost();
        // Registering only stores the builder; the canvases are made when the scene is loaded
        // below, so the load order decides ties, not the order of registration.
        SceneSystem.Register("UiTest.Common", _ =>
        {
            RootCanvas("BGCanvas", -10, 10);
            RootCanvas("MainCanvas", 0, 12);
            RootCanvas("SystemCanvas", 100, 11);
        });
        SceneSystem.Register("UiTest.Screen", _ =>
        {
            RootCanvas("MainCanvas", 0, 20);
            RootCanvas("SystemCanvas", 10, 21);
            RootCanvas("SecondMain", 0, 22);
        });
        host.Engine.Scenes.LoadScene("UiTest.Common", additive: true);
        host.Engine.Scenes.LoadScene("UiTest.Screen", additive: true);
        // It shares sorting order 0 with three scene canvases, and must come after them.
        var persistent = RootCanvas("Persistent", 0, 30);
        persistent.MakePersistent();
        host.Frame();

        // Order -10 gives 10. Order 0 gives 12 from the first scene, 20 and 22 from the second in
        // tree order, then the persistent 30. Order 10 gives 21 and order 100 gives 11.
        Assert.Equal([10, 12, 20, 22, 30, 21, 11], DrawnIds(host.Engine.DrawList));
    }

    [Fact]
    public void NestedSortingCanvasesDrawAmongEachOtherByOrderAfterRootContentOnTies()
    {
        var (host, canvas) = CanvasHost();
        Box(canvas, "a", 1);
        var n1 = Ui.Panel("n1", canvas).Size(100, 100);
        n1.Canvas(5);
        Box(n1, "b", 2);
        var n2 = Ui.Panel("n2", n1).Size(100, 100);
        // Although n2 sits inside n1, its own order of -1 counts against all sorting canvases, so
        // it is drawn before the root content and not with n1 at 5.
        n2.Canvas(-1);
        Box(n2, "inN2", 3);
        Box(canvas, "c", 4);
        var n3 = Ui.Panel("n3", canvas).Size(100, 100);
        n3.Canvas(0);
        Box(n3, "inN3", 5);
        var inline = Ui.Panel("inline", canvas).Size(100, 100);
        inline.AddComponent<Canvas>().SortingOrder = -50; // without override sorting: drawn in place
        Box(inline, "inInline", 6);
        host.Frame();
        // n2 at -1 gives 3; the root content at 0 gives 1, 4 and the inline 6 in tree order; n3
        // ties at 0 and follows it with 5; n1 at 5 gives 2.
        Assert.Equal([3, 1, 4, 6, 5, 2], DrawnIds(host.Engine.DrawList));

        // Raising a nested canvas (a card brought to the front) reorders it at the next frame.
        n2.GetComponent<Canvas>()!.SortingOrder = 25;
        host.Frame();
        Assert.Equal([1, 4, 6, 5, 2, 3], DrawnIds(host.Engine.DrawList));
    }

    [Fact]
    public void ALayoutBuiltDetachedKeepsItsSortingCanvasOnceAttached()
    {
        var (host, canvas) = CanvasHost();
        // With no parent, the layout is a root of its own until SetParent, and the canvas on hand
        // is added during that time.
        var layout = Ui.Panel("layout", null);
        var hand = Ui.Panel("hand", layout).Size(100, 100);
        hand.Canvas(15);
        Box(hand, "handImage", 1);
        Box(layout, "box", 2);
        layout.SetParent(canvas);
        host.Frame();
        // The box is root content, and hand's canvas at 15 is drawn after it, although hand comes
        // first in the tree.
        Assert.Equal([2, 1], DrawnIds(host.Engine.DrawList));
        Assert.Equal(new Vector2(100, 100), hand.Size); // not fitted to the window while it was a root
        Assert.Equal(Vector3.One, hand.LocalScale);
    }

    [Fact]
    public void FlatOrInactiveNodesHideTheirSubtree()
    {
        var host = new HeadlessHost();
        var screenRoot = new Node("Screen");
        var layer = Ui.CanvasRoot("BGCanvas", 0, parent: screenRoot);
        Box(layer, "shown", 1);
        var flat = Ui.Panel("flat", layer).Size(100, 100);
        // One zero among x and y is enough to flatten the subtree to nothing; here it is y.
        flat.LocalScale = new Vector3(1, 0, 1);
        Box(flat, "underFlat", 2);
        var hidden = Ui.Panel("hidden", layer).Active(false);
        Box(hidden, "underHidden", 3);
        var depthless = Ui.Panel("depthless", layer).Size(100, 100);
        depthless.LocalScale = new Vector3(1, 1, 0); // z 0 does not hide
        Box(depthless, "underDepthless", 4);
        host.Frame();
        Assert.Equal([1, 4], DrawnIds(host.Engine.DrawList));

        // A whole screen is hidden by scaling the node above its canvases, or the canvas itself, to 0.
        screenRoot.LocalScale = Vector3.Zero;
        host.Frame();
        Assert.Empty(DrawnIds(host.Engine.DrawList));
        // The upper node is restored in the same step as the canvas is flattened, so the canvas's
        // own scale is the only thing left that hides the content.
        screenRoot.LocalScale = Vector3.One;
        layer.LocalScale = Vector3.Zero;
        host.Frames(2);
        Assert.Empty(DrawnIds(host.Engine.DrawList));
        layer.LocalScale = Vector3.One;
        host.Frame();
        Assert.Equal([1, 4], DrawnIds(host.Engine.DrawList));
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesIntoChildren()
    {
        var (host, canvas) = CanvasHost();
        var outer = Ui.Panel("outer", canvas);
        outer.Group(0.5f);
        var inner = Ui.Panel("inner", outer);
        inner.Group(0.5f);
        Ui.Panel("img", inner).Size(10, 10).Image(new Color(1, 1, 1, 0.8f));
        host.Frame();
        // The alphas multiply down the tree: 0.5 * 0.5 * 0.8 = 0.2, and 0.2 * 255 = 51.
        Assert.Equal((byte)MathF.Round(0.2f * 255), host.Engine.DrawList.Vertices[0].Color.A);
    }
}
