/*
 * Drives the common dialog through its buttons, its opening and closing animation and the Escape
 * key. The constructor creates one dialog, lets its two handlers write "ok" and "cancel" into a
 * shared list, and hides it; xUnit builds a new instance for each test, so the list starts empty.
 * Tests set texts and buttons first, then call Open, and read the list to see which handler ran
 * and in what order.
 */
using System.Numerics;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;

namespace Lots.App.Tests.Dialogs;

public sealed class CtrlDialogCommonTests : IDisposable
{
    private readonly AppHarness _app = AppHarness.Start();
    private readonly CtrlDialogCommon _dialog;
    private readonly List<string> _pressed = new();

    public CtrlDialogCommonTests()
    {
        _dialog = _app.Create<CtrlDialogCommon>(DialogType.Common);
        _dialog.AddListenerButtonOk(() => _pressed.Add("ok"));
        _dialog.AddListenerButtonCancel(() => _pressed.Add("cancel"));
        _dialog.SetActive(false);
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// In alone only starts the tween; running it to the end gives the buttons their full size and
    /// place before a tap.
    /// </summary>
    private void Open()
    {
        _dialog.In();
        _app.RunTween();
    }

    [Fact]
    public void AConfirmationShowsBothButtonsAndEachCallsItsOwnHandler()
    {
        _dialog.SetTextBody("Delete it?");
        _dialog.SetTextButtonOk("Delete");
        _dialog.SetTextButtonCancel("Cancel");
        Open();

        Assert.Equal("Delete it?", _dialog.View.textBody.Value);
        Assert.Equal("Delete", _dialog.View.textButtonOk.Value);
        _app.Tap("**/buttonOk");
        Assert.Equal(["ok"], _pressed);
        _app.Tap("**/buttonCancel");
        Assert.Equal(["ok", "cancel"], _pressed);
    }

    [Fact]
    public void AWarningHasTheCancelButtonAloneInTheMiddleAndKeepsItSoOnTheNextOpening()
    {
        _dialog.SetActiveObjButtonOk(false);
        _dialog.SetTextButtonCancel("OK");
        Open();

        Assert.Null(_app.Find("**/buttonOk"));
        var cancel = _app.Find("**/buttonCancel")!;
        Assert.Equal(_dialog.View.body.WorldRect.Center.X, cancel.WorldRect.Center.X, 1);
        _app.Tap("**/buttonCancel");
        Assert.Equal(["cancel"], _pressed);

        // Out takes effect at the next tween update, so a frame has to pass before the dialog is
        // opened again.
        _dialog.Out();
        _app.Host.Frame();
        Open();
        Assert.Null(_app.Find("**/buttonOk"));
        Assert.NotNull(_app.Find("**/buttonCancel"));
    }

    [Fact]
    public void InGrowsThePanelFromNothingInAThirdOfASecondWithTheDefaultEase()
    {
        _dialog.In();
        // In does not show the node at once: the first frame activates it, with the panel still at
        // scale zero.
        Assert.False(_dialog.Node.ActiveSelf);
        _app.Host.Frame();
        Assert.True(_dialog.Node.ActiveSelf);
        Assert.Equal(Vector3.Zero, _dialog.View.body.LocalScale);

        // The 0.3 s tween takes 18 frames at 60 a second. Nine frames are half of it, and out-quad
        // gives 1 - 0.5 * 0.5 = 0.75.
        _app.Host.Frames(9);
        // Half the time under out-quad is three quarters of the way.
        Assert.Equal(0.75f, _dialog.View.body.LocalScale.X, 2);
        // Now 17 of 18 frames have passed, about 0.997 of full size, so the check is for less than
        // one; the next frame lands exactly on it.
        _app.Host.Frames(8);
        Assert.True(_dialog.View.body.LocalScale.X < 1f);
        _app.Host.Frame();
        Assert.Equal(Vector3.One, _dialog.View.body.LocalScale);
    }

    [Fact]
    public void OutHidesAtTheNextTweenUpdateWithoutMovingAndInRightAfterGrowsFromNothingAgain()
    {
        Open();
        _dialog.Out();
        Assert.True(_dialog.Node.ActiveSelf);
        _app.Host.Frame();
        Assert.False(_dialog.Node.ActiveSelf);
        Assert.Equal(Vector3.One, _dialog.View.body.LocalScale);

        _dialog.In();
        _app.Host.Frame();
        Assert.True(_dialog.Node.ActiveSelf);
        Assert.Equal(Vector3.Zero, _dialog.View.body.LocalScale);
    }

    [Fact]
    public void EscapePressesCancelWhileInputIsOn()
    {
        Open();
        AppSceneCommon.Instance!.CollisionAll(false);
        _app.Host.Key("Escape");
        Assert.Empty(_pressed);

        AppSceneCommon.Instance.CollisionAll(true);
        _app.Host.Key("Escape");
        Assert.Equal(["cancel"], _pressed);

        // A hidden dialog must not answer Escape, so the list keeps its single "cancel".
        _dialog.SetActive(false);
        _app.Host.Key("Escape");
        Assert.Equal(["cancel"], _pressed);
    }

    [Fact]
    public void EscapeGoesToTheDialogShownLast()
    {
        var select = _app.Create<CtrlDialogSelect>(DialogType.Select);
        int closes = 0;
        select.AddListenerButtonClose(() => closes++);
        select.SetActive(false);
        Open();
        select.In();
        _app.RunTween();

        _app.Host.Key("Escape");
        Assert.Equal(1, closes);
        // The empty list shows that the key is not also passed on to the common dialog, which is
        // still open underneath.
        Assert.Empty(_pressed);
    }
}
