namespace Lots.Toolkit.Tests.Audio;

public class AudioSourceTests
{
    private readonly HeadlessHost _host = new();
    private readonly Node _node;
    private readonly AudioSource _source;
    private readonly AudioMixer _mixer;

    public AudioSourceTests()
    {
        _node = new Node("sound");
        _node.AddComponent<AudioListener>();
        _source = _node.AddComponent<AudioSource>();
        _mixer = _host.Engine.Service<AudioMixer>();
    }

    private static AudioClip Clip(float seconds, string name = "clip") => new(name, 1000, 1, new float[(int)(seconds * 1000)]);

    private int FramesUntilSilent(int limit = 1000)
    {
        int frames = 0;
        while (_source.IsPlaying && frames < limit)
        {
            _host.Frame();
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 1.059463143f, 57)] // one semitone up: 1 s / 1.0595 = 56.6 frames
    public void AClipPlaysForItsLengthOverPitch(float seconds, float pitch, int frames)
    {
        _source.Clip = Clip(seconds);
        _source.Pitch = pitch;
        _source.Play();
        Assert.True(_source.IsPlaying);
        Assert.Equal(frames, FramesUntilSilent());
        Assert.Equal(0f, _source.Time);
    }

    private sealed class PlayInUpdate : Component
    {
        public AudioSource? Source;

        protected internal override void Update()
        {
            Source?.Play();
            Source = null;
        }
    }

    [Fact]
    public void PlayingStartedDuringAFrameIsFirstHeardAtItsEnd()
    {
        _source.Clip = Clip(1f);
        _node.AddComponent<PlayInUpdate>().Source = _source;
        _host.Frame();
        Assert.True(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        _host.Frame();
        Assert.Equal(1f / 60f, _source.Time, 5);
    }

    [Fact]
    public void ALoopingClipKeepsPlayingAndWraps()
    {
        _source.Clip = Clip(1f);
        _source.Loop = true;
        _source.Play();
        int serial = _mixer.Voices[0].StartSerial;
        _host.Frames(90);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5f, _source.Time, 4);
        Assert.True(_mixer.Voices[0].Loop);
        Assert.Equal(serial, _mixer.Voices[0].StartSerial);
    }

    [Fact]
    public void PauseHoldsThePositionAndUnPauseGoesOn()
    {
        _source.Clip = Clip(2f);
        _source.Play();
        _host.Frames(30);
        _source.Pause();
        _host.Frames(30);
        Assert.False(_source.IsPlaying);
        Assert.True(_source.IsPaused);
        Assert.Equal(0.5f, _source.Time, 4);
        Assert.Equal(AudioVoiceState.Paused, _mixer.Voices[0].State);

        _source.UnPause();
        _host.Frames(30);
        Assert.True(_source.IsPlaying);
        Assert.False(_source.IsPaused);
        Assert.Equal(1f, _source.Time, 4);
    }

    [Fact]
    public void StopResetsAndTheNextPlayStartsOver()
    {
        _source.Clip = Clip(2f);
        _source.Play();
        var voice = _mixer.Voices[0];
        int first = voice.StartSerial;
        _host.Frames(30);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        Assert.Equal(AudioVoiceState.Stopped, voice.State);

        _source.Play();
        Assert.NotEqual(first, voice.StartSerial);
        Assert.Equal(0f, voice.Position);
        _host.Frames(30);
        Assert.Equal(0.5f, _source.Time, 4);
    }

    [Fact]
    public void PlayWhilePlayingRestartsTheSameVoiceWithANewSerial()
    {
        _source.Clip = Clip(2f);
        _source.Play();
        _host.Frames(30);
        var voice = Assert.Single(_mixer.Voices);
        int first = voice.StartSerial;
        _source.Play();
        Assert.Same(voice, Assert.Single(_mixer.Voices));
        Assert.NotEqual(first, voice.StartSerial);
        Assert.Equal(0f, _source.Time);
    }

    [Fact]
    public void OneShotsAreVoicesOfTheirOwn()
    {
        _source.Clip = Clip(2f, "main");
        _source.Volume = 0.8f;
        _source.Play();
        _source.PlayOneShot(Clip(0.5f, "shot"), 0.5f);
        _source.PlayOneShot(Clip(0.5f, "shot"));
        Assert.Equal(["main", "shot", "shot"], _mixer.Voices.Select(v => v.Clip.Name));
        Assert.Equal([0.8f, 0.4f, 0.8f], _mixer.Voices.Select(v => v.Volume));
        Assert.Equal(3, _mixer.Voices.Select(v => v.StartSerial).Distinct().Count());
        Assert.All(_mixer.Voices.Skip(1), v => Assert.False(v.Loop));

        _host.Frames(30);
        Assert.Equal([AudioVoiceState.Playing, AudioVoiceState.Stopped, AudioVoiceState.Stopped], _mixer.Voices.Select(v => v.State));
        Assert.Equal(0.5f, _source.Time, 4);
    }

