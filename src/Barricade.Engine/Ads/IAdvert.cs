namespace Barricade.Engine.Ads;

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
