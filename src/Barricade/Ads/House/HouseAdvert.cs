using Barricade.Engine.Ads;

namespace Barricade.Ads.House;

/// <summary>Where a house advert is in its life.</summary>
public enum HouseAdState
{
    /// <summary>Created, not asked to load.</summary>
    Idle,
    /// <summary>Loading; ready after the configured delay.</summary>
    Loading,
    /// <summary>Ready to show.</summary>
    Loaded,
    /// <summary>On screen.</summary>
    Showing,
    /// <summary>Shown and closed, or destroyed.</summary>
    Closed,
    /// <summary>The load failed.</summary>
    Failed,
}

/// <summary>One house advert, interstitial or rewarded. Its events are raised by the presenter's frame step.</summary>
public sealed class HouseAdvert : IRewardedAd, IInterstitialAd
{
    private readonly HouseAdService _service;

    internal HouseAdvert(HouseAdService service, string adUnitId, bool rewarded)
    {
        _service = service;
        AdUnitId = adUnitId;
        IsRewarded = rewarded;
    }

    /// <summary>The ad unit the advert was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>A rewarded advert pays a reward when watched to the end.</summary>
    public bool IsRewarded { get; }

    /// <summary>The advert's state.</summary>
    public HouseAdState State { get; internal set; } = HouseAdState.Idle;

    /// <summary>Real seconds left of the load or of the showing.</summary>
    internal float Remaining { get; set; }

    /// <inheritdoc />
    public event EventHandler<Reward>? OnUserEarnedReward;

    /// <inheritdoc />
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The load failed; the advert will not show.</summary>
    public event EventHandler<EventArgs>? OnAdFailedToLoad;

    /// <inheritdoc />
    public void LoadAd(AdRequest request)
    {
        if (State is HouseAdState.Showing or HouseAdState.Closed) return;
        State = HouseAdState.Loading;
        Remaining = _service.Settings.LoadDelaySeconds;
        _service.Track(this);
    }

    /// <inheritdoc />
    public bool IsLoaded() => State == HouseAdState.Loaded;

    /// <inheritdoc />
    public void Show()
    {
        if (State != HouseAdState.Loaded) return;
        _service.Present(this);
    }

    /// <inheritdoc />
    public void Destroy()
    {
        if (State == HouseAdState.Showing) _service.Dismiss(this);
        State = HouseAdState.Closed;
    }

    /// <summary>Sets the advert's state and its seconds left, as a replay found them.</summary>
    internal void Restore(HouseAdState state, float remaining)
    {
        State = state;
        Remaining = remaining;
        _service.Track(this);
    }

    internal void RaiseEarned(Reward reward) => OnUserEarnedReward?.Invoke(this, reward);
    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
    internal void RaiseFailed() => OnAdFailedToLoad?.Invoke(this, EventArgs.Empty);
}
