/*
 * Checks reordering the template list by dragging rows in sort mode. OpenSorting opens the list
 * and taps the sort button; a drag then changes the order of the rows on screen, while the stored
 * document keeps its order until the complete button is tapped. The tests therefore compare
 * RowTitles with StoredTitles at each stage, including leaving without completing and dragging
 * past the visible part of the list.
 */
using System.Numerics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateList;

public sealed class TemplateListSortTests
{
    // A row and the gap below it, in design units.
    private const float RowPitch = 196f + 18f;

    private static AppHarness OpenSorting(int templates)
    {
        var app = TemplateListApp.Open(TemplateListApp.Document(templates));
        app.Tap("**/buttonSort");
        // A frame after the tap lets the switch to sort mode take effect before a test looks at
        // the rows or drags them.
        app.Host.Frame();
        return app;
    }

    [Fact]
    public void SortModeShowsTheSortViewAndLetsTheRowsBeDragged()
    {
        using var app = OpenSorting(3);
        var main = app.ListMain();

        // The sort and complete buttons take each other's place, so a lookup of the sort button
        // gives null here.
        Assert.Null(app.Find("**/objButtonSort"));
        Assert.Equal("Done", app.Shown("**/objButtonComplete/buttonComplete/content/textButtonComplete"));
        Assert.All(main.itemList, item => Assert.True(!item.View.objInput.ActiveSelf && item.View.objSort.ActiveSelf));
        Assert.All(main.listElements, element => Assert.True(element.Enabled));
        Assert.True(main.View.ctrlList.reOrderableList!.Orderable);
    }

    [Fact]
    public void ADraggedRowTakesItsNewSlotAndCompletingSavesTheOrderAndShowsItAgain()
    {
        using var app = OpenSorting(4);

        // 2.4 pitches of 214 units are about 514 units down: the row passes T2 and T3 but not T4,
        // and lands in the third slot.
        app.Host.Drag(app.Find("**/content/Item#1")!, 0, -2.4f * RowPitch, 0.5f);

        Assert.Equal(["T2", "T3", "T1", "T4"], app.RowTitles());
        // Dropping the row reorders the screen only; the document is written on completion.
        Assert.Equal(["T1", "T2", "T3", "T4"], TemplateListApp.StoredTitles());

        app.Tap("**/buttonComplete");
        Assert.Equal(["T2", "T3", "T1", "T4"], TemplateListApp.StoredTitles());
        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Equal(["T2", "T3", "T1", "T4"], app.RowTitles());
        Assert.Equal(["1", "2", "3", "4"], app.RowNumbers());
    }

    [Fact]
    public void CompletingWithoutAMoveSavesTheSameOrder()
    {
        using var app = AppHarness.Start();
        // The expected text is serialized from an equal document, so the comparison covers the
        // whole stored JSON and not just the titles.
        var before = RecordJson.Write(TemplateListApp.Document(3));
        new JsonCreate().TemplateDataCreate(TemplateListApp.Document(3));
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);
        app.Tap("**/buttonSort");

        app.Tap("**/buttonComplete");

        Assert.Equal(before, new JsonCreate().appSaveJSON.GetTemplateyData());
    }

    [Theory]
    [InlineData(true)] // the back button
    [InlineData(false)] // Escape
    public void LeavingInSortModeKeepsTheStoredOrder(bool button)
    {
        using var app = OpenSorting(3);
        // One and a half pitches, 321 units, carry T1 past T2 but not past T3.
        app.Host.Drag(app.Find("**/content/Item#1")!, 0, -1.5f * RowPitch, 0.5f);
        Assert.Equal(["T2", "T1", "T3"], app.RowTitles());

        if (button) app.Tap("**/buttonBack");
        else app.Host.Key("Escape");
        app.RunUntilStarted(SceneType.Title);

        Assert.Equal(["T1", "T2", "T3"], TemplateListApp.StoredTitles());
    }

    [Fact]
    public void HoldingARowBelowTheListScrollsItAndTheRowGoesFurtherDown()
    {
        using var app = OpenSorting(20);
        var scroll = app.ListMain().View.scrollRect;
        var row = app.Find("**/content/Item#1")!;
        var input = app.Engine.Input;
        var start = NodePath.WindowCentre(app.Engine, row);
        var footer = NodePath.WindowCentre(app.Engine, app.Find("**/ctrlButton")!);

        input.PointerPosition = start;
        input.PointerHeld = true;
        app.Host.Frame();
        // Moves the pointer to the footer's height in 20 steps at an unchanged X, ending exactly
        // there at i = 20.
        for (int i = 1; i <= 20; i++)
        {
            input.PointerPosition = Vector2.Lerp(start, new Vector2(start.X, footer.Y), i / 20f);
            app.Host.Frame();
        }
        // The pointer now stays still below the list, so scrolling during this time comes from
        // holding the row there.
        app.Host.Run(1.5);
        // Read before the release, while the row is still held.
        float position = scroll.VerticalNormalizedPosition;
        input.PointerHeld = false;
        app.Host.Frame();

        Assert.True(position < 0.5f, $"scrolled to {position}");
        // An index above 5 means that at least six rows now stand before T1. A missing T1 would
        // give -1 and fail too.
        Assert.True(Array.IndexOf(app.RowTitles(), "T1") > 5, string.Join(",", app.RowTitles()));
    }
}
