/*
 * Runs whole draws and compares three things: what the screen shows, what the journal holds and
 * what the copy button puts on the clipboard. Draw starts a presentation and waits for its end,
 * Shown reads the outcome from the place where that presentation displays it, and Logged reads the
 * stored records newest first. CopyButton and Confirmation find the matching controls. The
 * presentations fall into three groups throughout: the ranking with its board, the series with a
 * history dialog, and the rest with a result dialog.
 */
using Lots.App.Scenes.Ranking;
using Lots.App.Scenes.Roulette;
using Lots.App.Tests.LotteryScreen;
using Lots.App.Tests.Reliability;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.DrawLogging;

/// <summary>
/// Real draws in the headless app on the frame clock: each presentation logs what it showed the user once it has
/// shown it, and its copy puts exactly the logged record's text on the clipboard.
/// </summary>
public sealed class DrawOutcomeLogTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so this holds the provider that was in
    /// place before the test put in its own.
    /// </summary>
    private readonly IClipboardProvider _clipboard = Clipboard.Provider;

    /// <summary>
    /// xUnit builds a new instance per test case, so each case begins with its own memory
    /// clipboard, and Dispose puts the former provider back.
    /// </summary>
    public DrawOutcomeLogTests() => Clipboard.Provider = new MemoryClipboard();

    public void Dispose() => Clipboard.Provider = _clipboard;

    public static readonly TheoryData<SceneType> Presentations = new()
    {
        SceneType.Roulette, SceneType.Ranking, SceneType.Box, SceneType.Ojisan, SceneType.News, SceneType.GaraGara, SceneType.Gatya,
    };

    /// <summary>
    /// These presentations draw several times from one set. Their records carry a place such as 1
    /// of 4, and their outcomes collect in the history dialog.
    /// </summary>
    private static bool IsSeries(SceneType type) => type is SceneType.Box or SceneType.GaraGara or SceneType.Gatya;

    private static string Text(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    /// <summary>
    /// Opens the journal anew at each call, so the answer is what was really stored at that moment.
    /// </summary>
    private static IReadOnlyList<DrawRecord> Logged(AppHarness app) => new DrawLog(app.Store.Journal).Latest();

    private static string TextOf(DrawRecord record) => DrawRecordText.Of(record, Text(PresentationNames.TextId(record.Presentation)));

    /// <summary>Presses start and runs until the draw has ended and whatever it opened has slid in.</summary>
    private static void Draw(AppHarness app, SceneType type)
    {
        app.Tap(DrawScreen.StartButton(type));
        // The mask is there only while a draw runs. Without this check a tap that started nothing
        // would pass the wait below at once.
        Assert.NotNull(app.Find("**/commonButtonLottery/objMask"));
        Assert.True(app.RunUntil(() => app.Find("**/commonButtonLottery/objMask") is null, 120), "the draw did not end");
        app.Host.Frames(DrawScreen.SlideFrames);
    }

    // What the screen shows as the outcome of its last draw.
    private static string[] Shown(LotteryBase main, SceneType type) => type switch
    {
        SceneType.Ranking => ((RankingMain)main).rankingItems.Select(row => row.View.textContent.Value).ToArray(),
        _ when IsSeries(type) => [main.DialogHistory.ctrlResultItem[((SeriesLotteryBase)main).index - 1].View.textItem.Value],
        _ => [main.DialogResult.View.textResult.Value],
    };

    // The copy button that offers the last draw: the result dialog's (open), the ranking's, or the history dialog's once opened.
    private static Button CopyButton(AppHarness app, LotteryBase main, SceneType type)
    {
        if (type == SceneType.Ranking) return ((RankingMain)main).View.buttonCopy;
        if (!IsSeries(type)) return main.DialogResult.View.buttonCopy;
        // For a series, finding the button also opens the history dialog, so this must be called
        // when that dialog is closed and its opening button can be reached.
        app.Host.Tap(((SeriesLotteryBase)main).View.seriesControls.buttonResult.Node);
        app.Host.Frames(DrawScreen.SlideFrames);
        return main.DialogHistory.View.buttonCopy;
    }

    // Where the copy's confirmation shows for a moment.
    private static Text Confirmation(LotteryBase main, SceneType type) => type switch
    {
        SceneType.Ranking => ((RankingMain)main).View.textRanking,
        _ when IsSeries(type) => main.DialogHistory.View.textTitle,
        _ => main.DialogResult.View.textTitle,
    };

    [Theory]
    [MemberData(nameof(Presentations))]
    public void OneDrawLogsWhatTheScreenShowedAndItsCopyIsTheLoggedText(SceneType type)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        // Taken before the draw, to bound the record's time; the check below allows a second on
        // either side.
        var before = DateTimeOffset.Now;
        var main = app.Enter(type);
        Assert.Empty(Logged(app));

        Draw(app, type);
        var record = Assert.Single(Logged(app));
        Assert.Equal("Lunch", record.Title);
        Assert.Equal(type, record.Presentation);
        Assert.Equal(Shown(main, type), record.Outcome);
        Assert.InRange(record.At, before.AddSeconds(-1), DateTimeOffset.Now.AddSeconds(1));
        // The first pull of a series of four is (1, 4), while a single draw leaves both numbers at
        // 0.
        Assert.Equal(IsSeries(type) ? (1, 4) : (0, 0), (record.Pull, record.Of));
        // The ranking's order is random, so the names are sorted before the comparison; none may
        // be lost or doubled.
        if (type == SceneType.Ranking) Assert.Equal(["Curry", "Ramen", "Sushi"], record.Outcome.Order());

        var copy = CopyButton(app, main, type);
        var confirmation = Confirmation(main, type);
        // The title's own text is read before the tap, because the confirmation replaces it for
        // CopiedNote.Seconds.
        string own = confirmation.Value;
        app.Host.Tap(copy.Node);
        Assert.Equal(TextOf(record), Clipboard.GetText());
        Assert.Equal(Text("KeptAsideCopied"), confirmation.Value);
        app.Host.Run(CopiedNote.Seconds + 0.1);
        Assert.Equal(own, confirmation.Value);

        // Ctrl+C does what the button does.
        Clipboard.SetText("");
        app.Host.Key("Ctrl+C");
        Assert.Equal(TextOf(record), Clipboard.GetText());
        // Copying twice has added nothing to the log.
        Assert.Single(Logged(app));
    }

    [Theory]
    [InlineData(SceneType.Box)]
    [InlineData(SceneType.Gatya)]
    public void EachPullIsLoggedWithItsPlaceAndTheHistoryCopiesThePullsOfTheSeriesSoFar(SceneType type)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = (SeriesLotteryBase)app.Enter(type);
        Draw(app, type);
        Draw(app, type);

        // The log gives the newest first; reversed, the pulls stand in the order they were drawn.
        var pulls = Logged(app).Reverse().ToArray();
        Assert.Equal([(1, 4), (2, 4)], pulls.Select(p => (p.Pull, p.Of)));
        Assert.Equal(main.itemDetails.Take(2).Select(i => i.textItem), pulls.Select(p => p.Outcome.Single()));
        app.Host.Tap(CopyButton(app, main, type).Node);
        // The heading with title and presentation comes once, from the first pull, and the second
        // adds only its own line, such as "2 / 4  Sushi".
        Assert.Equal(TextOf(pulls[0]) + DrawRecordText.Outcome(pulls[1]) + "\n", Clipboard.GetText());

        // A new series: nothing to copy until its first pull, which is place 1 again.
        app.Host.Tap(main.DialogHistory.View.buttonRetry.Node);
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Host.Tap(main.View.seriesControls.buttonResult.Node);
        app.Host.Frames(DrawScreen.SlideFrames);
        Assert.False(main.DialogHistory.View.buttonCopy.Interactable);
        // The history dialog is closed again before the next draw is started from the screen
        // beneath it.
        app.Host.Tap(main.DialogHistory.View.buttonClose.Node);
        app.Host.Frames(DrawScreen.SlideFrames);
        Draw(app, type);
        var fresh = Logged(app)[0];
        Assert.Equal((1, 4), (fresh.Pull, fresh.Of));
        // Retry starts a new series but keeps the old records: two earlier pulls and one new make
        // 3, while the copy holds only the new one.
        Assert.Equal(3, Logged(app).Count);
        app.Host.Tap(CopyButton(app, main, type).Node);
        Assert.Equal(TextOf(fresh), Clipboard.GetText());
    }

    [Theory]
    [InlineData(SceneType.Roulette)]
    [InlineData(SceneType.News)]
    [InlineData(SceneType.GaraGara)]
    public void ADrawLeftBeforeItsOutcomeIsShownIsNotLogged(SceneType type)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        app.Enter(type);
        app.Tap(DrawScreen.StartButton(type));
        // Half a second in, the draw is still running when the screen is left. The ten seconds
        // that follow give a routine left over from it time to log, which must not happen.
        app.Host.Run(0.5);
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(10);
        Assert.Empty(Logged(app));
    }

    [Fact]
    public void CtrlCCopiesOnlyWhatIsOpenAndBeforeTheOrderIsShownTheRankingOffersNoCopy()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var ranking = (RankingMain)app.Enter(SceneType.Ranking);
        Assert.Null(app.Find("**/buttonCopy"));
        // Nothing is drawn yet, so the key has nothing to copy and the clipboard stays empty.
        app.Host.Key("Ctrl+C");
        Assert.Equal("", Clipboard.GetText());
        Draw(app, SceneType.Ranking);
        Assert.NotNull(app.Find("**/objButtonCopy/buttonCopy"));
        // Reset: the board is cleared and the copy goes with it.
        app.Tap("**/buttonStart");
        Assert.False(ranking.View.objButtonCopy.ActiveSelf);
        app.Host.Key("Ctrl+C");
        Assert.Equal("", Clipboard.GetText());

        var roulette = (RouletteMain)app.Enter(SceneType.Roulette);
        Draw(app, SceneType.Roulette);
        app.Tap("**/DialogResult/objMain/content/buttonClose");
        app.Host.Frames(DrawScreen.SlideFrames);
        // The draw is in the log, but with the result dialog closed Ctrl+C must not reach back to
        // it.
        app.Host.Key("Ctrl+C");
        Assert.Equal("", Clipboard.GetText());
        Assert.Equal(roulette.View.ctrlRoulette.View.resultText.Value, Logged(app)[0].Outcome.Single());
    }

    [Fact]
    public void AStoreRefusingTheWriteSaysWhyAndTheDrawStillShowsAndCopies()
    {
        var store = new FaultInjectingStore(new MemoryPreferenceStore());
        using var app = AppHarness.Start(store);
        app.Ads(0);
        var main = app.Enter(SceneType.News);
        // Set only after the screen is entered, so the refusal meets the draw's own write and not
        // those made during the start.
        store.Fault = StoreWriteResult.DiskFull;
        Draw(app, SceneType.News);

        Assert.Equal(Text("StoreErrorDiskFull"), app.Find("**/StoreNotice")?.GetComponent<CtrlDialogCommon>()!.View.textBody.Value);
        Assert.Empty(Logged(app));
        Assert.True(main.DialogResult.Node.ActiveSelf);
        // The store accepts writes again, and the notice is closed before the copy button is used.
        store.Fault = null;
        app.Host.Tap(app.Find("**/StoreNotice")!.GetComponent<CtrlDialogCommon>()!.View.buttonCancel.Node);
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Host.Tap(main.DialogResult.View.buttonCopy.Node);
        // The log is empty here, so the text comes from the record the dialog holds, not from the
        // store.
        Assert.StartsWith("Lunch · ", Clipboard.GetText());
        Assert.EndsWith(main.DialogResult.View.textResult.Value + "\n", Clipboard.GetText());
    }
}
