/*
 * Drives a ScrollRect by pointer drags, wheel, keys and direct assignment, then checks where its
 * content stands. List builds a 400 high view and runs a frame so that sizes are known; HoldAbove
 * moves the held pointer relative to the window's centre, and Y reads the result. Y is 0 at the
 * top and grows as the content moves up, to 2000 - 400 = 1600 at the bottom, while the normalized
 * position runs the other way, from 1 at the top to 0. Gliding, springing and fading need time, so
 * those tests run the host on before checking.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Widgets;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class ScrollRectTests : WidgetTest
{
    // The view is 400 high at the window's centre; its content 2000 high, hanging from the top.
    private static readonly Vector2 Centre = new(360, 640);

    /// <summary>
    /// With horizontal set, the content is 1600 wide in a 400 wide view, which leaves 1200 to
    /// scroll sideways.
    /// </summary>
    private ScrollRect List(float contentHeight = 2000, bool horizontal = false)
    {
        var scroll = Ui.Panel("list", Canvas).Size(400, 400).ScrollView(vertical: true, horizontal: horizontal);
        scroll.Content!.SizeDelta = new Vector2(horizontal ? 1600 : 0, contentHeight);
        Host.Frame();
        return scroll;
    }

    private static float Y(ScrollRect scroll) => scroll.Content!.AnchoredPosition.Y;

    // Window y grows downwards: moving the pointer up by d is y - d.
    private void HoldAbove(float up) => Hold(Host, Centre - new Vector2(0, up));

    /// <summary>
    /// The drag is measured from where it began, at 20: 120 - 20 = 100, and coming back to 70 gives
    /// 50.
    /// </summary>
    [Fact]
    public void DraggingMovesTheContentWithThePointer()
    {
        var scroll = List();
        HoldAbove(0);
        HoldAbove(20); // beyond the threshold: the drag starts here
        HoldAbove(120);
        Assert.True(scroll.IsDragging);
        Assert.Equal(100, Y(scroll), 0.01f);
        HoldAbove(70);
        Assert.Equal(50, Y(scroll), 0.01f);
        Release(Host);
        Assert.False(scroll.IsDragging);
    }

    /// <summary>
    /// The glide covers about 600 at 1200 per second, and from 100 that stays short of the end at
    /// 1600. The content therefore stops because it slows down, not because it hits the end.
    /// </summary>
    [Fact]
    public void AfterAFlickTheContentGlidesOnAndSlowsToAStop()
    {
        var scroll = List();
        HoldAbove(0);
        for (int i = 1; i <= 6; i++) HoldAbove(20 * i); // 20 px a frame: 1200 per second
        Release(Host);
        float released = Y(scroll);
        float speed = scroll.Velocity.Y;
        Assert.InRange(speed, 600, 1300);

        Host.Run(1);
        Assert.True(Y(scroll) > released + 100);
        // From 1200 per second about 162 should be left; a fifth either way is allowed.
        Assert.InRange(scroll.Velocity.Y, speed * 0.135f * 0.8f, speed * 0.135f * 1.2f); // keeps 13.5 % after a second

        Host.Run(3);
        // Decay by a factor alone never reaches zero, so an exact zero means that a very small
        // speed is cut off.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float stopped = Y(scroll);
        Host.Frames(10);
        Assert.Equal(stopped, Y(scroll));
    }

    /// <summary>
    /// The drag starts at -20 and goes on to -220, asking for Y = -200. Elastic must give way by
    /// less than that, Clamped must not move at all, and both must rest at the top half a second
    /// after release.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void PulledPastTheTopItStretchesAndSpringsBackOrStops(MovementType movement)
    {
        var scroll = List();
        scroll.MovementType = movement;
        HoldAbove(0);
        HoldAbove(-20);
        HoldAbove(-220); // 200 down past the top
        if (movement == MovementType.Elastic) Assert.InRange(Y(scroll), -199, -20); // follows, but less and less
        else Assert.Equal(0, Y(scroll));
        Release(Host);

        Host.Run(0.5);
        Assert.Equal(0, Y(scroll), 0.5f);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 0.01f);
    }

    /// <summary>
    /// Content of 150 in a view of 400 has no scroll range, yet it still follows the drag. It must
    /// come to rest at Y = 0, against the top and not centred.
    /// </summary>
    [Fact]
    public void ContentShorterThanTheViewSpringsBackToTheTop()
    {
        var scroll = List(contentHeight: 150);
        HoldAbove(0);
        HoldAbove(20);
        HoldAbove(140);
        Assert.True(Y(scroll) > 20);
        Release(Host);
        Host.Run(0.5);
        Assert.Equal(0, Y(scroll), 0.5f);
    }

    /// <summary>
    /// Three notches at 50 each give 150, and one back gives 100. A wheel value counts for a single
    /// frame, so the Host.Run after it only lets the glide finish.
    /// </summary>
    [Fact]
    public void AWheelNotchGlidesBySensitivityOverAFewFrames()
    {
        var scroll = List();
        scroll.ScrollSensitivity = 50;
        var input = Engine.Input;
        input.PointerPosition = Centre;
        input.Wheel = new Vector2(0, -3); // rolled towards the user: further down the content
        Host.Frame();
        Assert.InRange(Y(scroll), 1, 149); // on its way, not there at once
        Host.Run(0.3);
        Assert.Equal(150, Y(scroll), 0.01f);
        input.Wheel = new Vector2(0, 1);
        Host.Frame();
        Host.Run(0.3);
        Assert.Equal(100, Y(scroll), 0.01f);

        input.PointerPosition = new Vector2(20, 20); // not over the view
        input.Wheel = new Vector2(0, -1);
        Host.Frame();
        Host.Run(0.3);
        Assert.Equal(100, Y(scroll), 0.01f);
    }

    /// <summary>
    /// Less than a whole notch is applied in full within the frame, with no glide: 0.35 of 100
    /// moves 35. The range still holds, so scrolling up from the top gives 0.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 10f)]
    [InlineData(-0.35f, 35f)]
    [InlineData(0.2f, 0f)] // at the top already: stays
    public void AFractionOfANotchMovesAtOnceInProportion(float notches, float expected)
    {
        var scroll = List();
        scroll.ScrollSensitivity = 100;
        Engine.Input.PointerPosition = Centre;
        Engine.Input.Wheel = new Vector2(0, notches);
        Host.Frame();
        Assert.Equal(expected, Y(scroll), 0.01f);
    }

    /// <summary>
    /// Twenty notches of 100 ask for 2000 where only 1600 is hidden. The highest point is tracked
    /// frame by frame, because a stretch past the end that sprang back would not show in the final
    /// position.
    /// </summary>
    [Fact]
    public void WheelNotchesStopAtTheEndsWithoutOvershooting()
    {
        var scroll = List(); // 1600 hidden below
        scroll.ScrollSensitivity = 100;
        Engine.Input.PointerPosition = Centre;
        float highest = 0;
        for (int i = 0; i < 20; i++)
        {
            Engine.Input.Wheel = new Vector2(0, -1);
            Host.Frame();
            highest = MathF.Max(highest, Y(scroll));
        }
        Host.Run(0.5);
        Assert.Equal(1600, Y(scroll), 0.01f);
        Assert.True(highest <= 1600.01f, $"went to {highest}");
    }

    /// <summary>
    /// The pointer over the view is what picks it for the keys; nothing is pressed or focused
    /// first. The opposite key then has to undo the move exactly.
    /// </summary>
    [Theory]
    [InlineData("PageDown", 360f)] // 90 % of the 400 high view
    [InlineData("End", 1600f)]
    public void PagingKeysGlideTheViewUnderThePointer(string key, float expected)
    {
        var scroll = List();
        Engine.Input.PointerPosition = Centre;
        Host.Key(key);
        Host.Run(0.5);
        Assert.Equal(expected, Y(scroll), 0.01f);
        Host.Key(key == "End" ? "Home" : "PageUp");
        Host.Run(0.5);
        Assert.Equal(0, Y(scroll), 0.01f);
    }

    [Fact]
    public void TheIndicatorShowsWhileScrollingThenFades()
    {
        var scroll = List();
        var indicator = scroll.ScrollIndicator(Color.White);
        Host.Frames(2);
        Assert.Equal(0, indicator.Visibility);
        Assert.False(indicator.Thumb!.Enabled);

        // Moving the content from code wakes the indicator just as scrolling by hand would.
        scroll.VerticalNormalizedPosition = 0; // the bottom
        Host.Frame();
        Assert.Equal(1, indicator.Visibility);
        Assert.True(indicator.Thumb.Enabled);
        var thumb = indicator.Thumb.Node.Rect;
        Assert.Equal(0, indicator.Thumb.Node.AnchoredPosition.Y, 0.01f); // at the bottom of the track
        // The view shows 400 of 2000, so the thumb takes a fifth of the 392 track: 78.4.
        Assert.Equal(392 * 0.2f, thumb.Height, 0.01f); // the view shows a fifth of the content

        // After 0.9 seconds the fade is under way, and by 1.4 it is over. The thumb is then
        // disabled, not just transparent.
        Host.Run(0.9);
        Assert.InRange(indicator.Visibility, 0.01f, 0.99f);
        Assert.InRange(indicator.Thumb.Color.A, 0.01f, 0.99f);
        Host.Run(0.5);
        Assert.Equal(0, indicator.Visibility);
        Assert.False(indicator.Thumb.Enabled);
    }

    /// <summary>
    /// Vertically Y = (1 - n) * 1600, so 0.25 gives 1200. Horizontally 0 is the left edge and the
    /// content moves left as the value grows: x = -1200 * n, so 0.25 gives -300.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1600f)]
    [InlineData(0.25f, 1200f)]
    public void NormalizedPositionsRoundTrip(float normalized, float contentY)
    {
        var scroll = List(horizontal: true);
        scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(contentY, Y(scroll), 0.01f);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 0.001f);

        scroll.HorizontalNormalizedPosition = normalized;
        Assert.Equal(-1200 * normalized, scroll.Content!.AnchoredPosition.X, 0.01f);
        Assert.Equal(new Vector2(normalized, normalized), scroll.NormalizedPosition);
        Host.Frames(5);
        Assert.Equal(contentY, Y(scroll), 0.01f); // nothing springs it elsewhere
    }

    [Fact]
    public void ANormalizedPositionSetBeforeLayoutUsesTheLaidOutSize()
    {
        var scroll = Ui.Panel("list", Canvas).Size(400, 400).ScrollView();
        var content = scroll.Content!;
        content.VerticalLayout().Control(true, false).Expand(true, false);
        content.FitContent();
        for (int i = 0; i < 10; i++) Ui.Panel("row", content).Size(0, 100).Image(Color.White);
        // No frame has run since the rows were added, so the setter must bring the layout up to
        // date itself: 10 rows of 100 less the 400 view gives 600.
        scroll.VerticalNormalizedPosition = 0; // the rows were only just added
        Assert.Equal(600, Y(scroll), 0.01f);
    }

    /// <summary>
    /// Takes the press and the drag on its own node and hands only the three drag calls to Scroll,
    /// which must be set before a drag begins.
    /// </summary>
    private sealed class Forwarder : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public ScrollRect? Scroll;
        public void OnPointerDown(PointerEventData e) { }
        public void OnBeginDrag(PointerEventData e) => Scroll!.OnBeginDrag(e);
        public void OnDrag(PointerEventData e) => Scroll!.OnDrag(e);
        public void OnEndDrag(PointerEventData e) => Scroll!.OnEndDrag(e);
    }

    [Fact]
    public void DragsAChildTakesCanBePassedOn()
    {
        var scroll = List();
        // As tall as the view and hung from the content's top, the row covers the window's centre,
        // so the press lands on it and not on the scroll view.
        var row = Ui.Panel("row", scroll.Content).Anchor(0.5f, 1).Pos(0, -200).Size(400, 400).Image(Color.White);
        row.AddComponent<Forwarder>().Scroll = scroll;
        Host.Frame();
        HoldAbove(0);
        HoldAbove(20);
        HoldAbove(80);
        Assert.Equal(60, Y(scroll), 0.01f);
        Release(Host);
    }

    /// <summary>
    /// From the middle, Y = 800, a speed of -600 moves the content back towards the top by about 10
    /// in one frame; asking for 5 leaves room for slowing.
    /// </summary>
    [Fact]
    public void SettingTheVelocityMovesTheContentAsAfterAFlick()
    {
        var scroll = List();
        scroll.VerticalNormalizedPosition = 0.5f;
        float start = Y(scroll);
        scroll.Velocity = new Vector2(0, -600);
        Host.Frame();
        Assert.True(Y(scroll) < start - 5);
    }

    [Fact]
    public void OnValueChangedFiresOnlyInFramesThatMoveIt()
    {
        var scroll = List();
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        Host.Frames(5);
        Assert.Empty(seen);

        // Moves the content behind the scroll view's back; the change is noticed in the next frame
        // and reported once, as 1 - 400 / 1600 = 0.75.
        scroll.Content!.AnchoredPosition = new Vector2(0, 400);
        Host.Frame();
        Assert.Single(seen);
        Assert.Equal(0.75f, seen[0].Y, 0.001f);
        Host.Frames(5);
        Assert.Single(seen);
    }
}
