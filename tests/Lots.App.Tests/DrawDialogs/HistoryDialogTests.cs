/*
 * Checks the dialog that lists the results of a series of draws. CreateResultItem makes the rows
 * in advance and hidden, SetResultItem fills one by index and shows it, and ResetResult hides them
 * again. The first two tests create the dialog directly and follow the rows and the slide; the
 * last takes the one a draw screen holds and presses its buttons. Frames are run after In, since
 * the card has to slide into place first.
 */
using Lots.App.Tests.Dialogs;
using Lots.App.Tests.LotteryScreen;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.DrawDialogs;

public sealed class HistoryDialogTests
{
    /// <summary>
    /// A created row stays among the children while hidden, so the active flag decides what counts
    /// as shown. The children's order is kept, which lets the tests check draw order.
    /// </summary>
    private static List<Node> Shown(CtrlDialogHistory dialog) => dialog.View.objContent.Children.Where(n => n.ActiveSelf).ToList();

    [Fact]
    public void RowsAreNumberedFromOneAndShownInDrawOrderOnceDrawnUntilTheSeriesIsReset()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogHistory>(DialogType.History);
        dialog.CreateResultItem(5);
        dialog.In(null);
        app.Host.Frames(20);

        Assert.Equal(5, dialog.ctrlResultItem.Count);
        // Five rows exist here, yet none is visible: a row appears only once its draw has a
        // result.
        Assert.Empty(Shown(dialog));
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal("HistoryItem", dialog.ctrlResultItem[i].Node.Name);
            Assert.Equal((i + 1).ToString(), dialog.ctrlResultItem[i].View.textCount.Value);
            Assert.Equal("", dialog.ctrlResultItem[i].View.textItem.Value);
        }

        var red = FormatColor.CodeToColor("#FF6B6B");
        dialog.SetResultItem(0, "Ramen", red);
        dialog.SetResultItem(1, "Sushi", FormatColor.CodeToColor("#4DA8F0"));
        // An empty text is still a result: the row must be shown, so visibility cannot be derived
        // from the text.
        dialog.SetResultItem(2, "", FormatColor.CodeToColor("#FFC845"));
        app.Host.Frame();

        var shown = Shown(dialog);
        // Compares the nodes themselves, so the shown rows must be the first three created and in
        // the same order.
        Assert.Equal(dialog.ctrlResultItem.Take(3).Select(r => r.Node), shown);
        Assert.Equal(["1", "2", "3"], shown.Select(n => n.GetComponent<CtrlHistoryItem>()!.View.textCount.Value));
        Assert.Equal(["Ramen", "Sushi", ""], shown.Select(n => n.GetComponent<CtrlHistoryItem>()!.View.textItem.Value));
        Assert.Equal(red, dialog.ctrlResultItem[0].View.imageItem.Color);
        // Top to bottom in draw order, each in the list's width.
        Assert.True(shown[0].WorldRect.Y > shown[1].WorldRect.Y && shown[1].WorldRect.Y > shown[2].WorldRect.Y);
        Assert.True(shown[0].WorldRect.Width > 0.8f * dialog.View.objContent.WorldRect.Width);

        dialog.ResetResult();
        Assert.Empty(Shown(dialog));
        // Reset only hides the rows and leaves the old text in them. Setting row 0 afterwards
        // therefore brings back that one row, while "Sushi" stays hidden in row 1.
        Assert.Equal("Ramen", dialog.ctrlResultItem[0].View.textItem.Value);
        dialog.SetResultItem(0, "Curry", red);
        Assert.Single(Shown(dialog));
    }

    [Fact]
    public void ASeriesOfNoDrawsMakesNoRowsAndTheDialogOpensEmpty()
    {
        using var app = AppHarness.Start();
        var dialog = app.Create<CtrlDialogHistory>(DialogType.History);
        dialog.SetActive(false);
        // Zero draws is valid input: no rows are made, but the dialog still slides in, calls its
        // end handler and slides out.
        dialog.CreateResultItem(0);
        int ended = 0;
        dialog.In(() => ended++);
        // The counter is passed as a function so that the helper can read its current value while
        // it runs frames.
        Slides.AssertIn(app, dialog.Node, dialog.View.objMain, () => ended);

        Assert.Empty(dialog.ctrlResultItem);
        Assert.Empty(dialog.View.objContent.Children);
        dialog.Out();
        Slides.AssertOut(app, dialog.Node, dialog.View.objMain);
    }

    [Fact]
    public void TheScreensHistoryDialogStartsHiddenItsButtonsRunTheirHandlersAndCloseSlidesItOut()
    {
        using var app = AppHarness.Start();
        app.Ads(0);
        var main = app.Enter(SceneType.GaraGara);
        // The screen may already have made its dialog by now; the routine is started only if it
        // has not, so that no second one is created.
        if (main.dialogHistory is null) main.StartRoutine(main.CreateDialogHistory());
        var dialog = main.DialogHistory;
        Assert.False(dialog.Node.ActiveSelf);
        Assert.Same(main.CanvasSystem, dialog.Node.Parent);

        int retries = 0;
        dialog.AddListenerButtonRetry(() => retries++);
        dialog.SetTextButtonRetry("Again");
        dialog.SetTextTitle("Draws");
        dialog.In(null);
        app.Host.Frames(20);
        Assert.Equal("Again", dialog.View.textButtonRetry.Value);
        Assert.Equal("Draws", dialog.View.textTitle.Value);
        app.Host.Tap(dialog.View.buttonRetry.Node);
        Assert.Equal(1, retries);

        // The test adds no handler for Close, so the slide out comes from what was wired up when
        // the screen created the dialog.
        app.Host.Tap(dialog.View.buttonClose.Node);
        app.Host.Frames(20);
        Assert.False(dialog.Node.ActiveSelf);
    }
}
