namespace Lots.ContentGen;

/// <summary>
/// Where generators put their files: paths are relative to the app's Content folder. In check mode
/// nothing is written; every file is compared with the one on disk and differences are collected.
/// </summary>
public sealed class ContentWriter
{
    private readonly List<string> _differences = new();
    private readonly List<string> _written = new();

    public ContentWriter(string contentRoot, bool check)
    {
        ContentRoot = contentRoot;
        Check = check;
    }

    public string ContentRoot { get; }
    public bool Check { get; }
    public IReadOnlyList<string> Differences => _differences;
    public IReadOnlyList<string> Written => _written;

    /// <summary>Writes (or, in check mode, compares) one file; the relative path uses "/".</summary>
    public void Write(string relativePath, ReadOnlySpan<byte> bytes)
    {
        var full = Path.Combine(ContentRoot, relativePath.Replace('/', Path.DirectorySeparatorChar));
        _written.Add(relativePath);
        if (Check)
        {
            if (!File.Exists(full)) _differences.Add($"missing: {relativePath}");
            else if (!File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)) _differences.Add($"differs: {relativePath}");
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes.ToArray());
    }
}
