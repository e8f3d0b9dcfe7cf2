using Lots.Toolkit;

namespace Lots.App;

/// <summary>An interstitial unit: the SDK's full-screen ad. Hiding it destroys it, as releasing does.</summary>
public abstract class AdsInterstitialBase : AdsBase
{
    private InterstitialAd? _interstitial;

    public override void Init()
    {
        _interstitial = new InterstitialAd(Engine, AndroidAdUnitId);
        Subscribe(_interstitial);
        status = LoadStatus.None;
    }

    protected override void load(AdRequest adRequest) => _interstitial?.Load(adRequest);

    public override void Show() => _interstitial?.Show();

    public override void Hide() => _interstitial?.Destroy();

    public override void Release() => _interstitial?.Destroy();
}
