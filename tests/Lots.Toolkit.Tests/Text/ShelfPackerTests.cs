/*
 * Checks that ShelfPacker places rectangles inside its area without overlap, uses the space
 * reasonably well and refuses what doesn't fit.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

public class ShelfPackerTests
{
    [Fact]
    public void PackedRectanglesStayInsideAndNeverOverlapUntilFull()
    {
        var packer = new ShelfPacker(256, 256);
        // The fixed seed repeats the same sizes on a given runtime, so a failure can be
        // reproduced.
        var random = new Random(7);
        var placed = new List<Rect>();
        while (true)
        {
            int w = random.Next(4, 40), h = random.Next(4, 40);
            // Stops at the first refusal, although a smaller rectangle might still have fitted.
            if (!packer.TryPack(w, h, out var x, out var y)) break;
            var r = new Rect(x, y, w, h);
            Assert.True(x >= 0 && y >= 0 && r.XMax <= 256 && r.YMax <= 256, $"{r} is outside");
            foreach (var other in placed) Assert.False(r.Overlaps(other), $"{r} overlaps {other}");
            placed.Add(r);
        }
        float used = 0;
        foreach (var r in placed) used += r.Width * r.Height;
        // At least 60% of 65,536, about 39,322 pixels, must be covered by then.
        Assert.True(used > 256 * 256 * 0.6f, $"only {used / (256 * 256):P0} of the area was used");
    }

    [Fact]
    public void TooLargeOrFullRefuses()
    {
        var packer = new ShelfPacker(64, 64);
        Assert.False(packer.TryPack(65, 10, out _, out _));
        Assert.True(packer.TryPack(64, 64, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
        // The exact fit above left nothing, so even a single pixel is refused.
        Assert.False(packer.TryPack(1, 1, out _, out _));
    }
}
