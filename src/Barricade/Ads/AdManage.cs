using Barricade.Battle;
using Barricade.Engine.Ads;
using Barricade.Engine.Core;
using Barricade.Settings;
using Barricade.Vocabulary;

namespace Barricade.Ads;

/// <summary>
/// The long-lived advert manager: keeps one rewarded advert requested or loaded for the whole run
/// and hands its reward to the battle's controller. It lives on an object tagged "AdManager" that
/// survives scene loads.
/// </summary>
public sealed class AdManage : Behaviour
{
    /// <summary>Real seconds after which an advert that has still not loaded is requested again.</summary>
    public const float DefaultRetrySeconds = 10f;

    private IRewardedAd? rewardedAd;
    public IInterstitialAd? interstitialAd;

    /// <summary>The rewarded advert's ad unit identifier, from the settings file unless the scene gives one.</summary>
    public string? RewardedAdUnitId;

    /// <summary>How long a request may stay unloaded before it is made again.</summary>
    public float RetrySeconds = DefaultRetrySeconds;

    private float _unloadedFor;
    private bool _showing;

    /// <summary>Start-up: the service, the first request, and a life across scene loads.</summary>
    public override void Awake()
    {
        RewardedAdUnitId ??= GameSettings.Of(Engine).Ads.RewardedAdUnitId;
        Engine.Ads.Initialize(() => { });
        RequestRewardedAd();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>
    /// The service reports no failed load, so a request still unloaded after a while counts as
    /// failed and is made again; otherwise one failure would end rewarded adverts for the run.
    /// Real time is counted, since the end panel stops game time.
    /// </summary>
    public override void Update()
    {
        if (_showing || rewardedAd is null || rewardedAd.IsLoaded())
        {
            _unloadedFor = 0f;
            return;
        }
        _unloadedFor += Time.unscaledDeltaTime;
        if (_unloadedFor >= RetrySeconds) RequestRewardedAd();
    }

    /// <summary>Shows the rewarded advert if it has loaded.</summary>
    public void WatchRewardedAd()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            _showing = true;
            rewardedAd.Show();
        }
        else
        {
            Engine.Log.Debug("RewardedAd is not loaded!");
        }
    }

    /// <summary>Where the rewarded advert and the wait for it stand (a replay records it at a battle's start).</summary>
    internal AdSnapshot Snapshot()
    {
        var house = rewardedAd as House.HouseAdvert;
        return new((byte)(house?.State ?? 0), house?.Remaining ?? 0f, _unloadedFor, _showing);
    }

    /// <summary>Puts the rewarded advert and the wait for it where a recorded battle found them.</summary>
    internal void Restore(AdSnapshot snapshot)
    {
        if (rewardedAd is House.HouseAdvert house) house.Restore((House.HouseAdState)snapshot.State, snapshot.Remaining);
        _unloadedFor = snapshot.UnloadedFor;
        _showing = snapshot.Showing;
    }

    private void RequestRewardedAd()
    {
        if (rewardedAd is not null)
        {
            // The dropped advert must not pay or re-request behind the new one's back.
            rewardedAd.OnUserEarnedReward -= RewardedAd_OnUserEarnedReward;
            rewardedAd.OnAdClosed -= RewardedAd_OnAdClosed;
        }
        rewardedAd = Engine.Ads.CreateRewardedAd(RewardedAdUnitId!);
        rewardedAd.OnUserEarnedReward += RewardedAd_OnUserEarnedReward;
        rewardedAd.OnAdClosed += RewardedAd_OnAdClosed;
        _unloadedFor = 0f;
        _showing = false;
        rewardedAd.LoadAd(AdRequest.Default);
        Engine.Log.Debug("AdRequested");
    }

    private void RewardedAd_OnAdClosed(object? sender, EventArgs args) => RequestRewardedAd();

    private void RewardedAd_OnUserEarnedReward(object? sender, Reward reward)
    {
        var controller = Engine.FindWithTag(Tags.GameController)?.GetComponent<GameController>();
        if (controller is null)
        {
            Engine.Log.Debug("Reward earned with no battle to pay it");
            return;
        }
        controller.Reward(reward.Type, (float)reward.Amount);
    }
}
