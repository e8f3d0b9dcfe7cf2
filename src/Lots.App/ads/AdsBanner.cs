using Lots.Toolkit;

namespace Lots.App;

/// <summary>The app's banner unit; unless given, the size is the smart banner and the position the top.</summary>
public sealed class AdsBanner : AdsBannerBase
{
    public AdsBanner() { }

    public AdsBanner(AdSize size_) => Size = size_;

    public AdsBanner(AdPosition position_) => Position = position_;

    public AdsBanner(AdSize size_, AdPosition position_)
    {
        Size = size_;
        Position = position_;
    }

    public override string AndroidAdUnitId => AdUnitIds.BannerAndroid;
    public override string AndroidAdUnitIdSample => AdUnitIds.BannerAndroidSample;
    public override string IosAdUnitId => AdUnitIds.BannerIos;
    public override string IosAdUnitIdSample => AdUnitIds.BannerIosSample;
}
