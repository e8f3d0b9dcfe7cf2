namespace Lots.App.Tests.Data;

public sealed class TemplateBoundsTests
{
    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    private const string Family = "👨‍👩‍👧"; // three emoji joined by two zero-width joiners: 8 code units, one character

    public static TheoryData<string, string> Cuts => new()
    {
        { "", "" },
        { Repeat("a", 60), Repeat("a", 60) },
        { Repeat("a", 61), Repeat("a", 59) + "…" },
        // A pair that would end past the cut goes whole, never half.
        { Repeat("a", 58) + "😀" + "b", Repeat("a", 58) + "…" },
        { Repeat("a", 57) + "😀" + "bc", Repeat("a", 57) + "😀" + "…" },
        { Repeat("a", 55) + Family, Repeat("a", 55) + "…" },
        { Repeat("a", 51) + Family + "bc", Repeat("a", 51) + Family + "…" },
        // A letter and its combining mark stay together.
        { Repeat("a", 58) + "e\u0301" + "x", Repeat("a", 58) + "…" },
        { Repeat("😀", 40), Repeat("😀", 29) + "…" },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ShownTextsAreCutBetweenCharactersWithAnEllipsis(string text, string shown)
    {
        Assert.Equal(shown, TemplateBounds.Shown(text));
        Assert.True(TemplateBounds.Shown(text).Length <= TemplateBounds.MaxShownLen);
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
