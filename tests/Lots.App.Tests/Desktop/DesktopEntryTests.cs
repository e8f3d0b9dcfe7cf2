/*
 * Installs the desktop entry, launcher and icons with the shell script, checks them, and
 * uninstalls them again. Run points the XDG data and bin folders of each child process into a
 * temporary home, so the script, the validator and the launcher share one set of folders and the
 * tester's own are not used.
 */
using System.Diagnostics;

namespace Lots.App.Tests.Desktop;

/// <summary>`./run.sh install-desktop` (tools/desktop-entry.sh on the built app) in a user's XDG folders, and its removal.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("lots-desktop-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private (int Code, string Out, string Err) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "share");
        start.Environment["XDG_BIN_HOME"] = Path.Combine(_home, "bin");
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read here; reading them in turn
        // could hang once the child fills the pipe nobody is emptying.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error);
    }

    [Fact]
    public void TheEntryIsValidItsLauncherStartsTheBuiltAppAndUninstallTakesEverythingAway()
    {
        var script = Path.Combine(LotsExecutable.RepoRoot(), "tools", "desktop-entry.sh");
        var installed = Run("bash", script, "install", LotsExecutable.Dll());
        Assert.True(installed.Code == 0, installed.Err);

        var entry = Path.Combine(_home, "share", "applications", "lots.desktop");
        var launcher = Path.Combine(_home, "bin", "lots");
        // One fixed-size bitmap and one scalable drawing, both looked up by the name in the
        // entry's Icon line.
        var icons = new[] { "256x256/apps/lots.png", "scalable/apps/lots.svg" }.Select(i => Path.Combine(_home, "share", "icons", "hicolor", i)).ToArray();
        Assert.All(icons, i => Assert.True(File.Exists(i), i));
        var lines = File.ReadAllLines(entry);
        Assert.Contains("Name=Lots", lines);
        Assert.Contains("Icon=lots", lines);
        Assert.Contains($"Exec={launcher}", lines);
        Assert.Contains("Comment[ja]=7つの演出でくじ引き", lines);
        var check = Run("desktop-file-validate", entry);
        // Printed output fails the test even with exit code 0, so remarks that are not errors
        // count as well.
        Assert.True(check.Code == 0 && check.Out.Length == 0, check.Out + check.Err);

        // The launcher starts the build it was installed from.
        var help = Run(launcher, "help");
        Assert.Equal(0, help.Code);
        Assert.Contains("./run.sh import FILE", help.Out);

        // Uninstall gets no path to the build; it has to find what to remove from the same XDG
        // folders.
        Assert.Equal(0, Run("bash", script, "uninstall").Code);
        Assert.False(File.Exists(entry));
        Assert.False(File.Exists(launcher));
        Assert.All(icons, i => Assert.False(File.Exists(i), i));
    }
}
