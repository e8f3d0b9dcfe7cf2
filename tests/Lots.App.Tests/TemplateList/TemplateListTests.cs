/*
 * Covers the template list screen as a user meets it: its counter, texts and entrance, deleting a
 * template, choosing a draw presentation, and moving to the editor or the title. The tests open
 * the list over a document whose template k is titled "Tk" and has k items, so a title or an item
 * count tells which template a row or a scene argument carries. Changes are checked on screen and
 * in the stored document, and moves by the started scene and its arguments.
 */
using System.Numerics;
using Lots.App.Scenes.TemplateList;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateList;

public sealed class TemplateListTests
{
    private const string Counter = "**/ctrlTop/counter/textNumber";

    /// <summary>
    /// The negative case stores nothing, which differs from storing an empty document: the counter
    /// then reads "0/100" without spaces. Both cases show no rows and the empty message.
    /// </summary>
    [Theory]
    [InlineData(-1, "0/100")] // no document at all
    [InlineData(0, "0 / 100")]
    [InlineData(3, "3 / 100")]
    [InlineData(100, "100 / 100")]
    public void TheCounterAndTheRowsFollowTheStoredDocument(int templates, string counter)
    {
        using var app = TemplateListApp.Open(templates < 0 ? null : TemplateListApp.Document(templates));

        Assert.Equal(counter, app.Shown(Counter));
        int rows = Math.Max(templates, 0);
        // Reads the rows by scrolling from top to end, so with 100 templates the numbers and
        // titles are checked beyond the first screenful. The order of the pairs counts as well.
        Assert.Equal(Enumerable.Range(1, rows).Select(k => (k.ToString(), "T" + k)), app.ReadDown());
        // The content holds nothing but rows, all in normal view and not draggable.
        var main = app.ListMain();
        Assert.All(main.View.content.Children, child => Assert.NotNull(child.GetComponent<Item>()));
        Assert.All(main.itemList, item => Assert.True(item.View.objInput.ActiveSelf && !item.View.objSort.ActiveSelf));
        Assert.All(main.listElements, element => Assert.False(element.Enabled));
        Assert.True(app.Find("**/objButtonSort") is not null && app.Find("**/objButtonComplete") is null);
        Assert.Equal(rows == 0, app.Find("**/objEmpty") is not null);
    }

