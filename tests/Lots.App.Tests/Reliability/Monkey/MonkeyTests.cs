using Xunit.Abstractions;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// The monkey runs. By default a short form: four seeds of four app-minutes each. The long form sets
/// LOTS_MONKEY_MINUTES (app-minutes per seed) and LOTS_MONKEY_SEEDS ("1,2,3" or "1-48"); LOTS_MONKEY_TRACE=1
/// prints every step, to replay a fault from its seed. The report of each seed (coverage, saves, the longest
/// time input was off) is test output:
/// LOTS_MONKEY_MINUTES=30 LOTS_MONKEY_SEEDS=1-48 dotnet test tests/Lots.App.Tests -c Release
///   --filter "FullyQualifiedName~MonkeyTests" --logger "console;verbosity=detailed"
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void RoughUseOnEveryScreenBreaksNothing()
    {
        double minutes = double.TryParse(Environment.GetEnvironmentVariable("LOTS_MONKEY_MINUTES"), System.Globalization.CultureInfo.InvariantCulture, out var m) ? m : 4;
        var seeds = Seeds(Environment.GetEnvironmentVariable("LOTS_MONKEY_SEEDS") ?? "1-4");
        Action<string>? trace = Environment.GetEnvironmentVariable("LOTS_MONKEY_TRACE") == "1" ? output.WriteLine : null;

        var reports = seeds.Select(seed =>
        {
            var report = MonkeyRun.Run(seed, minutes * 60, trace);
            output.WriteLine(report.ToString());
            return report;
        }).ToList();
        output.WriteLine(MonkeyReport.Total(reports));
        var faults = reports.SelectMany(r => r.Faults.Select(f => $"seed {r.Seed}, {f}")).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    internal static IEnumerable<int> Seeds(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).SelectMany(part =>
        {
            var ends = part.Split('-');
            int first = int.Parse(ends[0]);
            return ends.Length == 1 ? [first] : Enumerable.Range(first, int.Parse(ends[1]) - first + 1);
        });
}
