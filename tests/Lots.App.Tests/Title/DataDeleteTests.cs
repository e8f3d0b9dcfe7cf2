/*
 * Tests the title screen's data reset from the press of its button to what is left in the store.
 * The constructor fills a memory store with choices, a template and a draw log entry, then starts
 * the app on it. Each test opens the confirmation and leaves it by Cancel, Delete or Escape. The
 * store and the labels on screen show whether anything was erased.
 */
using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App.Tests.Title;

/// <summary>The data reset asks in the message dialog first; only its Delete button erases anything, the draw log included.</summary>
public sealed class DataDeleteTests : IDisposable
{
    private const string LanguageKey = "Language_userLanguage";
    private const string SettingsKey = "JSON_JSONData_DirectionData";

    private readonly AppHarness _app;

    public DataDeleteTests()
    {
        // The store is filled before the app starts, so the app comes up with these choices. The
        // stored Korean differs from the Japanese device, which lets the labels tell which of the
        // two is in force.
        var store = new MemoryPreferenceStore();
        store.SetInt(LanguageKey, (int)Language.Korean);
        store.SetString("JSON_JSONData_TemplateData", "{\"TemplateClass\":[{\"Title\":\"Lunch\",\"ItemDetails\":[]}]}");
        store.SetString(SettingsKey, "{\"DirectionSetting\":[{\"SceneType\":6,\"Speed\":0,\"se1\":\"drum-roll1\",\"se2\":\"trumpet1\"}]}");
        store.SetString("Sound_buttonSE", "pop1");
        store.SetFloat("Sound_Volume_SE", 0.8f);
        store.SetInt("DebugAds_Ads", 0);
        store.Journal.Append(DateTimeOffset.UnixEpoch, "a draw", 10);
        _app = AppHarness.Start(store, SystemLanguage.Japanese);
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Read from the store on each use, so it shows the keys as they are after the reset.
    /// </summary>
    private string[] StoredKeys => _app.Store.Entries().Select(e => e.Key).ToArray();

    private string Label(string name) => _app.Find("**/" + name)!.GetComponent<Text>()!.Value;

    private void OpenTheConfirmation()
    {
        _app.Tap("**/buttonDataDelete");
        // Gives the dialog time to open before a test reads or presses its buttons.
        _app.Host.Frames(20);
    }

    [Fact]
    public void ThePressOnlyAsksAndCancelKeepsEverything()
    {
        // Copied into an array, so the comparison is with the entries as they were before the
        // press.
        var before = _app.Store.Entries().ToArray();

        OpenTheConfirmation();
        Assert.Equal("삭제", Label("textButtonOk"));
        Assert.Equal("취소", Label("textButtonCancel"));
        Assert.Equal(before, _app.Store.Entries());

        _app.Tap("**/buttonCancel");
        _app.Host.Frame();
        Assert.Null(_app.Find("**/DialogCommon"));
        Assert.Equal(before, _app.Store.Entries());
        // The title is still in Korean, so cancelling changed neither the store nor the language
        // in use.
        Assert.Equal("템플릿 만들기", Label("textButtonCreateNew"));
    }

    [Fact]
    public void DeleteErasesEveryKeyWritesTheDefaultSettingsAndFollowsTheDeviceLanguage()
    {
        OpenTheConfirmation();
        _app.Tap("**/buttonOk");
        _app.Host.Frame();

        Assert.Null(_app.Find("**/DialogCommon"));
        // The reset erases and then writes two keys anew: the default settings and the language.
        // Ordinal order puts "JSON_" before "Language_", so the expected list does not depend on
        // the store's order.
        Assert.Equal([SettingsKey, LanguageKey], StoredKeys.Order(StringComparer.Ordinal));
        Assert.Equal(0, _app.Store.Journal.Count); // the draw log goes with everything else
        Assert.Equal((int)Language.Japanese, _app.Store.GetInt(LanguageKey, -1));
        Assert.Equal(RecordJson.Write(DefaultDirectionData.Create()), _app.Store.GetString(SettingsKey, ""));
        // The running manager must change too, not only the store; the labels below show that the
        // open screen was rewritten without a restart.
        Assert.Equal(Language.Japanese, AppTextManager.Instance!.language);
        Assert.Equal("テンプレート作成", Label("textButtonCreateNew"));
        Assert.Equal("テンプレート一覧", Label("textButtonTemplate"));
        Assert.Equal("メニュー", Label("textButtonMenu"));
        Assert.Equal("データをリセット", Label("textDataDelete"));
        // The range cuts off the folder prefix. The stored choice was "pop1", so this name shows
        // that the button sound went back to its default at once.
        Assert.Equal("decision42", AppSoundManager.Instance!.GetUISystemSe()["UI_System/".Length..]);
        // The ads switch (where a build shows it) says what now stands: ads on, the default.
        var title = _app.Find("**/TitleMain")!.GetComponent<Scenes.Title.TitleMain>()!;
        Assert.Equal(Scenes.Title.TitleMain.AdsOnLabel, title.View.ctrlButton.View.textButtonDebugAds.Value);
    }

    [Fact]
    public void EscapeOnTheConfirmationCancels()
    {
        var before = _app.Store.Entries().ToArray();
        OpenTheConfirmation();

        // Escape must act like the Cancel button: the dialog closes and the entries stay the same.
        _app.Host.Key("Escape");
        _app.Host.Frame();

        Assert.Null(_app.Find("**/DialogCommon"));
        Assert.Equal(before, _app.Store.Entries());
    }
}
