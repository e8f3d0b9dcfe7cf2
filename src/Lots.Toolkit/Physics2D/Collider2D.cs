using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A shape that collides. It belongs to the nearest <see cref="Rigidbody2D"/> on its node or above it and moves
/// with that body; without one it is a fixed obstacle that follows its node. Sizes are in the node's local
/// units and take the node's scale and rotation.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's centre in the node's local units, from the pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>This collider's surface; else the body's material; else <see cref="PhysicsMaterial2D.Default"/>.</summary>
    public PhysicsMaterial2D? Material { get; set; }

    /// <summary>The body the collider moved with in the last step (null for a fixed obstacle).</summary>
    public Rigidbody2D? AttachedBody => Body;

    internal Rigidbody2D? Body;
    internal Vector2 BoundsMin, BoundsMax;

    internal PhysicsMaterial2D EffectiveMaterial => Material ?? Body?.Material ?? PhysicsMaterial2D.Default;

    /// <summary>Takes the shape into the frame it moves in: <paramref name="toFrame"/> maps the node's local units there.</summary>
    internal abstract void Prepare(in Matrix3x2 toFrame);

    /// <summary>Places the prepared shape in physics space and updates the bounds.</summary>
    internal abstract void Place(in Matrix3x2 frameToSpace);

    /// <summary>The moment of inertia about the frame's origin of a solid shape of this mass, 0 when it has none.</summary>
    internal abstract float Inertia(float mass);

    protected internal override void OnEnable() => PhysicsWorld2D.For(Engine).Add(this);

    protected internal override void OnDisable() => PhysicsWorld2D.For(Engine).Remove(this);
}
