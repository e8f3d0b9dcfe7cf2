/*
 * Carries a rectangle from node units into physics space as a centre, unit axes and half sizes.
 * Prepare runs once per fixed step; Place then reuses its results, again in each sub-step for a
 * box on a body, to refresh what the contact tests read.
 */
using System.Numerics;

namespace Lots.Toolkit;

/// <summary>A rectangle that turns with its node; made on a node with a rectangle, it covers it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal Vector2 LocalCentre, LocalAxisX, LocalAxisY;
    internal float HalfX, HalfY;
    internal Vector2 Centre, AxisX, AxisY;

    protected internal override void Awake()
    {
        var r = Node.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        Size = r.Size;
        Offset = r.Center;
    }

    internal override void Prepare(in Matrix3x2 toFrame)
    {
        LocalCentre = Vector2.Transform(Offset, toFrame);
        var x = Vector2.TransformNormal(new Vector2(Size.X * 0.5f, 0), toFrame);
        var y = Vector2.TransformNormal(new Vector2(0, Size.Y * 0.5f), toFrame);
        HalfX = x.Length();
        HalfY = y.Length();
        // A side of zero length has no direction, and dividing by it would give NaN.
        LocalAxisX = HalfX > 0 ? x / HalfX : Vector2.UnitX;
        LocalAxisY = HalfY > 0 ? y / HalfY : Vector2.UnitY;
    }

    internal override void Place(in Matrix3x2 frameToSpace)
    {
        Centre = Vector2.Transform(LocalCentre, frameToSpace);
        AxisX = Vector2.Normalize(Vector2.TransformNormal(LocalAxisX, frameToSpace));
        AxisY = Vector2.Normalize(Vector2.TransformNormal(LocalAxisY, frameToSpace));
        // Half sizes 1 and 1 turned 45° reach about 1.41 along X and Y.
        var extent = new Vector2(
            MathF.Abs(AxisX.X) * HalfX + MathF.Abs(AxisY.X) * HalfY,
            MathF.Abs(AxisX.Y) * HalfX + MathF.Abs(AxisY.Y) * HalfY);
        BoundsMin = Centre - extent;
        BoundsMax = Centre + extent;
    }

    /// <summary>
    /// The 4s come from squaring full sides of 2 × half; the last term moves the axis from the
    /// box's centre to the frame's origin.
    /// </summary>
    internal override float Inertia(float mass) =>
        mass * ((4 * HalfX * HalfX + 4 * HalfY * HalfY) / 12f + LocalCentre.LengthSquared());
}
