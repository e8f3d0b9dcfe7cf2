using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

public class FontTests : RealFontsTest
{
    [Fact]
    public void BothFacesLoadWithTheirVerticalMetrics()
    {
        foreach (var font in new[] { Regular, BoldFont })
        {
            Assert.Equal(1000, font.UnitsPerEm);
            Assert.Equal(1160, font.Ascent);
            Assert.Equal(288, font.Descent);
            Assert.Equal(1448, font.LineHeight);
        }
        Assert.NotSame(Regular, BoldFont);
        Assert.Same(Regular, Fonts.Get(false));
        Assert.Same(BoldFont, Fonts.Get(true));
    }

    [Theory]
    [InlineData(0x3042, 1000)]  // あ
    [InlineData(0x6F22, 1000)]  // 漢
    [InlineData(0xD55C, 920)]   // 한
    [InlineData(0x00F1, 610)]   // ñ
    [InlineData(0x20BB7, 1000)] // 𠮷, outside the basic plane
    [InlineData('A', 608)]
    [InlineData(' ', 224)]
    public void CoveredCodePointsHaveGlyphsAndAdvances(int codePoint, int advance)
    {
        Assert.True(Regular.HasGlyph(codePoint));
        Assert.Equal(advance, Regular.Advance(Regular.GlyphIndex(codePoint)));
    }

    [Fact]
    public void UncoveredCodePointGivesTheMissingGlyph()
    {
        Assert.Equal(0, Regular.GlyphIndex(0x1F600)); // 😀
        Assert.False(Regular.HasGlyph(0x1F600));
    }

    [Theory]
    [InlineData("AV", true)]
    [InlineData("To", true)]
    [InlineData("あい", false)]
    public void KerningComesFromTheFont(string pair, bool kerned)
    {
        int k = Regular.Kerning(Regular.GlyphIndex(pair[0]), Regular.GlyphIndex(pair[1]));
        if (kerned) Assert.True(k < 0, $"{pair}: {k}");
        else Assert.Equal(0, k);
    }

    [Fact]
    public void RasterisedGlyphHasInkInsideItsBoxOnly()
    {
        int glyph = Regular.GlyphIndex(0x6F22);
        var (x0, y0, w, h) = Regular.BitmapBox(glyph, 40);
        Assert.InRange(w, 30, 42);
        Assert.InRange(h, 30, 44);
        Assert.True(y0 < 0, "the top of the box is above the baseline");
        var pixels = new byte[(w + 4) * h];
        Regular.Rasterize(glyph, 40, pixels, w, h, w + 4);
        int ink = 0;
        for (int row = 0; row < h; row++)
        {
            for (int col = 0; col < w; col++) ink += pixels[row * (w + 4) + col] > 128 ? 1 : 0;
            for (int col = w; col < w + 4; col++) Assert.Equal(0, pixels[row * (w + 4) + col]);
        }
        Assert.InRange(ink, w * h / 10, w * h * 3 / 4);
        Assert.InRange(x0, -2, 8);
    }

    [Fact]
    public void MissingFontFilesGiveNoFontAndTextDrawsNothing()
    {
        var empty = Directory.CreateTempSubdirectory("lots-nofonts-");
        try
        {
            Toolkit.Resources.ContentRoot = empty.FullName;
            Assert.Null(Fonts.Regular);
            Assert.Null(Fonts.Bold);
            var layout = new TextLayout();
            layout.Build("abc", new TextSettings(null, null, 20), new Rect(0, 0, 100, 100));
            Assert.Equal(0, layout.Glyphs.Length);
        }
        finally
        {
            empty.Delete(true);
        }
    }
}
