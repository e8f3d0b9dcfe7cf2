/*
 * Checks how a dialog is made from a type and a canvas, and how it then behaves on a running
 * screen. Each test starts its own AppHarness and disposes it at the end, and gets its dialog
 * either straight from AppDialogManager.Instance or through the harness's Create, which uses the
 * current screen's System canvas. A tap or hit test on a dialog needs In and then RunTween first,
 * since the panel is still growing until the tween ends.
 */
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;

namespace Lots.App.Tests.Dialogs;

public sealed class AppDialogManagerTests
{
    [Theory]
    [InlineData(DialogType.Common, "DialogCommon", typeof(CtrlDialogCommon))]
    [InlineData(DialogType.Select, "DialogSelect", typeof(CtrlDialogSelect))]
    [InlineData(DialogType.Edit, "DialogEdit", typeof(CtrlDialogEdit))]
    [InlineData(DialogType.KeptAside, "DialogKeptAside", typeof(CtrlDialogKeptAside))]
    [InlineData(DialogType.Transfer, "DialogTransfer", typeof(CtrlDialogTransfer))]
    public void ADialogIsItsLayoutCopiedUnderTheCanvasWithItsController(DialogType type, string name, Type controller)
    {
        using var app = AppHarness.Start();
        var canvas = app.SystemCanvas();

        var dialog = AppDialogManager.Instance!.CreateDialog(type, canvas)!;

        Assert.Equal(name, dialog.Name);
        Assert.Same(canvas, dialog.Parent);
        Assert.Contains(dialog.Components, c => c.GetType() == controller);
    }

    /// <summary>
    /// Confirm is a named type and still has no layout, so a null result is part of the contract
    /// and callers must expect it. The two casts cover numbers outside the mapped types, one of
    /// them negative.
    /// </summary>
    [Theory]
    [InlineData(DialogType.Confirm)]
    [InlineData((DialogType)10)]
    [InlineData((DialogType)(-1))]
    public void ATypeWithoutALayoutGivesNoDialogAndLoadsNothing(DialogType type)
    {
        using var app = AppHarness.Start();
        var logged = new List<object?>();
        // The observer is static and outlives this test, so the finally block clears it; otherwise
        // later tests would go on logging into this list.
        App.Observer = (data, _) => logged.Add(data);
        try
        {
            Assert.Null(AppDialogManager.Instance!.CreateDialog(type, app.SystemCanvas()));
            Assert.Empty(logged);
            Assert.Null(AppDialogManager.GetLayoutPath(type));
        }
        finally { App.Observer = null; }
    }

    [Fact]
    public void WithoutACanvasTheDialogIsARootNode()
    {
        using var app = AppHarness.Start();
        var dialog = AppDialogManager.Instance!.CreateDialog(DialogType.Common, null)!;
        Assert.Null(dialog.Parent);
        Assert.NotNull(dialog.GetComponent<CtrlDialogCommon>());
    }

    [Fact]
    public void AScreensDialogIsReusedAcrossShowingsAndGoesWithTheScreen()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogCommon>(DialogType.Common);
        int oks = 0;
        dialog.AddListenerButtonOk(() => oks++);
        dialog.SetTextBody("first");
        dialog.SetActive(false);

        // The listener was added once, so the count must equal the number of the showing: 1, then
        // 2. A handler lost on hiding or added again on opening would break the match.
        for (int showing = 1; showing <= 2; showing++)
        {
            dialog.In();
            app.RunTween();
            app.Tap("**/buttonOk");
            Assert.Equal(showing, oks);
            dialog.Out();
            app.Host.Frame();
            Assert.False(dialog.Node.ActiveSelf);
            // The next showing's OK is pressed as a new click, not as the second click of the last one.
            app.Host.Run(EventSystem.DoubleClickSeconds);
        }
        Assert.Equal("first", dialog.View.textBody.Value);
        Assert.Single(app.SystemCanvas().Children, c => c.Name == "DialogCommon");

        app.MoveTo(AppSceneType.SceneType.Menu);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void TheBackdropTakesThePressSoNothingBehindTheDialogReacts()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogCommon>(DialogType.Common);
        dialog.In();
        app.RunTween();

        Assert.Equal("backdrop", PointerProbe.TargetAt(app.Engine, new(5, 5))!.Name);
        Assert.Equal("backdrop", PointerProbe.TargetAt(app.Engine, new(715, 1275))!.Name);
        var behind = app.Find("**/buttonTemplate")!;
        // The button's centre may be covered by the panel or by the backdrop, so any node of the
        // dialog is accepted.
        Assert.True(IsWithin(PointerProbe.TargetAt(app.Engine, NodePath.WindowCentre(app.Engine, behind)), dialog.Node));
        app.Host.Tap(behind);
        Assert.True(app.IsStarted(AppSceneType.SceneType.Title));
        app.Host.Frames(5);
        Assert.Equal(AppSceneType.SceneType.Title, app.Current.sceneType);
    }

    /// <summary>
    /// Climbs the parents from the node, which counts as within itself; a null node, meaning
    /// nothing was hit, gives false.
    /// </summary>
    private static bool IsWithin(Node? node, Node ancestor)
    {
        for (; node is not null; node = node.Parent)
            if (node == ancestor) return true;
        return false;
    }
}
