using System.ComponentModel;
using System.Diagnostics;

namespace Lots.ContentGen.Sounds;

/// <summary>
/// The title screen's idle voices ("Audio/SE/Etc/KidsVoiceTitle_Pitch_01" to "_03"): a child calling
/// out. espeak-ng speaks each line with a fixed voice, speed and pitch (its output is the same on every
/// run); we then raise it three semitones here, which lifts pitch and formants together towards a
/// child's, and give it a little room. Needs espeak-ng on the path; without it these three are skipped.
/// </summary>
public static class KidsVoices
{
    public const string Program = "espeak-ng";
    public const double ShiftSemitones = 3;
    private const string Folder = "Audio/SE/Etc/KidsVoiceTitle_Pitch_";
    private const string Voice = "ja+f4";
    private const int Speed = 165;

    // "Hey, hey!", "Over here!", "Let's draw lots!": each with its own espeak base pitch.
    private static readonly (string Text, int Pitch)[] Calls = [("ねえねえ！", 78), ("こっちだよ！", 84), ("くじびき しよう！", 90)];

    public static IEnumerable<SoundClip> All()
    {
        for (int i = 0; i < Calls.Length; i++)
        {
            var (text, pitch) = Calls[i];
            yield return new SoundClip(Folder + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), _ => Render(text, pitch));
        }
    }

    /// <summary>Whether espeak-ng can be run here.</summary>
    public static bool Available()
    {
        try
        {
            using var p = Start("--version");
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private static double[] Render(string text, int pitch)
    {
        var (raw, rate) = Wav.Decode(Speak(text, pitch));
        // espeak-ng cuts its last voiced sound off mid-waveform, leaving only a faint breath after it:
        // keep the speech up to that cut and round both edges off, so nothing clicks.
        double peak = 0;
        foreach (double v in raw) peak = Math.Max(peak, Math.Abs(v));
        int first = 0, last = raw.Length - 1;
        while (first < last && Math.Abs(raw[first]) < 0.002) first++;
        while (last > first && Math.Abs(raw[last]) < 0.08 * peak) last--;
        var spoken = raw[first..(last + 1)];
        int edge = Math.Min(spoken.Length / 2, rate / 40);
        for (int i = 0; i < edge; i++)
        {
            double w = DetMath.SmoothStep((double)i / edge);
            spoken[i] *= w;
            spoken[spoken.Length - 1 - i] *= w;
        }
        var track = new Track((double)spoken.Length / rate + 0.3);
        track.Add(Resampler.Shift(spoken, rate, ShiftSemitones), 0.01);
        track.Filter(Biquad.HighPass(140));
        track.Filter(Biquad.Peak(3200, 0.9, 2));
        track.AddReverb(0.25, 0.4, 0.5, 0.6);
        return Mastering.OneShot(track, fadeIn: 0.005, fadeOut: 0.08);
    }

    private static byte[] Speak(string text, int pitch)
    {
        using var p = Start("-v", Voice, "-s", Speed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "-p", pitch.ToString(System.Globalization.CultureInfo.InvariantCulture), "--stdout", text);
        using var bytes = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(bytes);
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Program} failed ({p.ExitCode}) speaking \"{text}\"");
        return bytes.ToArray();
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new Win32Exception($"{Program} did not start");
    }
}
