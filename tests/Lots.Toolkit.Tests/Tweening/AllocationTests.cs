/*
 * Runs endless tweens of several kinds, move, rotation, shake, scrambled text and a sequence with
 * callbacks, and checks that updating them allocates nothing. The manager is updated directly, 240
 * steps of 1/60 s to warm up and 240 more between two readings of the thread's allocation counter.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Tweening;

public class AllocationTests
{
    [Fact]
    public void RunningTweensAllocatesNothingPerFrame()
    {
        var host = new HeadlessHost();
        using var _ = new SeededRandom(1);
        var node = new Node("n");
        var other = new Node("other");
        string text = "?????";
        int ticks = 0;
        node.TweenLocalMove(new Vector3(100, 50, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);
        node.TweenRotateZ(720f, 1.3f, RotateMode.FullWay).SetLoops(-1);
        other.TweenShakePosition(0.9f, 30f, 10, 90f, snapping: true).SetLoops(-1);
        Tween.ToText(() => text, v => text = v, "<b>Winner</b> 42", 0.8f, scrambleChars: ScrambleChars.Alphanumeric)
            .SetLoops(-1, LoopType.Yoyo);
        new Sequence()
            .AppendCallback(() => ticks++)
            .Append(other.TweenScale(2f, 0.25f))
            .AppendInterval(0.2f)
            .Join(Tween.To(() => 0f, _ => { }, 1f, 0.1f))
            .AppendCallback(() => ticks++)
            .SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(() => ticks++);

        var manager = TweenManager.Current;
        for (int i = 0; i < 240; i++) manager.Update(1f / 60f); // every path once, so nothing is left to compile
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++) manager.Update(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Four single tweens and the sequence; the tweens inside the sequence are not counted on
        // their own.
        Assert.Equal(5, manager.ActiveCount);
        // OnUpdate alone gives one tick for each of the 480 updates, so anything above that comes
        // from the sequence's callbacks.
        Assert.True(ticks > 480);
    }
}
