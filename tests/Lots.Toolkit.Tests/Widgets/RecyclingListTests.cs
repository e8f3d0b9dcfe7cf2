using System.Numerics;
using Lots.Toolkit;
using static Lots.Toolkit.Tests.UI.UiTestKit;

namespace Lots.Toolkit.Tests.Widgets;

/// <summary>
/// A list of 50 rows of 90 with 10 between (5 above the first, 15 below the last) in a view 400 high: only the
/// rows that show are made, each at its item's place, and they are given other items as the view moves.
/// </summary>
public sealed class RecyclingListTests
{
    private const int Items = 50;
    private const float RowHeight = 90, Spacing = 10, Top = 5, Bottom = 15, Pitch = RowHeight + Spacing, ViewHeight = 400;

    private readonly HeadlessHost _host;
    private readonly EventSystem _events;
    private readonly ScrollRect _scroll;
    private readonly RecyclingList _list;
    private readonly List<Button> _buttons = new();
    // Per row made, the item it was last given.
    private readonly List<int> _shows = new();
    private int _binds;

    public RecyclingListTests()
    {
        (_host, var canvas) = CanvasHost();
        _events = AddEventSystem();
        _scroll = Ui.Panel("list", canvas).Size(400, ViewHeight).ScrollView();
        var content = _scroll.Content!;
        _list = content.AddComponent<RecyclingList>();
        _list.Scroll = _scroll;
        _list.RowHeight = RowHeight;
        _list.Spacing = Spacing;
        _list.Top = Top;
        _list.Bottom = Bottom;
        _list.Show(Items, () =>
        {
            var row = Ui.Panel("Row", content).Size(300, RowHeight);
            row.Image(Color.White);
            _buttons.Add(row.AddComponent<Button>());
            _shows.Add(-1);
            return row;
        }, (row, item) =>
        {
            _shows[row] = item;
            _binds++;
        });
        _host.Frame();
    }

    private Node Content => _scroll.Content!;

    private List<Node> Shown => [.. Content.Children.Where(c => c.ActiveSelf)];

    private int ItemOf(Node row) => _shows[_list.Made.ToList().IndexOf(row)];

    private void ScrollTo(float top)
    {
        Content.AnchoredPosition = new Vector2(0, top);
        _host.Frame();
    }

    // The rows shown are in item order, each where its item lies, and every item in view (or within a row of it) has one.
    private void AssertPlaced(string where)
    {
        var shown = Shown;
        var items = shown.Select(ItemOf).ToList();
        Assert.True(items.SequenceEqual(items.Order()) && items.Distinct().Count() == items.Count, $"{where}: {string.Join(",", items)}");
        foreach (var row in shown)
            Assert.Equal(-(Top + ItemOf(row) * Pitch), row.AnchoredPosition.Y, 0.01f);
        float top = Content.AnchoredPosition.Y;
        for (int item = 0; item < _list.Count; item++)
        {
            float from = Top + item * Pitch;
            bool near = from + RowHeight > top - Pitch && from < top + ViewHeight + Pitch;
            if (near) Assert.True(items.Contains(item), $"{where}: no row for item {item}");
        }
    }

    [Fact]
    public void TheContentIsAsTallAsEveryRowAndOnlyTheRowsInViewTheEndsAndAMarginAreMade()
    {
        Assert.Equal(Top + Items * RowHeight + (Items - 1) * Spacing + Bottom, Content.SizeDelta.Y, 0.01f);
        Assert.Equal([0, 1, 2, 3, 4, Items - 1], Shown.Select(ItemOf));
        AssertPlaced("at the top");
    }

    [Fact]
    public void ScrollingThroughEveryItemMakesNoMoreRowsAndGivesTheRowsTheItemsComingIntoView()
    {
        for (float top = 0; top <= Content.SizeDelta.Y - ViewHeight; top += 37)
        {
            ScrollTo(top);
            AssertPlaced($"at {top}");
        }
        // At most five rows show in part, a margin row each side, and the ends.
        int made = _list.Made.Count;
        Assert.InRange(made, 7, 9);
        // Back up by the wheel, gliding: the rows follow within the frame the content moves in.
        var input = _host.Engine.Input;
        input.PointerPosition = At(_host, _scroll.Node);
        for (int frame = 0; frame < 120; frame++)
        {
            input.Wheel = new Vector2(0, 1);
            _host.Frame();
            AssertPlaced($"gliding up, frame {frame}");
        }
        Assert.Equal(made, _list.Made.Count);
        Assert.All(_list.Made, row => Assert.False(row.IsDestroyed));
    }

    [Fact]
    public void AStillViewGivesNoRowAnotherItem()
    {
        ScrollTo(1234);
        int binds = _binds;
        _host.Frames(10);
        Assert.Equal(binds, _binds);
    }

    [Fact]
    public void TheFocusedRowAndItsNeighboursStayMadeOutOfViewSoTheArrowsStepOnFromIt()
    {
        ScrollTo(10 * Pitch);
        var focused = _buttons[_list.Made.ToList().IndexOf(_list.RowOf(12)!)];
        _events.Focus.Focus(focused);
        _host.Frame();

        ScrollTo(40 * Pitch);
        Assert.Same(focused.Node, _list.RowOf(12));
        Assert.NotNull(_list.RowOf(11));
        Assert.NotNull(_list.RowOf(13));
        Assert.Same(focused, _events.Focus.Focused);

        _host.Key("Down");
        _host.Frame();
        Assert.Equal(13, _list.IndexOf(_events.Focus.Focused!.Node));
        // Brought into view, and the rows around it made again.
        float top = Content.AnchoredPosition.Y, at = Top + 13 * Pitch;
        Assert.InRange(at, top, top + ViewHeight - RowHeight);
        AssertPlaced("after the arrow");
    }

    [Fact]
    public void ARemovedItemTakesItsRowAlongAndTheRowsAfterShowTheItemsAfter()
    {
        var gone = _list.RowOf(1)!;
        var next = _list.RowOf(2)!;
        _list.RemoveAt(1);
        _host.Frame();

        Assert.False(gone.ActiveSelf);
        Assert.Same(next, _list.RowOf(1));
        Assert.Equal(Items - 1, _list.Count);
        Assert.Equal(Top + (Items - 1) * Pitch - Spacing + Bottom, Content.SizeDelta.Y, 0.01f);
        for (float top = 0; top <= Content.SizeDelta.Y - ViewHeight; top += 250)
        {
            ScrollTo(top);
            Assert.False(gone.ActiveSelf);
            AssertPlaced($"at {top}, after the removal");
        }
    }

    [Fact]
    public void ShowAllMakesEveryRowInOrderWhereTheListPutThemAndLaysThemOutFromThenOn()
    {
        ScrollTo(700);
        _list.ShowAll();
        _host.Frame();

        Assert.Equal(Enumerable.Range(0, Items), Shown.Select(ItemOf));
        foreach (var row in Shown) Assert.Equal(-(Top + ItemOf(row) * Pitch), row.AnchoredPosition.Y, 0.01f);
        // A row taken out closes the gap, as in a laid-out list.
        _list.RowOf(0)!.SetActive(false);
        _host.Frame();
        Assert.Equal(-Top, _list.RowOf(1)!.AnchoredPosition.Y, 0.01f);
    }
}
