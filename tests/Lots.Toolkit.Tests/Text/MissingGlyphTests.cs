using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

/// <summary>Text laid out with no fallback faces, so that what the CJK faces lack shows as boxes.</summary>
// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class MissingGlyphTests : RealFontsTest
{
    private static readonly Rect Box = new(-500, -50, 1000, 100);

    // The text, then what is drawn: a letter for each glyph the font has, "□" for each box.
    [Theory]
    [InlineData("A😀B", "A□B")]
    [InlineData("👨‍👩‍👧", "□")]
    [InlineData("a👨‍👩‍👧b", "a□b")]
    [InlineData("🇯🇵", "□")]
    [InlineData("🇯🇵🇺🇸", "□□")]
    [InlineData("🇯", "□")]
    [InlineData("👍🏽!", "□!")]
    [InlineData("😀\uFE0F😀", "□□")]
    [InlineData("a\u200Db", "ab")]
    [InlineData("\u202Eab\u202C", "ab")]
    [InlineData("x\uFEFFy", "xy")]
    [InlineData("漢字", "漢字")]
    public void ACharacterTheFontLacksIsOneBoxWhateverItIsMadeOf(string text, string drawn)
    {
        var layout = Lay(text, Style(20, TextAnchor.MiddleLeft), Box);
        // Glyph 0 is the box; any other glyph is turned back into its character through its code
        // point.
        var shown = string.Concat(layout.Glyphs.ToArray().Select(g => g.Glyph == 0 ? "□" : char.ConvertFromUtf32(g.CodePoint)));
        Assert.Equal(drawn, shown);
    }

    [Fact]
    public void TheHiddenPartsTakeNoRoom()
    {
        var style = Style(20, TextAnchor.MiddleLeft);
        // The family is five code points, three people and two joiners, yet as wide as one box;
        // the 3 is the decimals compared.
        Assert.Equal(Lay("😀", style, Box).Width, Lay("👨‍👩‍👧", style, Box).Width, 3);
    }
}
