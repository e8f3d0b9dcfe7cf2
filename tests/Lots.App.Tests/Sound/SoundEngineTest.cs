using Lots.App.Tests.Frame;
using Lots.ContentGen.Sounds;
using Lots.Toolkit;

namespace Lots.App.Tests.Sound;

/// <summary>
/// A small engine with the sound manager on its "Sound" node, over a content folder of silent clips
/// whose lengths the tests know: "SE/Test/half" (0.5 s), "SE/Test/long" (2 s), "BGM/a" and "BGM/b" (3 s).
/// </summary>
public abstract class SoundEngineTest : EngineTest
{
    protected const string Half = "Test/half";
    protected const string Long = "Test/long";

    private readonly ContentFolder _content = new();
    private readonly List<string> _log = new();

    protected SoundEngineTest()
    {
        WriteClip("Audio/SE/Test/half.wav", 0.5);
        WriteClip("Audio/SE/Test/long.wav", 2);
        WriteClip("Audio/BGM/a.wav", 3);
        WriteClip("Audio/BGM/b.wav", 3);
        App.Observer = (data, _) => _log.Add(data?.ToString() ?? "");
        Owner = new Node("Owner").AddComponent<Probe>();
        Manager = new Node("Sound").AddComponent<AppSoundManager>();
    }

    protected AppSoundManager Manager { get; }

    /// <summary>A component of the test's own, to own unmanaged channels and run routines.</summary>
    protected Probe Owner { get; }

    /// <summary>The lines handed to the debug log hook.</summary>
    protected IReadOnlyList<string> Logged => _log;

    protected double Now => Host.Engine.Clock.Time;

    private void WriteClip(string path, double seconds) =>
        _content.Write(path, Wav.Encode(new double[(int)(seconds * Wav.Rate)]));

    public override void Dispose()
    {
        App.Observer = null;
        _content.Dispose();
        base.Dispose();
    }

    public sealed class Probe : Component { }
}
