/*
 * Checks that the generated JSON readers of the text tables give the same result as the toolkit's
 * reflection reader. The shipped tables are loaded both ways and compared as serialized text.
 * Small hand-written tables then pin down what both readers accept, ignore or refuse.
 */
using System.Text.Json;
using Lots.Toolkit;

namespace Lots.App.Tests.Texts;

/// <summary>The text tables' readers generated at build time, against the toolkit's reader of data assets.</summary>
public sealed class TextTableJsonTests
{
    [Fact]
    public void TheShippedTablesReadAsTheDataAssetReaderReadsThem()
    {
        AppStartup.Register();
        // Both results are written with the same options, so a difference in the text can only
        // come from the reading.
        Assert.Equal(
            Written(ResourceLoaders.LoadJson<MstText>(AppTextManager.TextTablePath)),
            Written(TextTableJson.Load(AppTextManager.TextTablePath, TextTableJson.Default.MstText)));
        Assert.Equal(
            Written(ResourceLoaders.LoadJson<MstSoundText>(CtrlDialogSetting.SoundTablePath)),
            Written(TextTableJson.Load(CtrlDialogSetting.SoundTablePath, TextTableJson.Default.MstSoundText)));
    }

    // Every member of every row, as the reflection reader's options write them.
    private static string Written<T>(T? table) where T : class =>
        JsonSerializer.Serialize(Assert.IsType<T>(table), ResourceLoaders.DataAssetOptions);

    /// <summary>
    /// Comments and trailing commas are accepted. Names in another case are skipped, which leaves
    /// the number at 0 and the texts blank, hence "0" and two spaces. A quoted number or text that
    /// is not JSON gives no table.
    /// </summary>
    [Theory]
    [InlineData("""{"sheets":[{"name":"a","list":[{"Id":7,"TargetName":"Menu","English":"Menu"}]}]}""", "7 Menu Menu")]
    [InlineData("""{ /* a comment */ "sheets": [ { "name": "a", "list": [ { "Id": 7, "TargetName": "Menu", "English": "Menu", }, ], }, ], }""", "7 Menu Menu")]
    [InlineData("""{"sheets":[{"list":[{"id":7,"targetName":"Menu"}]}]}""", "0  ")] // names are matched as written
    [InlineData("""{"sheets":[{"list":[{"Id":"7"}]}]}""", null)]
    [InlineData("not a table", null)]
    public void ATextReadsAsTheDataAssetReaderReadsIt(string text, string? firstRow)
    {
        var table = TextTableJson.Read(text, TextTableJson.Default.MstText);
        Assert.Equal(firstRow, table is null ? null : Row(table));
        var reflected = Reflected(text);
        Assert.Equal(firstRow, reflected is null ? null : Row(reflected));
    }

    /// <summary>
    /// Needs a first sheet with a first row, as both are taken by index. The var pattern only gives
    /// the row a name.
    /// </summary>
    private static string Row(MstText table) => table.sheets[0].list[0] is var row ? $"{row.Id} {row.TargetName} {row.English}" : "";

    private static MstText? Reflected(string text)
    {
        // Turns the exception into null, the answer the generated reader's Read gives for the same
        // text, so the two can be compared.
        try { return JsonSerializer.Deserialize<MstText>(text, ResourceLoaders.DataAssetOptions); }
        catch (JsonException) { return null; }
    }
}
