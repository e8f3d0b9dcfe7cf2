namespace Lots.Toolkit;

/// <summary>
/// Surface properties of a collider. Where two touch, friction combines as the square root of the
/// product and bounciness as the larger of the two.
/// </summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>What a collider uses when neither it nor its body has a material.</summary>
    public static readonly PhysicsMaterial2D Default = new();

    public PhysicsMaterial2D(float friction = 0.4f, float bounciness = 0f)
    {
        Friction = friction;
        Bounciness = bounciness;
    }

    /// <summary>Coulomb friction coefficient, 0 or more.</summary>
    public float Friction { get; }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at the speed it came.</summary>
    public float Bounciness { get; }
}
