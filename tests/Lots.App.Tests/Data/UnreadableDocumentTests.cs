/*
 * Checks what happens when the stored templates or settings document is damaged, oddly shaped or
 * full of nulls. The tests write raw text into Store under a document's key, read it through
 * JsonCreate, then look at the result and at a second key with `_Unreadable` appended, where
 * refused text is copied. Two outcomes are kept apart: text that cannot be read gives null and a
 * copy, while null or absent members in a well-formed document read as empty strings and lists and
 * leave no copy.
 */
namespace Lots.App.Tests.Data;

public sealed class UnreadableDocumentTests : MemoryStoreTest
{
    /// <summary>
    /// Both keys are written out as they lie in the store, so renaming one in the app makes these
    /// tests fail.
    /// </summary>
    private const string TemplatesKey = "JSON_JSONData_TemplateData";
    private const string SettingsKey = "JSON_JSONData_DirectionData";

    /// <summary>
    /// A field initialiser runs before the base class constructor, so creating this object must not
    /// depend on anything that constructor sets up.
    /// </summary>
    private readonly JsonCreate _json = new();

    /// <summary>
    /// A ratio has to be a whole number that fits: the text "3", 1.5, NaN and 99999999999 (past the
    /// 32-bit limit of 2147483647) each make the whole document unreadable, not just the item. A
    /// bare null is refused too, although null members inside an object are accepted further down.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDe")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("\"a text\"")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"LotteryClass\":{\"Title\":\"A\"}}")]
    [InlineData("{\"LotteryClass\":[{\"Title\":5,\"ItemDetails\":[]}]}")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDetails\":[{\"textItem\":\"x\",\"colorCode\":\"#FFFFFF\",\"ratio\":\"3\"}]}]}")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDetails\":[{\"textItem\":\"x\",\"colorCode\":\"#FFFFFF\",\"ratio\":1.5}]}]}")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDetails\":[{\"textItem\":\"x\",\"colorCode\":\"#FFFFFF\",\"ratio\":99999999999}]}]}")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"\\uD83C\",\"ItemDetails\":[]}]}")]
    [InlineData("{\"LotteryClass\":[],}")]
    [InlineData("{\"LotteryClass\":[]} and more")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDetails\":[{\"textItem\":\"x\",\"colorCode\":\"#FFFFFF\",\"ratio\":NaN}]}]}")]
    // A member given twice, at the top, in a template and in an item: one of the values would be lost.
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDetails\":[]}],\"LotteryClass\":[]}")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"Title\":\"B\",\"ItemDetails\":[]}]}")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDetails\":[{\"textItem\":\"x\",\"colorCode\":\"#FFFFFF\",\"ratio\":1,\"ratio\":2}]}]}")]
    public void UnreadableTemplatesReadAsNoneAndAreKept(string text)
    {
        Store.SetString(TemplatesKey, text);
        Assert.Null(_json.GetTemplateData());
        // The read itself makes this copy; nothing else in the test writes to the second key.
        Assert.Equal(text, Store.GetString(TemplatesKey + "_Unreadable", ""));
        // Reading must not remove or rewrite the refused text under its own key.
        Assert.Equal(text, Store.GetString(TemplatesKey, ""));
    }

    [Fact]
    public void TextThatIsNotValidUtf16IsUnreadable()
    {
        // Built in code: attribute data cannot carry a lone surrogate.
        var text = "{\"LotteryClass\":[{\"Title\":\"" + '\uD83C' + "\",\"ItemDetails\":[]}]}";
        // Here the lone half of a pair sits in the stored string itself, not as an escape as in
        // the cases above. The comparison below holds only if the copy keeps that character and
        // does not swap in a replacement.
        Store.SetString(TemplatesKey, text);
        Assert.Null(_json.GetTemplateData());
        Assert.Equal(text, Store.GetString(TemplatesKey + "_Unreadable", ""));
    }

    /// <summary>
    /// SceneType must be a number, se1 a text and DirectionSetting an array, and a member such as
    /// Speed may appear once per row.
    /// </summary>
    [Theory]
    [InlineData("{\"DirectionSetting\":")]
    [InlineData("{\"DirectionSetting\":[{\"SceneType\":\"Roulette\",\"Speed\":1,\"se1\":\"a\",\"se2\":\"b\"}]}")]
    [InlineData("{\"DirectionSetting\":[{\"SceneType\":6,\"Speed\":1,\"se1\":3,\"se2\":\"b\"}]}")]
    [InlineData("{\"DirectionSetting\":{}}")]
    [InlineData("<xml/>")]
    [InlineData("{\"DirectionSetting\":[{\"SceneType\":6,\"Speed\":1,\"Speed\":2,\"se1\":\"a\",\"se2\":\"b\"}]}")]
    public void UnreadableSettingsReadAsNoneAndAreKept(string text)
    {
        Store.SetString(SettingsKey, text);
        Assert.Null(_json.GetDirectionData());
        Assert.Equal(text, Store.GetString(SettingsKey + "_Unreadable", ""));
    }

    [Fact]
    public void ALeadingByteOrderMarkIsPassedOverAndTheStoredTextKept()
    {
        var templates = RecordJson.Write(new TemplateClass { LotteryClass = [new LotteryClass { Title = "BOM", ItemDetails = [] }] });
        var settings = RecordJson.Write(DefaultDirectionData.Create());
        Store.SetString(TemplatesKey, "\uFEFF" + templates);
        Store.SetString(SettingsKey, "\uFEFF" + settings);

        // Comparing the rewritten JSON covers every written member at once, without needing
        // equality on the data classes.
        Assert.Equal(templates, RecordJson.Write(_json.GetTemplateData()!));
        Assert.Equal(settings, RecordJson.Write(_json.GetDirectionData()!));
        // The mark is skipped while parsing only; the stored text still starts with it.
        Assert.Equal("\uFEFF" + templates, Store.GetString(TemplatesKey, ""));
        Assert.False(Store.HasKey(TemplatesKey + "_Unreadable"));
        Assert.False(Store.HasKey(SettingsKey + "_Unreadable"));
    }

    [Fact]
    public void TheKeptTextLastsUntilAnotherUnreadableTextReplacesIt()
    {
        Store.SetString(TemplatesKey, "broken one");
        Assert.Null(_json.GetTemplateData());

        // A good save replaces the broken document, yet the copy of "broken one" has to outlive
        // it, and also the save of the other document below.
        _json.TemplateDataCreate(new TemplateClass());
        Assert.NotNull(_json.GetTemplateData());
        _json.DirectionDataCreate(DefaultDirectionData.Create());
        Assert.Equal("broken one", _json.appSaveJSON.GetUnreadable(AppSaveJSON.TemplateDataKey));

        // There is one copy per document, so the next unreadable text takes the place of the
        // previous one.
        Store.SetString(TemplatesKey, "broken two");
        Assert.Null(_json.GetTemplateData());
        Assert.Equal("broken two", _json.appSaveJSON.GetUnreadable(AppSaveJSON.TemplateDataKey));
        Assert.False(Store.HasKey(SettingsKey + "_Unreadable"));
    }

    /// <summary>
    /// Null entries in a list are dropped, while an empty object counts as an entry with empty
    /// members. In the last case the leading null goes, so "B" is at index 0, and of its three
    /// items only the one with ratio 2 is left.
    /// </summary>
    [Theory]
    [InlineData("{\"LotteryClass\":null}", 0, "", 0)]
    [InlineData("{}", 0, "", 0)]
    [InlineData("{\"LotteryClass\":[null]}", 0, "", 0)]
    [InlineData("{\"LotteryClass\":[{}]}", 1, "", 0)]
    [InlineData("{\"LotteryClass\":[{\"Title\":null,\"ItemDetails\":null}]}", 1, "", 0)]
    [InlineData("{\"LotteryClass\":[null,{\"Title\":\"B\",\"ItemDetails\":[null,{\"ratio\":2},null]}]}", 1, "B", 1)]
    public void NullsInsideATemplatesDocumentReadAsEmpty(string text, int templates, string firstTitle, int firstItems)
    {
        Store.SetString(TemplatesKey, text);
        var read = _json.GetTemplateData()!;
        Assert.Equal(templates, read.LotteryClass.Count);
        // With no templates there is no first entry to index.
        if (templates > 0)
        {
            Assert.Equal(firstTitle, read.LotteryClass[0].Title);
            Assert.Equal(firstItems, read.LotteryClass[0].ItemDetails.Count);
        }
        foreach (var template in read.LotteryClass)
        {
            Assert.NotNull(template);
            foreach (var item in template.ItemDetails)
            {
                // The only item in the cases gives just a ratio, so both texts must come from the
                // filling in of absent members.
                Assert.Equal("", item.textItem);
                Assert.Equal("", item.colorCode);
            }
        }
        Assert.False(Store.HasKey(TemplatesKey + "_Unreadable"));
    }

    [Theory]
    [InlineData("{\"DirectionSetting\":null}", 0)]
    [InlineData("{\"DirectionSetting\":[null,{\"SceneType\":9,\"se1\":null}]}", 1)]
    public void NullsInsideASettingsDocumentReadAsEmpty(string text, int rows)
    {
        Store.SetString(SettingsKey, text);
        var read = _json.GetDirectionData()!;
        Assert.Equal(rows, read.DirectionSetting.Length);
        // The row that remains has se1 null and se2 absent; both must read as "".
        foreach (var row in read.DirectionSetting) Assert.Equal(("", ""), (row.se1, row.se2));
    }

    [Fact]
    public void DeleteAllRemovesDocumentsAndTheirKeptCopies()
    {
        Store.SetString(TemplatesKey, "broken");
        // Read only for its side effect: it creates the kept copy, so that DeleteAll has one to
        // remove.
        _ = _json.GetTemplateData();
        _json.DirectionDataCreate(DefaultDirectionData.Create());
        // A preference that is not a document, which DeleteAll must leave alone.
        Store.SetString("Sound_buttonSE", "decision1");

        _json.appSaveJSON.DeleteAll();
        var entry = Assert.Single(Store.Entries());
        Assert.Equal("Sound_buttonSE", entry.Key);
    }
}
