/*
 * Feeds hand-made keyboard and gamepad states through the two mappers and reads the result back
 * from the engine's input. A mapper's Update stands for one reading of the device, and engine.Step
 * then closes the frame, so the order is update, check, step. The mappers carry state from one
 * reading to the next, which is why a test keeps the same mapper throughout when it looks at holds
 * and releases.
 */
using Barricade.Desktop.Input;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Key = Barricade.Engine.Input.Key;

namespace Barricade.Tests.Desktop.Input;

public class DeviceMappingTests
{
    [Fact]
    public void Every_game_key_has_its_own_keyboard_key()
    {
        var gameKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        Assert.Equal(gameKeys.Length, KeyMap.Pairs.Length);
        // With as many pairs as game keys, an equal count of distinct device keys shows that no
        // two pairs share a keyboard key.
        Assert.Equal(gameKeys.Length, KeyMap.Pairs.Select(p => p.Device).Distinct().Count());
        Assert.Contains((Keys.Back, Key.Backspace), KeyMap.Pairs);
    }

    [Fact]
    public void A_held_key_is_pressed_once_then_held_then_released()
    {
        var engine = new GameEngine();
        var input = engine.Input;
        var keyboard = new KeyboardMapper();

        keyboard.Update(new KeyboardState(Keys.Space, Keys.Left), input);
        Assert.True(input.GetKeyDown(Key.Space) && input.GetKeyDown(Key.Left));
        // Closes the frame, so the next reading is compared with this one: Space is in both and
        // counts as held, Left is missing and counts as released.
        engine.Step(0.016f);

        keyboard.Update(new KeyboardState(Keys.Space), input);
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        Assert.True(input.GetKeyUp(Key.Left));
        engine.Step(0.016f);

        keyboard.Update(new KeyboardState(), input);
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetKey(Key.Space));
    }

    [Fact]
    public void A_tap_between_two_readings_is_a_press_and_a_release_in_one_frame()
    {
        var engine = new GameEngine();
        var input = engine.Input;
        var keyboard = new KeyboardMapper();

        // Escape went down and up before the frame read the keyboard: only the window's event saw it.
        keyboard.NoteKeyDown(Keys.Escape);
        // The reading is empty, so the press comes from NoteKeyDown alone. Down and up are both
        // true in this frame while GetKey stays false.
        keyboard.Update(new KeyboardState(), input);
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));
        Assert.True(input.GetKeyUp(Key.Escape));
        engine.Step(0.016f);

        // Once told, the tap is gone; and the events of a key that is held change nothing.
        keyboard.Update(new KeyboardState(), input);
        Assert.False(input.GetKeyDown(Key.Escape));
        keyboard.NoteKeyDown(Keys.Space);
        keyboard.Update(new KeyboardState(Keys.Space), input);
        Assert.True(input.GetKeyDown(Key.Space));
        engine.Step(0.016f);
        // Space was already down in the last reading, so this note must not turn into a second
        // press, as a repeated key event otherwise would.
        keyboard.NoteKeyDown(Keys.Space);
        keyboard.Update(new KeyboardState(Keys.Space), input);
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
    }

    [Theory]
    [InlineData(new[] { Keys.F11 }, true)]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, true)]
    [InlineData(new[] { Keys.RightAlt, Keys.Enter }, true)]
    [InlineData(new[] { Keys.Enter }, false)]
    [InlineData(new[] { Keys.Escape }, false)]
    public void Full_screen_answers_to_F11_and_Alt_Enter_only(Keys[] held, bool toggles)
    {
        var input = new GameEngine().Input;
        // A new mapper has no earlier reading, so the held keys count as just pressed and one
        // update is enough.
        new KeyboardMapper().Update(new KeyboardState(held), input);
        Assert.Equal(toggles, WindowShortcuts.TogglesFullScreen(input));
    }

    [Fact]
    public void Gamepad_buttons_sticks_and_triggers_reach_the_input()
    {
        var engine = new GameEngine();
        var pad = new GamepadMapper();
        var state = new GamePadState(new GamePadThumbSticks(new Vector2(0.5f, -1f), new Vector2(0f, 0.25f)),
            new GamePadTriggers(0.2f, 1f), new GamePadButtons(Buttons.A | Buttons.Start), new GamePadDPad());

        pad.Update(state, engine.Input);

        var input = engine.Input;
        Assert.True(input.GetButtonDown(PadButton.A) && input.GetButtonDown(PadButton.Start));
        Assert.False(input.GetButton(PadButton.B));
        // The engine uses System.Numerics vectors rather than XNA's. These stick values arrive as
        // given, with no dead zone, scaling or turned y axis: 0.5 stays 0.5 and -1 stays -1.
        Assert.Equal(new System.Numerics.Vector2(0.5f, -1f), input.LeftStick);
        Assert.Equal(0.25f, input.RightStick.Y);
        Assert.Equal(1f, input.RightTrigger);

        engine.Step(0.016f);
        // An empty state has no buttons down, so A, held in the last reading, has to be let go.
        pad.Update(new GamePadState(), engine.Input);
        Assert.False(input.GetButton(PadButton.A));
    }

    [Fact]
    public void A_pad_press_the_menus_used_is_still_released_so_the_next_press_counts()
    {
        var engine = new GameEngine();
        var input = engine.Input;
        var pad = new GamepadMapper();
        // The D-pad press is given as a button flag while the GamePadDPad stays empty, so the flag
        // alone must be enough.
        var down = new GamePadState(new GamePadThumbSticks(), new GamePadTriggers(), new GamePadButtons(Buttons.DPadDown), new GamePadDPad());

        pad.Update(down, input);
        // Consuming takes the press away from later readers, but the button is still physically
        // down. The release in the next reading must reach the input all the same; if it were
        // dropped, the button would seem held and the second press would not count as new.
        Assert.True(input.ConsumeButtonDown(PadButton.DPadDown)); // a menu moved its focus on it
        engine.Step(0.016f);
        pad.Update(new GamePadState(), input);
        engine.Step(0.016f);
        pad.Update(down, input);

        Assert.True(input.GetButtonDown(PadButton.DPadDown), "the second press was lost");
    }
}
