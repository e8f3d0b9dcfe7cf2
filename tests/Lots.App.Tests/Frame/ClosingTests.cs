/*
 * Tests what Host.Close does: the app confirms closing at once, or DialogClose asks first because
 * the template editor holds changes. Each test brings the app to a screen, closes the window, then
 * reads Engine.Closing.Confirmed, the dialog and, in the editor cases, the stored templates.
 * RunTween is called after a dialog opens, before its buttons are tapped.
 */
using System.Globalization;
using Lots.App.Tests.TemplateEditor;
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Frame;

/// <summary>Closing the window: at once, unless the screen holds unsaved work.</summary>
public sealed class ClosingTests
{
    private const string Buttons = "**/DialogClose/body/content/buttons/";
    private const string TitleField = "**/objTitle/inputField";

    /// <summary>
    /// Looks the text up through the running app's text manager, so call it after the app has
    /// started.
    /// </summary>
    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    private static CtrlDialogClose? Question(AppHarness app) => app.Find("**/DialogClose")?.GetComponent<CtrlDialogClose>();

    /// <summary>
    /// Reads the first stored template through JsonCreate and throws when there is none, so call it
    /// only once one is stored.
    /// </summary>
    private static LotteryClass Stored() => new JsonCreate().GetTemplateData()!.LotteryClass[0];

    [Theory]
    [InlineData(SceneType.Title, false)]
    [InlineData(SceneType.TemplateList, false)]
    [InlineData(SceneType.Menu, false)]
    [InlineData(SceneType.Roulette, false)]
    [InlineData(SceneType.TemplateCreate, false)]
    [InlineData(SceneType.TemplateCreate, true)]
    public void WithoutUnsavedWorkTheAppClosesAtOnce(SceneType screen, bool changedThenDiscarded)
    {
        using var app = AppHarness.Start();
        var template = Template("t", ("a", "#FF9945", 1), ("b", "#8AF1FF", 2));
        // Start already ends on the title, so only the other screens need a move.
        if (screen != SceneType.Title) app.MoveTo(screen, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template });
        app.Host.Run(0.4);
        if (changedThenDiscarded)
        {
            // Closed while the editor slides out towards the list.
            app.TypeInto("**/content/Item#1/objInput/inputItem", "x");
            app.Tap("**/ctrlTop/buttonBack");
            app.RunTween();
            app.Tap("**/buttonOk");
        }

        app.Host.Close();

        // No frame is run here between Close and this check, so the confirmation can't depend on a
        // later one.
        Assert.True(app.Engine.Closing.Confirmed);
        Assert.Null(Question(app));
    }

    [Theory]
    [InlineData("buttonSave", true, "Changed")]
    [InlineData("buttonDiscard", true, "t")]
    [InlineData("buttonCancel", false, "t")]
    [InlineData("Escape", false, "t")]
    public void WithChangesInTheEditorClosingAsksAndEachAnswerDoesWhatItSays(string answer, bool closes, string storedTitle)
    {
        using var app = AppHarness.Start();
        app.StoreTemplates(Template("t", ("a", "#FF9945", 1), ("b", "#8AF1FF", 2)));
        var editor = app.EditStored(0);
        app.TypeInto(TitleField, "Changed");
        app.Tap(TitleField); // still typing when the window is closed

        app.Host.Close();
        app.RunTween();
        app.Host.Close(); // asked again while asking: the one question stays

        Assert.False(app.Engine.Closing.Confirmed);
        var question = Question(app)!;
        // Searches the node trees of all scenes, because Question returns just one match and would
        // not reveal a second dialog.
        Assert.Single(app.Engine.Scenes.AllScenes().SelectMany(s => s.RootNodes).SelectMany(Descendants), n => n.Name == "DialogClose");
        Assert.Equal(T("SaveWarning1") + "\n" + T("SaveWarningClose"), question.View.textBody.Value);
        Assert.Equal([T("Cancel"), T("Discard"), T("Save")],
            [question.View.textButtonCancel.Value, question.View.textButtonDiscard.Value, question.View.textButtonSave.Value]);
        // The question takes the focus from the title field, yet the typed text is kept, as the
        // last check shows.
        Assert.False(editor.View.ctrlTop.View.inputField.IsFocused);

        // The node path is built from the answer: "buttonSave" without its first six characters
        // gives "objButtonSave/buttonSave".
        if (answer == "Escape") app.Host.Key("Escape");
        else app.Tap(Buttons + "objButton" + answer["button".Length..] + "/" + answer);
        app.Host.Frame();

        Assert.Equal(closes, app.Engine.Closing.Confirmed);
        // Of the four answers only Save writes: Discard closes with the old title "t" still
        // stored, while Cancel and Escape leave the store as it was and the editor open.
        Assert.Equal(storedTitle, Stored().Title);
        if (!closes) Assert.Null(Question(app));
        Assert.True(app.IsStarted(SceneType.TemplateCreate)); // the app ends from here, or stays here
        Assert.Equal("Changed", editor.View.ctrlTop.GetTextInputField());
    }

    [Fact]
    public void ASaveRefusedOnClosingKeepsTheAppOpenWithTheWarning()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        // The empty title is what makes the editor refuse the save that the closing question asks
        // for.
        app.TypeInto(TitleField, "");

        app.Host.Close();
        app.RunTween();
        app.Tap(Buttons + "objButtonSave/buttonSave");
        app.RunTween();

        Assert.False(app.Engine.Closing.Confirmed);
        Assert.Null(Question(app));
        var warning = editor.ctrlDialogCommon!;
        Assert.True(warning.IsOpen());
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, T("DialogWarning4"),
            AppConst.Limit.MaxTitleLen, AppConst.Limit.MaxItemLen, AppConst.Limit.MaxRatio), warning.View.textBody.Value);
        Assert.Equal("", app.StoredDocument());

        // Put right, the next close saves the new template and ends the app.
        app.Tap("**/buttonCancel");
        app.TypeInto(TitleField, "Fixed");
        app.Host.Close();
        app.RunTween();
        app.Tap(Buttons + "objButtonSave/buttonSave");

        Assert.True(app.Engine.Closing.Confirmed);
        Assert.Equal("Fixed", Stored().Title);
    }

    /// <summary>
    /// Walks depth first and yields the node itself before its children, so the roots are searched
    /// too.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}
