/*
 * Runs the prefs command as a child process and compares it with the same folder opened directly
 * through SqlitePreferenceStore. One test sends values in by standard input and reads them from
 * the store; the other writes awkward keys and values to the store and reads them back from the
 * listing, undoing its escapes with Unescape.
 */
using System.Globalization;
using System.Text;
using Lots.Toolkit;

namespace Lots.App.Tests.Desktop;

/// <summary>The support command run as a process: values from standard input, and a listing that keeps one key a line.</summary>
public sealed class PrefsCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lots-prefs-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    // Over the 128 KiB one argument may hold; a byte order mark first and a line break last are part of the value.
    private static readonly string Big = "\uFEFF{\"LotteryClass\":[" + string.Join(",", Enumerable.Range(0, 5000).Select(i => $"{{\"Title\":\"くじ {i}\",\"ItemDetails\":[]}}")) + "]}\n";

    [Fact]
    public void SetWithADashStoresStandardInputExactly_AndNumbersMayEndInALineBreak()
    {
        // Guards the test data: if Big shrank below 131,072 bytes, the test would no longer cover
        // a value too long for an argument.
        Assert.True(Encoding.UTF8.GetByteCount(Big) > 128 * 1024);
        Assert.Equal(0, Run(Encoding.UTF8.GetBytes(Big), "prefs", "set", "JSON_JSONData_TemplateData", "text", "-").Code);
        Assert.Equal(0, Run("7\n"u8.ToArray(), "prefs", "set", "DebugAds_Ads", "int", "-").Code);
        // In UTF-8 the byte C3 must be followed by a continuation byte, and 28 is not one.
        var refused = Run([0x7B, 0xC3, 0x28, 0x7D], "prefs", "set", "Sound_buttonSE", "text", "-");

        Assert.Equal(2, refused.Code);
        Assert.Contains("not UTF-8", refused.Err);
        // Read from the store and not from the listing, so escaping plays no part in the exact
        // comparison.
        using var store = SqlitePreferenceStore.OpenFolder(_dir);
        Assert.Equal(Big, store.GetString("JSON_JSONData_TemplateData", ""));
        Assert.Equal(7, store.GetInt("DebugAds_Ads", 0));
        // A refused value must leave no key behind.
        Assert.False(store.HasKey("Sound_buttonSE"));
    }

    [Fact]
    public void TheListingEscapesControlCharactersSoEachKeyIsOneLineThatReadsBack()
    {
        var texts = new Dictionary<string, string>
        {
            ["plain"] = "決定 \"two\"",
            ["line\nbreak"] = "a\r\nb",
            ["tab\there"] = "back\\slash \\n is not a line break",
            ["nul\0key"] = "nul\0 bell\a escape\u001B delete\u007F c1\u0085 pair😀",
            ["big"] = Big,
        };
        // The block closes the store before the child process opens the same folder.
        using (var store = SqlitePreferenceStore.OpenFolder(_dir))
        {
            foreach (var (key, value) in texts) store.SetString(key, value);
            store.SetFloat("x\tfloat", 0.25f);
        }

        var (code, listing, _) = Run(null, "prefs");
        Assert.Equal(0, code);
        // The listing ends in a line break, so the split leaves an empty last piece, which is cut
        // off.
        var lines = listing.Split('\n')[..^1];
        // Five texts and one float make six lines; a raw line break in any field would raise the
        // count.
        Assert.Equal(texts.Count + 1, lines.Length);
        // Splitting at tabs works only because tabs inside keys and values are escaped.
        var read = lines.Select(l => l.Split('\t')).ToDictionary(f => Unescape(f[0]), f => (Kind: f[1], Value: Unescape(f[2])));
        foreach (var (key, value) in texts) Assert.Equal(("text", value), read[key]);
        Assert.Equal(("float", "0.25"), read["x\tfloat"]);
    }

    private (int Code, string Out, string Err) Run(byte[]? input, params string[] args) => LotsExecutable.Run(_dir, input, args);

    // The escapes the README gives for the listing.
    private static string Unescape(string field)
    {
        var text = new StringBuilder();
        for (int i = 0; i < field.Length; i++)
        {
            if (field[i] != '\\') { text.Append(field[i]); continue; }
            char e = field[++i];
            if (e == 'u')
            {
                text.Append((char)int.Parse(field.AsSpan(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                i += 4;
            }
            else text.Append(e switch { 't' => '\t', 'n' => '\n', 'r' => '\r', '\\' => '\\', _ => throw new FormatException($"unknown escape \\{e}") });
        }
        return text.ToString();
    }
}
