/*
 * Hands ConnectX11 a missing, an empty and an unreachable display name with no time to wait, and
 * expects null plus a reason containing the given text.
 */
namespace Lots.Toolkit.Raylib.Tests;

// Opens the window or the sound device, one per process.
[Collection(ProcessWide.Name)]
public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4711", "cannot connect to the X display ':4711'")]
    public void An_unreachable_display_is_reported_instead_of_opened(string? display, string reason)
    {
        Assert.Null(DisplayProbe.ConnectX11(display, TimeSpan.Zero, out var said));
        Assert.Contains(reason, said);
    }
}
