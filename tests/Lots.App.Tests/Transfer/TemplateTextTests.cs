/*
 * Checks that ListPaste.Read gets back from TemplateText.Write's text the same title, item texts
 * and quantities. Colours are not part of that text, so the items share one code and it is not
 * compared.
 */
namespace Lots.App.Tests.Transfer;

/// <summary>A template copied as text and pasted back is the same template.</summary>
public sealed class TemplateTextTests
{
    private static LotteryClass Template(string title, params (string Text, int Ratio)[] items) => new()
    {
        Title = title,
        ItemDetails = items.Select(i => new ItemDetail { textItem = i.Text, ratio = i.Ratio, colorCode = "#FF8A3D" }).ToList(),
    };

    /// <summary>
    /// Includes texts the reader could misread: leading quotes, tabs and line breaks inside a cell,
    /// and endings such as “Room, 3” that look like a quantity.
    /// </summary>
    public static TheoryData<LotteryClass> Templates() => new()
    {
        Template("お昼ごはん", ("寿司", 1), ("ラーメン", 3), ("カレー", 10)),
        Template("🎉 Party 🎉", ("🍙", 2), ("👨‍👩‍👧‍👦 family", 1), ("🇯🇵", 5)),
        Template("\"Quotes\" first", ("She said \"hi\"", 1), ("\"", 2), ("\"\"", 3), ("a\"b", 4)),
        Template("Tabs\tand\nbreaks", ("a\tb", 1), ("line\r\nbreak", 2), ("\ttab first", 3), ("end\t", 4)),
        Template("Trailing numbers", ("Room, 3", 1), ("Top\t5", 2), ("1,000", 3), ("Salt, pepper", 4), (" spaced ", 5)),
        Template("Hundred", Enumerable.Range(1, 100).Select(i => ($"Item {i}", i % 10 + 1)).ToArray()),
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void CopyThenPasteRebuildsTheTemplate(LotteryClass template)
    {
        var text = TemplateText.Write(template);
        var pasted = ListPaste.Read(text);
        Assert.Equal(template.Title, pasted.Title);
        // Quantity is nullable, so ratio is cast to match. A ratio of 1 must be written out too,
        // as a missing quantity would read as null and fail.
        Assert.Equal(template.ItemDetails.Select(i => (i.textItem, (int?)i.ratio)), pasted.Items.Select(i => (i.Text, i.Quantity)));
    }

    [Fact]
    public void PlainTemplatesAreWrittenAsTheyRead()
    {
        var text = TemplateText.Write(Template("Lunch", ("Sushi", 1), ("Ramen", 3)));
        Assert.Equal("Lunch\nSushi\t1\nRamen\t3\n", text);
    }
}
