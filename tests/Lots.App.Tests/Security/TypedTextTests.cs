using Lots.App.Tests.Desktop;
using Lots.Toolkit;

namespace Lots.App.Tests.Security;

/// <summary>
/// What the user types is kept in the store and shown, and nowhere else: the executable is driven headless
/// through a script that types a marker into a new template's title and items, saves, and draws with two
/// presentations; then no console line and no file of the data folder but the store holds the marker.
/// </summary>
public sealed class TypedTextTests : IDisposable
{
    // Plain ASCII, so that JSON, URL or any other escaping would leave it as it is.
    private const string Marker = "qzx7731";

    private readonly string _root = Directory.CreateTempSubdirectory("lots-typed-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string TypeInto(string field, string text) => $"""
        tap {field}
        key Ctrl+A
        key Delete
        type {text}
        key Return
        """;

    private static string DrawWith(int presentation, string startButton, string dump) => $"""
        until **/DialogSelect/body/content/buttons{presentation}
        wait 0.5
        tap **/DialogSelect/body/content/buttons{presentation}
        until **/{startButton}
        wait 1
        tap **/{startButton}
        until **/textResult 40
        wait 1
        dump {dump}
        tap **/buttonClose
        wait 2
        """;

    [Fact]
    public void TheMarkerIsStoredAndDrawnButNeitherLoggedNorWrittenElsewhere()
    {
        var data = Path.Combine(_root, "data");
        var roulette = Path.Combine(_root, "roulette.txt");
        var news = Path.Combine(_root, "news.txt");
        var script = Path.Combine(_root, "script.txt");
        File.WriteAllText(script, string.Join('\n',
            "until **/buttonTemplate", "tap **/buttonTemplate", "until **/buttonCreate", "tap **/buttonCreate", "until **/buttonOK", "wait 1",
            TypeInto("**/objTitle/inputField", Marker + " title"),
            TypeInto("**/content/Item#1/objInput/inputItem", Marker + " first"),
            TypeInto("**/content/Item#2/objInput/inputItem", Marker + " second"),
            "tap **/buttonOK", "until **/buttonLottery", "wait 1", "tap **/buttonLottery",
            DrawWith(0, "startButton", roulette),
            "tap **/buttonMode",
            DrawWith(4, "buttonStart", news)));

        var (code, output, errors) = LotsExecutable.Run(data, "--headless", "--ads", "nofill", "--lang", "en", "--script", script);

        Assert.True(code == 0, $"exit {code}: {errors}");
        using (var store = SqlitePreferenceStore.OpenFolder(data))
        {
            var document = store.GetString("JSON_" + AppSaveJSON.TemplateDataKey, "");
            foreach (var typed in new[] { " title", " first", " second" }) Assert.Contains($"\"{Marker}{typed}\"", document);
        }
        foreach (var dump in new[] { roulette, news }) Assert.Contains($"text=\"{Marker} ", File.ReadAllText(dump));

        Assert.DoesNotContain(Marker, output);
        Assert.DoesNotContain(Marker, errors);
        var storeFiles = new[] { "", "-wal", "-shm" }.Select(s => SqlitePreferenceStore.DefaultFileName + s).ToHashSet();
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
        {
            if (storeFiles.Contains(Path.GetFileName(file))) continue;
            Assert.False(File.ReadAllText(file).Contains(Marker, StringComparison.Ordinal), $"{file} holds what the user typed");
        }
    }
}
