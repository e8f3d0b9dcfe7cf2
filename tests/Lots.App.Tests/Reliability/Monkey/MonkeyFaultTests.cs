using Lots.Toolkit;
using Xunit.Abstractions;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// The monkey while the store fails writes at random, as a full disk, a lock held elsewhere or a failing disk
/// would: one write in three meets a fault of a kind drawn from the seed. Every check of the plain runs holds, and
/// every document the store said it saved reads back, now and after a reopen. The long form sets
/// LOTS_MONKEY_FAULT_MINUTES and LOTS_MONKEY_FAULT_SEEDS as the plain runs do.
/// </summary>
public sealed class MonkeyFaultTests(ITestOutputHelper output)
{
    private static readonly StoreWriteResult[] Kinds = [StoreWriteResult.DiskFull, StoreWriteResult.Locked, StoreWriteResult.ReadOnly, StoreWriteResult.Failed];

    [Fact]
    public void RoughUseWhileTheStoreFailsWritesLosesNothingSaved()
    {
        double minutes = double.TryParse(Environment.GetEnvironmentVariable("LOTS_MONKEY_FAULT_MINUTES"), System.Globalization.CultureInfo.InvariantCulture, out var m) ? m : 3;
        var seeds = MonkeyTests.Seeds(Environment.GetEnvironmentVariable("LOTS_MONKEY_FAULT_SEEDS") ?? "101-102");
        int refused = 0;
        var reports = seeds.Select(seed =>
        {
            var faults = new Random(seed * 7919);
            FaultInjectingStore? layer = null;
            var report = MonkeyRun.Run(seed, minutes * 60, under: store => layer = new FaultInjectingStore(store)
            {
                Cue = () => faults.Next(3) == 0 ? Kinds[faults.Next(Kinds.Length)] : null,
            });
            refused += layer!.Refused;
            output.WriteLine($"{report} — writes refused: {layer.Refused}");
            return report;
        }).ToList();
        output.WriteLine(MonkeyReport.Total(reports) + $", writes refused: {refused}");
        Assert.True(refused > 0, "no write met a fault");
        var found = reports.SelectMany(r => r.Faults.Select(f => $"seed {r.Seed}, {f}")).ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
