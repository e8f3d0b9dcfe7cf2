namespace Lots.App.Scenes.Ranking;

/// <summary>The ranking's drawn pictures, by their paths in the image folder.</summary>
internal static class RankingPictures
{
    public const string Background = "Ranking/RankingBg";

    /// <summary>The golden cup of the header, 180 × 200 pixels.</summary>
    public const string Trophy = "Ranking/Trophy";

    /// <summary>A rank's medal in light greys, 100 pixels square, tinted with its metal.</summary>
    public const string Medal = "Ranking/Medal";

    /// <summary>First place's crown, gold with three jewels, 96 × 80 pixels.</summary>
    public const string Crown = "Ranking/Crown";
}
