namespace Lots.Toolkit;

/// <summary>
/// What a house ad's art draws into: the ad's root, placed by the stand-in and taking every press that lands on
/// it, and the wiring of the ad's buttons.
/// </summary>
public abstract class HouseAdFrame
{
    private readonly AdView _ad;

    private protected HouseAdFrame(AdView ad, Node root)
    {
        _ad = ad;
        Root = root;
    }

    public Node Root { get; }

    /// <summary>Makes the graphic the ad's call to action: a press on it reports leaving the application; it shows the press tint.</summary>
    public Button CallToAction(Graphic graphic) => Press(graphic, _ad.PressCallToAction);

    private protected static Button Press(Graphic graphic, Action onClick)
    {
        graphic.RaycastTarget = true;
        return graphic.Button(onClick);
    }
}

/// <summary>A banner's frame: the strip along its edge of the window, at its size.</summary>
public sealed class HouseBannerFrame : HouseAdFrame
{
    internal HouseBannerFrame(BannerView view, Node root) : base(view, root)
    {
        Size = view.Size;
        Position = view.Position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }
}

/// <summary>An interstitial's frame: the whole window. Its art must give it a close button.</summary>
public sealed class HouseInterstitialFrame : HouseAdFrame
{
    private readonly InterstitialAd _ad;

    internal HouseInterstitialFrame(InterstitialAd ad, Node root) : base(ad, root) => _ad = ad;

    internal bool HasClose { get; private set; }

    /// <summary>Makes the graphic the ad's close button: a press on it closes the ad; it shows the press tint.</summary>
    public Button CloseButton(Graphic graphic)
    {
        HasClose = true;
        return Press(graphic, _ad.Close);
    }
}
