/*
 * Follows the rewarded advert from the end panel's offer to the payment, and the case where its
 * load fails. Both tests reach the end panel first, since the offer is pressed there, and then
 * compare the panel, the advert service, the save and the debug log. The advert runs while time
 * scale is 0, so StepUntil bounds that wait by counting frames.
 */
using Barricade.Autopilot;
using Barricade.Data;

namespace Barricade.Tests.Battle;

/// <summary>The whole loop of a rewarded advert: offered on the end panel, watched, paid by EndGame.</summary>
[Collection("ProcessState")]
public class RewardedAdvertLoopTests
{
    [Fact]
    public void A_watched_advert_doubles_the_prize_shown_and_paid()
    {
        using var h = new BattleHarness("Classic", 1);
        Autopilot.Autopilot.Attach(h.Engine, BotKind.Autopilot);
        h.StepUntil(() => h.Controller.EndedHow is not null, 120);
        Assert.Equal("+250", h.Text("EndPrize"));
        var offer = h.Button("RewardedAdButton");
        Assert.True(offer.isActiveAndEnabled);

        offer.Click();
        Assert.False(offer.gameObject.activeSelf);
        Assert.NotNull(h.Ads.Showing);
        // The card counts down in real time while the battle stands still.
        h.StepUntil(() => h.Ads.Showing is null, h.Ads.Settings.RewardedSeconds + 1);
        Assert.Equal("+500", h.Text("EndPrize"));
        Assert.Equal(500f, h.Controller.LevelPrizeGold);

        h.Button("ClaimButton").Click();
        h.Step();
        Assert.Equal(0, h.Engine.ActiveSceneIndex);
        // The new game's 1000 plus the doubled 500, paid by Claim and not when the advert closes.
        Assert.Equal((1500f, 2), (SaveFile.Gold, SaveFile.Level));
        Assert.Empty(h.Engine.Capture.ErrorLines);
        // The debug log tells the battle's start and end, and the advert shown.
        Assert.Contains("Battle starts: mode Classic, level 1, kind Classic1", h.Engine.Capture.DebugLines);
        // The log line still says 250, because it is written when the battle ends, before the
        // advert doubles the prize.
        Assert.Contains("Battle ends: Completed, prize 250 gold and 0 rubies", h.Engine.Capture.DebugLines);
        Assert.Contains(h.Engine.Capture.DebugLines, l => l.StartsWith("Advert shown: rewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void Pressing_before_the_advert_has_loaded_logs_it_and_the_offer_is_gone()
    {
        using var h = new BattleHarness("Classic", 1);
        // Must be set before the first step, in which the battle's set-up runs.
        h.Ads.Settings.FailLoads = true;
        h.Step();
        h.Character.TakeDamage(1e9f);
        h.StepUntil(() => h.Controller.EndedHow is not null, 10);
        var offer = h.Button("RewardedAdButton");
        // The offer can be pressed without a loaded advert; the press then only logs a line and
        // hides the button.
        offer.Click();
        h.Step();
        Assert.False(offer.gameObject.activeSelf);
        Assert.Contains("RewardedAd is not loaded!", h.Engine.Capture.DebugLines);
        Assert.Null(h.Ads.Showing);
    }
}
