/*
 * Checks the sound files on disk and the JSON sound table against the names the app's code asks
 * for. The constructor points the process-wide content root at the generator's output and clears
 * the resource cache, and Dispose undoes both, so each test loads through the app's own path. The
 * two data methods feed the theories: one gathers keys from code constants, default settings and
 * the table, the other lists the files found on disk. The remaining tests read raw WAV bytes or
 * file sizes and never go through the cache.
 */
using Lots.ContentGen.Sounds;
using Lots.Toolkit;

namespace Lots.App.Tests.Sound;

/// <summary>The committed clips and the sound table: every name the app plays exists, and the files are well made.</summary>
// Points the process-wide content root at the generator's output.
[Collection(ProcessWide.Name)]
public class SoundContentTests : IDisposable
{
    private static readonly string Content = Lots.ContentGen.Program.ContentRoot();
    /// <summary>
    /// The field initialiser runs before the constructor body, so this holds the root as it was
    /// before the test replaced it.
    /// </summary>
    private readonly string _previousRoot = Resources.ContentRoot;

    public SoundContentTests()
    {
        Resources.ContentRoot = Content;
        // A clip or table cached under the previous root would otherwise be served in place of the
        // generator's file.
        Resources.ClearCache();
    }

    public void Dispose()
    {
        Resources.ContentRoot = _previousRoot;
        Resources.ClearCache();
    }

    private static MstSoundText Table() => ResourceLoaders.LoadJson<MstSoundText>("Scriptableobject/MstSoundTextList")
        ?? throw new InvalidOperationException("the sound table does not load");

    /// <summary>Every clip name the app asks for, as a key under "Audio/".</summary>
    public static TheoryData<string> ClipsTheAppPlays()
    {
        // The set drops names that several sources share, so each clip gives one test case, in a
        // stable ordinal order.
        var keys = new SortedSet<string>(StringComparer.Ordinal) { "SE/UI_System/" + AppSoundManager.DefaultButtonSe };
        for (int n = 1; n <= 3; n++) keys.Add($"SE/{AppSoundManager.KidsVoicePrefix}{n:00}");
        foreach (var row in DefaultDirectionData.Create().DirectionSetting)
        {
            keys.Add("SE/JingleA/" + row.se1);
            keys.Add("SE/JingleB/" + row.se2);
        }
        // Static member data is read without an instance of the class, so the constructor has not
        // set the root. The method sets it for the table load and puts it back even if that load
        // throws.
        var previous = Resources.ContentRoot;
        Resources.ContentRoot = Content;
        try
        {
            foreach (var row in Table().sheets[0].list) keys.Add((row.Type == "A" ? "SE/JingleA/" : "SE/JingleB/") + row.FileName);
        }
        finally { Resources.ContentRoot = previous; }
        return new TheoryData<string>(keys);
    }

    [Theory]
    [MemberData(nameof(ClipsTheAppPlays))]
    public void EveryClipTheAppPlaysLoads(string key)
    {
        var clip = AppResourceManager.LoadAudioClip(key);
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.05f, 5f);
    }

    [Fact]
    public void TheMenuOffersSeveralButtonSoundsIncludingTheDefault()
    {
        var clips = Resources.LoadAll<AudioClip>("Audio/SE/UI_System");
        // An upper bound of 12 and a lower one of 4 keep the choice real but short.
        Assert.InRange(clips.Count, 4, 12);
        Assert.Contains(clips, c => c.Name == AppSoundManager.DefaultButtonSe);
    }

    [Fact]
    public void TheTableListsDrawSoundsThenResultSounds_NumberedFromOne_NamedInFiveLanguages()
    {
        var rows = Table().sheets[0].list;
        // The index of the first row that is not "A" equals the number of "A" rows leading the
        // table. If there is none it is -1, which the range check rejects; the range also asks for
        // at least ten rows on each side.
        int drawSounds = rows.FindIndex(r => r.Type != "A");
        Assert.InRange(drawSounds, 10, rows.Count - 10);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            Assert.Equal(i + 1, row.Id);
            Assert.Equal(i < drawSounds ? "A" : "B", row.Type);
            Assert.All(new[] { row.FileName, row.Copyright, row.Japanese, row.English, row.Chinese, row.Spanish, row.Korean }, Assert.NotEmpty);
        }
        // File names must differ across the whole table, even between an "A" row and a "B" row,
        // which load from different folders.
        Assert.Equal(rows.Count, rows.Select(r => r.FileName).Distinct().Count());
        foreach (var d in DefaultDirectionData.Create().DirectionSetting)
        {
            Assert.Contains(rows, r => r.Type == "A" && r.FileName == d.se1);
            Assert.Contains(rows, r => r.Type == "B" && r.FileName == d.se2);
        }
    }

    /// <summary>
    /// Listing the disk means a newly added clip is checked without editing the test. Separators
    /// become '/' so that the "/JingleA/" test further down works on Windows too.
    /// </summary>
    public static TheoryData<string> CommittedClips() =>
        new(Directory.EnumerateFiles(Path.Combine(Content, "Audio"), "*.wav", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Content, f).Replace('\\', '/')).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(CommittedClips))]
    public void EveryClipIsMono16BitAtAGentleLevel_AndStartsAndEndsWithoutAClick(string path)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Content, path));
        // In a standard WAV header, offset 22 holds the channel count, 24 the sample rate and 34
        // the bits per sample.
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(Wav.Rate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        var (x, _) = Wav.Decode(bytes);

        double peak = x.Max(Math.Abs);
        Assert.InRange(peak, DetMath.DbToGain(-9), DetMath.DbToGain(-2.9));
        Assert.True(Mastering.LoudestWindow(x) <= DetMath.DbToGain(-11.9), "louder than -12 dBFS over 300 ms");

        // A loop's seam is one more step of the waveform; a one-shot starts and ends at rest.
        double step = TypicalStep(x);
        if (path.Contains("/JingleA/", StringComparison.Ordinal))
        {
            // The jump from the last sample back to the first may be four typical steps plus a
            // small allowance: with a typical step of 0.01, up to 0.041.
            Assert.True(Math.Abs(x[0] - x[^1]) <= 4 * step + 1e-3, "the loop's seam jumps");
            Assert.True(Math.Abs(x[0]) <= 0.02, "the loop starts with a step from silence");
        }
        else
        {
            Assert.True(Math.Abs(x[0]) < 1e-3 && Math.Abs(x[^1]) < 1e-3, "a one-shot must start and end at rest");
        }
    }

    [Fact]
    public void TheAudioFolderStaysSmall()
    {
        long bytes = Directory.EnumerateFiles(Path.Combine(Content, "Audio"), "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.InRange(bytes, 1, 8L * 1024 * 1024);
    }

    /// <summary>
    /// Gives the median distance between neighbouring samples, which a few large jumps hardly move,
    /// unlike a mean. It needs at least two samples, as one sample leaves no step to pick.
    /// </summary>
    private static double TypicalStep(double[] x)
    {
        var steps = new double[x.Length - 1];
        for (int i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        return steps[steps.Length / 2];
    }
}
