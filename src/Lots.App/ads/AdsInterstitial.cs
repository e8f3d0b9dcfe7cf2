/*
 * Supplies the interstitial's identifiers; the base class creates its ad from the Android one, set
 * by the build or else the sample.
 */
namespace Lots.App;

/// <summary>The app's interstitial unit.</summary>
public sealed class AdsInterstitial : AdsInterstitialBase
{
    public override string AndroidAdUnitId => AdUnitIds.InterstitialAndroid;
    public override string AndroidAdUnitIdSample => AdUnitIds.InterstitialAndroidSample;
    public override string IosAdUnitId => AdUnitIds.InterstitialIos;
    public override string IosAdUnitIdSample => AdUnitIds.InterstitialIosSample;
}
