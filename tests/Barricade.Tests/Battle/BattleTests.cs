/*
 * Plays whole battles through BattleHarness and checks how each kind is set up, won or lost, and
 * paid. A test builds the harness, steps once or more so that the controller's set-up runs,
 * changes health or attaches the autopilot, then steps until the controller reports an end. The
 * prize is read from the controller and the end panel, and what was paid from the static SaveFile
 * after a button press and one more step. Because that save state is shared by the process, the
 * class belongs to the ProcessState collection, whose tests do not run in parallel with each
 * other.
 */
using Barricade.Ads.House;
using Barricade.Autopilot;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Scenes;
using Barricade.Vocabulary;

namespace Barricade.Tests.Battle;

[Collection("ProcessState")]
public class BattleTests
{
    /// <summary>
    /// Samples the battle after each frame, so a recorded time is that of the frame in which a
    /// change was first seen.
    /// </summary>
    [Fact]
    public void Classic1_level_3_spawns_ten_is_won_and_pays_on_EndGame()
    {
        using var h = new BattleHarness("Classic", 3);
        Autopilot.Autopilot.Attach(h.Engine, BotKind.Autopilot);
        var spawnTimes = new List<double>();
        var seen = 0;
        double? doneAt = null, panelAt = null;
        var setUpAt = h.Engine.Time.timeAsDouble + BattleHarness.Frame; // set-up runs in the next frame
        while (panelAt is null)
        {
            h.Step();
            var now = h.Engine.Time.timeAsDouble;
            var count = h.Controller.ZombiesSpawned;
            // Adds one time for each new zombie, so two spawns within a frame would give two equal
            // entries and fail the spacing check below.
            for (; seen < count; seen++) spawnTimes.Add(now);
            // Only the first frame with the level done is kept; later frames must not move the
            // start of the wait.
            if (doneAt is null && h.Controller.isLevelDone) doneAt = now;
            if (h.Controller.EndedHow is not null) panelAt = now;
            Assert.True(now < 120, "level 3 did not end within two minutes");
        }

        Assert.Equal(10, spawnTimes.Count);
        Assert.Equal(setUpAt + BattleHarness.Frame, spawnTimes[0], 3);
        // A timer can only fire on a frame, so a gap may run up to one frame (0.02 s) over 1.8 s;
        // the 1e-3 absorbs rounding.
        for (var i = 1; i < spawnTimes.Count; i++)
            Assert.InRange(spawnTimes[i] - spawnTimes[i - 1], 1.8 - 1e-3, 1.8 + BattleHarness.Frame + 1e-3);
        Assert.Equal("Completed", h.Controller.EndedHow);
        Assert.Equal((450f, 0f), (h.Controller.LevelPrizeGold, h.Controller.LevelPrizeRuby));
        Assert.InRange(panelAt!.Value - doneAt!.Value, 1.5 - 1e-3, 1.5 + BattleHarness.Frame + 1e-3);
        Assert.Equal("Level 3 COMPLETED", h.Text("EndTitle"));
        Assert.Equal("+450", h.Text("EndPrize"));
        // The level has already moved from 3 to 4 while the panel is up, before Claim is pressed.
        Assert.Equal(4, SaveFile.Level);
        Assert.Equal(0f, h.Engine.Time.timeScale);
        Assert.Empty(h.Engine.Capture.ErrorLines);

        h.Button("ClaimButton").Click();
        h.Step();
        Assert.Equal(0, h.Engine.ActiveSceneIndex);
        // Clears the state in memory, so the values below can only come from what LoadGame reads
        // back.
        ProcessState.Reset();
        h.Engine.FindObjectOfType<SaveFile>()!.LoadGame();
        // Gold is the new game's 1000 plus the prize of 450; the advert count has gone from the
        // harness's 1 to 2.
        Assert.Equal((4, 1450f, 10f, 2), (SaveFile.Level, SaveFile.Gold, SaveFile.Emerald, SaveFile.AdCooldown));
    }

