/*
 * Uses a row's share dialog to copy a template, export it as CSV or export every template as JSON,
 * then reads the result back with the app's own readers and compares it with what was stored. Open
 * prepares each test: it stores three templates, opens the list and taps the share button of the
 * second row, so a test starts with the dialog showing. The 0.4 s runs let the dialog and the
 * chosen action finish.
 */
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.TemplateList;

/// <summary>A row's share button: its template copied as text, exported as CSV, or every template exported, as a user does it.</summary>
public sealed class TemplateShareTests
{
    private static AppHarness Open(out TemplateClass stored)
    {
        var app = AppHarness.Start();
        // Every template within the limits (two items at least), as one the editor saved.
        stored = TemplateListApp.Document(4);
        // Removes T1, which has a single item. T2, T3 and T4 remain, so index 1 is T3 and belongs
        // to row 2.
        stored.LotteryClass.RemoveAt(0);
        // The colon, space and quotes test both the pasted text and the file name made from the
        // title.
        stored.LotteryClass[1].Title = "Lunch: \"today\"";
        new JsonCreate().TemplateDataCreate(stored);
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);
        app.Tap("**/content/Item#2/objInput/buttonShare");
        app.Host.Run(0.4);
        return app;
    }

    [Fact]
    public void CopyPutsTheTemplateOnTheClipboardAsTextThatPastesBackWhole()
    {
        using var app = Open(out var stored);
        app.Tap("**/buttons/buttonCopy");
        app.Host.Run(0.4);

        var pasted = ListPaste.Read(Clipboard.GetText());
        Assert.Equal(stored.LotteryClass[1].Title, pasted.Title);
        Assert.Equal(stored.LotteryClass[1].ItemDetails.Select(i => i.textItem), pasted.Items.Select(i => i.Text));
        Assert.Equal(AppTextManager.Instance!.GetTextByTargetName("KeptAsideCopied"), Notices.Text(app));
        // The dialog may be gone or merely inactive; both count as closed.
        Assert.False(app.Find("**/DialogTransfer")?.ActiveSelf ?? false);
    }

    [Fact]
    public void ExportsAreNewFilesInTheDocumentsFolderThatImportBackAsTheyWere()
    {
        using var app = Open(out var stored);
        app.Tap("**/buttons/buttonExport");
        app.Host.Run(0.4);
        var folder = Path.Combine(app.DocumentsFolder, "Lots");
        var csv = Assert.Single(Directory.GetFiles(folder, "*.csv"));
        // The colon and both quotes each become an underscore, while the space stays.
        Assert.Equal("Lunch_ _today_.csv", Path.GetFileName(csv));
        Assert.EndsWith(Path.Combine(app.DocumentsFolder, "Lots") + "/\n" + Path.GetFileName(csv), Notices.Text(app));

        // Twice: the first file stays, the second gets a name of its own.
        Notices.Close(app);
        // The share dialog is opened again for each export. The two full exports start from
        // different rows, though both take in every template.
        app.Tap("**/content/Item#2/objInput/buttonShare");
        app.Host.Run(0.4);
        app.Tap("**/buttons/buttonExportAll");
        app.Host.Run(0.4);
        Notices.Close(app);
        app.Tap("**/content/Item#1/objInput/buttonShare");
        app.Host.Run(0.4);
        app.Tap("**/buttons/buttonExportAll");
        app.Host.Run(0.4);
        var documents = Directory.GetFiles(folder, "*.json").Order().ToArray();
        Assert.Equal(2, documents.Length);

        var all = TemplateFileReader.Read(documents[0], _ => 0);
        // Comparing the serialized documents covers every stored field, whereas the CSV is
        // compared by item text, ratio and colour.
        Assert.Equal(RecordJson.Write(stored), RecordJson.Write(new TemplateClass { LotteryClass = [.. all.Templates] }));
        var one = Assert.Single(TemplateFileReader.Read(csv, _ => 0).Templates);
        Assert.Equal(stored.LotteryClass[1].ItemDetails.Select(i => (i.textItem, i.ratio, i.colorCode)), one.ItemDetails.Select(i => (i.textItem, i.ratio, i.colorCode)));
    }
}
