namespace Barricade.Engine.Ads;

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
