using System.Runtime.InteropServices;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// How the C heap keeps large blocks. The software renderer keeps texture storage there; the GNU C library
/// would, after the first large block is freed, serve later ones from its heap, whose freed pages stay in the
/// process (its top only shrinks when its last block goes), so the resident set kept the size of every picture a
/// screen ever showed. Blocks from a megabyte up are mapped on their own instead and go back to the system when
/// freed. Only with the GNU C library; elsewhere nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int LargeBlock = 1 << 20;

    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, LargeBlock); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
