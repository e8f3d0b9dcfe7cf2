using System.Runtime.InteropServices;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>A fact that needs the system's sound library (ALSA), played into its null device.</summary>
public sealed class AudioLibraryFactAttribute : FactAttribute
{
    /// <summary>
    /// The platform is checked first, so the library is only looked for on Linux. The load is a
    /// probe and is given back at once by Free; Skip stays null, and the test runs, only when both
    /// checks pass.
    /// </summary>
    public AudioLibraryFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The null sound device is an ALSA one.";
        else if (!NativeLibrary.TryLoad("libasound.so.2", out var handle)) Skip = "No sound library: libasound.so.2 is not installed.";
        else NativeLibrary.Free(handle);
    }
}

/// <summary>
/// The device side of the mixer's voices, on ALSA's null device (which accepts sound and plays it nowhere),
/// driven by a headless engine's real audio sources.
/// </summary>
// Opens the sound device, one per process, and sets the audio driver's environment: a window opened beside it
// would open the device too.
[Collection(ProcessWide.Name)]
public sealed partial class AudioOutputTests : IDisposable
{
    private readonly string _config = Path.Combine(Path.GetTempPath(), $"lots-asound-{Guid.NewGuid():N}.conf");
    private readonly HeadlessHost _host = new();
    private readonly AudioOutput _output;
    private readonly AudioMixer _mixer;
    private readonly AudioSource _source;
    /// <summary>
    /// Five seconds outlast the longest run here, one second, so this clip does not end by itself
    /// during a test.
    /// </summary>
    private readonly AudioClip _clip = Tone(seconds: 5);

