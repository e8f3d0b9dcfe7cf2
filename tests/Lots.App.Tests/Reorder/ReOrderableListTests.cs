/*
 * Checks reordering by drag, driven by simulated pointer input, frame by frame, on a list built by
 * ReorderFixture. A press makes a row the active element, a drag lifts it out of the content and
 * leaves a placeholder that moves from slot to slot, and a release puts the row where the
 * placeholder stands. ListElement.ActiveElement is static, so it is shared by all lists. Pointer
 * positions are window pixels with y growing downwards, so adding to y drags towards the end of
 * the list.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.App.Tests.Reorder.ReorderFixture;

namespace Lots.App.Tests.Reorder;

public sealed class ReOrderableListTests
{
    /// <summary>
    /// Init switches orderable mode on, and the frame after it lets the layout settle before
    /// positions are read. Tests that must act before Init build the fixture themselves.
    /// </summary>
    private static ReorderFixture Orderable(int rows, float viewportHeight, int referencePoints = 0)
    {
        var f = new ReorderFixture(rows, viewportHeight, referencePoints);
        f.Ctrl.Init();
        f.Host.Frame();
        return f;
    }

    [Theory]
    [InlineData(-1, 0)] // the mouse
    [InlineData(0, 0)] // the first touch
    [InlineData(-1, 2)] // with reference points standing first
    public void DraggingTheTopRowBelowTheBottomPutsItLastWithOneUpdatePerSlot(int pointerId, int referencePoints)
    {
        var f = Orderable(5, 600, referencePoints);
        var updates = new List<int>();
        var ends = new List<int>();
        // Attached after Init, so the lists hold only what the drag itself reports.
        f.List.AddOnUpdateOrderListener(updates.Add);
        f.List.AddOnEndOrderListener(ends.Add);
        f.Engine.Input.PointerId = pointerId;
        var row = f.Rows[0];

        f.Press(f.Centre(row));
        f.MoveTo(f.Centre(row) + new Vector2(0, 480), frames: 30);

        // Lifted: the row floats in the list node, its placeholder holds the last slot of the content.
        Assert.Same(f.ListNode, row.Parent);
        var dummy = f.List.dummy!;
        Assert.Equal(ReOrderableList.DummyName, dummy.Name);
        Assert.Same(f.Content, dummy.Parent);
        // Reference points are siblings standing before the rows: with 2 of them the last of five
        // slots has sibling index 2 + 4 = 6.
        Assert.Equal(referencePoints + 4, dummy.SiblingIndex);
        Assert.Equal(RowHeight, dummy.Size.Y);
        // The placeholder stands in for the lifted row, so the count stays at 5.
        Assert.Equal(5, f.List.elementsCount);
        Assert.Equal(f.Engine.Input.PointerPosition.Y, f.Centre(row).Y, 1f);

        f.Release();

        // Updates count slots among the rows, whereas the end reports the sibling index with the
        // reference points included: with 2 of them the last update is 4 and the end is 6.
        Assert.Equal([1, 2, 3, 4], updates);
        Assert.Equal([referencePoints + 4], ends);
        Assert.Null(f.List.dummy);
        Assert.Same(f.Content, row.Parent);
        Assert.Equal(["row1", "row2", "row3", "row4", "row0"], f.Order());
        // Indexes lists, slot by slot, the index each row began with, so row0's 0 now comes last.
        Assert.Equal([1, 2, 3, 4, 0], f.List.Indexes);
        Assert.Null(ListElement.ActiveElement);
        Assert.Equal(Vector3.One, row.LocalScale);
    }

    [Fact]
    public void APressScalesTheRowUpAndAReleaseBack()
    {
        var f = Orderable(3, 600);
        f.Press(f.Centre(f.Rows[1]));
        // Only x and y grow; z stays 1.
        Assert.Equal(new Vector3(ListElement.PressedScale, ListElement.PressedScale, 1), f.Rows[1].LocalScale);
        Assert.Same(f.Element(1), ListElement.ActiveElement);
        f.Release();
        Assert.Equal(Vector3.One, f.Rows[1].LocalScale);
        Assert.Equal(["row0", "row1", "row2"], f.Order());
    }

    [Theory]
    [InlineData(true)] // above the visible area: towards the top
    [InlineData(false)] // below it: towards the bottom
    public void HoldingARowBeyondTheVisibleAreaScrollsTheList(bool above)
    {
        var f = Orderable(20, 500);
        // A normalized position of 1 is the top and 0 the bottom. Each case starts at the far end,
        // so there is a whole list to scroll through.
        f.Scroll.VerticalNormalizedPosition = above ? 0 : 1;
        // The scroll moves the rows, so a frame must pass before the row's centre is read.
        f.Host.Frame();
        var row = f.Rows[above ? 17 : 2];
        var viewport = f.Scroll.Viewport!.WorldRect;

        f.Press(f.Centre(row));
        // WorldRect has y growing upwards, so YMax is the top edge. The next line flips the value
        // for the pointer: on a screen 1000 high, 940 becomes 60.
        float beyond = above ? viewport.YMax + 40 : viewport.Y - 40;
        f.MoveTo(new Vector2(f.Centre(row).X, f.Engine.Screen.Height - beyond), frames: 10);
        float start = f.Scroll.VerticalNormalizedPosition;
        // The pointer now rests, so any further scrolling comes from holding the row there. 30
        // frames show the direction, and 120 more reach the end.
        f.Host.Frames(30);
        float after = f.Scroll.VerticalNormalizedPosition;
        f.Host.Frames(120);
        float end = f.Scroll.VerticalNormalizedPosition;
        f.Release();

        if (above)
        {
            Assert.True(after > start + 0.1f, $"from {start} to {after}");
            Assert.True(end > 0.99f, $"ends at {end}");
        }
        else
        {
            Assert.True(after < start - 0.1f, $"from {start} to {after}");
            Assert.True(end < 0.01f, $"ends at {end}");
        }
        // The row went to the slot at that end of the content.
        Assert.Equal(above ? "row17" : "row2", f.Order()[above ? 0 : 19]);
    }

    [Fact]
    public void ARowHeldInsideTheVisibleAreaDoesNotScrollTheList()
    {
        var f = Orderable(20, 500);
        var row = f.Rows[1];
        f.Press(f.Centre(row));
        f.MoveTo(f.Centre(row) + new Vector2(0, 150), frames: 10);
        f.Host.Frames(30);
        // The list must still be at the very top, although the row was lifted and moved one slot.
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 3);
        f.Release();
        Assert.Equal(["row0", "row2", "row1"], f.Order()[..3]);
    }

    [Fact]
    public void ASecondPointerPressingARowDoesNothingButScaleIt()
    {
        var f = Orderable(3, 600);
        f.Press(f.Centre(f.Rows[0]));
        // This pointer's events are handed straight to the row, while Engine.Input goes on
        // carrying the first pointer.
        var second = new PointerEventData { PointerId = 1, Position = f.Engine.Input.PointerPosition };

        f.Element(2).OnPointerDown(second);
        f.MoveTo(f.Centre(f.Rows[0]) + new Vector2(0, 250), frames: 20);

        Assert.Same(f.Element(0), ListElement.ActiveElement);
        // The row is scaled but does not count as pressed, so it can't take the drag away from row
        // 0.
        Assert.False(f.Element(2).isPointerDown);
        Assert.Equal(new Vector3(ListElement.PressedScale, ListElement.PressedScale, 1), f.Rows[2].LocalScale);
        Assert.Same(f.ListNode, f.Rows[0].Parent);

        f.Release();
        Assert.Equal(["row1", "row2", "row0"], f.Order());
        // Releasing the first pointer leaves this row scaled; it takes the second pointer's own
        // release to reset it.
        Assert.Equal(new Vector3(ListElement.PressedScale, ListElement.PressedScale, 1), f.Rows[2].LocalScale);
        f.Element(2).OnPointerUp(second);
        Assert.Equal(Vector3.One, f.Rows[2].LocalScale);
    }

    [Fact]
    public void AnotherRowTakingThePointerDropsTheLiftedRowInItsSlot()
    {
        var f = Orderable(4, 600);
        f.Press(f.Centre(f.Rows[0]));
        f.MoveTo(f.Centre(f.Rows[0]) + new Vector2(0, 150), frames: 10);
        Assert.NotNull(f.List.dummy);

        // Id 0 is the first touch, which may take a row just as the mouse may, unlike id 1 in the
        // test above.
        f.Element(3).OnPointerDown(new PointerEventData { PointerId = 0 });

        Assert.Null(f.List.dummy);
        // The row is not sent back to where it started but dropped in slot 1, where its
        // placeholder stood.
        Assert.Equal(["row1", "row0", "row2", "row3"], f.Order());
        Assert.Same(f.Element(3), ListElement.ActiveElement);
        Assert.False(f.Element(0).isDragging);
    }

    [Fact]
    public void OutsideOrderableModeATapSelectsTheRowAndADragScrolls()
    {
        var f = Orderable(20, 500);
        f.List.Orderable = false;
        var selected = new List<int>();
        f.List.AddOnSelectListener(selected.Add);

        f.Host.Tap(f.Rows[3]);
        Assert.Equal([3], selected);
        // A selection switches the whole list off, rows included, until it is restarted.
        Assert.False(f.List.Interactable);
        Assert.False(f.Element(3).Interactable);

        // Needed before the drag, since the selection has left the list without input.
        f.Ctrl.Restart();
        f.Host.Drag(f.Rows[2], 0, 300);
        f.Host.Frames(60);
        Assert.True(f.Scroll.VerticalNormalizedPosition < 0.9f);
        Assert.Null(f.List.dummy);
        Assert.Equal("row0", f.Order()[0]);
        // Still the one selection from the tap: a drag that scrolls must not select the row it
        // began on.
        Assert.Equal([3], selected);
    }

    [Fact]
    public void ModeChangesAreReportedAndLeavingOrderableModeLetsGoOfTheRow()
    {
        var f = new ReorderFixture(3, 600);
        var modes = new List<bool>();
        // Attached before Init, because Init's own switch to orderable mode is the first change
        // expected.
        f.List.AddOnChangeModeListener(modes.Add);
        f.Ctrl.Init();
        f.Press(f.Centre(f.Rows[0]));
        f.MoveTo(f.Centre(f.Rows[0]) + new Vector2(0, 120), frames: 10);

        // Done in the middle of a drag: the row must land in its current slot and no element may
        // stay active.
        f.List.Orderable = false;

        Assert.Equal([true, false], modes);
        Assert.Null(ListElement.ActiveElement);
        Assert.Null(f.List.dummy);
        Assert.Equal(["row1", "row0", "row2"], f.Order());
    }

    [Fact]
    public void InitASecondTimeKeepsTheReferencePointsItCounted()
    {
        var f = new ReorderFixture(3, 600, referencePoints: 1);
        f.Ctrl.Init();
        Assert.Equal(1, f.List.referencePointsCount);
        // Switched off so that the second Init can be seen to switch it on again.
        f.List.Interactable = false;
        // A new panel in front of the rows would raise the count to 2 if Init counted again.
        Ui.Panel("late", f.Content).SetAsFirstSibling();

        f.Ctrl.Init();

        Assert.Equal(1, f.List.referencePointsCount);
        Assert.True(f.List.Interactable);
        Assert.True(f.List.Orderable);
    }

    [Fact]
    public void AddedElementsComeLastWithTheNextIndexAndADragHandler()
    {
        var f = Orderable(2, 600);
        // Made under the list node, outside the content, so that AddElement has to move it there.
        var extra = Ui.Panel("extra", f.ListNode).Size(0, RowHeight);

        f.List.AddElement(extra);

        Assert.Same(f.Content, extra.Parent);
        // The two rows hold 0 and 1, so both the sibling index and the element index come to 2.
        Assert.Equal(2, extra.SiblingIndex);
        Assert.Equal(2, extra.GetComponent<ElementIndex>()!.Index);
        Assert.Same(f.List, extra.GetComponent<ListElement>()!.orderableList);
        Assert.Equal([0, 1, 2], f.List.Indexes);
    }

    [Theory]
    [InlineData("Escape", true, false, true)] // orderable: leaves orderable mode
    [InlineData("Escape", false, false, false)] // not orderable: finishes
    [InlineData("Return", true, true, false)]
    [InlineData("KeypadEnter", true, true, false)]
    public void TheKeysOfASampleList(string key, bool orderable, bool orderableAfter, bool interactableAfter)
    {
        var f = Orderable(3, 600);
        // The keys work only with a sample list set, as the last test shows.
        f.Ctrl.sampleList = f.ListNode;
        // Set after Init, which has switched the mode on.
        f.List.Orderable = orderable;

        f.Host.Key(key);

        Assert.Equal(orderableAfter, f.List.Orderable);
        Assert.Equal(interactableAfter, f.List.Interactable);
    }

    [Fact]
    public void WithoutASampleListTheKeysDoNothing()
    {
        var f = Orderable(3, 600);
        // With a sample list this key would end orderable mode, so both flags staying on shows it
        // was ignored.
        f.Host.Key("Escape");
        Assert.True(f.List.Orderable);
        Assert.True(f.List.Interactable);
    }
}