    [Fact]
    public void AOneShotAloneKeepsTheSourcePlayingUntilItEnds()
    {
        _source.PlayOneShot(Clip(0.5f));
        Assert.Equal(30, FramesUntilSilent());
    }

    [Fact]
    public void AStoppedVoiceIsListedForOneFrameEndThenLeaves()
    {
        _source.Clip = Clip(1f);
        _source.Play();
        _host.Frames(60);
        Assert.Equal(AudioVoiceState.Stopped, Assert.Single(_mixer.Voices).State);
        _host.Frame();
        Assert.Empty(_mixer.Voices);

        _source.Play();
        _host.Frame();
        _source.Stop(); // between frames, as a host would see it
        _host.Frame();
        Assert.Equal(AudioVoiceState.Stopped, Assert.Single(_mixer.Voices).State);
        _host.Frame();
        Assert.Empty(_mixer.Voices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADestroyedOrDeactivatedSourceStopsItsVoices(bool destroy)
    {
        _source.Clip = Clip(2f);
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Clip(1f));
        _host.Frame();
        if (destroy) _node.Destroy();
        else _node.SetActive(false);
        _host.Frame();
        Assert.Equal(2, _mixer.Voices.Count);
        Assert.All(_mixer.Voices, v => Assert.Equal(AudioVoiceState.Stopped, v.State));
        _host.Frames(2); // a destroy happens at the frame's end, after the mixer ran
        Assert.Empty(_mixer.Voices);
    }

    [Fact]
    public void AnInactiveSourceDoesNotPlay()
    {
        _source.Clip = Clip(1f);
        _node.SetActive(false);
        _source.Play();
        _source.PlayOneShot(Clip(1f));
        Assert.False(_source.IsPlaying);
        Assert.Empty(_mixer.Voices);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenTheSourceIsEnabled()
    {
        var node = new Node("later");
        node.SetActive(false);
        var source = node.AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);
        node.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheClipPlaying()
    {
        _source.Clip = Clip(1f);
        _source.Play();
        _source.PlayOneShot(Clip(1f));
        _source.Clip = Clip(1f);
        Assert.Equal([AudioVoiceState.Stopped, AudioVoiceState.Playing], _mixer.Voices.Select(v => v.State));
    }

    [Fact]
    public void PlayWithoutAClipPlaysNothing()
    {
        _source.Play();
        Assert.False(_source.IsPlaying);
        Assert.Empty(_mixer.Voices);
    }

    [Fact]
    public void VoicesFollowTheSourceAndTheListener()
    {
        var listener = _node.GetComponent<AudioListener>()!;
        _source.Clip = Clip(2f);
        _source.Volume = 0.8f;
        _source.Play();
        listener.Volume = 0.5f;
        _source.Pitch = 1.5f;
        _source.Loop = true;
        _host.Frame();
        var voice = _mixer.Voices[0];
        Assert.Equal(0.4f, voice.Volume, 5);
        Assert.Equal(1.5f, voice.Pitch);
        Assert.True(voice.Loop);

        listener.Enabled = false;
        _host.Frame();
        Assert.Equal(0f, voice.Volume);
        Assert.True(_source.IsPlaying); // unheard, but time goes on
    }

    [Fact]
    public void AdvancingAllocatesNothing()
    {
        _source.Clip = Clip(0.1f);
        _source.Loop = true;
        _source.Play();
        var other = new Node("other").AddComponent<AudioSource>();
        for (int i = 0; i < 8; i++) other.PlayOneShot(Clip(0.05f * (i + 1)));
        _host.Frame();
        _mixer.Run(_host.Engine); // one-shots end and leave: the free list has its room
        for (int i = 0; i < 40; i++) _mixer.Run(_host.Engine);
        for (int i = 0; i < 8; i++) other.PlayOneShot(Clip(0.05f * (i + 1)));
        _host.Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) _mixer.Run(_host.Engine);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(_source.IsPlaying);
        Assert.Single(_mixer.Voices); // the one-shots ended and were released during the measured runs
    }
}
