using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;

namespace Lots.App.Tests.Dialogs;

/// <summary>Return and Space give a dialog's one answer; a dialog that asks to choose takes only Escape.</summary>
public sealed class AnswerKeyTests
{
    [Theory]
    [InlineData("Return")]
    [InlineData("Space")]
    [InlineData("KeypadEnter")]
    public void ANoticeClosesWithReturnOrSpaceAndAQuestionDoesNot(string key)
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogCommon>(DialogType.Common);
        int oks = 0, cancels = 0;
        dialog.AddListenerButtonOk(() => oks++);
        dialog.AddListenerButtonCancel(() => { cancels++; dialog.Out(); });

        // A question: OK and Cancel shown; the key chooses neither.
        dialog.SetActiveObjButtonOk(true);
        dialog.In();
        app.RunTween();
        app.Host.Key(key);
        app.Host.Frame();
        Assert.Equal((0, 0), (oks, cancels));
        Assert.True(dialog.Node.ActiveSelf);

        // A notice: its one button is the answer.
        dialog.SetNotice("Saved.");
        app.Host.Key(key);
        app.Host.Frame();
        Assert.Equal((0, 1), (oks, cancels));
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void TheResultClosesWithSpaceAndTheStartKeyBehindItDoesNotDrawAgain()
    {
        using var app = AppHarness.Start(adsFill: false);
        var main = app.Enter(AppSceneType.SceneType.News);
        var result = main.DialogResult;
        result.In(null);
        app.Host.Frames(DrawScreen.SlideFrames);
        app.Host.Key("Space");
        app.Host.Run(0.5);
        Assert.False(result.Node.ActiveSelf);
        Assert.False(main.Drawing.Value); // Space went to the dialog, not to the start button behind it
    }
}
