namespace Lots.Toolkit;

/// <summary>
/// The layout phase: fits every root canvas to the window, then runs the layout controllers of active
/// nodes (see <see cref="LayoutController"/> for the order of the passes).
/// </summary>
internal sealed class LayoutSystem : IFrameSystem
{
    private readonly UiRuntime _runtime;
    private readonly List<(LayoutController Controller, int Depth)> _work = new();

    public LayoutSystem(UiRuntime runtime) => _runtime = runtime;

    public void Run(Engine engine)
    {
        var canvases = _runtime.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRootCanvas) canvases[i].FitToScreen(engine.Screen.Width, engine.Screen.Height);
        Lay(null);
    }

    /// <summary>Runs the controllers on <paramref name="root"/> and below it (all when null).</summary>
    public void Lay(Node? root)
    {
        _work.Clear();
        var controllers = _runtime.LayoutControllers;
        for (int i = 0; i < controllers.Count; i++)
        {
            var c = controllers[i];
            int depth = DepthBelow(c.Node, root);
            if (depth >= 0) _work.Add((c, depth));
        }
        SortTopDown();
        for (int i = _work.Count - 1; i >= 0; i--) _work[i].Controller.CalculateHorizontal();
        for (int i = 0; i < _work.Count; i++) _work[i].Controller.SetHorizontal();
        for (int i = _work.Count - 1; i >= 0; i--) _work[i].Controller.CalculateVertical();
        for (int i = 0; i < _work.Count; i++) _work[i].Controller.SetVertical();
        _work.Clear();
    }

    // Depth of the node in the tree, or -1 when it is not root or below it.
    private static int DepthBelow(Node node, Node? root)
    {
        int depth = 0;
        bool under = root is null;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == root) under = true;
            depth++;
        }
        return under ? depth : -1;
    }

    // Stable insertion sort: parents before children, fitters before groups on one node.
    private void SortTopDown()
    {
        for (int i = 1; i < _work.Count; i++)
        {
            var item = _work[i];
            int j = i - 1;
            while (j >= 0 && Before(item, _work[j]))
            {
                _work[j + 1] = _work[j];
                j--;
            }
            _work[j + 1] = item;
        }
    }

    private static bool Before((LayoutController Controller, int Depth) a, (LayoutController Controller, int Depth) b) =>
        a.Depth < b.Depth || (a.Depth == b.Depth && a.Controller.PassOrder < b.Controller.PassOrder);
}