    public AudioOutputTests()
    {
        // The sound library reads its configuration path from the process environment; the host's
        // probe reads the runtime's copy of it, so both are set.
        File.WriteAllText(_config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // The last argument, 1, replaces a value that is already set. Both settings have to be
        // made before TryOpen below, which needs the null device.
        _ = setenv("ALSA_CONFIG_PATH", _config, 1);
        Environment.SetEnvironmentVariable("ALSA_CONFIG_PATH", _config);
        // TryOpen reports failure as null; throwing here names the cause instead of letting later
        // calls fail on a null output.
        _output = AudioOutput.TryOpen() ?? throw new InvalidOperationException("The null sound device did not open.");
        var node = new Node("Audio");
        node.AddComponent<AudioListener>();
        _source = node.AddComponent<AudioSource>();
        _source.Clip = _clip;
        _mixer = AudioMixer.Of(_host.Engine);
    }

    public void Dispose()
    {
        // The output is closed while its configuration is still in place; the variable and the
        // file go afterwards.
        _output.Dispose();
        _ = unsetenv("ALSA_CONFIG_PATH");
        Environment.SetEnvironmentVariable("ALSA_CONFIG_PATH", null);
        File.Delete(_config);
    }

    private static AudioClip Tone(float seconds, int frequency = 8000)
    {
        // The length is truncated to whole samples: 5 s at 8000 per second gives 40000. The sine
        // advances 0.2 radians a sample, about 255 Hz at that rate, and peaks at 0.3, well inside
        // full scale.
        var samples = new float[(int)(seconds * frequency)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.3f * MathF.Sin(i * 0.2f);
        return new AudioClip("tone", frequency, 1, samples);
    }

    /// <summary>
    /// The engine runs first so that the output sees the voices as this frame left them. A bare
    /// _host.Frame or _host.Run leaves the output untouched, and the test must then sync it itself.
    /// </summary>
    private void Frame()
    {
        _host.Frame();
        _output.Sync(_mixer, _host.Engine.Clock.UnscaledDelta);
    }

    private AudioVoice Voice(int index) => _mixer.Voices[index];

    [AudioLibraryFact]
    public void Voices_start_pause_resume_and_stop_on_the_device_with_their_volume_and_pitch()
    {
        _source.Volume = 0.5f;
        _source.Play();
        Frame();
        Assert.Equal(1, _output.ChannelCount);
        var voice = Voice(0);
        // The state holds the start serial, the paused flag, the volume and the pitch. The pitch
        // of 1 is the source's default, as the test has not set it yet.
        Assert.Equal(new AudioOutput.ChannelState(voice.StartSerial, false, 0.5f, 1f), _output.StateOf(voice));
        Assert.NotNull(_clip.NativeHandle);

        _source.Pitch = 1.5f;
        _source.Volume = 0.25f;
        // Volume and pitch change in the same frame as the pause, so the check below also proves
        // that a paused channel takes new values.
        _source.Pause();
        Frame();
        Assert.Equal(new AudioOutput.ChannelState(voice.StartSerial, true, 0.25f, 1.5f), _output.StateOf(voice));

        _source.UnPause();
        Frame();
        Assert.False(_output.StateOf(voice)!.Value.Paused);

        _source.Stop();
        Frame();
        Assert.Equal(0, _output.ChannelCount);
    }

    [AudioLibraryFact]
    public void A_voice_stopped_while_it_sounds_fades_out_and_one_stopped_while_paused_ends_at_once()
    {
        _source.Play();
        Frame();
        _source.Stop();
        Frame();
        // A stopped voice leaves the channel count at once and is counted as releasing while it
        // fades, hence one moves from the first number to the second.
        Assert.Equal((0, 1), (_output.ChannelCount, _output.ReleasingCount));
        _source.Play(); // a new start does not wait for the fading one
        Frame();
        Assert.Equal((1, 1), (_output.ChannelCount, _output.ReleasingCount));
        // Run advances only the engine, so the same time is passed to Sync by hand to finish the
        // fade. The new voice stays, giving (1, 0).
        _host.Run(AudioOutput.ReleaseSeconds);
        _output.Sync(_mixer, AudioOutput.ReleaseSeconds);
        Assert.Equal((1, 0), (_output.ChannelCount, _output.ReleasingCount));

        // The pause gets its own frame so that the output has already paused the channel when the
        // stop arrives. A paused voice makes no sound, so there is nothing to fade and both counts
        // drop to 0.
        _source.Pause();
        Frame();
        _source.Stop();
        Frame();
        Assert.Equal((0, 0), (_output.ChannelCount, _output.ReleasingCount));
    }

    [AudioLibraryFact]
    public void A_restart_plays_the_new_start_and_one_shots_share_the_clips_sound()
    {
        _source.Play();
        Frame();
        // The serial is read before the restart because the voice object is reused and takes a new
        // serial with each start.
        int firstStart = Voice(0).StartSerial;

        _source.Play(); // from the beginning again, on the same voice
        _source.PlayOneShot(_clip);
        Frame();

        // Two channels, not three: the restart reuses its voice and the one-shot adds one.
        Assert.Equal(2, _output.ChannelCount);
        var restarted = _output.StateOf(Voice(0))!.Value;
        Assert.NotEqual(firstStart, restarted.Serial);
        Assert.Equal(Voice(0).StartSerial, restarted.Serial);
        Assert.Equal(1, _output.Sounds.Count); // both play aliases of one converted clip
    }

    [AudioLibraryFact]
    public void A_clip_without_samples_plays_silently_and_ends_with_its_voice()
    {
        // With no samples and looping on there is no length to wrap around. Both frames must still
        // pass without an exception, and the stop must leave no channel.
        _source.Clip = new AudioClip("empty", 8000, 1, Array.Empty<float>());
        _source.Loop = true;
        _source.Play();
        Frame();
        Frame();
        _source.Stop();
        Frame();
        Assert.Equal(0, _output.ChannelCount);
    }

    [AudioLibraryFact]
    public void The_sound_of_a_collected_clip_is_freed_and_closing_detaches_the_rest()
    {
        PlayThrowaway();
        _source.Play();
        Frame();
        _host.Run(1.0); // the short clip ends and its voice leaves the mixer
        _output.Sync(_mixer, 1f);
        Assert.Equal(2, _output.Sounds.Count);

        // A collection need not take every unreachable clip at once (other test threads allocate meanwhile):
        // a few rounds, each followed by the sweep, must free it.
        for (int round = 0; round < 10 && _output.Sounds.Count > 1; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            _output.Sounds.Sweep();
        }

        Assert.Equal(1, _output.Sounds.Count);
        _output.Dispose();
        Assert.Null(_clip.NativeHandle);
        _output.Sounds.Sweep(); // nothing left to free twice
    }

    /// <summary>
    /// Inlining could place the clip reference in the caller's stack frame and keep the clip alive
    /// through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void PlayThrowaway()
    {
        _source.PlayOneShot(Tone(seconds: 0.1f));
        Frame();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
