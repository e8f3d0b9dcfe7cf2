/*
 * Plays clips loaded by path through a helper that takes over a node's animator, and checks when
 * the done callback comes. The constructor writes a short clip into a temporary content folder and
 * gives the animator a controller of its own. The tests then step the host frame by frame and
 * count callbacks.
 */
using Lots.App.Tests.Frame;
using Lots.Toolkit;

namespace Lots.App.Tests.Animation;

// Points the process-wide content root at a folder of its own and clears the resource cache.
[Collection(ProcessWide.Name)]
public sealed class AnimatorHelperPlayableTests : IDisposable
{
    /// <summary>
    /// The clip's length and end value fix the frame counts and the final X of 40 used below;
    /// change them together.
    /// </summary>
    private const string SlideJson = """
        { "curves": [ { "property": "localPositionX", "keys": [ { "time": 0, "value": 0 }, { "time": 0.25, "value": 40 } ] } ] }
        """;

    private readonly ContentFolder _content = new();
    private readonly HeadlessHost _host = new();
    private readonly Node _node = new("animated");
    private readonly Animator _anim;
    private readonly AnimatorController _own = new AnimatorController().AddState(new AnimationClip("Idle", 1f));

    public AnimatorHelperPlayableTests()
    {
        // Play("Test/Slide") finds this file: the helper adds the Animator folder and the
        // extension, and the last path segment becomes the state name.
        _content.Write("Animator/Test/Slide.anim.json", SlideJson);
        _anim = _node.AddComponent<Animator>();
        _anim.Controller = _own;
        _host.Frame();
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AClipLoadedByPathPlaysOnTheAnimatorAndReportsOnceItHasPlayed()
    {
        var helper = AnimatorHelperPlayable.Get(_anim);
        int calls = 0;
        helper.Play("Test/Slide", () => calls++);
        Assert.Equal("Slide", _anim.CurrentStateName);

        // 0.25 s at 60 frames per second: 15 steps after the first pose, then the report.
        _host.Frames(15);
        Assert.Equal(0, calls);
        Assert.True(_host.RunUntil(() => calls > 0, maxSeconds: 3f / 60f));
        Assert.Equal(40f, _node.LocalPosition2D.X, 3);
        // Ten more frames show that the callback is not repeated while the finished clip stays
        // connected.
        _host.Frames(10);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ANewClipReplacesTheConnectedOneWhoseWatchEndsWithoutReporting()
    {
        var helper = AnimatorHelperPlayable.Get(_node);
        var calls = new List<string>();
        helper.Play("Test/Slide", () => calls.Add("first"));
        _host.Frames(5);
        helper.Play("Test/Slide", () => calls.Add("second"));

        // Thirty frames are twice the clip's length, enough for the first watch to have reported
        // had it survived.
        _host.Frames(30);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void AMissingClipIsDoneAtOnceAndWithoutAnAnimatorTheResultComesAtOnce()
    {
        int calls = 0;
        // No frame runs between Play and the assertion, so the callback must come from inside
        // Play; a caller waiting for it is not left hanging.
        AnimatorHelperPlayable.Get(_anim).Play("Test/Missing", () => calls++);
        Assert.Equal(1, calls);

        AnimatorHelperPlayable.Get(new Node("bare")).Play("Test/Slide", () => calls++);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void DestroyingTheHelperGivesTheAnimatorItsOwnControllerBack()
    {
        var helper = AnimatorHelperPlayable.Get(_anim);
        helper.Play("Test/Slide", null);
        // The second Play starts with the helper's controller already in place. The helper must
        // still remember the one from before the first Play, or it would restore the wrong one.
        helper.Play("Test/Slide", null);
        Assert.NotSame(_own, _anim.Controller);

        helper.DestroyImmediate();
        Assert.Same(_own, _anim.Controller);
    }
}
