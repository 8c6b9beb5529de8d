using Barricade.Engine.Input;

namespace Barricade.Controls;

/// <summary>The names of the battle's keys or buttons, for the device the player uses.</summary>
public sealed record ControlPrompts(string Fire, string Change, string Pause, string Hint, string PauseHint)
{
    /// <summary>Keyboard names.</summary>
    public static readonly ControlPrompts Keyboard = new("Space", "E", "Esc",
        "Arrows: move    Space: fire    E: change weapon    Esc: pause",
        "Arrows: choose    Enter: press    Esc: resume");

    /// <summary>Gamepad names.</summary>
    public static readonly ControlPrompts Gamepad = new("RT", "LB/RB", "Start",
        "Left stick: move    RT: fire    LB/RB: change weapon    Start: pause",
        "D-pad: choose    A: press    B or Start: resume");

    /// <summary>The prompts for the last keyboard or gamepad used.</summary>
    public static ControlPrompts For(InputDevice device) => device == InputDevice.Gamepad ? Gamepad : Keyboard;
}
