using Barricade.Engine.Input;
using Barricade.Settings;

namespace Barricade.Controls;

/// <summary>The names of the battle's keys or buttons, for the device the player uses.</summary>
public sealed record ControlPrompts(string Fire, string Change, string Pause, string Hint, string PauseHint)
{
    /// <summary>Keyboard names with the default keys.</summary>
    public static readonly ControlPrompts Keyboard = new("Space", "E", "Esc",
        "Arrows: move    Space: fire    E: change weapon    Esc: pause",
        "Arrows: choose    Enter: press    Esc: resume");

    /// <summary>Gamepad names with the default controls.</summary>
    public static readonly ControlPrompts Gamepad = new("RT", "LB/RB", "Start",
        "Left stick: move    RT: fire    LB/RB: change weapon    Start: pause",
        "D-pad: choose    A: press    B or Start: resume");

    /// <summary>The prompts for a device with the keys and controls the player chose.</summary>
    public static ControlPrompts For(InputDevice device, BindingTable bindings)
    {
        if (device == InputDevice.Gamepad)
        {
            string P(GameAction a) => KeyNames.Join(bindings.Pad(a));
            var moves = IsDefault(bindings, pad: true) ? "Left stick" : "Left stick, " + MoveNames(P);
            return new(P(GameAction.Fire), P(GameAction.ChangeWeapon), P(GameAction.Pause),
                $"{moves}: move    {P(GameAction.Fire)}: fire    {P(GameAction.ChangeWeapon)}: change weapon    {P(GameAction.Pause)}: pause",
                $"D-pad: choose    A: press    B or {P(GameAction.Pause)}: resume");
        }
        string K(GameAction a) => KeyNames.Join(bindings.Keys(a));
        var change = bindings.Keys(GameAction.ChangeWeapon)[0];
        var keyMoves = IsDefault(bindings, pad: false) ? "Arrows" : MoveNames(K);
        return new(K(GameAction.Fire), KeyNames.Of(change), K(GameAction.Pause),
            $"{keyMoves}: move    {K(GameAction.Fire)}: fire    {KeyNames.Of(change)}: change weapon    {K(GameAction.Pause)}: pause",
            K(GameAction.Pause) == "Esc" ? Keyboard.PauseHint : $"Arrows: choose    Enter: press    Esc or {K(GameAction.Pause)}: resume");
    }

    private static string MoveNames(Func<GameAction, string> name) =>
        $"{name(GameAction.MoveUp)}/{name(GameAction.MoveLeft)}/{name(GameAction.MoveDown)}/{name(GameAction.MoveRight)}";

    private static bool IsDefault(BindingTable bindings, bool pad)
    {
        foreach (var a in new[] { GameAction.MoveUp, GameAction.MoveDown, GameAction.MoveLeft, GameAction.MoveRight })
            if (pad ? !bindings.Pad(a).SequenceEqual(KeyBindings.DefaultPad(a)) : !bindings.Keys(a).SequenceEqual(KeyBindings.DefaultKeys(a)))
                return false;
        return true;
    }
}
