using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The 2D physics of one engine, stepped once per fixed step (50 Hz) at <see cref="FramePhase.Fixed"/>, so
/// motion does not depend on the frame rate.
/// Units: bodies live in the local space of the topmost canvas above them, that is in design units with y up
/// and the origin at the canvas centre, whatever the window's size (a body with no canvas above it uses its
/// root node's space; a root node, world units). Bodies under different canvases meet only if those canvases
/// are placed alike, as screen canvases are. Gravity defaults to 9.81 m/s² at 100 design units per metre.
/// Each fixed step is cut into sub-steps (more for fast, small balls) so that a ball cannot pass through a
/// thin edge in one of them. Contacts are found between a circle and a circle, a box or an edge.
/// </summary>
public sealed class PhysicsWorld2D : IFrameSystem
{
    public const float UnitsPerMetre = 100f;
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f * UnitsPerMetre);
    private const int MaxSubSteps = 64;

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _stepColliders = new();
    private readonly List<Contact> _contacts = new();
    private bool _registered;

    /// <summary>Design units per second squared.</summary>
    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>The fewest sub-steps per fixed step.</summary>
    public int SubSteps { get; set; } = 4;

    public int VelocityIterations { get; set; } = 8;

    /// <summary>Contacts that meet slower than this (design units per second) do not bounce, so bodies come to rest.</summary>
    public float BounceThreshold { get; set; } = 1f * UnitsPerMetre;

    /// <summary>The engine's physics, registered to run at each fixed step on first use.</summary>
    public static PhysicsWorld2D For(Engine engine)
    {
        var world = engine.Service<PhysicsWorld2D>();
        if (!world._registered)
        {
            engine.AddSystem(FramePhase.Fixed, world);
            world._registered = true;
        }
        return world;
    }

    internal void Add(Rigidbody2D body) => _bodies.Add(body);
    internal void Remove(Rigidbody2D body) => _bodies.Remove(body);
    internal void Add(Collider2D collider) => _colliders.Add(collider);
    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    public void Run(Engine engine) => Step(engine.Clock.FixedDeltaTime);

    internal void Step(float dt)
    {
        if (dt <= 0) return;
        ReadBodies();
        PrepareColliders();
        int n = SubStepCount(dt);
        float h = dt / n;
        for (int s = 0; s < n; s++) SubStep(h);
        WriteBodies();
    }

    private void ReadBodies()
    {
        foreach (var b in _bodies)
        {
            if (!b.InStep) continue;
            b.Space = PhysicsSpace.Of(b.Node);
            var m = PhysicsSpace.ToSpace(b.Node, b.Space);
            b.P = new Vector2(m.M31, m.M32);
            b.Angle = MathF.Atan2(m.M12, m.M11);
            b.StartAngle = b.Angle;
            bool still = b.BodyType == RigidbodyType2D.Static;
            b.V = still ? default : b.Velocity;
            b.W = still ? 0f : b.AngularVelocity * (MathF.PI / 180f);
            b.InvMass = b.IsDynamic ? 1f / b.Mass : 0f;
            b.InvInertia = 0f;
            b.HasInertia = false;
            b.Reach = float.MaxValue;
        }
    }

    private void PrepareColliders()
    {
        _stepColliders.Clear();
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            var body = c.Node.GetComponentInParent<Rigidbody2D>();
            c.Body = body;
            if (body is null)
            {
                c.Prepare(PhysicsSpace.ToSpace(c.Node, PhysicsSpace.Of(c.Node)));
                c.Place(Matrix3x2.Identity);
            }
            else
            {
                if (!body.InStep) continue;
                Matrix3x2.Invert(PhysicsSpace.Pose(body.P, body.Angle), out var spaceToBody);
                c.Prepare(PhysicsSpace.ToSpace(c.Node, body.Space) * spaceToBody);
                if (body.IsDynamic && !body.HasInertia)
                {
                    // The body's first collider with an area gives its inertia.
                    float inertia = c.Inertia(body.Mass);
                    if (inertia > 0) { body.InvInertia = 1f / inertia; body.HasInertia = true; }
                }
                if (c is CircleCollider2D circle) body.Reach = MathF.Min(body.Reach, circle.ScaledRadius);
            }
            _stepColliders.Add(c);
        }
    }

    // Enough sub-steps that no dynamic body travels more than half its smallest circle's radius in one.
    private int SubStepCount(float dt)
    {
        int n = Math.Max(1, SubSteps);
        float g = Gravity.Length();
        foreach (var b in _bodies)
        {
            if (!b.InStep || !b.IsDynamic || b.Reach == float.MaxValue || b.Reach <= 0) continue;
            float travel = (b.V.Length() + g * MathF.Abs(b.GravityScale) * dt) * dt;
            n = Math.Max(n, (int)MathF.Ceiling(travel / (0.5f * b.Reach)));
        }
        return Math.Min(n, MaxSubSteps);
    }

    private void SubStep(float h)
    {
        foreach (var b in _bodies)
        {
            if (!b.InStep || !b.IsDynamic) continue;
            b.V += Gravity * (b.GravityScale * h);
            b.V *= 1f / (1f + h * b.LinearDamping);
            b.W *= 1f / (1f + h * b.AngularDamping);
        }
        foreach (var c in _stepColliders)
            if (c.Body is { } body) c.Place(PhysicsSpace.Pose(body.P, body.Angle));

        FindContacts();
        ContactSolver.Prepare(_contacts, BounceThreshold);
        for (int i = 0; i < VelocityIterations; i++) ContactSolver.SolveVelocities(_contacts);

        foreach (var b in _bodies)
        {
            if (!b.InStep || b.BodyType == RigidbodyType2D.Static) continue;
            b.P += b.V * h;
            b.Angle += b.W * h;
        }
        ContactSolver.PushApart(_contacts, h);
    }

    private void WriteBodies()
    {
        foreach (var b in _bodies)
        {
            if (!b.InStep || b.BodyType == RigidbodyType2D.Static) continue;
            var node = b.Node;
            Matrix3x2.Invert(PhysicsSpace.ParentToSpace(node, b.Space), out var toParent);
            node.LocalPosition2D = Vector2.Transform(b.P, toParent);
            node.LocalRotationZ += (b.Angle - b.StartAngle) * (180f / MathF.PI);
            b.Velocity = b.V;
            b.AngularVelocity = b.W * (180f / MathF.PI);
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        var list = _stepColliders;
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            for (int j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                if (a.Body is not null && a.Body == b.Body) continue;
                if (a.Body is not { IsDynamic: true } && b.Body is not { IsDynamic: true }) continue;
                if (a.BoundsMax.X < b.BoundsMin.X || b.BoundsMax.X < a.BoundsMin.X ||
                    a.BoundsMax.Y < b.BoundsMin.Y || b.BoundsMax.Y < a.BoundsMin.Y) continue;
                if (b is CircleCollider2D cb) Collide(a, cb);
                else if (a is CircleCollider2D ca) Collide(b, ca);
            }
        }
    }

    private void Collide(Collider2D other, CircleCollider2D circle)
    {
        Vector2 n, p;
        float depth;
        switch (other)
        {
            case CircleCollider2D oc:
                if (Collisions.CircleCircle(oc.Centre, oc.ScaledRadius, circle.Centre, circle.ScaledRadius, out n, out p, out depth))
                    AddContact(other, circle, n, p, depth);
                break;
            case BoxCollider2D box:
                if (Collisions.BoxCircle(box, circle.Centre, circle.ScaledRadius, out n, out p, out depth))
                    AddContact(other, circle, n, p, depth);
                break;
            case EdgeCollider2D edge:
                var pts = edge.WorldPoints;
                for (int i = 0; i + 1 < edge.PointCount; i++)
                {
                    if (!Collisions.SegmentCircle(pts[i], pts[i + 1], edge.ScaledRadius, circle.Centre, circle.ScaledRadius, out n, out p, out depth, out float along))
                        continue;
                    // A shared corner counts once: as the end of the segment before it.
                    if (i > 0 && along <= 0f) continue;
                    AddContact(other, circle, n, p, depth);
                }
                break;
        }
    }

    private void AddContact(Collider2D a, Collider2D b, Vector2 normal, Vector2 point, float depth)
    {
        var ma = a.EffectiveMaterial;
        var mb = b.EffectiveMaterial;
        _contacts.Add(new Contact
        {
            A = a.Body,
            B = b.Body,
            Normal = normal,
            Point = point,
            Depth = depth,
            Friction = MathF.Sqrt(ma.Friction * mb.Friction),
            Restitution = MathF.Max(ma.Bounciness, mb.Bounciness),
        });
    }
}
