using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Animation;

// Changes the process-wide content root.
[Collection(ProcessWide.Name)]
public class AnimationClipJsonTests
{
    /// <summary>
    /// Holds a comment and a comma after the last curve, which strict JSON forbids, so the reader
    /// has to accept both. It gives no name or length, to exercise the defaults.
    /// </summary>
    private const string Fade = """
        {
          // a fade panel that also pops its icon
          "loop": true,
          "curves": [
            { "property": "groupAlpha", "keys": [ { "time": 0, "value": 0 }, { "time": 0.4, "value": 1 } ] },
            { "path": "panel/icon", "property": "localScale",
              "keys": [ { "time": 0, "value": 0, "interpolation": "smooth" },
                        { "time": 0.25, "value": 1, "interpolation": "constant", "inTangent": 0, "outTangent": 0 } ] },
          ]
        }
        """;

    [Fact]
    public void ReadsAClipWithDefaultsForNameAndLength()
    {
        var clip = AnimationClipJson.Parse(Fade, "Fade");
        Assert.Equal("Fade", clip.Name);
        // With no length given, the latest key time of all curves is used: 0.4 from the fade, not
        // 0.25 from the icon.
        Assert.Equal(0.4f, clip.Length);
        Assert.True(clip.Loop);
        Assert.Equal(2, clip.Curves.Count);
        // A curve without a path gets the empty path, which addresses the animator's own node.
        Assert.Equal(("", AnimatedProperty.GroupAlpha), (clip.Curves[0].Path, clip.Curves[0].Property));
        Assert.Equal(("panel/icon", AnimatedProperty.LocalScale), (clip.Curves[1].Path, clip.Curves[1].Property));
        Assert.Equal(KeyInterpolation.Smooth, clip.Curves[1].Curve.Keys[0].Interpolation);
        // Halfway between the keys, a smooth curve with flat tangents is at half its rise.
        Assert.Equal(0.5f, clip.Curves[1].Curve.Evaluate(0.125f), 4);

        var named = AnimationClipJson.Parse("""{ "name": "In", "length": 2, "curves": [] }""", "file");
        Assert.Equal(("In", 2f, false), (named.Name, named.Length, named.Loop));
    }

    /// <summary>
    /// The misspelt "lenght" shows that unknown fields are rejected and not skipped; the other rows
    /// cover a bad or missing property, an empty key list, a negative length and a root that is not
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "curves": [ { "property": "colour", "keys": [ { "time": 0, "value": 0 } ] } ] }""")]
    [InlineData("""{ "curves": [ { "property": 3, "keys": [ { "time": 0, "value": 0 } ] } ] }""")]
    [InlineData("""{ "curves": [ { "property": "alpha", "keys": [] } ] }""")]
    [InlineData("""{ "curves": [ { "keys": [ { "time": 0, "value": 0 } ] } ] }""")]
    [InlineData("""{ "lenght": 1, "curves": [] }""")]
    [InlineData("""{ "length": -1, "curves": [] }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""null""")]
    public void MalformedDocumentsAreRejected(string json) =>
        Assert.Throws<InvalidDataException>(() => AnimationClipJson.Parse(json, "x"));

    [Fact]
    public void ResourcesLoadClipsFromAnimJsonFiles()
    {
        var root = Path.Combine(Path.GetTempPath(), "lots-anim-" + Guid.NewGuid().ToString("N"));
        var previous = Toolkit.Resources.ContentRoot;
        var sink = Log.Sink;
        var lines = new List<string>();
        Directory.CreateDirectory(Path.Combine(root, "Animator"));
        File.WriteAllText(Path.Combine(root, "Animator", "Fade.anim.json"), Fade);
        File.WriteAllText(Path.Combine(root, "Animator", "Broken.anim.json"), "{ \"curves\": 5 }");
        try
        {
            Toolkit.Resources.ContentRoot = root;
            // Keeps a result cached under another content root from answering these loads.
            Toolkit.Resources.ClearCache();
            Log.Sink = lines.Add;
            AnimationClipJson.Register();

            var clip = Toolkit.Resources.Load<AnimationClip>("Animator/Fade");
            Assert.NotNull(clip);
            Assert.Equal("Fade", clip.Name);
            Assert.Null(Toolkit.Resources.Load<AnimationClip>("Animator/Broken"));
            Assert.Contains(lines, l => l.StartsWith("error:") && l.Contains("Animator/Broken"));
            Assert.Null(Toolkit.Resources.Load<AnimationClip>("Animator/Missing"));
        }
        finally
        {
            // The sink, content root and cache are static. The cache is cleared after the root is
            // put back, so no clip from the deleted folder stays behind.
            Log.Sink = sink;
            Toolkit.Resources.ContentRoot = previous;
            Toolkit.Resources.ClearCache();
            Directory.Delete(root, true);
        }
    }
}
