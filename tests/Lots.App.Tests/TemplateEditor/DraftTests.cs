/*
 * Exercises TemplateDraft directly, with no app or engine running. The Draft helper builds one
 * from a title and text and quantity pairs, and the tests then call Check for refusals and the
 * resulting template, edit it while watching HasChanges, or reorder it with Arrange. Quantities
 * stay as typed strings in the draft and become numbers only in the checked template.
 */
using Lots.App.Scenes.TemplateCreate;
using Lots.Toolkit;

namespace Lots.App.Tests.TemplateEditor;

/// <summary>The template being edited on its own, without an engine: the save check, the limits, the unsaved state.</summary>
public sealed class DraftTests
{
    /// <summary>
    /// One visible character but a surrogate pair in UTF-16, so its string length is 2: ten of them
    /// fill the 20 units of an item text, fifteen the 30 of a title.
    /// </summary>
    private const string Smile = "😀";
    private static readonly Color Orange = FormatColor.CodeToColor("#FF9945");

    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    private static TemplateDraft Draft(string title, params (string Text, string Quantity)[] items)
    {
        var draft = new TemplateDraft(title);
        // Each row gets the same colour, which lets the edit cases set a colour to what it already
        // was.
        foreach (var (text, quantity) in items) draft.Add(text, Orange, quantity);
        return draft;
    }

