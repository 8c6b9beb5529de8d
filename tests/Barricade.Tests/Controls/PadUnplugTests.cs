using System.Numerics;
using Barricade.Engine.Input;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Controls;

/// <summary>
/// Unplugging the pad pauses the battle only while it is being played and the pad was the device
/// in use; otherwise the battle goes on as it was (and a paused one stays paused).
/// </summary>
[Collection("ProcessState")]
public class PadUnplugTests
{
    public enum Moment
    {
        Playing,
        FirstSecond,
        LevelDone,
        Paused,
    }

    [Theory]
    // when the pad goes, the device used last, whether the battle is paused after it
    [InlineData(Moment.Playing, InputDevice.Gamepad, true)]
    [InlineData(Moment.Playing, InputDevice.Keyboard, false)]
    [InlineData(Moment.FirstSecond, InputDevice.Gamepad, true)]
    [InlineData(Moment.FirstSecond, InputDevice.Keyboard, false)]
    [InlineData(Moment.LevelDone, InputDevice.Gamepad, false)]
    [InlineData(Moment.Paused, InputDevice.Gamepad, true)]
    public void Unplugging_the_pad_pauses_a_battle_played_with_it(Moment moment, InputDevice last, bool pausedAfter)
    {
        using var h = new BattleHarness("Classic", 3);
        var input = h.Engine.Input;
        input.GamepadConnected = true;
        h.Step();
        if (moment != Moment.FirstSecond) h.PassOpeningHold();
        if (moment == Moment.LevelDone) h.ReachEndingWait();

        // The pad used, then perhaps the keyboard after it.
        input.LeftStick = new Vector2(0.9f, 0f);
        h.Step();
        input.LeftStick = Vector2.Zero;
        h.Step();
        if (last == InputDevice.Keyboard)
        {
            h.Tap(Key.Left);
        }
        if (moment == Moment.Paused)
        {
            h.Tap(PadButton.Start);
            Assert.True(Paused(h));
        }
        Assert.Equal(last, input.LastDevice);
        Assert.False(moment != Moment.Paused && Paused(h), "paused before the pad went");

        input.GamepadConnected = false;
        h.Step();
        h.Step();

        Assert.Equal(pausedAfter, Paused(h));
        if (pausedAfter) Assert.Equal(0f, h.Engine.Time.timeScale);
        Assert.Null(h.Controller.EndedHow);
    }

    [Fact]
    public void The_unplug_is_seen_in_its_own_frame_only_and_never_without_a_pad_before()
    {
        var engine = Engine.EngineFixture.Create();
        var input = engine.Input;
        var seen = new List<bool>();
        foreach (var connected in new[] { false, false, true, true, false, false, true, false })
        {
            input.GamepadConnected = connected;
            seen.Add(input.GamepadUnplugged);
            engine.Step(Engine.EngineFixture.Frame);
        }
        Assert.Equal(new[] { false, false, false, false, true, false, false, true }, seen);
    }

    private static bool Paused(BattleHarness h) => h.Engine.Find("PausePanel") is not null;
}
