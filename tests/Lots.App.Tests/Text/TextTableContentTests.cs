using System.Text.RegularExpressions;
using Lots.App.Tests.Frame;
using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App.Tests.Texts; // not "Text", which would hide the toolkit's Text in the sibling namespaces

/// <summary>The shipped text table, read through the text manager as the screens read it.</summary>
public sealed partial class TextTableContentTests : EngineTest
{
    /// <summary>Every text id a screen or dialog asks for, grouped by where it is shown.</summary>
    private static readonly string[] AskedFor =
    [
        // choice of presentation
        "ConfirmText_Lottery", "LotteryType1", "LotteryType2", "LotteryType3", "LotteryType4",
        "Lottery_Effect_01", "Lottery_Effect_02", "Lottery_Effect_03", "Lottery_Effect_04",
        "Lottery_Effect_05", "Lottery_Effect_06", "Lottery_Effect_07", "Lottery_Effect_08",
        // settings dialog
        "DuringLotterySound", "LotteryResultSound", "LotteryProductionSpeed",
        "Speed_Fast", "Speed_Normal", "Speed_Slow", "SoundSource", "SoundSourceBody",
        // result and history dialogs
        "Close", "LotteryResult", "Lottery", "History", "Reset", "KeptAsideCopied",
        // template list
        "TemplateName", "Title", "TemplateList", "Number", "CreateTemplate", "Complete", "Sort",
        "ConfirmText_Delete", "Delete", "Cancel", "Edit", "ItemCount",
        // template editor
        "DialogWarning1", "DialogWarning3", "DialogWarning4", "List", "EnterTitle", "Color",
        "LotteryItemName", "Quantity", "Save", "Untitled", "Input", "SaveWarning1", "SaveWarning2",
        "Discard", "EnterItem", "EnterQuantity",
        // draw screens
        "LotterySetting", "SelectMode", "DrawingLottery", "Start", "TapStart", "Remaining",
        // hermit and newscaster
        "Serif_Ojisan_Cue_01", "Serif_Ojisan_Cue_02", "Serif_Ojisan_Cue_03",
        "Serif_Ojisan_ResultA_01", "Serif_Ojisan_ResultA_02", "Serif_Ojisan_ResultA_03",
        "Serif_Ojisan_ResultB_01", "Serif_Ojisan_ResultB_02", "Serif_Ojisan_ResultB_03",
        "Serif_News_Cue_01", "Serif_News_Cue_02", "Serif_News_Cue_03",
        "Serif_News_ResultA_01", "Serif_News_ResultA_02", "Serif_News_ResultA_03",
        "Serif_News_ResultB_01", "Serif_News_ResultB_02", "Serif_News_ResultB_03",
        // title and menu
        "Menu", "Back", "Language", "Lang01", "Lang02", "Lang03", "Lang04", "Lang05",
        "Recommended", "AppIntroduction", "HowToPlay", "CheckHowToPlay", "Review", "ToReviewPage",
        "Sns", "TellEveryone", "ButtonSeSound", "Tweet_text", "Tweet_tag",
        // the message dialog's title band
        "DialogTitle",
        // the menu rows' explanations and the data reset's question
        "Language_Note", "Recommended_Note", "HowToPlay_Note", "Review_Note", "Sns_Note", "ButtonSeSound_Note",
        "ConfirmText_DataDelete",
        // the title's data reset, the list's item count and its hint while empty
        "ResetData", "ItemCountFormat", "EmptyListHint", "DrawHistory",
    ];

    /// <summary>The texts used as format strings, with the number of values they are given; every other text is shown as it is.</summary>
    private static readonly Dictionary<string, int> Formats = new()
    {
        ["DialogWarning3"] = 1,
        ["DialogWarning4"] = 3,
        ["ItemCountFormat"] = 2,
        ["EmptyListHint"] = 1,
    };


    private static readonly Language[] Languages =
        [Language.Japanese, Language.English, Language.Chinese, Language.Spanish, Language.Korean];

    private readonly AppTextManager _text;
    private readonly List<object?> _debugLog = new();

    public TextTableContentTests()
    {
        _text = new Node("Statics").AddComponent<AppTextManager>();
        App.Observer = (data, _) => _debugLog.Add(data);
    }

