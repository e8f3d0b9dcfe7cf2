/*
 * Checks how GlyphAtlas rasterises glyphs on demand and packs them into texture pages. Tests call
 * Get with a font, a glyph index and a pixel size, then compare the returned rectangle with the
 * page's pixels, dirty region and version. AlphaOf takes snapshots, so a test can add more glyphs
 * and show that earlier ones neither moved nor changed. Small page sizes make pages fill quickly,
 * and two tests watch the thread's allocation counter to see where memory is spent.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class GlyphAtlasTests : RealFontsTest
{
    private static int G(int codePoint) => Regular.GlyphIndex(codePoint);

    /// <summary>
    /// Copies the glyph's rectangle out of its page, row by row, into an array indexed by y * Width
    /// + x. The glyph must have a page, so an empty one cannot be passed.
    /// </summary>
    private static byte[] AlphaOf(AtlasGlyph g)
    {
        var alpha = new byte[g.Width * g.Height];
        for (int y = 0; y < g.Height; y++)
            for (int x = 0; x < g.Width; x++)
                alpha[y * g.Width + x] = g.Page!.GetPixel(g.X + x, g.Y + y).A;
        return alpha;
    }

    [Fact]
    public async Task APageMadeAheadOnAnotherThreadIsTheNextPageOpened()
    {
        var atlas = new GlyphAtlas(1024);
        await Task.Run(atlas.PreparePage);
        var made = atlas.Pages.Count;
        // The counter belongs to the current thread, so it is read after the await, which may
        // resume on another thread, and nothing is awaited before the second reading.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var first = atlas.Get(Regular, G('漢'), 32);
        // The 4 MB page was allocated on the other thread, not by this first glyph.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        // A prepared page stays out of Pages until a glyph needs it.
        Assert.Equal(0, made);
        Assert.Single(atlas.Pages);
        Assert.Equal("glyph-atlas-0", first.Page!.Name);
        Assert.True(first.Page.DrawnOnlyWhereMarked);
        // The next page is made when it is needed, as before.
        for (int i = 0; i < 400 && atlas.Pages.Count == 1; i++) atlas.Get(Regular, G((char)('あ' + i % 80)), 32 + i / 80 * 40);
        // The loop above walks 80 kana at 32, 72, 112, 152 and 192 pixels. Its limit of 400 stops
        // it if no second page ever opens, and this index then throws.
        Assert.Equal("glyph-atlas-1", atlas.Pages[1].Name);
    }

    [Fact]
    public void NewGlyphsLeaveExistingOnesAndDirtyOnlyTheirOwnRectangleAndItsClearBorder()
    {
        var atlas = new GlyphAtlas(512);
        var first = atlas.Get(Regular, G('漢'), 32);
        var firstPixels = AlphaOf(first);
        var page = first.Page!;
        // Without this the first glyph's rectangle would still be part of the region compared in
        // the loop.
        page.ClearDirty();
        int version = page.Version;

        foreach (var c in "字あ한ñ") // Typed one by one, as into an input field.
        {
            var added = atlas.Get(Regular, G(c), 32);
            Assert.Same(page, added.Page);
            // One pixel of border on each side: a 20 × 22 glyph at (10, 5) dirties (9, 4, 22, 24).
            Assert.Equal((added.X - 1, added.Y - 1, added.Width + 2, added.Height + 2), page.DirtyRegion);
            Assert.False(new Rect(added.X, added.Y, added.Width, added.Height)
                .Overlaps(new Rect(first.X, first.Y, first.Width, first.Height)));
            page.ClearDirty();
        }

        // Four additions and four ClearDirty calls together raise the version by exactly four.
        Assert.Equal(version + 4, page.Version);
        Assert.Equal(first, atlas.Get(Regular, G('漢'), 32));
        Assert.Equal(firstPixels, AlphaOf(first));
        Assert.Single(atlas.Pages);
        Assert.Equal(5, atlas.GlyphCount);
    }

    [Fact]
    public void GlyphPixelsAreWhiteWithCoverageInAlpha()
    {
        var g = new GlyphAtlas(256).Get(Regular, G('あ'), 24);
        int ink = 0;
        for (int y = 0; y < g.Height; y++)
            for (int x = 0; x < g.Width; x++)
            {
                var p = g.Page!.GetPixel(g.X + x, g.Y + y);
                Assert.Equal((255, 255, 255), (p.R, p.G, p.B));
                // Counts nearly opaque pixels, because a blank glyph would pass the white check
                // alone.
                if (p.A > 200) ink++;
            }
        Assert.True(ink > 20);
        Assert.Equal(0, g.Page!.GetPixel(g.X - 1, g.Y).A); // the padding stays clear
    }

    [Fact]
    public void TheSameGlyphAtTwoPixelSizesIsRasterisedTwice()
    {
        var atlas = new GlyphAtlas(512);
        var small = atlas.Get(Regular, G('漢'), 20);
        var large = atlas.Get(Regular, G('漢'), 40);
        Assert.Equal(2, atlas.GlyphCount);
        Assert.NotEqual((small.X, small.Y), (large.X, large.Y));
        // Doubling the size doubles the box only to within two pixels, as its edges fall on whole
        // pixels: a width of 19 allows 36 to 40.
        Assert.InRange(large.Width, 2 * small.Width - 2, 2 * small.Width + 2);
        Assert.InRange(large.Height, 2 * small.Height - 2, 2 * small.Height + 2);
        Assert.True(atlas.Contains(Regular, G('漢'), 20) && atlas.Contains(Regular, G('漢'), 40));
        Assert.False(atlas.Contains(Regular, G('漢'), 30));
    }

    [Fact]
    public void AFullPageStartsANewOneAndEarlierGlyphsStayPut()
    {
        var atlas = new GlyphAtlas(128);
        var first = atlas.Get(Regular, G('一'), 40);
        var firstPixels = AlphaOf(first);
        // This is 一 itself, already in the atlas, so the loop increments first and starts at
        // 0x4E01. It ends with codePoint at the character that opened the second page.
        int codePoint = 0x4E00;
        while (atlas.Pages.Count < 2) atlas.Get(Regular, G(++codePoint), 40);

        var onSecond = atlas.Get(Regular, G(codePoint), 40);
        Assert.Same(atlas.Pages[1], onSecond.Page);
        Assert.Same(atlas.Pages[0], first.Page);
        Assert.Equal(first, atlas.Get(Regular, G('一'), 40));
        Assert.Equal(firstPixels, AlphaOf(first));
    }

    [Fact]
    public void EmptyAndOversizedGlyphsHaveNoPicture()
    {
        var atlas = new GlyphAtlas(64);
        // A space has no ink, so it gets an empty entry and opens no page.
        Assert.True(atlas.Get(Regular, G(' '), 30).IsEmpty);
        Assert.True(atlas.Get(Regular, G('漢'), 200).IsEmpty); // larger than a page
        Assert.Empty(atlas.Pages);
    }

    /// <summary>
    /// Sizes round to the nearest whole pixel, may reach 0, and are capped at MaxPixelSize.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(11.4f, 11)]
    [InlineData(11.6f, 12)]
    [InlineData(900f, GlyphAtlas.MaxPixelSize)]
    public void DrawnSizesRoundToWholePixels(float drawn, int expected) =>
        Assert.Equal(expected, GlyphAtlas.PixelSizeFor(drawn));

    [Fact]
    public void LookingUpAKnownGlyphAllocatesNothing()
    {
        var atlas = new GlyphAtlas(256);
        int glyph = G('字');
        // The first call rasterises and may allocate, so it stays outside the measured part.
        atlas.Get(Regular, glyph, 30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) atlas.Get(Regular, glyph, 30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1, atlas.GlyphCount);
    }
}
