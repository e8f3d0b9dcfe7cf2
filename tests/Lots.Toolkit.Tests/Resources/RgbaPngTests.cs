/*
 * Holds RgbaPng.TryDecode to the pixels StbImageSharp gives, byte for byte, over the app's own
 * pictures and over PNG files built here. Filtered turns raw pixels into rows with filter bytes,
 * and Png wraps such rows into a whole file with its chunks and check values; PictureDecodingTests
 * uses both as well. TryDecode must answer null for the kinds it leaves to the general decoder and
 * for damaged input alike, while ResourceLoaders.LoadPng must still read the former.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Lots.Toolkit.Tests.Typesetting;
using StbImageSharp;

namespace Lots.Toolkit.Tests.Resources;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class RgbaPngTests
{
    /// <summary>
    /// The expected pixels, as four bytes each whatever the file's own colour type.
    /// </summary>
    private static byte[] General(byte[] file) => ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data;

    [Fact]
    public void EveryPictureTheAppShipsReadsAsTheGeneralDecoderReadsIt()
    {
        var files = Directory.GetFiles(RealFontsTest.AppContent, "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (var path in files)
        {
            var file = File.ReadAllBytes(path);
            var read = RgbaPng.TryDecode(file);
            // A picture added to the app in a kind that TryDecode leaves aside fails here, even
            // though LoadPng could still show it.
            Assert.True(read is not null, $"{path} is not read here");
            var general = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((general.Width, general.Height), (read.Value.Width, read.Value.Height));
            Assert.True(general.Data.AsSpan().SequenceEqual(read.Value.Pixels), $"{path} reads differently");
        }
    }

    [Theory]
    [InlineData(6, 4)] // RGBA
    [InlineData(2, 3)] // RGB: alpha becomes opaque
    public void EveryRowFilterIsUndoneAsTheGeneralDecoderUndoesIt(byte colorType, int channels)
    {
        // 37 x 23 pixels of noise, the rows filtered with each of the five filters in turn, over two IDAT chunks;
        // each filter also on the first row, which has no row above.
        const int width = 37, height = 23;
        var random = new Random(5);
        var pixels = new byte[width * height * channels];
        random.NextBytes(pixels);
        // Shifting the cycle gives row 0 each filter once: with first = 3 the rows use 3, 4, 0, 1,
        // 2 and so on.
        for (int first = 0; first < 5; first++)
        {
            var file = Png(width, height, colorType, 8, Filtered(pixels, width * channels, height, channels, first), splitData: true);

            var read = RgbaPng.TryDecode(file);

            Assert.NotNull(read);
            Assert.Equal((width, height), (read.Value.Width, read.Value.Height));
            Assert.Equal(General(file), read.Value.Pixels);
        }
    }

    public static TheoryData<string, byte[]> KindsLeftToTheGeneralDecoder()
    {
        var rgb = new byte[4 * 4 * 3];
        new Random(7).NextBytes(rgb);
        var rows = Filtered(rgb, 12, 4, 3);
        var gray = Filtered(new byte[16], 4, 4, 1);
        var wide = Filtered(new byte[4 * 4 * 8], 32, 4, 8);
        // For RGB pictures tRNS holds one 16-bit value a channel, here 1, 2 and 3: the one colour
        // to be shown transparent.
        var keyed = Png(4, 4, 2, 8, rows, extra: ("tRNS", [0, 1, 0, 2, 0, 3]));
        return new()
        {
            { "grey", Png(4, 4, 0, 8, gray) },
            { "16 bits a channel", Png(4, 4, 6, 16, wide) },
            { "a colour key", keyed },
        };
    }

    [Theory]
    [MemberData(nameof(KindsLeftToTheGeneralDecoder))]
    public void OtherKindsAreLeftToTheGeneralDecoderWhichStillReadsThem(string kind, byte[] file)
    {
        Assert.True(RgbaPng.TryDecode(file) is null, kind);
        string path = Path.Combine(Path.GetTempPath(), $"lots-png-{Guid.NewGuid():N}.png");
        try
        {
            File.WriteAllBytes(path, file);
            Assert.Equal(General(file), ResourceLoaders.LoadPng(path, kind).Pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void APictureThatDoesNotReadGivesNothingRatherThanAnError()
    {
        var rgba = new byte[8 * 8 * 4];
        var good = Png(8, 8, 6, 8, Filtered(rgba, 32, 8, 4));
        var badFilter = Filtered(rgba, 32, 8, 4);
        // Byte 0 is the first row's filter type; PNG defines 0 to 4.
        badFilter[0] = 9;
        // The cut of 30 bytes takes the 12 of IEND and the 4 of the IDAT check value, then runs on
        // into the compressed data.
        var cases = new[]
        {
            good[..^30],                              // cut inside the picture data
            Png(8, 8, 6, 8, badFilter),               // a filter type that does not exist
            Png(8, 8, 6, 8, Filtered(rgba, 32, 4, 4)), // data for half the rows
            [1, 2, 3],
        };
        Assert.All(cases, file => Assert.Null(RgbaPng.TryDecode(file)));
    }

    // Filter type (first + y) % 5 for row y, applied as an encoder does.
    internal static byte[] Filtered(byte[] pixels, int stride, int height, int bpp, int first = 0)
    {
        // Each row is one byte longer than its pixels, for the filter type in front.
        var rows = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = (byte)((first + y) % 5);
            rows[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are taken from the raw pixels, not from the filtered rows, because a
                // decoder has already restored them when it undoes this byte. a lies one pixel to
                // the left, b above and c above a; outside the picture they count as 0.
                int x = pixels[y * stride + i];
                int a = i >= bpp ? pixels[y * stride + i - bpp] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = y > 0 && i >= bpp ? pixels[(y - 1) * stride + i - bpp] : 0;
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => PaethOf(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256, and decoding wraps back: x = 10 with predicted = 250
                // stores 16, and 250 + 16 = 266 is 10 again.
                rows[y * (stride + 1) + 1 + i] = (byte)(x - predicted);
            }
        }
        return rows;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 100, b = 50, c =
    /// 60 the estimate is 90, the distances are 10, 40 and 30, and a is chosen.
    /// </summary>
    private static int PaethOf(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Builds a PNG file in memory. The rows must already be filtered; they are not checked against
    /// width, height or depth, which lets a test pass data for half the rows. An extra chunk goes
    /// between IHDR and the picture data.
    /// </summary>
    internal static byte[] Png(int width, int height, byte colorType, byte depth, byte[] rows, bool splitData = false,
        (string Type, byte[] Data)? extra = null)
    {
        var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three bytes stay 0: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colorType;
        Chunk(output, "IHDR", header);
        if (extra is var (type, data)) Chunk(output, type, data);
        var compressed = new MemoryStream();
        // The stream must be closed before the bytes are taken, as closing writes the last block
        // and the checksum.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(rows);
        var all = compressed.ToArray();
        // IDAT chunks join into one compressed stream, so the cut may fall at any byte. Unsplit,
        // half is the full length and the second chunk is left out.
        int half = splitData ? all.Length / 2 : all.Length;
        Chunk(output, "IDAT", all[..half]);
        if (half < all.Length) Chunk(output, "IDAT", all[half..]);
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        // The check value covers the type and the data but not the length, so those two are joined
        // first.
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        output.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit from the lowest: the register starts as all ones
    /// and is inverted at the end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
