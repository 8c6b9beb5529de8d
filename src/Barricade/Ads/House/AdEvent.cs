namespace Barricade.Ads.House;

/// <summary>What an advert did.</summary>
public enum AdEventKind : byte
{
    /// <summary>Loaded and ready to show.</summary>
    Loaded,
    /// <summary>Failed to load.</summary>
    Failed,
    /// <summary>Shown on screen.</summary>
    Shown,
    /// <summary>Closed.</summary>
    Closed,
    /// <summary>The reward was earned.</summary>
    Rewarded,
}

/// <summary>An advert event as it happened: rewarded or interstitial, and for a reward its type and amount.</summary>
public readonly record struct AdEvent(AdEventKind Kind, bool RewardedAdvert, string? RewardType = null, double RewardAmount = 0);
