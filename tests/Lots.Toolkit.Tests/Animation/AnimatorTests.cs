/*
 * Checks that an Animator samples the current clip and writes the pose to its node and the nodes
 * below, found by path. Play or a parameter transition chooses the state, and each frame or direct
 * Update advances the time and applies the pose. The first frame after Play shows the requested
 * time without advancing it, which the frame counts in these tests rely on. The host steps 1/60 s
 * per frame, so expected values follow from frames divided by 60, times speed, over clip length.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Builds the tree that Move animates: root holds body and corner, and body holds mark. The
    /// first clip passed becomes the starting state.
    /// </summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Field initialisers run in declaration order, so the host exists before the first node is
        /// made.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly Node Root = new("root");
        public readonly Node Body;
        public readonly Node Mark;
        public readonly Node Corner;
        public readonly Image BodyImage;
        public readonly Animator Animator;

        public Fixture(params AnimationClip[] clips)
        {
            Root.SetSize(400, 400);
            Body = new Node("body", Root);
            BodyImage = Body.AddComponent<Image>();
            Mark = new Node("mark", Body);
            Corner = new Node("corner", Root) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero };
            var controller = new AnimatorController();
            foreach (var c in clips) controller.AddState(c);
            Animator = Root.AddComponent<Animator>();
            Animator.Controller = controller;
        }
    }

    // 0.5 s: the root moves and turns, the body grows and fades in, the mark blinks off in the middle.
    private static AnimationClip Move(bool loop = false) =>
        new AnimationClip("Move", 0.5f, loop)
            .Add("", AnimatedProperty.LocalPositionX, new AnimationCurve().Key(0f, 0f).Key(0.5f, 100f))
            .Add("", AnimatedProperty.LocalPositionY, new AnimationCurve().Smooth(0f, 0f).Smooth(0.5f, -50f))
            .Add("", AnimatedProperty.RotationZ, new AnimationCurve().Key(0f, 0f).Key(0.5f, 90f))
            .Add("body", AnimatedProperty.LocalScale, new AnimationCurve().Key(0f, 1f).Key(0.5f, 2f))
            .Add("body", AnimatedProperty.Alpha, new AnimationCurve().Key(0f, 0f).Key(0.5f, 1f))
            .Add("body/mark", AnimatedProperty.Active, new AnimationCurve().Key(0f, 1f).Key(0.2f, 0f).Key(0.5f, 1f))
            .Add("corner", AnimatedProperty.AnchoredPositionY, new AnimationCurve().Key(0f, 0f).Key(0.5f, 10f));

    /// <summary>
    /// Times are fractions of the 0.5 s clip, so 0.5 samples at 0.25 s, where the linear curves are
    /// halfway. The mark is off there because Active is sampled in steps: the 0 keyed at 0.2 s
    /// holds until the key at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, true, 0f)]
    [InlineData(0.5f, 50f, -25f, 45f, 1.5f, 0.5f, false, 5f)]
    [InlineData(1f, 100f, -50f, 90f, 2f, 1f, true, 10f)]
    public void PlayAtANormalisedTimeWritesTheSampledPose(float normalized, float x, float y, float rotation, float scale, float alpha, bool markActive, float cornerY)
    {
        var f = new Fixture(Move());
        f.Host.Frame();
        f.Animator.Play("Move", 0, normalized);
        f.Host.Frame();

        Assert.Equal(new Vector2(x, y), f.Root.LocalPosition2D);
        Assert.Equal(rotation, f.Root.LocalRotationZ, 4);
        // The scale curve drives x and y and leaves z at 1.
        Assert.Equal(new Vector3(scale, scale, 1f), f.Body.LocalScale);
        Assert.Equal(alpha, f.BodyImage.Color.A, 4);
        // The alpha curve must leave the other colour channels alone.
        Assert.Equal(1f, f.BodyImage.Color.R);
        Assert.Equal(markActive, f.Mark.ActiveSelf);
        Assert.Equal(new Vector2(0, cornerY), f.Corner.AnchoredPosition);
        Assert.Equal(new Vector2(-200, -200 + cornerY), f.Corner.LocalPosition2D); // anchored at the root's bottom-left
        Assert.Equal(normalized, f.Animator.NormalizedTime, 4);
    }

    /// <summary>
    /// 0.75 s is one and a half lengths of the clip: looping wraps to 0.5 with x at 50, otherwise
    /// the end is held with x at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 100f)]
    [InlineData(true, 0.5f, 50f)]
    public void PlayingOnPastTheEndLoopsOrHolds(bool loop, float normalized, float x)
    {
        var f = new Fixture(Move(loop));
        f.Animator.Play("Move");
        f.Host.Frame();     // shows the start
        f.Host.Frames(45);  // 0.75 s on
        Assert.Equal(normalized, f.Animator.NormalizedTime, 3);
        Assert.Equal(x, f.Root.LocalPosition2D.X, 2);
    }

    [Fact]
    public void WithSpeedZeroTheTimeStaysWherePlayPutIt()
    {
        var f = new Fixture(Move());
        f.Animator.Speed = 0f;
        f.Animator.Play("Move", 0, 0.3f);
        f.Host.Frames(20);
        Assert.Equal(0.3f, f.Animator.NormalizedTime, 4);
        // The pose is still written at speed zero: 0.3 of the way along the 0 to 100 curve.
        Assert.Equal(30f, f.Root.LocalPosition2D.X, 3);

        f.Animator.Speed = 2f;
        // Three frames at double speed are 3 / 60 × 2 = 0.1 s, a fifth of the clip, which moves
        // the time from 0.3 to 0.5.
        f.Host.Frames(3); // 0.1 s of clip
        Assert.Equal(0.5f, f.Animator.NormalizedTime, 3);
    }

    [Fact]
    public void ABooleanParameterSwitchesStates()
    {
        var host = new HeadlessHost();
        var face = new Node("face");
        var mouth = new Node("mouth", face);
        // A single key holds for the whole clip, so the mouth stays shut while idle.
        var idle = new AnimationClip("Idle", 1f, loop: true)
            .Add("mouth", AnimatedProperty.Active, new AnimationCurve().Key(0f, 0f));
        // The mouth is on for the first 0.1 s of each 0.2 s loop and off for the rest.
        var talk = new AnimationClip("Talk", 0.2f, loop: true)
            .Add("mouth", AnimatedProperty.Active, new AnimationCurve().Key(0f, 1f).Key(0.1f, 0f));
        var controller = new AnimatorController()
            .AddState(idle).AddState(talk)
            .AddParameter("announcerMoveFlg")
            .AddTransition("Idle", "Talk", "announcerMoveFlg", true)
            .AddTransition("Talk", "Idle", "announcerMoveFlg", false);
        var animator = face.AddComponent<Animator>();
        animator.Controller = controller;

        host.Frames(3);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(mouth.ActiveSelf);

        animator.SetBool("announcerMoveFlg", true);
        Assert.True(animator.GetBool("announcerMoveFlg"));
        // One frame is enough both to take the transition and to write the new state's first pose,
        // which has the mouth on.
        host.Frame();
        Assert.Equal("Talk", animator.CurrentStateName);
        Assert.True(mouth.ActiveSelf);
        var seen = new HashSet<bool>();
        // Twelve frames are 0.2 s, one full loop of Talk, so both halves are seen wherever the
        // count begins.
        for (int i = 0; i < 12; i++) { host.Frame(); seen.Add(mouth.ActiveSelf); }
        Assert.Equal(2, seen.Count); // the mouth opens and closes while talking
        Assert.Equal("Talk", animator.CurrentStateName);

        animator.SetBool("announcerMoveFlg", false);
        host.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.False(mouth.ActiveSelf);
    }

    [Fact]
    public void ClipsAreFoundByNameWithTheirLength_UnknownNamesWarnAndChangeNothing()
    {
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            var f = new Fixture(new AnimationClip("In", 0.25f), Move());
            Assert.Equal(["In", "Move"], f.Animator.GetClips().Select(c => c.Name));
            Assert.Equal(0.5f, f.Animator.GetClips().First(c => c.Name == "Move").Length);
            Assert.Equal("In", f.Animator.CurrentStateName);

            // An unknown state, a layer other than 0 and an undeclared parameter give one warning
            // each, hence the three counted below.
            f.Animator.Play("Nope");
            f.Animator.Play("Move", layer: 1);
            f.Animator.SetBool("nothing", true);
            Assert.Equal("In", f.Animator.CurrentStateName);
            Assert.False(f.Animator.GetBool("nothing"));
            Assert.Equal(3, lines.Count(l => l.StartsWith("warning:")));
            // An animator without a controller gives an empty list, not null.
            Assert.Empty(new Node("bare").AddComponent<Animator>().GetClips());
        }
        finally { Log.Sink = sink; }
    }

    [Fact]
    public void DestroyedNodesAndTargetsAreSkippedQuietly()
    {
        var f = new Fixture(Move(loop: true));
        f.Animator.Play("Move", 0, 0.5f);
        f.Host.Frame();
        // Takes the mark with it, so the curves for "body" and "body/mark" lose their targets
        // while the clip is playing.
        f.Body.DestroyImmediate();
        f.Host.Frames(6);
        // Six frames are 0.1 s, a fifth of the clip: 0.5 + 0.2 = 0.7, so x is 70.
        Assert.Equal(70f, f.Root.LocalPosition2D.X, 2); // the root's own curves still play

        f.Root.Destroy();
        f.Host.Frames(3);
        Assert.True(f.Animator.IsDestroyed);
        float x = f.Root.LocalPosition2D.X;
        // Called directly on the destroyed animator, this must leave the node's last position as
        // it is.
        f.Animator.Update(0.1f);
        Assert.Equal(x, f.Root.LocalPosition2D.X);
    }

    [Fact]
    public void APoseThatSwitchesOffALaterAnimatorStopsItInTheSamePass()
    {
        var host = new HeadlessHost();
        var switcher = new Node("switcher");
        var hidden = new Node("hidden", switcher);
        // This animator is added first and its single key turns "hidden" off in its first pose,
        // before the animator below that node has had its turn.
        switcher.AddComponent<Animator>().Controller = new AnimatorController().AddState(
            new AnimationClip("Off", 0.1f).Add("hidden", AnimatedProperty.Active, new AnimationCurve().Key(0f, 0f)));
        var other = new Node("other", hidden);
        // The rotation starts at 10 and not 0, so that even one applied pose would show in the
        // final check.
        other.AddComponent<Animator>().Controller = new AnimatorController().AddState(
            new AnimationClip("Spin", 1f, loop: true).Add("", AnimatedProperty.RotationZ, new AnimationCurve().Key(0f, 10f).Key(1f, 370f)));

        host.Frames(5);
        Assert.False(other.ActiveInHierarchy);
        Assert.Equal(0f, other.LocalRotationZ); // switched off before its first pose
    }

    [Fact]
    public void ApplyingPosesAllocatesNothingPerFrame()
    {
        var f = new Fixture(Move(loop: true));
        // Warms up first, so that one-time allocations fall outside the measurement.
        f.Host.Frames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calling Update directly leaves the rest of the host's frame out of the count. The 120
        // steps cover 2 s, four loops of the clip, so wrapping round is measured too.
        for (int i = 0; i < 120; i++) f.Animator.Update(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
