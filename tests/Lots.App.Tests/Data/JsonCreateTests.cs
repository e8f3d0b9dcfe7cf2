/*
 * Checks the JSON documents that JsonCreate keeps in the preference store. Tests either write
 * through _json and compare the raw text under the full key, or put text under that key and read
 * it through _json. MemoryStoreTest supplies the empty in-memory store that both routes share. The
 * exact texts matter because they pin member names, member order and the numeric form of enums.
 * The Template helper here also serves the read-ahead tests.
 */
namespace Lots.App.Tests.Data;

public sealed class JsonCreateTests : MemoryStoreTest
{
    /// <summary>
    /// Row order, member order and numeric enum values are all part of the expected text, so
    /// reordering a member or renumbering a scene type breaks the comparison. SceneType 6 is
    /// Roulette and 12 is News.
    /// </summary>
    private const string DefaultSettings =
        "{\"DirectionSetting\":[" +
        "{\"SceneType\":6,\"Speed\":1,\"se1\":\"tympani-roll1\",\"se2\":\"roll-finish1\"}," +
        "{\"SceneType\":9,\"Speed\":1,\"se1\":\"drum-roll1\",\"se2\":\"VSQ_JINGLE_001\"}," +
        "{\"SceneType\":10,\"Speed\":1,\"se1\":\"heart1\",\"se2\":\"people-performance-cheer1\"}," +
        "{\"SceneType\":11,\"Speed\":1,\"se1\":\"MonoVoice_A_Popopoi\",\"se2\":\"MonoVoice_B_Tirin\"}," +
        "{\"SceneType\":12,\"Speed\":1,\"se1\":\"NewsOP_02\",\"se2\":\"VSQ_JINGLE_002\"}," +
        "{\"SceneType\":13,\"Speed\":1,\"se1\":\"garagara\",\"se2\":\"hyoushigi1\"}," +
        "{\"SceneType\":14,\"Speed\":1,\"se1\":\"gatyagatya\",\"se2\":\"trumpet1\"}]}";

    /// <summary>
    /// Field initialisers of a derived class run before the base constructor, so this object exists
    /// before the in-memory store is installed. The tests therefore depend on the store being
    /// looked up when a document is read or written, not when JsonCreate is built.
    /// </summary>
    private readonly JsonCreate _json = new();

    [Fact]
    public void DefaultSettingsAreWrittenByteForByte()
    {
        _json.DirectionDataCreate(DefaultDirectionData.Create());
        Assert.Equal(DefaultSettings, Store.GetString("JSON_JSONData_DirectionData", ""));
    }

    [Fact]
    public void TemplatesDocumentHasItsShape()
    {
        _json.TemplateDataCreate(Templates(Template("Lunch", ("Curry", "#FF9945", 3), ("Soba", "#72A1FF", 1))));
        Assert.Equal(
            "{\"LotteryClass\":[{\"Title\":\"Lunch\",\"ItemDetails\":[" +
            "{\"textItem\":\"Curry\",\"colorCode\":\"#FF9945\",\"ratio\":3}," +
            "{\"textItem\":\"Soba\",\"colorCode\":\"#72A1FF\",\"ratio\":1}]}]}",
            Store.GetString("JSON_JSONData_TemplateData", ""));
    }

    [Fact]
    public void SingleTemplateDocumentIsOneTemplateObject()
    {
        _json.LotteryDataCreate(Template("T", ("a", "#FFFFFF", 2)));
        Assert.Equal(
            "{\"Title\":\"T\",\"ItemDetails\":[{\"textItem\":\"a\",\"colorCode\":\"#FFFFFF\",\"ratio\":2}]}",
            Store.GetString("JSON_JSONData_LotteryData", ""));
    }

    /// <summary>
    /// Only the round trip is checked, not the escaped form, so the writer is free in how it
    /// escapes quotes, control characters or markup. The same text serves as title and as item
    /// text, which covers both members.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("back\\slash\\")]
    [InlineData("日本語のくじ")]
    [InlineData("🎉 party 🐱")]
    [InlineData("tab\tnew\nline\u0001")]
    [InlineData("</script><b>&amp;'+")]
    [InlineData("")]
    public void TextsSurviveAWriteAndARead(string text)
    {
        _json.TemplateDataCreate(Templates(Template(text, (text, "#FEFF2A", 10))));
        var read = _json.GetTemplateData()!;
        Assert.Equal(text, read.LotteryClass[0].Title);
        Assert.Equal(text, read.LotteryClass[0].ItemDetails[0].textItem);
    }

    [Fact]
    public void NonAsciiIsWrittenRawAndReadFromEscapesToo()
    {
        _json.TemplateDataCreate(Templates(Template("日本", ("한국", "#FFFFFF", 1))));
        Assert.Contains("\"Title\":\"日本\"", Store.GetString("JSON_JSONData_TemplateData", ""));

        // The doubled backslashes put real JSON escapes into the store. The item text is an
        // escaped surrogate pair, which must be joined into one emoji.
        Store.SetString("JSON_JSONData_TemplateData",
            "{\"LotteryClass\":[{\"Title\":\"\\u65e5\\u672c\",\"ItemDetails\":[{\"textItem\":\"\\uD83C\\uDF89\",\"colorCode\":\"#FFFFFF\",\"ratio\":1}]}]}");
        var read = _json.GetTemplateData()!;
        Assert.Equal("日本", read.LotteryClass[0].Title);
        Assert.Equal("🎉", read.LotteryClass[0].ItemDetails[0].textItem);
    }

