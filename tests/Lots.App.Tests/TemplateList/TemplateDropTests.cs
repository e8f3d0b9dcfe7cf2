/*
 * Drops real files on a running app and checks what ends up in the stored templates document and
 * in the notice text. Each test stores a document first; Drop then hands over the paths and runs
 * the app, and Titles reads the result back through a new JsonCreate. The files live in a
 * temporary folder that belongs to one test instance and is deleted with its contents in Dispose.
 */
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateList;

/// <summary>Files dropped on the window on the list or the title, as the window hands them to the app.</summary>
public sealed class TemplateDropTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-drop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string File(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Hands all paths over in one drop, then runs a frame and 1.5 s more, so the asserts see the
    /// finished import and its notice.
    /// </summary>
    private static void Drop(AppHarness app, params string[] paths)
    {
        app.Engine.Input.DropFiles(paths);
        app.Host.Frame();
        app.Host.Run(1.5);
    }

    private static string[] Titles() => new JsonCreate().GetTemplateData()?.LotteryClass.Select(t => t.Title).ToArray() ?? [];

    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    [Fact]
    public void ACsvDroppedOnTheListBecomesItsLastRowAndARefusedFileChangesNothing()
    {
        using var app = AppHarness.Start();
        new JsonCreate().TemplateDataCreate(TemplateListApp.Document(2));
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);

        // The quantity "eleven" is not a number, so Broken.csv is refused while Lunch.csv from the
        // same drop still goes in.
        Drop(app, File("Lunch.csv", "item,quantity,colour\nSushi,2,#FF8A3D\nRamen,3,\n"), File("Broken.csv", "Sushi,2\nRamen,eleven\n"));

        Assert.Equal(["T1", "T2", "Lunch"], Titles());
        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Equal("Lunch", app.Find("**/content/Item#3/objInput/textName")!.GetComponent<Lots.Toolkit.Text>()!.Value);
        var said = Notices.Text(app);
        Assert.Contains(string.Format(T("ImportDone"), "Lunch.csv", "Lunch"), said);
        Assert.Contains(string.Format(T("ImportRefused"), "Broken.csv", ""), said);
    }

    [Fact]
    public void AFullDocumentDroppedOnTheTitleAddsWhatFitsAndSaysWhatWasLeftOut()
    {
        using var app = AppHarness.Start();
        var stored = new TemplateClass();
        // With 99 stored, one place of the 100 is free: of the three incoming templates "New 1"
        // fits and two are left out, which gives the 2 and 100 in the notice.
        for (int i = 0; i < 99; i++) stored.LotteryClass.Add(new LotteryClass { Title = $"S{i}", ItemDetails = [new() { textItem = "a", ratio = 1, colorCode = "#FF8A3D" }, new() { textItem = "b", ratio = 1, colorCode = "#4DA8F0" }] });
        new JsonCreate().TemplateDataCreate(stored);
        var incoming = new[] { "New 1", "New 2", "New 3" }.Select(t => new LotteryClass { Title = t, ItemDetails = stored.LotteryClass[0].ItemDetails }).ToList();

        Drop(app, File("all.json", TemplateFileWriter.Document(incoming)));

        Assert.Equal(100, Titles().Length);
        Assert.Equal("New 1", Titles()[^1]);
        Assert.Equal(string.Format(T("ImportDone"), "all.json", "New 1") + "\n" + string.Format(T("ImportLeftOut"), 2, 100), Notices.Text(app));
    }
}
