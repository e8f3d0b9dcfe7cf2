using System.Diagnostics;
using System.Text.RegularExpressions;
using Lots.App.Tests.Desktop;
using StbImageSharp;

namespace Lots.App.Tests.Packaging;

/// <summary>
/// The short form of tools/package/try.sh: the linux-x64 .deb and .tar.gz made (self-contained and trimmed), the
/// .deb installed into a throwaway root and started to the title, the .tar.gz's app run through making a template
/// and drawing it, installing nothing (lintian runs where it is installed). The long form, every package with
/// Wine and lintian installed when missing, is `tools/package/try.sh all`.
/// </summary>
public sealed partial class LinuxPackagesTests : IDisposable
{
    private static readonly string Root = LotsExecutable.RepoRoot();
    private readonly string _shots = Directory.CreateTempSubdirectory("lots-package-shots-").FullName;

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    [PackagingFact]
    public void TheInstalledDebStartsToTheTitle_TheUnpackedTarballDrawsATemplate_AndTheDebDeclaresTheWindowsLibraries()
    {
        var (code, output, errors) = Run("bash", Path.Combine(Root, "tools", "package", "try.sh"), "linux-x64", "--no-install", "--shots", _shots);

        Assert.True(code == 0, $"exit {code}:\n{errors}");
        Assert.EndsWith("packages tried: 2 passed, 0 failed, 0 skipped", output.TrimEnd());
        foreach (var shot in new[] { "deb-linux-x64-title.png", "tar-linux-x64-title.png", "tar-linux-x64-drawn.png" }) AssertShowsAWindowOfTheApp(Path.Combine(_shots, shot));

        // Every library the window needs, as tools/ensure-deps.sh installs them for a clone, is a dependency.
        var deb = Assert.Single(Directory.GetFiles(Path.Combine(Root, "dist"), "lots_*_amd64.deb"));
        var depends = Run("dpkg-deb", "-f", deb, "Depends").Out.Split(',', '|').Select(d => d.Trim()).ToHashSet();
        var windowLibraries = NeededPackage().Matches(File.ReadAllText(Path.Combine(Root, "tools", "ensure-deps.sh")))
            .Select(m => m.Groups[1].Value).Where(p => p.StartsWith("lib", StringComparison.Ordinal)).ToList();
        Assert.Contains("libgl1", windowLibraries);
        Assert.All(windowLibraries, library => Assert.Contains(library, depends));
    }

    // The app's window at its first size, showing a picture (not a window left blank).
    private static void AssertShowsAWindowOfTheApp(string png)
    {
        Assert.True(File.Exists(png), $"no screenshot {png}");
        using var stream = File.OpenRead(png);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((450, 800), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (int i = 0; i < image.Data.Length; i += 4 * 97) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 20, $"{png} looks blank ({colours.Count} colours)");
    }

    private static (int Code, string Out, string Err) Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(10))) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result);
    }

    [GeneratedRegex(@"need\+=\(([\w.+-]+)\)")]
    private static partial Regex NeededPackage();
}
