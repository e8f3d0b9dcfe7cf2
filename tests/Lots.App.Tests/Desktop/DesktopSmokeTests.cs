using System.Diagnostics;
using StbImageSharp;

namespace Lots.App.Tests.Desktop;

/// <summary>Runs the real executable in a window (under Xvfb in ./test.sh) with a script, and looks at its screenshot.</summary>
public class DesktopSmokeTests
{
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lots.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    private static string Executable()
    {
        var root = RepoRoot();
        foreach (var config in new[] { "Release", "Debug" })
        {
            var dll = Path.Combine(root, "src", "Lots", "bin", config, "net10.0", "Lots.dll");
            if (File.Exists(dll)) return dll;
        }
        throw new InvalidOperationException("build src/Lots first (./test.sh does)");
    }

    private static (int Code, string Err) Run(string dataDir, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(Executable());
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); return (-1, "timed out"); }
        return (p.ExitCode, err.Result);
    }

    [Fact]
    public void WindowShowsTheTitle_AndEveryTitleButtonLeadsAwayAndBack()
    {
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
        for (int i = 0; i < img.Data.Length; i += 4 * 97)
            colours.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
        Assert.True(colours.Count > 20, $"the screenshot looks blank ({colours.Count} colours)");
    }
}
