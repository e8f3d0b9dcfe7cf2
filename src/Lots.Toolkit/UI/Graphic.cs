using System.Numerics;

namespace Lots.Toolkit;

/// <summary>What a graphic needs to emit its triangles for one frame.</summary>
public readonly ref struct DrawContext
{
    /// <summary>The frame's draw list.</summary>
    public DrawList List { get; }

    /// <summary>Maps the graphic's local coordinates to window pixels (y down, origin top-left).</summary>
    public Matrix3x2 LocalToWindow { get; }

    /// <summary>Window pixels per local unit (for rasterising text crisply at its drawn size).</summary>
    public float PixelScale { get; }

    /// <summary>Alpha inherited from enclosing groups, multiplied into the graphic's colour.</summary>
    public float Alpha { get; }

    /// <summary>The rectangle of the graphic's node, in its local space.</summary>
    public Rect Rect { get; }

    public DrawContext(DrawList list, Matrix3x2 localToWindow, float pixelScale, float alpha, Rect rect)
    {
        List = list; LocalToWindow = localToWindow; PixelScale = pixelScale; Alpha = alpha; Rect = rect;
    }
}

/// <summary>
/// A component that draws into its node's rectangle. The canvas renderer calls <see cref="Populate"/>
/// for every active, enabled graphic in draw order; pointer raycasts hit graphics with <see cref="RaycastTarget"/>.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic takes pointer presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Emits this graphic's triangles.</summary>
    protected internal abstract void Populate(in DrawContext context);

    /// <summary>
    /// A local rectangle that holds everything <see cref="Populate"/> draws in the node's rectangle
    /// <paramref name="rect"/>, so a graphic wholly outside its mask can be passed over: the rectangle
    /// itself, unless the graphic draws beyond it.
    /// </summary>
    protected internal virtual Rect DrawnBounds(Rect rect) => rect;
}
