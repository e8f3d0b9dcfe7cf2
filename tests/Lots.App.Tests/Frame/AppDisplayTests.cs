/*
 * Checks how AppDisplay fits a screen's four canvases to the display size and its insets. Screen
 * builds a small Roulette screen by hand on the headless engine of EngineTest. Each test then sets
 * known scaler values, calls AdjustCanvas, and AdjustAnchor where centres matter, and reads the
 * scalers and nodes back.
 */
using System.Collections;
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

public sealed class AppDisplayTests : EngineTest
{
    private sealed class ProbeScreen : AppSceneSingleton<ProbeScreen>
    {
        public override string Tag => "ProbeScreen";
        protected override IEnumerator OnLoad() { yield break; }
        protected override void OnStart() { }
    }

    private readonly AppDisplay _display = new();

    /// <summary>
    /// The size has to be set first, because AppScreen measures the display when it is created and
    /// does not see later changes.
    /// </summary>
    private ProbeScreen Screen(int width, int height)
    {
        Host.Engine.Screen.Width = width;
        Host.Engine.Screen.Height = height;
        AppStartup.Register();
        Host.Engine.Scenes.LoadScene("Roulette", additive: true);
        new Node("Statics").AddComponent<AppScreen>();
        var screen = new Node("Roulette").AddComponent<ProbeScreen>();
        screen.Type = AppSceneType.SceneType.Roulette;
        return screen;
    }

    private static List<CanvasScaler> Scalers(AppScene screen) =>
        Enumerable.Range(0, 4).Select(i => screen.GetCanvas((AppScene.Layer)i)!.GetComponent<CanvasScaler>()!).ToList();

    [Theory]
    [InlineData(1080, 1920, 0.5f)]
    [InlineData(1080, 2340, 0f)]
    [InlineData(2340, 1080, 1f)]
    [InlineData(1536, 2048, 0.5f)]
    public void ElongatedScreensFitTheShortSide(int width, int height, float match)
    {
        var screen = Screen(width, height);
        // Starting from 0.5 means that a 0 or 1 afterwards can only come from AdjustCanvas. 2340
        // by 1080 has an aspect of 2.17, above the design's 1.78, and gets 1 in landscape and 0 in
        // portrait.
        foreach (var scaler in Scalers(screen)) scaler.MatchWidthOrHeight = 0.5f;

        _display.AdjustCanvas(screen);

        Assert.All(Scalers(screen), s => Assert.Equal(match, s.MatchWidthOrHeight));
        Assert.All(Scalers(screen), s => Assert.Equal(new Vector2(720, 1280), s.ReferenceResolution));
    }

    [Theory]
    [InlineData(720, 1280, 1320f, 20f)]
    [InlineData(1280, 720, 1320f + 40f, 5f)]
    public void TheInsetsWidenLandscapeReferencesAndShiftCentres(int width, int height, float landscapeHeight, float shift)
    {
        var screen = Screen(width, height);
        var insets = AppScreen.Canvas!;
        (insets.top, insets.bottom) = (10, 30);
        // A height other than the design's 1280 shows that the present value is built upon:
        // landscape adds the insets, 10 + 30, to reach 1360, while portrait keeps 1320.
        foreach (var scaler in Scalers(screen)) scaler.ReferenceResolution = new Vector2(720, 1320);
        var main = screen.GetCanvas(AppScene.Layer.Main)!;
        var centre = new Node("Center", main) { AnchoredPosition = new Vector2(0, 100) };
        // This centre is nested and its panel is inactive, yet it must move too. The node called
        // Top must stay at 100, as the shift goes by name.
        var hidden = new Node("Center", new Node("Panel", main));
        hidden.Parent!.SetActive(false);
        var top = new Node("Top", main) { AnchoredPosition = new Vector2(0, 100) };

        _display.AdjustCanvas(screen);
        _display.AdjustAnchor(screen);

        Assert.All(Scalers(screen), s => Assert.Equal(landscapeHeight, s.ReferenceResolution.Y));
        Assert.Equal(100 + shift, centre.AnchoredPosition.Y);
        Assert.Equal(shift, hidden.AnchoredPosition.Y);
        Assert.Equal(100, top.AnchoredPosition.Y);
    }
}
