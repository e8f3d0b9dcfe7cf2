using System.Numerics;

namespace Lots.Toolkit;

/// <summary>One touching point between two bodies (null for a fixed obstacle), and the solver's running sums.</summary>
internal struct Contact
{
    public Rigidbody2D? A, B;
    /// <summary>Unit normal from A towards B.</summary>
    public Vector2 Normal;
    public Vector2 Point;
    public float Depth;
    public float Friction;
    public float Restitution;

    // Solver data.
    public Vector2 RA, RB;
    public float NormalMass, TangentMass;
    public float TargetSpeed;
    public float NormalImpulse, TangentImpulse;
}