    public override void Dispose()
    {
        App.Observer = null;
        base.Dispose();
    }

    public static TheoryData<Language> AllLanguages() => new(Languages);

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void EveryTextTheAppAsksForIsWrittenWithTheValuesItIsGiven(Language language)
    {
        foreach (var id in AskedFor)
        {
            var text = _text.GetTextByTargetName(id, language);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{id} is empty in {language}");

            int values = Formats.GetValueOrDefault(id);
            Assert.Equal(Enumerable.Range(0, values), Placeholders(text));
            if (values == 0) Assert.DoesNotContain('{', text);
            else _ = string.Format(text, new object[values]); // throws on a stray brace
        }
        Assert.Empty(_debugLog);
    }

    [Fact]
    public void RowsAreNumberedInOrderAndEveryLanguageTakesTheSamePlaceholders()
    {
        var rows = _text.mstList;

        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Id));
        Assert.Equal(rows.Count, rows.Select(r => r.TargetName).Distinct().Count());
        foreach (var row in rows)
        {
            var japanese = Placeholders(row.Japanese);
            foreach (var language in Languages)
                Assert.True(japanese.SequenceEqual(Placeholders(_text.GetTextByTargetName(row.TargetName, language))), $"{row.TargetName} in {language}");
        }
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void TextsCarryNoStrayWhitespace(Language language)
    {
        // Spacing between texts is the layout's (or a format's) job: no text begins or ends with a space.
        foreach (var row in _text.mstList)
        {
            var text = _text.GetTextByTargetName(row.TargetName, language);
            Assert.True(text == text.Trim(), $"{row.TargetName} in {language}: \"{text}\"");
        }
    }

    // The series' history heading, in one text per language rather than two joined.
    [Theory]
    [InlineData(Language.Japanese, "抽選履歴")]
    [InlineData(Language.English, "Draw History")]
    [InlineData(Language.Chinese, "抽签记录")]
    [InlineData(Language.Spanish, "Historial de sorteos")]
    [InlineData(Language.Korean, "추첨 기록")]
    public void TheHistoryHeadingReadsAsTheLanguageWritesIt(Language language, string expected) =>
        Assert.Equal(expected, _text.GetTextByTargetName("DrawHistory", language));

    // The list row's count: the language places the space (or none) before the bracket itself.
    [Theory]
    [InlineData(Language.Japanese, "項目数(7 / 100)")]
    [InlineData(Language.English, "Items (7 / 100)")]
    [InlineData(Language.Chinese, "选项数(7 / 100)")]
    [InlineData(Language.Spanish, "Opciones (7 / 100)")]
    [InlineData(Language.Korean, "항목 수(7 / 100)")]
    public void TheItemCountReadsAsTheLanguageWritesIt(Language language, string expected) =>
        Assert.Equal(expected, string.Format(_text.GetTextByTargetName("ItemCountFormat", language), 7, 100));

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void TheFiveLanguageNamesDifferAndShareTagsAreBareWords(Language language)
    {
        var names = new[] { "Lang01", "Lang02", "Lang03", "Lang04", "Lang05" }.Select(id => _text.GetTextByTargetName(id, language));
        Assert.Equal(5, names.Distinct().Count());

        // The share page takes its hashtags as a comma-separated list without "#".
        var tags = _text.GetTextByTargetName("Tweet_tag", language).Split(',');
        Assert.All(tags, tag => Assert.Matches(@"^[^\s#,]+$", tag));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothFacesDrawEveryCharacterOfTheTable(bool bold)
    {
        var font = Fonts.Get(bold);
        Assert.NotNull(font);
        var missing = new SortedSet<string>();
        foreach (var row in _text.mstList)
            foreach (var language in Languages)
                foreach (var rune in _text.GetTextByTargetName(row.TargetName, language).EnumerateRunes())
                    if (rune.Value != '\n' && !font.HasGlyph(rune.Value)) missing.Add($"U+{rune.Value:X4} in {row.TargetName}");
        Assert.Empty(missing);
    }

    private static int[] Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => int.Parse(m.Groups[1].Value)).Distinct().Order().ToArray();

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex PlaceholderPattern();
}
