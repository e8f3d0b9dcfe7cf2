using System.Text;

namespace Lots.Toolkit;

/// <summary>
/// The folder where files meant for the user to open are written, and the writing of such a file, which never
/// replaces or changes one that exists. One per engine (<see cref="Engine.Service{T}"/>); a test gives its engine
/// a folder of its own.
/// </summary>
public sealed class UserFolders
{
    private const int MostNames = 1000;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The user's documents folder, <see cref="DefaultDocuments"/>.</summary>
    public UserFolders() : this(DefaultDocuments()) { }

    public UserFolders(string documents) => Documents = documents;

    public string Documents { get; }

    /// <summary>
    /// The platform's documents folder: on Linux the one the XDG user dirs name (the environment's
    /// XDG_DOCUMENTS_DIR, else user-dirs.dirs, which .NET reads), else ~/Documents; Windows' Documents known
    /// folder; ~/Documents on macOS; whether it exists yet or not (a write makes it). Empty when no absolute
    /// folder can be named (no home folder): nothing is then written anywhere, rather than into the current folder.
    /// </summary>
    public static string DefaultDocuments()
    {
        var configured = DeviceInfo.Platform == DesktopPlatform.Linux ? Environment.GetEnvironmentVariable("XDG_DOCUMENTS_DIR") : null;
        if (!string.IsNullOrEmpty(configured) && Path.IsPathRooted(configured)) return configured;
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathRooted(documents) ? documents : "";
    }

    /// <summary>
    /// Writes <paramref name="text"/> as UTF-8 to a new file in <see cref="Documents"/> named <paramref name="name"/>
    /// and <paramref name="extension"/>, or "name (2)", "name (3)" ... when that name is taken, readable by the user
    /// alone, and makes it durable. A file begun and not finished is removed. Gives the path written; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when no file could be written.
    /// </summary>
    public string WriteNewFile(string name, string extension, string text)
    {
        if (!Path.IsPathRooted(Documents)) throw new IOException("there is no documents folder to write to");
        Directory.CreateDirectory(Documents);
        var bytes = Utf8.GetBytes(text);
        for (int n = 1; n <= MostNames; n++)
        {
            var path = Path.Combine(Documents, n == 1 ? name + extension : $"{name} ({n}){extension}");
            FileStream stream;
            try
            {
                stream = new FileStream(path, NewFileOptions());
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }
            try
            {
                using (stream)
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
            }
            catch (IOException)
            {
                File.Delete(path);
                throw;
            }
            return path;
        }
        throw new IOException($"{MostNames} files named {name} are already in {Documents}");
    }

    private static FileStreamOptions NewFileOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = DataFolder.PrivateFileMode;
        return options;
    }
}
