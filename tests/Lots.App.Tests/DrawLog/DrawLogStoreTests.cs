/*
 * Checks DrawLog on a journal held in memory, without starting the app. Records go in through Add
 * and come back through Latest, newest first. The last test also appends text straight to the
 * journal, past DrawLog, to see how broken entries are read.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.DrawLogging;

public sealed class DrawLogStoreTests
{
    private static readonly DateTimeOffset Start = new(2027, 1, 3, 7, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Only a box draw has a place in a series: for index 3 that is pull 3 % 5 + 1 = 4 of 5. The
    /// others keep 0 and 0.
    /// </summary>
    private static DrawRecord Record(int i, SceneType presentation = SceneType.Roulette) => new()
    {
        At = Start.AddSeconds(i),
        Title = $"Lunch {i}",
        Presentation = presentation,
        Outcome = presentation == SceneType.Ranking ? ["Sushi", "Ramen 🍜", "Curry"] : [$"Item {i}"],
        Pull = presentation == SceneType.Box ? i % 5 + 1 : 0,
        Of = presentation == SceneType.Box ? 5 : 0,
    };

    [Fact]
    public void EveryKindOfDrawReadsBackAsItWasKeptNewestFirst()
    {
        var store = new MemoryPreferenceStore();
        var log = new DrawLog(store.Journal);
        var kept = new[] { Record(1), Record(2, SceneType.Ranking), Record(3, SceneType.Box), Record(4, SceneType.News) };
        foreach (var record in kept) Assert.Equal(StoreWriteResult.Saved, log.Add(record));

        var read = log.Latest();
        Assert.Equal(kept.Reverse().Select(DrawRecordText.Outcome), read.Select(DrawRecordText.Outcome));
        Assert.Equal(kept.Reverse().Select(r => (r.At, r.Title, r.Presentation, r.Pull, r.Of)), read.Select(r => (r.At, r.Title, r.Presentation, r.Pull, r.Of)));
        // The presentation is kept by name.
        Assert.Contains("\"Presentation\":\"Ranking\"", store.Journal.Latest(3)[2].Text);
    }

    [Fact]
    public void OnlyTheNewestThousandAreKeptAndEntriesThatCannotBeReadArePassedOver()
    {
        var store = new MemoryPreferenceStore();
        var log = new DrawLog(store.Journal);
        // With 1005 records numbered from 0, the first five drop out and number 5 is the oldest
        // left.
        for (int i = 0; i < DrawLog.Kept + 5; i++) log.Add(Record(i));
        Assert.Equal(DrawLog.Kept, log.Count);
        Assert.Equal("Lunch 1004", log.Latest(1)[0].Title);
        Assert.Equal("Lunch 5", log.Latest()[^1].Title);

        foreach (var junk in new[] { "", "not json", "{}", "{\"At\":\"2027-01-03T07:00:00+00:00\",\"Title\":\"x\",\"Presentation\":\"Nope\",\"Outcome\":[]}", "{\"Title\":null}" })
            store.Journal.Append(Start, junk, DrawLog.Kept);
        // Latest(6) covers the five broken entries and one good one. Unreadable entries use up the
        // requested number, so only a single record comes back.
        Assert.Equal("Lunch 1004", log.Latest(6)[0].Title);
        Assert.Single(log.Latest(6));
    }
}
