/*
 * Stores templates with too many items, no winning quantity or very long texts, then opens them in
 * the list, the editor and the draw. The tests share a start that writes the templates first and
 * moves to the list afterwards, so the screens meet them as stored data. They compare what is
 * shown with the limits, and compare the stored document as text before and after to prove that
 * viewing changes nothing. One test goes on to save and reads back the shortened template.
 */
using Lots.App.Scenes.TemplateList;
using Lots.App.Tests.TemplateEditor;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// Stored templates beyond what the editor saves: shown and drawn within the limits, refused with a
/// message where a draw cannot take them, and never changed unless the user saves.
/// </summary>
public sealed class OversizedTemplateTests
{
    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    /// <summary>
    /// Without a text the items are numbered from 0, "item 0", "item 1" and so on, which lets a
    /// test tell which items were kept and in what order.
    /// </summary>
    private static LotteryClass Template(string title, int items, int ratio, string? text = null) => new()
    {
        Title = title,
        ItemDetails = Enumerable.Range(0, items).Select(i => new ItemDetail { textItem = text ?? "item " + i, colorCode = "#FF8A3D", ratio = ratio }).ToList(),
    };

    /// <summary>
    /// The templates must be stored before the move, because the list is expected to show them on
    /// arrival. The caller owns the returned app and disposes it.
    /// </summary>
    private static AppHarness OpenList(params LotteryClass[] templates)
    {
        var app = AppHarness.Start();
        app.StoreTemplates(templates);
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);
        return app;
    }

    private static TemplateListMain List(AppHarness app) => app.Find("**/TemplateListMain")!.GetComponent<TemplateListMain>()!;

    // Items, their quantity, the message's text id and its values.
    public static TheoryData<int, int, string, int[]> Refusals => new()
    {
        { 101, 1, "DialogWarningTooManyItems", [101, 100] },
        { 10_000, 1, "DialogWarningTooManyItems", [10_000, 100] },
        { 3, 0, "DialogWarningNoWinner", [10] },
        { 3, -5, "DialogWarningNoWinner", [10] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void TheListRefusesADrawItCannotTakeWithTheReasonAndStillConfirmsADeletionAfterwards(int items, int ratio, string textId, int[] values)
    {
        using var app = OpenList(Template("Odd", items, ratio));
        var list = List(app);

        app.Tap("**/content/Item#1/objInput/buttonLottery");
        app.Host.Run(0.4);
        Assert.False(list.dialogSelect!.Node.ActiveSelf);
        // The cast gives string.Format one argument per value. An int[] passed as it is would
        // count as a single argument, and a text with a second placeholder would throw.
        Assert.Equal(string.Format(T(textId), values.Cast<object>().ToArray()), list.ctrlDialogCommon!.View.textBody.Value);
        // A refusal has nothing to confirm: the OK button is gone and the cancel button carries
        // the label "OK".
        Assert.Null(app.Find("**/buttonOk"));
        Assert.Equal("OK", list.ctrlDialogCommon.View.textButtonCancel.Value);
        app.Tap("**/buttonCancel");
        app.Host.Run(0.4);
        Assert.False(list.ctrlDialogCommon.Node.ActiveSelf);

        // The same dialog now asks about a deletion, so the text, both labels and the hidden
        // button must have been set back after the refusal.
        app.Tap("**/content/Item#1/objInput/buttonDelete");
        app.Host.Run(0.4);
        Assert.Equal(T("ConfirmText_Delete"), list.ctrlDialogCommon.View.textBody.Value);
        Assert.Equal(T("Delete"), list.ctrlDialogCommon.View.textButtonOk.Value);
        Assert.Equal(T("Cancel"), list.ctrlDialogCommon.View.textButtonCancel.Value);
        Assert.NotNull(app.Find("**/buttonOk"));
    }

    [Fact]
    public void TheEditorShowsTheFirstHundredItemsWithANoticeAndOnlyASaveShortensTheStoredTemplate()
    {
        using var app = OpenList(Template("Many", 10_000, 2));
        string stored = app.StoredDocument();

        var editor = app.EditStored(0);
        Assert.Equal(100, editor.Rows().Count);
        Assert.Equal(string.Format(T("DialogWarningItemsShown"), 10_000, 100), editor.ctrlDialogCommon!.View.textBody.Value);
        // At 100 rows the editor is full, so no further item can be added.
        Assert.False(editor.View.ctrlButton.View.buttonPlus.Interactable);
        app.Tap("**/buttonCancel");
        app.RunTween();
        // Leaves without saving; the document must still equal the text taken before, with its
        // 10,000 items.
        app.Tap("**/ctrlTop/buttonBack");
        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Equal(stored, app.StoredDocument());

        // The second visit saves, which keeps items 0 to 99 in order and drops the other 9,900.
        app.EditStored(0);
        app.Tap("**/buttonCancel");
        app.RunTween();
        app.Tap("**/ctrlButton/buttonOK");
        app.RunUntilStarted(SceneType.TemplateList);
        var saved = new JsonCreate().GetTemplateData()!.LotteryClass[0];
        Assert.Equal(Enumerable.Range(0, 100).Select(i => "item " + i), saved.ItemDetails.Select(i => i.textItem));
    }

    [Fact]
    public void LongTextsAreCutWhereTheyAreShownAndKeptWholeWhereTheyAreEditedAndStored()
    {
        string title = new('t', 5000), text = new('i', 5000);
        using var app = OpenList(Template(title, 100, 1, text));
        string stored = app.StoredDocument();
        // Of the 5,000 characters a title shows the first 29 and an item the first 19, followed by
        // the ellipsis.
        string shownTitle = new string('t', 29) + TemplateBounds.Ellipsis;
        string shownText = new string('i', 19) + TemplateBounds.Ellipsis;

        Assert.Equal(shownTitle, app.Shown("**/content/Item#1/objInput/textName"));

        var editor = app.EditStored(0);
        Assert.Equal(title, editor.View.ctrlTop.GetTextInputField());
        Assert.All(editor.Rows(), row => Assert.Equal(text, row.GetInputItemText()));
        // The same row holds the text twice: whole in its input field, cut in the label for
        // sorting.
        Assert.All(editor.Rows(), row => Assert.Equal(shownText, row.View.textSortItem.Value));

        var template = new JsonCreate().GetTemplateData()!.LotteryClass[0];
        // The draw gets the template as read from the store, with its full texts. The cut must
        // show in the draw's own data and leave the stored document as it was.
        app.MoveTo(SceneType.News, new() { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template });
        var drawn = AppSceneNews.Instance!.Main!.LotteryClass!;
        Assert.Equal(shownTitle, drawn.Title);
        Assert.All(drawn.ItemDetails, item => Assert.Equal(shownText, item.textItem));
        Assert.Equal(stored, app.StoredDocument());
    }
}
