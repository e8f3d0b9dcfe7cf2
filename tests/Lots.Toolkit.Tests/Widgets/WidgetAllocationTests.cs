/*
 * Checks that frames allocate no managed memory while a field, list, dropdown, toggle and slider
 * share a canvas. It measures two stretches, an open dropdown at rest and then a focused field
 * beside a gliding list, and adds them up. Thirty unmeasured frames follow each change of state,
 * keeping its one-off costs out of the count.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Widgets;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class WidgetAllocationTests : WidgetTest
{
    [Fact]
    public void FramesWithWidgetsAtRestOrMovingAllocateNothing()
    {
        var field = Ui.Panel("field", Canvas).Pos(0, 500).Size(400, 88).InputField(36, Color.Black, "hint");
        field.Text = "編集中のテキスト";
        var scroll = Ui.Panel("list", Canvas).Pos(0, 100).Size(400, 400).ScrollView();
        scroll.Content!.SizeDelta = new Vector2(0, 3000);
        var dropdown = Ui.Panel("dropdown", Canvas).Pos(0, -300).Size(400, 88).Dropdown(32, Color.Black, Color.White, Color.White, Color.Black);
        dropdown.AddOptions(["one", "two", "three"]);
        Ui.Panel("toggle", Canvas).Pos(0, -450).Size(300, 60).Toggle("toggle", 32, Color.Black, Color.White, Color.Black);
        Ui.Panel("slider", Canvas).Pos(0, -550).Size(400, 60).Slider(Color.White, Color.Black, Color.Black);
        Host.Frame();
        Host.Tap(dropdown.Node);
        Host.Frames(30);
        long allocated = Allocated(60); // an open list, at rest
        Assert.True(dropdown.IsExpanded);

        field.ActivateInputField(); // takes the selection: the list closes
        Host.Frames(30);
        scroll.Velocity = new Vector2(0, 2000);
        allocated += Allocated(120); // the caret blinks, the list glides to a stop

        // These checks show that the measured frames really had a focused field and a moving list;
        // otherwise a zero could come from idle widgets.
        Assert.False(dropdown.IsExpanded);
        Assert.True(field.IsFocused);
        Assert.True(scroll.Content.AnchoredPosition.Y > 100);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Counts bytes allocated on the calling thread only, so work on another thread would go
    /// unseen.
    /// </summary>
    private long Allocated(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Frames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
