/*
 * Pins down AnimatorHelper frame by frame: it advances its own normalized time and poses the
 * Animator from it, while the Animator's speed stays at zero. The host steps 1/60 s a frame, so
 * the 0.5 s state moves by 1/30 a step and the expected values follow from counting frames. Play
 * and PlayLoop take the first step at once when nothing is running; a Stop or a restart takes
 * effect on the next frame. The tests also cover which cases call back at once, later or not at
 * all.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Animation;

public sealed class AnimatorHelperTests
{
    private readonly HeadlessHost _host = new();
    private readonly Node _node = new("animated");
    private readonly Animator _anim;
    private readonly AnimatorHelper _helper;

    // A 0.5 s state moving the node from x 0 to 300, and a second state beside it.
    public AnimatorHelperTests()
    {
        _anim = _node.AddComponent<Animator>();
        _anim.Controller = new AnimatorController()
            .AddState(new AnimationClip("Move", 0.5f).Add("", AnimatedProperty.LocalPositionX, new AnimationCurve().Key(0, 0).Key(0.5f, 300)))
            .AddState(new AnimationClip("Other", 0.25f).Add("", AnimatedProperty.LocalPositionY, new AnimationCurve().Key(0, 0).Key(0.25f, 10)));
        _helper = AnimatorHelper.Get(_anim);
        // Playbacks start inside a frame, where the frame time is known.
        _host.Frame();
    }

    private float ShownX => _node.LocalPosition2D.X;

    [Fact]
    public void GetAddsOneHelperWithTheNodesAnimator()
    {
        Assert.Same(_anim, _helper.m_anim);
        // Asking by node finds the helper that was made by asking with the animator, so both forms
        // share one component.
        Assert.Same(_helper, AnimatorHelper.Get(_node));
        Assert.Single(_node.Components, c => c is AnimatorHelper);
    }

    [Fact]
    public void AHalfSecondStateTakesThirtyStepsAndCallsBackOnTheStepAfterItsEnd()
    {
        int calls = 0;
        long calledAt = -1;
        _helper.Play("Move", () => { calls++; calledAt = _host.Engine.Clock.FrameCount; });
        long startedAt = _host.Engine.Clock.FrameCount;
        // Play has already taken the first step, so 1/30 is reached before another frame runs, and
        // 29 more frames bring it to 30/30.
        Assert.Equal(1f / 30f, _helper.m_normalizedTime, 5);

        _host.Frames(29);
        Assert.Equal(1f, _helper.m_normalizedTime);
        Assert.Equal(300f, ShownX, 3);
        Assert.Equal(0, calls);

        // The end pose stays on screen for one whole frame before the callback, which therefore
        // comes 30 frames after the start.
        _host.Frame();
        Assert.Equal(1, calls);
        Assert.Equal(startedAt + 30, calledAt);
        Assert.Equal(300f, ShownX, 3);
        _host.Frames(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void EachStepShowsTheStateAtTheHelpersTimeWhileTheAnimatorStandsStill()
    {
        _helper.Play("Move", null);
        for (int step = 1; step <= 10; step++)
        {
            _host.Frame();
            Assert.Equal(0f, _anim.Speed);
            // The extra one is the step taken inside Play: after the first frame the time is 2/30
            // and x is 20.
            Assert.Equal(300f * (step + 1) / 30f, ShownX, 2);
        }
    }

    [Fact]
    public void StopDuringPlayEndsItAtTheNextStepAndStillCallsBack()
    {
        int calls = 0;
        _helper.Play("Move", () => calls++);
        _host.Frames(5);
        float shown = ShownX;

        _helper.Stop();
        // Stop only asks for the end. The running playback notices it on the next frame, calls
        // back there and leaves the pose where it was, at 6/30 or x 60.
        Assert.Equal(0, calls);
        _host.Frame();
        Assert.Equal(1, calls);
        Assert.Equal(shown, ShownX);
        _host.Frames(40);
        Assert.Equal(1, calls);
        Assert.Equal(shown, ShownX);
    }

    [Fact]
    public void ARestartEndsTheEarlierPlaybackAndStartsAgainFromZeroAfterOneFrame()
    {
        var calls = new List<string>();
        _helper.Play("Move", () => calls.Add("first"));
        _host.Frames(10);
        float before = _helper.m_normalizedTime;

        _helper.Play("Move", () => calls.Add("second"));
        Assert.Empty(calls);
        // While a playback runs, a new Play waits: the old time of 11/30 stands until the next
        // frame, which first ends the old playback with its callback and then takes the new one's
        // first step.
        Assert.Equal(before, _helper.m_normalizedTime);

        _host.Frame();
        Assert.Equal(["first"], calls);
        Assert.Equal(1f / 30f, _helper.m_normalizedTime, 5);
        Assert.Equal(10f, ShownX, 2);

        _host.Frames(30);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void TwoStartsInOneFrameLeaveOnlyTheLastRunning()
    {
        var calls = new List<string>();
        _helper.Play("Move", () => calls.Add("first"));
        _host.Frame();
        _helper.Play("Move", () => calls.Add("second"));
        _helper.Play("Other", () => calls.Add("third"));

        // The second playback is replaced before it shows anything, yet its callback still runs,
        // in the order of the Play calls. A caller can therefore not take the callback as proof
        // that its state was shown.
        _host.Frame();
        Assert.Equal(["first", "second"], calls);
        Assert.Equal("Other", _anim.CurrentStateName);
        // Other lasts 0.25 s, or 15 steps. The frame above took the first, these 14 reach the end,
        // and the callback follows one frame later.
        _host.Frames(14);
        Assert.Equal(["first", "second"], calls);
        _host.Frame();
        Assert.Equal(["first", "second", "third"], calls);
    }

    [Fact]
    public void ALoopRestartsFromTheStartAndEndsOnlyOnStopWithoutCallingAnything()
    {
        // PlayLoop switches the node on by itself, whereas Play on an inactive node does nothing.
        _node.SetActive(false);
        _helper.PlayLoop("Move", reciprocate_: false);
        Assert.True(_node.ActiveSelf);

        var shown = new List<float>();
        for (int i = 0; i < 70; i++)
        {
            _host.Frame();
            shown.Add(_anim.NormalizedTime);
        }
        // Step 30 shows the end; the next starts over from one step in.
        Assert.Equal(1f, shown[28]);
        Assert.Equal(1f / 30f, shown[29], 5);
        Assert.Equal(1f, shown[58]);

        _helper.Stop();
        // The loop sees the stop on this frame, so the time is read after it.
        _host.Frame();
        float stopped = _anim.NormalizedTime;
        _host.Frames(10);
        Assert.Equal(stopped, _anim.NormalizedTime);
    }

    [Fact]
    public void BackAndForthShowsEachEndForExactlyOneFrame()
    {
        _helper.PlayLoop("Move", reciprocate_: true);
        var shown = new List<float>();
        // At 1/30 a frame the time is 1 at index 28, 0 at 58, 1 at 88 and 0 at 118. The 130 frames
        // thus hold two of each end, all with a neighbour on both sides for the checks below.
        for (int i = 0; i < 130; i++)
        {
            _host.Frame();
            shown.Add(_anim.NormalizedTime);
        }

        int ones = 0, zeros = 0;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i] == 1f)
            {
                ones++;
                Assert.True(shown[i - 1] < 1f && shown[i + 1] < 1f, $"the end is shown again at frame {i + 1}");
            }
            if (shown[i] == 0f)
            {
                zeros++;
                Assert.True(shown[i - 1] > 0f && shown[i + 1] > 0f, $"the start is shown again at frame {i + 1}");
            }
        }
        Assert.Equal(2, ones);
        Assert.Equal(2, zeros);
        // Turning at the end, it goes back down.
        int end = shown.IndexOf(1f);
        Assert.True(shown[end + 1] > shown[end + 2]);
    }

    [Fact]
    public void WithoutAnAnimatorPlayCallsBackAtOnce()
    {
        var bare = AnimatorHelper.Get(new Node("bare"));
        int calls = 0;
        bare.Play("In", () => calls++);
        Assert.Null(bare.m_anim);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AStateWithoutAClipNeverFoundCallsBackAtOnce()
    {
        int calls = 0;
        // A missing state counts as finished, so code waiting for the callback can go on.
        _helper.Play("Missing", () => calls++);
        Assert.Equal(1, calls);
        Assert.Null(_helper.m_clip);
    }

    [Fact]
    public void OnAnInactiveNodeNothingPlays()
    {
        int calls = 0;
        _node.SetActive(false);
        _helper.Play("Move", () => calls++);
        _node.SetActive(true);
        // Forty frames would outlast the 30-step state. Neither a pose nor a callback comes, even
        // with the node active again, so a caller must not wait for the callback here.
        _host.Frames(40);
        Assert.Equal(0, calls);
        Assert.Equal(0f, ShownX);
    }
}
