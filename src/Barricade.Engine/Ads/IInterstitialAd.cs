namespace Barricade.Engine.Ads;

/// <summary>A full-screen advert between battles.</summary>
public interface IInterstitialAd : IAdvert
{
    /// <summary>Drops the advert and what it holds.</summary>
    void Destroy();
}
