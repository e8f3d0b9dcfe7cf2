using System.Numerics;

namespace Lots.Toolkit;

/// <summary>What the canvas walk knows at a graphic: its placement, inherited alpha, clip and hit-testing.</summary>
internal struct CanvasState
{
    /// <summary>The node's local space to window pixels (y down, origin top-left).</summary>
    public Matrix3x2 LocalToWindow;

    /// <summary>The node's rectangle in its local space.</summary>
    public Rect Rect;

    /// <summary>Product of the canvas group alphas above.</summary>
    public float Alpha;

    /// <summary>False below a canvas with raycasts off or a group that does not block raycasts.</summary>
    public bool Raycastable;

    /// <summary>Whether a mask clips this node, and to what (window pixels, top-left origin).</summary>
    public bool Clipped;
    public Rect Clip;
}

/// <summary>Receives the graphics of all canvases in draw order, with the clips around them.</summary>
internal interface ICanvasVisitor
{
    void PushClip(Rect windowRect);
    void PopClip();
    void VisitGraphic(Graphic graphic, in CanvasState state);
}
