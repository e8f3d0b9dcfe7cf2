namespace Lots.Bench;

/// <summary>
/// This bench built apart with ReadyToRun, compiled ahead of time with the app's runtime settings as the app is,
/// so that what its processes measure is what the app pays (a bench compiled at run time would run much of the
/// runtime's own code unoptimised where the app does not).
/// </summary>
public static class Precompiled
{
    /// <summary>Builds it (its output folder is "release_RID") and gives the path of its assembly.</summary>
    public static string Build()
    {
        string artifacts = Path.Combine(Path.GetTempPath(), "lots-bench-precompiled");
        string project = Path.Combine(ResultsFile.RepositoryRoot(), "bench", "Lots.Bench");
        Processes.Run("dotnet", "build", project, "-c", "Release", "--nologo", "-v", "q", "-p:ReadyToRun=true", "--artifacts-path", artifacts);
        return Processes.Output(artifacts, "Lots.Bench");
    }
}
