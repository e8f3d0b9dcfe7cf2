using static Lots.Toolkit.Raylib.Tests.Painter;

namespace Lots.Toolkit.Raylib.Tests;

// Opens the window or the sound device, one per process.
[Collection(ProcessWide.Name)]
public class TextureUploadTests
{
    private static readonly Color32 Black = new(0, 0, 0);

    [DisplayTheory]
    [InlineData(1, 1, 2, 2, false)] // a block inside: rows are copied out with the texture's stride
    [InlineData(0, 0, 4, 4, false)] // the whole texture
    [InlineData(3, 0, 1, 4, false)] // one column at the right edge
    [InlineData(1, 1, 2, 2, true)] // filtered, so on a shared page
    [InlineData(3, 0, 1, 4, true)]
    public void Changed_pixels_show_after_the_dirty_region_is_uploaded(int x, int y, int w, int h, bool smooth)
    {
        // Drawn 21 px per texel, so that the middle pixel's centre is the texel's and filtering reads that texel alone.
        var pixels = DistinctTexels();
        var texture = new Texture2D(4, 4, pixels) { Smooth = smooth };
        var before = (byte[])pixels.Clone();
        using var host = OpenHost(100, 100, list => Quad(list, texture, 0, 0, 84, 84, new Color32(255, 255, 255)));
        host.Frame();

        for (int ty = y; ty < y + h; ty++)
            for (int tx = x; tx < x + w; tx++)
                Array.Clear(pixels, (ty * 4 + tx) * 4, 3);
        texture.MarkDirty(x, y, w, h);
        host.Frame();

        Assert.Equal((0, 0, 0, 0), texture.DirtyRegion);
        var shot = Shot.Take(host);
        for (int ty = 0; ty < 4; ty++)
            for (int tx = 0; tx < 4; tx++)
            {
                int i = (ty * 4 + tx) * 4;
                bool changed = tx >= x && tx < x + w && ty >= y && ty < y + h;
                var expected = changed ? Black : new Color32(before[i], before[i + 1], before[i + 2]);
                Shot.AssertClose(expected, shot[tx * 21 + 10, ty * 21 + 10], what: $"texel {tx},{ty}");
            }
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)] // filtered, so on a shared page, as a glyph atlas is
    public void A_texture_drawn_only_where_marked_shows_each_marked_part_from_its_first_upload_on(bool smooth)
    {
        var pixels = DistinctTexels();
        var texture = new Texture2D(4, 4, pixels) { Smooth = smooth, DrawnOnlyWhereMarked = true };
        using var host = OpenHost(100, 100, list => Quad(list, texture, 0, 0, 84, 84, new Color32(255, 255, 255)));
        var shown = new List<(int X, int Y)>();
        foreach (var (x, y, w, h) in new[] { (0, 0, 2, 1), (2, 3, 2, 1) })
        {
            texture.MarkDirty(x, y, w, h);
            host.Frame();
            Assert.Equal((0, 0, 0, 0), texture.DirtyRegion);
            for (int tx = x; tx < x + w; tx++) shown.Add((tx, y));
            var shot = Shot.Take(host);
            foreach (var (tx, ty) in shown)
            {
                int i = (ty * 4 + tx) * 4;
                Shot.AssertClose(new Color32(pixels[i], pixels[i + 1], pixels[i + 2]), shot[tx * 21 + 10, ty * 21 + 10], what: $"texel {tx},{ty}");
            }
        }
    }

    [DisplayFact]
    public void Thousands_of_quads_switching_texture_each_time_all_reach_the_screen()
    {
        // 6000 quads are 36000 vertices and 6000 texture switches: more than one vertex batch and far more
        // draw calls than a batch holds.
        Texture2D red = Solid(255, 0, 0), blue = Solid(0, 0, 255);
        const int columns = 100, rows = 60;
        using var host = OpenHost(columns, rows, list =>
        {
            for (int row = 0; row < rows; row++)
                for (int col = 0; col < columns; col++)
                    Quad(list, ((row + col) & 1) == 0 ? red : blue, col, row, 1, 1, new Color32(255, 255, 255));
        });
        host.Frame();
        // Makes sure the quads really stayed separate commands; merged ones would pass the pixel
        // check without testing the switches.
        Assert.True(host.Engine.DrawList.CommandCount > 5000);

        var shot = Shot.Take(host);
        int wrong = 0;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                var expected = ((row + col) & 1) == 0 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255);
                // An exact comparison, alpha included: one pixel per quad in pure colours leaves
                // nothing to blend. Misses are counted so that one assertion covers the 6000
                // pixels.
                if (shot[col, row] != expected) wrong++;
            }
        Assert.Equal(0, wrong);
    }

    [DisplayFact]
    public void Textures_that_were_collected_are_freed_from_the_gpu_in_the_frame_after()
    {
        var keep = Solid(0, 255, 0);
        bool drawDropped = true;
        using var host = OpenHost(40, 40, list =>
        {
            Quad(list, keep, 0, 0, 10, 10, new Color32(255, 255, 255));
            if (drawDropped) DrawThrowaway(list);
        });
        host.Frame();
        int held = host.Textures.Count;
        drawDropped = false;
        host.Frame(); // the list no longer holds the throwaway texture

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // The frame after the texture was collected frees its copy: no waiting for a timer.
        host.Frame();

        Assert.Equal(held - 1, host.Textures.Count);
        Assert.NotNull(keep.NativeHandle);
    }

    [DisplayFact]
    public void A_frame_holding_a_picture_still_decoding_is_left_undrawn_until_the_picture_is_in()
    {
        using var gate = new ManualResetEventSlim();
        var slow = new Texture2D(1, 1, () =>
        {
            gate.Wait();
            return [0, 0, 255, 255];
        }, "slow") { Smooth = false };
        bool withSlow = false;
        using var host = OpenHost(40, 40, list =>
        {
            Quad(list, Solid(255, 0, 0), 0, 0, 40, 40, new Color32(255, 255, 255));
            if (withSlow) Quad(list, slow, 0, 0, 20, 20, new Color32(255, 255, 255));
        });
        host.Frame();
        Assert.True(host.Engine.LastFrameShown);

        withSlow = true;
        host.Frame();
        host.Frame();
        Assert.False(host.Engine.LastFrameShown);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => slow.IsDecoded, TimeSpan.FromSeconds(10)));
        host.Frame();
        Assert.True(host.Engine.LastFrameShown);
        Shot.AssertClose(new Color32(0, 0, 255), Shot.Take(host)[10, 10]);
    }

    [DisplayFact]
    public void A_big_picture_over_the_whole_window_is_read_once_though_it_lets_its_pixels_go_when_uploaded()
    {
        // Too big for the shared pages, opaque, and able to be read again: what looks at it after its upload (whether
        // it hides what is below) must not read it again, which would hold that frame for a whole decoding.
        int reads = 0;
        var pixels = new byte[1100 * 1100 * 4];
        Array.Fill(pixels, (byte)255);
        var big = new Texture2D(1100, 1100, () =>
        {
            Interlocked.Increment(ref reads);
            return (byte[])pixels.Clone();
        }, "big");
        Assert.True(SpinWait.SpinUntil(() => big.IsDecoded, TimeSpan.FromSeconds(10)));
        using var host = OpenHost(40, 40, list => Quad(list, big, 0, 0, 40, 40, new Color32(255, 255, 255)));
        for (int frame = 0; frame < 4; frame++) host.Frame();

        Assert.True(host.Engine.LastFrameShown);
        Assert.Equal(1, reads);
    }

    [DisplayFact]
    public void First_uploads_beyond_a_frames_share_wait_for_the_next_and_a_frame_that_uploaded_much_is_not_drawn()
    {
        // Three pictures of 4 MB, too wide for the shared pages: two fit one frame's share, the third waits;
        // neither frame is drawn, the third is.
        var big = Enumerable.Range(0, 3).Select(_ => new Texture2D(2048, 512)).ToArray();
        using var host = OpenHost(40, 40, list =>
        {
            foreach (var texture in big) Quad(list, texture, 0, 0, 40, 40, new Color32(255, 255, 255));
        });
        int before = host.Textures.Count;
        var shown = new List<bool>();
        var uploaded = new List<int>();
        for (int frame = 0; frame < 3; frame++)
        {
            host.Frame();
            shown.Add(host.Engine.LastFrameShown);
            uploaded.Add(host.Textures.Count - before);
        }

        Assert.Equal([false, false, true], shown);
        Assert.Equal([2, 3, 3], uploaded);
    }

    /// <summary>
    /// Kept out of line so that no reference to the new texture remains in the caller's stack
    /// frame, where it could prevent the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void DrawThrowaway(DrawList list) => Quad(list, Solid(9, 9, 9), 10, 10, 10, 10, new Color32(255, 255, 255));

    // 4 x 4 texels, each its own colour.
    private static byte[] DistinctTexels()
    {
        // Red rises by 13 and green falls by 11 per texel, well above the tolerance of
        // AssertClose. The last texel has red 235 and green 85, so no byte overflows, and blue at
        // 128 keeps each one distinct from black.
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < 16; i++)
        {
            pixels[i * 4] = (byte)(40 + i * 13);
            pixels[i * 4 + 1] = (byte)(250 - i * 11);
            pixels[i * 4 + 2] = 128;
            pixels[i * 4 + 3] = 255;
        }
        return pixels;
    }
}
