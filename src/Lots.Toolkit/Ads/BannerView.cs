namespace Lots.Toolkit;

/// <summary>
/// A banner along the top or bottom edge of the window, drawn above every canvas once it is shown and a
/// request has filled. It takes the presses that land on it, as a banner laid over the app does; a press
/// is a press on its call to action. It raises no opening or closed: a house banner opens no page.
/// </summary>
public sealed class BannerView : AdView
{
    private bool _shown;
    private bool _hasAd;

    public BannerView(string adUnitId, AdSize size, AdPosition position) : base(adUnitId)
    {
        Size = size;
        Position = position;
        Picture = HouseBannerArt.Build(this, Runtime.Banners, size, position);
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
}
