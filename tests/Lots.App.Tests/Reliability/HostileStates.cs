/*
 * Supplies named stored states that put damaged or odd data into a preference store before the app
 * starts. Theories receive only a name from Names or UnreadableNames, look the state up in All and
 * call its Fill on an empty store. The small builders below All write either raw text under a key
 * or a document serialised by RecordJson. The two optional values of a state tell the test what to
 * expect: a document kept aside as unreadable, or a draw refused with a certain message.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// Stored states the app must start from and keep working with: damaged, oversized or nonsensical
/// documents and values, each written straight into the store as another build or a hand edit could
/// have left them.
/// </summary>
internal static class HostileStates
{
    /// <summary>
    /// The full store keys, prefix included, because the states write past the app's own saving
    /// code. A test adds AppSaveJSON.UnreadableSuffix to a document key to find the text that was
    /// kept aside.
    /// </summary>
    public const string TemplatesKey = "JSON_" + AppSaveJSON.TemplateDataKey;
    public const string SettingsKey = "JSON_" + AppSaveJSON.DirectionDataKey;
    public const string LanguageKey = "Language_" + AppSaveLanguage.USER_LANGUAGE;
    public const string ButtonSoundKey = "Sound_" + AppSoundManager.ButtonSeKey;

    /// <summary>
    /// A state: what it writes into an empty store, the document key it leaves unreadable, if any, and the
    /// text id of the message with which the template list refuses to draw with the first stored template, if it does.
    /// </summary>
    public sealed record State(Action<IPreferenceStore> Fill, string? UnreadableKey = null, string? DrawRefusal = null);

    /// <summary>
    /// These are text ids, not messages: the test looks the text up and compares only its first 8
    /// characters with the dialog.
    /// </summary>
    public const string TooManyItems = "DialogWarningTooManyItems";
    public const string NoWinner = "DialogWarningNoWinner";

    /// <summary>
    /// A state without UnreadableKey must be read, however odd its values, and the test fails if
    /// its document is kept aside. The limits show in pairs: 100 items of 5,000 characters still
    /// draw while 101 items are refused, and quantities of 0 or -5 leave no winner while a single
    /// item of quantity 3 beside a 0 is enough. Three quantities of 2,147,483,647 add up to
    /// 6,442,450,941, more than an int holds, and must still draw.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, State> All = new Dictionary<string, State>
    {
        ["templates not JSON"] = Unreadable(TemplatesKey, "this is not a document {"),
        ["templates truncated"] = Unreadable(TemplatesKey, Document(Template("Lunch", 3, 1, "#FF8A3D"))[..40]),
        ["templates of the wrong shape"] = Unreadable(TemplatesKey, "{\"LotteryClass\":{\"Title\":\"A\",\"ItemDetails\":7}}"),
        ["a quantity written as a text"] = UnreadableTemplates(d => d.Replace("\"ratio\":1", "\"ratio\":\"1\"")),
        ["a quantity of 2.5"] = UnreadableTemplates(d => d.Replace("\"ratio\":1", "\"ratio\":2.5")),
        ["a quantity of NaN"] = UnreadableTemplates(d => d.Replace("\"ratio\":1", "\"ratio\":NaN")),
        ["text after the templates"] = UnreadableTemplates(d => d + " and more"),
        ["templates nested 10,000 deep"] = Unreadable(TemplatesKey, "{\"LotteryClass\":" + new string('[', 10_000) + new string(']', 10_000) + "}"),
        ["the templates given twice"] = UnreadableTemplates(d => d[..^1] + ",\"LotteryClass\":[]}"),
        ["a quantity given twice"] = UnreadableTemplates(d => d.Replace("\"ratio\":1}", "\"ratio\":1,\"ratio\":3}")),
        ["settings with a speed given twice"] = Unreadable(SettingsKey, RecordJson.Write(DefaultDirectionData.Create()).Replace("\"Speed\":1", "\"Speed\":1,\"Speed\":2")),
        ["templates after a byte order mark"] = new(store => store.SetString(TemplatesKey, "\uFEFF" + Document(Template("Lunch", 3, 1, "#FF8A3D")))),
        ["1,000 templates"] = Templates(Enumerable.Range(0, 1000).Select(i => Template("T" + i, 3, 1, "#4DA8F0")).ToArray()),
        ["a template of 10,000 items"] = Templates(Template("Many", 10_000, 1, "#4DA8F0")) with { DrawRefusal = TooManyItems },
        ["a template of 101 items"] = Templates(Template("One over", 101, 1, "#4DA8F0")) with { DrawRefusal = TooManyItems },
        ["empty texts"] = Templates(Template("", 3, 1, "#FF8A3D", text: "")),
        ["5,000-character texts"] = Templates(Template(new string('t', 5000), 100, 1, "#FF8A3D", text: new string('i', 5000))),
        ["quantities 0"] = Templates(Template("Zero", 3, 0, "#FF8A3D")) with { DrawRefusal = NoWinner },
        ["quantities -5"] = Templates(Template("Negative", 3, -5, "#FF8A3D")) with { DrawRefusal = NoWinner },
        ["one item that can win"] = Templates(new LotteryClass
        {
            Title = "One",
            ItemDetails = [new ItemDetail { textItem = "never", colorCode = "#FF8A3D", ratio = 0 }, new ItemDetail { textItem = "always", colorCode = "#4DA8F0", ratio = 3 }],
        }),
        ["quantities 2,147,483,647"] = Templates(Template("Max", 3, int.MaxValue, "#FF8A3D")),
        ["colour codes that do not parse"] = Templates(new LotteryClass
        {
            Title = "Colours",
            ItemDetails = new[] { "", "red", "#GGGGGG", "#12", "FF8A3D", "#FF8A3D00FF" }.Select(c => new ItemDetail { textItem = c, colorCode = c, ratio = 1 }).ToList(),
        }),
        ["settings with one row"] = Settings(DefaultDirectionData.Create().DirectionSetting[..1]),
        ["settings with no rows"] = Settings(),
        ["settings with unknown presentations"] = Settings(
            Row((SceneType)99, "heart1", "trumpet1"), Row(SceneType.Title, "heart1", "trumpet1"), Row(SceneType.None, "", "")),
        ["speeds of 7"] = Settings(WithEveryRow(row => row.Speed = (AppConst.Lottery.Speed)7)),
        ["speeds of -1"] = Settings(WithEveryRow(row => row.Speed = (AppConst.Lottery.Speed)(-1))),
        ["sounds that do not exist"] = Settings(WithEveryRow(row => (row.se1, row.se2) = ("no-such-sound", "../../no-such-sound"))),
        ["language 77"] = new(store => store.SetInt(LanguageKey, 77)),
        ["button sound naming no clip"] = new(store => store.SetString(ButtonSoundKey, "no-such-clip")),
    };

    /// <summary>
    /// Passes names rather than states, since a State holds a delegate, which a test runner cannot
    /// show or serialise as a case.
    /// </summary>
    public static TheoryData<string> Names => new(All.Keys);

    /// <summary>
    /// Selects by UnreadableKey, so a new state built with Unreadable joins these cases by itself.
    /// </summary>
    public static TheoryData<string> UnreadableNames => new(All.Where(s => s.Value.UnreadableKey is not null).Select(s => s.Key));

    /// <summary>
    /// The key is passed twice: once as the place to write, once as the document the test expects
    /// to find kept aside.
    /// </summary>
    private static State Unreadable(string key, string text) => new(store => store.SetString(key, text), key);

    // A templates document of one template, damaged by the change.
    private static State UnreadableTemplates(Func<string, string> damage) =>
        Unreadable(TemplatesKey, damage(Document(Template("Lunch", 3, 1, "#FF8A3D"))));

    /// <summary>
    /// The document is well formed and only its values are odd, so no unreadable key is set; states
    /// that cannot draw add DrawRefusal using a with expression.
    /// </summary>
    private static State Templates(params LotteryClass[] templates) =>
        new(store => store.SetString(TemplatesKey, Document(templates)));

    /// <summary>
    /// Called without arguments it stores a document with an empty list of rows, which is not the
    /// same as storing no settings.
    /// </summary>
    private static State Settings(params DirectionSetting[] rows) =>
        new(store => store.SetString(SettingsKey, RecordJson.Write(new DirectionData { DirectionSetting = rows })));

    /// <summary>
    /// The damaged states search this exact text for "ratio":1 without a space, and one of them
    /// needs ratio to be the last property of an item. If the written form changed, Replace would
    /// find nothing and the state would silently hold a healthy document.
    /// </summary>
    private static string Document(params LotteryClass[] templates) =>
        RecordJson.Write(new TemplateClass { LotteryClass = templates.ToList() });

    /// <summary>
    /// Gives each item the same colour and quantity. Only a null text is replaced by a numbered
    /// one, so 3 items become "item 0" to "item 2", while an empty text stays empty in each of
    /// them.
    /// </summary>
    private static LotteryClass Template(string title, int items, int ratio, string colour, string? text = null) => new()
    {
        Title = title,
        ItemDetails = Enumerable.Range(0, items).Select(i => new ItemDetail { textItem = text ?? "item " + i, colorCode = colour, ratio = ratio }).ToList(),
    };

    private static DirectionSetting Row(SceneType type, string se1, string se2) =>
        new() { SceneType = type, Speed = AppConst.Lottery.Speed.Normal, se1 = se1, se2 = se2 };

    /// <summary>
    /// Starts from the default rows, so that only the changed value is odd and the set of
    /// presentations stays complete.
    /// </summary>
    private static DirectionSetting[] WithEveryRow(Action<DirectionSetting> change)
    {
        var rows = DefaultDirectionData.Create().DirectionSetting;
        foreach (var row in rows) change(row);
        return rows;
    }
}
