using Lots.App.Scenes.Menu;
using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>Registers the main layouts of the title and the menu (their backgrounds are registered with the others').</summary>
internal static class TitleMenuLayouts
{
    public static void RegisterAll()
    {
        Register(TitleMainLayout.Path, TitleMainLayout.Build);
        Register(MenuMainLayout.Path, MenuMainLayout.Build);
    }

    private static void Register(string path, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + path, builder);
}
