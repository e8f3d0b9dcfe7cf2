/*
 * Fills the toolkit's layout registry with a builder function for each path. RegisterAll registers
 * some layouts itself and passes the rest to the RegisterAll of each screen group. Its own entries
 * go through Register, which adds the folder prefix, and plain backdrops go through Background,
 * which derives the path from the screen's name.
 */
using Lots.App.Scenes;
using Lots.App.Scenes.Box;
using Lots.App.Scenes.Draws;
using Lots.App.Scenes.GaraGara;
using Lots.App.Scenes.Gatya;
using Lots.App.Scenes.News;
using Lots.App.Scenes.Ojisan;
using Lots.App.Scenes.Ranking;
using Lots.App.Scenes.Roulette;
using Lots.App.Scenes.TemplateCreate;
using Lots.App.Scenes.TemplateList;
using Lots.App.Scenes.Title;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>Registers every layout of the app under its resource path in the layout folder.</summary>
internal static class AppLayouts
{
    public static void RegisterAll()
    {
        Register(CommonMainLayout.Path, CommonMainLayout.Build);
        Register(CommonMaskLayout.Path, CommonMaskLayout.Build);
        Register(CommonLoadingLayout.Path, CommonLoadingLayout.Build);
        MotionUiLayouts.RegisterAll();
        Register(TitleLogoMainLayout.Path, TitleLogoMainLayout.Build);
        Register(HomeMainLayout.Path, HomeMainLayout.Build);
        // The picture is registered under "Home/HomeBgMain", with the default vertical alignment
        // of 0.5.
        Background("Home", LookPictures.Black, Color.White);

        TitleMenuLayouts.RegisterAll();
        // A wide window crops more of the title's sky than of its floor, so the version line stays on the floor.
        Background("Title", LookPictures.TitleBackground, Color.White, 0.3f);
        Background("Menu", LookPictures.Pattern, new Color32(0xFF, 0xF1, 0xDC));
        Register(DrawLogMainLayout.Path, DrawLogMainLayout.Build);
        Register(DrawLogEntryLayout.Path, DrawLogEntryLayout.Build);
        Background("DrawLog", LookPictures.Pattern, new Color32(0xFF, 0xF1, 0xDC));
        TemplateListLayouts.RegisterAll();
        TemplateCreateLayouts.RegisterAll();

        RouletteLayouts.RegisterAll();
        RankingLayouts.RegisterAll();
        BoxLayouts.RegisterAll();
        GaraGaraLayouts.RegisterAll();
        GatyaLayouts.RegisterAll();
        OjisanLayouts.RegisterAll();
        NewsLayouts.RegisterAll();
    }

    /// <summary>
    /// The screen's name is used twice, as folder and as the start of the node's name: "Menu" gives
    /// the node "MenuBgMain" at "Menu/MenuBgMain".
    /// </summary>
    private static void Background(string screen, string picture, Color tint, float verticalAlign = 0.5f)
    {
        var name = screen + "BgMain";
        // The lambda holds the picture, tint and alignment until the builder is called, so
        // registering creates no node.
        Register(screen + "/" + name, () => Look.Background(name, picture, tint, verticalAlign));
    }

    /// <summary>
    /// Callers pass the path without the layout folder, because it is put in front here; a path
    /// that already had it would get it twice.
    /// </summary>
    private static void Register(string path, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + path, builder);
}