    [Fact]
    public void A_lost_classic_level_halves_the_gold_and_thirds_the_ruby_of_the_scene()
    {
        using var h = new BattleHarness("Classic", 2);
        h.Step();
        // Set after the first step, because the controller's set-up runs in it; with half a point
        // left, a light hit ends the battle.
        h.Character.HP = 0.5f;
        h.StepUntil(() => h.Controller.EndedHow is not null, 120);
        Assert.Equal("Failed", h.Controller.EndedHow);
        Assert.Equal("Level 2 FAILED", h.Text("EndTitle"));
        Assert.Equal("+" + GameText.Number(BattleScene.InitialPrizeGold * 0.5f), h.Text("EndPrize"));
        Assert.Equal(2, SaveFile.Level);
        h.Button("ClaimButton").Click();
        h.Step();
        // The scene's initial prize is the base here, not a level table: half its gold and a third
        // of its rubies are added to the starting 1000 and 10.
        Assert.Equal(1000f + BattleScene.InitialPrizeGold * 0.5f, SaveFile.Gold);
        Assert.Equal(10f + BattleScene.InitialPrizeRuby / 3f, SaveFile.Emerald);
    }

    [Fact]
    public void Classic2_level_6_holds_out_for_sixty_seconds()
    {
        using var h = new BattleHarness("Classic", 6);
        h.Step();
        h.Fortify();
        Assert.Equal("Classic2", h.Controller.GameModeNow);
        Assert.Equal("60", h.Text("WaveText"));
        h.StepUntil(() => h.Controller.isLevelDone, 70);
        // Reads the engine's clock itself rather than a difference; three frames (0.06 s) of
        // lateness are allowed.
        Assert.InRange(h.Engine.Time.timeAsDouble, 60.0, 60.0 + 3 * BattleHarness.Frame);
        h.StepUntil(() => h.Controller.EndedHow is not null, 1);
        // The gold comes from the Classic2 row for level 6, while the rubies stay at the scene's
        // value, as the first band of that table keeps them.
        Assert.Equal((750f, BattleScene.InitialPrizeRuby), (h.Controller.LevelPrizeGold, h.Controller.LevelPrizeRuby));
        Assert.Equal("Level 6 COMPLETED", h.Text("EndTitle"));
        Assert.All(new[] { h.Controller.WallLeftUp, h.Controller.WallRightDwn }, w => Assert.True(w.activeSelf));
    }

    [Fact]
    public void Classic3_is_won_at_the_safe_zone_and_spawning_stops_near_it()
    {
        using var h = new BattleHarness("Classic", 7);
        Autopilot.Autopilot.Attach(h.Engine, BotKind.Autopilot);
        h.Step();
        h.Fortify();
        Assert.Equal("Classic3", h.Controller.GameModeNow);
        // This kind is a run to the safe zone, so the wall that stands in Classic2 is switched
        // off.
        Assert.False(h.Controller.WallLeftUp.activeSelf);
        Assert.Equal(BattleCourse.CourseStart.X, h.Character.transform.position.X, 3);
        h.StepUntil(() => h.Controller.NearSafeZone, 120);
        // Taken in the first frame near the zone; the count must still be the same when the battle
        // has ended.
        var spawnedWhenNear = h.Controller.ZombiesSpawned;
        h.StepUntil(() => h.Controller.EndedHow is not null, 60);
        Assert.Equal(spawnedWhenNear, h.Controller.ZombiesSpawned);
        Assert.Equal("Completed", h.Controller.EndedHow);
        Assert.Equal("Level 7 COMPLETED", h.Text("EndTitle"));
        Assert.Equal(100 * 7 + 150f, h.Controller.LevelPrizeGold);
    }

    [Fact]
    public void Wave_mode_death_pays_by_the_wave_and_ReturnMenu_pays_the_wave_reward()
    {
        using var h = new BattleHarness("Wave", 1);
        h.Step();
        Assert.Equal("Wave 1\nWave starts in: 5 seconds", h.Text("WaveText"));
        Assert.Equal("Infinite", h.Text("AmmoText"));
        h.StepUntil(() => h.Controller.Wave == 3, 60);
        h.Character.HP = 0;
        h.StepUntil(() => h.Controller.EndedHow is not null, 5);
        var w = h.Controller.Wave;
        Assert.Equal(3, w);
        Assert.Equal("Wave", h.Controller.EndedHow);
        Assert.Equal("You reached wave 3\nGame Over", h.Text("EndTitle"));
        Assert.Equal("+450", h.Text("EndPrize"));
        // Integer division: 3 * 100 / 90 is 300 / 90, which gives 3. The menu button below lowers
        // it to 3 * 60 / 100, which gives 1.
        Assert.Equal((3, 3 * 100 / 90), (SaveFile.MaxWave, SaveFile.WavetoLoad));

        // Read with the end panel already up, so the difference below is what the button alone
        // pays: 150 x 3 = 450.
        var goldBefore = SaveFile.Gold;
        h.Button("EndMenuButton").Click();
        h.Step();
        Assert.Equal((3, 3 * 60 / 100), (SaveFile.MaxWave, SaveFile.WavetoLoad));
        Assert.Equal(goldBefore + 150 * 3, SaveFile.Gold);
        Assert.Equal(1f, h.Engine.Time.timeScale);
        Assert.Equal(0, h.Engine.ActiveSceneIndex);
    }

