namespace Lots.Toolkit;

/// <summary>
/// A canvas draws its subtree. Root canvases draw in order of <see cref="SortingOrder"/> (ties: scene load
/// order, then root order). A nested canvas with <see cref="OverrideSorting"/> draws its subtree among the
/// other nested canvases of its root canvas by its own sorting order.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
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
}

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Fits a root canvas to the window: with screen-size scaling the canvas is the reference resolution
/// stretched by a blend (<see cref="MatchWidthOrHeight"/>, 0 width .. 1 height) of the two axis ratios.
/// </summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(720, 1280);
    public float MatchWidthOrHeight { get; set; }
}
