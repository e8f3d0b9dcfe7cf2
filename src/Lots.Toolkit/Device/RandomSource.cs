namespace Lots.Toolkit;

/// <summary>
/// The random source of the engine current on this thread, for code written in the usual style. Without a
/// current engine it draws from a strong source, which keeps no state between draws.
/// </summary>
public static class RandomSource
{
    private static readonly RandomGenerator Unowned = RandomGenerator.Strong();

    public static RandomGenerator Current => Engine.Current?.Random ?? Unowned;

    /// <inheritdoc cref="RandomGenerator.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => Current.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="RandomGenerator.Range(float, float)"/>
    public static float Range(float min, float max) => Current.Range(min, max);

    /// <inheritdoc cref="RandomGenerator.Value"/>
    public static float Value => Current.Value;
}
