/*
 * Checks when a picture's pixels are decoded, let go and read again, with StbImageSharp's result
 * as the expected one. Tests that need a file write generated PNG bytes into a temporary folder,
 * which Dispose deletes, and load it through ResourceLoaders.LoadPng. The PNG bytes come from the
 * encoder in RgbaPngTests. The last test hands Texture2D a decoding function of its own, to hold
 * it up at will.
 */
using StbImageSharp;

namespace Lots.Toolkit.Tests.Resources;

public sealed class PictureDecodingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(byte[] file)
    {
        var path = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(path, file);
        return path;
    }

    /// <summary>
    /// The seed fixes the noise, so a test sees the same file on each run. Colour type 6 at depth 8
    /// is RGBA with four bytes a pixel, hence the stride of width * 4.
    /// </summary>
    private static byte[] Noise(int width, int height, int seed)
    {
        var pixels = new byte[width * height * 4];
        new Random(seed).NextBytes(pixels);
        return RgbaPngTests.Png(width, height, 6, 8, RgbaPngTests.Filtered(pixels, width * 4, height, 4));
    }

    [Fact]
    public void A_picture_file_has_its_size_at_once_and_its_pixels_when_they_are_asked_for()
    {
        var file = Noise(37, 23, 1);
        var texture = ResourceLoaders.LoadPng(Write(file), "noise");

        Assert.Equal((37, 23), (texture.Width, texture.Height));
        Assert.Equal(ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data, texture.Pixels);
        Assert.True(texture.IsDecoded);
    }

    [Fact]
    public void Pixels_let_go_are_read_again_from_the_file_and_changed_or_made_pixels_are_never_let_go()
    {
        var file = Noise(16, 9, 2);
        var expected = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data;
        var read = ResourceLoaders.LoadPng(Write(file), "read");
        _ = read.Pixels;

        Assert.True(read.ReleasePixels());
        Assert.Equal(expected, read.Pixels);

        var changed = ResourceLoaders.LoadPng(Write(file), "changed");
        changed.Pixels[0] = 7;
        // A write into the array goes unseen by the texture; MarkDirty reports it, and from then
        // on the file could no longer give these pixels back.
        changed.MarkDirty(0, 0, 1, 1);
        Assert.False(changed.ReleasePixels());
        Assert.Equal(7, changed.Pixels[0]);

        // Pixels handed in as an array have no file behind them to be read from again.
        var made = new Texture2D(2, 2, new byte[16], "made");
        Assert.False(made.ReleasePixels());
    }

    [Fact]
    public void A_picture_loaded_for_an_engine_that_never_shows_it_decodes_only_once_it_is_wanted()
    {
        var file = Noise(5, 4, 4);
        Texture2D texture = null!;
        Texture2D.DecodingWhenWanted(() => texture = ResourceLoaders.LoadPng(Write(file), "later"));

        Assert.False(texture.IsDecoded);
        // A window that comes to draw it starts the decoding rather than wait for it forever.
        Assert.True(SpinWait.SpinUntil(texture.PixelsReady, TimeSpan.FromSeconds(10)));
        Assert.Equal(ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data, texture.Pixels);
    }

    [Fact]
    public void A_damaged_picture_shows_as_transparent_rather_than_failing()
    {
        // Signature and IHDR take 33 bytes and the IDAT length and type 8 more, so overwriting
        // from byte 45 hits compressed data. The last 20 bytes, left alone, are the zlib checksum,
        // the IDAT check value and IEND.
        var file = Noise(8, 8, 3);
        // The header stays whole; the compressed rows are overwritten.
        for (int i = 45; i < file.Length - 20; i++) file[i] = 0xEE;

        var texture = ResourceLoaders.LoadPng(Write(file), "damaged");

        Assert.Equal((8, 8), (texture.Width, texture.Height));
        Assert.All(texture.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_picture_still_decoding_says_so_and_its_pixels_wait_for_the_decoding()
    {
        using var gate = new ManualResetEventSlim();
        var texture = new Texture2D(1, 1, () =>
        {
            gate.Wait();
            return [1, 2, 3, 4];
        }, "slow");

        Assert.False(texture.IsDecoded);
        // The gate has to open before Pixels is read: that read waits for the decoding, which
        // waits for the gate.
        gate.Set();
        Assert.Equal([1, 2, 3, 4], texture.Pixels);
        Assert.True(texture.IsDecoded);
    }
}
