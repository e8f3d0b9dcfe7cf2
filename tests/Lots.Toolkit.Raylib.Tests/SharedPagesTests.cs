using static Lots.Toolkit.Raylib.Tests.Painter;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>Small filtered textures drawn from shared GPU pages, and the layers the renderer leaves out.</summary>
// Opens the window or the sound device, one per process.
[Collection(ProcessWide.Name)]
public class SharedPagesTests
{
    private static readonly Color32 White = new(255, 255, 255);

    [DisplayFact]
    public void Filtered_textures_side_by_side_on_a_page_read_only_their_own_texels_up_to_their_edges()
    {
        // Solid textures enlarged 20 times: any texel of a neighbour reached by filtering would tint their edges.
        var colours = new[] { new Color32(255, 0, 0), new Color32(0, 255, 0), new Color32(0, 0, 255), new Color32(255, 255, 0) };
        var textures = colours.Select(c => Smooth(2, 2, c)).ToArray();
        using var host = OpenHost(160, 80, list =>
        {
            for (int i = 0; i < 8; i++) Quad(list, textures[i % 4], i * 20, 0, 20, 40, White);
            for (int i = 0; i < 4; i++) Quad(list, textures[3 - i], i * 40, 40, 40, 40, White);
        });
        host.Frame();

        Assert.Equal(0, host.Textures.Count);
        var shot = Shot.Take(host);
        for (int i = 0; i < 8; i++)
            foreach (int x in new[] { i * 20, i * 20 + 10, i * 20 + 19 })
                foreach (int y in new[] { 0, 20, 39 })
                    Shot.AssertClose(colours[i % 4], shot[x, y], tolerance: 0, what: $"quad {i} at {x},{y}");
        for (int i = 0; i < 4; i++)
            foreach (int x in new[] { i * 40, i * 40 + 39 })
                Shot.AssertClose(colours[3 - i], shot[x, 79], tolerance: 0, what: $"lower quad {i} at {x}");
    }

    [DisplayFact]
    public void Pages_are_emptied_for_what_later_frames_draw_and_what_finds_no_room_draws_from_its_own_texture()
    {
        // Four of these fill a page; the renderer keeps two pages.
        var colours = Enumerable.Range(0, 12).Select(i => new Color32((byte)(i * 20), (byte)(255 - i * 20), (byte)(i % 3 * 100))).ToArray();
        var textures = colours.Select(c => Smooth(1000, 1000, c)).ToArray();
        int[] drawn = [];
        using var host = OpenHost(120, 10, list =>
        {
            foreach (int t in drawn) Quad(list, textures[t], t * 10, 0, 10, 10, White);
        });
        int[] first = Range(0, 10), other = [10, 11];
        drawn = first;
        host.Frame();
        // Eight fit on the two pages; the two beyond their room draw from textures of their own.
        Assert.Equal(2, host.Textures.Count);

        // The other two find every page taken, then a page emptied for them; the first ones come back to find room
        // again, on their pages or their own textures.
        foreach (var frame in new[] { first, other, other, first, first })
        {
            drawn = frame;
            host.Frame();
            var shot = Shot.Take(host);
            foreach (int t in drawn) Shot.AssertClose(colours[t], shot[t * 10 + 5, 5], tolerance: 0, what: $"texture {t} after drawing {string.Join(",", drawn)}");
        }

        static int[] Range(int from, int count) => Enumerable.Range(from, count).ToArray();
    }

    [DisplayFact]
    public void A_page_whose_textures_were_all_collected_is_kept_for_the_next_ones()
    {
        // Opening a page costs a frame milliseconds: one emptied by collection stays open for what comes next.
        int step = 0;
        var next = Smooth(1000, 1000, new Color32(9, 99, 199));
        using var host = OpenHost(60, 10, list =>
        {
            if (step == 0) DrawFiveThrowaways(list);
            else if (step == 2) Quad(list, next, 0, 0, 10, 10, White);
        });
        host.Frame();
        Assert.Equal(2, host.SharedPages);

        step = 1;
        host.Frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        host.Frame();
        Assert.Equal(2, host.SharedPages);

        step = 2;
        host.Frame();
        Assert.Equal(2, host.SharedPages);
        Shot.AssertClose(new Color32(9, 99, 199), Shot.Take(host)[5, 5], tolerance: 0);
    }

    // Five pictures that fill more than one page, held by nothing once drawn.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void DrawFiveThrowaways(DrawList list)
    {
        for (int t = 0; t < 5; t++) Quad(list, Smooth(1000, 1000, new Color32((byte)(t * 40), 0, 0)), t * 10, 0, 10, 10, White);
    }

    [DisplayTheory]
    [InlineData("an opaque texture over the whole window", 255, false, false)]
    [InlineData("a texture with a clear texel", 255, true, false)]
    [InlineData("the window but its last column", 255, false, true)]
    [InlineData("a faded layer", 128, false, false)]
    public void A_layer_over_the_whole_window_hides_what_was_drawn_before_it_only_where_nothing_shows_through(
        string what, byte alpha, bool clearTexel, bool shortOfAColumn)
    {
        var pixels = Enumerable.Repeat((byte)255, 2 * 2 * 4).ToArray();
        if (clearTexel) pixels[3] = 0; // the top left one
        var cover = new Texture2D(2, 2, pixels) { Smooth = false };
        Color32 red = new(255, 0, 0), blue = new(0, 0, 255, 128);
        using var host = OpenHost(40, 40, list =>
        {
            Quad(list, Texture2D.White, 0, 0, 40, 40, red);
            Quad(list, cover, 0, 0, shortOfAColumn ? 39 : 40, 40, new Color32(255, 255, 255, alpha));
            Quad(list, Texture2D.White, 30, 30, 10, 10, blue);
        });
        host.Frame();
        host.Frame();

        var shot = Shot.Take(host);
        var layer = Over(red, White, alpha);
        Shot.AssertClose(clearTexel ? red : layer, shot[5, 5], what: what + ", top left");
        Shot.AssertClose(layer, shot[25, 25], what: what + ", within");
        Shot.AssertClose(shortOfAColumn ? red : layer, shot[39, 25], what: what + ", last column");
        Shot.AssertClose(Over(layer, blue, blue.A), shot[35, 35], tolerance: 3, what: what + ", what is drawn over it");
    }

    // Alpha blending of a colour at an alpha over what is there.
    private static Color32 Over(Color32 below, Color32 colour, byte alpha)
    {
        float a = alpha / 255f;
        byte Mix(byte d, byte s) => (byte)MathF.Round(s * a + d * (1 - a));
        return new Color32(Mix(below.R, colour.R), Mix(below.G, colour.G), Mix(below.B, colour.B));
    }

    private static Texture2D Smooth(int width, int height, Color32 c)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, 255);
        return new Texture2D(width, height, pixels);
    }
}
