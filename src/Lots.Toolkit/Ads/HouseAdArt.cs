namespace Lots.Toolkit;

/// <summary>
/// How an app's house ads look: the ads stand-in serves nothing but these. Each builder draws one ad into the
/// frame it is given, with the overlay's graphics (<see cref="AdShape"/>, <see cref="AdLabel"/>,
/// <see cref="AdPicture"/>, <see cref="AdFit"/>), and is called on the main thread as the ad is made. The app
/// gives its engine one with <see cref="Engine.SetService{T}"/> before it makes its first ad.
/// </summary>
public sealed record HouseAdArt(Action<HouseBannerFrame> Banner, Action<HouseInterstitialFrame> Interstitial);
