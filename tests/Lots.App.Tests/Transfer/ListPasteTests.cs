namespace Lots.App.Tests.Transfer;

/// <summary>What the editor makes of a pasted text: which lines become items, with which quantities.</summary>
public sealed class ListPasteTests
{
    private static string Show(PastedList list) =>
        (list.Title is null ? "" : $"[{list.Title}] ") + string.Join(" | ", list.Items.Select(i => i.Quantity is { } q ? $"{i.Text}={q}" : i.Text));

    [Theory]
    // Every kind of line ending, blank lines and spaces around lines.
    [InlineData("Sushi\nRamen\nCurry\nUdon", "Sushi | Ramen | Curry | Udon")]
    [InlineData("Sushi\r\nRamen\rCurry\u2028Udon\u2029Soba\u0085Tofu", "Sushi | Ramen | Curry | Udon | Soba | Tofu")]
    [InlineData("\n\n  Sushi  \n\t\n   \r\n Ramen\n\n", "Sushi | Ramen")]
    // A trailing tab or comma and a number from 1 to 10 is the quantity; other numbers stay in the text.
    [InlineData("Ramen\t3\nCurry, 10\nUdon,2\nSoba , 1 ", "Ramen=3 | Curry=10 | Udon=2 | Soba=1")]
    [InlineData("Ramen\t0\nCurry, 11\nTop 3\n1,000\nRoom 2, b\n,4", "Ramen\t0 | Curry, 11 | Top 3 | 1,000 | Room 2, b | ,4")]
    [InlineData("Salt, pepper, 2", "Salt, pepper=2")]
    // Spreadsheet quoting: a cell may hold tabs and line breaks; an unclosed or trailing-text quote is raw text.
    [InlineData("\"Tab\there\"\t2\n\"Two\nlines\"\t1", "Tab\there=2 | Two\nlines=1")]
    [InlineData("\"She said \"\"hi\"\"\"\t4\n\"Quoted\" name\n\"open", "She said \"hi\"=4 | \"Quoted\" name | \"open")]
    public void LinesBecomeItems(string pasted, string expected) => Assert.Equal(expected, Show(ListPaste.Read(pasted)));

    [Theory]
    [InlineData("Lunch\nSushi\t1\nRamen\t3", "[Lunch] Sushi=1 | Ramen=3")]
    // Not a copied template: the other lines must all carry a tab and a quantity.
    [InlineData("Lunch\nSushi\t1\nRamen", "Lunch | Sushi=1 | Ramen")]
    [InlineData("Lunch\nSushi, 1\nRamen, 3", "Lunch | Sushi=1 | Ramen=3")]
    [InlineData("Lunch\t2\nSushi\t1", "Lunch=2 | Sushi=1")]
    public void ACopiedTemplateGivesItsTitle(string pasted, string expected) => Assert.Equal(expected, Show(ListPaste.Read(pasted)));

    [Fact]
    public void LongPastesKeepEveryLineAndEveryCharacter()
    {
        var lines = Enumerable.Range(1, 150).Select(i => $"Name {i}").ToList();
        var many = ListPaste.Read(string.Join("\n", lines));
        Assert.Equal(lines, many.Items.Select(i => i.Text));

        var huge = new string('あ', 5000);
        var one = ListPaste.Read(huge + "\t7\nx");
        Assert.Equal(huge, one.Items[0].Text);
        Assert.Equal(7, one.Items[0].Quantity);
    }

    [Theory]
    [InlineData("Sushi", false, "Sushi")]
    [InlineData("  Sushi  \nRamen", true, "Sushi")]
    [InlineData("Sushi\r\nRamen", true, "Sushi")]
    [InlineData("\nRamen", true, "")]
    public void OneLineOrMany(string pasted, bool isList, string firstLine)
    {
        Assert.Equal(isList, ListPaste.IsList(pasted));
        Assert.Equal(firstLine, ListPaste.FirstLine(pasted));
    }
}
