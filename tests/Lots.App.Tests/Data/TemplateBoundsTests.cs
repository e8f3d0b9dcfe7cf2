namespace Lots.App.Tests.Data;

public sealed class TemplateBoundsTests
{
    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    private const string Family = "👨‍👩‍👧"; // three emoji joined by two zero-width joiners: 8 code units, one character

    // The text, the most code units shown, and what is shown.
    public static TheoryData<string, int, string> Cuts => new()
    {
        { "", 30, "" },
        { Repeat("a", 30), 30, Repeat("a", 30) },
        { Repeat("a", 31), 30, Repeat("a", 29) + "…" },
        { Repeat("a", 21), 20, Repeat("a", 19) + "…" },
        // A pair that would end past the cut goes whole, never half.
        { Repeat("a", 28) + "😀" + "b", 30, Repeat("a", 28) + "…" },
        { Repeat("a", 27) + "😀" + "bc", 30, Repeat("a", 27) + "😀" + "…" },
        { Repeat("a", 25) + Family, 30, Repeat("a", 25) + "…" },
        { Repeat("a", 21) + Family + "bc", 30, Repeat("a", 21) + Family + "…" },
        // A letter and its combining mark stay together.
        { Repeat("a", 28) + "e\u0301" + "x", 30, Repeat("a", 28) + "…" },
        { Repeat("😀", 40), 20, Repeat("😀", 9) + "…" },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ShownTextsAreCutBetweenCharactersWithAnEllipsis(string text, int max, string shown)
    {
        Assert.Equal(shown, TemplateBounds.Shown(text, max));
        Assert.True(shown.Length <= max);
    }

    [Fact]
    public void ATemplateWithinTheLimitsIsDrawnAsItIsAndOneBeyondThemFromABoundedCopy()
    {
        var normal = new LotteryClass { Title = Repeat("t", 30), ItemDetails = Enumerable.Range(0, 100).Select(i => new ItemDetail { textItem = Repeat("i", 20), colorCode = "#FF9945", ratio = 3 }).ToList() };
        Assert.Same(normal, TemplateBounds.ForDraw(normal));

        var many = new LotteryClass { Title = "Many", ItemDetails = Enumerable.Range(0, 150).Select(i => new ItemDetail { textItem = "x" + i, colorCode = "#FF9945", ratio = i % 11 }).ToList() };
        var bounded = TemplateBounds.ForDraw(many);
        Assert.Equal(many.ItemDetails.Take(100).Select(i => (i.textItem, i.colorCode, i.ratio)), bounded.ItemDetails.Select(i => (i.textItem, i.colorCode, i.ratio)));
        Assert.Equal(150, many.ItemDetails.Count);
    }
}
