namespace Lots.App;

/// <summary>Directory housekeeping.</summary>
public static class DirUtils
{
    /// <summary>Creates the directory and returns it; null when it already exists.</summary>
    public static DirectoryInfo? Create(string path_) =>
        Directory.Exists(path_) ? null : Directory.CreateDirectory(path_);

    /// <summary>
    /// Deletes every file in the directory and its subdirectories, leaving the directories. Nothing
    /// happens when the directory does not exist. Linked directories are not entered, so nothing
    /// outside the tree is touched.
    /// </summary>
    public static void DeleteAll(string path_)
    {
        var directory = new DirectoryInfo(path_);
        if (directory.Exists) DeleteFiles(directory);
    }

    private static void DeleteFiles(DirectoryInfo directory)
    {
        foreach (var file in directory.EnumerateFiles())
        {
            // A link is removed as a link; clearing attributes would change its target.
            if (file.LinkTarget is null) file.Attributes = FileAttributes.Normal;
            file.Delete();
        }
        foreach (var sub in directory.EnumerateDirectories())
        {
            if (sub.LinkTarget is null) DeleteFiles(sub);
        }
    }
}
