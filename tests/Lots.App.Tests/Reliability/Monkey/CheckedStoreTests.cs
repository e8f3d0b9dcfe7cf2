/*
 * Checks `CheckedStore` over an in-memory store, with a list collecting the faults it reports. One
 * theory saves a single text per case and compares the reported fault; the other test covers the
 * comparison with a reopened store, which depends on what was saved before it.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

public sealed class CheckedStoreTests
{
    /// <summary>
    /// The defaults lie within the saving limits, so a case with a valid item count breaks only the
    /// limit it names.
    /// </summary>
    private static LotteryClass Template(int items, int ratio = 1, string title = "T", string text = "i") => new()
    {
        Title = title,
        ItemDetails = Enumerable.Range(0, items).Select(_ => new ItemDetail { textItem = text, colorCode = "#FF8A3D", ratio = ratio }).ToList(),
    };

    private static string Document(params LotteryClass[] templates) => RecordJson.Write(new TemplateClass { LotteryClass = [.. templates] });

    /// <summary>
    /// The third value is a fragment of the one expected fault, or null for none. Limits are probed
    /// at the edge: 100 items of quantity 10 pass, while 101 items or a quantity of 11 fail.
    /// "Sound_Other" shows that other keys are not parsed, and the suffixed key is reported
    /// whatever its text.
    /// </summary>
    public static TheoryData<string, string, string?> Saves => new()
    {
        { CheckedStore.TemplatesKey, Document(Template(2), Template(100, ratio: 10)), null },
        { CheckedStore.SettingsKey, RecordJson.Write(DefaultDirectionData.Create()), null },
        { "Sound_Other", "not a document", null },
        { CheckedStore.TemplatesKey, "{\"LotteryClass\":[", "is not a valid TemplateClass" },
        { CheckedStore.SettingsKey, "[]", "is not a valid DirectionData" },
        { CheckedStore.TemplatesKey, Document(Enumerable.Range(0, 101).Select(_ => Template(2)).ToArray()), "101 templates saved" },
        { CheckedStore.TemplatesKey, Document(Template(1)), "a template of 1 items saved" },
        { CheckedStore.TemplatesKey, Document(Template(101)), "a template of 101 items saved" },
        { CheckedStore.TemplatesKey, Document(Template(2, title: new string('t', 31))), "a title of 31 characters saved" },
        { CheckedStore.TemplatesKey, Document(Template(2, text: new string('i', 21))), "an item text of 21 characters saved" },
        { CheckedStore.TemplatesKey, Document(Template(2, ratio: -5)), "a quantity of -5 saved" },
        { CheckedStore.TemplatesKey, Document(Template(2, ratio: 11)), "a quantity of 11 saved" },
        { CheckedStore.TemplatesKey + AppSaveJSON.UnreadableSuffix, "{", "found a document it saved unreadable" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void EverySaveOfADocumentIsReadBackAndChecked(string key, string text, string? fault)
    {
        var faults = new List<string>();
        var store = new CheckedStore(new MemoryPreferenceStore(), faults.Add);
        store.SetString(key, text);

        // Holds for faulty texts too, since a fault is only reported and the write still goes
        // through.
        Assert.Equal(text, store.GetString(key, ""));
        // `Assert.Single` also fails the case if one save reports two faults.
        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(fault, Assert.Single(faults));
    }

    [Fact]
    public void AReopenedStoreMustGiveTheLastSavedDocuments()
    {
        var faults = new List<string>();
        var inner = new MemoryPreferenceStore();
        var store = new CheckedStore(inner, faults.Add);
        store.SetString(CheckedStore.TemplatesKey, Document(Template(2)));
        // The second save must replace the remembered text; were the two-item document still
        // remembered, the check below would report a fault.
        store.SetString(CheckedStore.TemplatesKey, Document(Template(3)));
        store.CheckReopened(inner);
        Assert.Empty(faults);

        // Writing to `inner` directly bypasses the wrapper, which still remembers three items
        // while the store now gives two. The document is valid, so only the text comparison can
        // catch it.
        inner.SetString(CheckedStore.TemplatesKey, Document(Template(2)));
        store.CheckReopened(inner);
        Assert.Contains("does not give the last saved document", Assert.Single(faults));
    }
}
