using System.Numerics;
using Lots.Toolkit;
using Orvex;

namespace Lots.App;

/// <summary>
/// A vertical list in a scroll area whose rows can be dragged to new places. It sits on the list node, with
/// the scroll area among its children. While it is orderable, a lifted row floats as a child of this node and
/// an invisible placeholder ("DummyElement") holds its slot in the content; the placeholder follows the row,
/// the content scrolls by itself while the row is held beyond the visible area, and on release the row takes
/// the placeholder's slot. The order of the rows is simply the order of the content's children; children that
/// are not rows (reference points) stand first.
/// </summary>
public sealed class ReOrderableList : Component
{
    /// <summary>The name of the placeholder node a lifted row leaves in its slot.</summary>
    public const string DummyName = "DummyElement";

    /// <summary>Marks whose world positions are the lower-left and upper-right corners of the visible area.</summary>
    public Node? viewportMinMark;
    public Node? viewportMaxMark;

    /// <summary>
    /// Marks whose world positions are the lower-left and upper-right corners of the whole content. A layout
    /// whose content holds rows only may leave them unset: the content's own rectangle is used then.
    /// </summary>
    public Node? contentMinMark;
    public Node? contentMaxMark;

    /// <summary>Scroll speed (design units per second) per design unit that a dragged row is held beyond the visible area.</summary>
    public Vector2 autoScrollSpeed = new(20, 20);

    public OnChangeModeCallback? onChangeMode;
    public OnReOrderCallback? onSelect;
    public OnReOrderCallback? onBeginOrder;
    public OnReOrderCallback? onUpdateOrder;
    public OnReOrderCallback? onEndOrder;

    private bool interactable = true;
    private bool orderable;

    /// <summary>The placeholder while a row is dragged, else none.</summary>
    public Node? dummy { get; private set; }

    /// <summary>The row being dragged (the last one, after the drop).</summary>
    public Node? element { get; private set; }

    /// <summary>How many children of the content are not rows; they stand first.</summary>
    public int referencePointsCount { get; private set; }

    public VerticalLayoutGroup? contentLayoutGroup { get; private set; }

    public ScrollRect? scrollRect { get; private set; }

    /// <summary>The node of the scroll area's content.</summary>
    public Node? content => scrollRect?.Content;

    /// <summary>The number of rows (the placeholder counts as the row it stands for).</summary>
    public int elementsCount => (content?.ChildCount ?? 0) - referencePointsCount;

    /// <summary>The whole content in world space.</summary>
    public Rect contentRect => MarkedRect(contentMinMark, contentMaxMark, content);

    /// <summary>The visible area in world space.</summary>
    public Rect viewportRect => MarkedRect(viewportMinMark, viewportMaxMark, scrollRect?.Viewport ?? scrollRect?.Node);

    /// <summary>Finds the scroll area and counts the reference points, then makes the list orderable. Runs once.</summary>
    public void Init()
    {
        if (scrollRect is not null) return;
        scrollRect = Node.GetComponentInChildren<ScrollRect>();
        var rows = content;
        if (rows is null) return;
        contentLayoutGroup = rows.GetComponent<VerticalLayoutGroup>();
        referencePointsCount = rows.ChildCount - rows.GetComponentsInChildren<ElementIndex>().Count;
        Orderable = true;
    }

