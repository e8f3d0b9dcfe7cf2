/*
 * Covers the layer shared by the screens: the loading indicator, the input switch, the load-failed
 * overlay and the analytics set-up during boot. The tests reach it through
 * AppSceneCommon.Instance, which exists once AppHarness.Start has returned. The last test uses
 * Boot instead, so that settings can be changed before the first frame.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Tests.Frame;

public sealed class CommonLayerTests
{
    [Fact]
    public void AfterStartUpTheIndicatorIsHiddenAndTheCentreIsAtItsOrigin()
    {
        using var app = AppHarness.Start();
        var common = AppSceneCommon.Instance!;

        Assert.False(common.Loading!.Node.ActiveSelf);
        Assert.Equal("CommonMask", common.center!.Parent!.Name);
        Assert.Equal(Vector3.Zero, common.center.LocalPosition);
        Assert.True(common.Main!.View.m_img.Enabled);
        Assert.Same(common.GetCanvas(AppScene.Layer.System), common.Loading.Node.Parent);
        Assert.True(common.center.Parent.SiblingIndex < common.Loading.Node.SiblingIndex);
    }

    [Fact]
    public void TheLastInputSwitchDecides()
    {
        using var app = AppHarness.Start();
        var common = AppSceneCommon.Instance!;

        // Switching off twice and on once leaves input on, so the calls are not counted and need
        // not be paired.
        common.CollisionAll(false);
        common.CollisionAll(false);
        Assert.False(app.InputOn);
        common.CollisionAll(true);
        Assert.True(app.InputOn);
    }

    [Fact]
    public void StoppingAHiddenIndicatorDoesNothing()
    {
        using var app = AppHarness.Start();
        var loading = AppSceneCommon.Instance!.Loading!;

        loading.Stop();
        Assert.False(loading.Node.ActiveSelf);
        // Two Plays are undone by one Stop.
        loading.Play();
        loading.Play();
        Assert.True(loading.Node.ActiveSelf);
        loading.Stop();
        Assert.False(loading.Node.ActiveSelf);
    }

    [Fact]
    public void TheLoadFailedOverlayCallsItsTouchOnceAndHides()
    {
        using var app = AppHarness.Start();
        // The overlay is built by hand and bound to its view before SetUp, which hides it until
        // Play.
        var overlay = Ui.Panel("LoadFailed", AppSceneCommon.Instance!.GetCanvas(AppScene.Layer.System)).Stretch();
        var failed = overlay.AddComponent<CommonLoadFailed>();
        failed.Bind(new CommonLoadFailedView { m_img = Ui.Panel("m_img", overlay).Stretch().Image(Color.Black) });
        int touches = 0;

        failed.SetUp();
        Assert.False(overlay.ActiveSelf);
        failed.OnTouch = () => touches++;
        failed.Play();
        app.Host.Frame();
        app.Tap("**/LoadFailed/m_img");

        Assert.Equal(1, touches);
        Assert.Null(failed.OnTouch);
        Assert.False(overlay.ActiveSelf);

        // The callback was cleared by the first touch, so this second showing is tapped with none
        // set: the count stays at 1 and nothing may throw.
        failed.Play();
        app.Host.Frame();
        app.Tap("**/LoadFailed/m_img");
        Assert.Equal(1, touches);
    }

    [Fact]
    public void AFailedAnalyticsSetUpIsAWarningAndTheTitleStillOpens()
    {
        var lines = new List<string>();
        var sink = Log.Sink;
        // The lock lets lines arrive from more than one thread.
        Log.Sink = line => { lock (lines) lines.Add(line); };
        try
        {
            using var app = AppHarness.Boot();
            app.Engine.Settings.Analytics = new AnalyticsSettings { FailSetup = true }; // before the first frame sets analytics up
            app.RunUntilStarted(AppSceneType.SceneType.Title);
            Assert.Contains(lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("analytics", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            // Log.Sink is static, so it is put back even when the test fails; the app has been
            // disposed by then, at the end of the try block.
            Log.Sink = sink;
        }
    }
}
