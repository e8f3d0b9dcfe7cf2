using Lots.Toolkit;

namespace Lots.App.Tests.Title;

/// <summary>Every clip that starts playing while it listens, with the app time of its start, read from the mixer after each frame.</summary>
internal sealed class PlayedClips : IDisposable
{
    private readonly HeadlessHost _host;
    private int _lastSerial;

    public PlayedClips(HeadlessHost host)
    {
        _host = host;
        _lastSerial = Newest(AudioMixer.Of(host.Engine));
        host.AfterFrame += Record;
    }

    public List<(string Name, double Time)> Started { get; } = new();

    public void Dispose() => _host.AfterFrame -= Record;

    private void Record(Engine engine)
    {
        var voices = AudioMixer.Of(engine).Voices;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].StartSerial > _lastSerial) Started.Add((voices[i].Clip.Name, engine.Clock.Time));
        _lastSerial = Math.Max(_lastSerial, Newest(AudioMixer.Of(engine)));
    }

    private static int Newest(AudioMixer mixer)
    {
        int newest = 0;
        foreach (var voice in mixer.Voices) newest = Math.Max(newest, voice.StartSerial);
        return newest;
    }
}
