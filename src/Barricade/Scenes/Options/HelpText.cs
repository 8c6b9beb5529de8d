/*
 * Composes the words of the help sheet: a fixed page about the game, placed once when the panel is
 * built, and a controls page for one input device. HelpView asks for the controls page after each
 * opening and when the device used last changes. Key and pad names are read from the binding table
 * during that call, so a new binding shows once the text is built again.
 */
using Barricade.Engine.Input;
using Barricade.Options;

namespace Barricade.Scenes.Options;

/// <summary>The words of the help sheet.</summary>
public static class HelpText
{
    /// <summary>
    /// The figures are plain text, not read from the game's rules, so a changed rule must be edited
    /// here too.
    /// </summary>
    public const string Game =
        "MODES\n" +
        "Classic: numbered levels. Defend (kill every zombie), Hold out (60 seconds) or walk to the Safe zone; a win opens the next level.\n" +
        "Wave: endless waves, a boss every tenth; the wave you reach pays gold and ruby.\n\n" +
        "GOLD AND RUBY\n" +
        "Battles pay gold, and some pay ruby. Watch an advert at the end to double the gold.\n\n" +
        "INVENTORY\n" +
        "Unlock weapons, upgrade them up to level 30 and equip three. More weapons means more ammunition.\n\n" +
        "CHESTS AND LOOKS\n" +
        "Chests unlock weapons or pay ruby; repair and health kits are free. Two looks unlock at levels 20 and 40; one adds 10 % damage.";

    /// <summary>The battle and menu controls of a device, with the keys or buttons in force.</summary>
    public static string Controls(InputDevice device, BindingTable bindings)
    {
        if (device == InputDevice.Gamepad)
            return "CONTROLS: GAMEPAD\n" +
                   $"Move: left stick or {Pad(bindings, GameAction.MoveUp)}/{Pad(bindings, GameAction.MoveDown)}/{Pad(bindings, GameAction.MoveLeft)}/{Pad(bindings, GameAction.MoveRight)}\n" +
                   $"Fire (hold): {Pad(bindings, GameAction.Fire)}\n" +
                   $"Change weapon: {Pad(bindings, GameAction.ChangeWeapon)}\n" +
                   $"Pause: {Pad(bindings, GameAction.Pause)}\n" +
                   "Menus: D-pad or stick to move, A to press, B to close.\n\n" + Common;
        // The on-screen controls are described by their place, so this branch reads no bindings.
        if (device == InputDevice.Pointer)
            return "CONTROLS: MOUSE\n" +
                   "Move: drag the joystick, lower left.\n" +
                   "Fire: hold the fire button, lower right.\n" +
                   "Change weapon: the button above it.\n" +
                   "Pause: the Pause button, top right.\n" +
                   "Menus: click.\n\n" + Common;
        // Any device not matched above gets the keyboard text.
        return "CONTROLS: KEYBOARD\n" +
               $"Move: {Keys(bindings, GameAction.MoveUp)}/{Keys(bindings, GameAction.MoveDown)}/{Keys(bindings, GameAction.MoveLeft)}/{Keys(bindings, GameAction.MoveRight)}\n" +
               $"Fire (hold): {Keys(bindings, GameAction.Fire)}\n" +
               $"Change weapon: {Keys(bindings, GameAction.ChangeWeapon)}\n" +
               $"Pause: {Keys(bindings, GameAction.Pause)}\n" +
               "Menus: arrows to move, Enter to press, Esc to close.\n\n" + Common;
    }

    /// <summary>
    /// Closes the page of every device. Its keys are fixed words that do not follow the binding
    /// table.
    /// </summary>
    private const string Common =
        "Line up with a zombie and hold fire. Ammunition is limited, and walls break: keep moving.\n" +
        "Q, A, S, D shake the camera. F11 or Alt+Enter: full screen. Settings change keys, volumes and text size.";

    /// <summary>
    /// KeyNames.Join decides how several keys, or none, are written.
    /// </summary>
    private static string Keys(BindingTable b, GameAction a) => KeyNames.Join(b.Keys(a));
    private static string Pad(BindingTable b, GameAction a) => KeyNames.Join(b.Pad(a));
}
