using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.Intrinsics;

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

    /// <summary>Any PNG's size from its header, without decoding it; null when it is not a PNG of a size taken here.</summary>
    public static (int Width, int Height)? Size(byte[] file)
    {
        if (file.Length < Signature.Length + 25 || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature)
            || !file.AsSpan(Signature.Length + 4, 4).SequenceEqual("IHDR"u8)) return null;
        int width = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(Signature.Length + 8));
        int height = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(Signature.Length + 12));
        return width > 0 && height > 0 && (long)width * height <= MaxPixels ? (width, height) : null;
    }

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

        compressed.Position = 0;
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            return ReadRows(inflater, width, height, channels) is { } pixels ? (width, height, pixels) : null;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    // Inflates row by row, each undone in place against the row above: RGBA rows straight into the picture,
    // RGB rows through one row's buffer. Null on a filter type that does not exist.
    private static byte[]? ReadRows(Stream inflater, int width, int height, int channels)
    {
        var pixels = new byte[width * height * 4];
        int stride = width * channels;
        byte[]? rgb = channels == 3 ? new byte[2 * stride] : null;
        Span<byte> filter = stackalloc byte[1];
        for (int y = 0; y < height; y++)
        {
            Span<byte> row, up;
            if (rgb is null)
            {
                row = pixels.AsSpan(y * stride, stride);
                up = y == 0 ? Span<byte>.Empty : pixels.AsSpan((y - 1) * stride, stride);
            }
            else
            {
                row = rgb.AsSpan(y % 2 * stride, stride);
                up = y == 0 ? Span<byte>.Empty : rgb.AsSpan((y + 1) % 2 * stride, stride);
            }
            inflater.ReadExactly(filter);
            inflater.ReadExactly(row);
            if (!Unfilter(filter[0], row, up, channels)) return null;
            if (rgb is not null) Expand(row, pixels.AsSpan(y * width * 4, width * 4));
        }
        return pixels;
    }

    // Undoes one row's filter in place; the row above is empty for the first row.
    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> up, int bpp)
    {
        int stride = row.Length;
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                for (int i = bpp; i < stride; i++) row[i] += row[i - bpp];
                return true;
            case 2:
                if (!up.IsEmpty) AddUp(row, up);
                return true;
            case 3:
                if (up.IsEmpty)
                {
                    for (int i = bpp; i < stride; i++) row[i] += (byte)(row[i - bpp] >> 1);
                    return true;
                }
                for (int i = 0; i < bpp; i++) row[i] += (byte)(up[i] >> 1);
                for (int i = bpp; i < stride; i++) row[i] += (byte)((row[i - bpp] + up[i]) >> 1);
                return true;
            case 4:
                // With no row above, Paeth picks the left neighbour: the Sub filter.
                if (up.IsEmpty) goto case 1;
                for (int i = 0; i < bpp; i++) row[i] += up[i];
                for (int i = bpp; i < stride; i++) row[i] += Paeth(row[i - bpp], up[i], up[i - bpp]);
                return true;
            default:
                return false;
        }
    }

    // Fixed-width vectors, so the ahead-of-time compiled code has them too (it has no code for Vector<T>).
    private static void AddUp(Span<byte> row, ReadOnlySpan<byte> up)
    {
        int i = 0;
        if (Vector128.IsHardwareAccelerated)
            for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
                (Vector128.Create((ReadOnlySpan<byte>)row[i..]) + Vector128.Create(up[i..])).CopyTo(row[i..]);
        for (; i < row.Length; i++) row[i] += up[i];
    }

    private static byte Paeth(byte left, byte above, byte upperLeft)
    {
        int p = left + above - upperLeft;
        int pa = Math.Abs(p - left), pb = Math.Abs(p - above), pc = Math.Abs(p - upperLeft);
        if (pa <= pb && pa <= pc) return left;
        return pb <= pc ? above : upperLeft;
    }

    private static void Expand(ReadOnlySpan<byte> rgb, Span<byte> rgba)
    {
        for (int x = 0, n = rgb.Length / 3; x < n; x++)
        {
            rgba[x * 4] = rgb[x * 3];
            rgba[x * 4 + 1] = rgb[x * 3 + 1];
            rgba[x * 4 + 2] = rgb[x * 3 + 2];
            rgba[x * 4 + 3] = 255;
        }
    }
}
