namespace Lots.App.Tests.Packaging;

/// <summary>
/// A test that makes and tries a Linux package: skipped, saying why, where Debian's package tools or a virtual
/// display are missing (a machine that is not Debian's kind cannot make the .deb).
/// </summary>
public sealed class PackagingFactAttribute : FactAttribute
{
    public PackagingFactAttribute()
    {
        var missing = new[] { "dpkg-deb", "dpkg", "xvfb-run", "strip" }.Where(p => !OnPath(p)).ToList();
        if (missing.Count > 0) Skip = $"packaging needs {string.Join(", ", missing)}, which this machine lacks";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));
}
