using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

public sealed class StartKeyTests
{
    // A start button in the middle of the screen, wired to the start key.
    private static (Button Button, Func<int> Presses) StartButton(LotteryBase main)
    {
        int presses = 0;
        var look = global::Lots.App.Look.Button("buttonStartProbe", main.Node, "label", null, ButtonColour.Orange, 300);
        look.Button.OnClick.AddListener(() => presses++);
        main.UseStartKey(look.Button);
        return (look.Button, () => presses);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Return")]
    [InlineData("KeypadEnter")]
    public void TheKeyPressesTheStartButtonWhenAClickWouldReachIt(string key)
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = app.Enter(SceneType.Roulette);
        var (button, presses) = StartButton(main);
        app.Host.Frame();

        app.Host.Key(key);
        Assert.Equal(1, presses());

        button.Interactable = false;
        app.Host.Key(key);
        button.Interactable = true;
        Assert.Equal(1, presses());

        button.Node.SetActive(false);
        app.Host.Key(key);
        button.Node.SetActive(true);
        Assert.Equal(1, presses());

        app.Tap("**/buttonSetting");
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Host.Key(key);
        Assert.Equal(1, presses());
        app.Tap("**/buttonOK");
        app.Host.Frames(DrawScreen.SlideFrames);

        app.Host.Key(key);
        Assert.Equal(2, presses());
    }

    [Fact]
    public void TheKeyDoesNothingWhileTheScreenSlidesOutOrUnderAnAd()
    {
        using var app = AppHarness.Start();
        app.Ads(1);
        var main = app.Enter(SceneType.News);
        var (_, presses) = StartButton(main);
        app.Host.Run(2);

        main.adInterstitia();
        app.Host.Frame();
        Assert.True(app.InterstitialShown());
        app.Host.Key("Space");
        Assert.Equal(0, presses());
        app.Tap("**/buttonAdClose");

        main.ToLeft(null);
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Host.Key("Space");
        Assert.Equal(0, presses());
    }
}
