namespace Lots.Toolkit;

/// <summary>
/// A banner along the top or bottom edge of the window, drawn above every canvas once it is shown and a
/// request has filled. It takes the presses that land on it, as a banner laid over the app does; those on
/// its call to action report leaving the application. It raises no opening or closed: a house banner opens no page.
/// </summary>
public sealed class BannerView : AdView
{
    private bool _shown;
    private bool _hasAd;

    public BannerView(Engine engine, string adUnitId, AdSize size, AdPosition position) : base(engine, adUnitId)
    {
        Size = size;
        Position = position;
        var strip = Strip(Runtime.Banners, size, position);
        Runtime.Art.Banner(new HouseBannerFrame(this, strip));
        strip.AddComponent<AdHitArea>();
        Picture = strip;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>Puts the banner on screen; it shows once a request has filled.</summary>
    public override void Show()
    {
        if (IsDestroyed) return;
        _shown = true;
        Refresh();
    }

    public override void Hide()
    {
        if (IsDestroyed) return;
        _shown = false;
        Refresh();
    }

    private protected override void Filled()
    {
        _hasAd = true;
        Refresh();
    }

    private void Refresh() => Picture.SetActive(_shown && _hasAd);

    /// <summary>The banner's root: centred on its edge of the window, as wide as its size (or the window) and as high.</summary>
    private static Node Strip(Node container, AdSize size, AdPosition position)
    {
        float height = size.Height * AdSize.DesignUnitsPerDp;
        float edge = position == AdPosition.Top ? 1f : 0f;
        var root = Ui.Panel("AdBanner", container).Pivot(0.5f, edge);
        if (size.IsFullWidth) root.Anchor(0, edge, 1, edge).Size(0, height);
        else root.Anchor(0.5f, edge).Size(size.Width * AdSize.DesignUnitsPerDp, height);
        return root;
    }
}
