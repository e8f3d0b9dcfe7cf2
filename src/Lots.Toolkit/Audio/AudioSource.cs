namespace Lots.Toolkit;

/// <summary>
/// Plays a clip (and one-shots) on its node. Playback is the mixer's logical model: a clip plays for
/// its length divided by the pitch, then stops unless looping. Deactivating or destroying the node stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioMixer? _mixer;
    private AudioClip? _clip;
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip playing now (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _main?.Stop();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed; 2 plays twice as fast and high. Never below 0: nothing plays backwards.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Max(0f, value);
    }

    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip or a one-shot is playing; false while paused.</summary>
    public bool IsPlaying => Mixer.Any(this, AudioVoiceState.Playing);

    public bool IsPaused => Mixer.Any(this, AudioVoiceState.Paused);

    /// <summary>Seconds into the clip (0 when stopped).</summary>
    public float Time => _main?.Position ?? 0f;

    private AudioMixer Mixer => _mixer ??= AudioMixer.Of(Engine);

    /// <summary>Plays the clip from the beginning (restarting it if it plays). Without a clip, or on an inactive node, nothing plays.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            _main?.Stop();
            return;
        }
        _main = Mixer.Start(this, _clip, oneShot: false, volumeScale: 1f, reuse: _main);
    }

    /// <summary>Plays a clip once on a voice of its own, alongside whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Mixer.Start(this, clip, oneShot: true, Math.Max(0f, volumeScale), reuse: null);
    }

    /// <summary>Holds every voice of this source where it is.</summary>
    public void Pause() => Mixer.PauseAll(this);

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause() => Mixer.ResumeAll(this);

    /// <summary>Stops the clip and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop() => Mixer.StopAll(this);

    internal void Forget(AudioVoice voice)
    {
        if (ReferenceEquals(_main, voice)) _main = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
