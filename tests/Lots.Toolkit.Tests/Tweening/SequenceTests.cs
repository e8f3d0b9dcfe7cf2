/*
 * Checks sequences: how appended, joined and inserted tweens, intervals and callbacks are placed
 * in time, and how pausing, looping and nesting affect them. Most tests build a sequence whose
 * callbacks write a name and the frame number to a shared log, run the host for some frames and
 * compare the whole log, which fixes both order and timing. The first frame starts a sequence at
 * time zero, so at 60 frames a second an event at t seconds is logged on frame 60t + 1.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

public class SequenceTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Returns an action rather than logging at once, so the frame number is read when the callback
    /// fires and not when the sequence is built.
    /// </summary>
    private Action Log(string what) => () => _log.Add($"{what}@{_host.Engine.Clock.FrameCount}");

    [Fact]
    public void AppendJoinInsertIntervalAndCallbacksFireOnceAtTheirFramesInOrder()
    {
        float a = 0, b = 0;
        var seq = new Sequence()
            .AppendCallback(Log("a"))
            .Append(Tween.To(() => a, v => a = v, 1f, 0.5f).OnComplete(Log("A")))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.25f).OnComplete(Log("B")))
            .AppendCallback(Log("b"))
            .AppendInterval(0.25f)
            .AppendCallback(Log("c"))
            .InsertCallback(0.1f, Log("i"))
            .OnComplete(Log("done"));
        // The joined tween runs beside the first one and adds no length: 0.5 + 0.25. On frame 31
        // the tween's own completion comes before the callback appended after it.
        Assert.Equal(0.75f, seq.Duration, 5);
        _host.Frames(60);
        Assert.Equal(["a@1", "i@7", "B@16", "A@31", "b@31", "c@46", "done@46"], _log);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        Assert.Equal(0, TweenManager.Current.ActiveCount);
    }

    [Fact]
    public void InsertPlacesATweenAtItsTimeAndJoinFollowsIt()
    {
        // The insert ends at 0.75 s, inside the first interval, so the length stays 1 until the
        // prepended 0.25 moves everything later. The insert and its join then start at 0.75 s,
        // frame 46, and the end falls at 1.25 s, frame 76.
        var seq = new Sequence()
            .AppendInterval(1f)
            .Insert(0.5f, Tween.To(() => 0f, _ => { }, 1f, 0.25f).OnStart(Log("x")))
            .Join(Tween.To(() => 0f, _ => { }, 1f, 0.1f).OnStart(Log("y")))
            .PrependInterval(0.25f)
            .AppendCallback(Log("end"));
        Assert.Equal(1.25f, seq.Duration, 5);
        _host.Frames(90);
        Assert.Equal(["x@46", "y@46", "end@76"], _log);
    }

    [Fact]
    public void TheStartCallbackRunsBeforeTheFirstTweenTakesItsStartValue()
    {
        var body = new Node("body") { LocalScale = new Vector3(5) };
        new Sequence()
            .OnStart(() => body.LocalScale = Vector3.Zero)
            .Append(body.TweenScale(Vector3.One, 0.3f));
        _host.Frame();
        // The tween must start from the zero set by the callback; had it read its start when
        // built, it would begin at 5.
        Assert.Equal(Vector3.Zero, body.LocalScale);
        _host.Frames(9); // half of 0.3 s, out-quad
        Assert.Equal(0.75f, body.LocalScale.X, 3);
        _host.Frames(9);
        Assert.Equal(Vector3.One, body.LocalScale);
    }

    [Fact]
    public void ConsecutiveMovesOfOneNodeEachStartWhereTheLastEnded()
    {
        var hand = new Node("hand") { LocalPosition = new Vector3(0, 960, 0) };
        // Both moves are built while the node is at 960. The second takes its start only when its
        // turn comes, so halfway it stands between 580 and 220, at 400.
        new Sequence()
            .Append(hand.TweenLocalMove(new Vector3(0, 580, 0), 0.5f))
            .Append(hand.TweenLocalMove(new Vector3(0, 220, 0), 0.5f).SetEase(Ease.Linear));
        _host.Frames(31);
        Assert.Equal(580f, hand.LocalPosition.Y, 3);
        _host.Frames(15);
        Assert.Equal(400f, hand.LocalPosition.Y, 3);
        _host.Frames(15);
        Assert.Equal(220f, hand.LocalPosition.Y, 3);
    }

    [Fact]
    public void ASequenceOfOnlyACallbackFiresItOnTheNextTweenUpdateAndCompletes()
    {
        // The sequence has no length, yet it waits for an update: nothing fires while it is built,
        // and it then fires and completes in one frame.
        var seq = new Sequence().AppendCallback(Log("hide")).OnComplete(Log("done"));
        Assert.Empty(_log);
        _host.Frame();
        Assert.Equal(["hide@1", "done@1"], _log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void ASequenceMadePausedWaitsUntilPlayed()
    {
        float x = 0;
        var seq = new Sequence().Pause()
            .AppendCallback(Log("go"))
            .Append(Tween.To(() => x, v => x = v, 60f, 0.5f).SetEase(Ease.Linear));
        _host.Frames(10);
        Assert.Empty(_log);
        Assert.False(seq.IsPlaying);
        Assert.True(seq.IsActive);
        // Paused frames do not count. After Play, frame 11 is the start frame, and 15 more bring
        // the tween to half.
        Assert.Equal(0f, seq.Elapsed);
        seq.Play();
        _host.Frames(16);
        Assert.Equal(["go@11"], _log);
        Assert.Equal(30f, x, 3);
        Assert.True(seq.IsPlaying);
        _host.Frames(15);
        Assert.False(seq.IsActive);
        Assert.Equal(60f, x);
    }

    [Fact]
    public void RestartLoopsOfASequenceFireItsCallbacksEveryLoop()
    {
        int steps = 0;
        new Sequence()
            .AppendCallback(Log("panel"))
            .AppendInterval(0.2f)
            .AppendCallback(Log("reveal"))
            .AppendInterval(0.1f)
            .SetLoops(3)
            .OnStepComplete(() => steps++)
            .OnComplete(Log("done"));
        _host.Frames(70);
        // A loop is 0.3 s, or 18 frames, so the panel callback fires on frames 1, 19 and 37, with
        // the reveal 12 frames after each. The end, 54 frames after the start, fires no fourth
        // panel.
        Assert.Equal(["panel@1", "reveal@13", "panel@19", "reveal@31", "panel@37", "reveal@49", "done@55"], _log);
        Assert.Equal(3, steps);
    }

    /// <summary>
    /// Frame 31 is the boundary between the loops: a restart has already put the tween back to 0,
    /// while a yoyo stands at 60. Ten frames later they are at 20 and 40.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 41, 20f)]
    [InlineData(LoopType.Yoyo, 41, 40f)]
    [InlineData(LoopType.Restart, 31, 0f)]
    [InlineData(LoopType.Yoyo, 31, 60f)]
    public void LoopsOfASequenceRewindOrReverseItsTweens(LoopType type, int frames, float expectedX)
    {
        float x = 0;
        new Sequence()
            .Append(Tween.To(() => x, v => x = v, 60f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, type);
        _host.Frames(frames);
        Assert.Equal(expectedX, x, 3);
    }

    [Fact]
    public void AYoyoSequenceFiresCallbacksAgainOnTheWayBack()
    {
        new Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(Log("mid"))
            .AppendInterval(0.25f)
            .SetLoops(2, LoopType.Yoyo);
        _host.Frames(70);
        // The callback sits 15 frames in, and again 15 frames after the turn at frame 31.
        Assert.Equal(["mid@16", "mid@46"], _log);
    }

    [Fact]
    public void SequencesNest()
    {
        float x = 0;
        var inner = new Sequence()
            .AppendCallback(Log("inner"))
            .Append(Tween.To(() => x, v => x = v, 1f, 0.25f));
        // The inner sequence keeps its own timeline, begun when the outer one reaches 0.5 s, and
        // its 0.25 s counts towards the outer length.
        new Sequence().AppendInterval(0.5f).Append(inner).AppendCallback(Log("outer"));
        _host.Frames(60);
        Assert.Equal(["inner@31", "outer@46"], _log);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void ASequenceCannotChangeOnceStartedAndATweenGoesInOneSequenceOnly()
    {
        var t = Tween.To(() => 0f, _ => { }, 1f, 1f);
        var seq = new Sequence().Append(t);
        // Once appended, a tween belongs to its sequence: it can join no other, and its loops can
        // no longer change.
        Assert.Throws<InvalidOperationException>(() => new Sequence().Append(t));
        Assert.Throws<InvalidOperationException>(() => t.SetLoops(2));
        _host.Frame();
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
        // A child that loops forever has no end, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => new Sequence().Append(Tween.To(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)));
    }
}
