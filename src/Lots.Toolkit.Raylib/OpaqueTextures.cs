using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Which textures have no pixel that lets what lies below show through. Each is looked at once per version: a small
/// one at once, a large one (a full-window picture) on a worker thread; until that answer is in, it counts as not
/// opaque, which only costs drawing what it covers.
/// </summary>
internal sealed class OpaqueTextures
{
    // Up to this many pixels, looking takes microseconds.
    private const int LookedAtOnce = 256 * 256;

    private sealed record Look(int Version, Task<bool> Opaque);

    private readonly ConditionalWeakTable<Texture2D, Look> _looks = new();

    public bool IsOpaque(Texture2D texture)
    {
        if (!_looks.TryGetValue(texture, out var look) || look.Version != texture.Version)
        {
            // Pixels change only before their version moves on, so an answer is never taken for a later version.
            var pixels = texture.Pixels;
            look = new Look(texture.Version, texture.Width * texture.Height <= LookedAtOnce
                ? Task.FromResult(AllOpaque(pixels))
                : Task.Run(() => AllOpaque(pixels)));
            _looks.AddOrUpdate(texture, look);
        }
        return look.Opaque.IsCompletedSuccessfully && look.Opaque.Result;
    }

    /// <summary>Whether every RGBA pixel has full alpha.</summary>
    public static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        // Little-endian RGBA: alpha is the top byte; or-ing the rest in makes an opaque pixel all ones.
        uint rest = BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u;
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var fill = new Vector<uint>(rest);
            var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
            foreach (var v in vectors)
                if ((v | fill) != Vector<uint>.AllBitsSet) return false;
            i = vectors.Length * Vector<uint>.Count;
        }
        for (; i < pixels.Length; i++)
            if ((pixels[i] | rest) != uint.MaxValue) return false;
        return true;
    }
}
