/*
 * Turns a sound file into an AudioClip, choosing the reader by extension: .ogg is decoded in full
 * before returning, and everything else is treated as WAV. The WAV path walks the file's chunks,
 * taking the format from "fmt " and building the clip at the first "data" chunk after it. Only the
 * conversion to floats is deferred, so the format checks and the null result for unsupported WAVs
 * happen on the calling thread.
 */
namespace Lots.Toolkit;

/// <summary>Reads sound files (WAV, OGG) into clips named after the last part of their path (WAV samples are converted on another thread).</summary>
public static class AudioClipLoader
{
    /// <summary>
    /// With no slash LastIndexOf gives -1, so the slice starts at 0 and the whole path becomes the
    /// name.
    /// </summary>
    internal static void Register() =>
        Resources.RegisterLoader<AudioClip>([".wav", ".ogg"], (file, path) => Load(file, path[(path.LastIndexOf('/') + 1)..]));

    public static AudioClip? Load(string file, string name) =>
        Path.GetExtension(file).Equals(".ogg", StringComparison.OrdinalIgnoreCase) ? LoadOgg(file, name) : LoadWav(file, name);

    private static AudioClip? LoadOgg(string file, string name)
    {
        using var reader = new NVorbis.VorbisReader(file);
        var samples = new float[reader.TotalSamples * reader.Channels];
        int read = reader.ReadSamples(samples, 0, samples.Length);
        // Trimmed to what was actually read, because the clip takes its length from the array.
        if (read < samples.Length) Array.Resize(ref samples, read);
        return new AudioClip(name, reader.SampleRate, reader.Channels, samples);
    }

    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>PCM WAV, 8/16/24/32-bit integer or 32-bit float; null for anything else.</summary>
    public static AudioClip? LoadWav(string file, string name)
    {
        var data = File.ReadAllBytes(file);
        if (data.Length < 12 || System.Text.Encoding.ASCII.GetString(data, 0, 4) != "RIFF" || System.Text.Encoding.ASCII.GetString(data, 8, 4) != "WAVE")
            return null;
        int pos = 12, channels = 0, rate = 0, bits = 0, format = 0;
        while (pos + 8 <= data.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            int size = BitConverter.ToInt32(data, pos + 4);
            int body = pos + 8;
            // A size that is negative or runs past the end is cut to the bytes left: 1000 declared
            // with 600 remaining reads 600.
            if (size < 0 || body + size > data.Length) size = data.Length - body;
            if (id == "fmt " && size >= 16)
            {
                format = BitConverter.ToUInt16(data, body);
                channels = BitConverter.ToInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToInt16(data, body + 14);
                // The extensible header names the real format in the first two bytes of its sub-format GUID.
                if (format == FormatExtensible && size >= 26) format = BitConverter.ToUInt16(data, body + 24);
            }
            else if (id == "data" && channels > 0)
            {
                // Passing this check also means bits is at least 8, so the division by bits / 8
                // below cannot be by zero.
                if (!Supported(format, bits)) return null;
                // Converted on another thread: a screen that loads its sounds as it is built does not wait for them.
                int start = body, length = size;
                // The count must equal the array length Decode produces, or the clip throws when
                // its samples are first taken.
                return new AudioClip(name, rate, channels, length / (bits / 8), () => Decode(data.AsSpan(start, length), format, bits));
            }
            // Chunks are padded to even lengths: a size of 5 advances 6.
            pos = body + size + (size & 1);
        }
        return null;
    }

    private static bool Supported(int format, int bits) =>
        (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);

    private static float[] Decode(ReadOnlySpan<byte> raw, int format, int bits)
    {
        int bytes = bits / 8;
        var result = new float[raw.Length / bytes];
        for (int i = 0; i < result.Length; i++)
        {
            var s = raw.Slice(i * bytes, bytes);
            // Integers scale to -1..1. 8-bit is unsigned around 128, so 0 gives -1; 24-bit is
            // built in the top three bytes so that shifting down by 8 extends the sign.
            result[i] = bits switch
            {
                32 when format == FormatFloat => BitConverter.ToSingle(s),
                8 => (s[0] - 128) / 128f,
                16 => BitConverter.ToInt16(s) / 32768f,
                24 => ((s[2] << 24 | s[1] << 16 | s[0] << 8) >> 8) / 8388608f,
                _ => BitConverter.ToInt32(s) / 2147483648f,
            };
        }
        return result;
    }
}
