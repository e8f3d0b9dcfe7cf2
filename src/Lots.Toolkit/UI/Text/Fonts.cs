namespace Lots.Toolkit;

/// <summary>
/// The app's two faces, read once from the "Fonts" folder of <see cref="Resources.ContentRoot"/>.
/// A missing file gives null (text then draws nothing); pointing the content root elsewhere reads that folder's fonts.
/// Safe to ask from any thread, so start-up can open the faces while the window opens.
/// </summary>
public static class Fonts
{
    public const string RegularFile = "NotoSansCJKjp-Regular.otf";
    public const string BoldFile = "NotoSansCJKjp-Bold.otf";

    private static readonly Dictionary<string, Font?> Loaded = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static volatile string? _root;
    private static Font? _regular;
    private static Font? _bold;

    public static Font? Regular
    {
        get { Refresh(); return _regular; }
    }

    public static Font? Bold
    {
        get { Refresh(); return _bold; }
    }

    public static Font? Get(bool bold) => bold ? Bold : Regular;

    // Checked on every text layout, so the usual case is one reference comparison. The faces are set
    // before the root that says they are current.
    private static void Refresh()
    {
        var root = Resources.ContentRoot;
        if (ReferenceEquals(root, _root)) return;
        lock (Gate)
        {
            if (ReferenceEquals(root, _root)) return;
            _regular = Load(Path.Combine(root, "Fonts", RegularFile));
            _bold = Load(Path.Combine(root, "Fonts", BoldFile));
            _root = root;
        }
    }

    private static Font? Load(string path)
    {
        if (Loaded.TryGetValue(path, out var font)) return font;
        try
        {
            font = File.Exists(path) ? Font.FromFile(path) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            font = null;
        }
        Loaded[path] = font;
        return font;
    }
}
