/*
 * Checks what the main menu shows, plays and saves by starting a MenuHarness and comparing labels,
 * sprites and button states, looked up by object name, with literal values. Progress lives in
 * static SaveFile members: the harness constructor resets them to a new game, and the callback
 * given to Start changes them after the scene has loaded but before its first frame. Clicks made
 * through the harness also run a frame. One test clicks the button components directly instead, so
 * that it can look at the state between the click and the next frame.
 */
using Barricade.Data;
using Barricade.Menu;
using Barricade.Vocabulary;

namespace Barricade.Tests.Menu;

/// <summary>
/// SaveFile is shared by the whole process, and xUnit runs the classes of one collection one after
/// another. Outside this collection, another test could reset the progress while one here is
/// reading it.
/// </summary>
[Collection("ProcessState")]
public class MainMenuTests
{
    [Fact]
    public void A_new_game_shows_its_currencies_modes_look_and_sound_state()
    {
        using var h = new MenuHarness().Start();

        Assert.Equal("1000", h.TextOf("GoldAmount"));
        Assert.Equal("10", h.TextOf("RubyAmount"));
        Assert.Equal("Protect yourself and reach the goal! \nCurrent level: 1\nDefend yourself from zombies!", h.TextOf("ClassicModeText"));
        Assert.Equal("Fight infinite waves of zombies! \nEarn bigger rewards for higher waves. \nLast wave reached: 0", h.TextOf("WaveModeText"));
        Assert.Equal("Mute", h.TextOf("MuteButtonCaption"));
        Assert.Equal(1f, h.Engine.Audio.MasterVolume);
        Assert.Equal("Applied", h.TextOf("ApplyLookButtonCaption"));
        Assert.Equal("", h.TextOf("LookText"));
        // The two arrays pair up by position, so each body part must show its own sprite of look
        // 0, the look a new game wears.
        Assert.Equal(new[] { "look0_head", "look0_body", "look0_leg_left", "look0_leg_right" },
            new[] { "LookHead", "LookBody", "LookLeftLeg", "LookRightLeg" }.Select(h.SpriteOf));
        Assert.False(h.IsActive("InventoryPanel"));
        Assert.False(h.IsActive("ChestPanel"));
        Assert.Empty(h.Engine.Capture.ErrorLines);
    }

    [Fact]
    public void A_new_game_inventory_shows_the_pistol_alone_in_slot_one()
    {
        using var h = new MenuHarness().Start();
        h.OpenInventory();
        h.Step();

        Assert.Equal(new[] { "Plock Lv.1", "Empty", "Empty" },
            new[] { 1, 2, 3 }.Select(i => h.TextOf("EquipmentSlotText" + i)));
        Assert.Equal(new[] { "weapon_icon_1", "weapon_icon_empty", "weapon_icon_empty" },
            new[] { 1, 2, 3 }.Select(i => h.SpriteOf("EquipmentSlotIcon" + i)));
        // Inventory slots count from 0 while equipment slots count from 1, so the pistol is in
        // slot 1 above and in slot 0 here.
        Assert.Equal("weapon_icon_1", h.SpriteOf("InventorySlot0"));
        Assert.All(Enumerable.Range(1, 9), i => Assert.Equal("weapon_icon_empty", h.SpriteOf("InventorySlot" + i)));
    }

    /// <summary>
    /// The rows sit on both sides of each change: level 5 is still about zombies and 6 is timed,
    /// then 7 to 9 switch between the safe zone and the timer, 10 returns to zombies and 11 is
    /// timed again.
    /// </summary>
    [Theory]
    [InlineData(1, "Defend yourself from zombies!")]
    [InlineData(2, "Defend yourself from zombies!")]
    [InlineData(3, "Defend yourself from zombies!")]
    [InlineData(4, "Defend yourself from zombies!")]
    [InlineData(5, "Defend yourself from zombies!")]
    [InlineData(6, "Defend yourself until time is up!")]
    [InlineData(7, "Reach the safe zone!")]
    [InlineData(8, "Defend yourself until time is up!")]
    [InlineData(9, "Reach the safe zone!")]
    [InlineData(10, "Defend yourself from zombies!")]
    [InlineData(11, "Defend yourself until time is up!")]
    public void The_classic_card_names_the_current_levels_objective(int level, string objective)
    {
        using var h = new MenuHarness().Start(() => SaveFile.Level = level);

        Assert.Equal($"Protect yourself and reach the goal! \nCurrent level: {level}\n{objective}", h.TextOf("ClassicModeText"));
    }

    /// <summary>
    /// 12.5 and 1234.75 are exact in binary, so the expected text carries no rounding noise. The
    /// rows also fix that whole amounts drop the decimal point (3f gives "3") and that thousands
    /// get no separator.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, "0", "0", "0")]
    [InlineData(5, 15000f, 12.5f, "5", "15000", "12.5")]
    [InlineData(12, 1234.75f, 3f, "12", "1234.75", "3")]
    public void The_texts_follow_the_state_every_frame(int maxWave, float gold, float ruby, string wave, string goldText, string rubyText)
    {
        using var h = new MenuHarness().Start();
        // These values change after the first frame has already drawn the texts, so the test fails
        // if the menu fills them only once at start.
        SaveFile.MaxWave = maxWave;
        SaveFile.Gold = gold;
        SaveFile.Emerald = ruby;
        h.Step();

        Assert.EndsWith("Last wave reached: " + wave, h.TextOf("WaveModeText"));
        Assert.Equal(goldText, h.TextOf("GoldAmount"));
        Assert.Equal(rubyText, h.TextOf("RubyAmount"));
    }

