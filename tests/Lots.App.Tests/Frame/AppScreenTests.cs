/*
 * Checks how AppScreen derives orientation, aspect ratio and design size from the screen size. The
 * statics are read once a HeadlessHost of the wanted size exists; Canvas is filled when the
 * component is added to a node.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

public sealed class AppScreenTests
{
    /// <summary>
    /// The aspect is the longer side over the shorter, rounded to two places: 2340 / 1080 gives
    /// 2.17, which is over 1.78. A square counts as landscape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, 1.78f, false)]
    [InlineData(1080, 2340, true, 2.17f, true)]
    [InlineData(2340, 1080, false, 2.17f, true)]
    [InlineData(1536, 2048, true, 1.33f, false)]
    [InlineData(1000, 1000, false, 1.00f, false)]
    [InlineData(720, 1280, true, 1.78f, false)]
    public void AspectAgainstTheDesign(int w, int h, bool portrait, float aspectScreen, bool over)
    {
        _ = new HeadlessHost(w, h);
        Assert.Equal(portrait, AppScreen.IsScreenPortrait);
        Assert.Equal(1.78f, AppScreen.AspectDefault);
        Assert.Equal(aspectScreen, AppScreen.AspectScreen);
        Assert.Equal(over, AppScreen.IsAspectOver);
        Assert.Equal(portrait ? 720 : 1280, AppScreen.DEFAULT_WIDTH);
        Assert.Equal(portrait ? 1280 : 720, AppScreen.DEFAULT_HEIGHT);
    }

    /// <summary>
    /// 0.125, 0.375 and 2.5 are exact in binary, so they are real ties.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(2.1666f, 2, 2.17f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-0.125f, 2, -0.12f)]
    public void GetDecimelRoundsHalvesToEven(float number, int place, float expected)
    {
        Assert.Equal(expected, AppScreen.getDecimel(number, place));
    }

    [Fact]
    public void MeasuresOnceAtCreation()
    {
        var host = new HeadlessHost(1080, 2340);
        new Node("Statics").AddComponent<AppScreen>();
        // Changed after the component was added, so the canvas must still read 1080.
        host.Engine.Screen.Width = 500;

        var canvas = AppScreen.Canvas!;
        Assert.Equal((1080f, 2340f), (canvas.w, canvas.h));
        Assert.Equal((0f, 0f, 0f, 0f), (canvas.top, canvas.bottom, canvas.left, canvas.right));
    }
}
