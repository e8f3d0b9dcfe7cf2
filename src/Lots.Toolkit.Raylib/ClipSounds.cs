using Rl = Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// The device sounds of toolkit clips: a clip's samples are converted once, the first time it plays, and
/// kept in <see cref="AudioClip.NativeHandle"/>; the sound is freed once the clip has been garbage-collected.
/// Voices play aliases of these sounds, which share their samples.
/// </summary>
internal sealed class ClipSounds : IDisposable
{
    private sealed class Handle
    {
        public RlSound Sound;
        public readonly WeakReference<AudioClip> Owner;

        public Handle(AudioClip owner) => Owner = new WeakReference<AudioClip>(owner);
    }

    private readonly List<Handle> _live = new();

    public int Count => _live.Count;

    /// <summary>The device sound of the clip; invalid (zero frames) when the clip holds no samples.</summary>
    public RlSound Prepare(AudioClip clip) => clip.NativeHandle is Handle h ? h.Sound : Load(clip).Sound;

    /// <summary>Frees the sounds of collected clips. No alias of them can be playing: a playing voice holds its clip.</summary>
    public void Sweep()
    {
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].Owner.TryGetTarget(out _)) continue;
            Rl.UnloadSound(_live[i].Sound);
            _live[i] = _live[^1];
            _live.RemoveAt(_live.Count - 1);
        }
    }

    /// <summary>Frees every sound; aliases must be unloaded first.</summary>
    public void Dispose()
    {
        foreach (var h in _live)
        {
            Rl.UnloadSound(h.Sound);
            if (h.Owner.TryGetTarget(out var clip) && clip.NativeHandle == h) clip.NativeHandle = null;
        }
        _live.Clear();
    }

    private unsafe Handle Load(AudioClip clip)
    {
        var handle = new Handle(clip);
        int channels = Math.Max(1, clip.Channels);
        int frames = clip.FrameCount;
        if (frames > 0 && clip.Frequency > 0)
        {
            var pcm = new short[frames * channels];
            Pcm16.Convert(clip.Samples.AsSpan(0, pcm.Length), pcm);
            fixed (short* data = pcm)
            {
                // The device copies (and resamples) the samples; the buffer is only needed during the call.
                var wave = new Raylib_cs.Wave
                {
                    SampleCount = (uint)frames, // sample frames, despite the binding's name
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 16,
                    Channels = (uint)channels,
                    Data = data,
                };
                handle.Sound = Rl.LoadSoundFromWave(wave);
            }
        }
        clip.NativeHandle = handle;
        _live.Add(handle);
        return handle;
    }
}
