/*
 * Checks undo of row changes in the template editor. Stored opens a saved template of three rows,
 * and Shown takes a snapshot of text, colour and quantity per row that can be compared before a
 * change and after Ctrl+Z. One test runs the same check over four kinds of change; the other
 * follows the order of steps when typing and row changes are mixed.
 */
using Lots.App.Scenes.TemplateCreate;
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;

namespace Lots.App.Tests.TemplateEditor;

/// <summary>Ctrl+Z in the editor takes back a row added, removed or pasted, after what the focused field can undo.</summary>
public sealed class RowUndoTests
{
    private static (string, string, int)[] Shown(TemplateCreateMain editor) =>
        editor.Rows().Select(r => (r.GetInputItemText(), FormatColor.ColorToCode(r.GetColor()), r.GetInputRatioInt())).ToArray();

    /// <summary>
    /// The three rows differ in text, colour and quantity, so a swapped or half-restored row shows
    /// up in the snapshot. The caller disposes the returned app.
    /// </summary>
    private static AppHarness Stored(out TemplateCreateMain editor)
    {
        var app = AppHarness.Start();
        app.StoreTemplates(Template("Lunch", ("Sushi", "#FF9945", 2), ("Ramen", "#FEFF2A", 3), ("Curry", "#71FF45", 4)));
        editor = app.EditStored(0);
        return app;
    }

    [Theory]
    [InlineData("plus")]
    [InlineData("minus")]
    [InlineData("delete")]
    [InlineData("paste")]
    public void CtrlZPutsTheRowsBackAsTheyWere(string change)
    {
        using var app = Stored(out var editor);
        var before = Shown(editor);
        switch (change)
        {
            case "plus": app.Tap("**/buttonPlus"); break;
            case "minus": app.Tap("**/buttonMinus"); break;
            case "delete":
                app.Tap("**/content/Item#1/objInput/buttonDelete");
                app.RunTween();
                app.Tap("**/buttonOk");
                app.RunTween();
                break;
            case "paste":
                app.Tap("**/content/Item#2/objInput/inputItem");
                // Four lines pasted at row 2 overwrite Ramen and Curry and add two rows, so undo
                // must both restore values and remove rows.
                Clipboard.SetText("Udon 5\nSoba\nTempura\nGyoza");
                app.Host.Key("Ctrl+V");
                app.Host.Key("Return");
                break;
        }
        app.Host.Frames(2);
        // Without this check a change that did nothing would pass the comparison after the undo.
        Assert.NotEqual(before, Shown(editor));

        app.Host.Key("Ctrl+Z");
        app.Host.Frames(2);
        Assert.Equal(before, Shown(editor));
        // The draft is checked beside the visible rows, since the two could drift apart after an
        // undo.
        Assert.Equal(before.Length, editor.Draft.Count);
        Assert.Equal(before.Select(r => r.Item1), editor.Draft.Items.Select(i => i.Text));
        Assert.True(editor.View.ctrlButton.View.buttonPlus.Interactable);
    }

    [Fact]
    public void TheFocusedFieldsTypingIsTakenBackFirstAndEachRowChangeIsAStep()
    {
        using var app = Stored(out var editor);
        app.Tap("**/buttonPlus");
        app.Tap("**/buttonPlus");
        app.Host.Frames(2);
        app.Tap("**/content/Item#1/objInput/inputItem");
        app.Host.Key("End");
        app.Host.Type(" roll");

        // Three stored rows plus two added make five. The first Ctrl+Z removes only " roll" and
        // leaves five rows; the next two go to 4 and then 3.
        app.Host.Key("Ctrl+Z");
        Assert.Equal(("Sushi", 5), (editor.Rows()[0].GetInputItemText(), editor.inputCount));
        app.Host.Key("Ctrl+Z");
        Assert.Equal(4, editor.inputCount);
        app.Host.Key("Ctrl+Z");
        Assert.Equal(3, editor.inputCount);
        app.Host.Key("Ctrl+Z"); // nothing more to take back
        Assert.Equal(3, editor.inputCount);
    }
}
