using Lots.Toolkit;

namespace Lots.App;

/// <summary>The app's house ads as the ads stand-in takes them: the art of the banner and of the interstitial.</summary>
public static class HouseAds
{
    public static HouseAdArt Art { get; } = new(HouseBannerArt.Build, HouseInterstitialArt.Build);

    /// <summary>
    /// Draws the ads' pictures now, on the calling thread, rather than when the first ad is made on the main
    /// thread (the wheel alone takes tens of milliseconds). Safe on any thread.
    /// </summary>
    public static void PrepareArt()
    {
        AdsSettings.PrepareArt();
        _ = HouseAdWheel.Texture;
    }
}
