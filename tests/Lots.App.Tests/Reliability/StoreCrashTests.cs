using Lots.StoreCrash;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// The short form of the crash harness: a child saving templates documents is killed with SIGKILL
/// at random moments, and after every kill the reopened store holds the last acknowledged document
/// or the one in flight, exactly as saved. LOTS_CRASH_KILLS sets the number of kills (20 by default);
/// the long form is dotnet run -c Release --project tests/Lots.StoreCrash -- 200.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-crash-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryKillLeavesTheLastAcknowledgedDocumentOrTheOneInFlight()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("LOTS_CRASH_KILLS"), out int n) && n > 0 ? n : 20;

        var report = CrashHarness.Run(kills, seed: 1, _folder);

        Assert.True(report.Faults.Count == 0, report.ToString());
        Assert.Equal(kills, report.Kills);
        Assert.Equal(kills, report.FoundLastAcknowledged + report.FoundInFlight);
        Assert.True(report.SavesAcknowledged > 0 && report.KillsDuringSave > 0, report.ToString());
    }
}
