using System.Globalization;

namespace Lots.Toolkit.Tests.Device;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", SystemLanguage.ChineseTraditional)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    public void CulturesMapToLanguages(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromCulture(new CultureInfo(culture)));
    }

    [Theory]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData("es_ES@euro", SystemLanguage.Spanish)]
    [InlineData("ko_KR.eucKR", SystemLanguage.Korean)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void PosixLocaleNamesMapToLanguages(string locale, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromLocaleName(locale));
    }

    [Theory]
    [InlineData("ko-KR", "ja_JP.UTF-8", null, "en_US.UTF-8", SystemLanguage.Korean)] // a real culture wins
    [InlineData("", "ja_JP.UTF-8", "fr_FR", "en_US.UTF-8", SystemLanguage.Japanese)]
    [InlineData("", null, "fr_FR", "en_US.UTF-8", SystemLanguage.French)]
    [InlineData("", "", null, "es_ES.UTF-8", SystemLanguage.Spanish)]
    [InlineData("", "C", null, "ja_JP.UTF-8", SystemLanguage.Unknown)] // LC_ALL=C overrides LANG
    [InlineData("", null, null, null, SystemLanguage.Unknown)]
    public void AnInvariantCultureFallsBackToTheLocaleVariables(string culture, string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var ui = culture == "" ? CultureInfo.InvariantCulture : new CultureInfo(culture);
        Assert.Equal(expected, DeviceInfo.DetectLanguage(ui, name => env.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("ja-JP,en-US", SystemLanguage.Japanese)] // the system's own list wins over the culture and LANG
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("x-unlisted,ja-JP", SystemLanguage.Korean)] // an unknown first choice leaves it to the culture
    [InlineData("", SystemLanguage.Korean)]
    public void TheSystemsListOfTheUsersLanguagesComesFirst(string preferred, SystemLanguage expected)
    {
        var list = preferred.Split(',', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, DeviceInfo.DetectLanguage(list, new CultureInfo("ko-KR"), _ => "es_ES.UTF-8"));
    }

    [Fact]
    public void TheLanguageGivenToAnEngineWinsForThatEngineOnly()
    {
        Assert.True(DeviceInfo.TryParseLanguageOption("ko", out var korean));
        var given = new Engine(new EngineSettings { Language = korean });
        Assert.Equal(SystemLanguage.Korean, given.SystemLanguage);
        Assert.Equal(SystemLanguage.Korean, DeviceInfo.SystemLanguage); // the engine made last on this thread
        Assert.Equal(DeviceInfo.DetectedLanguage, new Engine().SystemLanguage);
    }

    [Theory]
    [InlineData("ja", SystemLanguage.Japanese)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("es", SystemLanguage.Spanish)]
    [InlineData("ko", SystemLanguage.Korean)]
    public void LanguageOptionValuesParse(string value, SystemLanguage expected)
    {
        Assert.True(DeviceInfo.TryParseLanguageOption(value, out var language));
        Assert.Equal(expected, language);
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("JA")]
    [InlineData("")]
    [InlineData(null)]
    public void OtherLanguageOptionValuesAreRefused(string? value)
    {
        Assert.False(DeviceInfo.TryParseLanguageOption(value, out _));
    }
}
