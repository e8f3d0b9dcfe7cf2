/*
 * Tests the sort mode of the template editor, which buttonEdit switches on and off and isEdit
 * reports. WithThreeItems opens a stored template with three distinct rows; the tests then compare
 * the views shown in each mode, drag a row to a new place, and save while sorting. They read the
 * labels through the app as displayed and the order from the nodes or the store, so a change that
 * reached only the editor's fields would not pass.
 */
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateEditor;

public sealed class SortTests
{
    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    /// <summary>
    /// Hands back the running app, which the caller must dispose, and the editor opened on the
    /// stored template.
    /// </summary>
    private static AppHarness WithThreeItems(out Scenes.TemplateCreate.TemplateCreateMain editor)
    {
        var app = AppHarness.Start();
        app.StoreTemplates(Template("t", ("one", "#FF9945", 1), ("two", "#FEFF2A", 2), ("three", "#A8FDA3", 3)));
        editor = app.EditStored(0);
        return app;
    }

    [Fact]
    public void SortModeShowsTheSortViewsHidesPlusAndMinusAndComesBackInOrder()
    {
        using var app = WithThreeItems(out var editor);

        app.Tap("**/buttonEdit");

        Assert.True(editor.isEdit);
        // Entering sort mode is enough to set the flag, even when no row has moved.
        Assert.True(editor.needSave);
        // The button names the action it leads to and the title names the current mode, so "Sort"
        // moves from one to the other when the mode changes.
        Assert.Equal(T("Complete"), app.Shown("**/textButtonEdit"));
        Assert.Equal(T("Sort"), app.Shown("**/textTitle"));
        Assert.Equal("▲▼", app.Shown("**/textRatio"));
        Assert.Null(app.Find("**/buttonPlus"));
        Assert.Null(app.Find("**/buttonMinus"));
        Assert.All(editor.Rows(), r => Assert.True(r.View.objSort.ActiveSelf && !r.View.objInput.ActiveSelf));
        // The list elements are enabled in sort mode only; in editing mode the same check expects
        // them disabled.
        Assert.All(editor.listElements, e => Assert.True(e.Enabled));
        Assert.Equal("two", editor.Rows()[1].View.textSortItem.Value);

        app.Tap("**/buttonEdit");

        Assert.False(editor.isEdit);
        Assert.Equal(T("Sort"), app.Shown("**/textButtonEdit"));
        Assert.Equal(T("Edit"), app.Shown("**/textTitle"));
        Assert.Equal(T("Quantity"), app.Shown("**/textRatio"));
        Assert.NotNull(app.Find("**/buttonPlus"));
        Assert.All(editor.Rows(), r => Assert.True(r.View.objInput.ActiveSelf && !r.View.objSort.ActiveSelf));
        Assert.All(editor.listElements, e => Assert.False(e.Enabled));
    }

    [Fact]
    public void DraggingTheThirdRowToTheTopAndSavingStoresTheNewOrder()
    {
        using var app = WithThreeItems(out var editor);
        app.Tap("**/buttonEdit");
        var third = app.Row(3);
        // The distance between two neighbouring rows. Y grows upwards, so subtracting the lower
        // row from the upper one gives a positive number.
        float pitch = app.Row(1).WorldRect.Y - app.Row(2).WorldRect.Y;

        // Two pitches bring row 3 level with row 1, and the extra 0.2 carries it past. Dividing by
        // the scale turns the world distance into the design units the drag is given in.
        app.Host.Drag(third, 0, 2.2f * pitch / DesignSpace.Scale(app.Engine), 0.5f);
        app.Host.Frame();

        // The order is read from the nodes under content, and the save below must store the same
        // one.
        Assert.Equal(["three", "one", "two"], editor.View.content.Children.Where(c => c.Name == "Item").Select(c => c.GetComponent<Scenes.TemplateCreate.CtrlItem>()!.GetInputItemText()));
        app.Tap("**/ctrlButton/buttonOK");
        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Equal(["three", "one", "two"], new JsonCreate().GetTemplateData()!.LotteryClass[0].ItemDetails.Select(i => i.textItem));
    }

    [Fact]
    public void SavingInSortModeLeavesItAndOnePressOfSortEntersItAgain()
    {
        using var app = WithThreeItems(out var editor);
        app.Tap("**/buttonEdit");
        // The tap lands on a row while sorting, before its text is emptied to make the save fail.
        app.Tap("**/content/Item#1");
        // A refused save keeps the editor open, now in editing mode.
        editor.Rows()[0].SetInputItemText("");

        app.Tap("**/ctrlButton/buttonOK");
        app.RunTween();
        app.Tap("**/buttonCancel");
        app.Host.Frame();

        // The refused save has already left sort mode, so flag, views and numbers must all be
        // those of editing.
        Assert.False(editor.isEdit);
        Assert.All(editor.Rows(), r => Assert.True(r.View.objInput.ActiveSelf));
        Assert.Equal(["1", "2", "3"], editor.Rows().Select(r => r.View.textNo.Value));
        app.Tap("**/buttonEdit");
        // If the flag had stayed set, this press would only have switched it off and a second one
        // would be needed.
        Assert.True(editor.isEdit);
        Assert.True(editor.Rows()[0].View.objSort.ActiveSelf);
    }
}
