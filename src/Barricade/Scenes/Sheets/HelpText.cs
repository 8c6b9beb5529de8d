/*
 * Holds the help sheet's fixed texts and composes the controls text of each device. HelpView asks
 * Order for the devices, the one used last first, then fills one column per device through
 * Controls. Bindings are read during that call, so the names are those in force when the columns
 * are written. The lines are broken by hand to suit the columns, so longer wording needs new
 * breaks.
 */
using Barricade.Settings;
using System.Collections.Immutable;
using Barricade.Engine.Input;

namespace Barricade.Scenes.Sheets;

/// <summary>The words of the help sheet, in lines short enough for its columns.</summary>
public static class HelpText
{
    /// <summary>The game page's left column.</summary>
    public const string GameLeft =
        "MODES\n" +
        "Classic: numbered levels. Defend (kill every\n" +
        "zombie), Hold out (60 seconds) or walk to the\n" +
        "Safe zone; a win opens the next level.\n" +
        "Wave: endless waves, a boss every tenth;\n" +
        "the wave you reach pays gold and ruby.\n\n" +
        "GOLD AND RUBY\n" +
        "Battles pay gold, and some pay ruby. Watch\n" +
        "an advert at the end to double the gold.";

    /// <summary>The game page's right column.</summary>
    public const string GameRight =
        "INVENTORY\n" +
        "Unlock weapons, upgrade them up to level 30\n" +
        "and equip three. More weapons means more\n" +
        "ammunition.\n\n" +
        "CHESTS AND LOOKS\n" +
        "Chests unlock weapons or pay ruby; repair\n" +
        "and health kits are free. Two looks unlock at\n" +
        "levels 20 and 40; one adds 10 % damage.";

    /// <summary>What holds for every device, under the controls.</summary>
    public const string Common =
        "Line up with a zombie and hold fire. Ammunition is limited, and walls break: keep moving.\n" +
        "Q, A, S, D shake the camera. F11 or Alt+Enter: full screen. Settings change keys, volumes and text size.";

    /// <summary>
    /// The usual order, from which Order moves the last device to the front: Pointer gives Pointer,
    /// Keyboard, Gamepad. HelpPanel makes as many columns as Order returns for the keyboard, three
    /// here. A device missing from this list would make its own order four long, and the last entry
    /// would get no column.
    /// </summary>
    private static readonly ImmutableArray<InputDevice> Devices = [InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Pointer];

    /// <summary>The three devices, the one used last first, the others in their usual order.</summary>
    public static ImmutableArray<InputDevice> Order(InputDevice last) => [last, .. Devices.Where(d => d != last)];

    /// <summary>The battle and menu controls of a device, with the keys or buttons in force.</summary>
    public static string Controls(InputDevice device, BindingTable bindings)
    {
        // The four move controls are split over two lines, up and down before left and right,
        // because joined names can be long for a column. The stick and the menu controls are fixed
        // words.
        if (device == InputDevice.Gamepad)
            return "GAMEPAD\n" +
                   "Move: left stick, or\n" +
                   $"{Pad(bindings, GameAction.MoveUp)}/{Pad(bindings, GameAction.MoveDown)}/\n" +
                   $"{Pad(bindings, GameAction.MoveLeft)}/{Pad(bindings, GameAction.MoveRight)}\n" +
                   $"Fire (hold): {Pad(bindings, GameAction.Fire)}\n" +
                   $"Change weapon: {Pad(bindings, GameAction.ChangeWeapon)}\n" +
                   $"Pause: {Pad(bindings, GameAction.Pause)}\n" +
                   "Menus: D-pad or stick to move,\n" +
                   "A to press, B to close.";
        // Nothing here comes from the binding table; the text points to the on-screen controls by
        // their place.
        if (device == InputDevice.Pointer)
            return "MOUSE\n" +
                   "Move: drag the joystick, lower left.\n" +
                   "Fire: hold the fire button,\n" +
                   "lower right.\n" +
                   "Change weapon: the button above it.\n" +
                   "Pause: the Pause button, top right.\n" +
                   "Menus: click.";
        // Also the fallback for any device not matched above. The shared advice is not added here,
        // since the panel shows Common once under all the columns.
        return "KEYBOARD\n" +
               $"Move: {Keys(bindings, GameAction.MoveUp)}/{Keys(bindings, GameAction.MoveDown)}/{Keys(bindings, GameAction.MoveLeft)}/{Keys(bindings, GameAction.MoveRight)}\n" +
               $"Fire (hold): {Keys(bindings, GameAction.Fire)}\n" +
               $"Change weapon: {Keys(bindings, GameAction.ChangeWeapon)}\n" +
               $"Pause: {Keys(bindings, GameAction.Pause)}\n" +
               "Menus: arrows to move,\n" +
               "Enter to press, Esc to close.";
    }

    /// <summary>
    /// Looks the action up at each call and keeps no copy; KeyNames.Join turns the result into one
    /// string, the same call that captions the buttons in the settings.
    /// </summary>
    private static string Keys(BindingTable b, GameAction a) => KeyNames.Join(b.Keys(a));
    private static string Pad(BindingTable b, GameAction a) => KeyNames.Join(b.Pad(a));
}
