using System.Reflection;

namespace Lots.ContentGen;

/// <summary>
/// Makes the app's generated content (synthesised sounds, rendered pictures) under src/Lots.App/Content.
///   dotnet run --project tools/Lots.ContentGen -- [--check] [NAME ...]
/// With no NAME every generator runs. --check writes nothing and exits 1 when a file would change.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool check = args.Contains("--check");
        var names = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToHashSet();
        var generators = All().Where(g => names.Count == 0 || names.Contains(g.Name)).ToList();
        if (names.Except(generators.Select(g => g.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"no generator named {unknown}; there are: {string.Join(", ", All().Select(g => g.Name))}");
            return 2;
        }
        var output = new ContentWriter(ContentRoot(), check);
        foreach (var g in generators)
        {
            Console.Error.WriteLine($"{(check ? "checking" : "making")} {g.Name}");
            g.Generate(output);
        }
        foreach (var d in output.Differences) Console.Error.WriteLine(d);
        Console.Error.WriteLine($"{output.Written.Count} files {(check ? "checked" : "written")}, {output.Differences.Count} differ");
        return output.Differences.Count == 0 ? 0 : 1;
    }

    /// <summary>Every generator in this program, in name order.</summary>
    public static IEnumerable<IGenerator> All() =>
        typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IGenerator).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IGenerator)Activator.CreateInstance(t)!)
            .OrderBy(g => g.Name, StringComparer.Ordinal);

    /// <summary>
    /// The app's Content folder, found from where this program was built, else from its source file
    /// (builds with another output folder), else from the current folder.
    /// </summary>
    public static string ContentRoot([System.Runtime.CompilerServices.CallerFilePath] string source = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "", Directory.GetCurrentDirectory() })
        {
            var dir = new DirectoryInfo(start);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lots.slnx"))) dir = dir.Parent;
            if (dir is not null) return Path.Combine(dir.FullName, "src", "Lots.App", "Content");
        }
        throw new DirectoryNotFoundException("the repository (Lots.slnx) was not found");
    }

    /// <summary>The folder of the vector and other sources beside this project.</summary>
    public static string SourceRoot() =>
        Path.Combine(Path.GetDirectoryName(ContentRoot())!, "..", "..", "tools", "Lots.ContentGen");
}
