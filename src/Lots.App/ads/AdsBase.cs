using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// An ad unit: one SDK ad behind one load status and a set of callbacks, so that screens never touch the
/// SDK. The status is <see cref="LoadStatus.None"/> after <see cref="Init"/> and takes the answer of each
/// request when it arrives; <see cref="Load"/> does not reset it. The SDK's events arrive on the main loop.
/// </summary>
public abstract class AdsBase : IAds, IAdsEvent
{
    public enum LoadStatus
    {
        None = 0,
        Success = 1,
        Failed = 2,
    }

    public virtual Action? OnClose { get; set; }
    public virtual Action? OnComplete { get; set; }
    public virtual Action? OnLoaded { get; set; }
    public virtual Action? OnStop { get; set; }
    public virtual Action<int>? OnFailed { get; set; }

    /// <summary>
    /// The engine this unit's ads show in: the one running on this thread when the unit is made, as screens make
    /// their units while their engine runs.
    /// </summary>
    private protected Engine Engine { get; } =
        Engine.Current ?? throw new InvalidOperationException("An ad unit is made while its engine runs.");

    public abstract string AndroidAdUnitId { get; }
    public abstract string AndroidAdUnitIdSample { get; }
    public abstract string IosAdUnitId { get; }
    public abstract string IosAdUnitIdSample { get; }

    /// <summary>Creates the SDK object, subscribes to its events and sets the status to none.</summary>
    public abstract void Init();
    public abstract void Release();
    public abstract void Show();
    public abstract void Hide();

    /// <summary>Asks the SDK object for an ad.</summary>
    protected abstract void load(AdRequest adRequest);

    /// <summary>Requests an ad with a default request.</summary>
    public virtual void Load() => load(new AdRequest.Builder().Build());

    /// <summary>The answer of the latest request that has been answered.</summary>
    public LoadStatus status { get; protected set; }

    /// <summary>True once a request has been answered, successfully or not.</summary>
    public bool IsLoaded => status != LoadStatus.None;

    public bool IsFailed => status == LoadStatus.Failed;

    /// <summary>The identifier the SDK object is made with: the Android production unit.</summary>
    public string AdUnitId => AndroidAdUnitId;

    /// <summary>Subscribes the unit to the five events of its SDK object.</summary>
    private protected void Subscribe(AdView ad)
    {
        ad.OnAdLoaded += HandleOnAdLoaded;
        ad.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        ad.OnAdOpening += HandleOnAdOpening;
        ad.OnAdClosed += HandleOnAdClosed;
        ad.OnAdLeavingApplication += HandleOnAdLeavingApplication;
    }

    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        status = LoadStatus.Success;
        OnLoaded?.Invoke();
    }

    private void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        App.Log("HandleFailedToReceiveAd event received with message: " + args.Message);
        status = LoadStatus.Failed;
        OnFailed?.Invoke(1);
    }

    // Opening and leaving the application call for nothing; the units listen to them all the same.
    private void HandleOnAdOpening(object? sender, EventArgs args) { }

    private void HandleOnAdClosed(object? sender, EventArgs args) => OnClose?.Invoke();

    private void HandleOnAdLeavingApplication(object? sender, EventArgs args) { }
}
