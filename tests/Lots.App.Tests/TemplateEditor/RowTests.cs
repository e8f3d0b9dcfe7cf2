/*
 * Exercises single rows of the template editor by tapping the controls a user would: plus and
 * minus, the delete button with its dialog, the colour dialog, and the quantity and text fields.
 * Each test starts a fresh app, opens a new template (two rows) or a stored one, and then checks
 * both the visible views and the editor's own counters and lists. After a dialog opens, the tests
 * run its tween before tapping its buttons. Rows are addressed by their number from 1 in node
 * paths, but by index from 0 in Rows().
 */
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;

namespace Lots.App.Tests.TemplateEditor;

public sealed class RowTests
{
    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    [Fact]
    public void PlusAddsNumberedRowsUpToTheLimitAndMinusRemovesThemDownToTwo()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        var buttons = editor.View.ctrlButton;

        // A new template has two rows, so one press gives the third. Its default text and its
        // number label are both "3", and minus becomes available because the count is now above
        // two.
        app.Tap("**/buttonPlus");
        Assert.Equal(3, editor.inputCount);
        Assert.Equal("3", editor.Rows()[2].GetInputItemText());
        Assert.Equal("3", editor.Rows()[2].View.textNo.Value);
        Assert.True(buttons.View.buttonMinus.Interactable);
        Assert.False(buttons.View.maskButtonMinus.ActiveSelf);

        while (buttons.View.buttonPlus.Interactable) app.Tap("**/buttonPlus");
        Assert.Equal(AppConst.Limit.MaxItem, editor.inputCount);
        Assert.Equal(AppConst.Limit.MaxItem, editor.Rows().Count);
        Assert.True(buttons.View.maskButtonPlus.ActiveSelf);
        Assert.Equal("100", editor.Rows()[^1].GetInputItemText());
        // Plus is covered: a press there reaches the cover, not the button.
        app.Tap("**/objButtonPlus");
        // The count must stay at 100 after the tap on the covered button.
        Assert.Equal(AppConst.Limit.MaxItem, editor.inputCount);

        app.Tap("**/buttonMinus");
        Assert.Equal(99, editor.inputCount);
        Assert.True(buttons.View.buttonPlus.Interactable);

