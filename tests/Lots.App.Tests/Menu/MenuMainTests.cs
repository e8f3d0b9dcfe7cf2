/*
 * Opens the menu from the title screen and checks its rows: their texts in each language, their
 * place in the window, and the two settings that change by pressing, the language and the button
 * sound. Most tests go through OpenMenu, which fills a preference store before the app boots, so
 * that the menu reads those values as left by an earlier run. They then press buttons by node path
 * and compare the labels, the store and the clips played. A stored value the app does not know
 * must fall back on screen while staying untouched in the store.
 */
using Lots.App.Scenes.Menu;
using Lots.App.Tests.Look;
using Lots.App.Tests.Title;
using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App.Tests.Menu;

public sealed class MenuMainTests
{
    /// <summary>
    /// Holds the language as the number of its enum value; the button sound below is held as a clip
    /// name.
    /// </summary>
    private const string LanguageKey = "Language_userLanguage";
    private const string ButtonSeKey = "Sound_buttonSE";

    /// <summary>Boots with the app's language stored (as after a choice in an earlier run) and opens the menu.</summary>
    private static AppHarness OpenMenu(SystemLanguage device = SystemLanguage.English, Language? app = null, string? buttonSe = null)
    {
        // The store must be filled before Start. A null argument leaves its key out, so with no
        // app language given the device's language decides.
        var store = new MemoryPreferenceStore();
        if (app is { } language) store.SetInt(LanguageKey, (int)language);
        if (buttonSe is not null) store.SetString(ButtonSeKey, buttonSe);
        var harness = AppHarness.Start(store, device);
        harness.Tap("**/buttonMenu");
        harness.RunUntilStarted(SceneType.Menu);
        return harness;
    }

