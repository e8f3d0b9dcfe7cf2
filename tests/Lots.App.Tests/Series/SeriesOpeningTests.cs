/*
 * Opens a thousand-draw series on three screens and samples the history's row count after every
 * frame until the screen has started. The samples then show that no frame made more than a hundred
 * rows and that none were missing at the start.
 */
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Series;

/// <summary>A long series' history rows, made over the frames of the move as the screen is built.</summary>
public sealed class SeriesOpeningTests
{
    [Theory]
    [InlineData(SceneType.Box)]
    [InlineData(SceneType.GaraGara)]
    [InlineData(SceneType.Gatya)]
    public void AThousandDrawSeriesMakesItsHistoryRowsAHundredAFrameAndStartsWithThemAll(SceneType type)
    {
        using var app = AppHarness.Start();
        // 100 items of quantity 10 give the 1000 draws; the colours repeat every 20 items.
        var items = Enumerable.Range(0, 100).Select(i => ("Item " + i, AppConst.Color.color[i % 20], 10)).ToArray();
        app.Context.Scenes.Next(type, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = SeriesScreen.Template(items) });

        var made = new List<int>();
        SeriesLotteryBase? main = null;
        while (!(app.Current.sceneType == type && app.Current.appScene is not null && app.Find("**/EventSystem") is not null))
        {
            Assert.True(made.Count < 600, "the screen did not start");
            app.Host.Frame();
            main ??= app.Find($"**/{type.ToName()}Main")?.GetComponent<SeriesLotteryBase>();
            // Zero is recorded until the screen's component exists, so the first batch of rows is
            // measured too.
            made.Add(main?.DialogHistory.ctrlResultItem.Count ?? 0);
        }

        var rows = main!.DialogHistory.ctrlResultItem;
        Assert.Equal(1000, rows.Count);
        Assert.Equal("1000", rows[^1].View.textCount.Value);
        // Neighbouring samples are paired: 0, 100, 200 gives steps of 100 and 100.
        Assert.All(made.Zip(made.Skip(1)), pair => Assert.True(pair.Second - pair.First <= 100, $"{pair.Second - pair.First} rows in one frame"));
    }
}
