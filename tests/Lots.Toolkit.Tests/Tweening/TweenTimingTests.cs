/*
 * Pins down the exact frames on which a tween starts, moves and completes. The host's clock counts
 * its first frame as 1 and steps 1 / 60 s at a time, so a tween first updated on frame s completes
 * on frame s + 60 × duration. Each test creates its host before its tweens, then compares values,
 * or frame counts captured inside callbacks, with that rule.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.3f, 18)]
    [InlineData(0f, 0)]
    public void ATweenEndsItsDurationInFramesAfterItsStartFrame(float duration, int frames)
    {
        var host = new HeadlessHost();
        float x = 0;
        long completedAt = -1;
        Tween.To(() => x, v => x = v, 60f, duration).SetEase(Ease.Linear)
            .OnComplete(() => completedAt = host.Engine.Clock.FrameCount);
        host.Frame(); // frame 1: the start, at time zero
        // A tween of zero duration is already at its end value on the start frame, so the check
        // for the start value applies only to the others.
        if (frames > 0) Assert.Equal(0f, x);
        // The five spare frames let a late completion be reported by its frame number instead of
        // as -1.
        host.Frames(frames + 5);
        Assert.Equal(1 + frames, completedAt);
        Assert.Equal(60f, x);
    }

    [Fact]
    public void ATweenMoveLinearlyFrameByFrameOnTheFrameClock()
    {
        var host = new HeadlessHost();
        var node = new Node("n");
        node.TweenLocalMoveX(60f, 0.5f).SetEase(Ease.Linear);
        var seen = new List<float>();
        for (int i = 0; i < 31; i++)
        {
            host.Frame();
            seen.Add(node.LocalPosition.X);
        }
        // 60 units over 30 steps is 2 per frame, and the 31 samples include both ends: seen[0] is
        // 0, seen[15] is 30 and seen[30] is 60.
        for (int k = 0; k <= 30; k++) Assert.Equal(2f * k, seen[k], 3);
    }

    /// <summary>
    /// The moments at which a tween can be made. The expected start frames place the tween update
    /// after Update and before LateUpdate: a tween made in Update still starts in the same frame,
    /// one made in LateUpdate waits for the next.
    /// </summary>
    public enum MadeIn { BetweenFrames, Update, LateUpdate, TweenCallback }

    [Theory]
    [InlineData(MadeIn.BetweenFrames, 1)]
    [InlineData(MadeIn.Update, 1)]
    [InlineData(MadeIn.LateUpdate, 2)]
    [InlineData(MadeIn.TweenCallback, 2)]
    public void ATweenStartsOnTheFirstTweenUpdateAfterItIsMade(MadeIn where, long startFrame)
    {
        var host = new HeadlessHost();
        var hooks = new Node("hooks").AddComponent<FrameHooks>();
        long startedAt = -1, completedAt = -1;
        void Make() => Tween.To(() => 0f, _ => { }, 1f, 0.5f)
            .OnStart(() => startedAt = host.Engine.Clock.FrameCount)
            .OnComplete(() => completedAt = host.Engine.Clock.FrameCount);
        switch (where)
        {
            case MadeIn.BetweenFrames: Make(); break;
            case MadeIn.Update: hooks.NextUpdate = Make; break;
            case MadeIn.LateUpdate: hooks.NextLateUpdate = Make; break;
            // This sequence fires its callback during the tween update of frame 1; a tween made
            // there is left for frame 2 and does not join the pass already running.
            case MadeIn.TweenCallback: new Sequence().AppendCallback(Make); break;
        }
        // The latest case starts on frame 2 and completes on frame 32, so 40 frames cover them
        // all.
        host.Frames(40);
        Assert.Equal(startFrame, startedAt);
        Assert.Equal(startFrame + 30, completedAt);
    }

    [Fact]
    public void ADelayPostponesTheStartCallbackAndTheStartValue()
    {
        var host = new HeadlessHost();
        var node = new Node("n");
        long startedAt = -1;
        node.TweenLocalMoveX(100f, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear)
            .OnStart(() => startedAt = host.Engine.Clock.FrameCount);
        // The 0.25 s delay is 15 frames, so the start falls on frame 16 and frame 10 is still
        // inside the delay.
        host.Frames(10);
        node.LocalPosition = new System.Numerics.Vector3(40, 0, 0); // moved during the delay: the tween starts from here
        host.Frames(6);
        Assert.Equal(16, startedAt);
        Assert.Equal(40f, node.LocalPosition.X, 3);
        // Frame 31 is 15 of 30 steps into the move, so x is 40 + 0.5 × 60 = 70; had the start
        // value been read when the tween was made, it would be 50.
        host.Frames(15);
        Assert.Equal(70f, node.LocalPosition.X, 3);
        host.Frames(15);
        Assert.Equal(100f, node.LocalPosition.X);
    }

    [Fact]
    public void OnUpdateFiresOnceForEveryFrameTheTweenMoves()
    {
        var host = new HeadlessHost();
        int updates = 0;
        var t = Tween.To(() => 0f, _ => { }, 1f, 0.5f).OnUpdate(() => updates++);
        host.Frames(40);
        Assert.Equal(31, updates); // the start frame and 30 more
        Assert.False(t.IsActive);
        Assert.Equal(0.5f, t.Elapsed, 4);
    }
}
