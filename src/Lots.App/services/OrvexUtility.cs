using System.Numerics;
using Lots.Toolkit;

namespace Orvex;

/// <summary>
/// Area tests on floats and rectangles (x, y, width, height). The inside test is half-open (the far
/// edge is outside) while the outside distance is 0 on the far edge itself.
/// </summary>
public static class OrvexUtility
{
    /// <summary>True when min ≤ p &lt; max.</summary>
    public static bool InArea(float p, float min, float max) => min <= p && p < max;

    public static bool InArea(Vector2 pos, Rect area) =>
        InArea(pos.X, area.X, area.X + area.Width) && InArea(pos.Y, area.Y, area.Y + area.Height);

    /// <summary>The 2D test on the point's x and y.</summary>
    public static bool InArea(Vector3 pos, Rect area) => InArea(new Vector2(pos.X, pos.Y), area);

    /// <summary>How far p lies outside [min, max]: negative below, positive above, 0 inside or on an edge.</summary>
    public static float OutArea(float p, float min, float max)
    {
        if (p < min) return p - min;
        if (p > max) return p - max;
        return 0f;
    }

    /// <summary>Per axis, how far the point lies outside the rectangle.</summary>
    public static Vector2 OutArea(Vector2 pos, Rect area) => new(
        OutArea(pos.X, area.X, area.X + area.Width),
        OutArea(pos.Y, area.Y, area.Y + area.Height));
}
