using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Overlap tests between a circle and another shape. Each gives the contact normal pointing from the
/// other shape towards the circle, the contact point on the other shape's surface and the penetration depth.
/// </summary>
internal static class Collisions
{
    public static bool CircleCircle(Vector2 other, float otherRadius, Vector2 centre, float radius,
        out Vector2 normal, out Vector2 point, out float depth)
    {
        var d = centre - other;
        float reach = otherRadius + radius;
        float distSq = d.LengthSquared();
        normal = default; point = default; depth = 0;
        if (distSq >= reach * reach) return false;
        float dist = MathF.Sqrt(distSq);
        normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        point = other + normal * otherRadius;
        depth = reach - dist;
        return true;
    }

    public static bool BoxCircle(BoxCollider2D box, Vector2 centre, float radius,
        out Vector2 normal, out Vector2 point, out float depth)
    {
        var d = centre - box.Centre;
        float x = Vector2.Dot(d, box.AxisX), y = Vector2.Dot(d, box.AxisY);
        float cx = Math.Clamp(x, -box.HalfX, box.HalfX), cy = Math.Clamp(y, -box.HalfY, box.HalfY);
        normal = default; point = default; depth = 0;
        if (cx != x || cy != y)
        {
            // Outside: the nearest point of the box is on its boundary.
            var closest = box.Centre + box.AxisX * cx + box.AxisY * cy;
            var off = centre - closest;
            float distSq = off.LengthSquared();
            if (distSq >= radius * radius) return false;
            float dist = MathF.Sqrt(distSq);
            normal = dist > 1e-6f ? off / dist : box.AxisY;
            point = closest;
            depth = radius - dist;
            return true;
        }
        // Centre inside: leave through the nearest face.
        float toX = box.HalfX - MathF.Abs(x), toY = box.HalfY - MathF.Abs(y);
        if (toX < toY)
        {
            float s = x < 0 ? -1f : 1f;
            normal = box.AxisX * s;
            point = box.Centre + box.AxisX * (s * box.HalfX) + box.AxisY * y;
            depth = radius + toX;
        }
        else
        {
            float s = y < 0 ? -1f : 1f;
            normal = box.AxisY * s;
            point = box.Centre + box.AxisY * (s * box.HalfY) + box.AxisX * x;
            depth = radius + toY;
        }
        return true;
    }

    /// <summary>A circle against a thick segment; <paramref name="along"/> is where on the segment the nearest point lies (0 start, 1 end).</summary>
    public static bool SegmentCircle(Vector2 a, Vector2 b, float thickness, Vector2 centre, float radius,
        out Vector2 normal, out Vector2 point, out float depth, out float along)
    {
        var ab = b - a;
        float lenSq = ab.LengthSquared();
        along = lenSq > 0 ? Math.Clamp(Vector2.Dot(centre - a, ab) / lenSq, 0f, 1f) : 0f;
        var closest = a + ab * along;
        var off = centre - closest;
        float reach = thickness + radius;
        float distSq = off.LengthSquared();
        normal = default; point = default; depth = 0;
        if (distSq >= reach * reach) return false;
        float dist = MathF.Sqrt(distSq);
        if (dist > 1e-6f) normal = off / dist;
        else normal = lenSq > 0 ? Vector2.Normalize(new Vector2(-ab.Y, ab.X)) : Vector2.UnitY;
        point = closest + normal * thickness;
        depth = reach - dist;
        return true;
    }
}
