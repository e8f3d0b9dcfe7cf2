/*
 * Checks how Resources finds, orders, caches and releases content, against a small content folder
 * written afresh for each test. The constructor points the shared ContentRoot at that folder and
 * clears the cache; Dispose puts the former root back and clears it again, so nothing cached here
 * reaches other tests. Tests compare object identity to tell a cached asset from a second reading.
 * Two of them load from several threads at once.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Resources;

// Changes the process-wide content root and resource cache.
[Collection(ProcessWide.Name)]
public class ResourcesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "lots-res-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor's body, so this catches the root before it is
    /// replaced.
    /// </summary>
    private readonly string _previous = Toolkit.Resources.ContentRoot;

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Data"));
        // b.json is written before a.json, so a listing in order of creation would fail the
        // name-order test.
        File.WriteAllText(Path.Combine(_root, "Data", "b.json"), "{\"Id\":2}");
        File.WriteAllText(Path.Combine(_root, "Data", "a.json"), "{\"Id\":1}");
        File.WriteAllText(Path.Combine(_root, "Data", "ignored.bin"), "x");
        Directory.CreateDirectory(Path.Combine(_root, "Anim"));
        File.WriteAllText(Path.Combine(_root, "Anim", "pulse.anim.json"), "{\"length\":1,\"curves\":[{\"property\":\"alpha\",\"keys\":[{\"time\":0,\"value\":0}]}]}");
        Toolkit.Resources.ContentRoot = _root;
        Toolkit.Resources.ClearCache();
    }

    public void Dispose()
    {
        Toolkit.Resources.ContentRoot = _previous;
        Toolkit.Resources.ClearCache();
        Directory.Delete(_root, true);
    }

    public sealed class Row { public int Id; }

    [Fact]
    public void LoadByPathWithoutExtension_MissingIsNull_PathsStayInsideContent()
    {
        Assert.Equal("{\"Id\":1}", Toolkit.Resources.Load<TextAsset>("Data/a")!.Text);
        Assert.Equal(2, ResourceLoaders.LoadJson<Row>("Data/b")!.Id);
        Assert.Null(Toolkit.Resources.Load<TextAsset>("Data/missing"));
        // Data/a exists, but only as JSON: the kind asked for decides which extensions are tried.
        Assert.Null(Toolkit.Resources.Load<Texture2D>("Data/a"));
        // This path climbs out of the root and back in to a file that does exist, so null shows
        // the path itself is refused.
        Assert.Null(Toolkit.Resources.Load<TextAsset>("../" + Path.GetFileName(_root) + "/Data/a"));
    }

    [Fact]
    public void LoadAllGivesEveryResourceOfTheKindInNameOrder()
    {
        var all = Toolkit.Resources.LoadAll<TextAsset>("Data");
        Assert.Equal(["Data/a", "Data/b"], all.Select(t => t.Name));
        Assert.Empty(Toolkit.Resources.LoadAll<TextAsset>("Nowhere"));
        Assert.Equal(["pulse"], Toolkit.Resources.LoadAll<AnimationClip>("Anim").Select(c => c.Name)); // a two-part extension
    }

    [Fact]
    public void LayoutCopiesRunTheBuilderAndAreNamedClone()
    {
        _ = new HeadlessHost();
        int built = 0;
        Toolkit.Resources.RegisterLayout("Layout/Test/Panel", () => { built++; var n = new Node("ignored"); _ = new Node("child", n); return n; });
        var asset = Toolkit.Resources.Load<LayoutAsset>("Layout/Test/Panel")!;
        var a = asset.Instantiate();
        var b = asset.Instantiate();
        // Loading the asset builds nothing; each Instantiate runs the builder once. The copy takes
        // its name from the last part of the path, not from the builder's node.
        Assert.Equal(2, built);
        Assert.Equal("Panel(Clone)", a.Name);
        Assert.NotSame(a, b);
        Assert.Equal("child", a.GetChild(0).Name);
        Assert.Null(Toolkit.Resources.Load<LayoutAsset>("Layout/Test/Missing"));
    }

    [Fact]
    public void OneResourceLoadedOnManyThreadsAtOnceIsOneObject()
    {
        var loaded = new TextAsset?[64];
        // The constructor cleared the cache, so up to eight threads race for the first reading,
        // and the losers must still get the winner's object.
        Parallel.For(0, loaded.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => loaded[i] = Toolkit.Resources.Load<TextAsset>("Data/b"));
        Assert.NotNull(loaded[0]);
        Assert.All(loaded, asset => Assert.Same(loaded[0], asset));
        Assert.Same(loaded[0], Toolkit.Resources.Load<TextAsset>("Data/b"));
    }

    /// <summary>
    /// Notes the thread that constructed it, which tells the test where the loader ran.
    /// </summary>
    public sealed class Counted { public int Thread = Environment.CurrentManagedThreadId; }

    [Fact]
    public async Task APreloadReadsOnceOnAnotherThread_AndALoadMeanwhileWaitsForThatReading()
    {
        File.WriteAllText(Path.Combine(_root, "Data", "c.cnt"), "");
        int reads = 0;
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        Toolkit.Resources.RegisterLoader<Counted>([".cnt"], (_, _) =>
        {
            // Only the first reading stops at the gate. A second one would run straight through
            // and show in the count instead of hanging the test.
            if (Interlocked.Increment(ref reads) == 1)
            {
                started.Set();
                gate.Wait();
            }
            return new Counted();
        });

        Toolkit.Resources.Preload<Counted>("Data/c");
        // Once this returns, the first reading is surely inside the loader, so the next Preload
        // arrives in the middle of it.
        started.Wait();
        Toolkit.Resources.Preload<Counted>("Data/c"); // already being read: nothing more
        var meanwhile = Task.Run(() => Toolkit.Resources.Load<Counted>("Data/c"));
        gate.Set();
        var loaded = await meanwhile;

        Assert.Equal(1, reads);
        Assert.NotNull(loaded);
        Assert.NotEqual(Environment.CurrentManagedThreadId, loaded.Thread);
        Assert.Same(loaded, Toolkit.Resources.Load<Counted>("Data/c"));
        Toolkit.Resources.Preload<Counted>("Data/c"); // cached: nothing more
        Assert.Equal(1, reads);
    }

    [Fact]
    public void ReleaseUnusedDropsTheCacheHold_HeldResourcesStaySame()
    {
        var held = Toolkit.Resources.Load<TextAsset>("Data/a");
        Assert.True(Toolkit.Resources.HeldCount > 0);
        Toolkit.Resources.ReleaseUnused();
        // The cache now holds nothing, but the local variable keeps the asset alive, and the next
        // Load must find that living object rather than make a second one.
        Assert.Equal(0, Toolkit.Resources.HeldCount);
        Assert.Same(held, Toolkit.Resources.Load<TextAsset>("Data/a"));
    }
}
