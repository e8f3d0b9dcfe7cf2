using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lots.Toolkit;

/// <summary>Why the store a run uses is not simply the file it found.</summary>
public enum StoreProblem
{
    /// <summary>The file store opened as it was.</summary>
    None,

    /// <summary>The file could not be used (not a store, another program's, damaged); it was renamed and a fresh store begun.</summary>
    MovedAside,

    /// <summary>The data folder's path names a file. The run keeps its preferences in memory.</summary>
    NotAFolder,

    /// <summary>The folder or the file may not be written. The run keeps its preferences in memory.</summary>
    CannotWrite,

    /// <summary>The disk is full. The run keeps its preferences in memory.</summary>
    DiskFull,

    /// <summary>Any other failure. The run keeps its preferences in memory.</summary>
    Failed,
}

/// <summary>
/// The store a run uses, and what it had to do to get one. A store file that cannot be used is never
/// deleted: a damaged one is renamed beside itself with a time stamp and a fresh one begun; one that
/// cannot be written is read, where it can be, into a store in memory, so the run shows what was kept.
/// </summary>
public sealed record StoreOpening(IPreferenceStore Store, StoreProblem Problem, string Folder, string? MovedTo = null, string? Detail = null)
{
    /// <summary>Whether the run's writes go to a file.</summary>
    public bool Persistent => Store is SqlitePreferenceStore;

    /// <summary>Opens the store file in <paramref name="folder"/>, whatever is found there.</summary>
    public static StoreOpening Open(string folder) => Open(folder, DateTime.Now);

    public static StoreOpening Open(string folder, DateTime now)
    {
        var file = Path.Combine(folder, SqlitePreferenceStore.DefaultFileName);
        if (File.Exists(folder)) return InMemory(StoreProblem.NotAFolder, folder, file, "it is a file");
        try
        {
            return new StoreOpening(new SqlitePreferenceStore(file), StoreProblem.None, folder);
        }
        catch (Exception e) when (IsDamage(e))
        {
            string movedTo;
            try
            {
                movedTo = MoveAside(file, now);
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                return InMemory(StoreProblem.CannotWrite, folder, file, move.Message);
            }
            try
            {
                return new StoreOpening(new SqlitePreferenceStore(file), StoreProblem.MovedAside, folder, movedTo, e.Message);
            }
            catch (Exception again) when (IsOpenFailure(again))
            {
                return InMemory(Classify(again, file), folder, file, again.Message) with { MovedTo = movedTo };
            }
        }
        catch (Exception e) when (IsOpenFailure(e))
        {
            return InMemory(Classify(e, file), folder, file, e.Message);
        }
    }

    /// <summary>
    /// Renames the store file (and its log files with it) to the same name plus ".damaged-" and the time;
    /// gives the new path of the store file.
    /// </summary>
    public static string MoveAside(string file, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{file}.damaged-{stamp}";
        for (int n = 2; Path.Exists(target) || Path.Exists(target + "-wal"); n++) target = $"{file}.damaged-{stamp}-{n}";
        if (Directory.Exists(file)) Directory.Move(file, target);
        else File.Move(file, target);
        foreach (var log in new[] { "-wal", "-shm" })
            if (File.Exists(file + log)) File.Move(file + log, target + log);
        return target;
    }

    private static StoreOpening InMemory(StoreProblem problem, string folder, string file, string detail)
    {
        var kept = File.Exists(file) ? SqlitePreferenceStore.ReadCopy(file) : new MemoryPreferenceStore();
        return new StoreOpening(kept, problem, folder, Detail: detail);
    }

    private static bool IsDamage(Exception e) => e is StoreDamagedException
        || e is SqliteException { SqliteErrorCode: raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT };

    private static bool IsOpenFailure(Exception e) => e is IOException or UnauthorizedAccessException or SqliteException or StoreDamagedException;

    private static StoreProblem Classify(Exception e, string file) => e switch
    {
        UnauthorizedAccessException => StoreProblem.CannotWrite,
        SqliteException s => StoreFailures.FromCode(s.SqliteErrorCode, file) switch
        {
            StoreWriteResult.DiskFull => StoreProblem.DiskFull,
            StoreWriteResult.ReadOnly => StoreProblem.CannotWrite,
            _ => StoreProblem.Failed,
        },
        IOException when StoreFailures.IsNearlyFull(file) => StoreProblem.DiskFull,
        IOException => StoreProblem.CannotWrite,
        _ => StoreProblem.Failed,
    };
}
