/*
 * Drives PrepareTemplateData followed by GetTemplateData on the in-memory store. Each test stores
 * a text, starts the reading, and then checks that the result matches a plain read, even if the
 * records or the store changed meanwhile. Template comes from JsonCreateTests through the static
 * using.
 */
using static Lots.App.Tests.Data.JsonCreateTests;

namespace Lots.App.Tests.Data;

/// <summary>
/// The templates read ahead on another thread: what the next read gives must be what reading the stored
/// text then gives, whatever happened to the store in between.
/// </summary>
public sealed class TemplateReadAheadTests : MemoryStoreTest
{
    private const string TemplatesKey = "JSON_JSONData_TemplateData";

    private readonly JsonCreate _json = new();

    private void StoreTemplate(string title) =>
        _json.TemplateDataCreate(new TemplateClass { LotteryClass = [Template(title, ("a", "#FFFFFF", 1))] });

    [Fact]
    public void TheReadingIsHandedOutOnceAsRecordsOfItsOwn()
    {
        StoreTemplate("A");
        _json.PrepareTemplateData();
        var first = _json.GetTemplateData()!;
        // These edits would show in the second read if the prepared records were handed out twice.
        first.LotteryClass[0].Title = "changed";
        first.LotteryClass.Clear();

        var second = _json.GetTemplateData()!;
        Assert.Equal("A", Assert.Single(second.LotteryClass).Title);
    }

    /// <summary>
    /// The empty string stands for deleting the document. A prepared "A" must be dropped in both
    /// cases, giving "B" or null.
    /// </summary>
    [Theory]
    [InlineData("B")]
    [InlineData("")]
    public void AStoreChangedAfterTheReadingStartedIsReadAsItIsNow(string now)
    {
        StoreTemplate("A");
        _json.PrepareTemplateData();
        if (now.Length == 0) new AppSaveJSON().DeleteTemplateData();
        else StoreTemplate(now);

        var read = _json.GetTemplateData();
        if (now.Length == 0) Assert.Null(read);
        else Assert.Equal(now, Assert.Single(read!.LotteryClass).Title);
    }

    /// <summary>
    /// Failure must look the same as in a direct read: null, a copy under _Unreadable, and the
    /// stored text untouched.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("{\"LotteryClass\":[{\"Title\":\"A\",\"ItemDetails\":[{\"textItem\":\"x\",\"colorCode\":\"#FFFFFF\",\"ratio\":1.5}]}]}")]
    public void AnUnreadableTextReadAheadReadsAsNoneAndIsKept(string text)
    {
        Store.SetString(TemplatesKey, text);
        _json.PrepareTemplateData();
        Assert.Null(_json.GetTemplateData());
        Assert.Equal(text, Store.GetString(TemplatesKey + "_Unreadable", ""));
        Assert.Equal(text, Store.GetString(TemplatesKey, ""));
    }
}
