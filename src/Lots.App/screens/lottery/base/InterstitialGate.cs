using System.Collections;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A draw screen's interstitial ad: one unit per visit, asked for once when the screen is built. Each
/// <see cref="Trigger"/> (with the ads switch on) asks again and, once the unit's first request has been
/// answered, shows the ad, or releases the unit when that request failed. There is no counter or time limit.
/// An ad asked for or on screen outlives the screen (the Template List button leaves as it shows its ad): the wait
/// for its answer runs on the common layer, and the unit is released only when the user closes the ad.
/// </summary>
public sealed class InterstitialGate
{
    private readonly AppComponent m_owner;
    private readonly AppSaveDebugAds m_saveAds;
    private bool m_wanted;

    /// <param name="owner">The screen's component, which runs the wait for the first answer and whose app's switch it reads.</param>
    public InterstitialGate(AppComponent owner)
    {
        m_owner = owner;
        m_saveAds = new AppSaveDebugAds { Context = owner.Context };
        Unit = new AdsInterstitial();
        Unit.Init();
        Unit.Load();
        Unit.OnClose = () =>
        {
            m_wanted = false;
            Release();
        };
    }

    /// <summary>The screen's unit, made once per visit.</summary>
    public AdsInterstitial Unit { get; }

    /// <summary>The ad's chance after a button: nothing with the ads switch off.</summary>
    public void Trigger()
    {
        if (m_saveAds.ADS != 1) return;
        Unit.Load();
        m_wanted = true;
        m_owner.Context.CommonLayer.StartRoutine(ShowWhenAnswered());
    }

    // The ads runtime holds the unit, and the unit's close handler holds the screen: a unit left unreleased
    // when the screen goes would keep the whole screen alive after every visit.
    public void Release() => Unit.Release();

    /// <summary>The screen goes: a unit with no ad asked for is released now; an ad asked for or shown stays to be closed.</summary>
    public void ScreenGone()
    {
        if (!m_wanted) Release();
    }

    private IEnumerator ShowWhenAnswered()
    {
        while (!Unit.IsLoaded)
        {
            if (!m_wanted) yield break; // released meanwhile
            yield return null;
        }
        if (Unit.IsFailed)
        {
            m_wanted = false;
            Unit.Release();
        }
        else Unit.Show();
    }
}
