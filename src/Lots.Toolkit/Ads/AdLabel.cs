namespace Lots.Toolkit;

/// <summary>
/// A line or paragraph of a house ad in the app's fonts, through the shared glyph atlas. It shrinks to fit
/// its rectangle (down to 60 % of <see cref="FontSize"/>), since the words change with the language.
/// The layout is rebuilt only when the words, the size or the rectangle change.
/// </summary>
public sealed class AdLabel : AdGraphic
{
    private readonly TextLayout _layout = new();
    private string? _laidText;
    private TextSettings _laidSettings;
    private Rect _laidRect;

    public AdLabel() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>The layout as it is drawn.</summary>
    public TextLayout Layout
    {
        get
        {
            var settings = new TextSettings(Fonts.Regular, Fonts.Bold, FontSize, Bold, Alignment,
                BestFit: true, BestFitMinSize: (int)(FontSize * 0.6f), BestFitMaxSize: (int)FontSize, Fallback: Fonts.Fallback);
            var rect = Node.Rect;
            if (!string.Equals(Value, _laidText, StringComparison.Ordinal) || settings != _laidSettings || rect != _laidRect)
            {
                _layout.Build(Value, settings, rect);
                _laidText = Value;
                _laidSettings = settings;
                _laidRect = rect;
            }
            return _layout;
        }
    }

    internal override void Paint(in DrawContext context)
    {
        var glyphs = Layout.Glyphs;
        if (glyphs.Length > 0) GlyphQuads.Emit(context, glyphs, GlyphAtlas.Of(Engine), Color);
    }
}
