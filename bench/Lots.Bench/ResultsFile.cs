/*
 * Saves each group's figures, with the time, machine and runtime they came from, in a file named
 * after the group, found by walking up from the current directory.
 */
using System.Text.Json;

namespace Lots.Bench;

/// <summary>Writes a run's figures as JSON under bench/results/ of the repository.</summary>
public static class ResultsFile
{
    public static string Write(string group, IReadOnlyList<Figure> figures)
    {
        string folder = Path.Combine(RepositoryRoot(), "bench", "results");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, group + ".json");
        var document = new
        {
            measured = DateTime.UtcNow.ToString("u"),
            machine = Environment.MachineName,
            processors = Environment.ProcessorCount,
            runtime = Environment.Version.ToString(),
            figures,
        };
        // Replaces the group's earlier results. The serializer's default options reject NaN and
        // infinity, so such a figure throws before the file is touched.
        File.WriteAllText(path, JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true }) + "\n");
        return path;
    }

    public static string RepositoryRoot()
    {
        // Tests the current folder first, then each parent; the nearest match wins, and Parent is
        // null past the root.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lots.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Run from inside the repository (no Lots.slnx found above the current folder).");
    }
}
