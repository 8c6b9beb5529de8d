using Barricade.Engine.Ads;

namespace Barricade.Tests.Menu;

/// <summary>An advertising service the test drives: loads succeed or fail, rewards and closes on demand.</summary>
internal sealed class FakeAdService : IAdService
{
    /// <summary>Whether an advert created from now on loads as soon as it is asked to.</summary>
    public bool LoadsSucceed { get; set; } = true;

    public List<FakeRewardedAd> Rewarded { get; } = new();

    public FakeRewardedAd Latest => Rewarded[^1];

    public void Initialize(Action onComplete) => onComplete();

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new FakeRewardedAd(LoadsSucceed);
        Rewarded.Add(ad);
        return ad;
    }

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new NeverLoadedInterstitial();

    private sealed class NeverLoadedInterstitial : IInterstitialAd
    {
        public void LoadAd(AdRequest request) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public void Destroy() { }
    }
}

internal sealed class FakeRewardedAd : IRewardedAd
{
    private readonly bool _loadSucceeds;
    private bool _loaded;

    public FakeRewardedAd(bool loadSucceeds) => _loadSucceeds = loadSucceeds;

    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler<EventArgs>? OnAdClosed;

    public int Shows { get; private set; }

    public void LoadAd(AdRequest request) => _loaded = _loadSucceeds;
    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) return;
        _loaded = false;
        Shows++;
    }

    /// <summary>The player watched to the end: the service pays.</summary>
    public void Earn(string type, double amount) => OnUserEarnedReward?.Invoke(this, new Reward(type, amount));

    public void Close() => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
