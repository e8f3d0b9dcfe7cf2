/*
 * Exercises TemplateWrites when the stored templates document has changed since a screen read it,
 * and when the store is full, unreadable or refusing. The Races table pairs a write from elsewhere
 * with a change made from the older read, and one theory runs every row in the order store, read,
 * write elsewhere, write mine. The remaining tests cover cases that need a setup of their own.
 * Results are read back from the store through Stored, and not taken only from the returned
 * TemplateWrite.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Data;

/// <summary>
/// A screen reads the templates document, another window writes it, then the screen writes its change: what the
/// store holds afterwards, for each change and each thing the other window may have done.
/// </summary>
public sealed class TemplateWritesTests : MemoryStoreTest
{
    /// <summary>
    /// Two calls with the same arguments give templates of equal content but separate objects. The
    /// ratio goes to the first item only, so it can change a template while its title stays the
    /// same.
    /// </summary>
    private static LotteryClass T(string title, int ratio = 1) => new()
    {
        Title = title,
        ItemDetails = [new ItemDetail { textItem = title + "1", colorCode = "#FF8A3D", ratio = ratio }, new ItemDetail { textItem = title + "2", colorCode = "#4DA8F0", ratio = 1 }],
    };

    private static TemplateClass Doc(params LotteryClass[] templates) => new() { LotteryClass = [.. templates] };

    private static string[] Titles(TemplateClass? doc) => doc!.LotteryClass.Select(t => t.Title).ToArray();

    private TemplateClass Stored() => new JsonCreate().GetTemplateData()!;

    /// <summary>
    /// Asserts the result, so a setup that was not saved fails here and not later as a puzzling
    /// difference in titles.
    /// </summary>
    private static void Keep(TemplateClass doc) => Assert.Equal(StoreWriteResult.Saved, new JsonCreate().TemplateDataCreate(doc));

    /// <summary>
    /// One row: Elsewhere plays the other window, Mine is the screen's change made from its older
    /// read, and the rest is what must come out. Titles is the whole stored list in order, also
    /// when the change is refused.
    /// </summary>
    public sealed record Race(string Name, Action<JsonCreate, TemplateClass> Elsewhere, Func<TemplateWrites, TemplateClass, TemplateWrite> Mine,
        TemplateWriteStatus Status, bool Merged, string[] Titles)
    {
        /// <summary>
        /// The name stands for the row in test output, in place of a dump of the record's members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A round trip through JSON gives new objects, so the other window's edits leave the screen's
    /// read as it was. Changing that read directly would hide the race, as both sides would then
    /// agree.
    /// </summary>
    private static TemplateClass Copy(TemplateClass doc) => RecordJson.Read<TemplateClass>(RecordJson.Write(doc));

    private static void Nothing(JsonCreate json, TemplateClass read) { }

    private static void AddedD(JsonCreate json, TemplateClass read)
    {
        var doc = Copy(read);
        doc.LotteryClass.Add(T("D"));
        json.TemplateDataCreate(doc);
    }

    /// <summary>
    /// The title stays B and only a ratio goes from 1 to 5, so the change has to be noticed by
    /// content; the titles alone look untouched.
    /// </summary>
    private static void EditedB(JsonCreate json, TemplateClass read)
    {
        var doc = Copy(read);
        doc.LotteryClass[1] = T("B", ratio: 5);
        json.TemplateDataCreate(doc);
    }

    /// <summary>
    /// Removing the first template moves B from place 1 to place 0, so an index taken from the old
    /// read now points at C.
    /// </summary>
    private static void DeletedA(JsonCreate json, TemplateClass read)
    {
        var doc = Copy(read);
        doc.LotteryClass.RemoveAt(0);
        json.TemplateDataCreate(doc);
    }

    private static void DeletedB(JsonCreate json, TemplateClass read)
    {
        var doc = Copy(read);
        doc.LotteryClass.RemoveAt(1);
        json.TemplateDataCreate(doc);
    }

    /// <summary>
    /// Indexes and orders refer to the screen's read, not to what is stored by then. After A is
    /// deleted elsewhere, replacing place 1 must still hit B and give X, C, and the order C, A, B
    /// shrinks to C, B. An add takes no read, so it reports no merge even when D was added. An edit
    /// elsewhere turns a replace into a conflict, while a remove counts as saved but keeps B.
    /// </summary>
    public static readonly TheoryData<Race> Races =
    [
        new("add, nobody else wrote", Nothing, (w, _) => w.Add(T("X")), TemplateWriteStatus.Saved, false, ["A", "B", "C", "X"]),
        new("add after another window added", AddedD, (w, _) => w.Add(T("X")), TemplateWriteStatus.Saved, false, ["A", "B", "C", "D", "X"]),
        new("replace, nobody else wrote", Nothing, (w, r) => w.Replace(r, 1, T("X")), TemplateWriteStatus.Saved, false, ["A", "X", "C"]),
        new("replace after another window added", AddedD, (w, r) => w.Replace(r, 1, T("X")), TemplateWriteStatus.Saved, true, ["A", "X", "C", "D"]),
        new("replace after the template moved up", DeletedA, (w, r) => w.Replace(r, 1, T("X")), TemplateWriteStatus.Saved, true, ["X", "C"]),
        new("replace after the template was edited elsewhere", EditedB, (w, r) => w.Replace(r, 1, T("X")), TemplateWriteStatus.Conflict, true, ["A", "B", "C"]),
        new("replace after the template was deleted elsewhere", DeletedB, (w, r) => w.Replace(r, 1, T("X")), TemplateWriteStatus.Conflict, true, ["A", "C"]),
        new("remove, nobody else wrote", Nothing, (w, r) => w.Remove(r, 1), TemplateWriteStatus.Saved, false, ["A", "C"]),
        new("remove after another window added", AddedD, (w, r) => w.Remove(r, 1), TemplateWriteStatus.Saved, true, ["A", "C", "D"]),
        new("remove of a template edited elsewhere keeps it", EditedB, (w, r) => w.Remove(r, 1), TemplateWriteStatus.Saved, true, ["A", "B", "C"]),
        new("reorder, nobody else wrote", Nothing, (w, r) => w.Reorder(r, [r.LotteryClass[2], r.LotteryClass[0], r.LotteryClass[1]]), TemplateWriteStatus.Saved, false, ["C", "A", "B"]),
        new("reorder after another window added", AddedD, (w, r) => w.Reorder(r, [r.LotteryClass[2], r.LotteryClass[0], r.LotteryClass[1]]), TemplateWriteStatus.Saved, true, ["C", "A", "B", "D"]),
        new("reorder after another window deleted one", DeletedA, (w, r) => w.Reorder(r, [r.LotteryClass[2], r.LotteryClass[0], r.LotteryClass[1]]), TemplateWriteStatus.Saved, true, ["C", "B"]),
    ];

    [Theory]
    [MemberData(nameof(Races))]
    public void AChangeLosesNothingAnotherWindowWroteSinceTheRead(Race race)
    {
        Keep(Doc(T("A"), T("B"), T("C")));
        var read = Stored();
        // The write from elsewhere must fall between the read above and the change below; before
        // the read, there would be no race left to test.
        race.Elsewhere(new JsonCreate(), read);
        // Taken after the other window's write, so a conflict is checked to keep that window's
        // document and not the one first stored.
        var before = Titles(Stored());

        var write = race.Mine(new TemplateWrites(), read);

        Assert.Equal(race.Status, write.Status);
        Assert.Equal(race.Merged, write.Merged);
        Assert.Equal(race.Titles, Titles(Stored()));
        // Compares the full JSON, so the document handed back to the screen must match the stored
        // one in every item and not only in its titles.
        if (race.Status == TemplateWriteStatus.Saved) Assert.Equal(RecordJson.Write(Stored()), RecordJson.Write(write.Stored!));
        else Assert.Equal(before, Titles(Stored()));
        // The item that the other window changed is the one it stored.
        if (race.Elsewhere == EditedB && race.Status != TemplateWriteStatus.Conflict) Assert.Equal(5, Stored().LotteryClass[1].ItemDetails[0].ratio);
    }

    /// <summary>
    /// Both A templates have the same content, so content alone cannot tell them apart and place 1
    /// must decide. Taking the first match would give X, A, C.
    /// </summary>
    [Fact]
    public void ReplacingWhenTwoTemplatesAreAlikeTakesTheOneAtItsPlace()
    {
        Keep(Doc(T("A"), T("A"), T("C")));
        var read = Stored();
        Assert.True(new TemplateWrites().Replace(read, 1, T("X")).Saved);
        Assert.Equal(["A", "X", "C"], Titles(Stored()));
    }

    [Fact]
    public void AnAddThatAnotherWindowFilledUpIsRefusedAndWritesNothing()
    {
        // The document already holds as many templates as allowed. Add gets no earlier read, so
        // the limit can only be judged against what is stored.
        var full = new TemplateClass { LotteryClass = Enumerable.Range(0, AppConst.Limit.MaxTemplate).Select(i => T("T" + i)).ToList() };
        Keep(full);
        // The raw text is kept for comparison, so even a rewrite that only changed the formatting
        // would be noticed.
        var text = Store.GetString("JSON_" + AppSaveJSON.TemplateDataKey, "");
        var write = new TemplateWrites().Add(T("X"));
        Assert.Equal(TemplateWriteStatus.LimitReached, write.Status);
        Assert.Equal(text, Store.GetString("JSON_" + AppSaveJSON.TemplateDataKey, ""));
    }

    [Fact]
    public void AnUnreadableStoredDocumentIsKeptAsideInTheSameWriteThatReplacesIt()
    {
        // The text goes straight into the store because it is not a valid document: the last
        // closing brace is missing and the title is a number.
        Store.SetString("JSON_" + AppSaveJSON.TemplateDataKey, "{\"LotteryClass\":[{\"Title\":1}]");
        Assert.True(new TemplateWrites().Add(T("X")).Saved);
        Assert.Equal(["X"], Titles(Stored()));
        // The old text must be kept character for character under the same data key, while the
        // document itself now holds only X.
        Assert.Equal("{\"LotteryClass\":[{\"Title\":1}]", new AppSaveJSON().GetUnreadable(AppSaveJSON.TemplateDataKey));
    }

    [Theory]
    [InlineData(StoreWriteResult.Locked)]
    [InlineData(StoreWriteResult.DiskFull)]
    [InlineData(StoreWriteResult.Failed)]
    public void AStoreThatRefusesTheWriteLeavesTheDocumentAsItWas(StoreWriteResult fault)
    {
        Keep(Doc(T("A"), T("B")));
        var read = Stored();
        var text = Store.GetString("JSON_" + AppSaveJSON.TemplateDataKey, "");
        var faulty = new Reliability.FaultInjectingStore(Store) { Fault = fault };
        // The store is swapped only after the setup and the read, so the fault meets nothing but
        // the Remove call.
        Engine.Settings.Store = faulty;
        var write = new TemplateWrites().Remove(read, 0);
        Engine.Settings.Store = Store;
        Assert.Equal(TemplateWriteStatus.StoreFailed, write.Status);
        // The status only says that the store failed; the store's own result must come through as
        // well, so that a locked store can be told from a full disk.
        Assert.Equal(fault, write.Store);
        Assert.Equal(text, Store.GetString("JSON_" + AppSaveJSON.TemplateDataKey, ""));
    }
}
