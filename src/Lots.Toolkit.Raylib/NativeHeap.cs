using System.Runtime.InteropServices;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Gives the C heap's free pages back to the system. The software renderer keeps texture storage on that heap;
/// freed, it stays in the process (the heap's top only shrinks when its last block goes), so after a screen's
/// pictures are released the resident set would keep their size. Only with the GNU C library; elsewhere nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void GiveBackFreePages()
    {
        if (_unavailable) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