    [Fact]
    public void ALoneSurrogateIsWrittenAsAReplacementCharacter()
    {
        // An item text cut at its length limit can end in half of a surrogate pair.
        _json.TemplateDataCreate(Templates(Template("x", ("ab\uD83C", "#FFFFFF", 1))));
        // Only the half pair is replaced: three code units go in and three come out, and the
        // document stays readable. Without the replacement the saved text could not be read again.
        Assert.Equal("ab\uFFFD", _json.GetTemplateData()!.LotteryClass[0].ItemDetails[0].textItem);
    }

    /// <summary>
    /// An empty list is a document in its own right and must not be confused with no document,
    /// which reads as null.
    /// </summary>
    [Fact]
    public void AnEmptyListIsWrittenAndReadAsAnEmptyList()
    {
        _json.TemplateDataCreate(new TemplateClass());
        Assert.Equal("{\"LotteryClass\":[]}", Store.GetString("JSON_JSONData_TemplateData", ""));
        var read = _json.GetTemplateData();
        Assert.NotNull(read);
        Assert.Empty(read.LotteryClass);
    }

    /// <summary>
    /// The null row leaves the keys absent and the other stores an empty string. Both count as
    /// nothing saved, so neither may leave a copy under the _Unreadable key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoDocumentReadsAsNone(string? stored)
    {
        if (stored is not null)
        {
            Store.SetString("JSON_JSONData_TemplateData", stored);
            Store.SetString("JSON_JSONData_DirectionData", stored);
        }
        Assert.Null(_json.GetTemplateData());
        Assert.Null(_json.GetDirectionData());
        Assert.False(Store.HasKey("JSON_JSONData_TemplateData_Unreadable"));
    }

    /// <summary>
    /// The first row has its members in reverse and an extra one, yet se1 stays "a" and se2 stays
    /// "b". Speed 2 reads as Low and 0 as Fast, and the rows keep their stored order.
    /// </summary>
    [Fact]
    public void MemberOrderAndUnknownMembersDoNotMatter()
    {
        Store.SetString("JSON_JSONData_DirectionData",
            "{\"extra\":[1,2],\"DirectionSetting\":[{\"se2\":\"b\",\"Speed\":2,\"note\":\"x\",\"se1\":\"a\",\"SceneType\":12}," +
            "{\"SceneType\":6,\"Speed\":0,\"se1\":\"c\",\"se2\":\"d\"}]}");
        var rows = _json.GetDirectionData()!.DirectionSetting;
        Assert.Equal(2, rows.Length);
        Assert.Equal((AppSceneType.SceneType.News, AppConst.Lottery.Speed.Low, "a", "b"), (rows[0].SceneType, rows[0].Speed, rows[0].se1, rows[0].se2));
        Assert.Equal((AppSceneType.SceneType.Roulette, AppConst.Lottery.Speed.Fast, "c", "d"), (rows[1].SceneType, rows[1].Speed, rows[1].se1, rows[1].se2));
    }

    [Fact]
    public void EveryReadIsAnIndependentCopy()
    {
        _json.TemplateDataCreate(Templates(Template("A", ("x", "#FFFFFF", 1))));
        // Taken before the edits, to show at the end that changing records in memory does not
        // reach the store until they are written.
        var stored = Store.GetString("JSON_JSONData_TemplateData", "");

        var first = _json.GetTemplateData()!;
        var second = _json.GetTemplateData()!;
        first.LotteryClass[0].Title = "changed";
        first.LotteryClass[0].ItemDetails.Clear();
        first.LotteryClass.Add(new LotteryClass());

        Assert.Single(second.LotteryClass);
        Assert.Equal("A", second.LotteryClass[0].Title);
        Assert.Single(second.LotteryClass[0].ItemDetails);
        Assert.Equal(stored, Store.GetString("JSON_JSONData_TemplateData", ""));
    }

    /// <summary>
    /// A shared instance would keep "changed" and hand it to the next caller as a default.
    /// </summary>
    [Fact]
    public void DefaultSettingsAreFreshEachTime()
    {
        var first = DefaultDirectionData.Create();
        first.DirectionSetting[0].se1 = "changed";
        Assert.Equal("tympani-roll1", DefaultDirectionData.Create().DirectionSetting[0].se1);
    }

    /// <summary>
    /// Adds to the ItemDetails list that a new LotteryClass already holds, so that list must not
    /// start as null. With no items the template has an empty list.
    /// </summary>
    internal static LotteryClass Template(string title, params (string text, string color, int ratio)[] items)
    {
        var template = new LotteryClass { Title = title };
        foreach (var (text, color, ratio) in items)
            template.ItemDetails.Add(new ItemDetail { textItem = text, colorCode = color, ratio = ratio });
        return template;
    }

    private static TemplateClass Templates(params LotteryClass[] templates) => new() { LotteryClass = new List<LotteryClass>(templates) };
}
