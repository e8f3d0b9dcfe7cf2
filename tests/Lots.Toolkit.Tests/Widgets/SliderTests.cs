/*
 * Drives a Slider by pointer and by assignment and checks its value, its events and the anchors of
 * its handle and fill. Make builds one at the window's centre and runs a frame so that the track
 * has its place; AtTrack then gives the window point for a share of the handle's travel.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Widgets;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class SliderTests : WidgetTest
{
    // 448 wide with a 48 wide handle: the handle's centre travels over the middle 400, from x 160 to 560.
    private Slider Make(float min = 0, float max = 10, bool whole = false)
    {
        var slider = Ui.Panel("slider", Canvas).Size(448, 60).Slider(Color.White, Color.Black, Color.Black, min, max);
        slider.WholeNumbers = whole;
        Host.Frame();
        return slider;
    }

    private static Vector2 AtTrack(float share) => new(160 + 400 * share, 640);

    /// <summary>
    /// The grip's offset of 10 is kept through the drag, so 100 of the 400 track gives exactly 2.5;
    /// centring the handle on the pointer would give 2.75. The far move is held at 10, and the
    /// release adds no third change.
    /// </summary>
    [Fact]
    public void DraggingTheHandleSetsTheValueWithoutAJump()
    {
        var slider = Make();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        var handle = At(Host, slider.HandleRect!) + new Vector2(10, 0); // taken a little right of its centre

        Hold(Host, handle);
        Assert.Empty(values); // taking the handle does not move it
        Hold(Host, handle + new Vector2(100, 0));
        Assert.Equal(2.5f, slider.Value, 0.01f);
        Hold(Host, handle + new Vector2(1000, 0));
        Release(Host);

        Assert.Equal(10, slider.Value);
        Assert.Equal(2, values.Count);
        Assert.Equal(slider.Value, values[^1]);
        Assert.Equal(1f, slider.HandleRect!.AnchorMin.X);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    /// <summary>
    /// Right to left, a share of 0.3 counts from the other end: (1 - 0.3) * 10 = 7. With whole
    /// numbers, 3.3 is rounded to 3.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 0.3f, 3f)]
    [InlineData(SliderDirection.RightToLeft, false, 0.3f, 7f)]
    [InlineData(SliderDirection.LeftToRight, true, 0.33f, 3f)]
    public void PressingTheTrackJumpsToThatValue(SliderDirection direction, bool whole, float share, float expected)
    {
        var slider = Make(whole: whole);
        slider.Direction = direction;
        Host.Frame();
        Tap(AtTrack(share));
        Assert.Equal(expected, slider.Value, 0.01f);
    }

    [Fact]
    public void ValuesAreKeptInRange()
    {
        var slider = Make(min: 1, max: 5);
        slider.Value = 9;
        Assert.Equal(5, slider.Value);
        // Half way between 1 and 5 is 1 + 0.5 * 4 = 3. Lowering the maximum below that pulls the
        // value down with it.
        slider.NormalizedValue = 0.5f;
        Assert.Equal(3, slider.Value);
        slider.MaxValue = 2;
        Assert.Equal(2, slider.Value);
    }

    /// <summary>
    /// Shares the slider's node and notes the value it finds when the drag ends, so Slider must be
    /// set before then.
    /// </summary>
    private sealed class EndProbe : Component, IEndDragHandler
    {
        public Slider? Slider;
        public readonly List<float> Ends = new();

        public void OnEndDrag(PointerEventData eventData) => Ends.Add(Slider!.Value);
    }

    [Fact]
    public void TheEndOfADragReachesOtherHandlersOnTheSlider()
    {
        var slider = Make(whole: true);
        var probe = slider.Node.AddComponent<EndProbe>();
        probe.Slider = slider;
        Hold(Host, AtTrack(0.1f));
        Hold(Host, AtTrack(0.3f));
        Hold(Host, AtTrack(0.6f));
        Assert.Empty(probe.Ends);
        Release(Host);
        // One entry of 6 shows that the end arrives once, with the value already at its final
        // place.
        Assert.Equal([6f], probe.Ends);
    }
}
