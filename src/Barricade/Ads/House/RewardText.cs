using Barricade.Engine.Ads;
using Barricade.Settings;
using Barricade.Vocabulary;

namespace Barricade.Ads.House;

/// <summary>The words for the reward the settings configure, so no advert text promises another.</summary>
public static class RewardText
{
    /// <summary>The reward the engine's advertising service pays, or null when it does not say.</summary>
    public static AdSettings? Terms(IAdService service) => (service as HouseAdService)?.Settings;

    /// <summary>A short name of the reward: "gold ×2", or the amount and type of any other reward.</summary>
    public static string Short(string type, double amount) =>
        type == RewardTypes.GoldMultiplier
            ? "gold ×" + GameText.Number((float)amount)
            : GameText.Number((float)amount) + " " + type;

    /// <summary>The headline of a rewarded advert.</summary>
    public static string Title(string type, double amount) =>
        type == RewardTypes.GoldMultiplier
            ? "Multiply your gold by " + GameText.Number((float)amount) + "!"
            : "Earn " + Short(type, amount) + "!";

    /// <summary>What watching a rewarded advert to the end pays.</summary>
    public static string Body(string type, double amount) =>
        type == RewardTypes.GoldMultiplier
            ? "Watch to the end and the gold of this battle is multiplied by " + GameText.Number((float)amount) + "."
            : "Watch to the end to earn " + Short(type, amount) + ".";

    /// <summary>The end panel's offer.</summary>
    public static string Offer(AdSettings? terms) =>
        terms is null ? "Watch an advert" : "Watch an advert: " + Short(terms.RewardType, terms.RewardAmount);
}
