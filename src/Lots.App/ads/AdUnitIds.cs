using System.Reflection;

namespace Lots.App;

/// <summary>
/// The ad unit identifiers. The samples are the ad provider's published test units. The production units are
/// settings of the build, read from the app assembly's metadata (keys <c>AdsBannerAndroid</c>,
/// <c>AdsBannerIos</c>, <c>AdsInterstitialAndroid</c>, <c>AdsInterstitialIos</c>); a build that sets none
/// serves the samples, so a development build never asks for production ads.
/// </summary>
public static class AdUnitIds
{
    public const string BannerAndroidSample = "ca-app-pub-3940256099942544/6300978111";
    public const string BannerIosSample = "ca-app-pub-3940256099942544/2934735716";
    public const string InterstitialAndroidSample = "ca-app-pub-3940256099942544/1033173712";
    public const string InterstitialIosSample = "ca-app-pub-3940256099942544/4411468910";

    public static string BannerAndroid { get; } = FromBuild("AdsBannerAndroid", BannerAndroidSample);
    public static string BannerIos { get; } = FromBuild("AdsBannerIos", BannerIosSample);
    public static string InterstitialAndroid { get; } = FromBuild("AdsInterstitialAndroid", InterstitialAndroidSample);
    public static string InterstitialIos { get; } = FromBuild("AdsInterstitialIos", InterstitialIosSample);

    private static string FromBuild(string key, string sample)
    {
        foreach (var entry in typeof(AdUnitIds).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (entry.Key == key && !string.IsNullOrEmpty(entry.Value)) return entry.Value;
        return sample;
    }
}