    [Fact]
    public void A_muted_save_starts_silent_and_the_mute_button_turns_sound_back_on_without_saving()
    {
        using var h = new MenuHarness().Start(() => SaveFile.isMuted = true);
        Assert.Equal(0f, h.Engine.Audio.MasterVolume);
        Assert.Equal("Unmute", h.TextOf("MuteButtonCaption"));

        h.Click("MuteButton");

        Assert.Equal(1f, h.Engine.Audio.MasterVolume);
        Assert.False(SaveFile.isMuted);
        Assert.Equal("Mute", h.TextOf("MuteButtonCaption"));
        // One click sound and an empty save list show that the button changes the flag in memory
        // and leaves the file alone.
        Assert.Equal(1, h.Played("ui_click"));
        Assert.Empty(h.Saves);
    }

    /// <summary>
    /// Look 1 opens at level 20 and look 2 at level 40, with rows just below and on each limit. The
    /// last two rows press past an end: at level 40 three presses of next stop at look 2 with two
    /// clicks heard, because the third changes nothing and stays silent.
    /// </summary>
    public static TheoryData<int, string[], int, string, string, bool, int> LookCases => new()
    {
        // level, arrows pressed, look on display, look text, apply caption, apply usable, clicks heard
        { 19, new[] { "next" }, 1, "Unlocked after level 20", "Locked", false, 1 },
        { 20, new[] { "next" }, 1, "All weapon damage +%10", "Choose", true, 1 },
        { 39, new[] { "next", "next" }, 2, "Unlocked after level 40", "Locked", false, 2 },
        { 40, new[] { "next", "next" }, 2, "", "Choose", true, 2 },
        { 40, new[] { "next", "next", "before" }, 1, "All weapon damage +%10", "Choose", true, 3 },
        { 1, new[] { "before" }, 0, "", "Choose", true, 0 },
        { 40, new[] { "next", "next", "next" }, 2, "", "Choose", true, 2 },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void The_look_selector_describes_each_look_by_level(int level, string[] arrows, int look, string text, string caption, bool usable, int clicks)
    {
        using var h = new MenuHarness().Start(() => SaveFile.Level = level);
        // Click fails the test if the button refuses, so an arrow at the end of the range must
        // still accept the press even though it has no effect.
        foreach (var way in arrows) h.Click(way == "next" ? "LookNextButton" : "LookBeforeButton");

        Assert.Equal(look, h.Menu.CurrentChar);
        Assert.Equal(text, h.TextOf("LookText"));
        Assert.Equal(caption, h.TextOf("ApplyLookButtonCaption"));
        Assert.Equal(usable, h.CanClick("ApplyLookButton"));
        Assert.Equal($"look{look}_head", h.SpriteOf("LookHead"));
        Assert.Equal($"look{look}_leg_right", h.SpriteOf("LookRightLeg"));
        Assert.Equal(clicks, h.Played("ui_click"));
    }

    [Fact]
    public void Applying_look_one_and_starting_a_wave_game_saves_both_before_the_battle_loads()
    {
        using var h = new MenuHarness().Start(() => SaveFile.Level = 20);
        h.Click("LookNextButton");
        h.Engine.Step(MenuHarness.Frame); // no save yet from browsing
        Assert.Empty(h.Saves);

        // Clicking the component directly runs no frame, so the caption, the sound and the missing
        // save are the immediate results of the click.
        Assert.True(h.Component<Barricade.Engine.UI.Button>("ApplyLookButton").Click());
        Assert.Equal("Applied", h.TextOf("ApplyLookButtonCaption"));
        Assert.Equal(1, h.Played("ui_apply"));
        Assert.Empty(h.Saves);

        Assert.True(h.Component<Barricade.Engine.UI.Button>("WavePlayButton").Click());
        // Assert.Single also fails on a second save. The snapshot was taken while scene 0 was
        // active and already holds look 1 and "Wave", so the save comes before the scene change,
        // which waits for the step below.
        Assert.Equal(new SaveSnapshot(0, 1, "Wave", false, 1000f, 10f), Assert.Single(h.Saves));
        Assert.Equal(0, h.Engine.ActiveSceneIndex);
        h.Step();
        Assert.Equal(SceneIndex.Battle, h.Engine.ActiveSceneIndex);
    }

    [Fact]
    public void Browsing_without_applying_keeps_the_applied_look_and_a_new_visit_starts_on_it()
    {
        using var h = new MenuHarness().Start(() => { SaveFile.Level = 40; SaveFile.CurrentCharacter = 2; });
        Assert.Equal("look2_body", h.SpriteOf("LookBody"));
        // This moves the display to look 1 without applying it, yet the save below must still hold
        // look 2.
        h.Click("LookBeforeButton");
        h.Click("ClassicPlayButton");

        Assert.Equal(new SaveSnapshot(0, 2, "Classic", false, 1000f, 10f), Assert.Single(h.Saves));
        // Reloading the scene leaves the static progress as it was, since only the harness
        // constructor resets it. Menu is looked up again on each use, so the check below reads the
        // new scene's menu.
        h.Engine.LoadSceneNow(0);
        h.Step();
        Assert.Equal(2, h.Menu.CurrentChar);
        Assert.Equal("Applied", h.TextOf("ApplyLookButtonCaption"));
    }
}
