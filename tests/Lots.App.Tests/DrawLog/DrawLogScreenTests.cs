/*
 * Drives the draw log screen by taps and keys, from the menu to the log and back. Open writes a
 * chosen number of records to the app's journal before the screen is entered, then hands back the
 * running app and the screen's main object. The tests scroll, copy, export and clear, and compare
 * the result with the records that Record can build again from the same index.
 */
using nietras.SeparatedValues;
using Lots.App.Scenes.Draws;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.DrawLogging;

/// <summary>The draw log screen as a user meets it from the menu.</summary>
public sealed class DrawLogScreenTests
{
    private static readonly DateTimeOffset Start = new(2027, 1, 3, 7, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// An even index gives a roulette draw with one item, an odd one a ranking of two, so number
    /// 149 reads as a numbered list.
    /// </summary>
    private static DrawRecord Record(int i) => new()
    {
        At = Start.AddMinutes(i),
        Title = $"Lunch {i}",
        Presentation = i % 2 == 0 ? SceneType.Roulette : SceneType.Ranking,
        Outcome = i % 2 == 0 ? [$"Sushi {i}"] : ["Ramen", "Curry"],
    };

    private static (AppHarness App, DrawLogMain Main) Open(int draws)
    {
        // The app is returned still running, and the caller must dispose it.
        var app = AppHarness.Start();
        var log = new DrawLog(app.Store.Journal);
        for (int i = 0; i < draws; i++) log.Add(Record(i));
        app.Tap("**/buttonMenu");
        app.RunUntilStarted(SceneType.Menu);
        app.Tap("**/buttons" + Scenes.Menu.MenuMain.DrawLogRow);
        app.RunUntilStarted(SceneType.DrawLog);
        app.Host.Run(0.5);
        return (app, AppSceneDrawLog.Instance!.Main!);
    }

    [Fact]
    public void PageKeysAndHomeAndEndScrollTheLog()
    {
        var (app, main) = Open(100);
        using var _ = app;
        var scroll = main.View.scrollRect;
        float page = scroll.Viewport!.Rect.Height;
        // The content's offset grows as the list scrolls down, from 0 at the top.
        float Y() => scroll.Content!.AnchoredPosition.Y;
        void Press(string key) { app.Host.Key(key); app.Host.Run(0.5); }

        Press("PageDown");
        // A page key moves by a little less than the visible height, so some entries stay in view.
        Assert.InRange(Y(), page * 0.8f, page * 0.95f);
        Press("End");
        // A normalized position of 0 is the bottom of the list, and a further PageDown must not go
        // past it.
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        Press("PageDown");
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        Press("Home");
        Assert.Equal(0, Y(), 0.5f);
    }

    [Fact]
    public void TheDrawsShowNewestFirstAHundredAtATimeAndCopyAsText()
    {
        var (app, main) = Open(150);
        using var _ = app;
        Assert.Equal(DrawLogMain.Page, main.Entries.Count);
        var first = main.Entries[0].View;
        Assert.Equal("Lunch 149", first.textTitle.Value);
        // On screen a no-break space ties each number to its item; the copied text below has plain
        // spaces and line breaks instead.
        Assert.Equal("1.\u00A0Ramen  2.\u00A0Curry", first.textOutcome.Value);
        Assert.EndsWith(" · " + AppTextManager.Instance!.GetTextByTargetName("Lottery_Effect_02"), first.textWhen.Value);
        Assert.False(main.View.textEmpty.Node.ActiveSelf);

        // Scrolled to the end, the next page follows.
        main.View.scrollRect.VerticalNormalizedPosition = 0;
        app.Host.Run(0.2);
        Assert.Equal(150, main.Entries.Count);

        app.Tap("**/buttonCopy");
        var copied = Clipboard.GetText();
        Assert.StartsWith(DrawRecordText.Time(Record(149)) + "  Lunch 149 · ", copied);
        Assert.Contains("1. Ramen\n2. Curry", copied);
        // Each record has "Lunch " once, in its title, so splitting there gives one piece more
        // than there are records.
        Assert.Equal(150, copied.Split("Lunch ").Length - 1);
    }

    [Fact]
    public void ExportWritesTheWholeLogAndClearAsksThenEmptiesItForGood()
    {
        var (app, main) = Open(3);
        using var _ = app;
        app.Tap("**/buttonExport");
        app.Host.Run(0.4);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(app.DocumentsFolder, "Lots"), "*.csv"));
        var text = File.ReadAllText(file);
        Assert.StartsWith(DrawLogFile.Header, text);
        // Unescape removes the quotes around a field, which the ranking needs because its outcome
        // holds a line break.
        using (var reader = Sep.New(',').Reader(o => o with { Unescape = true }).FromText(text))
        {
            var rows = reader.Enumerate(row => (row["template"].ToString(), row["outcome"].ToString())).ToArray();
            Assert.Equal([("Lunch 2", "Sushi 2"), ("Lunch 1", "1. Ramen\n2. Curry"), ("Lunch 0", "Sushi 0")], rows);
        }

        Assert.Equal(string.Format(AppTextManager.Instance!.GetTextByTargetName("KeptAsideSaved"), Path.GetDirectoryName(file) + "/\n" + Path.GetFileName(file)), Notices.Text(app));
        Notices.Close(app);
        app.Tap("**/buttonClear");
        app.Host.Run(0.4);
        // A new DrawLog on the same journal shows what is stored, not what the screen holds.
        Assert.Equal(3, new DrawLog(app.Store.Journal).Count); // only asked so far
        app.Tap("**/buttonOk");
        app.Host.Run(0.4);
        Assert.Equal(0, new DrawLog(app.Store.Journal).Count);
        Assert.Empty(main.Entries);
        Assert.True(main.View.textEmpty.Node.ActiveSelf);
        Assert.False(main.View.buttonClear.Interactable);

        // Escape still leads back to the menu once the log is empty.
        app.Host.Key("Escape");
        app.RunUntilStarted(SceneType.Menu);
    }
}
