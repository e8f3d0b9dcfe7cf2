using Lots.Toolkit;

namespace Lots.App;

/// <summary>Files the app writes for the user: in the app's own folder inside the user's documents, never over one that exists.</summary>
public static class UserFiles
{
    /// <summary>The folder exports go to: the documents folder's "Lots".</summary>
    public static string Folder(UserFolders folders) => Path.Combine(folders.Documents, AppIdentity.Name);

    /// <summary>A written file's path as a message shows it: the folder on one line, the file's name on the next, so a long path breaks where it reads best.</summary>
    public static string Shown(string path) =>
        Path.GetDirectoryName(path) is { Length: > 0 } folder ? folder + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(path) : path;

    /// <summary>
    /// Writes a new file "name.extension" (or "name (2).extension" ...) in <see cref="Folder"/>, making the folder
    /// when missing; gives its path. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static string Write(UserFolders folders, string name, string extension, string text) =>
        new UserFolders(Folder(folders)).WriteNewFile(name, extension, text);
}
