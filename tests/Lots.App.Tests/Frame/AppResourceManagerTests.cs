/*
 * Checks how AppResourceManager turns a path into a layout copy or a loaded resource. The
 * constructor registers two layouts in code and puts the manager on a node of its own, so the copy
 * tests need no files. The last test writes real files to a temporary content folder instead.
 * Throughout, callers give a path relative to the folder of its kind, and the manager adds the
 * folder.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

// One test points the process-wide content root at a folder of its own and clears the resource cache.
[Collection(ProcessWide.Name)]
public sealed class AppResourceManagerTests : EngineTest
{
    private readonly AppResourceManager _manager;

    public AppResourceManagerTests()
    {
        Resources.RegisterLayout("Layout/Test/Probe", static () =>
        {
            // The scale differs from 1, so a copy that lost the layout's scale would be noticed.
            var root = new Node("Probe") { LocalScale = new Vector3(2, 2, 1) };
            _ = new Node("Child", root);
            return root;
        });
        // The path ends in the clone mark and the node's name does not; the copy must be called
        // "Named" whichever of the two its name comes from.
        Resources.RegisterLayout("Layout/Test/Named(Clone)", static () => new Node("Named"));
        _manager = new Node("Statics").AddComponent<AppResourceManager>();
    }

    [Fact]
    public void ACopyUnderAParentSitsAtItsOriginWithThePlainNameAndTheParentsLayer()
    {
        // The parent is moved and has a layer of its own, so a copy that kept its world position
        // or its old layer would fail.
        var canvas = new Node("SystemCanvas") { LocalPosition = new Vector3(100, 50, 0), Layer = 5 };

        var copy = _manager.CreateLayout("Test/Probe", canvas)!;

        Assert.Equal("Probe", copy.Name);
        Assert.Same(canvas, copy.Parent);
        Assert.Equal(Vector3.Zero, copy.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), copy.LocalScale);
        // The layer has to reach the child as well as the copy's root.
        Assert.Equal((5, 5), (copy.Layer, copy.GetChild(0).Layer));
    }

    [Fact]
    public void AMissingLayoutGivesNothingAndAttachesNothing()
    {
        var canvas = new Node("SystemCanvas");
        // Counted after the canvas is made, so an equal number later means no stray root was left
        // behind.
        int roots = Host.Engine.Scenes.ActiveScene.RootNodes.Count;

        Assert.Null(_manager.CreateLayout("Test/Missing", canvas));
        Assert.Equal(0, canvas.ChildCount);
        Assert.Equal(roots, Host.Engine.Scenes.ActiveScene.RootNodes.Count);
    }

    [Fact]
    public void WithoutAParentTheCopyStaysARoot()
    {
        var copy = _manager.CreateLayout("Test/Probe", null)!;
        Assert.Null(copy.Parent);
        Assert.Contains(copy, Host.Engine.Scenes.ActiveScene.RootNodes);
    }

    [Fact]
    public void EveryCloneMarkIsStrippedFromTheName()
    {
        Assert.Equal("Named", _manager.CreateLayout("Test/Named(Clone)", null)!.Name);
        // CreateInstance takes the whole path with "Layout/", while CreateLayout adds that part
        // itself.
        Assert.Equal("Named", _manager.CreateInstance("Layout/Test/Named(Clone)")!.Name);
    }

    [Fact]
    public void ALoadedLayoutIsCopiedEachTime()
    {
        // The loaded layout serves as a pattern: two copies from it are separate nodes under one
        // parent.
        var layout = AppResourceManager.LoadLayout("Test/Probe")!;
        var parent = new Node("Parent");

        var a = _manager.CreateLayout(layout, parent);
        var b = _manager.CreateLayout(layout, parent);

        Assert.NotSame(a, b);
        Assert.Equal(["Probe", "Probe"], parent.Children.Select(c => c.Name));
    }

    [Fact]
    public void EachKindLoadsFromItsOwnFolder()
    {
        using var content = new ContentFolder();
        content.Write("Sprite/Img/Background/dot.png", Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg=="));
        content.Write("ScriptableObject/Probe.json", "{}");
        content.Write("Animator/Common/Normal.anim.json", """{ "curves": [ { "property": "alpha", "keys": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 1 } ] } ] }""");

        Assert.NotNull(AppResourceManager.LoadImg("Background/dot"));
        // The folder is added to whatever is passed, so the full path is looked up with
        // "Sprite/Img/" twice and finds nothing.
        Assert.Null(AppResourceManager.LoadImg("Sprite/Img/Background/dot"));
        Assert.NotNull(AppResourceManager.LoadAsset<TextAsset>("Probe"));
        // LoadResource adds no folder, unlike LoadAsset, which finds the same file by its short
        // name.
        Assert.NotNull(AppResourceManager.LoadResource<TextAsset>("ScriptableObject/Probe"));
        Assert.Null(AppResourceManager.LoadAudioClip("Background/dot"));
        // The clip's length is the time of its last key, 0.5.
        Assert.Equal(0.5f, AppResourceManager.LoadAnimationClip("Common/Normal")!.Length);
    }
}
