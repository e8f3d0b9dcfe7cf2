using System.Diagnostics;

namespace Lots.Toolkit.Tests.Storage;

/// <summary>
/// A real file system of a few hundred KiB (a tmpfs), to fill up or make read-only, mounted for one test.
/// Mounting needs root where the machine allows it; elsewhere the tests that need one are skipped, saying why.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public string Root { get; }

    private readonly string _filler;

    public SmallDisk(int kib)
    {
        Root = Directory.CreateTempSubdirectory("lots-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kib}k,mode=0700", "tmpfs", Root);
        _filler = Path.Combine(Root, "filler");
    }

    /// <summary>Why no small disk can be made here; null when one can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    /// <summary>Writes a file until the disk has no room left.</summary>
    public void Fill()
    {
        using var stream = new FileStream(_filler, FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Gives the room taken by <see cref="Fill"/> back.</summary>
    public void Free() => File.Delete(_filler);

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Root);

    public void Dispose()
    {
        Run("umount", "-l", Root);
        Directory.Delete(Root);
    }

    private static string? Probe()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName != "root") return "mounting a small file system needs root";
        try
        {
            using var disk = new SmallDisk(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"this machine lets no file system be mounted ({e.Message})";
        }
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {error.Trim()}");
    }
}

/// <summary>A fact that needs a <see cref="SmallDisk"/>; skipped, saying why, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyUnavailable is { } why) Skip = why;
    }
}
