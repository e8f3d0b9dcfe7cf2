namespace Lots.Toolkit;

/// <summary>A sound: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public string Name { get; set; }
    public int Frequency { get; }
    public int Channels { get; }
    public float[] Samples { get; }

    /// <summary>Sample frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Math.Max(1, Channels);

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)FrameCount / Frequency : 0f;

    /// <summary>The host's handle (device sound); owned by the host.</summary>
    public object? NativeHandle { get; set; }

    public AudioClip(string name, int frequency, int channels, float[] samples)
    {
        Name = name;
        Frequency = frequency;
        Channels = channels;
        Samples = samples;
    }
}
