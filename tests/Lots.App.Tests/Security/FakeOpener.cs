using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using Lots.Toolkit;

namespace Lots.App.Tests.Security;

/// <summary>
/// A real program in the opener's place: an executable script named like the desktop's opener, put
/// first on PATH, that writes the arguments it was started with, each ended by a NUL, into a named
/// pipe the test reads. So the test sees exactly the argument vector the app's process start made.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class FakeOpener : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("lots-opener-").FullName;
    private readonly string? _path = Environment.GetEnvironmentVariable("PATH");
    private readonly string _pipe;

    public FakeOpener()
    {
        _pipe = Path.Combine(_folder, "arguments");
        if (MakeFifo(_pipe, (int)DataFolder.PrivateFileMode) != 0) throw new IOException("mkfifo failed: " + Marshal.GetLastPInvokeError());
        var script = Path.Combine(_folder, DeviceInfo.Opener);
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\0' \"$@\" > '{_pipe}'\n");
        File.SetUnixFileMode(script, DataFolder.PrivateFolderMode);
        Environment.SetEnvironmentVariable("PATH", _folder + Path.PathSeparator + _path);
    }

    /// <summary>The arguments of the opener's next run.</summary>
    public string[] NextArguments()
    {
        var read = Task.Run(() => File.ReadAllBytes(_pipe));
        if (!read.Wait(Patience))
        {
            using (new FileStream(_pipe, FileMode.Open, FileAccess.Write)) { } // lets the blocked read end
            throw new TimeoutException($"the opener did not run within {Patience.TotalSeconds} s");
        }
        var arguments = Encoding.UTF8.GetString(read.Result).Split('\0');
        return arguments[..^1]; // the text after the last NUL is empty
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", _path);
        Directory.Delete(_folder, recursive: true);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
