using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Where bodies live: the local space of the topmost canvas above them (design units, y up, whatever the
/// window's scale), or of the tree's root when there is no canvas; a root node itself lives in world units.
/// </summary>
internal static class PhysicsSpace
{
    public static Node? Of(Node node)
    {
        Node? canvas = null, root = null;
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            root = p;
            if (p.GetComponent<Canvas>() is not null) canvas = p;
        }
        return canvas ?? root;
    }

    /// <summary>The matrix from the node's local space to <paramref name="space"/> (a strict ancestor, or null for world).</summary>
    public static Matrix3x2 ToSpace(Node node, Node? space)
    {
        var m = node.LocalMatrix;
        for (var p = node.Parent; p is not null && p != space; p = p.Parent) m *= p.LocalMatrix;
        return m;
    }

    /// <summary>The matrix from the local space of the node's parent to <paramref name="space"/>.</summary>
    public static Matrix3x2 ParentToSpace(Node node, Node? space) =>
        node.Parent is { } parent && parent != space ? ToSpace(parent, space) : Matrix3x2.Identity;

    /// <summary>A rigid placement (rotation then translation).</summary>
    public static Matrix3x2 Pose(Vector2 position, float angle)
    {
        var m = Matrix3x2.CreateRotation(angle);
        m.M31 = position.X;
        m.M32 = position.Y;
        return m;
    }

    /// <summary>The length of the longer axis of a matrix (the scale a circle's radius takes).</summary>
    public static float MaxScale(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>w × r for an angular velocity w (radians per second, counterclockwise).</summary>
    public static Vector2 Cross(float w, Vector2 r) => new(-w * r.Y, w * r.X);
}
