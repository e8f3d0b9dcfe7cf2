using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A polyline of segments, solid from both sides (floors, walls, ramps and trays). Points are in the node's
/// local units, shifted by <see cref="Collider2D.Offset"/>; with fewer than two it collides with nothing.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [];

    public Vector2[] Points
    {
        get => _points;
        set => _points = value ?? [];
    }

    /// <summary>Thickness around the line, in the node's local units.</summary>
    public float EdgeRadius { get; set; }

    internal Vector2[] LocalPoints = [];
    internal Vector2[] WorldPoints = [];
    internal int PointCount;
    internal float ScaledRadius;

    internal override void Prepare(in Matrix3x2 toFrame)
    {
        PointCount = _points.Length;
        if (LocalPoints.Length < PointCount)
        {
            LocalPoints = new Vector2[PointCount];
            WorldPoints = new Vector2[PointCount];
        }
        for (int i = 0; i < PointCount; i++) LocalPoints[i] = Vector2.Transform(_points[i] + Offset, toFrame);
        ScaledRadius = EdgeRadius * PhysicsSpace.MaxScale(toFrame);
    }

    internal override void Place(in Matrix3x2 frameToSpace)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < PointCount; i++)
        {
            var p = Vector2.Transform(LocalPoints[i], frameToSpace);
            WorldPoints[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var extent = new Vector2(ScaledRadius);
        BoundsMin = min - extent;
        BoundsMax = max + extent;
    }

    internal override float Inertia(float mass) => 0f;
}
