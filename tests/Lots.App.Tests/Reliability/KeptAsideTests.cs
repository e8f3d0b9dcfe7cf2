using System.Text;
using Lots.App.Tests.TemplateEditor;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Reliability;

/// <summary>
/// A stored document that cannot be read is said by the screen that needs it, once a run, and its text can be
/// taken away, copied or as a file, exactly; nothing stored changes until the user saves.
/// </summary>
public sealed class KeptAsideTests : IDisposable
{
    private const string DialogPath = "**/DialogKeptAside";

    private readonly IClipboardProvider _previousClipboard = Clipboard.Provider;
    private readonly MemoryClipboard _clipboard = new();

    public KeptAsideTests() => Clipboard.Provider = _clipboard;

    public void Dispose() => Clipboard.Provider = _previousClipboard;

    private static string Text(string id) => AppTextManager.Instance!.GetTextByTargetName(id);

    [Theory]
    [MemberData(nameof(HostileStates.UnreadableNames), MemberType = typeof(HostileStates))]
    public void TheScreenThatNeedsItSaysSoOnceAndGivesTheTextExactly(string stateName)
    {
        var state = HostileStates.All[stateName];
        var store = new MemoryPreferenceStore();
        state.Fill(store);
        var key = state.UnreadableKey!;
        bool templates = key == HostileStates.TemplatesKey;
        string unreadable = store.GetString(key, "");
        var before = store.Entries().ToDictionary(e => e.Key);

        using var app = AppHarness.Start(store);
        var screen = templates ? SceneType.TemplateList : SceneType.Title;
        if (templates)
        {
            app.Tap("**/buttonTemplate");
            app.RunUntilStarted(screen);
        }
        app.Host.Run(0.5);
        var dialog = app.Find(DialogPath)!.GetComponent<CtrlDialogKeptAside>()!;
        Assert.StartsWith(Text(templates ? "KeptAsideTemplates" : "KeptAsideSettings"), dialog.View.textBody.Value);

        app.Tap("**/buttonCopy");
        Assert.Equal(unreadable, _clipboard.GetText());
        Assert.Equal(Text("KeptAsideCopied"), dialog.View.textStatus.Value);

        // A file where the documents folder belongs: said, in the user's language; then a folder whose first name is taken.
        File.WriteAllText(app.DocumentsFolder, "");
        app.Tap("**/buttonSave");
        Assert.Equal(string.Format(Text("KeptAsideSaveFailed"), app.DocumentsFolder), dialog.View.textStatus.Value);
        File.Delete(app.DocumentsFolder);
        var name = Text(templates ? "KeptAsideTemplatesFile" : "KeptAsideSettingsFile");
        var taken = Path.Combine(Directory.CreateDirectory(app.DocumentsFolder).FullName, name + ".txt");
        File.WriteAllText(taken, "the user's own");
        app.Host.Key("Ctrl+S");
        app.Host.Frames(1);
        var written = Path.Combine(app.DocumentsFolder, name + " (2).txt");
        Assert.Equal(Encoding.UTF8.GetBytes(unreadable), File.ReadAllBytes(written));
        Assert.Equal("the user's own", File.ReadAllText(taken));
        Assert.Equal(string.Format(Text("KeptAsideSaved"), written), dialog.View.textStatus.Value);

        app.Host.Key("Escape");
        app.Host.Run(0.5);
        Assert.Null(app.Find(DialogPath));
        Assert.True(app.InputOn);
        app.MoveTo(SceneType.Menu);
        app.MoveTo(screen);
        app.Host.Run(0.5);
        Assert.Null(app.Find(DialogPath));

        // Only the kept copy is new, besides what every first start writes (the language, and settings that
        // did not read replaced by the defaults).
        var after = store.Entries().ToDictionary(e => e.Key);
        Assert.Equal(unreadable, after[key + AppSaveJSON.UnreadableSuffix].Text);
        string[] startUp = [key + AppSaveJSON.UnreadableSuffix, HostileStates.LanguageKey, HostileStates.SettingsKey];
        Assert.Equal(before.Values.Where(e => e.Key != HostileStates.SettingsKey), after.Values.Where(e => !startUp.Contains(e.Key)));
    }

    [Fact]
    public void EachRunSaysItOnce_TheEditorToo_AndANewTemplateSavedOverItLeavesTheKeptText()
    {
        var store = new MemoryPreferenceStore();
        HostileStates.All["a quantity of NaN"].Fill(store);
        string unreadable = store.GetString(HostileStates.TemplatesKey, "");

        using (var app = AppHarness.Start(store))
        {
            Assert.True(SaysOn(app, "**/buttonTemplate", SceneType.TemplateList));
            Close(app);
            Assert.False(SaysOn(app, "**/ctrlTop/buttonBack", SceneType.Title));
            Assert.False(SaysOn(app, "**/buttonCreateNew", SceneType.TemplateCreate));
        }
        using (var app = AppHarness.Start(store))
        {
            // A new run, the document still unreadable: the editor, about to save over it, says so first.
            Assert.True(SaysOn(app, "**/buttonCreateNew", SceneType.TemplateCreate));
            Close(app);
            app.TypeInto("**/content/Item#1/objInput/inputItem", "Ramen");
            app.TypeInto("**/content/Item#2/objInput/inputItem", "Sushi");
            Assert.False(SaysOn(app, "**/ctrlButton/buttonOK", SceneType.TemplateList));
        }
        Assert.Equal(["Ramen", "Sushi"], RecordJson.Read<TemplateClass>(store.GetString(HostileStates.TemplatesKey, "")).LotteryClass.Single().ItemDetails.Select(i => i.textItem));
        using (var app = AppHarness.Start(store))
            Assert.False(SaysOn(app, "**/buttonTemplate", SceneType.TemplateList));
        Assert.Equal(unreadable, store.GetString(HostileStates.TemplatesKey + AppSaveJSON.UnreadableSuffix, ""));
    }

    private static void Close(AppHarness app)
    {
        app.Tap("**/buttonClose");
        app.Host.Run(0.5);
    }

    // Presses the button that leads to the screen and tells whether the screen, once there, says a document was kept aside.
    private static bool SaysOn(AppHarness app, string button, SceneType screen)
    {
        app.Tap(button);
        app.RunUntilStarted(screen);
        app.Host.Run(0.5);
        return app.Find(DialogPath) is not null;
    }
}