    /// <summary>Whether the rows take the pointer; setting it passes the value to every shown row.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            var rows = Node.GetComponentsInChildren<ListElement>();
            for (int i = 0; i < rows.Count; i++) rows[i].Interactable = value;
        }
    }

    /// <summary>Whether a drag moves rows (else it scrolls); switching it off lets go of the active row.</summary>
    public bool Orderable
    {
        get => orderable;
        set
        {
            orderable = value;
            if (!value) ListElement.ActiveElement = null;
            onChangeMode?.Invoke(value);
        }
    }

    /// <summary>Drops the current placeholder, if any, then lifts the given row (none only drops).</summary>
    public Node? Dummy
    {
        get => dummy;
        set
        {
            destroyDummy(element);
            if (value is not null && content is { } parent) createDummy(parent, value);
        }
    }

    /// <summary>The indexes of the shown rows of the content, in hierarchy order.</summary>
    public int[] Indexes
    {
        get
        {
            var found = ShownIndexes();
            var indexes = new int[found.Count];
            for (int i = 0; i < found.Count; i++) indexes[i] = found[i].Index;
            return indexes;
        }
    }

    /// <summary>The nodes of the shown rows of the content, in the order of <see cref="Indexes"/>.</summary>
    public Node[] Elements
    {
        get
        {
            var found = ShownIndexes();
            var nodes = new Node[found.Count];
            for (int i = 0; i < found.Count; i++) nodes[i] = found[i].Node;
            return nodes;
        }
    }

    /// <summary>
    /// Makes <paramref name="element"/> the last row of the content, with an index one past the rows already
    /// there, and a drag handler (made ready at once) when it has none.
    /// </summary>
    public void AddElement(Node element)
    {
        var rows = content ?? throw new InvalidOperationException("The list has no scroll area content; call Init first.");
        NodeExtensions.SetParent(element, rows);
        var index = element.GetComponent<ElementIndex>() ?? element.AddComponent<ElementIndex>();
        index.Index = rows.GetComponentsInChildren<ElementIndex>().Count - 1;
        var handler = element.GetComponent<ListElement>() ?? element.AddComponent<ListElement>();
        handler.Init();
    }

    public void AddOnChangeModeListener(Action<bool>? listener)
    {
        if (listener is not null) (onChangeMode ??= new OnChangeModeCallback()).AddListener(listener);
    }

    public void RemoveOnChangeModeListener(Action<bool>? listener)
    {
        if (listener is not null) onChangeMode?.RemoveListener(listener);
    }

    public void AddOnSelectListener(Action<int>? listener) => Add(ref onSelect, listener);
    public void RemoveOnSelectListener(Action<int>? listener) => Remove(onSelect, listener);
    public void AddOnBeginOrderListener(Action<int>? listener) => Add(ref onBeginOrder, listener);
    public void RemoveOnBeginOrderListener(Action<int>? listener) => Remove(onBeginOrder, listener);
    public void AddOnUpdateOrderListener(Action<int>? listener) => Add(ref onUpdateOrder, listener);
    public void RemoveOnUpdateOrderListener(Action<int>? listener) => Remove(onUpdateOrder, listener);
    public void AddOnEndOrderListener(Action<int>? listener) => Add(ref onEndOrder, listener);
    public void RemoveOnEndOrderListener(Action<int>? listener) => Remove(onEndOrder, listener);

    /// <summary>A row was tapped outside orderable mode: the list stops taking input and reports the row.</summary>
    public void OnSelect(int index)
    {
        if (onSelect is null) return;
        Interactable = false;
        onSelect.Invoke(index);
    }

    /// <summary>
    /// Moves the placeholder to the slot under <paramref name="pos"/> (the dragged row's world position), each
    /// slot an equal share of the content's height from the top, and scrolls the content while the row is held
    /// beyond the visible area: faster the farther out it is.
    /// </summary>
    public void UpdateDraggingPosition(Vector2 pos)
    {
        var placeholder = dummy;
        int n = elementsCount;
        if (placeholder is null || n <= 0) return;

        var rect = contentRect;
        float v = rect.Height > 0 ? Math.Clamp((pos.Y - rect.Y) / rect.Height, 0f, 1f) : 0f;
        int b = (int)MathF.Floor(v / (1f / n));
        int slot = Math.Clamp(n - 1 - b, 0, n - 1);
        if (placeholder.SiblingIndex != slot + referencePointsCount)
        {
            placeholder.SiblingIndex = slot + referencePointsCount;
            onUpdateOrder?.Invoke(slot);
        }

        AutoScroll(OrvexUtility.OutArea(pos, viewportRect));
    }

    private void AutoScroll(Vector2 outWorld)
    {
        var scroll = scrollRect;
        if (scroll is null) return;
        float position = scroll.VerticalNormalizedPosition;
        if (!((outWorld.Y < 0 && position >= 0) || (outWorld.Y > 0 && position <= 1))) return;
        if (outWorld.Y > 0 && position < 0) scroll.VerticalNormalizedPosition = 0.00001f;
        // The distance out, from window pixels into design units, sets the speed.
        var m = Node.WorldMatrix;
        var outDesign = new Vector2(m.M11 != 0 ? outWorld.X / m.M11 : 0, m.M22 != 0 ? outWorld.Y / m.M22 : 0);
        scroll.Velocity = -outDesign * autoScrollSpeed;
    }

    // Lifts the row: a placeholder of its size takes its slot, and the row floats over the list.
    private void createDummy(Node parent, Node row)
    {
        int slot = row.SiblingIndex;
        var placeholder = new Node(DummyName, parent);
        var placeholderIndex = placeholder.AddComponent<ElementIndex>();
        placeholder.SiblingIndex = slot;

        row.SetParent(Node, worldPositionStays: true);
        row.SetAsLastSibling();

        placeholder.AnchorMin = row.AnchorMin;
        placeholder.AnchorMax = row.AnchorMax;
        placeholder.SizeDelta = row.SizeDelta;
        placeholder.Pivot = row.Pivot;
        placeholder.LocalEulerAngles = row.LocalEulerAngles;
        placeholder.LocalScale = row.LocalScale;

        int index = row.GetComponent<ElementIndex>()?.Index ?? 0;
        placeholderIndex.Index = index;
        onBeginOrder?.Invoke(index);

        dummy = placeholder;
        element = row;
    }

    // Drops the row into the placeholder's slot and removes the placeholder.
    private void destroyDummy(Node? row)
    {
        var placeholder = dummy;
        if (placeholder is null) return;
        if (row is not null && placeholder.Parent is { } parent && !row.IsDestroyed)
        {
            int slot = placeholder.SiblingIndex;
            NodeExtensions.SetParent(row, parent);
            row.SiblingIndex = slot;
            onEndOrder?.Invoke(slot);
        }
        dummy = null;
        // At once, so the layout of this very frame closes over the row, not over both.
        placeholder.DestroyImmediate();
    }

    private List<ElementIndex> ShownIndexes()
    {
        var found = new List<ElementIndex>();
        var rows = content;
        if (rows is null) return found;
        for (int i = 0; i < rows.ChildCount; i++)
        {
            var child = rows.GetChild(i);
            if (child.ActiveInHierarchy && child.GetComponent<ElementIndex>() is { } index) found.Add(index);
        }
        return found;
    }

    private static Rect MarkedRect(Node? min, Node? max, Node? fallback)
    {
        if (min is not null && max is not null)
        {
            var from = min.Position2D;
            return new Rect(from.X, from.Y, max.Position2D.X - from.X, max.Position2D.Y - from.Y);
        }
        return fallback?.WorldRect ?? default;
    }

    private static void Add(ref OnReOrderCallback? callback, Action<int>? listener)
    {
        if (listener is not null) (callback ??= new OnReOrderCallback()).AddListener(listener);
    }

    private static void Remove(OnReOrderCallback? callback, Action<int>? listener)
    {
        if (listener is not null) callback?.RemoveListener(listener);
    }

    protected override void OnDestroy()
    {
        onChangeMode?.RemoveAllListeners();
        onSelect?.RemoveAllListeners();
        onBeginOrder?.RemoveAllListeners();
        onUpdateOrder?.RemoveAllListeners();
        onEndOrder?.RemoveAllListeners();
        onChangeMode = null;
        onSelect = onBeginOrder = onUpdateOrder = onEndOrder = null;
    }
}
