/*
 * Checks the sentences ImportMessage composes for a refused import and for a finished one. The
 * tests pass English as the lookup from text id to format string, so the expected strings show the
 * placeholders filled and the lines joined by a newline; an id the lookup lacks throws and fails
 * the test.
 */
namespace Lots.App.Tests.Transfer;

public sealed class ImportMessageTests
{
    // The English table's texts, so the composed sentences read as a user reads them.
    private static string English(string id) => id switch
    {
        "ImportRefused" => "“{0}” was not imported:\n{1}",
        "ImportAtLine" => "Line {0}: {1}",
        "ImportQuantityBad" => "the quantity “{0}” is not a whole number from 1 to {1}.",
        "ImportDone" => "Templates imported from “{0}”: {1}",
        "ImportLeftOut" => "{0} more did not fit: the list holds at most {1} templates.",
        "ImportFull" => "Nothing was imported: the list already holds {0} templates.",
        _ => throw new ArgumentException(id),
    };

    private static LotteryClass T(string title) => new() { Title = title };

    [Fact]
    public void ARefusalNamesTheFileTheLineAndTheReason() =>
        Assert.Equal("“food.csv” was not imported:\nLine 4: the quantity “11” is not a whole number from 1 to 10.",
            ImportMessage.Refused("food.csv", ImportProblem.AtLine(4, "ImportQuantityBad", "11", 10), English));

    /// <summary>
    /// Two templates are offered: 2 added names both, 1 names only A and counts 2 - 1 = 1 left out,
    /// and 0 gives the full-list sentence alone.
    /// </summary>
    [Theory]
    [InlineData(2, "Templates imported from “all.json”: A, B")]
    [InlineData(1, "Templates imported from “all.json”: A\n1 more did not fit: the list holds at most 100 templates.")]
    [InlineData(0, "Nothing was imported: the list already holds 100 templates.")]
    public void AnImportSaysWhatCameInAndWhatDidNotFit(int added, string expected) =>
        Assert.Equal(expected, ImportMessage.Imported("all.json", [T("A"), T("B")], added, English));
}
