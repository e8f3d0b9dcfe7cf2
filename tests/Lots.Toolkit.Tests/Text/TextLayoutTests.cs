/*
 * Checks where TextLayout puts glyphs, lines and carets inside a rectangle whose y axis points up.
 * Most tests lay out a short string at Size in Box and compare positions with values worked out
 * from the font's line height and ascent. Full-width characters are exactly one em wide, which
 * keeps the horizontal numbers whole. Best fit is checked against separate layouts at fixed sizes,
 * made by FitsWhole.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class TextLayoutTests : RealFontsTest
{
    private const float Size = 20;
    /// <summary>
    /// Centred on the origin: the left edge is at -100, the top at 50 and the bottom at -50.
    /// </summary>
    private static readonly Rect Box = new(-100, -50, 200, 100);
    /// <summary>
    /// Distance from a line's top to its baseline, scaled from font units to Size.
    /// </summary>
    private static float Ascent => Regular.Ascent * Size / Regular.UnitsPerEm;

    // One full-width character (20 wide, one line tall) in a 200 × 100 box centred on the origin.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 0f)]
    [InlineData(TextAnchor.UpperCenter, -10f, 0f)]
    [InlineData(TextAnchor.UpperRight, 80f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, -100f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, -10f, 0.5f)]
    [InlineData(TextAnchor.MiddleRight, 80f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, -100f, 1f)]
    [InlineData(TextAnchor.LowerCenter, -10f, 1f)]
    [InlineData(TextAnchor.LowerRight, 80f, 1f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor anchor, float x, float down)
    {
        var layout = Lay("漢", Style(Size, anchor), Box);
        // Here down is the share of the free height left above the line. With a line of 28.96, the
        // middle gives 50 - 71.04 × 0.5 = 14.48.
        float top = 50 - (100 - LineHeight(Size)) * down;
        var origin = layout.Glyphs[0].Origin;
        Assert.Equal(x, origin.X, 3);
        Assert.Equal(top - Ascent, origin.Y, 3);
        Assert.Equal(LineHeight(Size), layout.Height, 3);
    }

    [Fact]
    public void EachLineIsAlignedOnItsOwn()
    {
        var layout = Lay("漢字\n漢", Style(Size, TextAnchor.UpperRight), Box);
        Assert.Equal(60f, layout.Glyphs[0].Origin.X, 3);
        // The line break has no glyph, so index 2 is the second line's character: 20 wide and
        // ending at 100.
        Assert.Equal(80f, layout.Glyphs[2].Origin.X, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(0.8f)]
    public void LineSpacingScalesTheDistanceBetweenBaselines(float spacing)
    {
        var layout = Lay("a\nb\nc", Style(Size, lineSpacing: spacing), Box);
        var lines = layout.Lines;
        Assert.Equal(LineHeight(Size) * spacing, lines[0].Baseline - lines[1].Baseline, 3);
        Assert.Equal(LineHeight(Size) * spacing, lines[1].Baseline - lines[2].Baseline, 3);
        // Spacing applies only between lines, so the first counts in full: at 1.5 the height is
        // four line heights.
        Assert.Equal(LineHeight(Size) * (1 + 2 * spacing), layout.Height, 3);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 100f, 3)]  // 100 holds three lines of 28.96
    [InlineData(VerticalWrapMode.Truncate, 60f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 10f, 1)]   // the first line always shows
    [InlineData(VerticalWrapMode.Overflow, 60f, 5)]
    public void TruncationDropsTheLinesThatDoNotFit(VerticalWrapMode mode, float height, int shown)
    {
        var layout = Lay("1\n2\n3\n4\n5", Style(Size, vertical: mode), new Rect(0, 0, 200, height));
        // Lines keeps all five even when some are cut, while the visible count, glyphs and height
        // cover only those shown.
        Assert.Equal(5, layout.Lines.Length);
        Assert.Equal(shown, layout.VisibleLineCount);
        Assert.Equal(shown, layout.Glyphs.Length);
        Assert.Equal(LineHeight(Size) * shown, layout.Height, 3);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFits()
    {
        const string text = "The quick brown fox jumps over the lazy dog";
        var box = new Rect(0, 0, 150, 80);
        // The search runs between 8 and 60, so the style's own size of 30 does not decide the
        // result.
        var settings = Style(30) with { BestFit = true, BestFitMinSize = 8, BestFitMaxSize = 60, VerticalOverflow = VerticalWrapMode.Truncate };
        var fitted = Lay(text, settings, box);
        int size = (int)fitted.FontSize;
        // Staying strictly inside the limits shows that the box, not a limit, stopped the search.
        Assert.InRange(size, 9, 59);
        Assert.True(FitsWhole(text, size, box));
        Assert.False(FitsWhole(text, size + 1, box));
        Assert.All(fitted.Glyphs.ToArray(), g => Assert.Equal(size, g.Size));
        Assert.Equal(60, Lay("a", settings, new Rect(0, 0, 500, 500)).FontSize);
    }

    /// <summary>
    /// Lays the text out at a fixed size with vertical overflow, so Height counts all lines. Widths
    /// are checked too, since a word wider than the box could stick out.
    /// </summary>
    private static bool FitsWhole(string text, float size, Rect box)
    {
        var layout = Lay(text, Style(size), box);
        foreach (var line in layout.Lines)
            if (line.Width > box.Width) return false;
        return layout.Height <= box.Height;
    }

    /// <summary>
    /// Advances are in font units, at 1000 to the em, and their sum is the width without kerning.
    /// </summary>
    [Fact]
    public void KerningTightensLatinPairs() =>
        Assert.True(Measure("AV", Size) < (Regular.Advance(Regular.GlyphIndex('A')) + Regular.Advance(Regular.GlyphIndex('V'))) * Size / 1000f);

    [Fact]
    public void CaretPositionsFollowTheCharactersAndLines()
    {
        const string text = "漢字\nab";
        var layout = Lay(text, Style(Size), Box);
        // A caret is given by its bottom point and height, so the first sits one line height below
        // the box's top.
        var (start, height) = layout.GetCaret(0);
        Assert.Equal(new Vector2(-100, 50 - LineHeight(Size)), start);
        Assert.Equal(LineHeight(Size), height, 3);
        Assert.Equal(-80f, layout.GetCaret(1).Bottom.X, 3);
        Assert.Equal(-60f, layout.GetCaret(2).Bottom.X, 3);   // before the line break: end of the first line
        Assert.Equal(-100f, layout.GetCaret(3).Bottom.X, 3);  // start of the second line
        Assert.Equal(50 - 2 * LineHeight(Size), layout.GetCaret(3).Bottom.Y, 3);
        // Index 5 is the text's length, the position after the last character.
        Assert.Equal(-100 + Measure("ab", Size), layout.GetCaret(5).Bottom.X, 1);

        // -82 is closer to the boundary at -80 than to the one at -100, so the hit falls after the
        // first character.
        Assert.Equal(1, layout.GetSourceIndexAt(new Vector2(-82, 40)));
        Assert.Equal(2, layout.GetSourceIndexAt(new Vector2(-20, 40)));
        // The second line spans about 21 down to -8, so y = 0 is on it, and x is past its end.
        Assert.Equal(5, layout.GetSourceIndexAt(new Vector2(0, 0)));
        // A point below all lines uses the last line, and one left of it gives that line's start.
        Assert.Equal(3, layout.GetSourceIndexAt(new Vector2(-200, -300)));
    }

    [Fact]
    public void EmptyTextIsOneEmptyLine()
    {
        // Even without glyphs there is a line, which gives a caret its position and height.
        var layout = Lay("", Style(Size), Box);
        Assert.Single(layout.Lines.ToArray());
        Assert.Empty(layout.Glyphs.ToArray());
        Assert.Equal(LineHeight(Size), layout.Height, 3);
        Assert.Equal(-100f, layout.GetCaret(0).Bottom.X);
    }
}
