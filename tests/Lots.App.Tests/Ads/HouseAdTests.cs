/*
 * Starts the whole app in a chosen language, brings up a banner and an interstitial together, and
 * reads their labels and the draw list. BothAdsShown does the set-up: it waits for the banner that
 * the title screen loads by itself, then loads and shows an interstitial by hand. The tests own
 * the returned harness and dispose it.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Ads;

/// <summary>The app's own house ads: its words in the app's language, its wheel, over the real app.</summary>
public sealed class HouseAdTests
{
    private const string Banner = "AdsOverlay/Banners/AdBanner";
    private const string Card = "AdsOverlay/Interstitials/AdInterstitial/card";

    /// <summary>
    /// The path has to lead to an active node with an AdLabel; otherwise this throws and the test
    /// ends there.
    /// </summary>
    private static string Shown(AppHarness app, string path) => app.Find(path)!.GetComponent<AdLabel>()!.Value;

    /// <summary>The title's banner, and an interstitial opened on a draw screen.</summary>
    private static AppHarness BothAdsShown(SystemLanguage language, int? appLanguage = null)
    {
        var store = new MemoryPreferenceStore();
        // The choice is stored before the app starts, so it is there at boot. With null the key
        // stays unset and the device language decides.
        if (appLanguage is { } chosen) store.SetInt("Language_" + AppSaveLanguage.USER_LANGUAGE, chosen);
        var app = AppHarness.Start(store, language);
        Assert.True(app.RunUntil(() => app.Find(Banner) is not null, 2));
        var interstitial = new AdsInterstitial();
        interstitial.Init();
        interstitial.Load();
        Assert.True(app.RunUntil(() => interstitial.IsLoaded, 2));
        interstitial.Show();
        app.Host.Frame();
        return app;
    }

    // The app follows the device until the user picks a language (the stored value); the ads follow the app.
    [Theory]
    [InlineData(SystemLanguage.English, null, "House ad", "Roulette, lottery box")]
    [InlineData(SystemLanguage.Japanese, null, "自社広告", "ルーレット")]
    [InlineData(SystemLanguage.ChineseSimplified, null, "自家广告", "轮盘")]
    [InlineData(SystemLanguage.Spanish, null, "Anuncio propio", "Ruleta")]
    [InlineData(SystemLanguage.French, 4, "자체 광고", "룰렛")]
    [InlineData(SystemLanguage.Korean, 1, "House ad", "Roulette, lottery box")]
    public void TheAdsSpeakTheAppsLanguageUnderTheAppsName(SystemLanguage language, int? appLanguage, string caption, string bodyStart)
    {
        // In the row (French, 4) the device asks for French but the stored 4 wins, so Korean words
        // are expected.
        using var app = BothAdsShown(language, appLanguage);

        Assert.Equal(caption, Shown(app, Banner + "/words/mark/caption/textCaption"));
        // The banner runs the name and the text together in one label, hence the markup and the
        // prefix match; the card has a separate headline holding the bare name.
        Assert.StartsWith($"<color=#E06A1E><b>{AppIdentity.Name}</b></color>  ", Shown(app, Banner + "/words/headline/textHeadline"));
        Assert.Equal(caption, Shown(app, Card + "/mark/caption/textCaption"));
        Assert.Equal(AppIdentity.Name, Shown(app, Card + "/headline/textHeadline"));
        var body = app.Find(Card + "/body/textBody")!.GetComponent<AdLabel>()!;
        Assert.StartsWith(bodyStart, body.Value);
        // Value shows only that the text was set; the glyph count shows that it was also laid out.
        Assert.True(body.Layout.Glyphs.Length > 20);
    }

    [Fact]
    public void BothAdsDrawTheAppsWheelThroughTheGlyphAtlasToo()
    {
        using var app = BothAdsShown(SystemLanguage.English);

        var textures = app.Engine.DrawList.Commands.ToArray().Select(c => c.Texture?.Name ?? "").ToList();
        // Two draws are needed, one per ad; a plain Contains would pass with the wheel missing
        // from one of them. The distinct names become the failure message.
        Assert.True(textures.Count(name => name == "ad-wheel") >= 2, string.Join(", ", textures.Distinct()));
        Assert.Contains(textures, name => name.Contains("atlas", StringComparison.OrdinalIgnoreCase));
    }
}
