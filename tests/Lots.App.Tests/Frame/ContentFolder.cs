/*
 * Redirects the static Resources.ContentRoot to a new, uniquely named temp folder; Dispose puts
 * the previous root back and deletes the folder.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

/// <summary>A temporary content folder that resources load from while it is in use.</summary>
public sealed class ContentFolder : IDisposable
{
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body changes the root.
    /// </summary>
    private readonly string _previousRoot = Resources.ContentRoot;

    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "lots-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Resources.ContentRoot = Root;
        // Otherwise resources cached from the previous root could still be served.
        Resources.ClearCache();
    }

    public string Root { get; }

    public void Write(string relativePath, string text) => File.WriteAllText(Prepare(relativePath), text);

    public void Write(string relativePath, byte[] bytes) => File.WriteAllBytes(Prepare(relativePath), bytes);

    private string Prepare(string relativePath)
    {
        var file = Path.Combine(Root, relativePath);
        // Writing a file does not create its missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    public void Dispose()
    {
        Resources.ContentRoot = _previousRoot;
        Resources.ClearCache();
        Directory.Delete(Root, recursive: true);
    }
}
