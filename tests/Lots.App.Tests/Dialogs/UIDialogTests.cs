/*
 * Checks the order of events in UIDialog and UIDialogAds, whose entrance and exit are animator
 * clips: when hooks run, when the node is shown or hidden, and when input is off. Build assembles
 * a minimal dialog around one of two recording subclasses, which write each hook call to Calls.
 * The tests then call In or Out, step frames and compare the recorded order with the node's state
 * and the app's input state.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Dialogs;

public sealed class UIDialogTests
{
    private sealed class RecordingDialog : UIDialog
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The node's state is recorded with the call, because the base class hides the node
        /// between this hook and OnAwake.
        /// </summary>
        protected override void OnAwakePrev() => Calls.Add("awakePrev:" + (Node.ActiveSelf ? "shown" : "hidden"));
        protected override void OnAwake() => Calls.Add("awake:" + (Node.ActiveSelf ? "shown" : "hidden"));
        protected override void OnStart() => Calls.Add("start");
        protected override void OnIn() => Calls.Add("in");
        protected override void OnOut() => Calls.Add("out");
        protected override void OnEnable() => Calls.Add("enable");
    }

    private sealed class RecordingAdsDialog : UIDialogAds
    {
        public readonly List<string> Calls = new();

        protected override void OnIn() => Calls.Add("in");
        protected override void OnOut() => Calls.Add("out");
    }

    // A dialog whose entrance and exit are 0.25 s clips of its panel's scale.
    private static T Build<T>(Node canvas) where T : UIDialog, new()
    {
        var root = Ui.Panel("UIDialog", canvas).Stretch();
        // The root stays inactive while it is put together, which holds back the dialog's awake
        // until m_anim is set; the SetActive(true) at the end then triggers it.
        root.SetActive(false);
        // The clips find their target by this name, so it must match the "body" path given to both
        // of them.
        Ui.Panel("body", root).Size(300, 200).Image(Color.White);
        var anim = root.AddComponent<Animator>();
        anim.Controller = new AnimatorController()
            .AddState(new AnimationClip("In", 0.25f).Add("body", AnimatedProperty.LocalScale, new AnimationCurve().Key(0, 0).Key(0.25f, 1)))
            .AddState(new AnimationClip("Out", 0.25f).Add("body", AnimatedProperty.LocalScale, new AnimationCurve().Key(0, 1).Key(0.25f, 0)));
        var dialog = root.AddComponent<T>();
        dialog.m_anim = anim;
        root.SetActive(true);
        return dialog;
    }

    [Fact]
    public void AtCreationItHidesItselfBetweenItsTwoHooksAndStartsWhenFirstShown()
    {
        using var app = AppHarness.Start();
        var dialog = Build<RecordingDialog>(app.SystemCanvas());

        // No "enable" or "start" is recorded yet: the dialog hid itself while awaking, so both
        // wait for the first showing.
        Assert.Equal(["awakePrev:shown", "awake:hidden"], dialog.Calls);
        Assert.False(dialog.Node.ActiveSelf);
        Assert.Equal("In", dialog.clipIn);
        Assert.Equal("Out", dialog.clipOut);

        dialog.In();
        app.Host.Frame();
        // OnIn comes before "enable", so that hook runs while the node is still hidden.
        Assert.Equal(["awakePrev:shown", "awake:hidden", "in", "enable", "start"], dialog.Calls);
    }

    [Fact]
    public void InputIsOffFromInUntilItsClipEndsAndTheActionRunsBeforeItComesBack()
    {
        using var app = AppHarness.Start();
        var dialog = Build<RecordingDialog>(app.SystemCanvas());
        // Null means the action has not run, which keeps that case apart from having run with
        // input off.
        bool? inputDuringAction = null;

        dialog.In(() => inputDuringAction = app.InputOn);
        Assert.True(dialog.Node.ActiveSelf);
        Assert.False(app.InputOn);
        // 15 steps of 1/60 s, the first at once; the action on the step after.
        app.Host.Frames(14);
        Assert.False(app.InputOn);
        Assert.Null(inputDuringAction);

        app.Host.Frame();
        Assert.False(inputDuringAction);
        Assert.True(app.InputOn);
        Assert.Equal(1f, dialog.Node.Find("body")!.LocalScale.X);
    }

    [Fact]
    public void InOnAShownDialogDoesNotToggleIt()
    {
        using var app = AppHarness.Start();
        var dialog = Build<RecordingDialog>(app.SystemCanvas());
        dialog.In();
        app.Host.Frames(20);
        // Clearing the list leaves only what the second In causes. A node switched off and on
        // again would add "enable" after "in".
        dialog.Calls.Clear();

        dialog.In();
        app.Host.Frames(20);
        Assert.Equal(["in"], dialog.Calls);
        Assert.True(app.InputOn);
    }

    [Fact]
    public void ByTheTimeOutsActionRunsTheDialogIsHiddenAndInputIsOn()
    {
        using var app = AppHarness.Start();
        var dialog = Build<RecordingAdsDialog>(app.SystemCanvas());
        dialog.In();
        app.Host.Frames(20);
        (bool Shown, bool Input)? atAction = null;

        dialog.Out(() => atAction = (dialog.Node.ActiveSelf, app.InputOn));
        Assert.False(app.InputOn);
        // Half a second is twice the clip's length, so the wait fails only if the action does not
        // come at all or comes far too late.
        Assert.True(app.RunUntil(() => atAction is not null, 0.5));

        // Out's action sees input already on, unlike the action given to In, which runs before
        // input returns.
        Assert.Equal((false, true), atAction);
        Assert.Equal(["in", "out"], dialog.Calls);
        Assert.Equal(0f, dialog.Node.Find("body")!.LocalScale.X);
    }
}
