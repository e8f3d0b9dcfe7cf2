/*
 * Boots the app through AppHarness and checks what start-up leaves behind: language, seeded
 * settings, scenes and the manager node. Tests of a later run fill a MemoryPreferenceStore first
 * and pass it to the harness, because boot reads and writes its keys in that store. Start returns
 * with the title up, while Boot returns earlier, so that the frames leading to the title can be
 * watched.
 */
using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App.Tests.Frame;

public sealed class BootTests
{
    private const string LanguageKey = "Language_userLanguage";
    private const string SettingsKey = "JSON_JSONData_DirectionData";

    [Fact]
    public void FirstRunFollowsTheDeviceSeedsTheSettingsAndOpensTheTitleAfterTheCommonLayer()
    {
        using var app = AppHarness.Start(language: SystemLanguage.Japanese);

        Assert.Equal(Language.Japanese, AppTextManager.Instance!.language);
        // The default of -1 tells a missing key from a stored language, so this proves that the
        // first run wrote its choice.
        Assert.Equal((int)Language.Japanese, app.Store.GetInt(LanguageKey, -1));

        var settings = new JsonCreate().GetDirectionData()!;
        var expected = DefaultDirectionData.Create().DirectionSetting;
        Assert.Equal(expected.Select(Row), settings.DirectionSetting.Select(Row));

        var scenes = app.Engine.Scenes;
        Assert.Null(scenes.GetSceneByName("Boot"));
        // LoadIndex stands for load order, so Common has to be in before Title.
        Assert.True(scenes.GetSceneByName("Common")!.LoadIndex < scenes.GetSceneByName("Title")!.LoadIndex);
        Assert.NotNull(AppSceneCommon.Instance);
        Assert.NotNull(AppSceneTitle.Instance);
    }

    [Fact]
    public void TheManagersHangOffOnePersistentNodeInTheirOrder()
    {
        using var app = AppHarness.Start();
        var statics = app.Find("Statics")!;

        Assert.Equal(app.Engine.Scenes.PersistentScene, statics.Scene);
        // The list is compared in order, so adding a manager or moving one in the boot sequence
        // changes this result.
        Assert.Equal(
            ["AppResourceManager", "AppSaveManager", "AppScreen", "AppSceneManager", "AppFadeManager", "AppDialogManager", "AppTextManager"],
            statics.Components.Select(c => c.GetType().Name));
        Assert.NotNull(statics.Find("Sound")!.GetComponent<AppSoundManager>());
        Assert.NotNull(statics.Find("Title")!.GetComponent<AppSceneTitle>());
        Assert.NotNull(statics.Find("Common")!.GetComponent<AppSceneCommon>());
    }

    [Fact]
    public void TheFramesBeforeTheTitleShowThePaperNotBlack()
    {
        using var app = AppHarness.Boot();
        app.Host.Frame();
        Assert.Equal(Theme.Paper, app.Engine.DrawList.ClearColor);
        app.RunUntilStarted(AppSceneType.SceneType.Title);
        Assert.Equal(Theme.Paper, app.Engine.DrawList.ClearColor);
    }

    [Theory]
    [InlineData(3, Language.Spanish)]
    [InlineData(7, Language.Korean)] // none of the five: the device's, and the stored value stays for the user to replace
    public void ALaterRunKeepsTheStoredLanguage(int stored, Language expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(LanguageKey, stored);

        using var app = AppHarness.Start(store, SystemLanguage.Korean);

        Assert.Equal(expected, AppTextManager.Instance!.language);
        Assert.Equal(stored, store.GetInt(LanguageKey, -1));
    }

    /// <summary>
    /// The first document holds one row where seeding writes seven, and the second holds none; both
    /// count as stored. The raw strings are compared, so even rewriting equal data in another
    /// layout would fail.
    /// </summary>
    [Theory]
    [InlineData("{\"DirectionSetting\":[{\"SceneType\":6,\"Speed\":0,\"se1\":\"a\",\"se2\":\"b\"}]}")]
    [InlineData("{\"DirectionSetting\":[]}")]
    public void StoredSettingsAreNeverCompletedOrOverwritten(string document)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SettingsKey, document);

        using var app = AppHarness.Start(store);

        Assert.Equal(document, store.GetString(SettingsKey, ""));
    }

    [Fact]
    public void AnEmptySettingsDocumentIsReseeded()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SettingsKey, "");

        using var app = AppHarness.Start(store);

        Assert.Equal(7, new JsonCreate().GetDirectionData()!.DirectionSetting.Length);
    }

    [Fact]
    public void BootingAgainInOneProcessStartsFromNothing()
    {
        // The first app is disposed before the second starts; a single Statics node shows that
        // nothing was carried over or built twice.
        using (AppHarness.Start()) { }
        using var app = AppHarness.Start();

        Assert.Single(app.Engine.Scenes.PersistentScene.RootNodes, n => n.Name == "Statics");
        Assert.Equal(AppSceneType.SceneType.Title, app.Current.sceneType);
    }

    /// <summary>
    /// Projects a setting to a tuple, which compares by value, so two lists built separately can be
    /// compared row by row and in order.
    /// </summary>
    private static (AppSceneType.SceneType, AppConst.Lottery.Speed, string, string) Row(DirectionSetting s) =>
        (s.SceneType, s.Speed, s.se1, s.se2);
}
