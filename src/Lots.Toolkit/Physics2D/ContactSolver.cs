using System.Numerics;
using System.Runtime.InteropServices;
using static Lots.Toolkit.PhysicsSpace;

namespace Lots.Toolkit;

/// <summary>
/// Sequential impulses over the contacts of one sub-step: a normal impulse that stops approach (or bounces
/// back above the bounce threshold), a friction impulse bounded by friction × normal impulse that also spins
/// the bodies (which is how balls roll), then a push apart of what still overlaps.
/// </summary>
internal static class ContactSolver
{
    private const float Slop = 0.25f;      // design units of overlap left alone, so resting contacts stay touching
    private const float PushFraction = 0.8f;

    public static void Prepare(List<Contact> contacts, float bounceThreshold)
    {
        foreach (ref var c in CollectionsMarshal.AsSpan(contacts))
        {
            var n = c.Normal;
            var t = new Vector2(-n.Y, n.X);
            c.RA = c.A is null ? default : c.Point - c.A.P;
            c.RB = c.B is null ? default : c.Point - c.B.P;
            float mA = InvMass(c.A), iA = InvInertia(c.A), mB = InvMass(c.B), iB = InvInertia(c.B);
            float rnA = Cross(c.RA, n), rnB = Cross(c.RB, n), rtA = Cross(c.RA, t), rtB = Cross(c.RB, t);
            float kn = mA + mB + iA * rnA * rnA + iB * rnB * rnB;
            float kt = mA + mB + iA * rtA * rtA + iB * rtB * rtB;
            c.NormalMass = kn > 0 ? 1f / kn : 0f;
            c.TangentMass = kt > 0 ? 1f / kt : 0f;
            float vn = Vector2.Dot(RelativeVelocity(in c), n);
            c.TargetSpeed = vn < -bounceThreshold ? -c.Restitution * vn : 0f;
            c.NormalImpulse = 0f;
            c.TangentImpulse = 0f;
        }
    }

    public static void SolveVelocities(List<Contact> contacts)
    {
        foreach (ref var c in CollectionsMarshal.AsSpan(contacts))
        {
            var n = c.Normal;
            var t = new Vector2(-n.Y, n.X);

            float vn = Vector2.Dot(RelativeVelocity(in c), n);
            float total = MathF.Max(c.NormalImpulse + (c.TargetSpeed - vn) * c.NormalMass, 0f);
            Apply(in c, n * (total - c.NormalImpulse));
            c.NormalImpulse = total;

            float vt = Vector2.Dot(RelativeVelocity(in c), t);
            float limit = c.Friction * c.NormalImpulse;
            float friction = Math.Clamp(c.TangentImpulse - vt * c.TangentMass, -limit, limit);
            Apply(in c, t * (friction - c.TangentImpulse));
            c.TangentImpulse = friction;
        }
    }

    /// <summary>Moves overlapping bodies apart by what is left of the overlap after this sub-step's motion.</summary>
    public static void PushApart(List<Contact> contacts, float h)
    {
        foreach (ref var c in CollectionsMarshal.AsSpan(contacts))
        {
            float mA = InvMass(c.A), mB = InvMass(c.B);
            float depth = c.Depth - Vector2.Dot(RelativeVelocity(in c), c.Normal) * h;
            float push = MathF.Max(depth - Slop, 0f) * PushFraction / (mA + mB);
            if (push <= 0) continue;
            if (c.A is not null) c.A.P -= c.Normal * (push * mA);
            if (c.B is not null) c.B.P += c.Normal * (push * mB);
        }
    }

    private static Vector2 RelativeVelocity(in Contact c)
    {
        var vB = c.B is null ? default : c.B.V + Cross(c.B.W, c.RB);
        var vA = c.A is null ? default : c.A.V + Cross(c.A.W, c.RA);
        return vB - vA;
    }

    private static void Apply(in Contact c, Vector2 impulse)
    {
        if (c.A is { } a) { a.V -= impulse * a.InvMass; a.W -= Cross(c.RA, impulse) * a.InvInertia; }
        if (c.B is { } b) { b.V += impulse * b.InvMass; b.W += Cross(c.RB, impulse) * b.InvInertia; }
    }

    private static float InvMass(Rigidbody2D? body) => body?.InvMass ?? 0f;
    private static float InvInertia(Rigidbody2D? body) => body?.InvInertia ?? 0f;
}
