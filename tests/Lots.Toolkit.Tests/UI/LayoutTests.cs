/*
 * Checks where layout groups, the grid, the content fitter and insets put their nodes and how
 * large they make them. Each test builds a small tree of panels under a canvas, runs one frame, in
 * which the layout is done, and then reads the results. GroupHost supplies the usual parent, 300 ×
 * 400 unless told otherwise. Expected child positions are centres measured from the middle of the
 * group with y up, so its top edge is at y = 200.
 */
using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.UI;

public class LayoutTests
{
    // A layout-sized probe whose preferred height depends on the width it was given, as wrapped text's does.
    private sealed class WrappingContent : Component, ILayoutElement
    {
        public float PreferredWidth => 400;
        /// <summary>
        /// Max keeps the division finite while the node has no width yet; at width 0 the height is
        /// 1000, at width 300 it is 3.33.
        /// </summary>
        public float PreferredHeight => 1000f / MathF.Max(1f, Node.Size.X);
    }

    private static (HeadlessHost Host, Node Group) GroupHost(float w = 300, float h = 400)
    {
        var (host, canvas) = CanvasHost();
        return (host, Ui.Panel("group", canvas).Size(w, h));
    }

    private static Node Child(Node parent, string name, float w, float h) => Ui.Panel(name, parent).Size(w, h);

    [Fact]
    public void VerticalGroupStacksFromTheTopWithPaddingAndSpacing()
    {
        var (host, group) = GroupHost();
        // The third padding value is the top one: the centre of a lies at 200 - 20 - 20 = 160.
        group.VerticalLayout(8, new Padding(10, 10, 20, 5), ChildAlignment.UpperCenter);
        var a = Child(group, "a", 100, 40);
        var b = Child(group, "b", 200, 60);
        var ignored = Child(group, "ignored", 10, 10);
        // Left out of the stack, this child keeps the position set below and adds neither height
        // nor spacing between b and c.
        ignored.LayoutSize().IgnoreLayout = true;
        ignored.Pos(-100, -100);
        // If its 500 units counted, c would be pushed far below the 59 expected, which is 200 - 20
        // - 40 - 8 - 60 - 8 - 5.
        Child(group, "inactive", 50, 500).Active(false);
        var c = Child(group, "c", 50, 10);
        host.Frame();

        AssertNear(new Vector2(0, 160), a.LocalPosition2D);
        AssertNear(new Vector2(0, 102), b.LocalPosition2D); // 20 + 40 + 8 from the top, half of 60 down
        AssertNear(new Vector2(0, 59), c.LocalPosition2D);  // after b, the inactive child takes no room
        AssertNear(new Vector2(-100, -100), ignored.AnchoredPosition);
        AssertNear(new Vector2(100, 40), a.Size);
    }

    [Fact]
    public void ControlledChildrenGetPreferredSizesAndShareSpareRoomByFlexibility()
    {
        var (host, group) = GroupHost();
        // The group sets both sizes but expands only widths, so spare height goes to the child
        // with a flexible height: 400 - 50 - 10 - 100 = 240, all of it to b.
        group.VerticalLayout(10).Control(true, true).Expand(true, false);
        var a = Child(group, "a", 0, 0);
        a.LayoutSize(preferredHeight: 50);
        var b = Child(group, "b", 0, 0);
        b.LayoutSize(preferredHeight: 100, flexibleHeight: 1);
        host.Frame();

        AssertNear(new Vector2(300, 50), a.Size);
        AssertNear(new Vector2(300, 340), b.Size); // 100 preferred + the 240 left over
        AssertNear(new Vector2(0, 175), a.LocalPosition2D);
        AssertNear(new Vector2(0, -30), b.LocalPosition2D);
    }

