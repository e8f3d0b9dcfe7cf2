using Rl = Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// The sound device, mirroring the mixer's logical voices once per frame: a voice that starts (or starts
/// again) plays its clip from the beginning, pauses and resumes with it, stops with it, takes its volume
/// and pitch, and is restarted when the device reaches the end of a looping clip. A voice that stops while
/// it sounds is faded out over <see cref="ReleaseSeconds"/> rather than cut, which would click.
/// Exists only when a device opened; without one the host stays silent.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    /// <summary>One voice as the device plays it.</summary>
    private sealed class Channel
    {
        public AudioVoice Voice = null!;
        public AudioClip Clip = null!; // held, so the clip's sound outlives its aliases
        public int Serial;
        public RlSound Alias;
        public bool Paused;
        public float Volume;
        public float Pitch;
        public bool Seen;
        public float Release; // seconds of fade left once its voice has stopped
    }

    /// <summary>How long a stopped voice takes to fade out.</summary>
    public const float ReleaseSeconds = 0.06f;

    private readonly List<Channel> _channels = new();
    private readonly List<Channel> _releasing = new();
    private readonly Stack<Channel> _free = new();
    private bool _closed;

    public ClipSounds Sounds { get; } = new();

    /// <summary>What the device does with one voice: the start it plays, whether it is held, at what volume and pitch.</summary>
    public readonly record struct ChannelState(int Serial, bool Paused, float Volume, float Pitch);

    /// <summary>Voices being played on the device.</summary>
    public int ChannelCount => _channels.Count;

    /// <summary>Sounds of stopped voices still fading out.</summary>
    public int ReleasingCount => _releasing.Count;

    /// <summary>How the device plays the voice; null when it does not.</summary>
    public ChannelState? StateOf(AudioVoice voice) =>
        Find(voice) is { } c ? new ChannelState(c.Serial, c.Paused, c.Volume, c.Pitch) : null;

    private AudioOutput() { }

    /// <summary>Opens the default sound device; null when there is none.</summary>
    public static AudioOutput? TryOpen()
    {
        if (!SoundDeviceProbe.MayHaveOutput()) return null;
        Rl.InitAudioDevice();
        return Rl.IsAudioDeviceReady() ? new AudioOutput() : null;
    }

    /// <summary>
    /// Brings the device in line with the mixer's voices (none when the engine has no mixer), <paramref name="elapsed"/>
    /// seconds after the last time.
    /// </summary>
    public void Sync(AudioMixer? mixer, float elapsed)
    {
        FadeReleasing(elapsed);
        for (int i = 0; i < _channels.Count; i++) _channels[i].Seen = false;
        if (mixer is not null)
        {
            var voices = mixer.Voices;
            for (int i = 0; i < voices.Count; i++) Follow(voices[i]);
        }
        // Channels whose voice is stopped or gone.
        for (int i = _channels.Count - 1; i >= 0; i--)
        {
            var channel = _channels[i];
            if (channel.Seen) continue;
            _channels.RemoveAt(i);
            if (channel.Paused || channel.Volume <= 0f || !Rl.IsSoundPlaying(channel.Alias)) Close(channel);
            else
            {
                channel.Release = ReleaseSeconds;
                _releasing.Add(channel);
            }
        }
    }

    private void FadeReleasing(float elapsed)
    {
        for (int i = _releasing.Count - 1; i >= 0; i--)
        {
            var channel = _releasing[i];
            channel.Release -= elapsed;
            if (channel.Release > 0f)
            {
                Rl.SetSoundVolume(channel.Alias, channel.Volume * channel.Release / ReleaseSeconds);
                continue;
            }
            Close(channel);
            _releasing[i] = _releasing[^1];
            _releasing.RemoveAt(_releasing.Count - 1);
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var c in _channels) Close(c);
        foreach (var c in _releasing) Close(c);
        _channels.Clear();
        _releasing.Clear();
        Sounds.Dispose();
        Rl.CloseAudioDevice();
    }

    private void Follow(AudioVoice voice)
    {
        if (voice.State == AudioVoiceState.Stopped) return;
        var channel = Find(voice);
        if (channel is null)
        {
            channel = _free.Count > 0 ? _free.Pop() : new Channel();
            channel.Voice = voice;
            _channels.Add(channel);
            Start(channel);
        }
        else if (channel.Serial != voice.StartSerial)
        {
            Unload(channel);
            Start(channel);
        }
        channel.Seen = true;

        // A voice at pitch 0 does not advance, so the device holds it where it is.
        bool paused = voice.State == AudioVoiceState.Paused || voice.Pitch <= 0f;
        if (paused != channel.Paused)
        {
            if (paused) Rl.PauseSound(channel.Alias);
            else Rl.ResumeSound(channel.Alias);
            channel.Paused = paused;
        }
        if (voice.Volume != channel.Volume)
        {
            Rl.SetSoundVolume(channel.Alias, voice.Volume);
            channel.Volume = voice.Volume;
        }
        if (voice.Pitch != channel.Pitch && voice.Pitch > 0f)
        {
            Rl.SetSoundPitch(channel.Alias, voice.Pitch);
            channel.Pitch = voice.Pitch;
        }
        if (!paused && voice.Loop && !Rl.IsSoundPlaying(channel.Alias)) Rl.PlaySound(channel.Alias);
    }

    private void Start(Channel channel)
    {
        var voice = channel.Voice;
        channel.Clip = voice.Clip;
        channel.Serial = voice.StartSerial;
        var sound = Sounds.Prepare(voice.Clip);
        // A clip without samples has no device sound; its channel stays silent (the device ignores an empty alias).
        channel.Alias = sound.Stream.Buffer != 0 ? Rl.LoadSoundAlias(sound) : default;
        channel.Volume = voice.Volume;
        channel.Pitch = voice.Pitch > 0f ? voice.Pitch : 1f;
        channel.Paused = false;
        Rl.SetSoundVolume(channel.Alias, channel.Volume);
        Rl.SetSoundPitch(channel.Alias, channel.Pitch);
        // Voices are first seen in the frame they start, at position 0: the device plays from the beginning.
        Rl.PlaySound(channel.Alias);
    }

    private Channel? Find(AudioVoice voice)
    {
        for (int i = 0; i < _channels.Count; i++)
            if (_channels[i].Voice == voice) return _channels[i];
        return null;
    }

    private void Close(Channel channel)
    {
        Unload(channel);
        channel.Voice = null!;
        channel.Clip = null!;
        _free.Push(channel);
    }

    private static void Unload(Channel channel)
    {
        Rl.StopSound(channel.Alias);
        Rl.UnloadSoundAlias(channel.Alias);
        channel.Alias = default;
    }
}
