/*
 * Checks what the editor shows right after it opens: a new template, a stored one, a full one, one
 * over the item limit, and the refusal at the template limit. The tests store templates first,
 * since the editor reads them on entry, then open the editor through the EditorSteps helpers and
 * compare its rows, buttons and dialogs. Two tests start the scene change themselves, because
 * OpenEditor waits until the entrance is over and would hide what happens during it.
 */
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateEditor;

public sealed class OpeningTests
{
    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    [Fact]
    public void ANewTemplateOpensUntitledWithTwoRowsNumberedOneAndTwoAndMinusDisabled()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();

        Assert.Equal(T("Untitled"), editor.View.ctrlTop.GetTextInputField());
        var rows = editor.Rows();
        Assert.Equal(2, editor.inputCount);
        Assert.Equal(["1", "2"], rows.Select(r => r.GetInputItemText()));
        Assert.Equal(["1", "2"], rows.Select(r => r.View.textNo.Value));
        Assert.All(rows, r => Assert.Equal(1, r.GetInputRatioInt()));
        // A new row takes its colour only from palette entries with a key below 19, so the other
        // entries are left out of the expected set.
        var palette = AppConst.Color.color.Where(p => p.Key < 19).Select(p => p.Value).ToHashSet();
        Assert.All(rows, r => Assert.Contains(FormatColor.ColorToCode(r.GetColor()), palette));
        Assert.All(rows, r => Assert.Equal(r.GetColor(), r.View.imageSortColor.Color));