    [Fact]
    public void TheScreenShowsItsTextsAndARowItsTemplate()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(7));

        Assert.Equal("Template List", app.Shown("**/ctrlTop/title/textTitle"));
        Assert.Equal("Home", app.Shown("**/textButtonBack"));
        Assert.Equal("No.", app.Shown("**/textNo"));
        Assert.Equal("Template Name", app.Shown("**/textTemplateName"));
        Assert.Equal("Create Template", app.Shown("**/textButtonCreate"));
        Assert.Equal("Reorder", app.Shown("**/textButtonSort"));
        // Row 7 is scrolled into view before its texts are read. Its template has seven items,
        // hence "Items (7 / 100)".
        var seventh = app.ScrollToRow(7);
        Assert.Equal("Items (7 / 100)", seventh.View.textNumber.Value);
        Assert.Equal("T7", seventh.View.textSortItem.Value);
        Assert.Equal("Draw", seventh.View.textButtonLottery.Value);
        Assert.Equal("Edit", seventh.View.textButtonEdit.Value);
    }

    [Fact]
    public void TheScreenComesDownFromAboveAndShowsTheTopOfTheList()
    {
        using var app = AppHarness.Start();
        new JsonCreate().TemplateDataCreate(TemplateListApp.Document(30));
        app.MoveTo(SceneType.TemplateList);
        var root = app.Find("**/TemplateListMain")!;
        // Checked before any time is run after the move, while the screen still stands above its
        // final place.
        Assert.True(root.LocalPosition.Y > 100);

        app.Host.Run(0.35);

        Assert.Equal(Vector3.Zero, root.LocalPosition);
        // 1 is the top of the list; the comparison is to three decimals.
        Assert.Equal(1f, app.ListMain().View.scrollRect.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void DeletingAfterConfirmingRenumbersSavesAndEditsByTheNewPositions()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(5));

        app.TapAndSettle("**/content/Item#2/objInput/buttonDelete");
        Assert.Equal("Are you sure you want to delete this?", app.Shown("**/textBody"));
        Assert.Equal("Delete", app.Shown("**/textButtonOk"));
        app.TapAndSettle("**/buttonOk");

        // The dialog has to be gone after the confirmation, so the lookups that follow concern the
        // list alone.
        Assert.Null(app.Find("**/DialogCommon"));
        Assert.Equal(["T1", "T3", "T4", "T5"], app.RowTitles());
        Assert.Equal(["1", "2", "3", "4"], app.RowNumbers());
        Assert.Equal("4 / 100", app.Shown(Counter));
        Assert.Equal(["T1", "T3", "T4", "T5"], TemplateListApp.StoredTitles());

        // T5 was the fifth row and is now the fourth. Its edit button must use the new position,
        // index 3, and the document handed over must hold T5 there; a position kept from before
        // the deletion would be 4, past the end.
        app.Tap("**/content/Item#4/objInput/buttonEdit");
        app.RunUntilStarted(SceneType.TemplateCreate);
        var edit = (TemplateEdit)app.Current.args![AppSceneType.SceneArgsName.Template.TemplateEdit];
        Assert.Equal(3, edit.Index);
        Assert.Equal("T5", edit.TemplateClass.LotteryClass[edit.Index].Title);
    }

    [Fact]
    public void CancellingTheDeletionKeepsEverything()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(3));

        app.TapAndSettle("**/content/Item#1/objInput/buttonDelete");
        // Cancelling goes through the same dialog as deleting, so the rows, the counter and the
        // stored titles are all compared with the starting state.
        app.TapAndSettle("**/buttonCancel");

        Assert.Null(app.Find("**/DialogCommon"));
        Assert.Equal(["T1", "T2", "T3"], app.RowTitles());
        Assert.Equal("3 / 100", app.Shown(Counter));
        Assert.Equal(["T1", "T2", "T3"], TemplateListApp.StoredTitles());
    }

    /// <summary>
    /// Three of the choice buttons, each with the scene it leads to. The template is taken from row
    /// 2, so the argument must carry T2 whichever button is tapped.
    /// </summary>
    [Theory]
    [InlineData(0, SceneType.Roulette)]
    [InlineData(4, SceneType.News)]
    [InlineData(6, SceneType.Gatya)]
    public void TheDrawButtonOffersThePresentationsAndAChoiceMovesThereWithTheTemplate(int button, SceneType target)
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(3));

        app.TapAndSettle("**/content/Item#2/objInput/buttonLottery");
        app.Tap($"**/buttons{button}");
        app.RunUntilStarted(target);

        var data = (LotteryClass)app.Current.args![AppSceneType.SceneArgsName.Lottery.LotteryData];
        Assert.Equal("T2", data.Title);
    }

    [Fact]
    public void TheChoiceOpenedAgainForAnotherTemplateMovesWithThatOneOnly()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(3));

        // Opens the choice for T1 and closes it without choosing. If that first opening left its
        // template or handler behind, the later choice could move with T1 instead of T3.
        app.TapAndSettle("**/content/Item#1/objInput/buttonLottery");
        app.TapAndSettle("**/buttonClose");
        Assert.Null(app.Find("**/DialogSelect"));
        app.TapAndSettle("**/content/Item#3/objInput/buttonLottery");
        app.Tap("**/buttons7");

        // Button 7 has no fixed target in this test, so it waits for a change away from the list
        // and accepts any scene among LotteryTypes.
        Assert.True(app.RunUntil(() => app.Current.sceneType != SceneType.TemplateList));
        Assert.Contains(app.Current.sceneType, CtrlDialogSelect.LotteryTypes);
        var data = (LotteryClass)app.Current.args![AppSceneType.SceneArgsName.Lottery.LotteryData];
        Assert.Equal("T3", data.Title);
    }

    [Fact]
    public void EditMovesToTheEditorWithTheWholeDocumentAndTheRowsPosition()
    {
        using var app = TemplateListApp.Open(TemplateListApp.Document(4));

        app.Tap("**/content/Item#3/objInput/buttonEdit");
        app.RunUntilStarted(SceneType.TemplateCreate);

        var edit = (TemplateEdit)app.Current.args![AppSceneType.SceneArgsName.Template.TemplateEdit];
        // Index is the row number less one, and it points into the whole document, which is passed
        // along in its stored order.
        Assert.Equal(2, edit.Index);
        Assert.Equal(["T1", "T2", "T3", "T4"], edit.TemplateClass.LotteryClass.Select(t => t.Title));
    }

    [Theory]
    [InlineData("**/buttonCreate", SceneType.TemplateCreate)]
    [InlineData("**/buttonBack", SceneType.Title)]
    public void TheFooterAndHeaderButtonsMoveWithoutArguments(string button, SceneType target)
    {
        // Opened with nothing stored: creating and going back must work without any template.
        using var app = TemplateListApp.Open(null);

        app.Tap(button);
        app.RunUntilStarted(target);

        // No arguments are passed, unlike the edit button's move to the same editor scene, which
        // carries a TemplateEdit.
        Assert.Null(app.Current.args);
    }
}
