/*
 * Drives the event system through a headless host and checks which components hear about presses,
 * drags, the wheel and selection. Setup builds a canvas and an event system and runs a frame; a
 * test then adds boxes, moves the pointer with Hold and Release, and reads what the small handler
 * components recorded. Positions given to boxes are offsets from the canvas centre with y up,
 * while pointer positions are window coordinates with y down.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Events;

public class EventSystemTests
{
    /// <summary>
    /// Handles press, click and drag events and logs them in order of arrival, so one list
    /// comparison shows both missing and extra events.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();
        public readonly List<Vector2> DragDeltas = new();
        /// <summary>
        /// Starts at a value no test expects, since -1 and 0 are both ids that the tests look for.
        /// </summary>
        public int PointerId = int.MinValue;

        public void OnPointerDown(PointerEventData e) { Log.Add("down"); PointerId = e.PointerId; }
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) { Log.Add("drag"); DragDeltas.Add(e.Delta); }
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }

    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    private sealed class ScrollOnly : Component, IScrollHandler
    {
        public Vector2 Total;
        public void OnScroll(PointerEventData e) => Total += e.ScrollDelta;
    }

    /// <summary>
    /// Where a box at offset (0, 0) lies in the window; a box at offset x = -200 is therefore
    /// centred at window x = 160.
    /// </summary>
    private static readonly Vector2 Centre = new(360, 640);

    private static (HeadlessHost Host, Node Canvas, EventSystem Events) Setup()
    {
        var (host, canvas) = CanvasHost();
        var events = AddEventSystem();
        host.Frame();
        return (host, canvas, events);
    }

    /// <summary>
    /// Boxes added later to the same parent are drawn over earlier ones, so the order of these
    /// calls decides which one takes a press.
    /// </summary>
    private static Recorder Target(Node parent, string name, float x = 0, float y = 0, float size = 100) =>
        Box(parent, name, 1, x, y, size, size).Node.AddComponent<Recorder>();

    private static void Tap(HeadlessHost host, Vector2 at)
    {
        Hold(host, at);
        Release(host);
    }

    /// <summary>
    /// Each point of the path is a separate move with the pointer still down, and the release
    /// happens at the last point.
    /// </summary>
    private static void Drag(HeadlessHost host, Vector2 from, params Vector2[] path)
    {
        Hold(host, from);
        foreach (var p in path) Hold(host, p);
        Release(host);
    }

    [Fact]
    public void ATapGoesToTheTopmostTargetOnly()
    {
        var (host, canvas, _) = Setup();
        // Back spans x 260 to 460 and front 310 to 410, so the centre hits both, while the second
        // tap at x = 440 hits only back.
        var back = Target(canvas, "back", size: 200);
        var front = Target(canvas, "front");
        Tap(host, Centre);
        Assert.Equal(["down", "up", "click"], front.Log);
        Assert.Equal(-1, front.PointerId);
        Assert.Empty(back.Log);

        host.Engine.Input.PointerId = 0; // the first touch
        Tap(host, Centre + new Vector2(80, 0)); // only the back one is there
        Assert.Equal(["down", "up", "click"], back.Log);
        Assert.Equal(0, back.PointerId);
    }

    [Fact]
    public void EventsBubbleToTheNearestHandlerAndSkipNonTargets()
    {
        var (host, canvas, _) = Setup();
        int clicks = 0;
        var button = Ui.Panel("button", canvas).Size(200, 100).Image(Color.White).Button(() => clicks++);
        Box(button.Node, "label", 2, w: 50, h: 50);
        var overlay = Box(canvas, "overlay", 3, w: 400, h: 400);
        // The overlay is drawn over the button, but without being a raycast target it must not
        // take the press.
        overlay.RaycastTarget = false;

        Tap(host, Centre);
        Assert.Equal(1, clicks); // the label took the press, the button above it handles the click

        // Released over something else: no click.
        var elsewhere = Target(canvas, "elsewhere", 250, 0);
        // The press starts on the button, which reaches 100 units to each side, and is released
        // 250 to the right, in the middle of the other target. That target took no press, so it
        // hears of no release either.
        Hold(host, Centre);
        Hold(host, Centre + new Vector2(250, 0));
        Release(host);
        Assert.Equal(1, clicks);
        Assert.Empty(elsewhere.Log);
    }

    [Fact]
    public void NoClickAfterMovingBeyondTheDragThreshold()
    {
        var (host, canvas, events) = Setup();
        var target = Ui.Panel("target", canvas).Size(300, 300);
        target.Image(Color.White);
        var clicks = target.AddComponent<ClickOnly>();

        Drag(host, Centre, Centre + new Vector2(6, 0), Centre);
        Assert.Equal(1, clicks.Clicks); // a jitter within the threshold still clicks

        // Moving by exactly the threshold already counts as a drag, and coming back to the start
        // does not undo it.
        Drag(host, Centre, Centre + new Vector2(events.PixelDragThreshold, 0), Centre);
        Assert.Equal(1, clicks.Clicks); // it came back, but it was a drag
    }

    [Fact]
    public void DragEventsGoToTheDragHandlerInOrderWithTheirDeltas()
    {
        var (host, canvas, _) = Setup();
        var list = Ui.Panel("list", canvas).Size(400, 400);
        var dragger = list.AddComponent<Recorder>();
        var row = Ui.Panel("row", list).Size(300, 100);
        row.Image(Color.White);
        var rowPress = row.AddComponent<ClickOnly>();

        // Window y goes down, so screen deltas are (0, +4), (0, +8), (0, +8).
        Drag(host, Centre, Centre - new Vector2(0, 4), Centre - new Vector2(0, 12), Centre - new Vector2(0, 20));

        // The row handles clicks only, so the press bubbles to the list too; the release ends the drag.
        Assert.Equal(["down", "begin", "drag", "drag", "up", "end"], dragger.Log);
        // The first move of 4 stays below the threshold and is not reported. The second, 12 from
        // the press, begins the drag and delivers its own step of 8, so the deltas add up to 16
        // although the pointer moved 20.
        Assert.Equal([new Vector2(0, 8), new Vector2(0, 8)], dragger.DragDeltas);
        // The pointer is still over the row at the release, 20 from its middle with 50 to its
        // edge, so it is the drag that prevents the click.
        Assert.Equal(0, rowPress.Clicks);
    }

    [Fact]
    public void APressedWidgetThatIsNotTheDragHandlerIsReleasedWhenTheDragBegins()
    {
        var (host, canvas, _) = Setup();
        var list = Ui.Panel("list", canvas).Size(400, 400);
        var dragger = list.AddComponent<Recorder>();
        var button = Box(list, "button", 1).Button();

        Hold(host, Centre);
        Assert.True(button.IsPressed);
        Hold(host, Centre + new Vector2(0, 30));
        Assert.False(button.IsPressed);
        Release(host);
        // The list logs no "down" because the button handled the press, and no "up" because that
        // press was over once the drag began.
        Assert.Equal(["begin", "drag", "end"], dragger.Log);
    }

    [Fact]
    public void TheWheelScrollsTheNearestScrollHandlerUnderThePointer()
    {
        var (host, canvas, _) = Setup();
        var view = Ui.Panel("view", canvas).Size(400, 400);
        var scroll = view.AddComponent<ScrollOnly>();
        var item = Ui.Panel("item", view).Size(100, 100);
        item.Image(Color.White);
        // The item is hit first but has no scroll handler, so the wheel event must go up to the
        // view.
        item.AddComponent<ClickOnly>();
        host.Engine.Input.PointerPosition = Centre;
        host.Engine.Input.Wheel = new Vector2(0, 2);
        host.Frame();
        Assert.Equal(new Vector2(0, 2), scroll.Total);

        host.Engine.Input.PointerPosition = new Vector2(10, 10); // nothing there
        host.Engine.Input.Wheel = new Vector2(0, 1);
        host.Frame();
        Assert.Equal(new Vector2(0, 2), scroll.Total);
    }

    [Fact]
    public void RaycastsFollowDrawOrderAndRespectMasksGroupsAndCanvasSwitches()
    {
        var (host, canvas, events) = Setup();
        var mask = Ui.Panel("mask", canvas).Size(100, 100);
        mask.Mask();
        var clipped = Target(mask, "clipped", size: 300);
        var sorted = Ui.Panel("sorted", canvas).Pos(-200, 0).Size(100, 100);
        // Gives this panel its own canvas with sort order 10, above the root canvas.
        sorted.Canvas(10);
        var onTop = Target(sorted, "onTop");
        var below = Target(canvas, "below", -200, 0); // later in the tree, but its canvas draws first
        host.Frame();

        var hits = new List<RaycastResult>();
        events.RaycastAll(new Vector2(360, 640), hits);
        Assert.Equal("clipped", hits[0].Node!.Name);
        events.RaycastAll(new Vector2(360 + 120, 640), hits);
        // The point x = 480 is inside the child, which spans 210 to 510, but outside the mask,
        // which spans 310 to 410. The list still held the previous hit, so RaycastAll must also
        // clear what it is given.
        Assert.Empty(hits); // inside the child's rectangle, outside its mask
        events.RaycastAll(new Vector2(160, 640), hits);
        Assert.Equal(["onTop", "below"], hits.ConvertAll(h => h.Node!.Name));

        // Turns off hits for everything under the panel, so the box behind it is found instead.
        sorted.Group().BlocksRaycasts = false;
        events.RaycastAll(new Vector2(160, 640), hits);
        Assert.Equal(["below"], hits.ConvertAll(h => h.Node!.Name));

        canvas.GetComponent<Canvas>()!.RaycastEnabled = false;
        events.RaycastAll(new Vector2(160, 640), hits);
        Assert.Empty(hits);
        // RaycastAll only looks up hits; no handler is called by it.
        Assert.Empty(clipped.Log);
        Assert.Empty(onTop.Log);
        Assert.Empty(below.Log);
    }

    [Fact]
    public void AnInactiveEventSystemDispatchesNothingAndCutsOffATouchUnderWay()
    {
        var (host, canvas, events) = Setup();
        var target = Target(canvas, "target", size: 300);

        events.Node.SetActive(false);
        Tap(host, Centre);
        Assert.Empty(target.Log);
        Assert.Null(EventSystem.Current);

        events.Node.SetActive(true);
        Assert.Same(events, EventSystem.Current);
        // The touch has to be dragging when the system goes inactive, so that both the press and
        // the drag are left open.
        Hold(host, Centre);
        Hold(host, Centre + new Vector2(0, 40)); // dragging now
        events.Node.SetActive(false);
        Hold(host, Centre + new Vector2(0, 50));
        events.Node.SetActive(true);
        Hold(host, Centre + new Vector2(0, 60)); // still the old touch: nothing
        Release(host);
        // The cut-off touch gives neither "up" nor "end", and its later moves and release add
        // nothing, even with the system active again.
        Assert.Equal(["down", "begin", "drag"], target.Log);

        Tap(host, Centre); // a new press works again
        Assert.Equal(["down", "begin", "drag", "down", "up", "click"], target.Log);
    }

    [Fact]
    public void ACutOffPressReleasesTheButtonWithoutAClick()
    {
        var (host, canvas, events) = Setup();
        var image = Box(canvas, "button", 200);
        int clicks = 0;
        var button = image.Button(() => clicks++);
        var normal = image.Color;

        Hold(host, Centre);
        Assert.NotEqual(normal, image.Color);
        events.Node.SetActive(false);
        // No frame runs between the switch and this check, so deactivating must itself release the
        // button and restore its colour.
        Assert.False(button.IsPressed);
        Assert.Equal(normal, image.Color);
        events.Node.SetActive(true);
        Release(host);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void SelectionMovesWithPressesOnSelectableNodes()
    {
        var (host, canvas, events) = Setup();
        var field = Box(canvas, "field", 1).Node.AddComponent<Selectable>();
        Tap(host, Centre);
        Assert.Same(field.Node, events.CurrentSelected);
        Assert.Equal(1, field.Selected);
        host.Frames(2);
        Assert.True(field.Updates >= 3); // one update-selected event per frame while selected

        // Nothing lies at this point, so no handler selects anything and the old selection has to
        // be dropped by the press itself.
        Tap(host, new Vector2(10, 10)); // a press elsewhere clears the selection
        Assert.Null(events.CurrentSelected);
        Assert.Equal(1, field.Deselected);
    }

    /// <summary>
    /// Selects its own node when pressed, as a text field would, and counts the selection events
    /// that follow. It goes through EventSystem.Current, so it needs an active event system.
    /// </summary>
    private sealed class Selectable : Component, IPointerDownHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
    {
        public int Selected, Deselected, Updates;
        public void OnPointerDown(PointerEventData e) => EventSystem.Current!.SetSelected(Node);
        public void OnSelect(BaseEventData e) => Selected++;
        public void OnDeselect(BaseEventData e) => Deselected++;
        public void OnUpdateSelected(BaseEventData e) => Updates++;
    }
}
