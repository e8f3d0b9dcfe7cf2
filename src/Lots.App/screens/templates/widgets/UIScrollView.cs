using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A recycling list view: only as many item nodes as fit in the view plus four rows are made, and as the
/// list scrolls the nodes that leave one end are moved to the other, and the owner is asked
/// (<see cref="OnUpdateItem"/>) to fill each node with the data item it now shows. Sizes are the size deltas
/// of the view, the content and the item template, so none of them may stretch along the scroll axis.
/// Vertically, rows run downwards from the content's top; horizontally, columns run rightwards from its left.
/// </summary>
public sealed class UIScrollView : AppComponent
{
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    // Rows made beyond those that fit in the view.
    private const int SpareRows = 4;

    /// <summary>The content rectangle the item nodes are placed in.</summary>
    public Node? m_content;

    public ScrollRect? m_scrollRect;
    public Direction m_direction = Direction.Vertical;

    /// <summary>Items side by side across the scroll axis.</summary>
    public int m_columns = 1;

    /// <summary>With several columns, makes each item 0.95 of a column wide.</summary>
    public bool m_autoStretch = true;

    public float m_top;
    public float m_bottom;
    public float m_left;
    public float m_right;

    /// <summary>The item template, loaded and not copied.</summary>
    public LayoutAsset? m_item;

    /// <summary>The view's own rectangle.</summary>
    public Node? m_selfRect;

    /// <summary>Fills an item node with the data item of an index.</summary>
    public Action<int, Node>? OnUpdateItem;

    /// <summary>The item nodes in display order.</summary>
    public LinkedList<Node> m_itemList = new();

    /// <summary>Every item node, in the order they were made.</summary>
    public List<Node> m_checkList = new();

    public int m_itemCount;
    public int m_dispCnt;
    public int m_dispRow;

    /// <summary>The data row shown by the first node.</summary>
    public int m_rowNo;

    /// <summary>The scroll offset at which the nodes were last moved.</summary>
    public float m_diffPreFramePosition;

    /// <summary>The pitch of the columns.</summary>
    public float m_placeDistance;

    /// <summary>The pitch of the rows; -1 until measured.</summary>
    public float m_itemScale = -1;

    private Vector2 m_itemSize;
    private bool m_isSetUp;

    private bool Vertical => m_direction == Direction.Vertical;

    public Node? RectTrans => m_content;

    /// <summary>How far the list has scrolled from its start, as a negative distance (0 at the start).</summary>
    public float AnchoredPosition
    {
        get
        {
            var content = m_content;
            if (content is null) return 0;
            return Vertical ? -content.AnchoredPosition.Y : content.AnchoredPosition.X;
        }
    }

    /// <summary>The pitch of the rows (columns when horizontal): the template's height and the vertical margins, or its width.</summary>
    public float ItemScale
    {
        get
        {
            if (m_itemScale < 0 && m_item is not null)
                m_itemScale = Vertical ? m_itemSize.Y + m_top + m_bottom : m_itemSize.X;
            return m_itemScale;
        }
    }

    // Across the scroll axis (the view's width when vertical) and along it.
    private float ViewAcross => Vertical ? m_selfRect!.SizeDelta.X : m_selfRect!.SizeDelta.Y;
    private float ViewAlong => Vertical ? m_selfRect!.SizeDelta.Y : m_selfRect!.SizeDelta.X;

    /// <summary>
    /// Loads the item template from the layout path, sizes the view for <paramref name="count_"/> items and
    /// lays the nodes out from the start, filling each through <paramref name="onUpdate_"/>.
    /// </summary>
    public void SetUp(string path_, int count_, Action<int, Node> onUpdate_)
    {
        m_item = AppResourceManager.LoadLayout(path_);
        if (m_item is null) return;
        m_itemSize = MeasureTemplate(m_item);
        m_itemScale = -1;
        OnUpdateItem = onUpdate_;
        m_itemList = new LinkedList<Node>();
        m_checkList = new List<Node>();
        m_selfRect = Node;
        m_dispRow = (int)MathF.Ceiling(ViewAlong / ItemScale);
        m_dispCnt = m_columns * (m_dispRow + SpareRows);
        if (m_columns > 1) m_placeDistance = ViewAcross / m_columns;
        var scroll = m_scrollRect!;
        scroll.Horizontal = !Vertical;
        scroll.Vertical = Vertical;
        scroll.Content = m_content;
        changeCount(count_);
        setting(true);
        m_isSetUp = true;
    }

    /// <summary>Sets the number of items; with none the scroll area is hidden, else the nodes are laid out again.</summary>
    public void OnFill(int count_, bool refresh_)
    {
        changeCount(count_);
        var area = m_scrollRect!.Node;
        if (count_ == 0)
        {
            area.SetActive(false);
            return;
        }
        area.SetActive(true);
        setting(refresh_);
    }

