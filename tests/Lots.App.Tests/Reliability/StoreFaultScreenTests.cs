/*
 * Runs the app over a fault-injecting store laid on a real SQLite file, and sets the fault just
 * before the action under test. After the action the tests read the notice, the state of the
 * screen and the stored document, which stays readable while writes fail. Several then clear the
 * fault, close the notice and repeat the action to show that nothing has to be done over. For a
 * lock the tests also watch the loading indicator and the input, and one test sets the fault
 * before the app starts.
 */
using Lots.Toolkit;
using Lots.App.Tests.TemplateEditor;
using Lots.App.Tests.TemplateList;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// Each screen that writes what the user waits on, over the real SQLite store with a layer that fails writes on
/// cue: the screen stays as it was with what the user did, says why in the user's language, lets them try again,
/// and nothing stored changes; a lock held for a moment is waited out with the loading indicator.
/// </summary>
public sealed class StoreFaultScreenTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lots-screen-faults-").FullName;
    private readonly SqlitePreferenceStore _file;
    /// <summary>
    /// Wraps _file, so the app writes through the faults while a test can still ask _file what
    /// really reached the disk.
    /// </summary>
    private readonly FaultInjectingStore _store;

    public StoreFaultScreenTests()
    {
        _file = SqlitePreferenceStore.OpenFolder(_folder);
        _store = new FaultInjectingStore(_file);
    }

    /// <summary>
    /// The file is closed before its folder goes, as an open database can block the deletion. Each
    /// test's app is disposed earlier, at the end of the test method.
    /// </summary>
    public void Dispose()
    {
        _file.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private const string TemplatesKey = "JSON_" + AppSaveJSON.TemplateDataKey;

    private static string T(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    /// <summary>
    /// Null means that no notice is open, which the tests use to check for silence.
    /// </summary>
    private static string? Notice(AppHarness app) => app.Find("**/StoreNotice")?.GetComponent<CtrlDialogCommon>()!.View.textBody.Value;

    /// <summary>
    /// Presses the notice's own button rather than searching by path, since other dialogs have a
    /// button of the same name. It also checks that the notice is gone, so a later notice must be a
    /// new one.
    /// </summary>
    private static void CloseNotice(AppHarness app)
    {
        app.Host.Tap(app.Find("**/StoreNotice")!.GetComponent<CtrlDialogCommon>()!.View.buttonCancel.Node);
        app.Host.Frames(5);
        Assert.Null(app.Find("**/StoreNotice"));
    }

    /// <summary>
    /// No fault is set yet, so the app's first writes and the seeded document go through. The
    /// templates are titled T1, T2 and so on.
    /// </summary>
    private AppHarness StartWith(int templates)
    {
        var app = AppHarness.Start(_store);
        new JsonCreate().TemplateDataCreate(TemplateListApp.Document(templates));
        return app;
    }

    public static readonly TheoryData<StoreWriteResult, string> Faults = new()
    {
        { StoreWriteResult.DiskFull, "StoreErrorDiskFull" },
        { StoreWriteResult.ReadOnly, "StoreErrorReadOnly" },
        { StoreWriteResult.Failed, "StoreErrorFailed" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFailedSaveKeepsTheEditorAndEverythingTypedAndASecondTrySaves(StoreWriteResult fault, string textId)
    {
        using var app = StartWith(2);
        var before = _store.GetString(TemplatesKey, "");
        app.EditStored(1);
        app.TypeInto("**/objTitle/inputField", "Typed title");
        app.TypeInto("**/content/Item#1/objInput/inputItem", "Typed item");

        // Set after the typing, so that the save is what meets the fault.
        _store.Fault = fault;
        app.Tap("**/ctrlButton/buttonOK");
        app.Host.Run(0.5);

        Assert.Equal(T(textId), Notice(app));
        Assert.True(app.IsStarted(SceneType.TemplateCreate));
        Assert.Equal("Typed title", app.Find("**/objTitle/inputField")!.GetComponent<InputField>()!.Text);
        Assert.Equal(before, _store.GetString(TemplatesKey, ""));

        _store.Fault = null;
        CloseNotice(app);
        // Nothing is typed again: the second try must save what the editor kept through the
        // failure.
        app.Tap("**/ctrlButton/buttonOK");
        app.RunUntilStarted(SceneType.TemplateList);
        var stored = new JsonCreate().GetTemplateData()!;
        // The editor was opened on index 1, so T1 stays and the second title changes. In the rows'
        // paths counting starts at 1, so Item#1 is ItemDetails[0].
        Assert.Equal(["T1", "Typed title"], stored.LotteryClass.Select(t => t.Title));
        Assert.Equal("Typed item", stored.LotteryClass[1].ItemDetails[0].textItem);
    }

    [Fact]
    public void ALockHeldForAMomentIsWaitedOutWithTheLoadingIndicatorThenTheSaveGoesThrough()
    {
        using var app = StartWith(1);
        app.OpenEditor();
        _store.Fault = StoreWriteResult.Locked;
        _store.FailWrites = 6; // the first try and five more, 0.1 s apart
        app.Tap("**/ctrlButton/buttonOK");
        // Six failures 0.1 s apart last until about 0.5 s, so at 0.2 s the save is still waiting.
        app.Host.Run(0.2);

        Assert.NotNull(app.Find("**/CommonLoading"));
        // Input is off during the wait, so the user can't press save a second time.
        Assert.False(app.InputOn);

        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Null(Notice(app));
        Assert.Equal(2, new JsonCreate().GetTemplateData()!.LotteryClass.Count);
    }

    [Fact]
    public void ALockHeldLongerIsSaidAfterTheWaitAndTheEditorStaysUsable()
    {
        using var app = StartWith(1);
        app.OpenEditor();
        // Without a limit on the failing writes the lock outlasts the wait.
        _store.Fault = StoreWriteResult.Locked;
        app.Tap("**/ctrlButton/buttonOK");
        // Looks half a second before the limit, then half a second after it, so the test follows
        // the constant if it changes.
        app.Host.Run(AppSaveManager.LockWaitSeconds - 0.5);
        Assert.Null(Notice(app));
        Assert.NotNull(app.Find("**/CommonLoading"));

        app.Host.Run(1.0);
        Assert.Equal(T("StoreErrorLocked"), Notice(app));
        Assert.Null(app.Find("**/CommonLoading"));
        Assert.True(app.InputOn);
        Assert.True(app.IsStarted(SceneType.TemplateCreate));
        // Just the seeded template is stored; the new one is still in the editor.
        Assert.Single(new JsonCreate().GetTemplateData()!.LotteryClass);
    }

    [Fact]
    public void AFailedDeleteKeepsTheRowAndAFailedReorderKeepsTheSortMode()
    {
        using var app = StartWith(3);
        app.MoveTo(SceneType.TemplateList);
        app.Host.Run(0.5);
        var before = _store.GetString(TemplatesKey, "");

        _store.Fault = StoreWriteResult.DiskFull;
        // The first tap asks and the second confirms, so the write fails after the user has
        // agreed. The row and the counter must not run ahead of the store.
        app.TapAndSettle("**/content/Item#2/objInput/buttonDelete");
        app.TapAndSettle("**/buttonOk");
        Assert.Equal(T("StoreErrorDiskFull"), Notice(app));
        Assert.Equal(["T1", "T2", "T3"], app.RowTitles());
        Assert.Equal("3 / 100", app.Find("**/textNumber")!.GetComponent<Text>()!.Value);
        CloseNotice(app);

        app.Tap("**/buttonSort");
        app.Host.Run(0.5);
        // No row was moved, yet completing still writes and so meets the fault.
        app.Tap("**/buttonComplete");
        app.Host.Run(0.5);
        Assert.Equal(T("StoreErrorDiskFull"), Notice(app));
        Assert.True(app.IsStarted(SceneType.TemplateList));
        // The complete button is still there, so sort mode was not left and the order can be saved
        // again.
        Assert.NotNull(app.Find("**/objButtonComplete"));
        Assert.Equal(before, _store.GetString(TemplatesKey, ""));

        _store.Fault = null;
        CloseNotice(app);
        app.Tap("**/buttonComplete");
        app.RunUntilStarted(SceneType.TemplateList);
        Assert.Null(Notice(app));
    }

    [Fact]
    public void AFailedLanguageChoiceAndAFailedResetChangeNothing()
    {
        using var app = StartWith(2);
        app.MoveTo(SceneType.Menu);
        var label = app.Find("**/textItemButtons0")!.GetComponent<Text>()!.Value;
        _store.Fault = StoreWriteResult.ReadOnly;
        app.Tap("**/buttons0");
        app.Host.Run(0.5);
        Assert.Equal(T("StoreErrorReadOnly"), Notice(app));
        // Both the label and the language in use must stay, or the screen would show a choice that
        // was never stored.
        Assert.Equal(label, app.Find("**/textItemButtons0")!.GetComponent<Text>()!.Value);
        Assert.Equal(AppConst.Language.Enum.Language.English, AppTextManager.Instance!.language);
        CloseNotice(app);

        app.MoveTo(SceneType.Title);
        // Copied into an array as the state to compare with. The read-only fault from the language
        // choice is still set, so the reset meets it too.
        var before = _store.Entries().ToArray();
        app.Tap("**/buttonDataDelete");
        app.Host.Frames(20);
        app.Tap("**/buttonOk");
        app.Host.Run(0.5);
        Assert.Equal(T("StoreErrorReadOnly"), Notice(app));
        Assert.Equal(before, _store.Entries());
    }

    [Fact]
    public void AStartWhoseFirstWritesFailRunsInMemoryWritesNothingHalfWayAndSaysSo()
    {
        // Must come before the start, because the app's own first writes are what should fail.
        _store.Fault = StoreWriteResult.DiskFull;
        using var app = AppHarness.Start(_store);
        app.Host.Run(0.5);

        Assert.Equal(string.Format(T("StoreStartDiskFull"), ""), Notice(app));
        // Asks the file itself: not even a part of the first writes may be left there.
        Assert.Empty(_file.Entries());
        Assert.IsType<MemoryPreferenceStore>(Preferences.Store);
        // The settings can still be read, now from memory.
        Assert.NotNull(new JsonCreate().GetDirectionData());

        // The run goes on: a template saved now lives in memory only.
        CloseNotice(app);
        app.OpenEditor();
        app.Tap("**/ctrlButton/buttonOK");
        app.RunUntilStarted(SceneType.TemplateList);
        // The disk-full fault is still set, yet this save works because the app no longer writes
        // to that store.
        Assert.Single(new JsonCreate().GetTemplateData()!.LotteryClass);
        Assert.Empty(_file.Entries());
    }
}
