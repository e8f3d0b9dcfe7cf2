using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A vertical list of equal rows on the content of a <see cref="ScrollRect"/> (its node is the content, directly
/// under the view) that makes nodes only for the rows that show: those in view and <see cref="Margin"/> more on
/// each side, the first and the last (so the keyboard's reading order wraps round to the ends as it would over
/// every row), and the one holding the keyboard's focus with <see cref="Margin"/> rows each side of it (so its keys
/// still act on it after the wheel took it out of view, and the next arrow or Tab steps to its neighbour and brings
/// that into view, as over every row). As the view moves, a row that leaves is given an item that comes
/// in: no node is made or destroyed while scrolling once the rows in view are made. The rows are the content's
/// children in item order, placed by the list at the top and centred across; the content is as tall as every
/// row would make it, so the extent, the scrollbar, the wheel and the keys are those of the whole list.
/// </summary>
public sealed class RecyclingList : Component
{
    // A row showing no item now, to be given one.
    private const int Spare = -1;
    // The row of an item removed: it leaves with its item, as a row of a list of every item would, and is never
    // given another (what pointed at it, such as the keyboard's focus, finds it gone).
    private const int Gone = -2;

    private readonly List<Node> _rows = new();
    // Per row made, the item it shows, or Spare or Gone (hidden either way).
    private readonly List<int> _items = new();
    private readonly List<int> _order = new();
    private Func<Node> _make = static () => throw new InvalidOperationException("The list makes rows once shown.");
    private Action<int, int> _bind = static (_, _) => { };
    private bool _shown;
    private int _count;
    private bool _all;

    /// <summary>The scroll view whose content this node is.</summary>
    public ScrollRect? Scroll { get; set; }

    public float RowHeight { get; set; }

    /// <summary>The room between two rows.</summary>
    public float Spacing { get; set; }

    /// <summary>The room above the first row and below the last.</summary>
    public float Top { get; set; }
    public float Bottom { get; set; }

    /// <summary>How many rows beyond each edge of the view are made, for the keyboard to step onto.</summary>
    public int Margin { get; set; } = 1;

    /// <summary>The number of items.</summary>
    public int Count => _count;

    /// <summary>Every row node made, in the order made.</summary>
    public IReadOnlyList<Node> Made => _rows;

    private float Pitch => RowHeight + Spacing;

    /// <summary>
    /// Starts the list with <paramref name="count"/> items: <paramref name="make"/> makes a row node (under this
    /// node), <paramref name="bind"/> gives the row made n-th (first argument) the item of that index (second).
    /// </summary>
    public void Show(int count, Func<Node> make, Action<int, int> bind)
    {
        if (!_shown) Scroll?.OnValueChanged.AddListener(OnScrolled);
        _shown = true;
        _make = make;
        _bind = bind;
        for (int i = 0; i < _items.Count; i++)
            if (_items[i] >= 0) _items[i] = Spare;
        Resize(count);
    }

    /// <summary>The item was removed: its row goes with it, the rows after it show the items after it again.</summary>
    public void RemoveAt(int item)
    {
        if (item < 0 || item >= _count) return;
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] == item) _items[i] = Gone;
            else if (_items[i] > item) _bind(i, --_items[i]);
        }
        Resize(_count - 1);
    }

    private void Resize(int count)
    {
        _count = Math.Max(0, count);
        var size = Node.SizeDelta;
        float height = Top + Bottom + (_count == 0 ? 0 : _count * RowHeight + (_count - 1) * Spacing);
        Node.SizeDelta = new Vector2(size.X, height);
        if (_all) BindAll();
        else Place();
    }

    /// <summary>The item the row node shows, or -1 (not a row of this list, or one showing none now).</summary>
    public int IndexOf(Node row)
    {
        int at = _rows.IndexOf(row);
        return at < 0 ? -1 : Math.Max(-1, _items[at]);
    }

    /// <summary>The row node showing the item, or none when that row is not made now.</summary>
    public Node? RowOf(int item)
    {
        for (int i = 0; i < _items.Count; i++)
            if (_items[i] == item && item >= 0) return _rows[i];
        return null;
    }

    /// <summary>
    /// Makes a row for every item and stops recycling: for a mode that works on all rows at once. A vertical
    /// layout group on this node then places them (where the list did), so a row lifted out lets the others close up.
    /// </summary>
    public void ShowAll()
    {
        if (_all) return;
        _all = true;
        BindAll();
        Node.VerticalLayout(Spacing, new Padding(0, 0, Top, Bottom));
    }

    private void BindAll()
    {
        for (int i = 0; i < _count; i++) Take(i);
        Settle();
    }

    private void OnScrolled(Vector2 _)
    {
        if (!_all) Place();
    }

    private void Place()
    {
        if (Scroll is null || !_shown) return;
        var view = Scroll.Viewport ?? Scroll.Node;
        // How far the view's top is below the content's top, in the content's units.
        float top = Node.AnchoredPosition.Y;
        float height = view.Rect.Height;
        int first = Math.Max(0, (int)MathF.Floor((top - Top) / Pitch) - Margin);
        int last = Math.Min(_count - 1, (int)MathF.Floor((top + height - Top) / Pitch) + Margin);
        int focused = FocusedItem();

        for (int i = 0; i < _items.Count; i++)
        {
            int item = _items[i];
            if (item < 0) continue;
            bool wanted = item < _count && (item >= first && item <= last || item == 0 || item == _count - 1
                || focused >= 0 && Math.Abs(item - focused) <= Margin);
            if (!wanted) _items[i] = Spare;
        }
        if (_count > 0)
        {
            Take(0);
            for (int item = first; item <= last; item++) Take(item);
            Take(_count - 1);
            if (focused >= 0)
                for (int item = Math.Max(0, focused - Margin); item <= Math.Min(_count - 1, focused + Margin); item++) Take(item);
        }
        Settle();
    }

    // Gives the item a row: the one showing it, else a spare one, else a new one.
    private void Take(int item)
    {
        if (RowOf(item) is not null) return;
        int row = _items.IndexOf(Spare);
        if (row < 0)
        {
            var node = _make();
            if (node.Parent != Node) node.SetParent(Node);
            node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1);
            node.Pivot = new Vector2(0.5f, 1);
            _rows.Add(node);
            _items.Add(Spare);
            row = _rows.Count - 1;
        }
        _items[row] = item;
        _bind(row, item);
    }

    // Shows the rows in use at their places and in item order among the content's children, and hides the spare ones.
    private void Settle()
    {
        _order.Clear();
        for (int i = 0; i < _rows.Count; i++)
        {
            var node = _rows[i];
            int item = _items[i];
            if (item < 0)
            {
                if (node.ActiveSelf) node.SetActive(false);
                continue;
            }
            var place = new Vector2(0, -(Top + item * Pitch));
            if (!_all && node.AnchoredPosition != place) node.AnchoredPosition = place;
            if (!node.ActiveSelf) node.SetActive(true);
            int at = _order.Count;
            _order.Add(i);
            while (at > 0 && _items[_order[at - 1]] > item)
            {
                _order[at] = _order[at - 1];
                at--;
            }
            _order[at] = i;
        }
        for (int k = 0; k < _order.Count; k++)
        {
            var node = _rows[_order[k]];
            if (node.SiblingIndex != k) node.SiblingIndex = k;
        }
    }

    // The item whose row holds the keyboard's focus, or -1.
    private int FocusedItem()
    {
        if (EventSystem.Of(Engine)?.Focus.Focused?.Node is not { } node) return -1;
        for (var n = node; n is not null; n = n.Parent)
            if (n.Parent == Node) return IndexOf(n);
        return -1;
    }

    protected internal override void OnDestroy() => Scroll?.OnValueChanged.RemoveListener(OnScrolled);
}
