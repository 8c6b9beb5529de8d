/*
 * Checks rebinding at two levels. The first tests call BindingTable alone, where a bind returns
 * null when taken and a reason when refused. The others go through the settings sheet:
 * WithFireCaptured clicks Fire's button and taps a key, StartBattle leaves the sheet and starts a
 * battle, and HoldForASecond shows by the ammunition which key fires. The collection keeps them
 * apart from other tests of process-wide state.
 */
using Barricade.Engine.Input;
using Barricade.Settings;

namespace Barricade.Tests.Scenes.Sheets;

[Collection("ProcessState")]
public class RebindingTests
{
    [Theory]
    [InlineData(Key.Q, false, "shake the camera")]
    [InlineData(Key.A, false, "shake the camera")]
    [InlineData(Key.S, false, "shake the camera")]
    [InlineData(Key.D, false, "shake the camera")]
    [InlineData(Key.F11, false, "full screen")]
    [InlineData(Key.Enter, true, "full screen")]
    [InlineData(Key.LeftAlt, false, "full screen")]
    [InlineData(Key.E, false, "already used for Change weapon")]
    [InlineData(Key.Up, false, "already used for Move up")]
    public void Reserved_and_used_keys_are_refused_with_a_reason_and_nothing_changes(Key key, bool alt, string reason)
    {
        // Without stored bindings the table starts from the defaults, so Fire is on Space, and a
        // refused key must leave it there.
        var table = new BindingTable();
        var message = table.BindKey(GameAction.Fire, key, alt);
        Assert.Contains(reason, message);
        Assert.Equal([Key.Space], table.Keys(GameAction.Fire));
    }

    [Fact]
    public void A_used_pad_control_is_refused_and_a_free_one_taken()
    {
        var table = new BindingTable();
        // Start is Pause's control by default, so Fire cannot have it; A is free, and becomes
        // Fire's only pad control.
        Assert.Contains("already used for Pause", table.BindPad(GameAction.Fire, PadControl.Start));
        Assert.Null(table.BindPad(GameAction.Fire, PadControl.A));
        Assert.Equal([PadControl.A], table.Pad(GameAction.Fire));
    }

    [Fact]
    public void Enter_without_Alt_can_be_bound_and_reset_brings_every_default_back()
    {
        var stored = new KeyBindings();
        var table = new BindingTable(stored);
        // Enter is refused only together with Alt, so altHeld decides this case.
        Assert.Null(table.BindKey(GameAction.Fire, Key.Enter, altHeld: false));
        Assert.Null(table.BindKey(GameAction.ChangeWeapon, Key.F, altHeld: false));
        // The table writes into the KeyBindings it was given, and a new key replaces the action's
        // whole list: E and Tab both give way to F.
        Assert.Equal(["F"], stored.Keyboard["ChangeWeapon"]);
        table.ResetDefaults();
        Assert.Equal([Key.Space], table.Keys(GameAction.Fire));
        Assert.Equal([Key.E, Key.Tab], table.Keys(GameAction.ChangeWeapon));
        // The reset must reach the stored names too, or the old binding would return the next time
        // they are read.
        Assert.Equal(["E", "Tab"], stored.Keyboard["ChangeWeapon"]);
    }

    [Fact]
    public void Names_that_do_not_read_fall_back_to_the_defaults()
    {
        var stored = new KeyBindings();
        // Two kinds of bad entry are tried, a name that is no key and an action with no entry;
        // each falls back for its own action.
        stored.Keyboard["Fire"] = ["NoSuchKey"];
        stored.Keyboard.Remove("Pause");
        var table = new BindingTable(stored);
        Assert.Equal([Key.Space], table.Keys(GameAction.Fire));
        Assert.Equal([Key.Escape], table.Keys(GameAction.Pause));
    }

    /// <summary>The settings sheet open with Fire rebound to <paramref name="key"/> by its capture, the sheet closed again.</summary>
    private static OptionsHarness WithFireCaptured(Key key)
    {
        // The sheet is still open on return, so tests can read its message and captions. The
        // caller owns the harness and disposes it.
        var h = new OptionsHarness();
        h.Click("SettingsButton");
        h.Click("FireKeyButton");
        h.Tap(key);
        return h;
    }

    /// <summary>A classic battle started after the rebinding, its weapon and the ammunition it started with.</summary>
    private static (Barricade.Weapons.Weapon Weapon, int Full) StartBattle(OptionsHarness h)
    {
        // Escape closes the settings sheet, which WithFireCaptured left open, before the battle
        // starts.
        h.Tap(Key.Escape);
        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        h.Step(3);
        var weapon = h.Engine.FindObjectOfType<Barricade.Weapons.Weapon>()!;
        // The ammunition is read before any key is held, so later counts are measured against an
        // unfired weapon.
        return (weapon, weapon.CurrentAmmo);
    }

