using System.Numerics;

namespace Lots.Toolkit;

/// <summary>A raycast target under a screen point.</summary>
public readonly struct RaycastResult
{
    public Graphic? Graphic { get; }
    public Node? Node => Graphic?.Node;

    /// <summary>The screen point that was tested (bottom-left origin, y up).</summary>
    public Vector2 ScreenPosition { get; }

    public bool IsValid => Graphic is not null;

    public RaycastResult(Graphic graphic, Vector2 screenPosition)
    {
        Graphic = graphic;
        ScreenPosition = screenPosition;
    }

    public override string ToString() => Graphic is null ? "(none)" : Graphic.Node.Name;
}
