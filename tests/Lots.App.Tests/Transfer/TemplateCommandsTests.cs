/*
 * Runs TemplateCommands.Export and Import against an in-memory store and checks the exit code,
 * output and error text that Run captures. Files go into a temporary folder made for each test,
 * which Dispose deletes with all it holds. The steps of the first test build on each other: an
 * empty store, the import, then exports of what it stored.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Transfer;

/// <summary>`export` and `import` as a shell runs them on a store.</summary>
public sealed class TemplateCommandsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-commands-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Path(string name) => System.IO.Path.Combine(_folder, name);

    private static (int Code, string Output, string Error) Run(Func<TextWriter, TextWriter, int> command)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        int code = command(output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void ImportThenExportGivesTheSameTemplateAndAnExportNeverReplacesAFile()
    {
        var store = new MemoryPreferenceStore();
        var folders = new UserFolders(Path("Documents"));
        // With no templates stored there is nothing to export, so the code is 1.
        Assert.Equal(1, Run((o, e) => TemplateCommands.Export(store, null, null, folders, o, e)).Code);

        File.WriteAllText(Path("Lunch.csv"), "item,quantity,colour\nSushi,2,#FF8A3D\n\"Ramen, large\",3,#4DA8F0\n");
        var imported = Run((o, e) => TemplateCommands.Import(store, Path("Lunch.csv"), o, e));
        Assert.Equal((0, "Templates imported from “Lunch.csv”: Lunch\n"), (imported.Code, imported.Output.ReplaceLineEndings("\n")));

        var csv = Run((o, e) => TemplateCommands.Export(store, "-", 1, folders, o, e));
        // The CSV must come back character for character, with the quotes that the comma in
        // “Ramen, large” needs.
        Assert.Equal(File.ReadAllText(Path("Lunch.csv")), csv.Output);

        Assert.Equal(0, Run((o, e) => TemplateCommands.Export(store, Path("all.json"), null, folders, o, e)).Code);
        // The same path a second time must fail and name the file that is already there.
        var again = Run((o, e) => TemplateCommands.Export(store, Path("all.json"), null, folders, o, e));
        Assert.Equal(1, again.Code);
        Assert.Contains("all.json", again.Error);
        Assert.Equal("Lunch", Assert.Single(TemplateFileReader.Read(Path("all.json"), _ => 0).Templates).Title);

        Assert.Equal(0, Run((o, e) => TemplateCommands.Export(store, null, null, folders, o, e)).Code);
        Assert.Single(Directory.GetFiles(System.IO.Path.Combine(folders.Documents, "Lots"), "*.json"));
        // Only one template is stored, so number 2 does not exist; that gives code 2, not the 1 of
        // the failed exports above.
        Assert.Equal(2, Run((o, e) => TemplateCommands.Export(store, "-", 2, folders, o, e)).Code);
    }

    [Fact]
    public void ARefusedImportChangesNothingAndSaysWhyInTheStoredLanguage()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Language_userLanguage", (int)AppConst.Language.Enum.Language.Japanese);
        File.WriteAllText(Path("bad.csv"), "a,1\nb,11\n");
        var refused = Run((o, e) => TemplateCommands.Import(store, Path("bad.csv"), o, e));
        Assert.Equal(1, refused.Code);
        Assert.Equal("「bad.csv」は読み込みませんでした。\n2行目：数量「11」は1〜10の整数ではありません。\n", refused.Error.ReplaceLineEndings("\n"));
        // The valid first row must leave no trace either: the templates key is still absent.
        Assert.False(store.HasKey(EditorKey));
    }

    private const string EditorKey = "JSON_" + AppSaveJSON.TemplateDataKey;
}
