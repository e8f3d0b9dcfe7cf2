/*
 * Starts the built executable as a child process, each test with its own temporary data folder.
 * One test makes a first headless run and then works on the stored preferences through the prefs
 * commands, where every command is a new process and the folder is all they share. The other
 * drives a real window with a script that walks from the title to three screens and back, then
 * checks the exit code and samples the screenshot for colours.
 */
using StbImageSharp;

namespace Lots.App.Tests.Desktop;

/// <summary>Runs the real executable in a window (under Xvfb in ./test.sh) with a script, and looks at its screenshot.</summary>
// Real windows under the one virtual display.
[Collection(ProcessWide.Name)]
public class DesktopSmokeTests
{
    private static (int Code, string Err) Run(string dataDir, params string[] args)
    {
        var (code, _, err) = LotsExecutable.Run(dataDir, args);
        return (code, err);
    }

    private static (int Code, string Out, string Err) RunWithOutput(string dataDir, params string[] args) =>
        LotsExecutable.Run(dataDir, args);

    [Fact]
    public void PrefsCommandsSetListAndDelete_AfterAFirstHeadlessRun()
    {
        var dir = Directory.CreateTempSubdirectory("lots-prefs-").FullName;
        try
        {
            var script = Path.Combine(dir, "title.txt");
            // The script ends as soon as the title's button is there, which is enough for the
            // first run to store its defaults.
            File.WriteAllText(script, "until **/buttonTemplate\n");
            Assert.Equal(0, Run(dir, "--headless", "--lang", "ja", "--script", script).Code);

            // The value holds a space, quotes and non-ASCII text, and must come back unchanged in
            // the listing.
            Assert.Equal(0, RunWithOutput(dir, "prefs", "set", "Sound_buttonSE", "text", "決定 \"two\"").Code);
            Assert.Equal(0, RunWithOutput(dir, "prefs", "set", "Sound_Volume_SE", "float", "0.25").Code);
            // "x" is not an int, so the command must refuse it with exit code 2.
            Assert.Equal(2, RunWithOutput(dir, "prefs", "set", "DebugAds_Ads", "int", "x").Code);
            var (code, listing, _) = RunWithOutput(dir, "prefs");
            Assert.Equal(0, code);
            var lines = listing.TrimEnd('\n').Split('\n');
            // Only the part before the first tab is the sort key, compared by character code so
            // the order does not depend on the machine's culture.
            Assert.Equal(lines.OrderBy(l => l.Split('\t')[0], StringComparer.Ordinal), lines);
            Assert.Contains("Language_userLanguage\tint\t0", lines); // resolved from --lang ja and stored
            Assert.Contains("Sound_buttonSE\ttext\t決定 \"two\"", lines);
            Assert.Contains("Sound_Volume_SE\tfloat\t0.25", lines);
            // No command above sets this key, so the row shows that the headless run stored the
            // default settings.
            Assert.Contains(lines, l => l.StartsWith("JSON_JSONData_DirectionData\ttext\t{\"DirectionSetting\":[{\"SceneType\":6,", StringComparison.Ordinal));

            Assert.Equal(0, RunWithOutput(dir, "prefs", "delete", "Sound_buttonSE").Code);
            Assert.DoesNotContain("Sound_buttonSE", RunWithOutput(dir, "prefs").Out);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void WindowShowsTheTitle_AndEveryTitleButtonLeadsAwayAndBack()
    {
        // Fails rather than skips, so a run without a display cannot pass unnoticed.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the desktop tests under xvfb-run (./test.sh does).");
        var dir = Directory.CreateTempSubdirectory("lots-smoke-").FullName;
        try
        {
            var shot = Path.Combine(dir, "title.png");
            var script = Path.Combine(dir, "walk.txt");
            File.WriteAllText(script, $"""
                until **/buttonTemplate
                wait 0.5
                shot {shot}
                tap **/buttonTemplate
                until **/buttonBack
                tap **/buttonBack
                until **/buttonCreateNew
                tap **/buttonCreateNew
                until **/buttonBack
                # the editor goes back to the template list, and the list to the title
                tap **/buttonBack
                wait 0.5
                tap **/buttonBack
                until **/buttonMenu
                tap **/buttonMenu
                until **/buttonBack
                tap **/buttonBack
                until **/buttonTemplate
                """);
            var (code, err) = Run(dir, "--lang", "en", "--script", script);
            Assert.True(code == 0, $"exit {code}: {err}");
            // The picture is taken before the first tap, so it shows the title.
            AssertNotBlank(shot);
        }
        finally { Directory.Delete(dir, true); }
    }

    private static void AssertNotBlank(string png)
    {
        Assert.True(File.Exists(png), "no screenshot written");
        using var stream = File.OpenRead(png);
        var img = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        var colours = new HashSet<int>();
        // Looks at every 97th pixel, four bytes each. An image of 540 by 960 has 518,400 pixels
        // and gives 5,345 samples. Red, green and blue are packed into one int, so 255, 138, 61
        // becomes 0xFF8A3D; alpha is left out.
        for (int i = 0; i < img.Data.Length; i += 4 * 97)
            colours.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        // 21 different colours are the least that pass.
        Assert.True(colours.Count > 20, $"the screenshot looks blank ({colours.Count} colours)");
    }
}
