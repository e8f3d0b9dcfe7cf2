using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lots.App.Tests.Desktop;

/// <summary>
/// The executable running a script while the test does something else: the test waits for the lines the
/// script prints (its `print` steps) to act at the right moment, and at the end for its exit.
/// </summary>
internal sealed class RunningLots : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly Task<string> _errors;

    public RunningLots(string dataDir, string script, params string[] args)
    {
        var scriptFile = Path.Combine(dataDir, "..", Path.GetRandomFileName() + ".script");
        File.WriteAllText(scriptFile, script);
        _process = Process.Start(LotsExecutable.StartInfo(dataDir, [.. args, "--script", scriptFile]))!;
        _errors = _process.StandardError.ReadToEndAsync();
        _ = Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line) _lines.Add(line);
            _lines.CompleteAdding();
        });
    }

    /// <summary>Waits for the script to print <paramref name="line"/>; fails when it ends or a minute passes first.</summary>
    public void WaitFor(string line)
    {
        var seen = new List<string>();
        while (_lines.TryTake(out var next, TimeSpan.FromMinutes(1)))
        {
            if (next == line) return;
            seen.Add(next);
        }
        Assert.Fail($"the app never printed \"{line}\" (printed: {string.Join(" | ", seen)}; stderr: {Ended()})");
    }

    /// <summary>Waits for the exit; the exit code and what went to standard error.</summary>
    public (int Code, string Err) Exit()
    {
        if (!_process.WaitForExit(120_000)) _process.Kill(true);
        _process.WaitForExit();
        return (_process.ExitCode, _errors.Result);
    }

    private string Ended() => _process.HasExited ? _errors.Result : "(still running)";

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(true);
        _process.Dispose();
    }
}
