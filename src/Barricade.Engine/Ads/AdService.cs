namespace Barricade.Engine.Ads;

/// <summary>A request for an advert; the game only ever sends the default one, with no options.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>The default request.</summary>
    public static AdRequest Default { get; } = new();
}

/// <summary>The reward a rewarded advert reports: a type text and an amount.</summary>
public sealed class Reward : EventArgs
{
    /// <summary>Creates a reward.</summary>
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    /// <summary>The reward's type text, e.g. "goldmultiplier".</summary>
    public string Type { get; }

    /// <summary>The reward's amount.</summary>
    public double Amount { get; }
}

/// <summary>An advert that loads and shows.</summary>
public interface IAdvert
{
    /// <summary>Starts loading with a request.</summary>
    void LoadAd(AdRequest request);
    /// <summary>Whether the advert has loaded and can be shown.</summary>
    bool IsLoaded();
    /// <summary>Shows the advert if it is loaded.</summary>
    void Show();
}

/// <summary>A full-screen advert between battles.</summary>
public interface IInterstitialAd : IAdvert
{
    /// <summary>Drops the advert and what it holds.</summary>
    void Destroy();
}

/// <summary>An advert that pays a reward when watched. Its events arrive on the main thread.</summary>
public interface IRewardedAd : IAdvert
{
    /// <summary>The player has earned the reward.</summary>
    event EventHandler<Reward>? OnUserEarnedReward;
    /// <summary>The advert was closed.</summary>
    event EventHandler<EventArgs>? OnAdClosed;
}

/// <summary>
/// The advertising service: initialisation and adverts created for ad unit identifiers.
/// Implementations raise every event on the engine's main thread.
/// </summary>
public interface IAdService
{
    /// <summary>Initialises the service; <paramref name="onComplete"/> is called when ready.</summary>
    void Initialize(Action onComplete);
    /// <summary>Creates a rewarded advert for an ad unit identifier.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);
    /// <summary>Creates an interstitial advert for an ad unit identifier.</summary>
    IInterstitialAd CreateInterstitialAd(string adUnitId);
}

/// <summary>A service whose adverts never load; the default of a headless engine.</summary>
public sealed class NullAdService : IAdService
{
    /// <inheritdoc />
    public void Initialize(Action onComplete) => onComplete();
    /// <inheritdoc />
    public IRewardedAd CreateRewardedAd(string adUnitId) => new NeverLoaded();
    /// <inheritdoc />
    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new NeverLoaded();

    private sealed class NeverLoaded : IRewardedAd, IInterstitialAd
    {
        public event EventHandler<Reward>? OnUserEarnedReward { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }
        public void LoadAd(AdRequest request) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public void Destroy() { }
    }
}
