using System.Numerics;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Controls;

/// <summary>
/// How many frames a press takes to act. Frame N is the first frame whose input holds the press:
/// keys and pad move and fire in N, as the on-screen fire button fires; the on-screen joystick,
/// dragged through the pointer events that come after the physics steps, moves the figure in N + 1.
/// </summary>
[Collection("ProcessState")]
public class BattleInputTimingTests
{
    // Half a second in: past the weapon's first shot delay, and inside the battle's first second,
    // which holds only the pause keys back.
    private const int FramesBeforePress = 25;

    private static BattleHarness Battle()
    {
        var h = new BattleHarness("Classic", 2);
        h.Step();
        h.Fortify();
        h.Step(FramesBeforePress);
        return h;
    }

    private static Vector2 Centre(UIElement e) => e.CanvasRect.center;

    /// <summary>Puts the press into the input of the next frame, as the desktop does before it steps.</summary>
    private static void Press(BattleHarness h, string control)
    {
        var input = h.Engine.Input;
        switch (control)
        {
            case "Space": input.PressKey(Key.Space); break;
            case "RightTrigger": input.RightTrigger = 1f; break;
            case "FireButton": input.PointerDown(Centre(h.Button("Fire"))); break;
            case "Right": input.PressKey(Key.Right); break;
            case "DPadRight": input.PressButton(PadButton.DPadRight); break;
            case "LeftStick": input.LeftStick = new Vector2(1f, 0f); break;
            case "Joystick":
                var stick = h.Character.joystick;
                input.PointerDown(Centre(stick) + new Vector2(stick.CanvasRect.width * 0.4f, 0f));
                break;
            default: throw new ArgumentOutOfRangeException(nameof(control), control, null);
        }
    }

    [Theory]
    // the control held, the frames from N to the first shot
    [InlineData("Space", 0)]
    [InlineData("RightTrigger", 0)]
    [InlineData("FireButton", 0)]
    public void Fire_shoots_in_the_frame_that_holds_the_press(string control, int framesLate)
    {
        using var h = Battle();
        var full = h.Weapon.CurrentAmmo;
        var firstShot = -1;

        Press(h, control);
        for (var frame = 0; frame < 5 && firstShot < 0; frame++)
        {
            h.Step();
            if (h.Weapon.CurrentAmmo < full) firstShot = frame;
        }

        Assert.Equal(framesLate, firstShot);
        Assert.Equal(full - 1, h.Weapon.CurrentAmmo);
    }

    [Theory]
    // the control held, the frames from N to the first physics step that moves the figure
    [InlineData("Right", 0)]
    [InlineData("DPadRight", 0)]
    [InlineData("LeftStick", 0)]
    [InlineData("Joystick", 1)]
    public void Movement_steps_in_the_frame_that_holds_the_press(string control, int framesLate)
    {
        using var h = Battle();
        var firstMove = -1;

        Press(h, control);
        for (var frame = 0; frame < 5 && firstMove < 0; frame++)
        {
            var before = h.Character.transform.position.X;
            var steps = h.Engine.Time.fixedStepCount;
            h.Step();
            // Each frame of the harness holds one physics step: a frame without one proves nothing.
            Assert.Equal(steps + 1, h.Engine.Time.fixedStepCount);
            if (h.Character.transform.position.X > before) firstMove = frame;
        }

        Assert.Equal(framesLate, firstMove);
    }
}
