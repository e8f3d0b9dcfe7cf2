/*
 * Tests a list view that reuses its item nodes while scrolling and a pager that comes to rest on
 * whole pages. RecyclingView and Pager build a widget in a running app and return it with a record
 * that its callback fills. The tests then scroll, drag or turn pages, run frames so the change
 * takes effect, and compare that record with the node positions. Check holds the rules for the
 * list, while FramesToSettle and OnAPage decide when the pager is at rest.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.TemplateList.Widgets;

public sealed class ScrollViewTests
{
    private const string ItemPath = "Test/ScrollViewItem";
    /// <summary>
    /// Height of one item, and so the distance between rows: a view 500 high fits five of them.
    /// </summary>
    private const float Pitch = 100f;

    /// <summary>
    /// The returned dictionary maps each item node to the data index it was last filled with. A
    /// reused node overwrites its own entry, so the map follows the recycling without being
    /// cleared.
    /// </summary>
    private static (UIScrollView View, ScrollRect Scroll, Dictionary<Node, int> Shown) RecyclingView(AppHarness app, int count, int columns = 1)
    {
        // The layout is registered under the folder plus the path, while SetUp gets the bare path.
        // The pivot at the top centre makes an item's anchored position the middle of its top
        // edge, which the row and column checks rely on.
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + ItemPath, () => Ui.Panel("item", null).Pivot(0.5f, 1).Size(100, Pitch));
        var node = app.Place("recycling", 600, 500);
        var scroll = node.ScrollView();
        scroll.MovementType = MovementType.Clamped;
        var view = node.AddComponent<UIScrollView>();
        // Content, scroll rect and column count are assigned before SetUp, which is given only the
        // item path, count and callback.
        view.m_content = scroll.Content;
        view.m_scrollRect = scroll;
        view.m_columns = columns;
        var shown = new Dictionary<Node, int>();
        view.SetUp(ItemPath, count, (index, item) => shown[item] = index);
        app.Host.Frame();
        return (view, scroll, shown);
    }

    // The item nodes the view made: the children of the scroll area's content.
    private static List<Node> Items(ScrollRect scroll) => scroll.Content!.Children.ToList();

    // Every shown node sits at its data item's row and no data item is shown twice.
    private static int[] Check(ScrollRect scroll, Dictionary<Node, int> shown, int columns = 1)
    {
        var indexes = new List<int>();
        foreach (var node in Items(scroll))
        {
            // Hidden nodes may still carry an old index in the map, so they are left out of the
            // check.
            if (!node.ActiveSelf) continue;
            int index = shown[node];
            // Integer division gives the row: with three columns, index 4 is in row 1 and sits at
            // -100. Y is negative because rows run down from the top.
            Assert.Equal(-MathF.Ceiling(Pitch * (index / columns)), node.AnchoredPosition.Y);
            indexes.Add(index);
        }
        Assert.Equal(indexes.Count, indexes.Distinct().Count());
        return indexes.ToArray();
    }

    [Fact]
    public void OneColumnMakesTheRowsThatFitAndFourMoreAndRecyclesThemToTheEnd()
    {
        using var app = AppHarness.Start();
        var (_, scroll, shown) = RecyclingView(app, 100);

        // Five rows fit in the height of 500, and four more make nine nodes for 100 items.
        Assert.Equal(9, Items(scroll).Count);
        Assert.Equal(Enumerable.Range(0, 9), Check(scroll, shown).Order());
        Assert.Equal(100 * Pitch, scroll.Content!.SizeDelta.Y);

        for (int step = 1; step <= 20; step++)
        {
            // The normalized position runs from 1 at the top to 0 at the end. The content is 10000
            // high in a view of 500, so each of the 20 steps moves 475 units, nearly five rows in
            // a single frame.
            scroll.VerticalNormalizedPosition = 1 - step / 20f;
            app.Host.Frame();
            Check(scroll, shown);
        }
        Assert.Contains(99, Check(scroll, shown));
        // The count is still nine after the whole way down, which shows that nodes were reused and
        // not added.
        Assert.Equal(9, Items(scroll).Count);

        scroll.VerticalNormalizedPosition = 1;
        app.Host.Frame();
        Assert.Contains(0, Check(scroll, shown));
    }

    [Fact]
    public void MoveBringsAnItemIntoView()
    {
        using var app = AppHarness.Start();
        var (view, scroll, shown) = RecyclingView(app, 100);

        view.Move(50);
        app.Host.Frame();

        var node = Items(scroll).Single(n => n.ActiveSelf && shown[n] == 50);
        var viewport = scroll.Viewport!.WorldRect;
        // The item must lie wholly inside the viewport; half a unit of rounding is allowed at the
        // top edge only.
        Assert.True(node.WorldRect.Y >= viewport.Y && node.WorldRect.YMax <= viewport.YMax + 0.5f, $"{node.WorldRect} outside {viewport}");
        Check(scroll, shown);
    }

    [Fact]
    public void SeveralColumnsShareTheWidth()
    {
        using var app = AppHarness.Start();
        var (_, scroll, shown) = RecyclingView(app, 10, columns: 3);

        // Ten items in three columns take four rows, which fit in the view, so each item has a
        // node of its own.
        Assert.Equal(10, Items(scroll).Count(n => n.ActiveSelf));
        var second = Items(scroll).Single(n => shown[n] == 4);
        // The width of 600 gives columns of 200. Index 4 is in the middle column (4 % 3 = 1),
        // whose centre is at 300, and the item fills 95 percent of the column, 190.
        Assert.Equal(200f * 1.5f, second.AnchoredPosition.X);
        Assert.Equal(0.95f * 200f, second.SizeDelta.X);
        Check(scroll, shown, columns: 3);
    }

    [Fact]
    public void FillingWithNoItemsHidesTheScrollArea()
    {
        using var app = AppHarness.Start();
        var (view, scroll, shown) = RecyclingView(app, 5);

        view.OnFill(0, true);
        Assert.False(scroll.Node.ActiveSelf);

        // Filling again must bring back the scroll area hidden by the empty fill, and show three
        // nodes although five items were set up before.
        view.OnFill(3, true);
        Assert.True(scroll.Node.ActiveSelf);
        Assert.Equal(3, Items(scroll).Count(n => n.ActiveSelf));
    }

    // Three pages of 600 side by side in a view one page wide.
    private static (PageScrollRect Pages, List<int> Reported) Pager(AppHarness app)
    {
        var node = app.Place("pager", 600, 400);
        var viewport = Ui.Panel("Viewport", node).Stretch();
        viewport.Mask();
        viewport.Image(Color.Clear);
        // Anchored and pivoted at the left edge, the content has X = -600 * (page - 1): 0 on page
        // 1, -1200 on page 3.
        var content = Ui.Panel("Content", viewport).Anchor(0, 0, 0, 1).Pivot(0, 0.5f).Size(1800, 0);
        content.Grid(600, 400);
        for (int i = 0; i < 3; i++) Ui.Panel("page" + i, content).Image(Color.White);
        var pages = node.AddComponent<PageScrollRect>();
        pages.Viewport = viewport;
        pages.Content = content;
        pages.Vertical = false;
        var reported = new List<int>();
        app.Host.Frame();
        // SetUp itself reports page 1, which is why the expected reports in the tests start with
        // 1.
        pages.SetUp(reported.Add, 3);
        return (pages, reported);
    }

    // Frames until the content comes to rest on a whole page.
    private static int FramesToSettle(AppHarness app, PageScrollRect pages)
    {
        int frames = 0;
        // The cap of 600 frames ends the loop if the pager never settles; the caller's own
        // assertions then fail. Content already on a page gives 0.
        while (!OnAPage(pages) && frames < 600)
        {
            app.Host.Frame();
            frames++;
        }
        return frames;
    }

    private static bool OnAPage(PageScrollRect pages)
    {
        float turned = pages.Content!.AnchoredPosition.X / 600f;
        // The tolerance is a thousandth of a page, 0.6 units, so this can be true just before the
        // movement has fully ended.
        return MathF.Abs(turned - MathF.Round(turned)) < 1e-3f;
    }

    [Theory]
    [InlineData(0.05f, 2)] // a flick goes on to the next page
    [InlineData(2f, 1)] // a slow drag of a quarter page falls back
    public void AReleasedDragSettlesOnAPage(float seconds, int page)
    {
        using var app = AppHarness.Start();
        var (pages, reported) = Pager(app);

        app.Host.Drag(pages.Node, -150, 0, seconds);
        FramesToSettle(app, pages);
        // The extra frames let the last fraction of a unit run out, as the position is compared to
        // one decimal below.
        app.Host.Frames(30);

        Assert.Equal(page, pages.CurrentPage);
        // The page is reported after a drag even when it did not change: the slow drag gives 1
        // twice.
        Assert.Equal([1, page], reported);
        Assert.Equal(-600f * (page - 1), pages.Content!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void AFlickSettlesFasterThanASlowDragReleasedAtTheSamePoint()
    {
        using var app = AppHarness.Start();
        var (fast, _) = Pager(app);
        // A drag of 350 is more than half a page, so the slow release goes on to page 2 as well
        // and the two differ only in the time they take.
        app.Host.Drag(fast.Node, -350, 0, 0.05f);
        int flick = FramesToSettle(app, fast);
        // The first pager is removed so that the second, built in the same place, takes its drag
        // alone.
        fast.Node.DestroyImmediate();

        var (slow, _) = Pager(app);
        app.Host.Drag(slow.Node, -350, 0, 3f);
        int drag = FramesToSettle(app, slow);

        Assert.Equal(2, fast.CurrentPage);
        Assert.Equal(2, slow.CurrentPage);
        Assert.True(flick < drag, $"flick {flick} frames, slow drag {drag}");
    }

    [Fact]
    public void PageTurnsAnimateToThePageAndReportIt()
    {
        using var app = AppHarness.Start();
        var (pages, reported) = Pager(app);

        pages.Next();
        app.Host.Frame();
        // Read after a single frame, when an animated turn must have left page 1 without having
        // reached page 2.
        float midway = pages.Content!.AnchoredPosition.X;
        app.Host.Run(0.5);
        Assert.True(midway < 0 && midway > -600, $"midway at {midway}");
        Assert.Equal(-600f, pages.Content.AnchoredPosition.X, 1);

        pages.Animation(false).Page(3);
        // With animation off, one frame is enough to arrive at page 3.
        app.Host.Frame();
        Assert.Equal(-1200f, pages.Content.AnchoredPosition.X, 1);
        pages.Prev();
        app.Host.Run(0.5);

        Assert.Equal([1, 2, 3, 2], reported);
        Assert.Equal(2, pages.CurrentPage);
        Assert.Equal(-600f, pages.Content.AnchoredPosition.X, 1);
    }
}
