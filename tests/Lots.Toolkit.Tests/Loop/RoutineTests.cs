/*
 * Checks in which frame a routine resumes after each kind of yield, and how the engine walks its
 * frame systems when one is removed during a phase. The routine tests start a local iterator on an
 * empty component, advance the host by a known number of frames and compare the log or the clock.
 * The system test does the same with named systems that write to a shared list.
 */
using System.Collections;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Loop;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour, since the tests only need a component to start routines on.
    /// </summary>
    private sealed class Probe : Component { }

    [Fact]
    public void FirstStepRunsAtOnceAndNullResumesNextFrame()
    {
        var host = new HeadlessHost();
        var probe = new Node("n").AddComponent<Probe>();
        var log = new List<long>();
        IEnumerator Body()
        {
            log.Add(host.Engine.Clock.FrameCount);
            yield return null;
            log.Add(host.Engine.Clock.FrameCount);
            yield return null;
            log.Add(host.Engine.Clock.FrameCount);
        }
        var r = probe.StartRoutine(Body());
        // No frame has run yet, so the 0 was logged inside StartRoutine itself, up to the first
        // yield.
        Assert.Equal([0L], log);
        host.Frame();
        host.Frame();
        Assert.Equal([0L, 1L, 2L], log);
        // The routine counts as done in the same frame in which its body runs off the end.
        Assert.True(r.IsDone);
    }

    [Fact]
    public void WaitForSecondsCountsFrameTime()
    {
        var host = new HeadlessHost();
        var probe = new Node("n").AddComponent<Probe>();
        long resumedAt = -1;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.5f);
            resumedAt = host.Engine.Clock.FrameCount;
        }
        probe.StartRoutine(Body());
        host.Frames(40);
        // At 60 frames a second, 0.5 s is 30 frames; the 40 frames run leave room for a late
        // resume to show up as a wrong number.
        Assert.Equal(30, resumedAt);
    }

    [Fact]
    public void WaitForFixedUpdateResumesAfterAFixedStep()
    {
        var host = new HeadlessHost(step: 0.01f); // two frames per 0.02 s fixed step
        var probe = new Node("n").AddComponent<Probe>();
        double fixedTimeAtResume = -1;
        IEnumerator Body()
        {
            yield return WaitForFixedUpdate.Instance;
            fixedTimeAtResume = host.Engine.Clock.FixedTime;
        }
        probe.StartRoutine(Body());
        host.Frame();
        // One frame brings only 0.01 s, less than a fixed step, so the marker -1 must still be
        // there.
        Assert.Equal(-1, fixedTimeAtResume);
        host.Frame();
        Assert.Equal(0.02, fixedTimeAtResume, 5);
    }

    [Fact]
    public void YieldedEnumeratorRunsToItsEndFirst_AndDeactivationStopsRoutines()
    {
        var host = new HeadlessHost();
        var node = new Node("n");
        var probe = node.AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner1"); yield return null; log.Add("inner2"); }
        // inner2 and outer2 appear in the same frame, so returning from the inner enumerator costs
        // no extra frame.
        IEnumerator Outer() { log.Add("outer1"); yield return Inner(); log.Add("outer2"); yield return null; log.Add("outer3"); }
        probe.StartRoutine(Outer());
        Assert.Equal(["outer1", "inner1"], log);
        host.Frame();
        Assert.Equal(["outer1", "inner1", "inner2", "outer2"], log);
        node.SetActive(false);
        host.Frames(3);
        // The routine was waiting just before outer3, so a fifth entry would mean it had outlived
        // the deactivation.
        Assert.Equal(4, log.Count);
        Assert.True(probe.StartRoutine(Outer()).IsDone); // nothing starts on an inactive node
        Assert.Equal(4, log.Count);
    }
}

public class FrameSystemTests
{
    /// <summary>
    /// Logs its name before the action runs, so a system that removes itself still leaves its
    /// entry.
    /// </summary>
    private sealed class Step(List<string> log, string name, Action? action = null) : IFrameSystem
    {
        public void Run(Engine engine)
        {
            log.Add(name);
            action?.Invoke();
        }
    }

    [Fact]
    public void ASystemRemovingItselfMidPhaseLeavesTheOthersRunning_ARemovedOneDoesNotRunLater()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        Step? third = null;
        Step? first = null;
        // The lambda reads both variables only when it runs, so they are declared as null first
        // and assigned before the first frame.
        first = new Step(log, "first", () =>
        {
            host.Engine.RemoveSystem(FramePhase.Input, first!);
            host.Engine.RemoveSystem(FramePhase.Input, third!);
        });
        third = new Step(log, "third");
        host.Engine.AddSystem(FramePhase.Input, first);
        host.Engine.AddSystem(FramePhase.Input, new Step(log, "second"));
        host.Engine.AddSystem(FramePhase.Input, third);
        host.Frame();
        host.Frame();
        // In the first frame second still runs although the list shrank before its turn, and third
        // is skipped; in the next frame only second is left.
        Assert.Equal(["first", "second", "second"], log);
    }
}
