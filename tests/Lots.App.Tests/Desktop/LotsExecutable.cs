using System.Diagnostics;

namespace Lots.App.Tests.Desktop;

/// <summary>The built executable, run as a user runs it, with its exit code and both outputs.</summary>
internal static class LotsExecutable
{
    /// <summary>The repository root, from the test assembly or from this source file when the build put its output elsewhere.</summary>
    public static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string source = "")
    {
        foreach (var start in new[] { System.AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "" })
        {
            var dir = new DirectoryInfo(start);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lots.slnx"))) dir = dir.Parent;
            if (dir is not null) return dir.FullName;
        }
        throw new InvalidOperationException("repository root not found");
    }

    internal static string Dll()
    {
        var root = RepoRoot();
        foreach (var config in new[] { "Release", "Debug" })
        {
            var dll = Path.Combine(root, "src", "Lots", "bin", config, "net10.0", "Lots.dll");
            if (File.Exists(dll)) return dll;
        }
        throw new InvalidOperationException("build src/Lots first (./test.sh does)");
    }

    /// <summary>How the executable is started with the arguments and --data-dir (none when null); with standard input to write when asked.</summary>
    public static ProcessStartInfo StartInfo(string? dataDir, string[] args, bool input = false)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true, RedirectStandardOutput = true, RedirectStandardInput = input, UseShellExecute = false,
        };
        psi.ArgumentList.Add(Dll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (dataDir is null) return psi;
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        return psi;
    }

    /// <summary>Runs the executable with the arguments and --data-dir, and waits for it to end (two minutes at most).</summary>
    public static (int Code, string Out, string Err) Run(string dataDir, params string[] args) => Run(dataDir, null, args);

    /// <summary>As <see cref="Run(string, string[])"/>, with <paramref name="input"/> (when given) as its whole standard input.</summary>
    public static (int Code, string Out, string Err) Run(string dataDir, byte[]? input, params string[] args) =>
        RunProcess(StartInfo(dataDir, args, input is not null), input);

    /// <summary>
    /// Runs the executable with the arguments and no --data-dir, with the environment variables given set (or
    /// removed, when null), and waits for it to end.
    /// </summary>
    public static (int Code, string Out, string Err) RunWithEnvironment(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var psi = StartInfo(null, args);
        foreach (var (name, value) in environment)
        {
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        return RunProcess(psi, null);
    }

    private static (int Code, string Out, string Err) RunProcess(ProcessStartInfo psi, byte[]? input)
    {
        using var p = Process.Start(psi)!;
        if (input is not null)
        {
            p.StandardInput.BaseStream.Write(input);
            p.StandardInput.Close();
        }
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); return (-1, "", "timed out"); }
        return (p.ExitCode, output.Result, err.Result);
    }
}
