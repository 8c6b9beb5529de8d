/*
 * Calls the ready callback inside Initialize itself, before it returns, and answers each create
 * call with a new inert advert, whatever the identifier.
 */
namespace Barricade.Engine.Ads;

/// <summary>A service whose adverts never load; the default of a headless engine.</summary>
public sealed class NullAdService : IAdService
{
    /// <inheritdoc />
    public void Initialize(Action onComplete) => onComplete();
    /// <inheritdoc />
    public IRewardedAd CreateRewardedAd(string adUnitId) => new NeverLoaded();
    /// <inheritdoc />
    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new NeverLoaded();

    /// <summary>
    /// One class can serve both create methods because neither advert kind needs any state here.
    /// </summary>
    private sealed class NeverLoaded : IRewardedAd, IInterstitialAd
    {
        /// <summary>
        /// Empty accessors drop the handler, so neither event ever reaches a subscriber, even after
        /// Show.
        /// </summary>
        public event EventHandler<Reward>? OnUserEarnedReward { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }
        public void LoadAd(AdRequest request) { }
        public bool IsLoaded() => false;
        public void Show() { }
        public void Destroy() { }
    }
}
