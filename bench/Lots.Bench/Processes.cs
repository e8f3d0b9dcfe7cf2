using System.Diagnostics;

namespace Lots.Bench;

/// <summary>Child processes of the bench: builds, and the runs measured from outside.</summary>
public static class Processes
{
    /// <summary>Runs a command to its end and gives its standard output; a failure throws with all it wrote.</summary>
    public static string Run(string command, params string[] args) => Timed(command, args).Output;

    /// <summary>Runs a command to its end: its output and the seconds from its start to its exit.</summary>
    public static (string Output, double Seconds) Timed(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args) info.ArgumentList.Add(arg);
        long start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double seconds = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', args)} exited with {process.ExitCode}:\n{output}{error.Result}");
        return (output, seconds);
    }

    /// <summary>
    /// Runs a command to its end: the seconds from its start until it wrote the line <paramref name="ready"/>
    /// (what it does after, such as closing down, is not counted).
    /// </summary>
    public static double SecondsUntilLine(string ready, string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args) info.ArgumentList.Add(arg);
        long start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        double seconds = double.NaN;
        for (string? line; (line = process.StandardOutput.ReadLine()) is not null;)
            if (double.IsNaN(seconds) && line == ready) seconds = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        process.WaitForExit();
        if (process.ExitCode != 0 || double.IsNaN(seconds))
            throw new InvalidOperationException($"{command} {string.Join(' ', args)} exited with {process.ExitCode} without \"{ready}\":\n{error.Result}");
        return seconds;
    }

    /// <summary>A project's Release output: "release", or "release_RID" for a project built for one runtime.</summary>
    public static string Output(string artifacts, string project) =>
        Directory.GetDirectories(Path.Combine(artifacts, "bin", project), "release*")
            .Select(dir => Path.Combine(dir, project + ".dll"))
            .Single(File.Exists);
}
