namespace Barricade.Engine.Ads;

/// <summary>An advert that pays a reward when watched. Its events arrive on the main thread.</summary>
public interface IRewardedAd : IAdvert
{
    /// <summary>The player has earned the reward.</summary>
    event EventHandler<Reward>? OnUserEarnedReward;
    /// <summary>The advert was closed.</summary>
    event EventHandler<EventArgs>? OnAdClosed;
}
