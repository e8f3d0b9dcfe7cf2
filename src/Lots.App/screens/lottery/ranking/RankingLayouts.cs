using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>Registers the ranking's layouts: its main layout, its background and the row.</summary>
internal static class RankingLayouts
{
    public static void RegisterAll()
    {
        Register(RankingItemLayout.Path, RankingItemLayout.Build);
        Register(RankingMainLayout.Path, RankingMainLayout.Build);
        Register("Ranking/RankingBgMain", () => Look.Background("RankingBgMain", RankingPictures.Background, Color.White));
    }

    private static void Register(string path, Func<Node> builder) =>
        Resources.RegisterLayout(AppResourceManager.LayoutFolder + path, builder);
}
