using System.Runtime.InteropServices;

namespace Lots.Toolkit;

/// <summary>
/// Glyph bitmaps on texture pages, added on first use. Each glyph is rasterised at the whole pixel size it is
/// drawn at and written once into a white page as alpha (a colour glyph as its own RGBA); only its rectangle and the clear border around it
/// (all that filtering ever reads) are marked dirty, so the host uploads just that, from the page's first
/// upload on. Glyphs already placed never move; a full page starts a new one. Each engine draws from its own
/// (<see cref="Of"/>), so engines on other threads never write into it.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Larger text draws this rasterisation scaled up, which keeps pages from filling with a few huge glyphs.</summary>
    public const int MaxPixelSize = 256;

    // Empty pixels around each glyph so that filtering never picks up a neighbour.
    private const int Padding = 1;

    // Room for the glyphs a session meets (text that scales or turns meets each glyph at many sizes), so
    // the table does not regrow, tens of kilobytes at a time, in the middle of an animation.
    private const int ExpectedGlyphs = 4096;

    private readonly Dictionary<GlyphKey, AtlasGlyph> _glyphs = new(ExpectedGlyphs);
    private readonly List<Texture2D> _pages = new();
    private readonly List<ShelfPacker> _packers = new();
    private byte[] _scratch = new byte[64 * 64];
    private readonly object _spareGate = new();
    private Texture2D? _spare;

    // A page made ahead, on any thread, for the first atlas of the default size to open.
    private const int DefaultPageSize = 1024;
    private static readonly Lock PreparedGate = new();
    private static Texture2D? _prepared;

    /// <summary>The atlas every <see cref="Text"/> of <paramref name="engine"/> draws from.</summary>
    public static GlyphAtlas Of(Engine engine) => engine.Service<GlyphAtlas>();

    /// <summary>
    /// Makes, on the calling thread, the page the next atlas of the default size opens first, so that opening it
    /// costs the drawing thread nothing (start-up makes it while the window opens).
    /// </summary>
    public static void PrepareFirstPage()
    {
        lock (PreparedGate) _prepared ??= MakePage(DefaultPageSize, 0);
    }

    public GlyphAtlas() : this(DefaultPageSize) { }

    public int PageSize { get; }
    public IReadOnlyList<Texture2D> Pages => _pages;
    public int GlyphCount => _glyphs.Count;

    // A page of 1024 holds hundreds of glyphs at the sizes drawn, and costs the GPU a quarter of what a page of
    // 2048 costs to set up when the first text of the app is drawn.
    public GlyphAtlas(int pageSize)
    {
        PageSize = pageSize;
    }

    /// <summary>The rasterisation size for a glyph drawn <paramref name="drawnPixels"/> pixels to the em; 0 when too small to draw.</summary>
    public static int PixelSizeFor(float drawnPixels)
    {
        if (!(drawnPixels >= 0.5f)) return 0;
        return Math.Min(MaxPixelSize, (int)MathF.Round(drawnPixels));
    }

    /// <summary>The glyph at a pixel size (1..<see cref="MaxPixelSize"/>), rasterised now if it is new.</summary>
    public AtlasGlyph Get(Font font, int glyph, int pixelSize)
    {
        var key = new GlyphKey(font.Id, glyph, pixelSize);
        if (_glyphs.TryGetValue(key, out var found)) return found;
        var added = Add(font, glyph, pixelSize);
        _glyphs.Add(key, added);
        return added;
    }

    public bool Contains(Font font, int glyph, int pixelSize) => _glyphs.ContainsKey(new GlyphKey(font.Id, glyph, pixelSize));

    private AtlasGlyph Add(Font font, int glyph, int pixelSize)
    {
        var (x0, y0, w, h) = font.BitmapBox(glyph, pixelSize);
        if (w <= 0 || h <= 0) return new AtlasGlyph(null, 0, 0, 0, 0, x0, y0);
        if (!TryPlace(w + 2 * Padding, h + 2 * Padding, out var pageIndex, out var px, out var py))
            return new AtlasGlyph(null, 0, 0, 0, 0, x0, y0);
        px += Padding;
        py += Padding;

        var page = _pages[pageIndex];
        if (font.HasColor) DrawColor(font, glyph, pixelSize, page, px, py, w, h);
        else DrawCoverage(font, glyph, pixelSize, page, px, py, w, h);
        page.MarkDirty(px - Padding, py - Padding, w + 2 * Padding, h + 2 * Padding);
        return new AtlasGlyph(page, px, py, w, h, x0, y0, font.HasColor);
    }

    // Coverage into the alpha of the white page.
    private void DrawCoverage(Font font, int glyph, int pixelSize, Texture2D page, int px, int py, int w, int h)
    {
        var coverage = Scratch(w * h);
        font.Rasterize(glyph, pixelSize, coverage, w, h, w);
        var pixels = page.Pixels;
        for (int row = 0; row < h; row++)
        {
            int src = row * w;
            int dst = ((py + row) * page.Width + px) * 4 + 3;
            for (int col = 0; col < w; col++, dst += 4) pixels[dst] = coverage[src + col];
        }
    }

    // A picture, row by row, as it is.
    private void DrawColor(Font font, int glyph, int pixelSize, Texture2D page, int px, int py, int w, int h)
    {
        var rgba = Scratch(w * h * 4);
        font.RasterizeColor(glyph, pixelSize, rgba, w, h);
        for (int row = 0; row < h; row++)
            rgba.Slice(row * w * 4, w * 4).CopyTo(page.Pixels.AsSpan(((py + row) * page.Width + px) * 4));
    }

    private Span<byte> Scratch(int length)
    {
        if (_scratch.Length < length) _scratch = new byte[Math.Max(length, _scratch.Length * 2)];
        var span = _scratch.AsSpan(0, length);
        span.Clear();
        return span;
    }

    // Tries the newest page first (older ones are full or nearly so), then opens a new page.
    private bool TryPlace(int w, int h, out int page, out int x, out int y)
    {
        x = y = 0;
        page = _pages.Count - 1;
        if (page >= 0 && _packers[page].TryPack(w, h, out x, out y)) return true;
        if (w > PageSize || h > PageSize) return false;
        _pages.Add(TakeSpare() ?? NewPage(_pages.Count));
        _packers.Add(new ShelfPacker(PageSize, PageSize));
        page = _pages.Count - 1;
        return _packers[page].TryPack(w, h, out x, out y);
    }

    /// <summary>
    /// Makes, on the calling thread, the page that the atlas will open next, so that opening it costs the drawing
    /// thread nothing (start-up makes the first page while the window opens).
    /// </summary>
    public void PreparePage()
    {
        lock (_spareGate) _spare ??= NewPage(0);
    }

    private Texture2D? TakeSpare()
    {
        Texture2D? spare;
        lock (_spareGate) (spare, _spare) = (_spare, null);
        if (spare is null && PageSize == DefaultPageSize)
            lock (PreparedGate) (spare, _prepared) = (_prepared, null);
        if (spare is not null) spare.Name = PageName(_pages.Count);
        return spare;
    }

    private static string PageName(int index) => $"glyph-atlas-{index}";

    private Texture2D NewPage(int index) => MakePage(PageSize, index);

    private static Texture2D MakePage(int pageSize, int index)
    {
        // White everywhere with zero alpha, so filtered edges fade to transparent white, not to a dark fringe.
        // The fill writes every byte, so the array need not be cleared first.
        var pixels = GC.AllocateUninitializedArray<byte>(pageSize * pageSize * 4);
        MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u);
        return new Texture2D(pageSize, pageSize, pixels, PageName(index)) { DrawnOnlyWhereMarked = true };
    }
}