    /// <summary>
    /// The row is 50 + 5 + 70 = 125 wide. Centred, it begins at -62.5 and the first child's centre
    /// is 25 further, at -37.5; on the right it begins at 150 - 125 = 25, which puts that centre at
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(ChildAlignment.MiddleLeft, -125f, 0f)]
    [InlineData(ChildAlignment.MiddleRight, 50f, 0f)]
    [InlineData(ChildAlignment.UpperCenter, -37.5f, 190f)]
    [InlineData(ChildAlignment.LowerCenter, -37.5f, -190f)]
    public void HorizontalGroupAlignsItsRowInsideTheRectangle(ChildAlignment alignment, float firstX, float firstY)
    {
        var (host, group) = GroupHost();
        group.HorizontalLayout(5, default, alignment);
        var a = Child(group, "a", 50, 20);
        var b = Child(group, "b", 70, 20);
        host.Frame();
        AssertNear(new Vector2(firstX, firstY), a.LocalPosition2D);
        // From centre to centre: half of a, the spacing, then half of b.
        AssertNear(new Vector2(firstX + 25 + 5 + 35, firstY), b.LocalPosition2D);
    }

    [Fact]
    public void GridFillsRowsOfCellsFromTheTopLeft()
    {
        var (host, group) = GroupHost(300, 300);
        group.Grid(100, 50, 10, 5, columns: 2);
        var cells = new List<Node>();
        // The children start at 1 × 1 to show that the grid imposes its own cell size.
        for (int i = 0; i < 5; i++) cells.Add(Child(group, "cell" + i, 1, 1));
        host.Frame();
        for (int i = 0; i < 5; i++)
        {
            int col = i % 2, row = i / 2;
            // Cell 3 is in column 1 of row 1, so its centre is (-150 + 110 + 50, 150 - 55 - 25) =
            // (10, 70).
            AssertNear(new Vector2(-150 + 110 * col + 50, 150 - 55 * row - 25), cells[i].LocalPosition2D);
            AssertNear(new Vector2(100, 50), cells[i].Size);
        }
        var layout = group.GetComponent<GridLayoutGroup>()!;
        // Two columns with one gap are 2 × 100 + 10 wide; five cells need three rows, 3 × 50 + 2 ×
        // 5 high.
        Assert.Equal(210, layout.PreferredWidth, 3);
        Assert.Equal(160, layout.PreferredHeight, 3); // three rows
    }

    [Fact]
    public void FitterSizesTheNodeToItsGroupAndNestedGroupsReportTheirSizes()
    {
        var (host, canvas) = CanvasHost();
        var content = Ui.Panel("content", canvas).Size(300, 0);
        content.VerticalLayout(10, new Padding(0, 0, 5, 5), ChildAlignment.UpperLeft).Control(true, true);
        // Only the height is fitted. The width stays 300 and has to reach the wrapping child
        // before its height is read, since at its starting width of 0 that child would ask for
        // 1000.
        content.FitContent(width: false, height: true);
        var row = Ui.Panel("row", content);
        // The row reports 30 + 4 + 40 = 74 as its width and the taller child's 25 as its height.
        // Nothing in it is flexible, so it is not stretched to 300.
        row.HorizontalLayout(4).Control(true, true);
        Child(row, "x", 0, 0).LayoutSize(30, 20);
        Child(row, "y", 0, 0).LayoutSize(40, 25);
        var text = Child(content, "text", 0, 0);
        text.AddComponent<WrappingContent>();
        host.Frame();

        // The row's own group reports 74 × 25; the wrapping content is 300 wide, so 1000 / 300 high.
        AssertNear(new Vector2(74, 25), row.Size);
        AssertNear(new Vector2(300, 1000f / 300f), text.Size, 1e-3f);
        // Top padding, row, spacing, wrapped content and bottom padding add up to about 48.33.
        Assert.Equal(5 + 25 + 10 + 1000f / 300f + 5, content.Size.Y, 3);
    }

    [Fact]
    public void InactiveGroupsLeaveTheirChildrenAlone()
    {
        var (host, group) = GroupHost();
        group.VerticalLayout();
        var a = Child(group, "a", 100, 40).Pos(7, 7);
        // Switched off before the first frame, so no layout pass has had a chance to move the
        // child.
        group.SetActive(false);
        host.Frame();
        AssertNear(new Vector2(7, 7), a.AnchoredPosition);
    }

    [Fact]
    public void InsetFillsTheParentLessMargins()
    {
        var (host, group) = GroupHost();
        // The margins run left, bottom, right, top: the first two move the minimum corner inwards
        // and the last two the maximum.
        var inner = Ui.Panel("inner", group).Inset(10, 20, 30, 40);
        host.Frame();
        var r = inner.WorldRect;
        var p = group.WorldRect;
        AssertNear(new Vector2(p.X + 10, p.Y + 20), r.Min);
        AssertNear(new Vector2(p.XMax - 30, p.YMax - 40), r.Max);
    }
}
