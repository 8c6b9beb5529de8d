/*
 * Drives the house advert service through a real engine with an empty scene, stepping short fixed
 * frames in place of waiting. Each test makes its own engine and service, asks for an advert, runs
 * past or just short of a configured time, and checks the events raised and whether a card is
 * showing. The times in the tests depend on the durations set in Make: one second to load, two for
 * a rewarded advert and one for an interstitial.
 */
using Barricade.Ads.House;
using Barricade.Engine.Ads;
using Barricade.Engine.Core;
using Barricade.Settings;

namespace Barricade.Tests.Ads;

public class HouseAdServiceTests
{
    private const float Frame = 0.05f;

    private static (GameEngine Engine, HouseAdService Ads) Make(AdSettings? settings = null)
    {
        // Attach comes before the first scene load, and the service is also handed to the engine
        // through its options.
        var ads = new HouseAdService(settings ?? new AdSettings { LoadDelaySeconds = 1f, RewardedSeconds = 2f, InterstitialSeconds = 1f });
        var engine = new GameEngine(new EngineOptions { Ads = ads });
        ads.Attach(engine);
        engine.RegisterScene(0, _ => { });
        engine.LoadSceneNow(0);
        return (engine, ads);
    }

    private static void Run(GameEngine engine, float seconds)
    {
        // The small tolerance absorbs float rounding in the running sum. For 0.9 seconds it gives
        // 18 steps of 0.05; without it, a sum landing just under 0.9 would add a nineteenth.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) engine.Step(Frame);
    }

    [Fact]
    public void Advert_loads_after_the_delay_even_while_the_game_is_paused()
    {
        var (engine, ads) = Make();
        var ad = ads.CreateRewardedAd("unit");
        ad.LoadAd(AdRequest.Default);
        // Game time now stands still, so the load can finish only if the delay counts unscaled
        // time. The checks fall at 0.9 and 1.1 seconds, either side of the one-second delay.
        engine.Time.timeScale = 0;
        Run(engine, 0.9f);
        Assert.False(ad.IsLoaded());
        Run(engine, 0.2f);
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void Rewarded_advert_pays_the_configured_reward_then_closes()
    {
        var (engine, ads) = Make();
        var ad = ads.CreateRewardedAd("unit");
        var events = new List<string>();
        ad.OnUserEarnedReward += (_, r) => events.Add($"reward {r.Type} {r.Amount}");
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.LoadAd(AdRequest.Default);
        Run(engine, 1.1f);
        ad.Show();
        Assert.NotNull(ads.Showing);
        Assert.NotNull(engine.Find("AdvertCard"));
        // At 1.5 of 2 seconds nothing may have been raised; 0.6 more passes the end. The list also
        // fixes the order, reward before closing. Make sets no reward type or amount, so the
        // expected text depends on values held outside this class.
        Run(engine, 1.5f);
        Assert.Empty(events);
        Run(engine, 0.6f);
        Assert.Equal(new[] { "reward goldmultiplier 2", "closed" }, events);
        Assert.Null(ads.Showing);
        Assert.Null(engine.Find("AdvertCard"));
    }

    [Fact]
    public void Skipping_a_rewarded_advert_closes_it_without_reward()
    {
        var (engine, ads) = Make();
        var ad = ads.CreateRewardedAd("unit");
        var rewards = 0;
        var closes = 0;
        ad.OnUserEarnedReward += (_, _) => rewards++;
        ad.OnAdClosed += (_, _) => closes++;
        ad.LoadAd(AdRequest.Default);
        Run(engine, 1.1f);
        ad.Show();
        engine.Step(Frame);
        Assert.True(engine.FindObjectOfType<HouseAdPresenter>()!.CloseButton.Click());
        // Runs well past the two-second length, so a late reward or a second closing event would
        // show up in the counts.
        Run(engine, 3f);
        Assert.Equal((0, 1), (rewards, closes));
    }

    [Fact]
    public void Interstitial_closes_by_itself_and_is_not_shown_unloaded()
    {
        var (engine, ads) = Make();
        var ad = ads.CreateInterstitialAd("unit");
        // Showing before a load is ignored rather than remembered: the advert appears only at the
        // second Show, once loaded.
        ad.Show();
        Assert.Null(ads.Showing);
        ad.LoadAd(AdRequest.Default);
        Run(engine, 1.1f);
        ad.Show();
        Assert.NotNull(ads.Showing);
        Run(engine, 1.1f);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void Failing_loads_report_the_failure_and_never_load()
    {
        var (engine, ads) = Make(new AdSettings { LoadDelaySeconds = 0.5f, FailLoads = true });
        var ad = (HouseAdvert)ads.CreateRewardedAd("unit");
        var failed = 0;
        ad.OnAdFailedToLoad += (_, _) => failed++;
        ad.LoadAd(AdRequest.Default);
        // Four times the load delay, so a failure reported repeatedly would break the count of
        // one.
        Run(engine, 2f);
        Assert.False(ad.IsLoaded());
        Assert.Equal(1, failed);
        ad.Show();
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_advert_still_closes()
    {
        var (engine, ads) = Make();
        var ad = ads.CreateRewardedAd("unit");
        // The reward is raised before the close, so an exception escaping from this handler would
        // prevent the closing event. It must end up in the engine's error log instead.
        ad.OnUserEarnedReward += (_, _) => throw new InvalidOperationException("boom");
        var closed = false;
        ad.OnAdClosed += (_, _) => closed = true;
        ad.LoadAd(AdRequest.Default);
        Run(engine, 1.1f);
        ad.Show();
        Run(engine, 2.2f);
        Assert.True(closed);
        Assert.Contains(engine.Capture.ErrorLines, l => l.Contains("boom"));
    }

    [Fact]
    public void The_card_survives_scene_loads()
    {
        var (engine, ads) = Make();
        // The scene is loaded again after the service was attached and before the advert exists,
        // so what Attach set up has to outlast the load for the card to appear.
        engine.LoadScene(0);
        engine.Step(Frame);
        var ad = ads.CreateInterstitialAd("unit");
        ad.LoadAd(AdRequest.Default);
        Run(engine, 1.1f);
        ad.Show();
        Assert.NotNull(engine.Find("AdvertCard"));
    }
}
