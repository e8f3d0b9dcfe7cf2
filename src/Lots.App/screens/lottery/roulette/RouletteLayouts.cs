using Lots.Toolkit;

namespace Lots.App.Scenes.Roulette;

/// <summary>Registers the roulette's layouts: its main layout, its background and the wheel's segment.</summary>
internal static class RouletteLayouts
{
    public static void RegisterAll()
    {
        Register(RouletteImageLayout.Path, RouletteImageLayout.Build);
        Register(RouletteMainLayout.Path, RouletteMainLayout.Build);
        Register("Roulette/RouletteBgMain", () => Look.Background("RouletteBgMain", RoulettePictures.Background, Color.White));
    }

    private static void Register(string path, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + path, builder);
}
