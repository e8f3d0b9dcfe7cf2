using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Walks every canvas in draw order: root canvases by sorting order, then scene load index, then tree order;
/// inside a root canvas, its own content and its nested sorting canvases by sorting order (the root's
/// content first on ties, nested ones in tree order). Within each, nodes depth-first, a node's graphics
/// before its children. Inactive nodes, nodes scaled to 0 on x or y and their subtrees are skipped, as is
/// everything inside a mask with nothing left to show. Allocates nothing once its lists have grown.
/// </summary>
internal sealed class CanvasWalker
{
    private struct Entry
    {
        public Canvas Canvas;
        public int Order;
        public int LoadIndex;
        public int Sequence;
    }

    private readonly List<Entry> _roots = new();
    private readonly List<Entry> _nested = new();
    private ICanvasVisitor? _visitor;
    private Matrix3x2 _worldToWindow;
    private int _sequence;

    public void Walk(Engine engine, ICanvasVisitor visitor)
    {
        _visitor = visitor;
        _worldToWindow = new Matrix3x2(1, 0, 0, -1, 0, engine.Screen.Height);
        _roots.Clear();
        _sequence = 0;
        var scenes = engine.Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++) CollectRoots(scenes[i]);
        CollectRoots(engine.Scenes.PersistentScene);
        Sort(_roots);
        for (int i = 0; i < _roots.Count; i++) WalkRootCanvas(_roots[i].Canvas);
        _visitor = null;
    }

    private void CollectRoots(Scene scene)
    {
        var roots = scene.RootNodes;
        for (int i = 0; i < roots.Count; i++) CollectRoots(roots[i], scene.LoadIndex);
    }

    private void CollectRoots(Node node, int loadIndex)
    {
        if (!node.ActiveInHierarchy || IsFlat(node)) return;
        var canvas = EnabledCanvas(node);
        if (canvas is not null)
        {
            _roots.Add(new Entry { Canvas = canvas, Order = canvas.SortingOrder, LoadIndex = loadIndex, Sequence = _sequence++ });
            return;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectRoots(children[i], loadIndex);
    }

    private void WalkRootCanvas(Canvas root)
    {
        _nested.Clear();
        var children = root.Node.Children;
        for (int i = 0; i < children.Count; i++) CollectNested(children[i]);
        Sort(_nested);
        int next = 0;
        while (next < _nested.Count && _nested[next].Order < root.SortingOrder) WalkLayer(_nested[next++].Canvas.Node);
        WalkLayer(root.Node);
        while (next < _nested.Count) WalkLayer(_nested[next++].Canvas.Node);
    }

    private void CollectNested(Node node)
    {
        if (!node.ActiveInHierarchy || IsFlat(node)) return;
        var canvas = EnabledCanvas(node);
        if (canvas is { OverrideSorting: true })
            _nested.Add(new Entry { Canvas = canvas, Order = canvas.SortingOrder, Sequence = _sequence++ });
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectNested(children[i]);
    }

    // One layer: a root canvas without its sorting canvases, or one sorting canvas. What the nodes above
    // it hand down (placement, alpha, masks, raycast switches) is gathered first.
    private void WalkLayer(Node layer)
    {
        var state = new CanvasState { Alpha = 1f, Raycastable = true };
        var parent = layer.Parent;
        state.Rect = parent?.Rect ?? default;
        state.LocalToWindow = (parent?.WorldMatrix ?? Matrix3x2.Identity) * _worldToWindow;
        for (var n = parent; n is not null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c is CanvasGroup group) { state.Alpha *= group.Alpha; state.Raycastable &= group.BlocksRaycasts; }
                else if (c is Canvas canvas) state.Raycastable &= canvas.RaycastEnabled;
                else if (c is RectMask2D) Clip(ref state, WindowBounds(n.Rect, n.WorldMatrix * _worldToWindow));
            }
        }
        if (state.Clipped)
        {
            if (IsEmpty(state.Clip)) return;
            _visitor!.PushClip(state.Clip);
        }
        Visit(layer, state, layerStart: true);
        if (state.Clipped) _visitor!.PopClip();
    }

    // The state comes in with the parent's rectangle and leaves with the node's, so no node's rectangle
    // is worked out from the root again.
    private void Visit(Node node, CanvasState state, bool layerStart)
    {
        if (!node.ActiveInHierarchy || IsFlat(node)) return;
        state.LocalToWindow = node.LocalMatrixWithin(state.Rect) * state.LocalToWindow;
        state.Rect = node.RectWithin(state.Rect);
        bool masks = false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Canvas canvas)
            {
                if (canvas.OverrideSorting && !layerStart) return; // drawn as a layer of its own
                state.Raycastable &= canvas.RaycastEnabled;
            }
            else if (c is CanvasGroup group) { state.Alpha *= group.Alpha; state.Raycastable &= group.BlocksRaycasts; }
            else if (c is RectMask2D) masks = true;
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.IsActiveAndEnabled) _visitor!.VisitGraphic(g, state);

        if (masks)
        {
            Clip(ref state, WindowBounds(state.Rect, state.LocalToWindow));
            if (IsEmpty(state.Clip)) return;
            _visitor!.PushClip(state.Clip);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], state, layerStart: false);
        if (masks) _visitor!.PopClip();
    }

    private static void Clip(ref CanvasState state, Rect windowRect)
    {
        state.Clip = state.Clipped ? Rect.Intersect(state.Clip, windowRect) : windowRect;
        state.Clipped = true;
    }

    private static bool IsEmpty(Rect r) => r.Width <= 0 || r.Height <= 0;

    private static bool IsFlat(Node node)
    {
        var s = node.LocalScale;
        return s.X == 0 || s.Y == 0;
    }

    private static Canvas? EnabledCanvas(Node node)
    {
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas { IsActiveAndEnabled: true } c) return c;
        return null;
    }

    /// <summary>The window-aligned bounds of a local rectangle.</summary>
    public static Rect WindowBounds(Rect local, Matrix3x2 toWindow)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), toWindow);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), toWindow);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), toWindow);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), toWindow);
        return Rect.MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    // Stable insertion sort by sorting order, then scene load index, then tree order.
    private static void Sort(List<Entry> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static int Compare(in Entry a, in Entry b)
    {
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.LoadIndex != b.LoadIndex) return a.LoadIndex.CompareTo(b.LoadIndex);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
