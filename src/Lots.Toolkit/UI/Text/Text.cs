using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A string drawn in the node's rectangle with the app's fonts and the faces they fall back to, through the
/// engine's glyph atlas.
/// The layout is kept until the string, the rectangle or a setting changes, so drawing an unchanged text
/// only looks its glyphs up.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private readonly CachedLayout _shown = new();
    private CachedLayout? _unwrapped;
    private CachedLayout? _unbounded;

    /// <summary>The shown string (tags included when <see cref="RichText"/> is on).</summary>
    public string Value { get => _value; set => _value = value ?? ""; }

    /// <summary>Font size in design units (the em height).</summary>
    public float FontSize { get; set; } = 32f;
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether &lt;b&gt;, &lt;color&gt; and &lt;size&gt; tags style the text (else they are shown).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Draw at the largest whole size from <see cref="BestFitMinSize"/> to <see cref="BestFitMaxSize"/> that fits the rectangle.</summary>
    public bool BestFit { get; set; }
    public int BestFitMinSize { get; set; } = 10;
    public int BestFitMaxSize { get; set; } = 40;

    /// <summary>
    /// For a line that does not wrap: when even <see cref="BestFitMinSize"/> leaves it wider than the rectangle, it is
    /// cut between whole characters and ends in "…" rather than running out (a title that must stay legible).
    /// </summary>
    public bool Ellipsis { get; set; }

    private const string EllipsisMark = "…";
    private (string Value, float Width, int Size, bool Bold) _cutFor;
    private string _cut = "";

    /// <summary>The layout in the node's rectangle as it is drawn.</summary>
    public TextLayout Layout => LayoutIn(Node.Rect);

    private TextLayout LayoutIn(Rect rect) => _shown.Get(ShownIn(rect), Settings(HorizontalOverflow, VerticalOverflow, BestFit), rect);

    /// <summary>The string as drawn in the node's rectangle: the value, or with <see cref="Ellipsis"/> its shortened form.</summary>
    public string Shown => ShownIn(Node.Rect);

    // The value, or its longest start that fits with "…" at the least size.
    private string ShownIn(Rect rect)
    {
        if (!Ellipsis || _value.Length == 0) return _value;
        int size = BestFit ? BestFitMinSize : (int)FontSize;
        var key = (_value, rect.Width, size, Bold);
        if (key == _cutFor) return _cut;
        _cutFor = key;
        if (WidthAt(_value, size) <= rect.Width) return _cut = _value;
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(_value);
        int low = 0, high = starts.Length - 1; // the count of whole characters kept
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (WidthAt(string.Concat(_value.AsSpan(0, starts[mid]).TrimEnd(), EllipsisMark), size) <= rect.Width) low = mid;
            else high = mid - 1;
        }
        return _cut = string.Concat(_value.AsSpan(0, low == 0 ? 0 : starts[low]).TrimEnd(), EllipsisMark);
    }

    private TextLayout? _measure;

    private float WidthAt(string text, int size)
    {
        var layout = _measure ??= new TextLayout();
        layout.Build(text, Settings(HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, false) with { FontSize = size }, default);
        return layout.Width;
    }

    /// <summary>Width of the text on unwrapped lines.</summary>
    public float PreferredWidth =>
        (_unwrapped ??= new CachedLayout())
        .Get(_value, Settings(HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, false), default).Width;

    /// <summary>Height of every line, wrapped (when wrapping) at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var rect = Node.Rect;
            return (_unbounded ??= new CachedLayout())
                .Get(_value, Settings(HorizontalOverflow, VerticalWrapMode.Overflow, false), new Rect(0, 0, rect.Width, 0)).Height;
        }
    }

    private TextSettings Settings(HorizontalWrapMode horizontal, VerticalWrapMode vertical, bool bestFit) =>
        new(Fonts.Regular, Fonts.Bold, FontSize, Bold, Alignment, horizontal, vertical, LineSpacing, RichText,
            bestFit, BestFitMinSize, BestFitMaxSize, Fonts.Fallback);

    /// <summary>The rectangle and the glyphs laid out in it, which overflow may take beyond it.</summary>
    protected internal override Rect DrawnBounds(Rect rect)
    {
        var layout = LayoutIn(rect);
        if (layout.Glyphs.Length == 0) return rect;
        var ink = layout.InkBounds;
        return Rect.MinMax(Vector2.Min(rect.Min, ink.Min), Vector2.Max(rect.Max, ink.Max));
    }

    protected internal override void Populate(in DrawContext context)
    {
        var layout = LayoutIn(context.Rect);
        if (layout.Glyphs.Length == 0) return;
        var tint = Color;
        tint.A *= context.Alpha;
        GlyphQuads.Emit(context, layout, GlyphAtlas.Of(Engine), tint);
    }

    /// <summary>A layout with the inputs it was made from, rebuilt only when one of them changes.</summary>
    private sealed class CachedLayout
    {
        private readonly TextLayout _layout = new();
        private string? _text;
        private TextSettings _settings;
        private Rect _rect;

        public TextLayout Get(string text, in TextSettings settings, Rect rect)
        {
            if (!string.Equals(text, _text, StringComparison.Ordinal) || settings != _settings || rect != _rect)
            {
                _layout.Build(text, settings, rect);
                _text = text;
                _settings = settings;
                _rect = rect;
            }
            return _layout;
        }
    }
}