    [Fact]
    public void Wave_ten_ends_with_a_boss_after_its_fifth_zombie()
    {
        using var h = new BattleHarness("Wave", 1);
        h.Step();
        h.Fortify();
        h.StepUntil(() => h.Controller.Wave == 10, 400);
        // Counted in the frame wave 10 begins, so the difference at wave 11 is that wave's own:
        // five zombies and the boss.
        var before = h.Controller.ZombiesSpawned;
        h.StepUntil(() => h.Controller.Wave == 11, 60);
        Assert.Equal(before + 5 + 1, h.Controller.ZombiesSpawned);
        Assert.Contains(h.Zombies, z => z.type == ZombieTemplates.WaveBossType);
    }

    /// <summary>
    /// The count is put in the save before the battle loads. Of these rows only 0 and 3, the
    /// multiples of three, request an advert.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void Interstitial_is_requested_and_shown_every_third_battle(int adCooldown, bool shown)
    {
        using var h = new BattleHarness("Classic", 2, adCooldown);
        h.Step();
        Assert.Equal(shown, h.Ads.Tracked.Any(a => !a.IsRewarded));
        // Lets the loads finish before the character dies, since an advert still loading could not
        // be shown at the end.
        h.StepUntil(() => h.Ads.Tracked.All(a => a.State != HouseAdState.Loading), 5);
        h.Character.TakeDamage(1e9f);
        h.StepUntil(() => h.Controller.EndedHow is not null, 5);
        // The pattern is also false when nothing is showing, which is what the rows without an
        // advert expect.
        Assert.Equal(shown, h.Ads.Showing is { IsRewarded: false });
    }

    [Fact]
    public void Pause_holds_zombies_and_timers_and_Resume_lets_them_go()
    {
        using var h = new BattleHarness("Classic", 2);
        h.StepUntil(() => h.Controller.ZombiesSpawned == 1, 5);
        h.Step(10);
        var zombie = h.Zombies.Single();
        h.Button("PauseButton").Click();
        var where = zombie.transform.position;
        // 100 frames are 2 s, longer than the 1.8 s between spawns, so a timer still running would
        // have brought a second zombie.
        h.Step(100);
        Assert.Equal(where, zombie.transform.position);
        Assert.Equal(1, h.Controller.ZombiesSpawned);
        Assert.True(h.Engine.Find("PausePanel") is not null);
        h.Button("ResumeButton").Click();
        h.Step(10);
        Assert.NotEqual(where, zombie.transform.position);
        Assert.Null(h.Engine.Find("PausePanel"));
    }

    [Fact]
    public void Heads_up_texts_of_a_classic_defence()
    {
        using var h = new BattleHarness("Classic", 1);
        h.Step();
        Assert.Equal("250", h.Text("HpText"));
        Assert.Equal("40", h.Text("AmmoText"));
        // The first number starts at 0 and rises to 1 with the first spawn; the second is the
        // level's zombie count.
        Assert.Equal("Zombies left: 0/10", h.Text("WaveText"));
        h.StepUntil(() => h.Controller.ZombiesSpawned == 1, 5);
        // StepUntil stops in the frame of the spawn; one more frame lets the text follow.
        h.Step();
        Assert.Equal("Zombies left: 1/10", h.Text("WaveText"));
        h.Character.TakeDamage(12.5f);
        h.Step();
        Assert.Equal("237.5", h.Text("HpText"));
    }

    [Fact]
    public void Mute_toggles_volume_and_caption_without_saving()
    {
        using var h = new BattleHarness("Classic", 1);
        h.Step();
        Assert.Equal("Mute", h.Text("Caption_MuteButton"));
        h.Button("MuteButton").Click();
        // The caption names what the next press will do, and all three values change within the
        // click, with no step between.
        Assert.Equal(("Unmute", 0f, true), (h.Controller.MuteText.text, h.Engine.Audio.MasterVolume, SaveFile.isMuted));
        h.Button("MuteButton").Click();
        Assert.Equal(("Mute", 1f, false), (h.Controller.MuteText.text, h.Engine.Audio.MasterVolume, SaveFile.isMuted));
    }
}
