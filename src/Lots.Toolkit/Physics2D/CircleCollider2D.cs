/*
 * Reduces a circle to a centre and a scaled radius: Prepare sets both once per fixed step, and
 * Place then moves only the centre and bounds, since its matrix is a rigid pose or the identity.
 */
using System.Numerics;

namespace Lots.Toolkit;

/// <summary>A circle; made on a node with a rectangle, it fits the rectangle's smaller side.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal Vector2 LocalCentre;
    internal float ScaledRadius;
    internal Vector2 Centre;

    protected internal override void Awake()
    {
        var r = Node.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        Radius = MathF.Min(r.Width, r.Height) * 0.5f;
        Offset = r.Center;
    }

    internal override void Prepare(in Matrix3x2 toFrame)
    {
        LocalCentre = Vector2.Transform(Offset, toFrame);
        // The circle stays round under uneven scale: radius 0.5 scaled 2 by 1 becomes 1.
        ScaledRadius = Radius * PhysicsSpace.MaxScale(toFrame);
    }

    internal override void Place(in Matrix3x2 frameToSpace)
    {
        Centre = Vector2.Transform(LocalCentre, frameToSpace);
        var extent = new Vector2(ScaledRadius);
        BoundsMin = Centre - extent;
        BoundsMax = Centre + extent;
    }

    /// <summary>
    /// A solid disc about its own centre, plus the squared offset to the frame's origin.
    /// </summary>
    internal override float Inertia(float mass) => mass * (0.5f * ScaledRadius * ScaledRadius + LocalCentre.LengthSquared());
}
