using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A draw screen's interstitial ad: one unit per visit, asked for once when the screen is built. Each
/// <see cref="Trigger"/> (with the ads switch on) asks again and, once the unit's first request has been
/// answered, shows the ad, or releases the unit when that request failed. There is no counter or time limit.
/// </summary>
public sealed class InterstitialGate
{
    private readonly AppComponent m_owner;
    private readonly AppSaveDebugAds m_saveAds;

    /// <param name="owner">The screen's component, which runs the wait for the first answer and whose app's switch it reads.</param>
    public InterstitialGate(AppComponent owner)
    {
        m_owner = owner;
        m_saveAds = new AppSaveDebugAds { Context = owner.Context };
        Unit = new AdsInterstitial();
        Unit.Init();
        Unit.Load();
        Unit.OnClose = Release;
    }

    /// <summary>The screen's unit, made once per visit.</summary>
    public AdsInterstitial Unit { get; }

    /// <summary>The ad's chance after a button: nothing with the ads switch off.</summary>
    public void Trigger()
    {
        if (m_saveAds.ADS != 1) return;
        Unit.Load();
        m_owner.StartRoutine(ShowWhenAnswered());
    }

    // The ads runtime holds the unit, and the unit's close handler holds the screen: a unit left unreleased
    // when the screen goes would keep the whole screen alive after every visit.
    public void Release() => Unit.Release();

    private IEnumerator ShowWhenAnswered()
    {
        while (!Unit.IsLoaded) yield return null;
        if (Unit.IsFailed) Unit.Release();
        else Unit.Show();
    }
}
