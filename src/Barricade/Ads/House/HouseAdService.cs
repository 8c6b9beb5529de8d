using Barricade.Ads;
using Barricade.Engine.Ads;
using Barricade.Engine.Core;
using Barricade.Settings;

namespace Barricade.Ads.House;

/// <summary>
/// The desktop's local advertising service: "house adverts" for the game itself, drawn by the game
/// as a full-screen card above everything. An advert loads after the configured delay (or fails,
/// when the settings say so), never stalls the game, and raises its events on the main thread,
/// from the frame step of a presenter object that lives across scene loads.
/// </summary>
public sealed class HouseAdService : IAdService
{
    private readonly List<HouseAdvert> _tracked = new();
    private HouseAdPresenter? _presenter;
    private GameEngine? _engine;

    /// <summary>Creates the service with its settings.</summary>
    public HouseAdService(AdSettings settings) => Settings = settings;

    /// <summary>The advertising settings in force; the host may replace them once the settings file is read.</summary>
    public AdSettings Settings { get; set; }

    /// <summary>Raised as an advert loads, fails, shows, pays its reward or closes (a replay records them).</summary>
    public event Action<AdEvent>? Happened;

    /// <summary>The advert on screen, or null.</summary>
    public HouseAdvert? Showing { get; private set; }

    /// <summary>Adverts loading, loaded or showing.</summary>
    public IReadOnlyList<HouseAdvert> Tracked => _tracked;

    /// <summary>Connects the service to the engine whose frames drive it; call once, before the first scene.</summary>
    public void Attach(GameEngine engine)
    {
        _engine = engine;
        _presenter = HouseAdPresenter.Create(engine, this);
    }

    /// <inheritdoc />
    public void Initialize(Action onComplete) => onComplete();

    /// <inheritdoc />
    public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseAdvert(this, adUnitId, rewarded: true);

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new HouseAdvert(this, adUnitId, rewarded: false);

    internal void Track(HouseAdvert ad)
    {
        if (!_tracked.Contains(ad)) _tracked.Add(ad);
    }

    internal void Present(HouseAdvert ad)
    {
        if (Showing is not null || _presenter is null) return;
        Showing = ad;
        ad.State = HouseAdState.Showing;
        ad.Remaining = ad.IsRewarded ? Settings.RewardedSeconds : Settings.InterstitialSeconds;
        _presenter.ShowCard(ad);
        Happened?.Invoke(new AdEvent(AdEventKind.Shown, ad.IsRewarded));
        _engine?.Log.Debug($"Advert shown: {(ad.IsRewarded ? "rewarded" : "interstitial")} ({ad.AdUnitId})");
    }

    internal void Dismiss(HouseAdvert ad)
    {
        if (Showing != ad) return;
        Showing = null;
        _presenter?.HideCard();
    }

    /// <summary>Advances loads and the advert on screen by real seconds; called by the presenter each frame.</summary>
    internal void Tick(float seconds)
    {
        for (var i = _tracked.Count - 1; i >= 0; i--)
        {
            var ad = _tracked[i];
            switch (ad.State)
            {
                case HouseAdState.Loading:
                    ad.Remaining -= seconds;
                    if (ad.Remaining > 0) break;
                    if (Settings.FailLoads)
                    {
                        ad.State = HouseAdState.Failed;
                        _tracked.RemoveAt(i);
                        Happened?.Invoke(new AdEvent(AdEventKind.Failed, ad.IsRewarded));
                        Raise(ad.RaiseFailed);
                    }
                    else
                    {
                        ad.State = HouseAdState.Loaded;
                        Happened?.Invoke(new AdEvent(AdEventKind.Loaded, ad.IsRewarded));
                    }
                    break;
                case HouseAdState.Showing:
                    ad.Remaining -= seconds;
                    if (ad.Remaining <= 0) Finish(ad, watchedToTheEnd: true);
                    break;
                case HouseAdState.Closed or HouseAdState.Failed or HouseAdState.Idle:
                    _tracked.RemoveAt(i);
                    break;
            }
        }
    }

    /// <summary>The player closed the card: a rewarded advert closed early pays nothing.</summary>
    internal void CloseByPlayer()
    {
        if (Showing is { } ad) Finish(ad, watchedToTheEnd: false);
    }

    private void Finish(HouseAdvert ad, bool watchedToTheEnd)
    {
        Dismiss(ad);
        ad.State = HouseAdState.Closed;
        _tracked.Remove(ad);
        if (ad.IsRewarded && watchedToTheEnd)
        {
            var reward = new Reward(Settings.RewardType, Settings.RewardAmount);
            Happened?.Invoke(new AdEvent(AdEventKind.Rewarded, true, reward.Type, reward.Amount));
            Raise(() => ad.RaiseEarned(reward));
        }
        Happened?.Invoke(new AdEvent(AdEventKind.Closed, ad.IsRewarded));
        Raise(ad.RaiseClosed);
    }

    private void Raise(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception ex)
        {
            // A failing handler must not stop the adverts or the frame.
            _engine?.Log.Exception(ex, "advert event handler");
        }
    }
}
