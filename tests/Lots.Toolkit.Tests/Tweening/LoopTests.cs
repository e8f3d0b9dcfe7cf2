/*
 * Checks how a tween repeats: the value it shows in each loop, how often its step and completion
 * callbacks fire, and when it stops being active. The host advances in fixed frames, and the first
 * frame only starts a tween, so n frames give n - 1 steps of time.
 */
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

public class LoopTests
{
    // A linear 0 → 60 tween of 0.5 s (30 frames) in loops; frame 1 is its start.
    [Theory]
    [InlineData(LoopType.Restart, 3, 41, 20f, 1, false)]
    [InlineData(LoopType.Yoyo, 3, 41, 40f, 1, false)]
    [InlineData(LoopType.Yoyo, 3, 71, 20f, 2, false)]
    [InlineData(LoopType.Restart, 3, 91, 60f, 3, true)]
    [InlineData(LoopType.Yoyo, 2, 61, 0f, 2, true)]
    [InlineData(LoopType.Yoyo, 3, 91, 60f, 3, true)]
    [InlineData(LoopType.Restart, -1, 601, 0f, 20, false)]
    [InlineData(LoopType.Yoyo, -1, 616, 30f, 20, false)]
    public void LoopsRepeatTheDuration(LoopType type, int loops, int frames, float expectedX, int expectedSteps, bool complete)
    {
        var host = new HeadlessHost();
        float x = 0;
        int steps = 0, completions = 0;
        var t = Tween.To(() => x, v => x = v, 60f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);
        host.Frames(frames);
        // For example, yoyo after 41 frames is 40 steps in: 30 up to 60, then 10 back down to 40.
        // On a loop boundary a restart shows the new loop's 0, but the last loop keeps its end
        // value.
        Assert.Equal(expectedX, x, 3);
        Assert.Equal(expectedSteps, steps);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(!complete, t.IsActive);
    }

    [Fact]
    public void AYoyoLoopPlaysTheEaseBackward()
    {
        var host = new HeadlessHost();
        float y = 0;
        Tween.To(() => y, v => y = v, 10f, 1f).SetEase(Ease.InCubic).SetLoops(-1, LoopType.Yoyo);
        host.Frames(1 + 60 + 30); // halfway back down
        // The way back retraces the same curve, so halfway gives 0.5³; easing afresh from the top
        // would give 8.75.
        Assert.Equal(10f * 0.125f, y, 3);
    }

    [Fact]
    public void ALongFrameCrossesEveryLoopEndOnTheWay()
    {
        var host = new HeadlessHost(step: 0.3f); // capped at 1/3 s per frame
        int steps = 0;
        Tween.To(() => 0f, _ => { }, 1f, 0.1f).SetLoops(5).OnStepComplete(() => steps++);
        host.Frames(2);
        // The second frame covers 0.3 s, three whole loops of 0.1 s, and each one reports its
        // step.
        Assert.Equal(3, steps);
    }
}
