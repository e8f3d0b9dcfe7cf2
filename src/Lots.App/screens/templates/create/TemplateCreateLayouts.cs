/*
 * Maps each of the editor's layout paths to a builder function in Resources, under
 * AppResourceManager.LayoutFolder; CreateItem later asks for its row by the same ItemLayout.Path
 * constant, so RegisterAll has to run before any of these layouts is created.
 */
using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>Registers the editor's layouts: its main layout, its row and its background.</summary>
internal static class TemplateCreateLayouts
{
    public const string BgPath = "TemplateCreate/TemplateCreateBgMain";
    public const string BgPicture = LookPictures.Pattern;

    public static void RegisterAll()
    {
        Register(TemplateCreateMainLayout.Path, TemplateCreateMainLayout.Build);
        Register(ItemLayout.Path, ItemLayout.Build);
        Register(BgPath, () => Look.Background("TemplateCreateBgMain", BgPicture, new Color32(0xFF, 0xF4, 0xE0)));
    }

    private static void Register(string path, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + path, builder);
}