    public static TheoryData<string, string, string, string> Checks => new()
    {
        // title, item text, quantity, what is refused ("" for nothing)
        { "Lunch", Repeat("a", 20), "1", "" },
        { "Lunch", Repeat("a", 21), "1", "ItemText 0" },
        { "Lunch", "", "1", "ItemText 0" },
        // Characters outside the basic plane count two units each.
        { "Lunch", Repeat(Smile, 10), "1", "" },
        { "Lunch", Repeat(Smile, 10) + "a", "1", "ItemText 0" },
        { "Lunch", "a", "10", "" },
        { "Lunch", "a", "11", "Quantity 0" },
        { "Lunch", "a", "0", "Quantity 0" },
        { "Lunch", "a", "", "Quantity 0" },
        { "Lunch", "a", "x7", "Quantity 0" },
        { Repeat("x", 30), "a", "1", "" },
        { Repeat("x", 31), "a", "1", "Title -1" },
        { Repeat(Smile, 15), "a", "1", "" },
        { Repeat(Smile, 15) + "x", "a", "1", "Title -1" },
        { "", "a", "1", "Title -1" },
        // Every refusal of a save, in the order the editor reports them: row by row, the title last.
        { "", "", "99", "ItemText 0, Quantity 0, Title -1" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void TheSaveCheckRefusesEveryLengthAndQuantityOutOfBounds(string title, string text, string quantity, string refused)
    {
        // The second row is valid, so whatever is refused must come from row 0 or from the title,
        // whose refusal carries row -1.
        var draft = Draft(title, (text, quantity), ("b", "1"));

        var check = draft.Check();

        Assert.Equal(refused, string.Join(", ", check.Refusals.Select(r => $"{r.Field} {r.Row}")));
        Assert.Equal(refused == "", check.Passed);
    }

    [Fact]
    public void RefusalsFollowTheRowsOrderAndTellWhichFieldOfWhichRow()
    {
        // Row 1 fails on both fields and row 3 on quantity alone. This shows that refusals go row
        // by row, text before quantity, and that valid rows still count in the numbering.
        var draft = Draft("", ("ok", "1"), ("", "0"), ("ok", "1"), ("ok", "11"));

        var check = draft.Check();

        Assert.Equal(
            [new(RefusedField.ItemText, 1), new(RefusedField.Quantity, 1), new(RefusedField.Quantity, 3), new Refusal(RefusedField.Title, -1)],
            check.Refusals);
        Assert.True(check.Refuses(RefusedField.Quantity, 3));
        Assert.False(check.Refuses(RefusedField.ItemText, 3));
        Assert.True(check.Refuses(RefusedField.Title));
    }

    [Fact]
    public void TheCheckedTemplateHoldsTheTextsAsTypedTheColourCodesAndTheQuantitiesInTheRowsOrder()
    {
        var draft = Draft(" お昼 ", ("カレー \"辛口\"", "7"), ("b", "x"));
        draft.Items[1].Color = FormatColor.CodeToColor("#c006ff");
        // The rows are swapped after the colour change, so the template must follow the arranged
        // order and not the order of adding.
        draft.Arrange([draft.Items[1], draft.Items[0]]);

        // The template is built even though the check does not pass: the quantity "x" is refused
        // and comes out as 0. The title keeps its outer spaces and the colour code comes out in
        // upper case.
        var template = draft.Check().Template;

        Assert.Equal(" お昼 ", template.Title);
        Assert.Equal([("b", "#C006FF", 0), ("カレー \"辛口\"", "#FF9945", 7)], template.ItemDetails.Select(i => (i.textItem, i.colorCode, i.ratio)));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: removal starts at three rows, and adding ends
    /// once there are 100.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(99, true, true)]
    [InlineData(100, false, true)]
    public void RowsMayBeAddedBelowTheItemLimitAndRemovedAboveTwo(int rows, bool canAdd, bool canRemove)
    {
        var draft = Draft("t", Enumerable.Range(0, rows).Select(i => ("a", "1")).ToArray());

        Assert.Equal(canAdd, draft.CanAdd);
        Assert.Equal(canRemove, draft.CanRemove);
    }

    /// <summary>
    /// Each edit runs on a draft titled "Lunch" with rows ("a", "1") and ("b", "2"). Setting a
    /// value to what it already was is no change, but typing something else and then going back is:
    /// the flag records that an edit took place and does not compare with the starting state.
    /// </summary>
    public static TheoryData<string, Action<TemplateDraft>, bool> Edits => new()
    {
        { "title typed", d => d.Title = "Dinner", true },
        { "title set to what it was", d => d.Title = "Lunch", false },
        { "item text typed", d => d.Items[0].Text = "z", true },
        { "item text set to what it was", d => d.Items[0].Text = "a", false },
        { "quantity typed", d => d.Items[1].Quantity = "5", true },
        { "colour changed", d => d.Items[0].Color = Color.White, true },
        { "colour set to what it was", d => d.Items[0].Color = Orange, false },
        { "row added", d => d.Add("c", Orange, "1"), true },
        { "row removed", d => d.Remove(d.Items[0]), true },
        { "rows moved", d => d.Arrange([d.Items[1], d.Items[0]]), true },
        { "rows found in the same order", d => d.Arrange([d.Items[0], d.Items[1]]), false },
        { "colour choice opened, sort mode toggled", d => d.MarkChanged(), true },
        { "typed, then typed back", d => { d.Title = "x"; d.Title = "Lunch"; }, true },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void AChangeOfAnyKindLeavesTheDraftUnsavedUntilItIsMarkedUnchanged(string edit, Action<TemplateDraft> change, bool unsaved)
    {
        var draft = Draft("Lunch", ("a", "1"), ("b", "2"));
        // Takes the freshly filled draft as the saved state, so that only the edit under test can
        // raise the flag.
        draft.MarkUnchanged();
        var told = new List<bool>();
        // Binding reports the current value at once, which is why the list starts with false even
        // when no edit follows.
        using var _ = draft.HasChanges.BindTo(told.Add);

        change(draft);

        Assert.True(unsaved == draft.HasChanges.Value, edit);
        // The flag is told once per turn and not once per edit: "typed, then typed back" makes two
        // edits but adds a single true.
        Assert.Equal(unsaved ? [false, true] : [false], told);
        draft.MarkUnchanged();
        Assert.False(draft.HasChanges.Value);
    }

    [Fact]
    public void ArrangingTakesOnlyTheDraftsOwnRowsEachOnce()
    {
        var draft = Draft("t", ("a", "1"), ("b", "1"));
        var other = Draft("u", ("c", "1"));

        Assert.Throws<ArgumentException>(() => draft.Arrange([draft.Items[0], other.Items[0]]));
        Assert.Throws<ArgumentException>(() => draft.Arrange([draft.Items[0], draft.Items[0]]));
        // Both refused calls, one with another draft's row and one with a repeated row, must leave
        // the order as it was.
        Assert.Equal(["a", "b"], draft.Items.Select(i => i.Text));

        // A row removed earlier may come back where the screen finds it again.
        var first = draft.Items[0];
        // Removing "a" leaves only "b". Arranging "b" and then the removed row puts "a" back at
        // the end, so rows this draft once held are accepted although they are not in Items at
        // that moment.
        draft.Remove(first);
        draft.Arrange([draft.Items[0], first]);
        Assert.Equal(["b", "a"], draft.Items.Select(i => i.Text));
    }
}
