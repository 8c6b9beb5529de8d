/*
 * Holds one interstitial advert at a time, loaded ahead so that EndLevel can show it when
 * AdCooldown divides by three, and destroyed with the controller.
 */
using Barricade.Engine.Ads;
using Barricade.Settings;

namespace Barricade.Battle;

public sealed partial class GameController
{
    private void RequestInterstitial()
    {
        // Once the field is overwritten, OnDestroy can no longer reach the earlier advert.
        interstitialAd?.Destroy();
        interstitialAd = Engine.Ads.CreateInterstitialAd(GameSettings.Of(Engine).Ads.InterstitialAdUnitId);
        interstitialAd.LoadAd(AdRequest.Default);
    }

    /// <summary>Shows this battle's interstitial advert if it has loaded.</summary>
    public void ShowInterstitialAd()
    {
        // Without a loaded advert the level ends with none; nothing waits or retries.
        if (interstitialAd is not null && interstitialAd.IsLoaded()) interstitialAd.Show();
    }

    /// <inheritdoc />
    public override void OnDestroy() => interstitialAd?.Destroy();
}
