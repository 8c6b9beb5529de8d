using Barricade.Ads;
using Barricade.Engine.Core;
using Barricade.Vocabulary;

namespace Barricade.Battle;

/// <summary>The rewarded advert of the end panel and the reward it pays.</summary>
public sealed partial class GameController : Behaviour
{
    /// <summary>Hides the offer (once per battle) and asks the advert manager to show the advert.</summary>
    public void WatchRewardedAd()
    {
        RewardedAdButton.SetActive(false);
        var manager = Engine.FindWithTag(Tags.AdManager)?.GetComponent<AdManage>();
        // A battle started without the menu (simulate, a direct launch) has no manager.
        if (manager is null) Engine.Log.Debug("RewardedAd is not loaded!");
        else manager.WatchRewardedAd();
    }

    /// <summary>Applies a reward: "goldmultiplier" multiplies the gold prize; the prize label is redrawn.</summary>
    public void Reward(string name, float amount)
    {
        if (name == RewardTypes.GoldMultiplier) LevelPrizeGold = LevelPrizeGold * amount;
        EndPanelPrizeUpdate();
    }
}
