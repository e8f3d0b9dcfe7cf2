using System.Diagnostics;
using System.Globalization;

namespace Lots.StoreCrash;

/// <summary>
/// One running child and what it has reported so far. Only whole lines count: a kill can cut the
/// last line short, and a cut line is not a report.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly Thread _reader;
    private readonly Task<string> _errors;
    private readonly object _gate = new();
    private readonly List<double> _ackSeconds = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _ended;

    public ChildProcess(string folder, int first, int seed)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { typeof(CrashChild).Assembly.Location, "child", folder, Text(first), Text(seed) })
            start.ArgumentList.Add(argument);
        _process = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
        _errors = _process.StandardError.ReadToEndAsync();
        _reader = new Thread(ReadLines) { IsBackground = true };
        _reader.Start();
    }

    /// <summary>Saves the child tried again because the harness held the store's lock.</summary>
    public int LockedTries { get; private set; }

    /// <summary>Seconds from the start to the "ready" line, once it came.</summary>
    public double? ReadySeconds { get; private set; }

    /// <summary>The number of the last save begun, or null when none was.</summary>
    public int? LastBegun { get; private set; }

    /// <summary>The last number reported, or null when none was.</summary>
    public int? LastAcknowledged { get; private set; }

    /// <summary>Seconds from the start of each number's report.</summary>
    public IReadOnlyList<double> AckSeconds
    {
        get
        {
            lock (_gate) return _ackSeconds.ToArray();
        }
    }

    /// <summary>Waits until the condition holds on what was reported, or the child ended, or the time ran out.</summary>
    public bool WaitFor(Func<ChildProcess, bool> condition, TimeSpan timeout)
    {
        var deadline = _clock.Elapsed + timeout;
        lock (_gate)
        {
            while (!condition(this))
            {
                var left = deadline - _clock.Elapsed;
                if (_ended || left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    /// <summary>Spins (no sleep, so the moment is exact) until the child has run this many seconds.</summary>
    public void SpinUntil(double seconds)
    {
        while (_clock.Elapsed.TotalSeconds < seconds) Thread.SpinWait(20);
    }

    public double Seconds => _clock.Elapsed.TotalSeconds;

    /// <summary>Whether the child ended before it was killed.</summary>
    public bool HasExited => _process.HasExited;

    /// <summary>Kills the child with SIGKILL and waits until it and its output have ended.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        _reader.Join();
    }

    /// <summary>What the child wrote to its error output (an exception of its own, say).</summary>
    public string Errors => _errors.Wait(TimeSpan.FromSeconds(10)) ? _errors.Result.Trim() : "";

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private void ReadLines()
    {
        var stream = _process.StandardOutput.BaseStream;
        var line = new List<byte>();
        var buffer = new byte[256];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            for (int i = 0; i < read; i++)
            {
                if (buffer[i] != (byte)'\n')
                {
                    line.Add(buffer[i]);
                    continue;
                }
                Take(System.Text.Encoding.ASCII.GetString(line.ToArray()));
                line.Clear();
            }
        }
        lock (_gate)
        {
            _ended = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Take(string line)
    {
        lock (_gate)
        {
            if (line == CrashChild.Ready) ReadySeconds = Seconds;
            else if (line == CrashChild.Locked) LockedTries++;
            else if (line.StartsWith(CrashChild.Saving, StringComparison.Ordinal)
                     && int.TryParse(line.AsSpan(CrashChild.Saving.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int begun))
                LastBegun = begun;
            else if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                LastAcknowledged = number;
                _ackSeconds.Add(Seconds);
            }
            Monitor.PulseAll(_gate);
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
