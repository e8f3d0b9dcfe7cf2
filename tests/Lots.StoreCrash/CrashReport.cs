namespace Lots.StoreCrash;

/// <summary>What a crash run did and found.</summary>
public sealed class CrashReport
{
    public int Kills { get; set; }

    /// <summary>Kills that came before the child had opened the store (while it started or recovered the log).</summary>
    public int KillsDuringStartUp { get; set; }

    /// <summary>Kills that came while a save was under way: begun and not yet reported done.</summary>
    public int KillsDuringSave { get; set; }

    /// <summary>Saves the children reported done, over all children.</summary>
    public int SavesAcknowledged { get; set; }

    /// <summary>Reopens that found the last acknowledged document (or none, when none was acknowledged).</summary>
    public int FoundLastAcknowledged { get; set; }

    /// <summary>Reopens that found the document saved after it, committed before the kill but not yet reported.</summary>
    public int FoundInFlight { get; set; }

    /// <summary>Kills during which the harness, as a second program, held the store's write lock at random moments.</summary>
    public int KillsWithLocks { get; set; }

    /// <summary>Saves that met that lock and were tried again before they were acknowledged.</summary>
    public int SavesThatMetALock { get; set; }

    public int LargestDocumentBytes { get; set; }

    /// <summary>The mean time from one reported save to the next, in milliseconds.</summary>
    public double MeanSaveMilliseconds { get; set; }

    public List<string> Faults { get; } = new();

    public override string ToString() =>
        $"kills: {Kills} ({KillsDuringStartUp} during start-up, {KillsDuringSave} during a save), saves acknowledged: {SavesAcknowledged}, " +
        $"{KillsWithLocks} kills with a second program taking the lock, {SavesThatMetALock} saves tried again on it, " +
        $"mean save {MeanSaveMilliseconds:0.0} ms, largest document {LargestDocumentBytes / 1024.0:0} KiB; " +
        $"reopened with the last acknowledged document {FoundLastAcknowledged} times, with the one in flight {FoundInFlight} times; " +
        $"faults: {Faults.Count}" + (Faults.Count > 0 ? Environment.NewLine + string.Join(Environment.NewLine, Faults) : "");
}
