using System.Runtime.CompilerServices;
using Lots.Toolkit;

// Not "Tests.Text": a namespace of that name would hide the Text component from every other test namespace.
namespace Lots.Toolkit.Tests.Typesetting;

/// <summary>Points the content root at the app's own Content folder, so tests use the fonts the app ships.</summary>
public abstract class RealFontsTest : IDisposable
{
    private readonly string _previousRoot = Toolkit.Resources.ContentRoot;

    public static string AppContent { get; } = FindAppContent();

    protected RealFontsTest()
    {
        Toolkit.Resources.ContentRoot = AppContent;
    }

    public virtual void Dispose()
    {
        Toolkit.Resources.ContentRoot = _previousRoot;
        GC.SuppressFinalize(this);
    }

    protected static Font Regular => Fonts.Regular ?? throw new InvalidOperationException("Regular font missing.");
    protected static Font BoldFont => Fonts.Bold ?? throw new InvalidOperationException("Bold font missing.");

    /// <summary>Settings over the app's fonts.</summary>
    protected static TextSettings Style(float size, TextAnchor alignment = TextAnchor.UpperLeft,
        HorizontalWrapMode horizontal = HorizontalWrapMode.Wrap, VerticalWrapMode vertical = VerticalWrapMode.Overflow,
        float lineSpacing = 1f, bool richText = true) =>
        new(Regular, BoldFont, size, false, alignment, horizontal, vertical, lineSpacing, richText);

    protected static TextLayout Lay(string text, in TextSettings settings, Rect rect)
    {
        var layout = new TextLayout();
        layout.Build(text, settings, rect);
        return layout;
    }

    /// <summary>Width of a string on one line (no wrapping).</summary>
    protected static float Measure(string text, float size) =>
        Lay(text, Style(size, horizontal: HorizontalWrapMode.Overflow), default).Width;

    /// <summary>What each line shows, without its trailing white space.</summary>
    protected static string[] LineTexts(TextLayout layout, string text)
    {
        var lines = new string[layout.Lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var l = layout.Lines[i];
            lines[i] = text[l.SourceStart..l.SourceEnd].TrimEnd(' ', '\n');
        }
        return lines;
    }

    /// <summary>A line height of the app's font at a size.</summary>
    protected static float LineHeight(float size) => Regular.LineHeight * size / Regular.UnitsPerEm;

    // Above the test assembly when it is built inside the repository, else above this source file
    // (builds with a separate artifacts folder).
    private static string FindAppContent([CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) ?? "" })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var content = Path.Combine(dir.FullName, "src", "Lots.App", "Content");
                if (File.Exists(Path.Combine(content, "Fonts", Fonts.RegularFile))) return content;
            }
        }
        throw new DirectoryNotFoundException("The app's Content folder was not found above " + AppContext.BaseDirectory);
    }
}
