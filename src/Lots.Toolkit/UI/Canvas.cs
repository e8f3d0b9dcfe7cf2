using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A canvas draws its subtree. Root canvases draw in order of <see cref="SortingOrder"/> (ties: scene load
/// order, then tree order). A nested canvas with <see cref="OverrideSorting"/> draws its subtree among the
/// other nested canvases of its root canvas by its own sorting order; the root canvas's own content draws
/// at the root's sorting order, before nested canvases of equal order.
/// A root canvas covers the window: in each frame's layout phase (and when its scaler is enabled) it is
/// placed at the window centre with its scale factor
/// (from its <see cref="CanvasScaler"/>, else <see cref="ScaleFactor"/> as set) and sized to the window
/// divided by that factor. Its world units are then window pixels, y up, origin at the bottom left,
/// provided the nodes above it (if any) are not moved or scaled.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas sorts by its own order (ignored on a root canvas).</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Design units to window pixels, set by the canvas scaler (1 without one).</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Whether pointer hit-testing reaches the graphics of this canvas.</summary>
    public bool RaycastEnabled { get; set; } = true;

    /// <summary>The topmost canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (var n = Node.Parent; n is not null; n = n.Parent)
                if (n.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    public bool IsRootCanvas => RootCanvas == this;

    // Not fitted here: a canvas made inside a layout that is not attached yet is a root only for a moment.
    protected internal override void OnEnable() => UiRuntime.For(Engine).Canvases.Add(this);

    protected internal override void OnDisable() => UiRuntime.For(Engine).Canvases.Remove(this);

    /// <summary>
    /// Places a root canvas over a window of the given size. A canvas node whose scale was set to 0
    /// (a screen hidden while it loads) keeps that scale until someone sets it non-zero again.
    /// </summary>
    internal void FitToScreen(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        var scaler = Node.GetComponent<CanvasScaler>();
        if (scaler is { IsActiveAndEnabled: true }) ScaleFactor = scaler.ComputeScaleFactor(width, height);
        float s = ScaleFactor > 0 ? ScaleFactor : 1f;

        var node = Node;
        node.Pivot = new Vector2(0.5f, 0.5f);
        var scale = node.LocalScale;
        if (scale.X != 0 && scale.Y != 0) node.LocalScale = new Vector3(s, s, scale.Z);
        node.SetSize(width / s, height / s);
        node.LocalPosition2D = new Vector2(width * 0.5f, height * 0.5f);
    }
}