    private static string Label(AppHarness app, string name) => app.Find("**/" + name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void TheSevenRowsShowTheirLabelsAndButtonsInTheCurrentLanguage()
    {
        using var app = OpenMenu(SystemLanguage.Japanese);

        Assert.Equal("メニュー", Label(app, "textTitle"));
        Assert.Equal("戻る", Label(app, "textButtonBack"));
        string[] labels = ["言語", "おすすめ", "使い方", "レビュー", "SNS", "ボタンの音", "抽選の記録"];
        string[] buttons = ["日本語", "アプリ紹介", "使い方を見る", "レビューを書く", "みんなに教える", "SE 01", "見る"];
        // The expected arrays are indexed by row, so a new row needs an entry in both of them.
        for (int i = 0; i < MenuMain.RowCount; i++)
        {
            Assert.Equal(labels[i], Label(app, "textItems" + i));
            Assert.Equal(buttons[i], Label(app, "textItemButtons" + i));
            Assert.True(app.Find("**/buttons" + i)!.WorldRect.Height >= TypeScale.MinTouch);
        }
    }

    // Every row shows whole between the heading band and the title's banner, which stays over the menu.
    [Theory]
    [InlineData(450, 800)]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    public void TheRowsLieBetweenTheHeadingAndTheBanner(int width, int height)
    {
        // Boots directly instead of through OpenMenu, which takes no window size.
        using var app = AppHarness.Start(window: (width, height));
        app.Tap("**/buttonMenu");
        app.RunUntilStarted(SceneType.Menu);
        app.Host.Run(1);
        string at = $"{width}x{height}";
        var header = app.Find("**/MenuMain/header")!;
        // Y grows upward here: a row's Y is its bottom edge and the banner's YMax its top, so a
        // row clears the banner when its Y is not below that top, give or take half a unit.
        float bannerTop = app.Find("AdsOverlay/Banners/AdBanner")!.WorldRect.YMax;
        for (int i = 0; i < MenuMain.RowCount; i++)
        {
            var row = app.Find("**/MenuMain/rows/row" + i)!;
            Placement.Clear(row, header, at);
            Placement.Inside(row.Name, row.WorldRect, "the window", Placement.Screen(app), at);
            Assert.True(row.WorldRect.Y >= bannerTop - 0.5f, $"row {i} at {at}: bottom {row.WorldRect.Y:0.#} under the banner's top {bannerTop:0.#}");
        }
    }

    [Fact]
    public void FivePressesOfTheLanguageButtonGoRoundTheLanguagesStoringEachAndComeBack()
    {
        using var app = OpenMenu(SystemLanguage.English);
        // The order begins with the language after English, the one the menu opens in, and so ends
        // on English at the fifth press.
        Language[] order = [Language.Chinese, Language.Spanish, Language.Korean, Language.Japanese, Language.English];
        string[] headings = ["菜单", "Menú", "메뉴", "メニュー", "Menu"];

        for (int i = 0; i < order.Length; i++)
        {
            app.Tap("**/buttons0");
            Assert.Equal(order[i], AppTextManager.Instance!.language);
            // The fallback of -1 is none of the five languages, so a key that was never written
            // fails the check.
            Assert.Equal((int)order[i], app.Store.GetInt(LanguageKey, -1));
            Assert.Equal(headings[i], Label(app, "textTitle"));
        }
        Assert.Equal("Language", Label(app, "textItems0"));
        Assert.Equal("English", Label(app, "textItemButtons0"));
    }

    [Theory]
    [InlineData(Language.English, "Language (言語)", "English (英語)")]
    [InlineData(Language.Spanish, "Idioma (言語)", "Español (スペイン語)")]
    [InlineData(Language.Japanese, "言語", "日本語")]
    public void TheDeviceLanguagesWordsFollowInBracketsOnlyWhereTheyDiffer(Language app, string label, string button)
    {
        // The device stays Japanese while the app's language varies; brackets appear for English
        // and Spanish and drop out for Japanese, where both texts would be the same.
        using var harness = OpenMenu(SystemLanguage.Japanese, app);

        Assert.Equal(label, Label(harness, "textItems0"));
        Assert.Equal(button, Label(harness, "textItemButtons0"));
    }

    /// <summary>
    /// The presses count from the first clip on each visit, not from the stored one: with
    /// softclick1 stored the label reads SE 03, yet the first press gives SE 02.
    /// </summary>
    [Fact]
    public void TheButtonSoundShowsTheStoredNumberAndTheFirstPressOfAVisitTakesTheSecondClip()
    {
        // The loader lists the folder in ordinal order of the names.
        string[] clips = ["decision42", "pop1", "softclick1", "twinkle1", "woodblock1"];
        using var app = OpenMenu(buttonSe: "softclick1");
        var main = app.Find("**/MenuMain")!.GetComponent<MenuMain>()!;
        Assert.Equal(clips, main.audioSEList.Select(c => c.Name));
        Assert.Equal("SE 03", Label(app, "textItemButtons5"));

        using var played = new PlayedClips(app.Host);
        string[] labels = ["SE 02", "SE 03", "SE 04", "SE 05", "SE 01"];
        for (int press = 0; press < labels.Length; press++)
        {
            app.Tap("**/buttons5");
            // Press 0 takes clip 1, pop1, and press 4 wraps to clip 0, decision42, which matches
            // SE 01 as the last label.
            var clip = clips[(press + 1) % clips.Length];
            Assert.Equal(labels[press], Label(app, "textItemButtons5"));
            Assert.Equal(clip, app.Store.GetString(ButtonSeKey, ""));
            // The last clip started must be the one just chosen, so the press lets the user hear
            // the new sound.
            Assert.Equal(clip, played.Started[^1].Name);
        }
    }

    // Values another version may have written, or a hand: read as the device's language and left as they are
    // until the user picks one.
    [Theory]
    [InlineData(77)]
    [InlineData(-1)]
    [InlineData(5)]
    public void AStoredLanguageOutsideTheFiveReadsAsTheDevicesAndStaysStored(int stored)
    {
        // The cast lets a number outside the enum through, and OpenMenu stores it as it is.
        using var app = OpenMenu(SystemLanguage.Korean, (Language)stored);

        Assert.Equal("메뉴", Label(app, "textTitle"));
        Assert.Equal("한국어", Label(app, "textItemButtons0"));
        for (int i = 0; i < MenuMain.RowCount; i++)
        {
            Assert.NotEqual("", Label(app, "textItems" + i).Trim());
            Assert.NotEqual("", Label(app, "textItemButtons" + i).Trim());
        }
        // With the fallback, the app's language equals the device's, so no second wording follows
        // in brackets.
        Assert.DoesNotContain("(", Label(app, "textItems0"));
        // The fallback of 0 differs from all three stored numbers, so a deleted key would fail
        // too.
        Assert.Equal(stored, app.Store.GetInt(LanguageKey, 0));
    }

    [Fact]
    public void AStoredButtonSoundNoClipHasReadsAsTheFirstOne()
    {
        using var app = OpenMenu(buttonSe: "no-such-clip");
        Assert.Equal("SE 01", Label(app, "textItemButtons5"));

        using var played = new PlayedClips(app.Host);
        // Uses the back button because pressing the sound row would choose a clip and overwrite
        // the unknown name, which the last check expects to find still stored.
        app.Tap("**/buttonBack");
        Assert.Equal("decision42", played.Started[^1].Name);
        Assert.Equal("no-such-clip", app.Store.GetString(ButtonSeKey, ""));
    }

    [Fact]
    public void EscapeGoesBackToTheTitle()
    {
        using var app = OpenMenu();

        // Escape stands in for the back button, and the wait for the title to start is the whole
        // check.
        app.Host.Key("Escape");
        app.RunUntilStarted(SceneType.Title);
    }
}
