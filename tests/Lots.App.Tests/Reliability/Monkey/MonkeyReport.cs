/*
 * Carries the results of one seeded run and words them for test output, per seed through ToString
 * and over several seeds through Total. MonkeyRun builds it once its step loop has ended;
 * coverage, watch and faults are references to the run's own objects, not copies. Total needs at
 * least one report, since Max throws on an empty list.
 */
using System.Text;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>What one seeded monkey run did and found.</summary>
internal sealed record MonkeyReport(
    int Seed, double AppSeconds, int Steps, long Frames, bool AdsFilledAtStart,
    MonkeyCoverage Coverage, MonkeyWatch Watch, int EditorSavePresses, int TemplateSaves, int SettingsSaves, int LinksOpened)
{
    public IReadOnlyList<string> Faults => Watch.Faults;

    /// <summary>The runs added up: time, steps, the screens entered, the saves, the faults.</summary>
    public static string Total(IReadOnlyList<MonkeyReport> reports) =>
        $"monkey total: {reports.Count} seeds, {reports.Sum(r => r.AppSeconds) / 60:F1} app-minutes, {reports.Sum(r => r.Steps)} steps, "
        + $"{reports.Sum(r => r.Faults.Count)} faults; screens entered: "
        + string.Join(", ", MonkeyWatch.Screens.Select(t => $"{t} {reports.Sum(r => r.Coverage.Entries.GetValueOrDefault(t))}"))
        + $"; editor save presses {reports.Sum(r => r.EditorSavePresses)}, templates saved {reports.Sum(r => r.TemplateSaves)} ({SavesBy(reports.SelectMany(r => r.Coverage.TemplateSaves))})"
        + $", settings saved {reports.Sum(r => r.SettingsSaves)}"
        + $"; longest input off {reports.Max(r => r.Watch.LongestBlocked):F2} app s";

    /// <summary>
    /// Sums by screen before sorting, because Total passes the pairs of several runs and a screen
    /// can recur: Box 2 and Box 3 become "Box 5". With no saves only "steps on " is left.
    /// </summary>
    private static string SavesBy(IEnumerable<KeyValuePair<SceneType, int>> saves) =>
        "steps on " + string.Join(", ", saves.GroupBy(s => s.Key).OrderByDescending(g => g.Sum(s => s.Value)).Select(g => $"{g.Key} {g.Sum(s => s.Value)}"));

    public override string ToString()
    {
        var s = new StringBuilder();
        s.AppendLine($"monkey seed {Seed}: {AppSeconds / 60:F1} app-minutes, {Steps} steps, {Frames} frames, ads {(AdsFilledAtStart ? "fill" : "nofill")} at start");
        // Goes by the fixed screen list, so a screen not reached still shows as 0/0, and counts
        // kept under SceneType.None are left out.
        s.AppendLine("  screens (entries/steps): " + string.Join(", ",
            MonkeyWatch.Screens.Select(t => $"{t} {Coverage.Entries.GetValueOrDefault(t)}/{Coverage.Steps.GetValueOrDefault(t)}")));
        s.AppendLine("  dialogs opened: " + string.Join(", ", Coverage.Dialogs.OrderBy(d => d.Key).Select(d => $"{d.Key} {d.Value}")));
        s.AppendLine($"  interstitials shown {Coverage.Interstitials}, links opened {LinksOpened}, editor save presses {EditorSavePresses}, templates saved {TemplateSaves} ({SavesBy(Coverage.TemplateSaves)}), settings saved {SettingsSaves}");
        s.AppendLine($"  input off {Watch.Blocks} times, longest {Watch.LongestBlocked:F2} app s");
        foreach (var (line, count) in Watch.Warnings) s.AppendLine($"  logged {count}x: {line}");
        // Repeats the seed on each fault, so a line copied alone is enough to replay it.
        foreach (var fault in Faults) s.AppendLine($"  FAULT (seed {Seed}) {fault}");
        return s.ToString();
    }
}
