using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// What an input field shows while it is edited: the selection behind the text, the caret, and the text
/// moved within its masked area so that the caret stays in view (sideways on one line, up and down on
/// wrapped lines). They live on a node made beside the text node, just before it, with the same rectangle,
/// so they share the text's local space and draw under it.
/// </summary>
internal sealed class CaretView
{
    private readonly Text _text;
    private readonly List<Image> _selection = new();
    private Node? _layer;
    private Image? _caret;
    private Vector2 _rest;
    private Vector2 _scroll;
    private bool _editing;

    public CaretView(Text text) => _text = text;

    /// <summary>Starts showing: the text's own place is kept to return to.</summary>
    public void Begin()
    {
        if (_editing) return;
        _editing = true;
        _rest = _text.Node.AnchoredPosition;
        _scroll = Vector2.Zero;
        EnsureLayer();
        _layer?.SetActive(true);
    }

    /// <summary>Hides the caret and selection and puts the text back in its place.</summary>
    public void End()
    {
        if (!_editing) return;
        _editing = false;
        _scroll = Vector2.Zero;
        if (!_text.IsDestroyed) _text.Node.AnchoredPosition = _rest;
        if (_layer is { IsDestroyed: false }) _layer.SetActive(false);
    }

    public void Destroy()
    {
        End();
        _layer?.Destroy();
        _layer = null;
    }

    /// <summary>Places everything for the current edit; <paramref name="caretOn"/> is the blink phase.</summary>
    public void Show(EditableText edit, bool caretOn, float caretWidth, Color caretColor, Color selectionColor, bool wrapped)
    {
        if (!_editing || _layer is null || _caret is null) return;
        var node = _text.Node;
        var layout = _text.Layout;
        var lines = layout.Lines;
        if (lines.Length == 0)
        {
            _caret.Enabled = false;
            ShowSelection(0, default, layout, edit, selectionColor);
            return;
        }

        var (foot, height) = layout.GetCaret(edit.Caret);
        var rect = node.Rect;
        _scroll = wrapped
            ? new Vector2(0, Follow(_scroll.Y, foot.Y, foot.Y + height, lines[^1].Bottom, lines[0].Top, rect.Y, rect.YMax))
            : new Vector2(Follow(_scroll.X, foot.X, foot.X + caretWidth, ContentLeft(lines), ContentRight(lines, foot.X + caretWidth), rect.X, rect.XMax), 0);
        node.AnchoredPosition = _rest + _scroll;
        CopyPlacement(node, _layer);

        _caret.Color = caretColor;
        _caret.Enabled = caretOn && !edit.HasSelection;
        Place(_caret.Node, foot, new Vector2(caretWidth, height));
        ShowSelection(edit.HasSelection ? lines.Length : 0, lines, layout, edit, selectionColor);
    }

    // The scroll along one axis (the text is moved by +s) that keeps [lo, hi] (the caret) inside the view
    // [viewLo, viewHi] and, when the content [contentLo, contentHi] is larger than the view, leaves no gap at
    // either end; content that fits is not moved.
    private static float Follow(float s, float lo, float hi, float contentLo, float contentHi, float viewLo, float viewHi)
    {
        if (contentHi - contentLo <= viewHi - viewLo) return 0;
        s = MathF.Max(MathF.Min(s, viewHi - hi), viewLo - lo);
        return Math.Clamp(s, viewHi - contentHi, viewLo - contentLo);
    }

    private static float ContentLeft(ReadOnlySpan<TextLine> lines)
    {
        float left = float.MaxValue;
        for (int i = 0; i < lines.Length; i++) left = MathF.Min(left, lines[i].X);
        return left;
    }

    private static float ContentRight(ReadOnlySpan<TextLine> lines, float caretRight)
    {
        float right = caretRight;
        for (int i = 0; i < lines.Length; i++) right = MathF.Max(right, lines[i].X + lines[i].Width);
        return right;
    }

    // One highlight per line the selection touches.
    private void ShowSelection(int lineCount, ReadOnlySpan<TextLine> lines, TextLayout layout, EditableText edit, Color color)
    {
        int used = 0;
        int start = edit.SelectionStart, end = edit.SelectionEnd;
        for (int l = 0; l < lineCount; l++)
        {
            var line = lines[l];
            bool last = l == lines.Length - 1;
            if (end < line.SourceStart || start > line.SourceEnd || (start == line.SourceEnd && !last)) continue;
            var (from, height) = layout.GetCaret(Math.Max(start, line.SourceStart));
            float right = end < line.SourceEnd || last ? layout.GetCaret(end).Bottom.X : line.X + line.Width;
            if (right <= from.X) continue;
            var image = SelectionImage(used++);
            image.Color = color;
            image.Enabled = true;
            Place(image.Node, from, new Vector2(right - from.X, height));
        }
        for (int i = used; i < _selection.Count; i++) _selection[i].Enabled = false;
    }

    private Image SelectionImage(int index)
    {
        while (_selection.Count <= index)
        {
            var image = Ui.Panel("Selection", _layer).Pivot(0, 0).Image(Color.White);
            image.RaycastTarget = false;
            image.Node.SiblingIndex = _selection.Count; // under the caret
            _selection.Add(image);
        }
        return _selection[index];
    }

    private static void Place(Node node, Vector2 bottomLeft, Vector2 size)
    {
        node.SizeDelta = size;
        node.LocalPosition2D = bottomLeft;
    }

    private static void CopyPlacement(Node from, Node to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition;
        to.LocalScale = from.LocalScale;
        to.LocalEulerAngles = from.LocalEulerAngles;
    }

    private void EnsureLayer()
    {
        if (_layer is { IsDestroyed: false }) return;
        var textNode = _text.Node;
        var parent = textNode.Parent;
        if (parent is null) return;
        _selection.Clear();
        int index = textNode.SiblingIndex;
        _layer = new Node("InputCaret", parent);
        _layer.SiblingIndex = index;
        _layer.AddComponent<LayoutElement>().IgnoreLayout = true;
        _caret = Ui.Panel("Caret", _layer).Pivot(0, 0).Image(Color.White);
        _caret.RaycastTarget = false;
        CopyPlacement(textNode, _layer);
    }
}
