/*
 * Finds the device language from the language code that starts a culture or locale name.
 * FromCulture hands its name to FromLocaleName, which strips the POSIX suffixes, lowercases the
 * rest and splits it into subtags. The first subtag is looked up in ByCode, except "zh", which
 * goes to Chinese because its result also depends on the later subtags.
 */
using System.Globalization;

namespace Lots.Toolkit;

/// <summary>Maps culture and POSIX locale names ("ja-JP", "zh-Hant-TW", "pt_BR.UTF-8@euro") to device languages.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Keys are compared ordinally, so they must be lower case to match the lowercased subtag.
    /// Several codes may share a language, as "no", "nb" and "nn" do.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.English, ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean,
        ["es"] = SystemLanguage.Spanish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["it"] = SystemLanguage.Italian, ["pt"] = SystemLanguage.Portuguese, ["ru"] = SystemLanguage.Russian,
        ["nl"] = SystemLanguage.Dutch, ["sv"] = SystemLanguage.Swedish, ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["da"] = SystemLanguage.Danish,
        ["fi"] = SystemLanguage.Finnish, ["pl"] = SystemLanguage.Polish, ["tr"] = SystemLanguage.Turkish,
        ["ar"] = SystemLanguage.Arabic, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["th"] = SystemLanguage.Thai, ["vi"] = SystemLanguage.Vietnamese, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["el"] = SystemLanguage.Greek, ["cs"] = SystemLanguage.Czech,
        ["hu"] = SystemLanguage.Hungarian, ["ro"] = SystemLanguage.Romanian, ["uk"] = SystemLanguage.Ukrainian,
    };

    /// <summary>The language of a culture; the invariant culture has none.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture) => FromLocaleName(culture.Name);

    /// <summary>The language a culture or locale name stands for; Unknown for "C", "POSIX", empty or unlisted names.</summary>
    public static SystemLanguage FromLocaleName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        // POSIX form: language[_territory][.codeset][@modifier]
        int cut = name.IndexOfAny(['.', '@']);
        // "pt_BR.UTF-8@euro" is cut to "pt_BR" and becomes "pt", "br". Cutting comes first so that
        // the hyphen in "UTF-8" adds no subtag. Invariant lowercasing keeps the result independent
        // of the current culture; Turkish rules would turn "ID" into something other than "id".
        var parts = (cut >= 0 ? name[..cut] : name).ToLowerInvariant().Split('-', '_');
        var language = parts[0];
        if (language == "zh") return Chinese(parts);
        return ByCode.GetValueOrDefault(language, SystemLanguage.Unknown);
    }

    // Script subtags decide first ("zh-Hant-CN" is traditional); otherwise the region does.
    private static SystemLanguage Chinese(string[] parts)
    {
        // Starts at 1 because parts[0] is "zh" itself.
        for (int i = 1; i < parts.Length; i++)
        {
            if (parts[i] == "hant") return SystemLanguage.ChineseTraditional;
            if (parts[i] == "hans") return SystemLanguage.ChineseSimplified;
        }
        // A second pass, so a region is considered only once no subtag has named a script: "zh_TW"
        // has none and gives traditional.
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i])
            {
                case "tw" or "hk" or "mo": return SystemLanguage.ChineseTraditional;
                case "cn" or "sg" or "my": return SystemLanguage.ChineseSimplified;
            }
        }
        // A bare "zh", or one with an unlisted region such as "zh-US", leaves the script open.
        return SystemLanguage.Chinese;
    }
}
