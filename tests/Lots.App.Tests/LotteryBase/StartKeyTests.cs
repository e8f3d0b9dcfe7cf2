using System.Numerics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

// Not named after the folder: a namespace called LotteryBase would hide the class of that name in the other tests.
namespace Lots.App.Tests.LotteryScreen;

public sealed class StartKeyTests
{
    // A screen of one canvas holding a start button that the keys press, and a count of its clicks.
    private sealed class Probe
    {
        public readonly HeadlessHost Host = new();
        public readonly Node Canvas = Ui.CanvasRoot("Canvas", 0);
        public readonly Node Screen;
        public readonly Button Start;
        public int Clicks;

        public Probe()
        {
            _ = new Node("EventSystem").AddComponent<EventSystem>();
            Screen = Ui.Panel("screen", Canvas).Stretch();
            var image = Ui.Panel("buttonStart", Screen).Size(300, 104).Image(Color.White);
            Start = image.Node.AddComponent<Button>();
            Start.TargetGraphic = image;
            Start.OnClick.AddListener(() => Clicks++);
            KeyButton.For(Screen, Start, AppKeys.Start);
            Host.Frame();
        }
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Return")]
    [InlineData("KeypadEnter")]
    public void TheKeyPressesTheStartButtonOnlyWhenAClickWouldReachIt(string key)
    {
        var probe = new Probe();
        var host = probe.Host;
        host.Key(key);
        Assert.Equal(1, probe.Clicks);

        probe.Start.Interactable = false;
        host.Key(key);
        probe.Start.Interactable = true;
        probe.Start.Node.SetActive(false);
        host.Key(key);
        probe.Start.Node.SetActive(true);
        Assert.Equal(1, probe.Clicks);

        // Under a dialog's dimmed backdrop.
        var backdrop = Ui.Panel("backdrop", probe.Canvas).Stretch().Image(new Color(0, 0, 0, 0.5f));
        host.Key(key);
        Assert.Equal(1, probe.Clicks);
        backdrop.Node.SetActive(false);

        // While the screen waits off to the right, or has slid out to the left.
        probe.Screen.LocalPosition = new Vector3(1000, 0, 0);
        host.Key(key);
        probe.Screen.LocalPosition = new Vector3(-1000, 0, 0);
        host.Key(key);
        Assert.Equal(1, probe.Clicks);

        // With input off, as during a screen move.
        probe.Screen.LocalPosition = Vector3.Zero;
        var events = NodePath.Find(host.Engine, "EventSystem")!;
        events.SetActive(false);
        host.Key(key);
        events.SetActive(true);
        Assert.Equal(1, probe.Clicks);

        host.Frame();
        host.Key(key);
        Assert.Equal(2, probe.Clicks);
        host.Key("Escape");
        Assert.Equal(2, probe.Clicks);
    }

    [Fact]
    public void OnADrawScreenTheKeyWaitsWhileTheSettingsDialogOrAnAdIsOpen()
    {
        using var app = AppHarness.Start();
        app.Ads(1);
        var main = app.Enter(SceneType.Roulette);
        // The screen's own keys are left out: the probe is the one start button here.
        var own = new List<KeyButton>();
        main.Node.GetComponents(own);
        foreach (var key in own) key.Enabled = false;
        int clicks = 0;
        var probe = global::Lots.App.Look.Button("buttonStartProbe", main.Node, "label", null, ButtonColour.Orange, 300);
        probe.Button.OnClick.AddListener(() => clicks++);
        main.UseStartKey(probe.Button);
        app.Host.Run(2);

        app.Tap("**/buttonSetting");
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Host.Key("Space");
        Assert.Equal(0, clicks);
        app.Tap("**/buttonOK");
        app.Host.Frames(DrawScreen.SlideFrames);

        main.adInterstitia();
        app.Host.Frame();
        Assert.True(app.InterstitialShown());
        app.Host.Key("Space");
        Assert.Equal(0, clicks);
        app.Tap("**/buttonAdClose");

        app.Host.Key("Space");
        Assert.Equal(1, clicks);
    }
}
