/*
 * Starts the app as separate processes on one data folder and drives them with text scripts. A
 * script prints a word when it reaches a point, and the test waits for that word before it lets
 * the other process, or its own SQLite connection, act. That order makes the overlap happen: two
 * apps saving at once, one adding while the other edits, or a lock held during a save or a first
 * start. At the end the test opens the store itself and compares the titles or entries.
 */
using Lots.App.Tests.Desktop;
using Lots.Toolkit;
using Microsoft.Data.Sqlite;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// Real app processes on one data folder, as two windows of Lots (or Lots and a sync or backup tool) meet it:
/// no save that the app acknowledged is lost, and a lock held elsewhere is waited out or said, never a crash.
/// The windowed runs go in real time (under Xvfb in ./test.sh), so one can wait while the other writes.
/// </summary>
// Two executables on one data folder, holding its store's lock.
[Collection(ProcessWide.Name)]
public sealed class TwoProcessesTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lots-two-").FullName;

    /// <summary>
    /// A subfolder, so that scripts and dumps in the root don't lie among the app's data.
    /// </summary>
    private string Folder => Path.Combine(_root, "data");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Fails instead of passing quietly, as the windowed tests would otherwise prove nothing
    /// without a display.
    /// </summary>
    private static void NeedDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("No display: run the desktop tests under xvfb-run (./test.sh does).");
    }

    /// <summary>
    /// Opens a store of its own for each call and closes it again, so it reads what is on disk and
    /// holds nothing open between calls. Gives null when no document is stored.
    /// </summary>
    private TemplateClass? Stored()
    {
        using var store = SqlitePreferenceStore.OpenFolder(Folder);
        var text = store.GetString("JSON_" + AppSaveJSON.TemplateDataKey, "");
        return text.Length == 0 ? null : RecordJson.Read<TemplateClass>(text);
    }

    /// <summary>
    /// Runs before the app starts on the folder, and checks the result so that a failed write can't
    /// pass for an app that lost data.
    /// </summary>
    private void Seed(params string[] titles)
    {
        using var store = SqlitePreferenceStore.OpenFolder(Folder);
        var document = new TemplateClass();
        foreach (var title in titles)
            document.LotteryClass.Add(new LotteryClass
            {
                Title = title,
                ItemDetails = [new ItemDetail { textItem = "a", colorCode = "#FF8A3D", ratio = 1 }, new ItemDetail { textItem = "b", colorCode = "#4DA8F0", ratio = 1 }],
            });
        Assert.Equal(StoreWriteResult.Saved, store.SetString("JSON_" + AppSaveJSON.TemplateDataKey, RecordJson.Write(document)));
    }

    // From the title: a new template with this title, saved, and back to the title.
    private static string Add(string title) => $"""
        until **/buttonCreateNew
        tap **/buttonCreateNew
        until **/objTitle/inputField
        tap **/objTitle/inputField
        key Ctrl+A
        type {title}
        key Return
        tap **/ctrlButton/buttonOK
        until **/buttonSort
        print saved {title}
        tap **/buttonBack

        """;

    [Fact]
    public void TwoAppsAddingAtOnceLoseNoAcknowledgedSave()
    {
        const int each = 25;
        // Both processes are started before either is waited for, so their saves overlap. Each
        // script from Add ends with a line break, which lets them be joined as they are.
        using var a = new RunningLots(Folder, string.Concat(Enumerable.Range(1, each).Select(i => Add("A" + i))), "--headless");
        using var b = new RunningLots(Folder, string.Concat(Enumerable.Range(1, each).Select(i => Add("B" + i))), "--headless");
        for (int i = 1; i <= each; i++)
        {
            // The word comes after the list has appeared again, so it stands for a save that the
            // app has acknowledged.
            a.WaitFor("saved A" + i);
            b.WaitFor("saved B" + i);
        }
        Assert.Equal(0, a.Exit().Code);
        Assert.Equal(0, b.Exit().Code);

        var titles = Stored()!.LotteryClass.Select(t => t.Title).ToHashSet();
        // 25 from each app make 50 different titles. If one app wrote back an older copy of the
        // document, titles of the other would be missing.
        Assert.Equal(2 * each, titles.Count);
        for (int i = 1; i <= each; i++) Assert.True(titles.Contains("A" + i) && titles.Contains("B" + i), $"A{i} or B{i} lost");
    }

    [Fact]
    public void AnEditSavedAfterAnotherWindowAddedKeepsBoth()
    {
        NeedDisplay();
        Seed("T1", "T2");
        using var editing = new RunningLots(Folder, """
            until **/buttonTemplate
            tap **/buttonTemplate
            until **/content/Item#2/objInput/buttonEdit
            tap **/content/Item#2/objInput/buttonEdit
            until **/objTitle/inputField
            tap **/objTitle/inputField
            key Ctrl+A
            type Edited in A
            key Return
            print editing
            wait 2
            tap **/ctrlButton/buttonOK
            until **/buttonSort
            print saved
            """, "--window", "225x400");
        // The editor is open with its change typed by now. The second app adds its template during
        // the script's wait, before the edit is saved.
        editing.WaitFor("editing");
        var (added, _, addErr) = LotsExecutable.Run(Folder, "--headless", "--script", Script(Add("Added in B")));
        Assert.True(added == 0, addErr);
        editing.WaitFor("saved");
        Assert.Equal(0, editing.Exit().Code);

        // The edit replaces T2 in its place and the addition stays at the end. Saving the document
        // as it was when the editor opened would lose the addition.
        Assert.Equal(["T1", "Edited in A", "Added in B"], Stored()!.LotteryClass.Select(t => t.Title));
    }

    [Fact]
    public void ALockHeldElsewhereIsWaitedOutOrSaidAndTheSaveGoesThroughOnceItIsFree()
    {
        NeedDisplay();
        Seed("T1");
        // A first run stores the language and the settings, so that only the save meets the lock.
        Assert.Equal(0, LotsExecutable.Run(Folder, "--headless", "--script", Script("until **/buttonTemplate")).Code);
        // Without pooling, disposing the connection really closes the file, so the folder can be
        // deleted.
        using var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, SqlitePreferenceStore.DefaultFileName), Pooling = false }.ToString());
        holder.Open();
        // Takes SQLite's write lock at once, without waiting for a first write. Others can still
        // read, which the check during the lock depends on.
        Execute(holder, "BEGIN IMMEDIATE");
        using var app = new RunningLots(Folder, $"""
            until **/buttonCreateNew
            tap **/buttonCreateNew
            until **/objTitle/inputField
            tap **/objTitle/inputField
            key Ctrl+A
            type Held
            key Return
            tap **/ctrlButton/buttonOK
            until **/CommonLoading 2
            print waiting
            until **/StoreNotice 8
            print said
            key Escape
            wait 0.5
            tap **/ctrlButton/buttonOK
            until **/CommonLoading 2
            print waiting again
            until **/buttonSort 8
            print saved
            """, "--window", "225x400");
        app.WaitFor("waiting");
        app.WaitFor("said");
        // Read while the lock is still held: the first try has been given up and has stored
        // nothing.
        Assert.Equal(["T1"], Stored()!.LotteryClass.Select(t => t.Title));
        app.WaitFor("waiting again");
        // Freed while the second save is waiting, so that save must go through without another
        // press.
        Execute(holder, "ROLLBACK");
        app.WaitFor("saved");
        Assert.Equal(0, app.Exit().Code);
        Assert.Equal(["T1", "Held"], Stored()!.LotteryClass.Select(t => t.Title));
    }

    [Fact]
    public void AFirstStartWhileAnotherProgramHoldsTheLockRunsInMemoryAndSaysSo()
    {
        // Opening and closing creates the folder and the database, so that there is a file to lock
        // before the app's first start.
        using (SqlitePreferenceStore.OpenFolder(Folder)) { }
        using var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, SqlitePreferenceStore.DefaultFileName), Pooling = false }.ToString());
        holder.Open();
        Execute(holder, "BEGIN IMMEDIATE");
        var dump = Path.Combine(_root, "tree.txt");
        // The language is fixed because the dump is searched for an English sentence.
        var (code, output, err) = LotsExecutable.Run(Folder, "--headless", "--lang", "en", "--script", Script($"""
            until **/StoreNotice
            dump {dump}
            """));
        Assert.True(code == 0, err + output);
        // The lock goes before the test opens the store to look at it.
        Execute(holder, "ROLLBACK");
        Assert.Contains("Another program is using Lots' data, so Lots cannot save now", File.ReadAllText(dump));
        using var store = SqlitePreferenceStore.OpenFolder(Folder);
        // The app ran in memory to its end, and the freed file must not have received any of it.
        Assert.Empty(store.Entries());
    }

    private string Script(string text)
    {
        // A random name keeps scripts of one test from overwriting each other; Dispose removes
        // them with the root.
        var file = Path.Combine(_root, Path.GetRandomFileName() + ".script");
        File.WriteAllText(file, text);
        return file;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
