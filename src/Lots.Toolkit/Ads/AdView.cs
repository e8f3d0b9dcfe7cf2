namespace Lots.Toolkit;

/// <summary>
/// What the ads stand-in shows: a banner view or an interstitial, serving house ads only (nothing goes over
/// the network). <see cref="Load"/> asks for an ad; the answer comes after a simulated latency of
/// <see cref="MinLatencySeconds"/> to <see cref="MaxLatencySeconds"/> on the frame clock: filled
/// (<see cref="OnAdLoaded"/>) or not (<see cref="OnAdFailedToLoad"/>), as <see cref="EngineSettings.AdsFill"/> says
/// when the answer comes. A new request replaces one still waiting. Every event is raised on the main thread
/// from the frame loop: answers at the input phase, the rest from the calls and presses that cause them.
/// After <see cref="Destroy"/> the ad is inert: calls do nothing and no event follows.
/// </summary>
public abstract class AdView
{
    public const float MinLatencySeconds = 0.3f;
    public const float MaxLatencySeconds = 0.8f;

    /// <summary>The message of every unfilled request.</summary>
    public const string NoFillMessage = "No fill.";

    private readonly AdFailedToLoadEventArgs _noFill = new(NoFillMessage);
    private double _answerAt = double.NaN;
    private Node _picture = null!;

    /// <summary>Made on the main thread of <paramref name="engine"/>, which shows it; the subclass builds <see cref="Picture"/>.</summary>
    private protected AdView(Engine engine, string adUnitId)
    {
        AdUnitId = adUnitId;
        Runtime = AdsRuntime.For(engine);
        Runtime.Add(this);
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>A press on the ad's call to action: a real ad would take the user to the advertiser.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether a request is waiting for its answer.</summary>
    public bool IsLoading => !double.IsNaN(_answerAt);

    /// <summary>Whether the ad is on screen now.</summary>
    public bool IsShowing => Picture.ActiveSelf;

    private protected AdsRuntime Runtime { get; }

    /// <summary>The root of the ad's picture and hit area under the overlay, active while the ad is on screen.</summary>
    internal Node Picture
    {
        get => _picture;
        private protected init
        {
            _picture = value;
            value.SetActive(false);
        }
    }

    /// <summary>Asks for an ad.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        _answerAt = Runtime.Now + Runtime.NextLatency();
    }

    public abstract void Show();

    public abstract void Hide();

    /// <summary>Takes the ad off the screen for good; a waiting request is dropped unanswered.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _answerAt = double.NaN;
        Runtime.Remove(this);
        // Deferred: the ad may be destroyed from a handler of a press on its own picture.
        Picture.SetActive(false);
        Picture.Destroy();
    }

    /// <summary>Called by the runtime at the input phase of each frame.</summary>
    internal void AnswerIfDue(double now)
    {
        if (!IsLoading || now < _answerAt) return;
        _answerAt = double.NaN;
        if (Runtime.Fill)
        {
            Filled();
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }
        else OnAdFailedToLoad?.Invoke(this, _noFill);
    }

    /// <summary>A request has filled: the ad now has something to show.</summary>
    private protected abstract void Filled();

    private protected void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);

    private protected void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);

    /// <summary>The house ad advertises the app that shows it, so nothing is opened: only the event is raised.</summary>
    internal void PressCallToAction()
    {
        if (!IsDestroyed) OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
    }
}
