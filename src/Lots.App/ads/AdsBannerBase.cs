/*
 * Wraps one banner view, which Init builds from the Size and Position held at that moment, so set
 * both first; before Init, load, Show, Hide and Release do nothing.
 */
using Lots.Toolkit;

namespace Lots.App;

/// <summary>A banner unit: the SDK's banner view, shown and hidden in place.</summary>
public abstract class AdsBannerBase : AdsBase
{
    private BannerView? _bannerView;

    public AdSize Size { get; set; } = AdSize.SmartBanner;

    public AdPosition Position { get; set; } = AdPosition.Top;

    public override void Init()
    {
        _bannerView = new BannerView(Engine, AndroidAdUnitId, Size, Position);
        Subscribe(_bannerView);
        // IsLoaded is false again until a request is answered.
        status = LoadStatus.None;
    }

    protected override void load(AdRequest adRequest) => _bannerView?.Load(adRequest);

    public override void Show() => _bannerView?.Show();

    public override void Hide() => _bannerView?.Hide();

    public override void Release() => _bannerView?.Destroy();
}