    /// <summary>Scrolls so that data item <paramref name="idx_"/> is near the start of the view.</summary>
    public void Move(int idx_)
    {
        if (idx_ >= m_itemCount) return;
        int rows = m_itemCount / m_columns;
        int last = Math.Max(rows - m_dispRow, 0);
        int row = idx_ / m_columns;
        m_rowNo = Math.Min(Math.Max(row - 1, 0), last);
        m_diffPreFramePosition = -ItemScale * m_rowNo;
        float offset = ItemScale * Math.Min(row, last);
        if (row >= last)
        {
            float fit = ViewAlong / ItemScale;
            offset += ItemScale * (fit - MathF.Floor(fit));
        }
        var content = m_content!;
        content.AnchoredPosition = Vertical ? content.AnchoredPosition with { Y = offset } : content.AnchoredPosition with { X = -offset };
        App.Log(string.Format("Move:row[{0}] pos:[{1}]", m_rowNo, offset), "ff0000");
        setting(false);
    }

    protected override void Update()
    {
        if (!m_isSetUp || m_item is null) return;
        scrollDown();
        scrollUp();
    }

    private void changeCount(int count_)
    {
        var content = m_content!;
        float length = ItemScale * MathF.Ceiling(count_ / (float)m_columns);
        content.SizeDelta = Vertical ? content.SizeDelta with { Y = length } : content.SizeDelta with { X = length };
        m_itemCount = count_;
    }

    private void setting(bool refresh_)
    {
        var content = m_content!;
        if (refresh_)
        {
            m_rowNo = 0;
            m_diffPreFramePosition = 0;
            content.AnchoredPosition = Vertical ? content.AnchoredPosition with { Y = 0 } : content.AnchoredPosition with { X = 0 };
        }
        m_itemList.Clear();
        for (int i = 0; i < m_dispCnt; i++)
        {
            if (i >= m_itemCount)
            {
                if (i < m_checkList.Count) m_checkList[i].SetActive(false);
                continue;
            }
            var node = i < m_checkList.Count ? m_checkList[i] : CreateItem(i);
            node.SetActive(true);
            int index = refresh_ ? i : i + m_rowNo * m_columns;
            m_itemList.AddLast(node);
            Place(node, index % m_columns, index / m_columns);
            Show(node, index);
        }
    }

    // Shows and fills the node with data item <paramref name="index"/>, or hides it past the end.
    private void Show(Node node, int index)
    {
        bool shown = index >= 0 && index < m_itemCount;
        node.SetActive(shown);
        if (shown) OnUpdateItem?.Invoke(index, node);
    }

    private Node CreateItem(int number)
    {
        var node = Context.Resources.CreateLayout(m_item!, m_content);
        node.Name = number.ToString();
        m_checkList.Add(node);
        if (m_columns > 1)
        {
            node.Anchor(0, 1);
            if (m_autoStretch)
                node.SizeDelta = Vertical ? node.SizeDelta with { X = 0.95f * m_placeDistance } : node.SizeDelta with { Y = 0.95f * m_placeDistance };
        }
        else if (Vertical) node.Anchor(0, 1, 1, 1);
        else node.Anchor(0, 0, 0, 1);
        return node;
    }

    // Column c across the scroll axis, row r along it.
    private void Place(Node node, int c, int r) => PlaceAt(node, c, -MathF.Ceiling(ItemScale * r));

    private void PlaceAt(Node node, int c, float along)
    {
        float across = m_left + (c != 0 ? m_right : 0) + m_placeDistance * (0.5f + c);
        node.AnchoredPosition = Vertical ? new Vector2(across, along) : new Vector2(-along, -across);
    }

    private void scrollDown()
    {
        while (AnchoredPosition - m_diffPreFramePosition < -2 * ItemScale)
        {
            m_diffPreFramePosition -= ItemScale;
            float along = -(ItemScale * m_rowNo + MathF.Ceiling(ItemScale * m_dispCnt / m_columns));
            for (int c = 0; c < m_columns; c++)
            {
                var first = m_itemList.First;
                if (first is null) return;
                m_itemList.RemoveFirst();
                m_itemList.AddLast(first);
                PlaceAt(first.Value, c, along);
                Show(first.Value, m_dispCnt + c + m_rowNo * m_columns);
            }
            m_rowNo++;
        }
    }

    private void scrollUp()
    {
        while (AnchoredPosition - (m_diffPreFramePosition - ItemScale) > 0 && m_diffPreFramePosition < 0)
        {
            m_diffPreFramePosition += ItemScale;
            m_rowNo--;
            for (int c = 0; c < m_columns; c++)
            {
                var last = m_itemList.Last;
                if (last is null) return;
                m_itemList.RemoveLast();
                m_itemList.AddFirst(last);
                PlaceAt(last.Value, c, -ItemScale * m_rowNo);
                if (m_rowNo < 0) last.Value.SetActive(false);
                else Show(last.Value, c + m_rowNo * m_columns);
            }
        }
    }

    // The template's size, read from one copy that is taken down at once.
    private static Vector2 MeasureTemplate(LayoutAsset template)
    {
        var probe = template.Instantiate();
        var size = probe.SizeDelta;
        probe.DestroyImmediate();
        return size;
    }
}
