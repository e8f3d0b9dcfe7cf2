namespace Lots.Toolkit;

public enum AudioVoiceState { Playing, Paused, Stopped }

/// <summary>
/// One sound being played: a source's clip or one of its one-shots. The mixer advances it; a host
/// with a sound device renders it: start the clip from <see cref="Position"/> whenever
/// <see cref="StartSerial"/> takes a value not seen before, follow <see cref="State"/>, apply
/// <see cref="Volume"/> and <see cref="Pitch"/> each frame. A stopped voice stays listed for the end
/// of at least one frame, so a host always sees it stop, and then leaves the list; voice objects are reused.
/// </summary>
public sealed class AudioVoice
{
    private AudioClip? _clip;

    internal AudioSource? Source;
    internal bool IsOneShot;
    internal float VolumeScale;
    internal double Time; // summed in double so 60 frames of 1/60 s make one second
    internal long StartFrame;
    internal bool StopSeen;

    public AudioClip Clip => _clip!;

    /// <summary>The volume to render: source volume, one-shot scale and listener volume multiplied.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    public AudioVoiceState State { get; private set; } = AudioVoiceState.Stopped;

    /// <summary>Takes a new value, unique within the mixer, each time the voice starts from the beginning.</summary>
    public int StartSerial { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position => (float)Time;

    internal void Begin(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, int serial, long frame)
    {
        Source = source;
        _clip = clip;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
        Time = 0;
        StartFrame = frame;
        StartSerial = serial;
        State = AudioVoiceState.Playing;
        StopSeen = false;
    }

    internal void Pause()
    {
        if (State == AudioVoiceState.Playing) State = AudioVoiceState.Paused;
    }

    internal void Resume()
    {
        if (State == AudioVoiceState.Paused) State = AudioVoiceState.Playing;
    }

    internal void Stop()
    {
        if (State == AudioVoiceState.Stopped) return;
        State = AudioVoiceState.Stopped;
        Time = 0;
        StopSeen = false;
    }

    internal void Release()
    {
        Source = null;
        _clip = null;
    }
}
