namespace Lots.Toolkit.Tests.Audio;

public sealed class AudioClipLoaderTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "lots-wav-" + Guid.NewGuid().ToString("N") + ".wav");

    public void Dispose() => File.Delete(_file);

    /// <summary>A RIFF file with an odd-sized chunk before "fmt " (its pad byte must be skipped).</summary>
    private void WriteWav(int format, int channels, int rate, int bits, byte[] samples, bool extensible = false)
    {
        using var w = new BinaryWriter(File.Create(_file));
        w.Write("RIFF"u8);
        w.Write(0); // sizes of the whole are not trusted by readers
        w.Write("WAVE"u8);
        w.Write("LIST"u8);
        w.Write(3);
        w.Write("abc\0"u8);
        w.Write("fmt "u8);
        w.Write(extensible ? 40 : 16);
        w.Write((ushort)(extensible ? 0xFFFE : format));
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extensible)
        {
            w.Write((short)22);
            w.Write((short)bits);
            w.Write(0);
            w.Write((ushort)format);
            w.Write(new byte[14]); // rest of the sub-format GUID
        }
        w.Write("data"u8);
        w.Write(samples.Length);
        w.Write(samples);
    }

    private static byte[] Bytes(params short[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    public static TheoryData<int, int, byte[], bool, float[]> Encodings() => new()
    {
        { 1, 16, Bytes(0, 16384, -32768), false, [0f, 0.5f, -1f] },
        { 1, 8, [128, 192, 0], false, [0f, 0.5f, -1f] },
        { 1, 24, [0, 0, 0, 0, 0, 0x40, 0, 0, 0x80], false, [0f, 0.5f, -1f] },
        { 1, 32, [.. BitConverter.GetBytes(0), .. BitConverter.GetBytes(1 << 30), .. BitConverter.GetBytes(int.MinValue)], false, [0f, 0.5f, -1f] },
        { 3, 32, [.. BitConverter.GetBytes(0f), .. BitConverter.GetBytes(0.5f), .. BitConverter.GetBytes(-1f)], false, [0f, 0.5f, -1f] },
        { 3, 32, [.. BitConverter.GetBytes(0f), .. BitConverter.GetBytes(0.5f), .. BitConverter.GetBytes(-1f)], true, [0f, 0.5f, -1f] },
        { 1, 16, Bytes(0, 16384, -32768), true, [0f, 0.5f, -1f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void WavSamplesDecodeToFloats(int format, int bits, byte[] samples, bool extensible, float[] expected)
    {
        WriteWav(format, 1, 8000, bits, samples, extensible);
        var clip = AudioClipLoader.LoadWav(_file, "tone");
        Assert.NotNull(clip);
        Assert.Equal(expected, clip.Samples);
    }

    [Fact]
    public void StereoLengthCountsFramesNotSamples()
    {
        WriteWav(1, 2, 4, 16, Bytes(1, 2, 3, 4, 5, 6, 7, 8, 9, 10));
        var clip = AudioClipLoader.Load(_file, "stereo")!;
        Assert.Equal(("stereo", 2, 4, 5), (clip.Name, clip.Channels, clip.Frequency, clip.FrameCount));
        Assert.Equal(1.25f, clip.Length);
    }

    [Fact]
    public void A_sound_still_decoding_has_its_length_and_its_samples_wait_for_the_decoding()
    {
        using var gate = new ManualResetEventSlim();
        var clip = new AudioClip("slow", 4, 2, 10, () =>
        {
            gate.Wait();
            return new float[10];
        });

        Assert.Equal((5, 1.25f), (clip.FrameCount, clip.Length));
        gate.Set();
        Assert.Equal(10, clip.Samples.Length);
    }

    [Theory]
    [InlineData(2, 4)] // ADPCM
    [InlineData(3, 64)] // 64-bit float
    [InlineData(1, 12)]
    public void UnsupportedEncodingsGiveNoClip(int format, int bits)
    {
        WriteWav(format, 1, 8000, bits, new byte[16]);
        Assert.Null(AudioClipLoader.LoadWav(_file, "x"));
    }

    [Fact]
    public void AFileThatIsNotRiffWaveGivesNoClip()
    {
        File.WriteAllBytes(_file, "OggS and then some bytes"u8.ToArray());
        Assert.Null(AudioClipLoader.LoadWav(_file, "x"));
    }
}
