namespace Lots.Toolkit.Raylib.Tests;

public class DrawPlanTests
{
    [Theory]
    // A clip of window pixels 10..50 × 20..60 on a 100 px high framebuffer; bounds of a command's vertices.
    [InlineData(10f, 20f, 50f, 60f, true, false)] // exactly the clip: every pixel centre it reaches is kept
    [InlineData(12f, 25f, 40f, 55f, true, false)]
    [InlineData(9.9f, 25f, 40f, 55f, false, false)] // reaches the column left of the clip
    [InlineData(12f, 25f, 40f, 60.1f, false, false)] // reaches the row below
    [InlineData(0f, 0f, 10f, 100f, false, true)] // ends on the clip's left edge: no pixel centre inside
    [InlineData(50f, 20f, 70f, 60f, false, true)]
    [InlineData(20f, 0f, 30f, 20f, false, true)]
    [InlineData(20f, 60f, 30f, 90f, false, true)]
    public void A_clip_keeps_all_or_none_of_what_bounds_can_reach(float minX, float minY, float maxX, float maxY, bool holds, bool misses)
    {
        var clip = ScissorBox.Of(new Rect(10, 20, 40, 40), 100);
        var bounds = new PixelBounds { MinX = minX, MinY = minY, MaxX = maxX, MaxY = maxY };
        Assert.Equal(holds, clip.Holds(bounds));
        Assert.Equal(misses, clip.Misses(bounds));
    }

    [Fact]
    public void An_empty_clip_misses_everything()
    {
        var clip = ScissorBox.Of(new Rect(30, 30, 0, 10), 100);
        Assert.True(clip.Misses(new PixelBounds { MinX = 0, MinY = 0, MaxX = 100, MaxY = 100 }));
    }

    [Theory]
    // Pixel counts around the vector widths, and which pixel (if any) lets light through.
    [InlineData(1, -1)]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    [InlineData(16, -1)]
    [InlineData(16, 15)]
    [InlineData(16, 3)]
    [InlineData(37, 36)]
    [InlineData(37, 20)]
    [InlineData(37, -1)]
    public void A_texture_is_opaque_only_when_every_pixel_has_full_alpha(int pixels, int seeThrough)
    {
        var rgba = new byte[pixels * 4];
        for (int i = 0; i < pixels; i++) (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)i, 0, 0, 255);
        if (seeThrough >= 0) rgba[seeThrough * 4 + 3] = 254;
        Assert.Equal(seeThrough < 0, OpaqueTextures.AllOpaque(rgba));
    }
}
