namespace Lots.Toolkit.Raylib.Tests;

public class WindowSizingTests
{
    [Theory]
    [InlineData(450, 800, 1f, 1920, 1080, 450, 800)]    // fits as asked
    [InlineData(450, 800, 2f, 3840, 2160, 900, 1600)]   // doubled on a high-density screen
    [InlineData(450, 800, 1f, 1366, 768, 389, 691)]     // shrunk to 90 % of a short screen, shape kept
    [InlineData(450, 800, 1.5f, 0, 0, 675, 1200)]       // monitor unknown: scaled only
    [InlineData(450, 800, 0f, 1920, 1080, 450, 800)]    // no content scale reported
    public void Opening_size_is_scaled_then_fitted(int w, int h, float scale, int mw, int mh, int ew, int eh)
    {
        Assert.Equal((ew, eh), WindowSizing.Fit(w, h, scale, mw, mh));
    }
}
