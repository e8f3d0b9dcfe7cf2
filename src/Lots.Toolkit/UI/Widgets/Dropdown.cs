using System.Numerics;

namespace Lots.Toolkit;

/// <summary>One entry of a <see cref="Dropdown"/>.</summary>
public sealed class OptionData
{
    public string Text { get; set; }

    public OptionData(string text) => Text = text;
}

/// <summary>
/// A choice among <see cref="Options"/>, showing the chosen one in <see cref="CaptionText"/>. A click opens
/// the list: the <see cref="Template"/> node (kept inactive) is shown over everything, as a sorting canvas
/// above the rest of its root canvas, with one copy of its item per option. The item is the template's node
/// that carries a <see cref="Toggle"/>, whose parent is the scrolled content; copies keep the item's name
/// and are placed one below the other. The list shrinks to fit few options, scrolls when they are many, and
/// opens above the dropdown when there is no room below. Choosing an option, a press outside the list, or
/// Escape closes it; while it is open Up and Down move a highlight and Return chooses it.
/// The list's nodes are laid out before the template is activated, so components on the template can read
/// their final sizes when they are enabled.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    /// <summary>The sorting order of an open list; the press-catcher behind it sorts one lower.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<Node> _items = new();
    private readonly List<Color> _itemColors = new();
    private int _value;
    private Node? _blocker;
    private Placement _templateRest;
    private Placement _contentRest;
    private bool _restSaved;
    private int _highlight;

    /// <summary>Fires with the new value when it changes (not for <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    public List<OptionData> Options { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>The list that opens: an inactive node holding a scroll view whose content holds the item.</summary>
    public Node? Template { get; set; }

    /// <summary>The label of the item template, set to each option's text in the copies; the item's first text when none.</summary>
    public Text? ItemText { get; set; }

    /// <summary>The tint of the item the keyboard highlights.</summary>
    public Color HighlightColor { get; set; } = new(0.85f, 0.92f, 1f, 1f);

    public bool IsExpanded { get; private set; }

    public override bool OwnsKeys => IsExpanded;

    /// <summary>Return or Space opens the list.</summary>
    public override void PressByKey() => Show();

    /// <summary>The chosen option's index (0 when there are no options); setting it shows that option.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts) Options.Add(new OptionData(text));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption (empty without options).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is null) return;
        CaptionText.Value = _value >= 0 && _value < Options.Count ? Options[_value].Text : "";
    }

    private void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) Show();
    }

    // Being a selection handler keeps presses inside the open list (below this node) from clearing the selection.
    public void OnSelect(BaseEventData eventData) { }

    public void OnDeselect(BaseEventData eventData) => Hide();

    protected internal override void OnDisable() => Hide();

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        var template = Template;
        if (IsExpanded || template is null || !IsActiveAndEnabled || !IsInteractable()) return;
        var item = template.GetComponentInChildren<Toggle>(includeInactive: true)?.Node;
        var content = item?.Parent;
        if (item is null || content is null)
        {
            Log.Warning($"Dropdown '{Node.Name}': its template has no item with a toggle.");
            return;
        }
        template.SetActive(false);
        RestorePlacement(template, content);
        item.SetActive(false);
        BuildItems(item, content);
        FitList(template, content);
        EnsureSortingCanvas(template);
        _blocker = CreateBlocker();

        IsExpanded = true;
        template.SetActive(true);
        template.GetComponentInChildren<ScrollRect>()?.StopMovement();
        _highlight = -1;
        Highlight(_value);
        Select();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (!IsExpanded) return;
        IsExpanded = false;
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i].SetActive(false);
            _items[i].Destroy();
        }
        _items.Clear();
        _itemColors.Clear();
        if (_blocker is not null)
        {
            _blocker.SetActive(false);
            _blocker.Destroy();
            _blocker = null;
        }
        var template = Template;
        if (template is { IsDestroyed: false })
        {
            template.SetActive(false);
            var content = template.GetComponentInChildren<Toggle>(includeInactive: true)?.Node.Parent;
            if (content is not null) RestorePlacement(template, content);
        }
    }

    private void BuildItems(Node item, Node content)
    {
        var label = ItemText ?? item.GetComponentInChildren<Text>(includeInactive: true);
        string? labelPath = label is null ? null : PathBelow(item, label.Node);
        float height = item.Size.Y;
        for (int i = 0; i < Options.Count; i++)
        {
            var copy = ItemCopy.Copy(item, content);
            copy.SetActive(true);
            copy.AnchoredPosition = item.AnchoredPosition - new Vector2(0, height * i);
            if (labelPath is not null && (labelPath.Length == 0 ? copy : copy.Find(labelPath))?.GetComponent<Text>() is { } text)
                text.Value = Options[i].Text;
            var toggle = copy.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == _value);
            int index = i;
            toggle.OnValueChanged.AddListener(_ => Choose(index));
            _items.Add(copy);
            _itemColors.Add(copy.GetComponentInChildren<Image>(includeInactive: true)?.Color ?? Color.White);
        }
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    // The content as tall as its items; the list no taller than they need; above the dropdown when below is too little room.
    private void FitList(Node template, Node content)
    {
        var item = _items.Count > 0 ? _items[0] : null;
        float itemHeight = item?.Size.Y ?? 0;
        float gap = item is null ? 0 : content.Rect.YMax - (item.LocalPosition2D.Y + item.Rect.YMax);
        float contentHeight = gap * 2 + itemHeight * _items.Count;
        content.SetSize(content.Size.X, contentHeight);

        var viewport = template.GetComponentInChildren<ScrollRect>(includeInactive: true)?.Viewport ?? content.Parent;
        if (viewport is not null)
        {
            float extra = viewport.Size.Y - contentHeight;
            if (extra > 0) template.SetSize(template.Size.X, template.Size.Y - extra);
        }
        if (template.Parent != Node) return;
        var canvas = Node.GetComponentInParent<Canvas>()?.RootCanvas.Node;
        if (canvas is null) return;
        var screen = canvas.WorldRect;
        var below = template.WorldRect;
        if (below.Y >= screen.Y) return;
        var placed = Placement.Of(template);
        placed.Flipped().Apply(template);
        var above = template.WorldRect;
        if (above.YMax - screen.YMax > screen.Y - below.Y) placed.Apply(template); // it would stick out further above
    }

    private void RestorePlacement(Node template, Node content)
    {
        if (!_restSaved)
        {
            _templateRest = Placement.Of(template);
            _contentRest = Placement.Of(content);
            _restSaved = true;
            return;
        }
        _templateRest.Apply(template);
        _contentRest.Apply(content);
    }

    private static void EnsureSortingCanvas(Node template)
    {
        var canvas = template.GetComponent<Canvas>() ?? template.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder;
    }

    // A transparent press-catcher over the whole root canvas, just below the list.
    private Node? CreateBlocker()
    {
        var root = Node.GetComponentInParent<Canvas>()?.RootCanvas.Node;
        if (root is null) return null;
        var blocker = Ui.Panel("Blocker", root).Stretch();
        blocker.Canvas(ListSortingOrder - 1);
        blocker.Image(Color.Clear);
        blocker.AddComponent<DropdownBlocker>().Owner = this;
        return blocker;
    }

    // ---- keyboard while open ----

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsExpanded) return;
        var input = Engine.Input;
        var presses = input.KeyPresses;
        for (int i = 0; i < presses.Count && IsExpanded; i++)
        {
            var key = presses[i].Key;
            switch (key)
            {
                case Key.Up: Highlight(_highlight - 1); break;
                case Key.Down: Highlight(_highlight + 1); break;
                case Key.Return or Key.KeypadEnter: Choose(_highlight); break;
                case Key.Escape: Hide(); break;
                default: continue;
            }
            input.ConsumeKey(key);
        }
    }

    private void Highlight(int index)
    {
        if (_items.Count == 0) return;
        index = Math.Clamp(index, 0, _items.Count - 1);
        if (index == _highlight) return;
        if (_highlight >= 0) Tint(_highlight, _itemColors[_highlight]);
        _highlight = index;
        Tint(index, HighlightColor);
        ScrollIntoView(_items[index]);
    }

    private void Tint(int index, Color color)
    {
        var image = _items[index].GetComponentInChildren<Image>(includeInactive: true);
        if (image is not null) image.Color = color;
    }

    private static void ScrollIntoView(Node item)
    {
        var content = item.Parent;
        var viewport = content?.Parent;
        if (content is null || viewport is null) return;
        var view = viewport.WorldRect;
        var rect = item.WorldRect;
        float over = rect.YMax > view.YMax ? rect.YMax - view.YMax : rect.Y < view.Y ? rect.Y - view.Y : 0;
        float scale = viewport.WorldMatrix.M22;
        if (over != 0 && scale > 0) content.AnchoredPosition -= new Vector2(0, over / scale);
    }

    private static string PathBelow(Node top, Node node)
    {
        var parts = new List<string>();
        for (var n = node; n is not null && n != top; n = n.Parent) parts.Add(n.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>A node's rectangle data, kept to put it back.</summary>
    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 AnchoredPosition)
    {
        public static Placement Of(Node node) => new(node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta, node.AnchoredPosition);

        public void Apply(Node node)
        {
            node.AnchorMin = AnchorMin;
            node.AnchorMax = AnchorMax;
            node.Pivot = Pivot;
            node.SizeDelta = SizeDelta;
            node.AnchoredPosition = AnchoredPosition;
        }

        /// <summary>Mirrored top to bottom across the parent's middle.</summary>
        public Placement Flipped() => new(new Vector2(AnchorMin.X, 1 - AnchorMax.Y), new Vector2(AnchorMax.X, 1 - AnchorMin.Y),
            new Vector2(Pivot.X, 1 - Pivot.Y), SizeDelta, new Vector2(AnchoredPosition.X, -AnchoredPosition.Y));
    }
}

/// <summary>Closes an open dropdown list when a press lands anywhere outside it.</summary>
internal sealed class DropdownBlocker : Component, IPointerDownHandler
{
    public Dropdown? Owner;

    public void OnPointerDown(PointerEventData eventData) => Owner?.Hide();
}