    private static void HoldForASecond(OptionsHarness h, Key key)
    {
        // 60 steps of 1/60 s make the second. The release is seen by the next step the caller
        // takes.
        h.Input.Press(key);
        h.Step(60);
        h.Input.Release(key);
    }

    [Fact]
    public void A_key_button_on_the_sheet_opens_the_capture_prompt()
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        h.Click("FireKeyButton");
        Assert.True(h.Object("BindingCapturePrompt").activeSelf);
    }

    [Fact]
    public void A_camera_shake_key_captured_on_the_sheet_is_refused_with_its_reason()
    {
        using var h = WithFireCaptured(Key.S);
        Assert.Contains("shake the camera", h.Text("BindingMessage"));
        // A refusal must leave the live bindings alone as well as show its message.
        Assert.Equal([Key.Space], h.Hub.Bindings.Keys(GameAction.Fire));
    }

    [Fact]
    public void A_key_captured_on_the_sheet_shows_on_its_button()
    {
        using var h = WithFireCaptured(Key.F);
        Assert.Equal("F", h.Text("FireKeyButtonCaption"));
    }

    [Fact]
    public void A_key_captured_on_the_sheet_is_kept_in_the_settings_file()
    {
        using var h = WithFireCaptured(Key.F);
        // The file is loaded afresh instead of asking the hub, so this proves the capture was
        // saved and not just held in memory.
        Assert.Equal(["F"], SettingsStore.Load(h.Folder.Path, h.Engine.Log).Keys.Keyboard["Fire"]);
    }

    [Fact]
    public void In_the_next_battle_the_captured_key_fires_and_the_old_one_does_not()
    {
        using var h = WithFireCaptured(Key.F);
        var (weapon, full) = StartBattle(h);
        // The old key goes first, while the weapon is still full; after F had fired, a full count
        // could no longer show that Space does nothing.
        HoldForASecond(h, Key.Space);
        Assert.Equal(full, weapon.CurrentAmmo);
        HoldForASecond(h, Key.F);
        Assert.True(weapon.CurrentAmmo < full);
    }

    [Fact]
    public void In_the_next_battle_the_hint_names_the_captured_key_and_its_shots_are_counted()
    {
        using var h = WithFireCaptured(Key.F);
        var (weapon, full) = StartBattle(h);
        HoldForASecond(h, Key.F);
        Assert.Contains("F: fire", h.Text("ControlsHint"));
        var counted = h.Engine.FindObjectOfType<Barricade.Statistics.BattleStatsRecorder>()!.Current;
        Assert.True(counted.ShotsFired > 0);
        // Each shot costs one round, so the rounds missing from the weapon must equal the shots
        // counted.
        Assert.Equal(full - weapon.CurrentAmmo, counted.ShotsFired);
    }

    [Fact]
    public void Escape_cancels_a_capture_and_a_pad_button_binds_on_the_pad_column()
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        h.Click("PauseKeyButton");
        // The capture uses up this Escape: the prompt closes, but the sheet, which Escape would
        // otherwise close, stays open.
        h.Tap(Key.Escape);
        Assert.False(h.Object("BindingCapturePrompt").activeSelf);
        Assert.True(h.Object("SettingsPanel").activeSelf);
        Assert.Equal([Key.Escape], h.Hub.Bindings.Keys(GameAction.Pause));

        h.Click("ChangeWeaponPadButton");
        // A pad column button waits for a pad control, so the capture is answered with a pad
        // button and not with a key.
        h.Tap(PadButton.Y);
        Assert.Equal([PadControl.Y], h.Hub.Bindings.Pad(GameAction.ChangeWeapon));
    }

    [Fact]
    public void F11_during_a_capture_is_refused_by_the_capture_and_the_window_keeps_its_mode()
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        h.Click("FireKeyButton");
        h.Step(1);

        h.Input.Press(Key.F11);
        // Asked between the press and the step, while the capture is still waiting, the window
        // must not take the key. Press and Release are used in place of Tap to leave room for this
        // question.
        Assert.False(Barricade.Desktop.Input.WindowShortcuts.TakeFullScreenToggle(h.Engine.Input));
        h.Step(1);
        h.Input.Release(Key.F11);
        // A step after the release lets the key count as up, so that the press below is a new one.
        h.Step(1);
        Assert.Contains("full screen", h.Text("BindingMessage"));
        Assert.Equal([Key.Space], h.Hub.Bindings.Keys(GameAction.Fire));

        // The capture is over: F11 belongs to the window again.
        h.Input.Press(Key.F11);
        Assert.True(Barricade.Desktop.Input.WindowShortcuts.TakeFullScreenToggle(h.Engine.Input));
    }
}
