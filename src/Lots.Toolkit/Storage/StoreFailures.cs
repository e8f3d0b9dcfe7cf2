using SQLitePCL;

namespace Lots.Toolkit;

/// <summary>What an SQLite result code means to a caller of the store.</summary>
internal static class StoreFailures
{
    // Below this much free space an I/O error is taken for a full disk: SQLite reports a failed
    // fsync or a log that cannot grow as an I/O error, though the cause is the space.
    private const long NearlyFullBytes = 256 * 1024;

    public static StoreWriteResult FromCode(int code, string filePath) => (code & 0xff) switch
    {
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => StoreWriteResult.Locked,
        raw.SQLITE_FULL => StoreWriteResult.DiskFull,
        raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_AUTH or raw.SQLITE_CANTOPEN => StoreWriteResult.ReadOnly,
        raw.SQLITE_IOERR when IsNearlyFull(filePath) => StoreWriteResult.DiskFull,
        _ => StoreWriteResult.Failed,
    };

    public static bool IsNearlyFull(string path) => FreeBytes(path) < NearlyFullBytes;

    /// <summary>Free space for the user on the disk holding <paramref name="path"/>; long.MaxValue when it cannot be told.</summary>
    public static long FreeBytes(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            return folder is null ? long.MaxValue : new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }
}
