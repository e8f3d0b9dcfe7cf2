/*
 * Checks Font and Fonts against the app's real font files: metrics, glyph lookup, kerning,
 * rasterising and loading. Metrics and advances are in font units, while glyph boxes and bitmaps
 * are in pixels at the size asked for. A code point is first turned into a glyph index, which the
 * other calls then take. The last tests point Toolkit.Resources.ContentRoot at a folder of their
 * own, which changes the faces Fonts gives out.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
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
            // 1160 + 288 = 1448, so no line gap is added. Descent is a positive distance below the
            // baseline.
            Assert.Equal(1448, font.LineHeight);
        }
        Assert.NotSame(Regular, BoldFont);
        Assert.Same(Regular, Fonts.Get(false));
        Assert.Same(BoldFont, Fonts.Get(true));
    }

    /// <summary>
    /// Advances are in units of 1000 to the em: 'A' at 608 moves the pen 12.16 pixels at size 20.
    /// </summary>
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
        // Glyph 0 is the font's missing glyph, so an index of 0 and HasGlyph being false go
        // together.
        Assert.Equal(0, Regular.GlyphIndex(0x1F600)); // 😀
        Assert.False(Regular.HasGlyph(0x1F600));
    }

    [Theory]
    [InlineData("AV", true)]
    [InlineData("To", true)]
    [InlineData("あい", false)]
    public void KerningComesFromTheFont(string pair, bool kerned)
    {
        // Indexing by char is enough because these letters all lie in the basic plane. A negative
        // value draws the pair closer together.
        int k = Regular.Kerning(Regular.GlyphIndex(pair[0]), Regular.GlyphIndex(pair[1]));
        if (kerned) Assert.True(k < 0, $"{pair}: {k}");
        else Assert.Equal(0, k);
    }

    [Fact]
    public void RasterisedGlyphHasInkInsideItsBoxOnly()
    {
        int glyph = Regular.GlyphIndex(0x6F22);
        // The box is placed relative to the pen on the baseline with y growing downwards, so a
        // negative y0 lies above the baseline.
        var (x0, y0, w, h) = Regular.BitmapBox(glyph, 40);
        Assert.InRange(w, 30, 42);
        Assert.InRange(h, 30, 44);
        Assert.True(y0 < 0, "the top of the box is above the baseline");
        // Each row has four spare bytes after the box, and the last argument of Rasterize is that
        // row length. Ink in the spare bytes would mean that the glyph was drawn past its width.
        var pixels = new byte[(w + 4) * h];
        Regular.Rasterize(glyph, 40, pixels, w, h, w + 4);
        int ink = 0;
        for (int row = 0; row < h; row++)
        {
            for (int col = 0; col < w; col++) ink += pixels[row * (w + 4) + col] > 128 ? 1 : 0;
            for (int col = w; col < w + 4; col++) Assert.Equal(0, pixels[row * (w + 4) + col]);
        }
        // Rules out both an empty and a solid box. A box of 36 by 36 has 1296 pixels, of which 129
        // to 972 must be more than half covered.
        Assert.InRange(ink, w * h / 10, w * h * 3 / 4);
        Assert.InRange(x0, -2, 8);
    }

    [Fact]
    public void AFaceReadInPlaceFromItsFileIsTheFaceReadFromItsBytes()
    {
        string path = Path.Combine(AppContent, "Fonts", Fonts.RegularFile);
        using var mapped = Font.FromFile(path);
        using var copied = new Font(File.ReadAllBytes(path));
        Assert.Equal((copied.UnitsPerEm, copied.Ascent, copied.Descent, copied.LineGap), (mapped.UnitsPerEm, mapped.Ascent, mapped.Descent, mapped.LineGap));
        foreach (int codePoint in new[] { 'A', 0x3042, 0x6F22, 0xD55C, 0x20BB7 })
        {
            // Once both faces are seen to agree on this index, it serves for both in the
            // comparisons below.
            int glyph = mapped.GlyphIndex(codePoint);
            Assert.Equal(copied.GlyphIndex(codePoint), glyph);
            Assert.Equal(copied.Advance(glyph), mapped.Advance(glyph));
            var (_, _, w, h) = mapped.BitmapBox(glyph, 32);
            Assert.Equal(copied.BitmapBox(glyph, 32), mapped.BitmapBox(glyph, 32));
            // Here the rows are packed with no spare bytes, so the two arrays must match pixel for
            // pixel.
            byte[] a = new byte[w * h], b = new byte[w * h];
            mapped.Rasterize(glyph, 32, a, w, h, w);
            copied.Rasterize(glyph, 32, b, w, h, w);
            Assert.Equal(b, a);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(64)]
    public void AFileThatHoldsNoFontIsRefused(int length)
    {
        string path = Path.GetTempFileName();
        try
        {
            // Length 0 writes an empty file; 64 writes 1, 8, 15 and so on, wrapping past 255
            // (index 37 gives 260, stored as 4).
            File.WriteAllBytes(path, Enumerable.Range(0, length).Select(i => (byte)(i * 7 + 1)).ToArray());
            Assert.Throws<InvalidDataException>(() => Font.FromFile(path));
        }
        finally
        {
            // Windows refuses to delete a file that is still mapped, so there FromFile must have
            // let go of it even though it threw.
            File.Delete(path);
        }
    }

    [Fact]
    public void FacesAskedForOnManyThreadsAtOnceAreOnePairOfFaces()
    {
        // Links to the shipped files under a new folder, so the faces are read afresh.
        var folder = Directory.CreateTempSubdirectory("lots-fonts-");
        try
        {
            var fonts = Directory.CreateDirectory(Path.Combine(folder.FullName, "Fonts"));
            foreach (var file in new[] { Fonts.RegularFile, Fonts.BoldFile })
                File.CreateSymbolicLink(Path.Combine(fonts.FullName, file), Path.Combine(AppContent, "Fonts", file));
            Toolkit.Resources.ContentRoot = folder.FullName;
            var seen = new (Font?, Font?)[16];
            // Each iteration writes only its own slot, so the array needs no lock.
            Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => seen[i] = (Fonts.Regular, Fonts.Bold));
            // Checked first, because sixteen pairs of nulls would also be equal to one another.
            Assert.NotNull(seen[0].Item1);
            Assert.NotNull(seen[0].Item2);
            Assert.All(seen, pair => Assert.Equal(seen[0], pair));
        }
        finally
        {
            Toolkit.Resources.ContentRoot = AppContent;
            folder.Delete(true);
        }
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
            // Null faces must be accepted by Build and give a layout without glyphs, not an
            // exception.
            layout.Build("abc", new TextSettings(null, null, 20), new Rect(0, 0, 100, 100));
            Assert.Equal(0, layout.Glyphs.Length);
        }
        finally
        {
            empty.Delete(true);
        }
    }
}
