namespace Lots.Toolkit;

/// <summary>
/// A sound: interleaved float samples in -1..1. A sound read from a file may still be decoding on another
/// thread: its length is known at once, its samples are waited for where they are first needed.
/// </summary>
public sealed class AudioClip
{
    private float[]? _samples;
    private Task<float[]>? _decode;
    private readonly int _sampleCount;

    public string Name { get; set; }
    public int Frequency { get; }
    public int Channels { get; }

    /// <summary>The samples (waited for while they are being decoded).</summary>
    public float[] Samples => _samples ??= Take();

    /// <summary>Sample frames (samples per channel).</summary>
    public int FrameCount => _sampleCount / Math.Max(1, Channels);

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)FrameCount / Frequency : 0f;

    /// <summary>The host's handle (device sound); owned by the host.</summary>
    public object? NativeHandle { get; set; }

    public AudioClip(string name, int frequency, int channels, float[] samples)
    {
        Name = name;
        Frequency = frequency;
        Channels = channels;
        _samples = samples;
        _sampleCount = samples.Length;
    }

    /// <summary>A sound of <paramref name="sampleCount"/> samples that <paramref name="decode"/> gives, run at once on another thread.</summary>
    public AudioClip(string name, int frequency, int channels, int sampleCount, Func<float[]> decode)
    {
        Name = name;
        Frequency = frequency;
        Channels = channels;
        _sampleCount = sampleCount;
        _decode = Task.Run(decode);
    }

    private float[] Take()
    {
        var samples = (_decode ?? throw new InvalidOperationException("A sound without samples.")).GetAwaiter().GetResult();
        _decode = null;
        if (samples.Length != _sampleCount) throw new InvalidDataException($"The sound {Name} decoded to a length it does not have.");
        return samples;
    }
}
