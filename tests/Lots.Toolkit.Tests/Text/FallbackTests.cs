using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

/// <summary>What the CJK faces lack comes from the fallback faces: emoji in colour, Arabic joined, right-to-left text in reading order.</summary>
// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class FallbackTests : RealFontsTest
{
    private static readonly Rect Box = new(-500, -50, 1000, 100);

    private static FontFallback Fallback => Fonts.Fallback ?? throw new InvalidOperationException("No fallback faces.");
    private static Font EmojiFace => Fallback.Emoji ?? throw new InvalidOperationException("No emoji face.");
    private static Font Face(string name) => Fallback.For(false).Single(f => f.Name == name);

    private static TextSettings WithFallback(float size, HorizontalWrapMode horizontal = HorizontalWrapMode.Overflow) =>
        Style(size, TextAnchor.MiddleLeft, horizontal) with { Fallback = Fallback };

    private static PlacedGlyph[] Glyphs(string text) => Lay(text, WithFallback(20), Box).Glyphs.ToArray();

    // The face of each glyph drawn: J the text's own (CJK), E emoji, A Arabic, H Hebrew, □ a box.
    private static string Faces(PlacedGlyph[] glyphs) => string.Concat(glyphs.Select(g =>
        g.Glyph == 0 ? "□" : g.Font == Regular ? "J" : g.Font == EmojiFace ? "E"
        : g.Font.Name.StartsWith("NotoSansArabic") ? "A" : g.Font.Name.StartsWith("NotoSansHebrew") ? "H" : "?"));

    [Theory]
    [InlineData("A😀B", "JEJ")]
    [InlineData("🍙🎉", "EE")]
    [InlineData("👨‍👩‍👧", "E")] // a family: one picture for five code points
    [InlineData("a👨‍👩‍👧b", "JEJ")]
    [InlineData("🇯🇵", "E")]
    [InlineData("🇯🇵🇺🇸", "EE")]
    [InlineData("👍🏽!", "EJ")]
    [InlineData("1️⃣", "E")] // a keycap
    [InlineData("🏴󠁧󠁢󠁳󠁣󠁴󠁿", "E")] // a flag made of tags
    [InlineData("☕", "E")] // drawn as emoji by default
    [InlineData("©", "J")] // drawn as text by default, and the CJK face has it
    [InlineData("©️", "E")] // ...unless asked for as emoji
    [InlineData("1", "J")]
    [InlineData("漢字abc", "JJJJJ")]
    [InlineData("שלום", "HHHH")]
    [InlineData("Ꭰ😀", "□E")] // a script no face has stays a box
    public void EachCharacterIsDrawnByAFaceThatHasIt(string text, string faces) =>
        Assert.Equal(faces, Faces(Glyphs(text)));

    [Theory]
    [InlineData("👨‍👩‍👧", "👨")]
    [InlineData("🇯🇵", "🇯")]
    [InlineData("👍🏽", "👍")]
    public void ASequenceIsItsOwnPictureNotItsFirstPart(string sequence, string first)
    {
        var glyph = Assert.Single(Glyphs(sequence));
        Assert.NotEqual(EmojiFace.GlyphIndex(char.ConvertToUtf32(first, 0)), glyph.Glyph);
        Assert.Equal(0, glyph.SourceIndex);
    }

    [Fact]
    public void AnEmojiIsRasterisedAsItsColourPicture()
    {
        var glyph = Lay("😀", WithFallback(40), Box).Glyphs[0];
        var emoji = new GlyphAtlas(512).Get(glyph.Font, glyph.Glyph, 40);
        Assert.True(emoji.Colored);
        Assert.InRange(emoji.Height, 40, 52); // a little more than an em, as the face draws it
        var page = emoji.Page ?? throw new InvalidOperationException("The emoji was not placed.");
        int coloured = 0;
        for (int y = emoji.Y; y < emoji.Y + emoji.Height; y++)
            for (int x = emoji.X; x < emoji.X + emoji.Width; x++)
            {
                int p = (y * page.Width + x) * 4;
                if (page.Pixels[p + 3] > 200 && Math.Abs(page.Pixels[p] - page.Pixels[p + 2]) > 60) coloured++;
            }
        Assert.True(coloured > emoji.Width * emoji.Height / 3, $"{coloured} coloured pixels"); // a yellow face
    }

    [Fact]
    public void ArabicLettersJoinAndReadFromTheRight()
    {
        const string word = "سلام"; // seen, lam and alef joined in one glyph, meem
        var glyphs = Glyphs(word);
        Assert.Equal("AAA", Faces(glyphs));
        Assert.Equal([3, 1, 0], glyphs.Select(g => g.SourceIndex)); // from the left: meem, lam-alef, seen
        Assert.True(glyphs[0].Origin.X < glyphs[1].Origin.X && glyphs[1].Origin.X < glyphs[2].Origin.X);

        // Joined forms, not the letters standing alone (meem, after alef, does stand alone).
        var arabic = Face("NotoSansArabic-Regular");
        Assert.NotEqual(arabic.GlyphIndex('س'), glyphs[2].Glyph);
        Assert.NotEqual(arabic.GlyphIndex('ل'), glyphs[1].Glyph);
        Assert.NotEqual(arabic.GlyphIndex('ا'), glyphs[1].Glyph);
        Assert.Equal(arabic.GlyphIndex('م'), glyphs[0].Glyph);
    }

    // The text, then its source indices as shown from the left.
    [Theory]
    [InlineData("שלום", new[] { 3, 2, 1, 0 })]
    [InlineData("ab שלום", new[] { 0, 1, 6, 5, 4, 3 })] // a left-to-right paragraph
    [InlineData("שלום ab", new[] { 5, 6, 3, 2, 1, 0 })] // a right-to-left one: the Latin word to the left
    [InlineData("ab שלום 12", new[] { 0, 1, 8, 9, 6, 5, 4, 3 })] // a number keeps its order beside Hebrew
    [InlineData("رقم 42", new[] { 4, 5, 2, 1, 0 })] // ...and beside Arabic
    [InlineData("(שלום)", new[] { 5, 4, 3, 2, 1, 0 })]
    public void RightToLeftRunsAreShownInReadingOrder(string text, int[] order)
    {
        Assert.Equal(order, Glyphs(text).OrderBy(g => g.Origin.X).Select(g => g.SourceIndex));
    }

    [Fact]
    public void BracketsAroundARightToLeftRunAreTurned()
    {
        var glyphs = Glyphs("(שלום)");
        // The paragraph reads from the right: the opening bracket is rightmost, and opens to the left, as ')' looks.
        var rightmost = glyphs.MaxBy(g => g.Origin.X);
        Assert.Equal(0, rightmost.SourceIndex);
        Assert.Equal(Regular.GlyphIndex(')'), rightmost.Glyph);
    }

    [Theory]
    [InlineData("Lunch")]
    [InlineData("お昼ごはん、何にする？ 寿司かラーメンか")]
    [InlineData("<b>Bold</b> and <size=30>big</size> words that wrap")]
    [InlineData("Line one\nLine two\n\nafter an empty line")]
    public void TextWithoutThemLaysOutAsItDidWithoutFallback(string text)
    {
        var rect = new Rect(0, 0, 120, 400);
        var without = Lay(text, Style(20), rect);
        var with = Lay(text, Style(20) with { Fallback = Fallback }, rect);
        Assert.Equal(without.Lines.ToArray(), with.Lines.ToArray());
        Assert.Equal(without.Glyphs.ToArray(), with.Glyphs.ToArray());
    }

    [Theory]
    [InlineData("🍙 lunch")]
    [InlineData("سلام lunch")]
    [InlineData("שלום lunch")]
    [InlineData("👨‍👩‍👧🇯🇵")]
    public void ALineWithThemIsAsTallAsAPlainLine(string text)
    {
        var plain = Lay("lunch", WithFallback(20), Box).Lines[0];
        var line = Assert.Single(Lay(text, WithFallback(20), Box).Lines.ToArray());
        Assert.Equal(plain.Ascent, line.Ascent, 3);
        Assert.Equal(plain.Descent, line.Descent, 3);
    }

    [Fact]
    public void ALineNeverBreaksInsideASequence()
    {
        float family = Lay("👨‍👩‍👧", WithFallback(20), Box).Width;
        var text = "😀👨‍👩‍👧🇯🇵";
        var layout = Lay(text, WithFallback(20, HorizontalWrapMode.Wrap), new Rect(0, 0, family * 1.5f, 400));
        Assert.Equal(["😀", "👨‍👩‍👧", "🇯🇵"], LineTexts(layout, text));
    }

    [Fact]
    public void TheCaretBeforeARightToLeftLetterStandsAtItsRightSide()
    {
        var layout = Lay("שלום", WithFallback(20), Box);
        var glyphs = layout.Glyphs.ToArray();
        float first = layout.GetCaret(0).Bottom.X, last = layout.GetCaret(glyphs.Length).Bottom.X;
        Assert.True(first > last, $"before the first letter at {first}, after the last at {last}");
        Assert.Equal(0, layout.GetSourceIndexAt(new Vector2(first, 0)));
    }
}
