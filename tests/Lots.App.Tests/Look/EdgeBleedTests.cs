/*
 * Checks that EdgeBleed.Apply spreads an opaque pixel's colour in place into transparent ones up
 * to EdgeBleed.Depth away, while alpha stays unchanged.
 */
using Lots.ContentGen.Pictures;

namespace Lots.App.Tests.Look;

public sealed class EdgeBleedTests
{
    [Fact]
    public void TransparentPixelsTakeTheirNeighboursColourAndStayTransparent()
    {
        // A row of seven: one opaque red pixel in the middle, the rest empty.
        var rgba = new byte[7 * 4];
        // Four bytes make a pixel, red first and alpha last, so the pixel at x = 3 fills bytes 12
        // to 15.
        rgba[3 * 4] = 255; rgba[3 * 4 + 3] = 255;
        EdgeBleed.Apply(rgba, 7, 1);

        for (int x = 0; x < 7; x++)
        {
            bool reached = Math.Abs(x - 3) <= EdgeBleed.Depth;
            Assert.Equal(reached ? 255 : 0, rgba[x * 4]);
            Assert.Equal(x == 3 ? 255 : 0, rgba[x * 4 + 3]);
        }
    }

    [Fact]
    public void AnEmptyPictureIsLeftAlone()
    {
        var rgba = new byte[4 * 4 * 4];
        EdgeBleed.Apply(rgba, 4, 4);
        Assert.All(rgba, b => Assert.Equal(0, b));
    }
}