        // Two rows are the minimum, so minus is both disabled and covered by its mask, while plus
        // stays free.
        Assert.False(editor.View.ctrlButton.View.buttonMinus.Interactable);
        Assert.True(editor.View.ctrlButton.View.maskButtonMinus.ActiveSelf);
        Assert.True(editor.View.ctrlButton.View.buttonPlus.Interactable);
        Assert.False(editor.View.ctrlButton.View.maskButtonPlus.ActiveSelf);
        Assert.Equal(T("Sort"), app.Shown("**/textButtonEdit"));
        Assert.Equal(T("Quantity"), app.Shown("**/textRatio"));
        Assert.Equal(T("EnterItem"), editor.Rows()[0].View.textPlaceholderItem.Value);
    }

    [Fact]
    public void AHundredRowsAreMadeAFewAFrameWhileTheScreenIsHiddenAndItStartsWithAllOfThemUnchanged()
    {
        using var app = AppHarness.Start();
        var items = Enumerable.Range(1, AppConst.Limit.MaxItem).Select(i => ("item " + i, "#FF9945", 1)).ToArray();
        app.StoreTemplates(Template("full", items));
        // Starts the move without running it to its end, so that the loop below can look at the
        // editor after each single frame.
        app.Context.Scenes.Next(SceneType.TemplateCreate,
            new() { [AppSceneType.SceneArgsName.Template.TemplateEdit] = new TemplateEdit { TemplateClass = new JsonCreate().GetTemplateData()!, Index = 0 } });

        // Each frame of the move makes at most a batch of rows, and none is seen or reachable before the screen starts.
        int made = 0, frames = 0;
        // The limit of 600 frames ends the loop if the scene never starts; the row comparison
        // after it then tells whether the rows were all made.
        while (!app.IsStarted(SceneType.TemplateCreate) && frames++ < 600)
        {
            app.Host.Frames(1);
            // The scene and its editor do not exist in the first frames of the move, which counts
            // as zero rows.
            var shown = AppSceneTemplateCreate.Instance?.Main?.inputCount ?? 0;
            // Compares with the count of the frame before: rows may only grow, and by no more than
            // one batch.
            Assert.InRange(shown - made, 0, Scenes.TemplateCreate.TemplateCreateMain.RowsPerFrame);
            if (shown < items.Length)
            {
                // Half built: hidden (its scene's root at scale 0) and out of reach of input.
                Assert.False(app.InputOn);
                var screen = AppSceneTemplateCreate.Instance!;
                Assert.Equal(System.Numerics.Vector3.Zero, screen.GetCanvas(AppScene.Layer.Main)!.GetRootObject().LocalScale);
            }
            made = shown;
        }
        var editor = AppSceneTemplateCreate.Instance!.Main!;
        Assert.Equal(items.Select(i => i.Item1), editor.Rows().Select(r => r.GetInputItemText()));
        // Filling in the stored rows goes through the same draft as typing does, yet must not
        // leave it marked as changed.
        Assert.False(editor.needSave);
        Assert.False(editor.Unsaved.HasChanges);
    }

    [Fact]
    public void EditingOpensTheTemplateAtTheIndexWithItsRowsColoursAndQuantities()
    {
        using var app = AppHarness.Start();
        // Two templates are stored so that opening index 1 cannot pass by showing the first. The
        // three rows differ in quantity and in how their colour is written: lower case, upper case
        // and unreadable.
        app.StoreTemplates(Template("first", ("x", "#FF9945", 1), ("y", "#FF9945", 1)),
            Template("Lunch", ("Curry", "#72a1ff", 3), ("Soba", "#FFD040", 10), ("Udon", "nonsense", 2)));

        var editor = app.EditStored(1);

        Assert.Equal("Lunch", editor.View.ctrlTop.GetTextInputField());
        var rows = editor.Rows();
        Assert.Equal(["Curry", "Soba", "Udon"], rows.Select(r => r.GetInputItemText()));
        Assert.Equal(["Curry", "Soba", "Udon"], rows.Select(r => r.View.textSortItem.Value));
        Assert.Equal([3, 10, 2], rows.Select(r => r.GetInputRatioInt()));
        // The stored "#72a1ff" is parsed to a colour and written back in upper case, so only the
        // letter case differs.
        Assert.Equal("#72A1FF", FormatColor.ColorToCode(rows[0].GetColor()));
        Assert.Equal("#FFD040", FormatColor.ColorToCode(rows[1].GetColor()));
        // A code that does not parse gives the row a palette colour instead.
        Assert.Contains(FormatColor.ColorToCode(rows[2].GetColor()), AppConst.Color.color.Values);
        // Three rows are one above the minimum, so one may be removed.
        Assert.True(editor.View.ctrlButton.View.buttonMinus.Interactable);
    }

    [Fact]
    public void TheEntranceSlidesTheScreenDownFromAboveInAThirdOfASecond()
    {
        using var app = AppHarness.Start();
        app.MoveTo(SceneType.TemplateCreate);
        var root = AppSceneTemplateCreate.Instance!.Main!.Node;
        // The editor is read as soon as the scene has started, while its root is still at the
        // upper end of the slide. After 0.35 s, just over a third of a second, it must rest at
        // exactly 0.
        Assert.Equal(1500f, root.LocalPosition.Y);
        app.Host.Run(0.35);
        Assert.Equal(0f, root.LocalPosition.Y);
    }

    [Fact]
    public void AtTheTemplateLimitANewTemplateIsRefusedAndTheOnlyButtonLeadsToTheTitle()
    {
        using var app = AppHarness.Start();
        // Fills the store to the limit, so one more template would exceed it.
        app.StoreTemplates(Enumerable.Range(0, AppConst.Limit.MaxTemplate).Select(i => Template("t" + i, ("a", "#FF9945", 1), ("b", "#FF9945", 1))).ToArray());

        var editor = app.OpenEditor();

        // The refusal comes before the editor is built: the main area is hidden, and neither the
        // colour dialog nor any row has been made.
        Assert.False(editor.View.objMain.ActiveSelf);
        Assert.Null(editor.dialogColor);
        Assert.DoesNotContain(editor.View.content.Children, c => c.Name == "Item");
        var dialog = editor.ctrlDialogCommon;
        Assert.True(dialog.IsOpen());
        Assert.Equal(string.Format(T("DialogWarning3"), 100), dialog.View.textBody.Value);
        // The dialog has no OK button here. Its cancel button is labelled "OK" instead, and
        // tapping it goes to the title and not back to the list.
        Assert.Null(app.Find("**/buttonOk"));
        Assert.Equal("OK", app.Shown("**/textButtonCancel"));

        app.Tap("**/buttonCancel");
        app.RunUntilStarted(SceneType.Title);
    }

    [Fact]
    public void AtTheTemplateLimitEditingATemplateOpensNormally()
    {
        using var app = AppHarness.Start();
        app.StoreTemplates(Enumerable.Range(0, AppConst.Limit.MaxTemplate).Select(i => Template("t" + i, ("a", "#FF9945", 1), ("b", "#FF9945", 1))).ToArray());

        // Index 99 is the last of the 100 templates. Editing replaces a template and adds none, so
        // the limit does not apply.
        var editor = app.EditStored(99);

        Assert.True(editor.View.objMain.ActiveSelf);
        Assert.False(editor.ctrlDialogCommon.IsOpen());
        Assert.Equal("t99", editor.View.ctrlTop.GetTextInputField());
    }

    [Fact]
    public void AStoredTemplateOfMoreThanAHundredItemsOpensWithItsFirstHundredRowsANoticeAndPlusDisabled()
    {
        using var app = AppHarness.Start();
        // The item texts are their own numbers, so the comparison below shows that rows 1 to 100
        // are kept in order and that item 101 is the one left out.
        app.StoreTemplates(Template("big", Enumerable.Range(1, 101).Select(i => (i.ToString(), "#FF9945", 1)).ToArray()));

        var editor = app.EditStored(0);

        Assert.Equal(Enumerable.Range(1, 100).Select(i => i.ToString()), editor.Rows().Select(r => r.GetInputItemText()));
        Assert.True(editor.ctrlDialogCommon.IsOpen());
        // At 100 rows no more may be added, but removing is still allowed.
        Assert.False(editor.View.ctrlButton.View.buttonPlus.Interactable);
        Assert.True(editor.View.ctrlButton.View.buttonMinus.Interactable);
    }
}
