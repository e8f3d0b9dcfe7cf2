using Lots.Toolkit;
using Lots.App.Tests.TemplateEditor;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// Rough text typed and pasted into every field of the editor: the field keeps what a single-line field
/// may hold, a save either stores exactly that and reads it back unchanged, or refuses with the warning
/// and stores nothing.
/// </summary>
public sealed class BadTextInputTests
{
    private const string Title = "**/objTitle/inputField";
    private const string ItemText = "**/content/Item#1/objInput/inputItem";
    private const string Quantity = "**/content/Item#1/objInput/inputRatio";

    /// <summary>
    /// Repeats whole strings, not chars: an emoji is two UTF-16 units, so 50,000 of them also make
    /// 100,000 units.
    /// </summary>
    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    // By name (the test runner does not carry lone surrogates or long texts well in its case names): what
    // goes into a text field, what the field then holds, and whether that is short enough for both a title
    // (30) and an item text (20).
    private static readonly Dictionary<string, (string Input, string Held, bool Valid)> Texts = new()
    {
        ["100,000 characters"] = (Repeat("x", 100_000), Repeat("x", 100_000), false),
        ["50,000 emoji"] = (Repeat("😀", 50_000), Repeat("😀", 50_000), false),
        ["emoji"] = ("A😀B🎉", "A😀B🎉", true),
        ["joined emoji and a flag"] = ("👨‍👩‍👧🇯🇵", "👨‍👩‍👧🇯🇵", true),
        ["right-to-left"] = ("שלום عليكم", "שלום عليكم", true),
        ["direction overrides"] = ("\u202Eabc\u202C", "\u202Eabc\u202C", true),
        ["tab, ESC, DEL, NUL, NEL"] = ("a\tb\u001Bc\u007Fd\0e\u0085f", "abcdef", true),
        ["line breaks"] = ("one\ntwo\r\nthree\u2028four", "onetwothreefour", true),
        ["lone surrogates"] = ("a\uD83Db\uDE00c", "abc", true),
        ["control characters only"] = ("\0\t\u001B\n", "", false),
    };

    // Pasted text of several lines is a list: the title keeps its first line, an item's row its first line (the
    // rest fill the rows below). NEL counts as a line break.
    private static readonly Dictionary<string, string> PastedHeld = new()
    {
        ["tab, ESC, DEL, NUL, NEL"] = "abcde",
        ["line breaks"] = "one",
    };

    /// <summary>
    /// The field keeps at most two digits, so "12345" is held as "12", which is still refused
    /// because it exceeds the 10 named in the warning. A full-width digit is turned into its ASCII
    /// form, while an Arabic-Indic one is dropped and leaves the field empty, which is refused as
    /// well.
    /// </summary>
    private static readonly Dictionary<string, (string Input, string Held, bool Valid)> Quantities = new()
    {
        ["a digit"] = ("7", "7", true),
        ["five digits"] = ("12345", "12", false),
        ["a minus sign"] = ("-5", "5", true),
        ["a full-width digit"] = ("５", "5", true),
        ["a digit and NUL"] = ("1\0", "1", true),
        ["an emoji and a digit"] = ("😀3", "3", true),
        ["100,000 digits"] = (Repeat("9", 100_000), "99", false),
        ["an Arabic-Indic digit"] = ("٣", "", false),
    };

    /// <summary>
    /// Ten texts for two fields and eight quantities make 28 cases, run once typed and once pasted:
    /// 56 in all. A new dictionary entry is picked up by itself.
    /// </summary>
    public static TheoryData<string, bool, string> Entries
    {
        get
        {
            var data = new TheoryData<string, bool, string>();
            foreach (bool pasted in new[] { false, true })
            {
                foreach (var name in Texts.Keys)
                {
                    data.Add(Title, pasted, name);
                    data.Add(ItemText, pasted, name);
                }
                foreach (var name in Quantities.Keys) data.Add(Quantity, pasted, name);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void AFieldKeepsWhatItMayHoldAndASaveStoresExactlyThatOrWarns(string field, bool pasted, string entry)
    {
        var (input, held, valid) = field == Quantity ? Quantities[entry] : Texts[entry];
        if (pasted && field != Quantity && PastedHeld.TryGetValue(entry, out var firstLine)) held = firstLine;
        using var app = AppHarness.Start();
        var editor = app.OpenEditor();

        app.Tap(field);
        app.Host.Key("Ctrl+A");
        app.Host.Key("Delete");
        if (pasted)
        {
            Clipboard.SetText(input);
            app.Host.Key("Ctrl+V");
        }
        else app.Host.Type(input);
        app.Host.Key("Return");
        Assert.Equal(held, app.Find(field)!.GetComponent<InputField>()!.Text);

        app.Tap("**/ctrlButton/buttonOK");
        app.Host.Frame();
        if (!valid)
        {
            Assert.True(editor.ctrlDialogCommon!.IsOpen());
            Assert.Equal(string.Format(AppTextManager.Instance!.GetTextByTargetName("DialogWarning4"), 30, 20, 10), editor.ctrlDialogCommon!.View.textBody.Value);
            Assert.Equal("", app.StoredDocument());
            return;
        }

        app.RunUntilStarted(SceneType.TemplateList);
        string stored = app.StoredDocument();
        using (System.Text.Json.JsonDocument.Parse(stored)) { }
        var template = Assert.Single(new JsonCreate().GetTemplateData()!.LotteryClass);
        string readBack = field switch
        {
            Title => template.Title,
            ItemText => template.ItemDetails[0].textItem,
            _ => template.ItemDetails[0].ratio.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(held, readBack);
        Assert.Equal(stored, RecordJson.Write(new JsonCreate().GetTemplateData()!));
    }
}
