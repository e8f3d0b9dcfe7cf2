/*
 * Drives the template editor through a headless-style harness: each test starts its own app,
 * pastes text into a focused field and compares the rows, title and dialogs that result. Paste
 * does the keyboard work, while Texts and Quantities read the rows back in order. The cases cover
 * splitting lines into rows, the row limit, the round trip through copied template text and what
 * the title field does with several lines. Some tests also save, or paste into a second app, to
 * check that the result survives outside the editor.
 */
using Lots.App.Scenes.TemplateCreate;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateEditor;

/// <summary>A list pasted into the editor, as a user pastes it with Ctrl+V into a focused field.</summary>
public sealed class PasteTests
{
    private const string Title = "**/objTitle/inputField";

    private static string ItemField(int number) => $"**/content/Item#{number}/objInput/inputItem";

    /// <summary>
    /// The tap comes first because Ctrl+V goes to the focused field. Return follows the paste, and
    /// two frames then run so that callers read the rows after the editor has handled it.
    /// </summary>
    private static void Paste(AppHarness app, string field, string text)
    {
        app.Tap(field);
        Clipboard.SetText(text);
        app.Host.Key("Ctrl+V");
        app.Host.Key("Return");
        app.Host.Frames(2);
    }

    private static string[] Texts(TemplateCreateMain editor) => editor.Rows().Select(r => r.GetInputItemText()).ToArray();

    private static int[] Quantities(TemplateCreateMain editor) => editor.Rows().Select(r => r.GetInputRatioInt()).ToArray();

    /// <summary>
    /// The text mixes the forms a line may take: no quantity (read as 1), a tab before the
    /// quantity, a comma before it, a Windows line ending and a blank line, which makes no row.
    /// </summary>
    [Fact]
    public void FourCopiedLinesBecomeFourRowsAndSaveAsOneTemplate()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        Paste(app, ItemField(1), "Sushi\nRamen\t3\r\nCurry, 2\n\nUdon\n");

        Assert.Equal(["Sushi", "Ramen", "Curry", "Udon"], Texts(editor));
        Assert.Equal([1, 3, 2, 1], Quantities(editor));
        Assert.False(editor.ctrlDialogCommon.IsOpen());
        // Neighbours never share a colour.
        var colours = editor.Rows().Select(r => FormatColor.ColorToCode(r.GetColor())).ToArray();
        for (int i = 1; i < colours.Length; i++) Assert.NotEqual(colours[i - 1], colours[i]);

        app.Tap("**/ctrlButton/buttonOK");
        // Leaving for the list shows that the save went through, so the store is read only after
        // that scene has started.
        app.RunUntilStarted(SceneType.TemplateList);
        var stored = Assert.Single(new JsonCreate().GetTemplateData()!.LotteryClass);
        Assert.Equal(["Sushi", "Ramen", "Curry", "Udon"], stored.ItemDetails.Select(i => i.textItem));
        Assert.Equal(colours, stored.ItemDetails.Select(i => i.colorCode));
    }

    [Fact]
    public void APasteFillsFromItsRowOnAndSaysHowManyLinesDidNotFit()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        // Pasting 150 lines from row 2 on leaves room for 99 of them, in rows 2 to 100. Row 1
        // keeps its own "1", and the dialog reports the other 150 - 99 = 51.
        var lines = Enumerable.Range(1, 150).Select(i => $"Name {i}");
        Paste(app, ItemField(2), string.Join("\n", lines));

        Assert.Equal(AppConst.Limit.MaxItem, editor.Rows().Count);
        Assert.Equal(["1", .. lines.Take(99)], Texts(editor));
        Assert.True(editor.ctrlDialogCommon.IsOpen());
        Assert.Equal(string.Format(AppTextManager.Instance!.GetTextByTargetName("PasteTooMany"), 51, 100), editor.ctrlDialogCommon.View.textBody.Value);
        Assert.False(editor.View.ctrlButton.View.buttonPlus.Interactable);
    }

    [Fact]
    public void ACopiedTemplatePastedIntoANewTemplateRebuildsItAndALongTextIsKeptWholeAndTinted()
    {
        using var app = AppHarness.Start();
        // Quotes, commas and digits inside the item texts must not be taken for separators: "Top
        // 3, 1st" has to come back whole with quantity 1.
        var source = EditorSteps.Template("Lunch 🍙", ("寿司", "#FF8A3D", 2), ("\"Ramen\", large", "#4DA8F0", 10), ("Top 3, 1st", "#FF8A3D", 1));
        var copied = TemplateText.Write(source);
        // A new template's "Untitled" gives way to the copied title.
        var editor = app.OpenEditor();
        // The added line has 29 characters, over the limit of 20. It must arrive uncut as a fourth
        // row, and only its field is tinted.
        Paste(app, ItemField(1), copied + "A text far longer than twenty\t4\n");

        Assert.Equal("Lunch 🍙", editor.View.ctrlTop.GetTextInputField());
        Assert.Equal(["寿司", "\"Ramen\", large", "Top 3, 1st", "A text far longer than twenty"], Texts(editor));
        Assert.Equal([2, 10, 1, 4], Quantities(editor));
        var tints = editor.Rows().Select(r => r.InputItem.GetComponent<Image>()!.Color).ToArray();
        Assert.Equal([ErrorTint.Normal, ErrorTint.Normal, ErrorTint.Normal, ErrorTint.Error], tints);

        // A title the user typed stays.
        app.TypeInto(Title, "Mine");
        Paste(app, ItemField(1), copied);
        Assert.Equal("Mine", editor.View.ctrlTop.GetTextInputField());
    }

    [Fact]
    public void TheTitleTakesThePastesFirstLineAndOneLineIsPastedAsTyped()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        app.TypeInto(Title, "");
        // The title takes "Lunch" with the spaces around it trimmed, and the row count stays at
        // two.
        Paste(app, Title, "  Lunch  \nSushi\nRamen");
        Assert.Equal("Lunch", editor.View.ctrlTop.GetTextInputField());
        Assert.Equal(2, editor.Rows().Count);

        app.TypeInto(ItemField(1), "");
        Paste(app, ItemField(1), "Soba");
        // Row 2 still reads "2", so the further lines of the title paste did not land there
        // either.
        Assert.Equal(["Soba", "2"], Texts(editor));
    }

    [Fact]
    public void TheCopyButtonCopiesTheRowsAsShownAndThatPastesIntoANewTemplateAsTheSame()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        app.TypeInto(Title, "Dinner");
        Paste(app, ItemField(1), "Soba\t4\nUdon\nPho, 2");
        app.Tap("**/ctrlButton/buttonCopy");
        app.Host.Run(0.4);
        var copied = Clipboard.GetText();
        // The copy is in one form whatever was pasted: the title, then text, tab and quantity on
        // each line. Udon gets its 1 written out and the comma after Pho becomes a tab.
        Assert.Equal("Dinner\nSoba\t4\nUdon\t1\nPho\t2\n", copied);
        Assert.Equal(AppTextManager.Instance!.GetTextByTargetName("KeptAsideCopied"), Notices.Text(app));

        // The text is held in a local and Paste sets the clipboard again, so the second app does
        // not depend on what the first one left there.
        using var other = AppHarness.Start();
        var fresh = other.OpenEditor();
        Paste(other, ItemField(1), copied);
        Assert.Equal("Dinner", fresh.View.ctrlTop.GetTextInputField());
        Assert.Equal(["Soba", "Udon", "Pho"], Texts(fresh));
        Assert.Equal([4, 1, 2], Quantities(fresh));
    }
}
