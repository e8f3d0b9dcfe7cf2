/*
 * Maps the template list's layout paths to the methods that build their nodes, so RegisterAll has
 * to run before the scene creates them.
 */
using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>Registers the layouts of the template list: the screen, its background and the row.</summary>
internal static class TemplateListLayouts
{
    /// <summary>
    /// AppSceneTemplateList repeats this path and BgPath as literals, so change them together.
    /// </summary>
    public const string MainPath = "TemplateList/TemplateListMain";
    public const string BgPath = "TemplateList/TemplateListBgMain";
    public const string BgPicture = LookPictures.Pattern;

    private static readonly Color Backdrop = new Color32(0xFF, 0xF4, 0xE0);

    public static void RegisterAll()
    {
        Register(MainPath, TemplateListMainLayout.Build);
        Register(BgPath, () => Look.Background("TemplateListBgMain", BgPicture, Backdrop));
        Register(TemplateListMain.ItemLayout, TemplateListItemLayout.Build);
    }

    /// <summary>
    /// Paths come in without the layout folder, which is prefixed here.
    /// </summary>
    private static void Register(string path, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + path, builder);
}
