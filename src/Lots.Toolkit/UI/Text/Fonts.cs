namespace Lots.Toolkit;

/// <summary>
/// The app's two faces, read once from the "Fonts" folder of <see cref="Resources.ContentRoot"/>, and the
/// faces they fall back to (<see cref="Fallback"/>), opened when a text first needs one.
/// A missing file gives null (text then draws nothing; a missing fallback face is skipped); pointing the content
/// root elsewhere reads that folder's fonts. Safe to ask from any thread, so start-up can open the faces while
/// the window opens.
/// </summary>
public static class Fonts
{
    public const string RegularFile = "NotoSansCJKjp-Regular.otf";
    public const string BoldFile = "NotoSansCJKjp-Bold.otf";
    public const string EmojiFile = "NotoColorEmoji.ttf";

    /// <summary>
    /// What the CJK faces lack, in the order tried: Arabic, Hebrew, Thai, Devanagari, then symbols (arrows,
    /// technical, chess, Braille...). A family without a bold face lends its regular one to bold text.
    /// </summary>
    private static readonly (string Regular, string? Bold)[] FallbackFiles =
    [
        ("NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf"),
        ("NotoSansHebrew-Regular.ttf", "NotoSansHebrew-Bold.ttf"),
        ("NotoSansThai-Regular.ttf", "NotoSansThai-Bold.ttf"),
        ("NotoSansDevanagari-Regular.ttf", "NotoSansDevanagari-Bold.ttf"),
        ("NotoSansSymbols-Regular.ttf", "NotoSansSymbols-Bold.ttf"),
        ("NotoSansSymbols2-Regular.ttf", null),
    ];

    private static readonly Dictionary<string, Font?> Loaded = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static volatile string? _root;
    private static Font? _regular;
    private static Font? _bold;
    private static FontFallback? _fallback;

    public static Font? Regular
    {
        get { Refresh(); return _regular; }
    }

    public static Font? Bold
    {
        get { Refresh(); return _bold; }
    }

    public static Font? Get(bool bold) => bold ? Bold : Regular;

    /// <summary>The faces of the same folder that text falls back to.</summary>
    public static FontFallback? Fallback
    {
        get { Refresh(); return _fallback; }
    }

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
            var folder = Path.Combine(root, "Fonts");
            _fallback = new FontFallback(() => OpenFallback(folder));
            _root = root;
        }
    }

    private static FontFallback OpenFallback(string folder)
    {
        lock (Gate)
        {
            var regular = new List<Font>();
            var bold = new List<Font>();
            foreach (var (regularFile, boldFile) in FallbackFiles)
            {
                var face = Load(Path.Combine(folder, regularFile));
                if (face is null) continue;
                regular.Add(face);
                bold.Add((boldFile is null ? null : Load(Path.Combine(folder, boldFile))) ?? face);
            }
            return new FontFallback(Load(Path.Combine(folder, EmojiFile)), regular, bold);
        }
    }

    // Under Gate.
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
