/*
 * Checks the text made from a DrawRecord: Of gives a heading line and the outcome, Outcome the
 * outcome alone.
 */
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.DrawLogging;

public sealed class DrawRecordTextTests
{
    private static DrawRecord Record(SceneType presentation, int pull = 0, int of = 0, params string[] outcome) => new()
    {
        At = new DateTimeOffset(2027, 1, 3, 7, 30, 0, TimeSpan.Zero),
        Title = "Lunch",
        Presentation = presentation,
        Outcome = outcome,
        Pull = pull,
        Of = of,
    };

    /// <summary>
    /// Several items are numbered from 1, and a pull has its place and two spaces before the item.
    /// The record's time appears in none of them.
    /// </summary>
    [Theory]
    [InlineData(SceneType.Roulette, 0, 0, new[] { "Sushi" }, "Lunch · P\nSushi\n")]
    [InlineData(SceneType.Ranking, 0, 0, new[] { "Sushi", "Ramen", "Curry" }, "Lunch · P\n1. Sushi\n2. Ramen\n3. Curry\n")]
    [InlineData(SceneType.Box, 3, 12, new[] { "Udon" }, "Lunch · P\n3 / 12  Udon\n")]
    public void EachKindOfOutcomeReadsAsTheLogShowsIt(SceneType presentation, int pull, int of, string[] outcome, string expected)
    {
        var record = Record(presentation, pull, of, outcome);
        Assert.Equal(expected, DrawRecordText.Of(record, "P"));
        // Cutting the heading and the last line break from "Lunch · P\n3 / 12  Udon\n" leaves "3 /
        // 12  Udon".
        Assert.Equal(expected["Lunch · P\n".Length..].TrimEnd('\n'), DrawRecordText.Outcome(record));
    }
}
