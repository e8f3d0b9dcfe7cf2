namespace Lots.StoreCrash;

/// <summary>
/// Kills a child that keeps saving templates documents, with SIGKILL at random moments, reopens the
/// store after each kill and checks it: the file must hold the last document the child reported
/// saved, or the one it was saving when it died (committed, not yet reported), exactly as saved.
/// </summary>
public static class CrashHarness
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>One in this many kills comes while the child starts and opens the store.</summary>
    private const int StartUpKillOdds = 10;

    /// <summary>One in this many kills comes while the harness, as a second program, takes the store's lock now and then.</summary>
    private const int LockOdds = 3;

    /// <summary>The most saves a child reports before its kill moment is drawn.</summary>
    private const int MostSavesBeforeKill = 3;

    public static CrashReport Run(int kills, int seed, string folder, TextWriter? progress = null)
    {
        var report = new CrashReport();
        var random = new Random(seed);
        var startUps = new List<double>();
        var saves = new List<double>();
        int stored = 0; // the number of the document in the file; 0 while there is none
        for (int kill = 1; kill <= kills; kill++)
        {
            using var child = new ChildProcess(folder, stored + 1, seed);
            using var locks = random.Next(LockOdds) == 0 ? new LockHolder(folder, random.Next()) : null;
            if (random.Next(StartUpKillOdds) == 0)
            {
                child.SpinUntil(random.NextDouble() * Mean(startUps, 0.3));
            }
            else
            {
                int count = random.Next(MostSavesBeforeKill + 1);
                if (!child.WaitFor(c => c.ReadySeconds is not null && c.AckSeconds.Count >= count, Patience))
                {
                    report.Faults.Add($"kill {kill}: the child stopped before its kill: {child.Errors}");
                    break;
                }
                // A moment anywhere in the next save or one and a half saves on, checkpoints included.
                child.SpinUntil(child.Seconds + random.NextDouble() * 1.5 * Mean(saves, 0.05));
            }
            if (child.HasExited)
            {
                report.Faults.Add($"kill {kill}: the child ended by itself: {child.Errors}");
                break;
            }
            child.Kill();
            locks?.Dispose();
            report.Kills++;
            if (locks is not null) report.KillsWithLocks++;
            report.SavesThatMetALock += child.LockedTries;

            var acks = child.AckSeconds;
            report.SavesAcknowledged += acks.Count;
            if (child.ReadySeconds is double ready) startUps.Add(ready);
            else report.KillsDuringStartUp++;
            if (child.LastBegun is int begun && begun != child.LastAcknowledged) report.KillsDuringSave++;
            for (int i = 1; i < acks.Count; i++) saves.Add(acks[i] - acks[i - 1]);

            int acknowledged = child.LastAcknowledged ?? stored;
            var found = StoredDocument.Read(folder, seed);
            report.LargestDocumentBytes = Math.Max(report.LargestDocumentBytes, found.Bytes);
            if (found.Fault is not null)
            {
                report.Faults.Add($"kill {kill}: {found.Fault}");
                break;
            }
            if (found.Number == acknowledged) report.FoundLastAcknowledged++;
            else if (found.Number == acknowledged + 1) report.FoundInFlight++;
            else
            {
                report.Faults.Add($"kill {kill}: the file holds document {found.Number}, but {acknowledged} was acknowledged");
                break;
            }
            stored = found.Number;
            if (kill % 10 == 0) progress?.WriteLine($"{kill} kills, document {stored} stored");
        }
        report.MeanSaveMilliseconds = Mean(saves, 0) * 1000;
        return report;
    }

    private static double Mean(List<double> values, double none) => values.Count == 0 ? none : values.Average();
}
