namespace Barricade.Settings;

/// <summary>The ad unit identifiers in force for this process; the host sets them from the settings file.</summary>
public static class AdUnits
{
    /// <summary>The rewarded advert's ad unit.</summary>
    public static string Rewarded { get; set; } = new AdSettings().RewardedAdUnitId;

    /// <summary>The interstitial advert's ad unit.</summary>
    public static string Interstitial { get; set; } = new AdSettings().InterstitialAdUnitId;

    /// <summary>Takes the identifiers from loaded settings.</summary>
    public static void Apply(AdSettings settings)
    {
        Rewarded = settings.RewardedAdUnitId;
        Interstitial = settings.InterstitialAdUnitId;
    }
}
