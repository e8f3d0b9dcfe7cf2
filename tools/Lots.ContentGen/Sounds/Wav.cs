/*
 * Converts between arrays of samples in -1..1 and WAV bytes held in memory. Encode puts one fixed
 * 44-byte header before the samples, while Decode walks the chunks of its input, since others may
 * sit around the format and the sound. Neither keeps state between calls. Rate is also the rate at
 * which Track turns seconds into samples and Resampler sets its reading step.
 */
namespace Lots.ContentGen.Sounds;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class Wav
{
    public const int Rate = 44100;

    public static byte[] Encode(double[] samples, int rate = Rate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36 header bytes plus the
        // samples.
        BitConverter.TryWriteBytes(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BitConverter.TryWriteBytes(span[16..], 16);
        BitConverter.TryWriteBytes(span[20..], (short)1); // PCM
        BitConverter.TryWriteBytes(span[22..], (short)1); // mono
        BitConverter.TryWriteBytes(span[24..], rate);
        BitConverter.TryWriteBytes(span[28..], rate * 2);
        BitConverter.TryWriteBytes(span[32..], (short)2);
        BitConverter.TryWriteBytes(span[34..], (short)16);
        "data"u8.CopyTo(span[36..]);
        BitConverter.TryWriteBytes(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping before the cast keeps loud mixes from wrapping around: 1.2 becomes 32767,
            // and -1 becomes -32767.
            double v = Math.Round(Math.Clamp(samples[i], -1, 1) * 32767);
            BitConverter.TryWriteBytes(span[(44 + 2 * i)..], (short)v);
        }
        return bytes;
    }

    /// <summary>Reads the samples of a mono or stereo 16-bit PCM WAV (stereo is averaged), with its rate.</summary>
    public static (double[] Samples, int Rate) Decode(ReadOnlySpan<byte> bytes)
    {
        // Chunks start after the 12-byte RIFF header; the other values hold until a "fmt " chunk
        // replaces them.
        int pos = 12, channels = 1, rate = Rate, bits = 16;
        while (pos + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes.Slice(pos, 4));
            int size = BitConverter.ToInt32(bytes[(pos + 4)..]);
            int body = pos + 8;
            // Streamed output leaves the sizes unknown (0 or all ones): the data then runs to the end.
            if (size <= 0 || body + size > bytes.Length) size = bytes.Length - body;
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes[(body + 2)..]);
                rate = BitConverter.ToInt32(bytes[(body + 4)..]);
                bits = BitConverter.ToInt16(bytes[(body + 14)..]);
            }
            else if (id == "data")
            {
                if (bits != 16) throw new InvalidDataException($"expected 16-bit PCM, got {bits}-bit");
                // Integer division drops an incomplete last frame: 10 stereo bytes give 2 frames.
                int frames = size / (2 * channels);
                var result = new double[frames];
                for (int i = 0; i < frames; i++)
                {
                    double sum = 0;
                    for (int c = 0; c < channels; c++) sum += BitConverter.ToInt16(bytes[(body + 2 * (i * channels + c))..]);
                    result[i] = sum / channels / 32768.0;
                }
                return (result, rate);
            }
            // Chunks are padded to even length, so a size of 5 moves on by 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
