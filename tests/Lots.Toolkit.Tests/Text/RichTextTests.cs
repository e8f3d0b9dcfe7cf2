/*
 * Checks how TextLayout reads colour, bold and size tags, and what it does with markup it does not
 * accept. Each test lays out a short string through the local Lay, then reads the placed glyphs.
 * Shown turns them back into text, while SourceIndices and CodePoints tie each glyph to its place
 * in the source string.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class RichTextTests : RealFontsTest
{
    /// <summary>
    /// The box is 2000 wide so that these short samples stay on one line.
    /// </summary>
    private static TextLayout Lay(string text, bool richText = true) =>
        Lay(text, Style(20, richText: richText), new Rect(0, 0, 2000, 500));

    /// <summary>
    /// Rebuilds the text from glyphs alone, so consumed tags and spaces are missing from it.
    /// ConvertFromUtf32 gives a surrogate pair for code points above 0xFFFF.
    /// </summary>
    private static string Shown(TextLayout layout)
    {
        var s = new System.Text.StringBuilder();
        foreach (var g in layout.Glyphs) s.Append(char.ConvertFromUtf32(g.CodePoint));
        return s.ToString();
    }

    [Fact]
    public void ColourTagsColourTheirRunAndAreNotDrawn()
    {
        var layout = Lay("a<color=#FF0000>bc</color>d<color=#00FF0080>e</color>");
        Assert.Equal("abcde", Shown(layout));
        var g = layout.Glyphs;
        Assert.False(g[0].HasColor);
        Assert.True(g[1].HasColor && g[2].HasColor);
        Assert.Equal(new Color(1, 0, 0, 1), g[1].Color);
        Assert.False(g[3].HasColor);
        // The last two digits, 80, are the alpha: 128 of 255. Comparing as Color32 avoids float
        // rounding differences.
        Assert.Equal((Color32)new Color(0, 1, 0, 128 / 255f), (Color32)g[4].Color);
        // Indices count the tags too: the first opening tag fills 1 to 15, so b is at 16, and the
        // closing tag fills 18 to 25, so d is at 26.
        Assert.Equal([0, 16, 17, 26, 44], SourceIndices(layout));
    }

    [Fact]
    public void NestedColoursRestoreTheOuterOne()
    {
        var g = Lay("<color=#0000FF>a<color=#FF0000>b</color>c</color>").Glyphs;
        Assert.Equal(new Color(0, 0, 1, 1), g[0].Color);
        Assert.Equal(new Color(1, 0, 0, 1), g[1].Color);
        // The inner closing tag returns to the enclosing blue, not to the uncoloured state.
        Assert.Equal(new Color(0, 0, 1, 1), g[2].Color);
    }

    [Fact]
    public void BoldAndSizeTagsChooseFontAndSize()
    {
        var g = Lay("a<b>b</b><size=40>c</size>d").Glyphs;
        Assert.Same(Regular, g[0].Font);
        Assert.Same(BoldFont, g[1].Font);
        Assert.Same(Regular, g[2].Font);
        Assert.Equal([20f, 20f, 40f, 20f], [g[0].Size, g[1].Size, g[2].Size, g[3].Size]);
        // The distance between the two pens is the advance of c, which must exceed half of its 40
        // units.
        Assert.True(g[3].Origin.X - g[2].Origin.X > 40 * 0.5f, "the large c takes more room");
    }

    /// <summary>
    /// A rejected tag stays in the text whole, while a valid tag left open still takes effect and
    /// is not shown.
    /// </summary>
    [Theory]
    [InlineData("<i>x</i>", "<i>x</i>")]           // unknown tags are text
    [InlineData("a</b>c", "a</b>c")]               // nothing open to close
    [InlineData("<color=red>x", "<color=red>x")]   // only hexadecimal colours
    [InlineData("<size=0>x", "<size=0>x")]
    [InlineData("1 < 2 > 0", "1<2>0")]             // spaces are not glyphs
    [InlineData("<b>open to the end", "opentotheend")]
    [InlineData("x<", "x<")]
    public void MalformedOrUnknownMarkupStaysText(string text, string shown) =>
        Assert.Equal(shown, Shown(Lay(text)));

    [Fact]
    public void WithoutRichTextTagsAreShown() =>
        Assert.Equal("<b>x</b>", Shown(Lay("<b>x</b>", richText: false)));

    [Fact]
    public void ASurrogatePairIsOneGlyph()
    {
        var layout = Lay("a😀b𠮷");
        Assert.Equal(4, layout.Glyphs.Length);
        Assert.Equal([0x61, 0x1F600, 0x62, 0x20BB7], CodePoints(layout));
        // Indices are in UTF-16 units, so the emoji takes 1 and 2 and b follows at 3.
        Assert.Equal([0, 1, 3, 4], SourceIndices(layout));
        Assert.Equal(0, layout.Glyphs[1].Glyph); // the font has no emoji: its missing glyph
    }

    private static int[] SourceIndices(TextLayout layout)
    {
        var result = new int[layout.Glyphs.Length];
        for (int i = 0; i < result.Length; i++) result[i] = layout.Glyphs[i].SourceIndex;
        return result;
    }

    private static int[] CodePoints(TextLayout layout)
    {
        var result = new int[layout.Glyphs.Length];
        for (int i = 0; i < result.Length; i++) result[i] = layout.Glyphs[i].CodePoint;
        return result;
    }
}
