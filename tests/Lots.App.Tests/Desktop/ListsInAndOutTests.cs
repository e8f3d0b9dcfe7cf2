/*
 * Takes one list through the app and out again: a script drops a CSV file on the window, then
 * separate export and import processes work on the same data folder. That folder carries the state
 * between the runs, so their order matters.
 */
namespace Lots.App.Tests.Desktop;

/// <summary>Templates in and out of the real executable: a file dropped on its window, and the export and import commands.</summary>
// Real windows under the one virtual display.
[Collection(ProcessWide.Name)]
public sealed class ListsInAndOutTests
{
    [Fact]
    public void AFileDroppedOnTheWindowShowsInTheListAndTheCommandsTakeItOutAndBackAgain()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the desktop tests under xvfb-run (./test.sh does).");
        var dir = Directory.CreateTempSubdirectory("lots-lists-").FullName;
        try
        {
            var csv = Path.Combine(dir, "Lunch.csv");
            // The quoted name with a comma in it shows that quoting survives both reading and
            // writing.
            File.WriteAllText(csv, "item,quantity,colour\nSushi,2,#FF8A3D\n\"Ramen, large\",3,#4DA8F0\n");
            var script = Path.Combine(dir, "drop.txt");
            File.WriteAllText(script, $"""
                until **/buttonTemplate
                tap **/buttonTemplate
                until **/buttonCreate
                drop {csv}
                wait 1.5
                until **/content/Item#1/objInput/textName
                expect-text **/content/Item#1/objInput/textName Lunch
                """);
            var (code, _, err) = LotsExecutable.Run(dir, "--lang", "en", "--ads", "nofill", "--script", script);
            Assert.True(code == 0, err);

            var out1 = Path.Combine(dir, "out.csv");
            Assert.Equal(0, LotsExecutable.Run(dir, "export", out1, "--template", "1").Code);
            // The export must give the same text as the dropped file, down to quoting, colour case
            // and the last line break.
            Assert.Equal(File.ReadAllText(csv), File.ReadAllText(out1));

            var (again, said, _) = LotsExecutable.Run(dir, "import", out1);
            Assert.Equal(0, again);
            // The imported list is named after its file, so out.csv gives "out", just as Lunch.csv
            // gave "Lunch" above.
            Assert.Contains("“out.csv”: out", said);
        }
        finally { Directory.Delete(dir, true); }
    }
}
