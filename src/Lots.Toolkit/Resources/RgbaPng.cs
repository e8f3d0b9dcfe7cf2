using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Reads the one kind of PNG the app ships — 8 bits a channel, RGBA or RGB, not interlaced, no colour key —
/// with the runtime's own inflater, several times faster than the general decoder on a full-screen picture.
/// Any other kind, or a file that does not read, gives null and is left to the general decoder.
/// </summary>
internal static class RgbaPng
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    // Larger pictures than any GPU takes are left to the general decoder, which refuses them.
    private const long MaxPixels = 1L << 26;

    /// <summary>The picture as RGBA pixels, top row first; null when it is not of the kind read here.</summary>
    public static (int Width, int Height, byte[] Pixels)? TryDecode(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature)) return null;
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int at = Signature.Length; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12L + length > file.Length) return null;
            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13 || data[8] != 8 || data[10] != 0 || data[11] != 0 || data[12] != 0) return null;
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (channels == 0 || width <= 0 || height <= 0 || (long)width * height > MaxPixels) return null;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                if (channels == 0) return null;
                compressed.Write(data);
            }
            else if (type.SequenceEqual("tRNS"u8)) return null;
            else if (type.SequenceEqual("IEND"u8)) break;
        }
        if (channels == 0 || compressed.Length == 0) return null;

        int stride = width * channels;
        var rows = new byte[(stride + 1L) * height];
        compressed.Position = 0;
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            inflater.ReadExactly(rows);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        return Unfilter(rows, width, height, channels) ? (width, height, ToRgba(rows, width, height, channels)) : null;
    }

    // Undoes each row's filter in place; false on a filter type that does not exist.
    private static bool Unfilter(byte[] rows, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var none = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            var row = rows.AsSpan(start + 1, stride);
            ReadOnlySpan<byte> up = y == 0 ? none : rows.AsSpan(start - stride, stride);
            switch (rows[start])
            {
                case 0:
                    break;
                case 1:
                    for (int i = bpp; i < stride; i++) row[i] += row[i - bpp];
                    break;
                case 2:
                    AddUp(row, up);
                    break;
                case 3:
                    for (int i = 0; i < bpp; i++) row[i] += (byte)(up[i] >> 1);
                    for (int i = bpp; i < stride; i++) row[i] += (byte)((row[i - bpp] + up[i]) >> 1);
                    break;
                case 4:
                    for (int i = 0; i < bpp; i++) row[i] += up[i];
                    for (int i = bpp; i < stride; i++) row[i] += Paeth(row[i - bpp], up[i], up[i - bpp]);
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    private static void AddUp(Span<byte> row, ReadOnlySpan<byte> up)
    {
        int i = 0;
        for (; i + Vector<byte>.Count <= row.Length; i += Vector<byte>.Count)
            (new Vector<byte>(row[i..]) + new Vector<byte>(up[i..])).CopyTo(row[i..]);
        for (; i < row.Length; i++) row[i] += up[i];
    }

    private static byte Paeth(byte left, byte above, byte upperLeft)
    {
        int p = left + above - upperLeft;
        int pa = Math.Abs(p - left), pb = Math.Abs(p - above), pc = Math.Abs(p - upperLeft);
        if (pa <= pb && pa <= pc) return left;
        return pb <= pc ? above : upperLeft;
    }

    private static byte[] ToRgba(byte[] rows, int width, int height, int channels)
    {
        var pixels = new byte[width * height * 4];
        int stride = width * channels;
        for (int y = 0; y < height; y++)
        {
            var row = rows.AsSpan(y * (stride + 1) + 1, stride);
            var target = pixels.AsSpan(y * width * 4, width * 4);
            if (channels == 4)
            {
                row.CopyTo(target);
                continue;
            }
            for (int x = 0; x < width; x++)
            {
                target[x * 4] = row[x * 3];
                target[x * 4 + 1] = row[x * 3 + 1];
                target[x * 4 + 2] = row[x * 3 + 2];
                target[x * 4 + 3] = 255;
            }
        }
        return pixels;
    }
}
