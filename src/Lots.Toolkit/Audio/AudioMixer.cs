namespace Lots.Toolkit;

/// <summary>
/// The logical model of playback: every voice of every audio source, advanced by the frame clock
/// whether or not a sound device exists, so "is it still playing" follows from position, pitch and
/// clip length alone. Runs in the tweens phase: after Update and routines, so what they start or
/// stop in a frame is in the voice list the host renders at the end of that frame.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    // A position this close to the end counts as the end, so float frame steps do not leave a voice one frame long.
    private const double EndTolerance = 1e-6;

    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _free = new();
    private readonly List<AudioListener> _listeners = new();
    private Engine? _engine;
    private int _serial;

    /// <summary>The voices to render, in the order they started.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The volume of the first enabled listener; with no listener nothing is heard.</summary>
    public float ListenerVolume => _listeners.Count > 0 ? _listeners[0].Volume : 0f;

    /// <summary>The engine's mixer, registered to run each frame.</summary>
    public static AudioMixer Of(Engine engine)
    {
        var mixer = engine.Service<AudioMixer>();
        if (mixer._engine != engine)
        {
            mixer._engine = engine;
            engine.AddSystem(FramePhase.Tweens, mixer);
        }
        return mixer;
    }

    public void Run(Engine engine)
    {
        long frame = engine.Clock.FrameCount;
        double delta = engine.Clock.FrameDelta;
        float listener = ListenerVolume;
        int kept = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.State == AudioVoiceState.Stopped && voice.StopSeen)
            {
                voice.Source!.Forget(voice);
                voice.Release();
                _free.Push(voice);
                continue;
            }
            if (voice.State != AudioVoiceState.Stopped) Follow(voice, listener);
            // A voice started during this frame is first heard at its end.
            if (voice.State == AudioVoiceState.Playing && voice.StartFrame != frame) Advance(voice, delta);
            if (voice.State == AudioVoiceState.Stopped) voice.StopSeen = true;
            _voices[kept++] = voice;
        }
        _voices.RemoveRange(kept, _voices.Count - kept);
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, AudioVoice? reuse)
    {
        var voice = reuse ?? (_free.Count > 0 ? _free.Pop() : new AudioVoice());
        if (reuse is null) _voices.Add(voice);
        voice.Begin(source, clip, oneShot, volumeScale, ++_serial, _engine!.Clock.FrameCount);
        Follow(voice, ListenerVolume);
        return voice;
    }

    internal bool Any(AudioSource source, AudioVoiceState state)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source && _voices[i].State == state) return true;
        return false;
    }

    internal void PauseAll(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source) _voices[i].Pause();
    }

    internal void ResumeAll(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source) _voices[i].Resume();
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Source == source) _voices[i].Stop();
    }

    internal void AddListener(AudioListener listener) => _listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private static void Follow(AudioVoice voice, float listener)
    {
        var source = voice.Source!;
        voice.Volume = source.Volume * voice.VolumeScale * listener;
        voice.Pitch = source.Pitch;
        voice.Loop = !voice.IsOneShot && source.Loop;
    }

    private static void Advance(AudioVoice voice, double delta)
    {
        double length = voice.Clip.Length;
        voice.Time += delta * voice.Pitch;
        if (voice.Time + EndTolerance < length) return;
        if (!voice.Loop || length <= 0)
        {
            voice.Stop();
            return;
        }
        voice.Time %= length;
        if (length - voice.Time < EndTolerance) voice.Time = 0;
    }
}
