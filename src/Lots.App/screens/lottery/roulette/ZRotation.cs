using Lots.Toolkit;

namespace Lots.App.Scenes.Roulette;

/// <summary>
/// Turns about z in the way the wheel's geometry is stated: a world angle is the sum of the node's and its
/// ancestors' own turns (the screen never mirrors a node), and a turn is counterclockwise for positive degrees.
/// </summary>
internal static class ZRotation
{
    /// <summary>The node's turn seen from the screen, in degrees.</summary>
    public static float World(Node node)
    {
        float degrees = 0f;
        for (var n = node; n is not null; n = n.Parent) degrees += n.LocalRotationZ;
        return degrees;
    }

    /// <summary>Turns the node so that it stands at <paramref name="degrees"/> as seen from the screen.</summary>
    public static void SetWorld(Node node, float degrees) =>
        node.LocalRotationZ = degrees - (node.Parent is { } parent ? World(parent) : 0f);

    /// <summary>Turns the node further by <paramref name="degrees"/>, keeping its own angle within 0 to 360.</summary>
    public static void Rotate(Node node, float degrees) => node.LocalRotationZ = Normalize(node.LocalRotationZ + degrees);

    /// <summary>The angle within [0, 360).</summary>
    public static float Normalize(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f) degrees += 360f;
        // A tiny negative remainder rounds up to exactly 360.
        return degrees >= 360f ? 0f : degrees;
    }
}
