/*
 * Covers the ways a tween or sequence can end: killed, completed early, finished and restarted, or
 * left without its target. Each test starts tweens, steps the shared host to a known moment, ends
 * them, and then steps well past their normal end to show that nothing more happens. The evidence
 * is the value reached, the callback names in _log and the manager's ActiveCount. xUnit builds a
 * new instance of the class for each test, so the host and the log start afresh.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

public class TweenControlTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// The name is added when the returned action runs, not when it is made, so _log holds the
    /// order of firing.
    /// </summary>
    private Action Log(string what) => () => _log.Add(what);

    /// <summary>
    /// A component with a Color to tween, which draws nothing because these tests look only at
    /// values.
    /// </summary>
    private sealed class Swatch : Graphic
    {
        protected internal override void Populate(in DrawContext context) { }
    }

    [Fact]
    public void KillStopsWhereItIsWithoutCompleting()
    {
        var node = new Node("n");
        var t = node.TweenLocalMoveX(60f, 0.5f).SetEase(Ease.Linear).OnComplete(Log("complete"));
        // The first frame is time zero, so 16 frames are 15 / 60 = 0.25 s, half of the move: x is
        // 30 and must stay there through the next 30 frames.
        _host.Frames(16);
        t.Kill();
        _host.Frames(30);
        Assert.Equal(30f, node.LocalPosition.X, 3);
        Assert.Empty(_log);
        Assert.False(t.IsActive);
        Assert.False(t.IsPlaying);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void KillWithCompleteAndCompleteJumpToTheEndFiringWhatIsLeftInOrder()
    {
        var node = new Node("n");
        var killed = new Sequence()
            .AppendCallback(Log("a"))
            .Append(node.TweenLocalMoveX(60f, 0.5f))
            .AppendCallback(Log("b"))
            .Append(node.TweenScale(2f, 0.5f))
            .AppendCallback(Log("c"))
            .OnComplete(Log("done"));
        // By now "a" has fired and the first move is under way. The kill must finish that move,
        // fire "b", jump the scale, then fire "c" and "done", without repeating "a".
        _host.Frames(10);
        killed.Kill(complete: true);
        Assert.Equal(["a", "b", "c", "done"], _log);
        Assert.Equal(60f, node.LocalPosition.X);
        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.False(killed.IsActive);

        _log.Clear();
        var completed = new Sequence().AppendInterval(1f).AppendCallback(Log("x")).OnComplete(Log("done"));
        completed.Complete(); // before it ever started
        Assert.Equal(["x", "done"], _log);
        Assert.False(completed.IsActive);
    }

    [Fact]
    public void CompletingAForeverLoopEndsItAtTheEndOfItsLoop()
    {
        float x = 0;
        var t = Tween.To(() => x, v => x = v, 60f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(Log("done"));
        // 39 / 60 = 0.65 s, which is 0.15 s into the second 0.5 s loop. That loop runs from 60
        // back to 0, so completing lands on 0.
        _host.Frames(40); // inside the second loop, going back
        t.Complete();
        Assert.Equal(0f, x);
        Assert.Equal(["done"], _log);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void WithoutAutoKillATweenStaysCompleteAndCanBeRestarted()
    {
        var node = new Node("n");
        int starts = 0;
        var t = node.TweenLocalMoveX(60f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false).OnStart(() => starts++);
        // The move needs 31 frames. Without auto-kill the finished tween still counts as active,
        // though it no longer plays.
        _host.Frames(40);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
        Assert.False(t.IsPlaying);
        Assert.Equal(1, TweenManager.Current.ActiveCount);
        // Restart puts the start value back at once, with no frame in between. The second run
        // again takes 16 frames to the middle and 15 more to the end, and OnStart does not fire
        // again.
        t.Restart();
        Assert.Equal(0f, node.LocalPosition.X);
        _host.Frames(16);
        Assert.Equal(30f, node.LocalPosition.X, 3);
        _host.Frames(15);
        Assert.Equal(60f, node.LocalPosition.X);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void KillingByTargetTakesTheNodesTweensItsComponentsTweensAndSequencesHoldingThem()
    {
        var a = new Node("a");
        var b = new Node("b");
        var swatch = a.AddComponent<Swatch>();
        a.TweenLocalMove(new Vector3(10, 0, 0), 1f);
        a.TweenScale(2f, 1f);
        Tween.To(() => swatch.Color, c => swatch.Color = c, Color.Black, 1f).SetTarget(swatch);
        // The sequence gets no target itself; holding a tween of node a is enough for KillTweens
        // to take it.
        new Sequence().AppendInterval(0.2f).Append(a.TweenRotateZ(90f, 1f)).OnComplete(Log("sequence done"));
        var other = b.TweenLocalMove(new Vector3(10, 0, 0), 1f);
        _host.Frames(5);
        // Three tweens and the sequence belong to a, and one tween to b; the rotation inside the
        // sequence is not counted separately.
        Assert.Equal(5, TweenManager.Current.ActiveCount);
        Assert.Equal(4, a.KillTweens());
        Assert.Equal(1, TweenManager.Current.ActiveCount);
        _host.Frames(90);
        Assert.Empty(_log);
        // Only 4 / 60 s had passed, less than the 0.2 s interval, so the rotation had not begun
        // when its sequence was killed.
        Assert.Equal(0f, a.LocalRotationZ);
        Assert.Equal(10f, b.LocalPosition.X);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyedDiesQuietly()
    {
        var parent = new Node("parent");
        var node = new Node("n", parent);
        int updates = 0;
        var alone = node.TweenLocalMoveX(60f, 1f).OnUpdate(() => updates++).OnComplete(Log("alone done"));
        var seq = new Sequence()
            .Append(node.TweenScale(2f, 0.5f))
            .AppendCallback(Log("callback"))
            .OnComplete(Log("sequence done"));
        _host.Frames(10);
        parent.Destroy(); // at the end of frame 11
        _host.Frame();
        // Read after the frame in which the parent goes, because the child is still alive, and may
        // still be updated, during that frame.
        int updatesBefore = updates;
        // Long enough for both the 1 s move and the sequence to have finished and logged, had they
        // survived.
        _host.Frames(90);
        Assert.Equal(updatesBefore, updates);
        Assert.Empty(_log);
        Assert.False(alone.IsActive);
        Assert.False(seq.IsActive);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void ADestroyedComponentTargetEndsItsTween()
    {
        var swatch = new Node("n").AddComponent<Swatch>();
        // The tween is built from two delegates, so SetTarget is what ties it to the life of the
        // component.
        var t = Tween.To(() => swatch.Color, c => swatch.Color = c, Color.Black, 1f).SetTarget(swatch).OnComplete(Log("done"));
        _host.Frames(5);
        swatch.DestroyImmediate();
        _host.Frames(70);
        Assert.False(t.IsActive);
        Assert.Empty(_log);
    }
}