        while (buttons.View.buttonMinus.Interactable) app.Tap("**/buttonMinus");
        app.Host.Frame();
        // The row count lives in several places: inputCount, the Item nodes under content,
        // inputDataList and listElements. After the presses of minus they must agree on two, or
        // later steps would work on rows that are gone.
        Assert.Equal(2, editor.inputCount);
        Assert.Equal(2, editor.View.content.Children.Count(c => c.Name == "Item"));
        Assert.Equal(["1", "2"], editor.Rows().Select(r => r.View.textNo.Value));
        Assert.Same(editor.Rows()[1], editor.inputDataList[^1]);
        Assert.Equal(2, editor.listElements.Count);
    }

    [Fact]
    public void DeletingARowAsksFirstThenRenumbersTheRestAndTheButtonsKeepWorking()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        app.Tap("**/buttonPlus");
        var dialog = editor.ctrlDialogCommon;

        // Row 2 of three is deleted twice: the first time the question is cancelled and all three
        // rows stay, the second time it is confirmed.
        app.Tap("**/content/Item#2/objInput/buttonDelete");
        app.RunTween();
        Assert.True(dialog.IsOpen());
        Assert.Equal(T("ConfirmText_Delete"), dialog.View.textBody.Value);
        Assert.Equal(T("Delete"), dialog.View.textButtonOk.Value);
        Assert.Equal(T("Cancel"), dialog.View.textButtonCancel.Value);
        app.Tap("**/buttonCancel");
        app.Host.Frame();
        Assert.False(dialog.IsOpen());
        Assert.Equal(3, editor.inputCount);

        app.Tap("**/content/Item#2/objInput/buttonDelete");
        app.RunTween();
        app.Tap("**/buttonOk");
        app.Host.Frame();
        Assert.False(dialog.IsOpen());
        // The remaining texts keep their values, "1" and "3", while the number labels close up to
        // 1 and 2 and the indexes to 0 and 1.
        Assert.Equal(["1", "3"], editor.Rows().Select(r => r.GetInputItemText()));
        Assert.Equal(["1", "2"], editor.Rows().Select(r => r.View.textNo.Value));
        Assert.Equal([0, 1], editor.Rows().Select(r => r.ElementIndex.Index));
        Assert.False(editor.View.ctrlButton.View.buttonMinus.Interactable);

        app.Tap("**/buttonPlus");
        // The default text comes from the new row's position, so it is "3" even though the row
        // above already holds that text.
        Assert.Equal("3", editor.Rows()[2].GetInputItemText());
        app.Tap("**/buttonEdit");
        Assert.True(editor.isEdit);
    }

    [Fact]
    public void AtTwoRowsDeletingIsRefusedAndALaterDeletionStillAsksWithBothButtons()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        var dialog = editor.ctrlDialogCommon;

        app.Tap("**/content/Item#1/objInput/buttonDelete");
        app.RunTween();
        Assert.Equal(T("DialogWarning1"), dialog.View.textBody.Value);
        // The refusal offers one button only: OK is absent, and the cancel button carries the
        // label "OK" instead.
        Assert.Null(app.Find("**/buttonOk"));
        Assert.Equal("OK", dialog.View.textButtonCancel.Value);
        app.Tap("**/buttonCancel");
        app.Host.Frame();
        Assert.Equal(2, editor.Rows().Count);
        // A refused deletion changes nothing, so it must not mark the template as needing a save.
        Assert.False(editor.needSave);

        // The same dialog object now serves a question after a warning. It has to bring the OK
        // button back and restore the cancel label, which the warning had changed.
        app.Tap("**/buttonPlus");
        app.Tap("**/content/Item#1/objInput/buttonDelete");
        app.RunTween();
        Assert.NotNull(app.Find("**/buttonOk"));
        Assert.Equal(T("Delete"), dialog.View.textButtonOk.Value);
        Assert.Equal(T("Cancel"), dialog.View.textButtonCancel.Value);
    }

    [Fact]
    public void TheColourDialogOpensOnTheRowsColourAndOkPaintsTheRowWithThePickedSwatch()
    {
        using var app = AppHarness.Start();
        app.StoreTemplates(Template("t", ("a", "#FF9945", 1), ("b", "#8AF1FF", 1)));
        var editor = app.EditStored(0);
        var dialog = editor.dialogColor!;

        app.Tap("**/content/Item#2/objInput/buttonColor");
        app.RunTween();
        // The flag is expected as soon as the colour dialog is open, before any swatch is picked.
        Assert.True(editor.needSave);
        Assert.True(dialog.Node.ActiveSelf);
        // Row 2 holds #8AF1FF, which is swatch 6 of the 20 counted from 0. Comparing the whole
        // sequence also proves that no other toggle is on.
        Assert.Equal(Enumerable.Range(0, 20).Select(k => k == 6), dialog.View.toggleColors.Select(t => t.GetToggleIsOn()));

        app.Tap("**/toggleColors13");
        app.Tap("**/DialogColor/body/content/buttonOK");
        app.RunTween();
        Assert.False(dialog.Node.ActiveSelf);
        // Swatch 13 is #FF4C71. Both the row's colour and the image in its sort view must take it,
        // and row 1 must keep its own.
        Assert.Equal("#FF4C71", FormatColor.ColorToCode(editor.Rows()[1].GetColor()));
        Assert.Equal("#FF4C71", FormatColor.ColorToCode(editor.Rows()[1].View.imageSortColor.Color));
        Assert.Equal("#FF9945", FormatColor.ColorToCode(editor.Rows()[0].GetColor()));

        // The next opening selects that row's colour alone.
        app.Tap("**/content/Item#1/objInput/buttonColor");
        app.RunTween();
        Assert.Equal(Enumerable.Range(0, 20).Select(k => k == 0), dialog.View.toggleColors.Select(t => t.GetToggleIsOn()));
        // Escape closes the dialog without a change to the row.
        app.Host.Key("Escape");
        app.RunTween();
        Assert.False(dialog.Node.ActiveSelf);
        Assert.Equal("#FF9945", FormatColor.ColorToCode(editor.Rows()[0].GetColor()));

        app.Tap("**/ctrlButton/buttonOK");
        app.Host.Frame();
        Assert.Contains("{\"textItem\":\"b\",\"colorCode\":\"#FF4C71\",\"ratio\":1}", app.StoredDocument());
    }

    [Fact]
    public void TheQuantityFieldTakesDigitsOnly()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();

        // Characters that are not digits are dropped, the minus sign included, so "-a7x" leaves 7.
        app.TypeInto("**/content/Item#1/objInput/inputRatio", "-a7x");
        Assert.Equal("7", editor.Rows()[0].InputRatio.Text);
        app.TypeInto("**/content/Item#1/objInput/inputRatio", "１２３");
        // Full-width digits arrive as ASCII ones, and the third is cut off, so １２３ becomes 12.
        Assert.Equal("12", editor.Rows()[0].InputRatio.Text);
        app.TypeInto("**/content/Item#2/objInput/inputRatio", "abc");
        Assert.Equal("", editor.Rows()[1].InputRatio.Text);
        // An empty quantity reads as 0 instead of throwing.
        Assert.Equal(0, editor.Rows()[1].GetInputRatioInt());
    }

    [Fact]
    public void EndingAnEditOfTheItemTextCopiesItToTheSortView()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();

        // The sort view shows its own text node, which must follow the input field once the edit
        // ends.
        app.TypeInto("**/content/Item#1/objInput/inputItem", "カレー");

        Assert.Equal("カレー", editor.Rows()[0].GetInputItemText());
        Assert.Equal("カレー", editor.Rows()[0].View.textSortItem.Value);
        Assert.True(editor.needSave);
    }
}
