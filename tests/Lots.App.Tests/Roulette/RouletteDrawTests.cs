/*
 * Runs roulette draws in a started app and checks when a draw may begin, what is covered while it
 * runs and how often each item wins. The press and key tests go through the screen's input and
 * count draws by the text the app hands to App.Observer. That hook is static, so the constructor
 * sets it for a test and Dispose clears it. The statistics test skips the button and calls
 * PlayRoulette on the wheel's controller, waiting for its callback before the next draw.
 */
using Lots.App.Tests.Services;
using Lots.Toolkit;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App.Tests.Roulette;

public sealed class RouletteDrawTests : IDisposable
{
    private readonly List<string> _log = new();

    public RouletteDrawTests() => App.Observer = (data, _) => _log.Add(data?.ToString() ?? "");

    public void Dispose() => App.Observer = null;

    /// <summary>
    /// Counted afresh from the log at each read, so a test sees a running total: 1 after its first
    /// draw, 2 after its second.
    /// </summary>
    private int Reports => _log.Count(l => l.Contains("idName: select_lottery / value: ルーレット", StringComparison.Ordinal));

    [Fact]
    public void APressDrawsOnceWithTheButtonAndTheBarCoveredUntilTheDrawEnds()
    {
        using var app = AppHarness.Start();
        var main = app.EnterRoulette(RouletteScreen.Template(1, 2, 1), Speed.Fast);
        var bar = main.commonButtonLottery!;
        Assert.Equal(AppTextManager.Instance!.GetTextByTargetName("TapStart"), main.View.textButtonStart.Value);
        Assert.Equal("Wheel", main.View.textTitle.Value);

        app.Tap("**/startButton");
        Assert.False(main.View.startButton.Interactable);
        Assert.True(bar.View.objMask.ActiveSelf);
        Assert.False(bar.View.buttonSetting.Interactable);
        Assert.Equal(1, Reports);

        // Neither a second press nor the start key starts another draw while this one runs.
        var sequence = main.View.ctrlRoulette.tween;
        // Half a second is inside the fast spin's one second at full speed, so the press and the
        // keys below meet a running draw.
        app.Host.Run(0.5);
        app.Tap("**/startButton");
        app.Host.Key("Space");
        app.Host.Key("Return");
        Assert.Equal(1, Reports);
        // The count alone would miss a restart that reported nothing; the same tween object shows
        // the sequence was not replaced.
        Assert.Same(sequence, main.View.ctrlRoulette.tween);

        Assert.True(app.RunUntil(() => main.View.startButton.Interactable, 30));
        Assert.False(bar.View.objMask.ActiveSelf);
        Assert.True(bar.View.buttonSetting.Interactable);
        Assert.True(main.View.ctrlRoulette.View.objResult.ActiveSelf);
    }

    [Fact]
    public void TheStartKeyDrawsOnceTheResultIsClosedAndANewDrawCutsTheResultSoundOff()
    {
        using var app = AppHarness.Start();
        var main = app.EnterRoulette(RouletteScreen.Template(1, 1), Speed.Fast);
        app.Host.Key("Space");
        Assert.Equal(1, Reports);
        Assert.True(app.RunUntil(() => main.View.startButton.Interactable, 30));
        app.Host.Frames(20);

        // The result dialog lies over the button: the key waits until it is closed.
        app.Host.Key("Space");
        Assert.Equal(1, Reports);
        app.Tap("**/DialogResult/objMain/content/buttonClose");
        app.Host.Frames(20);
        var ctrl = main.View.ctrlRoulette;
        // The sound must still be playing here, or the last assertion would hold without the new
        // draw having stopped it.
        Assert.True(ctrl.se2!.IsPlaying);
        app.Host.Key("Return");
        Assert.Equal(2, Reports);
        Assert.False(ctrl.se2.IsPlaying);
    }

    [Fact]
    public void WinnersComeAsOftenAsTheirQuantitiesOverManyDraws()
    {
        using var app = AppHarness.Start();
        var template = RouletteScreen.Template(1, 3, 6);
        var ctrl = app.EnterRoulette(template, Speed.Fast).View.ctrlRoulette;
        // The spin's speeds are per frame, so a longer step shortens only its full-speed part.
        app.Host.Step = 1f / 10;
        const int draws = 240;
        var wins = new int[3];
        for (int i = 0; i < draws; i++)
        {
            bool ended = false;
            ctrl.PlayRoulette(() => ended = true);
            Assert.True(app.RunUntil(() => ended, 60));
            // The winner is found by its shown text, which works because the template's texts are
            // distinct. A text matching no item gives -1 and fails the test through the array
            // index.
            wins[template.ItemDetails.FindIndex(d => d.textItem == ctrl.View.resultText.Value)]++;
        }
        // The quantities 1, 3 and 6 add up to 10, so 240 draws should give about 24, 72 and 144
        // wins. Three counts with a fixed sum leave two degrees of freedom, hence the 2 below.
        var expected = new[] { draws * 0.1, draws * 0.3, draws * 0.6 };
        Assert.InRange(ChiSquare.Statistic(wins, expected), 0, ChiSquare.Critical999(2));
    }
}
