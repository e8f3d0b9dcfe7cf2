/*
 * Tests how the text manager looks up texts by name or row number, chooses a language and stores
 * that choice. The constructor writes a small table into a content folder of its own, makes the
 * manager, sets it to English and records what is logged through App.Observer. Dispose takes the
 * observer and the folder away again. Lookups that name no language therefore read the English
 * column unless the test sets another.
 */
using Lots.App.Tests.Frame;
using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App.Tests.Texts; // not "Text", which would hide the toolkit's Text in the sibling namespaces

// Points the process-wide content root at a folder of its own and clears the resource cache.
[Collection(ProcessWide.Name)]
public sealed class AppTextManagerTests : EngineTest
{
    /// <summary>
    /// Holds the awkward cases on purpose: "Twice" names two rows, "Gap" has no English text, and a
    /// second sheet uses "Hello" again under another number.
    /// </summary>
    private const string Table = """
        {"sheets":[
          {"name":"Text","list":[
            {"Id":1,"TargetName":"Hello","Japanese":"こんにちは","English":"Hello","Chinese":"你好","Spanish":"Hola","Korean":"안녕하세요"},
            {"Id":2,"TargetName":"Twice","Japanese":"一","English":"first","Chinese":"一","Spanish":"primero","Korean":"하나"},
            {"Id":3,"TargetName":"Twice","Japanese":"二","English":"second","Chinese":"二","Spanish":"segundo","Korean":"둘"},
            {"Id":4,"TargetName":"Gap","Japanese":"空","English":"","Chinese":"空","Spanish":"vacío","Korean":"빈"}]},
          {"name":"Ignored","list":[
            {"Id":9,"TargetName":"Hello","Japanese":"x","English":"x","Chinese":"x","Spanish":"x","Korean":"x"}]}]}
        """;

    private readonly ContentFolder _content = new();
    private readonly AppTextManager _text;
    private readonly List<(object? Data, string Color)> _debugLog = new();

    public AppTextManagerTests()
    {
        // The table is written before the manager exists, so that the manager finds it whenever it
        // reads.
        _content.Write("Scriptableobject/MstTextList.json", Table);
        _text = new Node("Statics").AddComponent<AppTextManager>();
        _text.SetLanguage(Language.English);
        // Hooked up last, so the log holds only what the test itself causes.
        App.Observer = (data, color) => _debugLog.Add((data, color));
    }

    public override void Dispose()
    {
        // The observer is reached through App, not through this instance, so left in place it
        // would go on adding to the list of a finished test.
        App.Observer = null;
        _content.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(Language.Japanese, "こんにちは")]
    [InlineData(Language.English, "Hello")]
    [InlineData(Language.Chinese, "你好")]
    [InlineData(Language.Spanish, "Hola")]
    [InlineData(Language.Korean, "안녕하세요")]
    public void EachLanguageReadsItsColumn(Language language, string expected)
    {
        Assert.Equal(expected, _text.GetTextByTargetName("Hello", language));
        Assert.Equal(expected, _text.GetTextByTargetId(1, language));
        _text.SetLanguage(language);
        // Language.Default stands for whichever language is set, so the same text must come back
        // without naming it.
        Assert.Equal(expected, _text.GetTextByTargetName("Hello", Language.Default));
    }

    [Fact]
    public void TheFirstRowOfTheFirstSheetWins()
    {
        Assert.Equal("first", _text.GetTextByTargetName("Twice"));
        // A name shared by two rows finds the first, but the row number still reaches the second.
        Assert.Equal("second", _text.GetTextByTargetId(3));
        Assert.Equal("Twice", _text.GetTargetName(3));
        // Only the four rows of the first sheet are counted; the row of "Ignored" is left out.
        Assert.Equal(4, _text.mstList.Count);
    }

    /// <summary>
    /// An empty cell is a valid result and logs nothing. A name in the wrong case counts as
    /// missing, and for a number outside the languages, such as 7, the log names the language and
    /// not the text.
    /// </summary>
    [Theory]
    [InlineData("Gap", Language.Default, null)]
    [InlineData("Missing", Language.English, "Missingが見つかりません")]
    [InlineData("hello", Language.English, "helloが見つかりません")]
    [InlineData("Hello", (Language)7, "7が見つかりません")]
    public void MissingTextsAreEmptyAndOnlyAMissingRowOrLanguageIsLogged(string id, Language language, string? logged)
    {
        Assert.Equal("", _text.GetTextByTargetName(id, language));

        if (logged is null)
        {
            Assert.Empty(_debugLog);
            return;
        }
        var (data, color) = Assert.Single(_debugLog);
        Assert.Equal(logged, data);
        Assert.Equal("ffffff", color);
    }

    [Fact]
    public void AnUnknownRowNumberIsEmptyForTextsAndAnErrorForItsName()
    {
        Assert.Equal("", _text.GetTextByTargetId(42));
        Assert.Equal("42が見つかりません", Assert.Single(_debugLog).Data);
        // Unlike the text lookups, which return an empty string and log, the name lookup throws
        // for an unknown number.
        Assert.Throws<ArgumentException>(() => _text.GetTargetName(42));
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, Language.Chinese)]
    [InlineData(SystemLanguage.ChineseSimplified, Language.Chinese)]
    [InlineData(SystemLanguage.ChineseTraditional, Language.Chinese)]
    [InlineData(SystemLanguage.Japanese, Language.Japanese)]
    [InlineData(SystemLanguage.Korean, Language.Korean)]
    [InlineData(SystemLanguage.Spanish, Language.Spanish)]
    [InlineData(SystemLanguage.English, Language.English)]
    [InlineData(SystemLanguage.French, Language.English)]
    [InlineData(SystemLanguage.Unknown, Language.English)]
    public void DeviceLanguagesMapToInterfaceLanguages(SystemLanguage device, Language expected)
    {
        // GetLanguageType only maps: the manager stays in English and nothing is stored. Devices
        // with a language the app lacks, such as French, get English.
        Assert.Equal(expected, _text.GetLanguageType(device));
        Assert.Equal(Language.English, _text.GetLanguage());
        Assert.False(Store.HasKey("Language_userLanguage"));

        _text.SetTerminalLanguage(device);
        Assert.Equal(expected, _text.GetLanguage());
        // The fallback of -1 is no language sent to the store, so a missing key cannot pass for a
        // stored one. This matters most where the result is English, which was set already.
        Assert.Equal((int)expected, Store.GetInt("Language_userLanguage", -1));
    }

    [Fact]
    public void SettingALanguageDoesNotStoreIt()
    {
        _text.SetLanguage(Language.Korean);
        Assert.False(Store.HasKey("Language_userLanguage"));
        // Storing is a separate step, so a language can be set without replacing the user's saved
        // choice.
        _text.SaveLanguage();
        Assert.Equal((int)Language.Korean, Store.GetInt("Language_userLanguage", -1));
    }
}
