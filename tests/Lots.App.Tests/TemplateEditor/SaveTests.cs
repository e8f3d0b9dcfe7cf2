/*
 * Covers saving from the template editor: which values are refused, how a refusal is shown, and
 * what is written to the store when it succeeds. The tests fill the fields by path, tap the OK
 * button and then look either at the warning dialog and field tints or at the stored JSON. A
 * successful save leads back to the template list, so those tests run until that scene has started
 * before they go on. RoundTrip puts JSON in one escaping form so that text with Japanese
 * characters can be compared exactly.
 */
using Lots.Toolkit;
using static Lots.App.Tests.TemplateEditor.EditorSteps;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateEditor;

public sealed class SaveTests
{
    private const string Smile = "😀";
    /// <summary>
    /// The tint of a refused field, given in bytes and converted to the Color that the image holds.
    /// </summary>
    private static readonly Color Tinted = new Color32(255, 130, 130, 255);

    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    /// <summary>
    /// The columns are item text, quantity, title and whether the save succeeds. Limits are tried
    /// on both sides: 20 and 21 units for an item, 10 and 11 for a quantity, 30 and 31 for a title.
    /// A quantity of 0 and any empty field are refused.
    /// </summary>
    public static TheoryData<string, string, string, bool> Entries => new()
    {
        { Repeat("a", 20), "1", "Lunch", true },
        { Repeat("a", 21), "1", "Lunch", false },
        { "", "1", "Lunch", false },
        // Characters outside the basic plane count two units each.
        { Repeat(Smile, 10), "1", "Lunch", true },
        { Repeat(Smile, 10) + "a", "1", "Lunch", false },
        { "a", "10", "Lunch", true },
        { "a", "11", "Lunch", false },
        { "a", "0", "Lunch", false },
        { "a", "", "Lunch", false },
        { "a", "1", Repeat("x", 30), true },
        { "a", "1", Repeat("x", 31), false },
        { "a", "1", Repeat(Smile, 15), true },
        { "a", "1", Repeat(Smile, 15) + "x", false },
        { "a", "1", "", false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void SavingChecksEveryLengthAndQuantity(string item, string quantity, string title, bool saved)
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();

        app.TypeInto("**/objTitle/inputField", title);
        app.TypeInto("**/content/Item#1/objInput/inputItem", item);
        app.TypeInto("**/content/Item#1/objInput/inputRatio", quantity);
        app.Tap("**/ctrlButton/buttonOK");
        app.Host.Frame();

        // The two outcomes exclude each other: either something is stored and no dialog is open,
        // or the store stays empty and the warning shows.
        Assert.Equal(saved, app.StoredDocument() != "");
        Assert.Equal(!saved, editor.ctrlDialogCommon.IsOpen());
        // Only a saved template leaves the editor, so waiting for the list after a refusal would
        // never be satisfied.
        if (saved) app.RunUntilStarted(SceneType.TemplateList);
    }

    [Fact]
    public void FailuresOfTwoKindsGiveOneWarningWithTheLimitsAndTintTheFieldsUntilFixed()
    {
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        // Row 2 breaks two limits at once, with 21 characters against 20 and a quantity of 11
        // against 10.
        app.TypeInto("**/content/Item#2/objInput/inputItem", Repeat("a", 21));
        app.TypeInto("**/content/Item#2/objInput/inputRatio", "11");

        app.Tap("**/ctrlButton/buttonOK");
        app.RunTween();

        var dialog = editor.ctrlDialogCommon;
        Assert.True(dialog.IsOpen());
        // Every scene is searched, so a second dialog opened for the second failure would be
        // found.
        Assert.Single(app.Engine.Scenes.AllScenes().SelectMany(s => s.RootNodes).SelectMany(r => r.GetComponentsInChildren<CtrlDialogCommon>()));
        // The one message names the three limits in the order title, item text, quantity,
        // whichever of them was broken.
        Assert.Equal(string.Format(T("DialogWarning4"), 30, 20, 10), dialog.View.textBody.Value);
        Assert.Null(app.Find("**/buttonOk"));
        var rows = editor.Rows();
        Assert.Equal(Tinted, rows[1].InputItem.GetComponent<Image>()!.Color);
        Assert.Equal(Tinted, rows[1].InputRatio.GetComponent<Image>()!.Color);
        // Fields that passed stay white, so the tint points only at what must be corrected.
        Assert.Equal(Color.White, rows[0].InputItem.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, editor.View.ctrlTop.View.inputField.GetComponent<Image>()!.Color);
        Assert.Equal("", app.StoredDocument());

        app.Tap("**/buttonCancel");
        app.Host.Frame();
        // Closing the warning must leave the tint, as it is then the only sign of which field was
        // wrong.
        Assert.Equal(Tinted, rows[1].InputItem.GetComponent<Image>()!.Color);
        app.TypeInto("**/content/Item#2/objInput/inputItem", "b");
        app.Tap("**/ctrlButton/buttonOK");
        app.Host.Frame();
        // The quantity is still 11, so this second save is refused as well, but the item text is
        // now valid and has lost its tint.
        Assert.Equal(Tinted, rows[1].InputRatio.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, rows[1].InputItem.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void ANewTemplateIsAppendedToTheStoredOnesAndTheEditorGoesBackToTheList()
    {
        using var app = AppHarness.Start();
        app.StoreTemplates(Template("Old", ("a", "#FF9945", 1), ("b", "#FEFF2A", 2)));
        var editor = app.OpenEditor();
        var rows = editor.Rows();
        // The rows get fixed colours so that the expected JSON can be written out in full.
        rows[0].ChangeButtonColor(FormatColor.CodeToColor("#71FF45"));
        rows[1].ChangeButtonColor(FormatColor.CodeToColor("#C006FF"));

        app.TypeInto("**/objTitle/inputField", "お昼ごはん");
        app.TypeInto("**/content/Item#1/objInput/inputItem", "カレー \"辛口\"");
        app.TypeInto("**/content/Item#2/objInput/inputRatio", "7");
        app.Tap("**/ctrlButton/buttonOK");
        app.RunUntilStarted(SceneType.TemplateList);

        // The old template comes first and unchanged, and the new one is appended. The quotes in
        // the item text must be escaped in the document, and RoundTrip removes differences in how
        // Japanese characters are written.
        Assert.Equal(
            "{\"LotteryClass\":[{\"Title\":\"Old\",\"ItemDetails\":[{\"textItem\":\"a\",\"colorCode\":\"#FF9945\",\"ratio\":1},{\"textItem\":\"b\",\"colorCode\":\"#FEFF2A\",\"ratio\":2}]}," +
            "{\"Title\":\"お昼ごはん\",\"ItemDetails\":[{\"textItem\":\"カレー \\\"辛口\\\"\",\"colorCode\":\"#71FF45\",\"ratio\":1},{\"textItem\":\"2\",\"colorCode\":\"#C006FF\",\"ratio\":7}]}]}",
            RoundTrip(app.StoredDocument()));
        // The scene arguments must be empty on return to the list.
        Assert.Null(app.Current.args);
    }

    [Fact]
    public void WithNothingStoredANewTemplateStartsTheDocument()
    {
        // No template is stored beforehand, so the save has to create the document itself. The
        // untouched title and texts go in as "Untitled", "1" and "2".
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();
        foreach (var row in editor.Rows()) row.ChangeButtonColor(FormatColor.CodeToColor("#FF9945"));

        app.Tap("**/ctrlButton/buttonOK");
        app.RunUntilStarted(SceneType.TemplateList);

        Assert.Equal(
            "{\"LotteryClass\":[{\"Title\":\"Untitled\",\"ItemDetails\":[{\"textItem\":\"1\",\"colorCode\":\"#FF9945\",\"ratio\":1},{\"textItem\":\"2\",\"colorCode\":\"#FF9945\",\"ratio\":1}]}]}",
            app.StoredDocument());
    }

    [Fact]
    public void AnEditedTemplateReplacesTheOneAtItsIndexAndTheOthersStay()
    {
        using var app = AppHarness.Start();
        app.StoreTemplates(Template("A", ("a", "#FF9945", 1), ("a", "#FF9945", 1)),
            Template("B", ("b1", "#FEFF2A", 2), ("b2", "#A8FDA3", 3)),
            Template("C", ("c", "#FF9945", 1), ("c", "#FF9945", 1)));
        // The index counts from 0, so this opens B, with a neighbour on each side to show that
        // only the middle one is replaced.
        app.EditStored(1);

        app.TypeInto("**/objTitle/inputField", "B2");
        app.Tap("**/buttonPlus");
        app.Tap("**/content/Item#3/objInput/buttonColor");
        app.RunTween();
        // The added third row takes swatch 19, which is stored as #AAB9FF.
        app.Tap("**/toggleColors19");
        app.Tap("**/DialogColor/body/content/buttonOK");
        app.RunTween();
        app.Tap("**/ctrlButton/buttonOK");
        app.RunUntilStarted(SceneType.TemplateList);

        var stored = new JsonCreate().GetTemplateData()!.LotteryClass;
        Assert.Equal(["A", "B2", "C"], stored.Select(t => t.Title));
        // Projecting each item to three fields fixes their names and order, so the comparison does
        // not hang on anything else the stored class may hold.
        Assert.Equal(
            "[{\"textItem\":\"b1\",\"colorCode\":\"#FEFF2A\",\"ratio\":2},{\"textItem\":\"b2\",\"colorCode\":\"#A8FDA3\",\"ratio\":3},{\"textItem\":\"3\",\"colorCode\":\"#AAB9FF\",\"ratio\":1}]",
            System.Text.Json.JsonSerializer.Serialize(stored[1].ItemDetails.Select(i => new { i.textItem, i.colorCode, i.ratio })));
    }

    // The document with non-ASCII characters unescaped, whichever way the writer put them.
    private static string RoundTrip(string json) =>
        System.Text.Json.JsonSerializer.Serialize(System.Text.Json.JsonDocument.Parse(json).RootElement,
            new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
