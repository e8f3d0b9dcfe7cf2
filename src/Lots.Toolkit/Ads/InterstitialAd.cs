namespace Lots.Toolkit;

/// <summary>
/// A full-screen ad. A filled request makes one ad ready; <see cref="Show"/> opens it over everything
/// (raising opening) and uses it up. While it is open nothing below takes a press; its close button closes it
/// (raising closed), as does <see cref="Hide"/>. <see cref="Destroy"/> takes it away without an event.
/// </summary>
public sealed class InterstitialAd : AdView
{
    private bool _ready;

    public InterstitialAd(Engine engine, string adUnitId) : base(engine, adUnitId)
    {
        var window = Ui.Panel("AdInterstitial", Runtime.Interstitials).Stretch();
        var frame = new HouseInterstitialFrame(this, window);
        Runtime.Art.Interstitial(frame);
        window.AddComponent<AdHitArea>();
        Picture = window;
        if (frame.HasClose) return;
        Destroy();
        throw new InvalidOperationException("The house interstitial's art gave it no close button.");
    }

    /// <summary>Whether a filled ad is waiting to be shown.</summary>
    public bool IsLoaded() => _ready && !IsDestroyed;

    /// <summary>Opens the ready ad; does nothing when none is ready or one is open.</summary>
    public override void Show()
    {
        if (!IsLoaded() || IsShowing) return;
        _ready = false;
        Picture.SetAsLastSibling();
        Picture.SetActive(true);
        RaiseOpening();
    }

    /// <summary>Closes the open ad, as its close button does.</summary>
    public override void Hide() => Close();

    internal void Close()
    {
        if (IsDestroyed || !IsShowing) return;
        Picture.SetActive(false);
        RaiseClosed();
    }

    private protected override void Filled() => _ready = true;
}
