using System.Numerics;

namespace Lots.Toolkit;

// Placement: the rectangle data of a UI element plus rotation and scale.
// The pivot's local position is the anchor reference point (from the parent's rectangle and the
// anchors) plus the anchored position, so LocalPosition and AnchoredPosition are two views of one value.
public sealed partial class Node
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 Pivot { get => _pivot; set => _pivot = value; }
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; }

    /// <summary>The z part of the local position (kept, but not drawn).</summary>
    public float LocalZ { get; set; }

    /// <summary>Local rotation in Euler degrees; z is the one that turns a 2D node (counterclockwise positive).</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The size of this node's rectangle.</summary>
    public Vector2 Size => SizeWithin(ParentSize);

    /// <summary>The rectangle in the node's own local space (pivot at the origin).</summary>
    public Rect Rect => RectWithin(ParentRect);

    // The placement worked out from the parent's rectangle, which a walk down the tree already has:
    // asking a node for its rectangle asks every node above it again. A root node has an empty one.
    private Vector2 ParentSize => _parent is null ? Vector2.Zero : _parent.Size;

    private Rect ParentRect => _parent is null ? default : _parent.Rect;

    private Vector2 SizeWithin(Vector2 parentSize) => (_anchorMax - _anchorMin) * parentSize + SizeDelta;

    /// <summary><see cref="Rect"/>, given the parent's.</summary>
    internal Rect RectWithin(Rect parentRect)
    {
        var s = SizeWithin(parentRect.Size);
        return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (like setting a width or height).</summary>
    public void SetSize(float width, float height)
    {
        var span = (_anchorMax - _anchorMin) * ParentSize;
        SizeDelta = new Vector2(width - span.X, height - span.Y);
    }

    private Vector2 AnchorReference() => AnchorReferenceWithin(ParentRect);

    private Vector2 AnchorReferenceWithin(Rect pr)
    {
        var aMin = pr.Min + pr.Size * _anchorMin;
        var aMax = pr.Min + pr.Size * _anchorMax;
        return aMin + (aMax - aMin) * _pivot;
    }

    public Vector3 LocalPosition
    {
        get { var p = AnchorReference() + AnchoredPosition; return new Vector3(p.X, p.Y, LocalZ); }
        set { AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(); LocalZ = value.Z; }
    }

    public Vector2 LocalPosition2D
    {
        get => AnchorReference() + AnchoredPosition;
        set => AnchoredPosition = value - AnchorReference();
    }

    /// <summary>Local rotation around z in degrees.</summary>
    public float LocalRotationZ
    {
        get => LocalEulerAngles.Z;
        set { var e = LocalEulerAngles; LocalEulerAngles = new Vector3(e.X, e.Y, value); }
    }

    /// <summary>The local-to-parent matrix (row vectors: p' = p * M).</summary>
    public Matrix3x2 LocalMatrix => LocalMatrixWithin(ParentRect);

    /// <summary><see cref="LocalMatrix"/>, given the parent's rectangle.</summary>
    internal Matrix3x2 LocalMatrixWithin(Rect parentRect)
    {
        var s = LocalScale;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        float z = LocalEulerAngles.Z;
        if (z != 0) m *= Matrix3x2.CreateRotation(z * (MathF.PI / 180f));
        var p = AnchorReferenceWithin(parentRect) + AnchoredPosition;
        m.M31 = m.M31 + p.X; m.M32 = m.M32 + p.Y;
        return m;
    }

    /// <summary>The local-to-world matrix. For UI under a canvas, world units are window pixels with y up.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = _parent; p is not null; p = p._parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position (x, y).</summary>
    public Vector2 Position2D
    {
        get { var m = WorldMatrix; return new Vector2(m.M31, m.M32); }
        set
        {
            if (_parent is null) { LocalPosition2D = value; return; }
            Matrix3x2.Invert(_parent.WorldMatrix, out var inv);
            LocalPosition2D = Vector2.Transform(value, inv);
        }
    }

    public Vector3 Position
    {
        get { var p = Position2D; return new Vector3(p.X, p.Y, LocalZ); }
        set { Position2D = new Vector2(value.X, value.Y); }
    }

    /// <summary>The four corners of the rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.MinMax(min, max);
        }
    }

    /// <summary>Converts a world point into this node's local space.</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        return Vector2.Transform(world, inv);
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);
}
