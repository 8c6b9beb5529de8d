/*
 * Drives whole battles through key, pad and pointer input and checks what the player would notice:
 * movement, shots, weapon slot, pause, focus, prompts and adverts. Input set on the engine is
 * acted on by the following h.Step(), so a test sets a control, steps, then asserts; the harness's
 * Hold and Tap do both. Defence gives a fortified battle still in its first second, and
 * PausableDefence goes past it for tests that pause by key. The advert classes end a battle first,
 * because their cards open after it.
 */
using System.Numerics;
using Barricade.Autopilot;
using Barricade.Controls;
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Vocabulary;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Controls;

/// <summary>The real battle played with keys and a gamepad, as the desktop feeds them.</summary>
[Collection("ProcessState")]
public class BattleKeyTests
{
    private static BattleHarness Defence(int level = 2)
    {
        var h = new BattleHarness("Classic", level);
        h.Step();
        h.Fortify();
        return h;
    }

    /// <summary>A fortified battle past its first second, which holds the pause keys back.</summary>
    private static BattleHarness PausableDefence()
    {
        var h = Defence();
        h.PassOpeningHold();
        return h;
    }

    [Theory]
    [InlineData(Key.Right, 1, 0)]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.Down, 0, -1)]
    public void Arrows_move_the_figure_and_the_joystick_rests_after_the_release(Key arrow, int dx, int dy)
    {
        using var h = Defence();
        var start = h.Character.transform.position;

        h.Hold(arrow, 15);

        var moved = h.Character.transform.position - start;
        // Rounding to three decimals turns a drift under 0.0005 into 0, so the axis not pressed
        // gives sign 0. For Key.Left a move of, say, -0.4 in X gives -1 while Y gives 0.
        Assert.Equal(dx, MathF.Sign(MathF.Round(moved.X, 3)));
        Assert.Equal(dy, MathF.Sign(MathF.Round(moved.Y, 3)));
        Assert.Equal(Vector2.Zero, h.Character.joystick.Value);
    }

    [Fact]
    public void The_left_stick_moves_the_figure_and_a_stick_at_rest_leaves_the_joystick_to_others()
    {
        using var h = Defence();
        var start = h.Character.transform.position.X;
        h.Engine.Input.LeftStick = new Vector2(0.9f, 0f);
        h.Step(15);
        Assert.True(h.Character.transform.position.X > start);

        // The stick passes from held to rest in a step of its own, so the value set next is not
        // mixed with that release. The last step then shows that a resting stick leaves -1 alone.
        h.Engine.Input.LeftStick = Vector2.Zero;
        h.Step();
        h.Character.joystick.SetExternal(-1f, 0f); // the autopilot's way in
        h.Step();
        Assert.Equal(-1f, h.Character.joystick.Horizontal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_or_the_right_trigger_fires_while_held(bool trigger)
    {
        using var h = Defence();
        var full = h.Weapon.CurrentAmmo;
        if (trigger) h.Engine.Input.RightTrigger = 1f;
        else h.Input.Press(Key.Space);
        h.Step(60);
        var afterHold = h.Weapon.CurrentAmmo;
        h.Engine.Input.RightTrigger = 0f;
        h.Input.Release(Key.Space);
        // Another 60 frames with nothing held: equal ammo afterwards shows that shooting ended
        // with the release.
        h.Step(60);

        Assert.True(afterHold < full, $"{afterHold} of {full} after holding fire");
        Assert.Equal(afterHold, h.Weapon.CurrentAmmo);
    }

    /// <summary>
    /// Each row holds a key or a pad button, never both; the test taps the button when the key is
    /// null.
    /// </summary>
    public static TheoryData<Key?, PadButton?> ChangeControls => new()
    {
        { Key.E, null }, { Key.Tab, null }, { null, PadButton.LeftShoulder }, { null, PadButton.RightShoulder },
    };

    [Theory]
    [MemberData(nameof(ChangeControls))]
    public void E_Tab_and_the_shoulder_buttons_change_weapon(Key? key, PadButton? button)
    {
        using var h = new BattleHarness("Classic", 2);
        // Fills the second slot before the first step, so the change has a weapon to move to.
        // Single throws unless exactly one item has this name.
        SaveFile.Slot2 = SaveFile.slotitems.Single(w => w.name == "Ozi");
        h.Step();
        Assert.Equal(1, h.Weapon.CurrentSlot);

        if (key is { } k) h.Tap(k);
        else h.Tap(button!.Value);

        Assert.Equal(2, h.Weapon.CurrentSlot);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void Escape_or_Start_pauses_and_resumes(Key? key)
    {
        using var h = PausableDefence();
        // A null key stands for the pad's Start button, so both rows share one press for pausing
        // and resuming.
        void Press() { if (key is { } k) h.Tap(k); else h.Tap(PadButton.Start); }

        Press();
        Assert.Equal(0f, h.Engine.Time.timeScale);
        Assert.NotNull(h.Engine.Find("PausePanel"));

        // The arrows now move the focus on the panel, not the figure.
        var where = h.Character.transform.position;
        h.Tap(Key.Down);
        Assert.Equal(where, h.Character.transform.position);
        Assert.True(h.Button("ResumeButton").IsFocused || h.Button("PauseMenuButton").IsFocused);

        Press();
        Assert.Equal(1f, h.Engine.Time.timeScale);
        Assert.Null(h.Engine.Find("PausePanel"));
    }

    [Fact]
    public void Enter_on_the_pause_panel_presses_the_focused_control()
    {
        using var h = PausableDefence();
        h.Tap(Key.Escape);
        Assert.True(h.Button("ResumeButton").IsFocused);
        h.Tap(Key.Down);
        Assert.True(h.Button("PauseMenuButton").IsFocused);

        // Enter on the menu button asks first, with the focus on StayButton. Left moves off it and
        // the second Enter confirms; without the Left, that Enter would press StayButton.
        h.Tap(Key.Enter);
        Assert.True(h.Button("StayButton").IsFocused);
        h.Tap(Key.Left);
        h.Tap(Key.Enter);

        Assert.Equal(SceneIndex.Menu, h.Engine.ActiveSceneIndex);
    }

    [Fact]
    public void Escape_does_not_pause_once_the_end_panel_is_up()
    {
        using var h = new BattleHarness("Classic", 2);
        h.Step();
        h.Character.TakeDamage(1e9f);
        h.StepUntil(() => h.Controller.EndedHow is not null, 5);
        h.PassOpeningHold(); // the battle's first second and the end panel's own hold

        h.Tap(Key.Escape);

        Assert.Null(h.Engine.Find("PausePanel"));
        Assert.True(h.Button("ClaimButton").IsFocused);
    }

    /// <summary>
    /// Uses Defence, so the battle is still in the first second that holds the pause keys back:
    /// losing the focus pauses it all the same. After Escape resumes, five more frames show that
    /// one loss does not pause again.
    /// </summary>
    [Fact]
    public void A_lost_window_focus_pauses_the_battle_once()
    {
        using var h = Defence();
        h.Engine.Input.LoseFocus();
        h.Step();
        Assert.Equal(0f, h.Engine.Time.timeScale);
        h.Tap(Key.Escape);
        Assert.Equal(1f, h.Engine.Time.timeScale);
        h.Step(5);
        Assert.Equal(1f, h.Engine.Time.timeScale);
    }

    [Fact]
    public void The_on_screen_controls_fade_with_keys_and_come_back_with_the_pointer()
    {
        using var h = Defence();
        var controls = new UIElement[] { h.Character.joystick, h.Button("Fire"), h.Button("ChangeWeapon") };
        Assert.All(controls, c => Assert.Equal(1f, c.EffectiveAlpha));

        h.Hold(Key.Right, 30);
        Assert.All(controls, c => Assert.Equal(OnScreenControlFade.FadedAlpha, c.EffectiveAlpha));
        Assert.Equal(OnScreenControlFade.FadedAlpha, h.Engine.Objects.Single(o => o.name == "FireKeyCaption").GetComponent<Text>()!.EffectiveAlpha);

        // Down and up come with no step between them, so a click that begins and ends within one
        // frame must bring the controls back.
        h.Engine.Input.PointerDown(new Vector2(960, 540));
        h.Engine.Input.PointerUp(new Vector2(960, 540));
        h.Step(30);
        Assert.All(controls, c => Assert.Equal(1f, c.EffectiveAlpha));
    }

    [Fact]
    public void Prompts_name_the_keys_or_the_gamepad_buttons_used_last()
    {
        using var h = Defence();
        string Prompts() => string.Join(" | ", h.Text("FireKeyCaption"), h.Text("ChangeKeyCaption"), h.Text("PauseKeyCaption"), h.Text("ControlsHint"));
        var keyboard = ControlPrompts.Keyboard;
        var pad = ControlPrompts.Gamepad;

        Assert.Equal($"{keyboard.Fire} | {keyboard.Change} | {keyboard.Pause} | {keyboard.Hint}", Prompts());
        // Moving the stick counts as pad use, so the prompts switch without a button press. The
        // literal texts here and below pin what the player reads.
        h.Engine.Input.LeftStick = new Vector2(0f, 0.9f);
        h.Step(2);
        Assert.Equal($"RT | LB/RB | Start | {pad.Hint}", Prompts());
        h.Engine.Input.LeftStick = Vector2.Zero;
        // The test needs no action from Q, only that the keyboard is now the device used last.
        h.Tap(Key.Q);
        Assert.Equal($"Space | E | Esc | {keyboard.Hint}", Prompts());
    }
}

[Collection("ProcessState")]
public class AdvertCardKeyTests
{
    [Fact]
    public void Escape_closes_the_advert_card_and_the_focus_goes_to_the_end_panel()
    {
        using var h = new BattleHarness("Classic", 2, adCooldown: 3);
        h.Step();
        // Waits until no advert is loading before the battle is lost, so the card does not depend
        // on how long loading takes.
        h.StepUntil(() => h.Ads.Tracked.All(a => a.State != Barricade.Ads.House.HouseAdState.Loading), 5);
        h.Character.TakeDamage(1e9f);
        h.StepUntil(() => h.Ads.Showing is not null, 5);
        // The card opened on its own: its keys answer once its hold is over.
        h.Step((int)(1.1f / BattleHarness.Frame));
        h.Tap(Key.Down);
        Assert.Equal("Close", h.Engine.UI.Focused?.gameObject.name);

        h.Tap(Key.Escape);

        // One Escape closes only the card: it must not also pause, and the focus passes to the end
        // panel.
        Assert.Null(h.Ads.Showing);
        Assert.Null(h.Engine.Find("PausePanel"));
        Assert.True(h.Button("ClaimButton").IsFocused);
    }
}

/// <summary>A rewarded advert is skipped only on purpose: habit presses do not throw its reward away.</summary>
[Collection("ProcessState")]
public class RewardedAdvertKeyTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_Space_on_a_rewarded_advert_does_not_skip_it_and_the_reward_is_paid(Key key)
    {
        using var h = new BattleHarness("Classic", 1);
        Autopilot.Autopilot.Attach(h.Engine, BotKind.Autopilot);
        h.StepUntil(() => h.Controller.EndedHow is not null, 120);
        // Read before the advert, because the reward doubles this same property: a prize of 50
        // must read 100 at the end.
        var prize = h.Controller.LevelPrizeGold;
        // The keys are in use, so a focus ring is shown when the card opens.
        h.Step((int)(1.1f / BattleHarness.Frame));
        h.Tap(Key.Down);
        h.Button("RewardedAdButton").Click();
        Assert.NotNull(h.Ads.Showing);

        // Past the card's opening hold, the player presses on out of habit.
        h.Step((int)(1.1f / BattleHarness.Frame));
        // Nothing is focused, so Enter and Space have no control to press.
        Assert.Null(h.Engine.UI.Focused);
        for (var i = 0; i < 3; i++)
        {
            h.Tap(key);
        }

        Assert.NotNull(h.Ads.Showing);
        // Lets the advert run its length and close by itself; the reward comes without any press.
        h.StepUntil(() => h.Ads.Showing is null, h.Ads.Settings.RewardedSeconds + 1);
        Assert.Equal(prize * 2, h.Controller.LevelPrizeGold);
    }
}
