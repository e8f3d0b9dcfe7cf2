using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;

namespace Lots.Toolkit;

/// <summary>
/// A uniform random source: cryptographically strong, or seeded so that runs repeat (tests and the --seed
/// option). Each engine holds its own (<see cref="EngineSettings.Random"/>); a seed gives the same draws
/// wherever it is used.
/// </summary>
public sealed class RandomGenerator
{
    // Strong bytes are fetched a block at a time: one call to the system generator per integer costs
    // over a microsecond, which a draw order of a thousand picks would feel. Per thread, so no lock.
    private const int PoolBytes = 1024;
    [ThreadStatic] private static byte[]? _pool;
    [ThreadStatic] private static int _poolUsed;

    private readonly Random? _seeded;

    private RandomGenerator(Random? seeded) => _seeded = seeded;

    /// <summary>Draws from the system's cryptographically strong source.</summary>
    public static RandomGenerator Strong() => new(null);

    /// <summary>Draws from a generator seeded with <paramref name="seed"/>: the same seed, the same draws.</summary>
    public static RandomGenerator Seeded(int seed) => new(new Random(seed));

    public bool IsSeeded => _seeded is not null;

    /// <summary>
    /// Opens the system's strong source ahead of its first use (that loads and starts a native library, a
    /// matter of tens of milliseconds); takes nothing from any seeded generator. Safe on any thread.
    /// </summary>
    public static void Prepare() => RandomNumberGenerator.Fill(stackalloc byte[1]);

    /// <summary>An integer with minInclusive ≤ n &lt; maxExclusive (minInclusive when the range is empty).</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        return _seeded is not null ? _seeded.Next(minInclusive, maxExclusive) : StrongRange(minInclusive, maxExclusive);
    }

    /// <summary>A float with min ≤ x ≤ max.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in 0..1 (both ends possible).</summary>
    public float Value
    {
        get
        {
            // 24 random bits give every float step of 0..1 evenly.
            int bits = Range(0, (1 << 24) + 1);
            return bits / (float)(1 << 24);
        }
    }

    // Uniform by rejection: strong bits masked to the smallest power of two that covers the range,
    // drawn again while they fall outside it (fewer than half the draws, on average).
    private static int StrongRange(int minInclusive, int maxExclusive)
    {
        uint span = (uint)((long)maxExclusive - minInclusive);
        uint mask = uint.MaxValue >> BitOperations.LeadingZeroCount(span - 1 | 1);
        while (true)
        {
            uint bits = StrongUInt32() & mask;
            if (bits < span) return (int)(minInclusive + (long)bits);
        }
    }

    private static uint StrongUInt32()
    {
        var pool = _pool;
        if (pool is null || _poolUsed == pool.Length)
        {
            pool = _pool ??= new byte[PoolBytes];
            RandomNumberGenerator.Fill(pool);
            _poolUsed = 0;
        }
        uint bits = BinaryPrimitives.ReadUInt32LittleEndian(pool.AsSpan(_poolUsed));
        _poolUsed += sizeof(uint);
        return bits;
    }
}
