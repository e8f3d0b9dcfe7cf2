namespace Lots.Toolkit.Tests.Hosting;

public sealed class WindowPlacementTests
{
    private static readonly WindowPlacement.Area[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 100, 450, 800, true)]      // on the first monitor
    [InlineData(2000, 50, 450, 800, true)]      // on the second
    [InlineData(1700, 100, 450, 800, true)]     // across both
    [InlineData(-300, 100, 450, 800, true)]     // half off the left edge: its title strip still shows
    [InlineData(3300, 100, 450, 800, false)]    // right of every monitor (one since unplugged)
    [InlineData(100, -900, 450, 800, false)]    // its title strip above every monitor
    [InlineData(100, 1070, 450, 800, false)]    // below the bottom edge but for a sliver
    [InlineData(100, 100, 0, 800, false)]       // no size
    public void APlaceCountsWhenItsTitleStripLiesOnAMonitor(int x, int y, int width, int height, bool on) =>
        Assert.Equal(on, new WindowPlacement(x, y, width, height, false, false).IsOnAny(TwoMonitors));

    [Fact]
    public void NoMonitorMeansNoPlace() => Assert.False(new WindowPlacement(0, 0, 450, 800, false, false).IsOnAny([]));
}
