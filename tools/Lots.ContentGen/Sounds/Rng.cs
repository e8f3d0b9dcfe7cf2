namespace Lots.ContentGen.Sounds;

/// <summary>A small seeded generator (SplitMix64): the same seed gives the same sounds everywhere.</summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    public ulong NextBits()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in 0..1 (1 excluded).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in min..max.</summary>
    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>Uniform in -1..1: white noise.</summary>
    public double Signed() => 2 * Next() - 1;

    /// <summary>An integer with min ≤ n &lt; max.</summary>
    public int Int(int min, int max) => min + (int)(Next() * (max - min));

    /// <summary>A new generator whose sequence depends on this one's, for a part of a sound.</summary>
    public Rng Fork() => new(NextBits());
}
