using System.Numerics;

namespace Lots.Toolkit;

public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, its velocity and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity; pushes dynamic bodies and is not pushed back.</summary>
    Kinematic,
    /// <summary>Never moves.</summary>
    Static,
}

/// <summary>
/// A body that the 2D physics moves. It works in the design units of its canvas (see <see cref="PhysicsWorld2D"/>):
/// each fixed step reads the node's placement (so code may move the node at any time), simulates, and writes
/// the node's local position and z rotation back. The colliders on its node and the nodes below move with it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1f;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>Switched off, the body neither moves nor collides and stays where it is; its velocity is kept for when it is switched on.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>Design units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counterclockwise positive.</summary>
    public float AngularVelocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass is positive.");
    }

    /// <summary>Fraction of the velocity lost per second (roughly); 0 keeps it.</summary>
    public float LinearDamping { get; set; }

    /// <summary>Fraction of the angular velocity lost per second (roughly); 0 keeps it.</summary>
    public float AngularDamping { get; set; }

    /// <summary>The material of the body's colliders that have none of their own.</summary>
    public PhysicsMaterial2D? Material { get; set; }

    // ---- the state of the running step, in physics space ----
    internal Node? Space;
    internal Vector2 P;
    internal float Angle;
    internal float StartAngle;
    internal Vector2 V;
    internal float W;
    internal float InvMass;
    internal float InvInertia;
    internal bool HasInertia;
    internal float Reach; // the smallest circle radius among its colliders, for choosing sub-steps

    /// <summary>Takes part in this step at all.</summary>
    internal bool InStep => Simulated && IsActiveAndEnabled;

    internal bool IsDynamic => BodyType == RigidbodyType2D.Dynamic;

    protected internal override void OnEnable() => PhysicsWorld2D.For(Engine).Add(this);

    protected internal override void OnDisable() => PhysicsWorld2D.For(Engine).Remove(this);
}
