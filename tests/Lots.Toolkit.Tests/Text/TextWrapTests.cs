using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class TextWrapTests : RealFontsTest
{
    private const float Size = 20;

    /// <summary>
    /// The height of 1000 is far more than these texts need, so only the width shapes the result.
    /// </summary>
    private static string[] Wrap(string text, float width) =>
        LineTexts(Lay(text, Style(Size), new Rect(0, 0, width, 1000)), text);

    // Latin and Spanish wrap between words: the width is set just past the longest expected line, and
    // each line is checked to be the longest that fits.
    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog", "The quick brown", "fox jumps over the", "lazy dog")]
    [InlineData("¿Dónde está la señal? Mañana, años pequeñísimos", "¿Dónde está la señal?", "Mañana, años", "pequeñísimos")]
    public void WordsWrapWhole(string text, string first, string second, string third)
    {
        string[] expected = [first, second, third];
        float width = 0;
        foreach (var line in expected) width = MathF.Max(width, Measure(line, Size));
        width += 0.5f;
        // Three lines have two breaks. Each expected line plus the next line's first word must be
        // too wide, or the text could correctly wrap later than expected.
        for (int i = 0; i < 2; i++)
            Assert.True(Measure(expected[i] + " " + expected[i + 1].Split(' ')[0], Size) > width, "the width must force each break");

        var layout = Lay(text, Style(Size), new Rect(0, 0, width, 1000));
        Assert.Equal(expected, LineTexts(layout, text));
        foreach (var line in layout.Lines) Assert.True(line.Width <= width, $"{line.Width} > {width}");
        // Glyph 0 is what a font gives for a character it lacks.
        foreach (var g in layout.Glyphs) Assert.NotEqual(0, g.Glyph); // accents included
    }

    [Fact]
    public void AWordLongerThanTheWidthBreaksInside()
    {
        float width = Measure("Super", Size) + 0.1f;
        var lines = Wrap("Supercalifragilistic", width);
        Assert.Equal("Super", lines[0]);
        // Joining the lines gives the word back, so breaking inside it loses nothing and adds no
        // hyphen.
        Assert.Equal("Supercalifragilistic", string.Concat(lines));
    }

    // Full-width characters are one em (20 units) wide; Hangul syllables 0.92 em.
    [Theory]
    [InlineData("あいうえおかきくけこさ", 110f, new[] { "あいうえお", "かきくけこ", "さ" })]
    [InlineData("我们今天去公园散步吧", 70f, new[] { "我们今", "天去公", "园散步", "吧" })]
    [InlineData("오늘은날씨가좋다", 56f, new[] { "오늘은", "날씨가", "좋다" })]
    [InlineData("あいうえ。かき", 85f, new[] { "あいう", "え。かき" })]   // no line starts with 。
    [InlineData("あいう「えお」", 85f, new[] { "あいう", "「えお」" })]   // no line ends with 「
    [InlineData("はい、OKです", 70f, new[] { "はい、", "OKです" })]
    public void CjkWrapsBetweenAnyTwoCharacters(string text, float width, string[] lines) =>
        Assert.Equal(lines, Wrap(text, width));

    /// <summary>
    /// Five syllables of 18.4 make 92, so a width of 93 holds the first word and nothing of the
    /// second.
    /// </summary>
    [Fact]
    public void KoreanWithSpacesBreaksAtTheSpaceWhenTheWordFits() =>
        Assert.Equal(["안녕하세요", "여러분"], Wrap("안녕하세요 여러분", 5 * 18.4f + 1));

    // Korean keeps its words whole, as Latin text does: "다라" would fit after "가나 ", but the word goes down.
    [Fact]
    public void KoreanWordsAreNotSplitWhenTheyFitOnTheNextLine() =>
        Assert.Equal(["가나", "다라마"], Wrap("가나 다라마", 80f));

    [Fact]
    public void SurrogatePairsAreNeverSplit()
    {
        // Each character is two UTF-16 units and 20 wide, so 45 holds two. Lines start at 0, 4 and
        // 8; an odd start would lie inside a pair.
        const string text = "𠮷𠮷𠮷𠮷𠮷";
        var layout = Lay(text, Style(Size), new Rect(0, 0, 45, 1000));
        Assert.Equal(["𠮷𠮷", "𠮷𠮷", "𠮷"], LineTexts(layout, text));
        foreach (var line in layout.Lines) Assert.Equal(0, line.SourceStart % 2);
    }

    [Fact]
    public void LineBreaksAlwaysBreakAndEmptyLinesCount()
    {
        // Even at a width of 1, overflow mode ignores the space in "b c" and breaks only at line
        // breaks. A break at the very end opens one more, empty line.
        Assert.Equal(["a", "", "b c"], LineTexts(Lay("a\n\nb c", Style(Size, horizontal: HorizontalWrapMode.Overflow), new Rect(0, 0, 1, 1000)), "a\n\nb c"));
        Assert.Equal(2, Lay("a\n", Style(Size), new Rect(0, 0, 100, 100)).Lines.Length);
    }

    [Fact]
    public void OverflowKeepsLongLinesWhole()
    {
        const string text = "The quick brown fox jumps over the lazy dog";
        var layout = Lay(text, Style(Size, horizontal: HorizontalWrapMode.Overflow), new Rect(0, 0, 50, 100));
        Assert.Single(layout.Lines.ToArray());
        Assert.Equal(Measure(text, Size), layout.Width);
        Assert.True(layout.Width > 50);
    }

    [Fact]
    public void TrailingSpacesDoNotWidenALine()
    {
        // Spaces count towards the width only when something follows them on the line.
        Assert.Equal(Measure("ab", Size), Measure("ab   ", Size));
        Assert.True(Measure("a b", Size) > Measure("ab", Size));
    }
}
