/*
 * Covers the ways out of the editor: the back button and the Escape key, with and without changes.
 * Each test opens the editor on a new template, may make a change, then goes back and checks
 * whether the dialog asks first, which scene follows and what the store holds. Dialogs open and
 * close with a tween, so the tests run frames before they look at the dialog or tap its buttons.
 */
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateEditor;

public sealed class LeavingTests
{
    /// <summary>
    /// Looks a text up through the running app's text manager, so it can be called only after
    /// AppHarness.Start.
    /// </summary>
    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    [Theory]
    [InlineData("**/ctrlTop/buttonBack")]
    [InlineData("Escape")]
    public void WithoutChangesBackLeavesAtOnce(string back)
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        // Focusing a field and leaving it is no change.
        app.Tap("**/objTitle/inputField");
        app.Host.Key("Return");

        Press(app, back);

        Assert.False(editor.ctrlDialogCommon.IsOpen());
        app.RunUntilStarted(SceneType.TemplateList);
        // The store began empty, so an empty document shows that leaving wrote nothing.
        Assert.Equal("", app.StoredDocument());
    }

    /// <summary>
    /// A plain path is tapped. One that starts with "type " names a field to type into, and the
    /// prefix is cut off before the field is looked up.
    /// </summary>
    [Theory]
    [InlineData("**/buttonPlus", "**/ctrlTop/buttonBack")]
    [InlineData("**/buttonEdit", "Escape")]
    [InlineData("**/content/Item#1/objInput/buttonColor", "**/ctrlTop/buttonBack")]
    [InlineData("type **/objTitle/inputField", "**/ctrlTop/buttonBack")]
    [InlineData("type **/objTitle/inputField", "Escape")]
    [InlineData("type **/content/Item#2/objInput/inputItem", "**/ctrlTop/buttonBack")]
    [InlineData("type **/content/Item#1/objInput/inputItem", "Escape")]
    [InlineData("type **/content/Item#1/objInput/inputRatio", "**/ctrlTop/buttonBack")]
    [InlineData("type **/content/Item#2/objInput/inputRatio", "Escape")]
    public void AfterAChangeBackAsksAndCancelStays(string change, string back)
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        if (change.StartsWith("type ", StringComparison.Ordinal))
        {
            // Typed, then typed back to what it was: a change all the same.
            var field = change["type ".Length..];
            // The text is read before typing, so that the second TypeInto can restore exactly what
            // the field showed.
            var was = app.Find(field)!.GetComponent<InputField>()!.Text;
            app.TypeInto(field, "7");
            app.TypeInto(field, was);
        }
        else
        {
            app.Tap(change);
        }
        app.RunTween();
        // Only a tap on the colour button opens this dialog. It has to be closed first, because
        // the back press that follows is meant for the editor and not for the colour choice.
        if (editor.dialogColor!.Node.ActiveSelf)
        {
            app.Tap("**/DialogColor/body/content/buttonOK");
            app.RunTween();
        }

        Press(app, back);
        app.RunTween();

        var dialog = editor.ctrlDialogCommon;
        Assert.True(dialog.IsOpen());
        Assert.Equal(T("SaveWarning1") + " \n " + T("SaveWarning2"), dialog.View.textBody.Value);
        Assert.Equal(T("Discard"), dialog.View.textButtonOk.Value);
        Assert.Equal(T("Cancel"), dialog.View.textButtonCancel.Value);

        app.Tap("**/buttonCancel");
        // Half a second is long enough for a scene change to show, so still being in the editor
        // proves that Cancel did not leave.
        app.Host.Run(0.5);
        Assert.False(dialog.IsOpen());
        Assert.True(app.IsStarted(SceneType.TemplateCreate));
    }

    [Fact]
    public void DiscardLeavesForTheListWithoutStoring()
    {
        using var app = AppHarness.Start();
        app.OpenEditor();
        app.Tap("**/buttonPlus");

        app.Tap("**/ctrlTop/buttonBack");
        app.RunTween();
        // The OK button carries the "Discard" label here, so tapping it gives up the added row.
        app.Tap("**/buttonOk");

        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Equal("", app.StoredDocument());
    }

    [Fact]
    public void EscapeClosesAnOpenDialogFirstAndOtherwiseActsAsBack()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        app.Tap("**/buttonPlus");
        var dialog = editor.ctrlDialogCommon;

        // With a row added and no dialog open, the first Escape acts as back and brings up the
        // question. The second closes the dialog as Cancel would and must not leave the editor as
        // well.
        app.Host.Key("Escape");
        app.RunTween();
        Assert.True(dialog.IsOpen());

        app.Host.Key("Escape");
        app.Host.Frame();
        Assert.False(dialog.IsOpen());
        app.Host.Run(0.5);
        Assert.True(app.IsStarted(SceneType.TemplateCreate));

        // In a field, Escape only ends the edit.
        app.Tap("**/content/Item#1/objInput/inputItem");
        app.Host.Key("Escape");
        app.Host.Frame();
        // The draft is already changed at this point, so an Escape that also acted as back would
        // have opened the dialog.
        Assert.False(editor.Rows()[0].InputItem.IsFocused);
        Assert.False(dialog.IsOpen());
    }

    private static void Press(AppHarness app, string back)
    {
        if (back == "Escape") app.Host.Key("Escape");
        else app.Tap(back);
    }
}
