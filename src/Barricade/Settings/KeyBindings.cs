using Barricade.Engine.Input;

namespace Barricade.Settings;

/// <summary>
/// The keys and pad controls of the battle actions as the settings file keeps them, under "Keys":
/// action name to a list of key or pad-control names (see <see cref="BindingCheck"/> for what an
/// entry may hold; one that breaks the rules falls back to that action's defaults).
/// </summary>
public sealed class KeyBindings
{
    /// <summary>Keyboard keys by action.</summary>
    public Dictionary<string, string[]> Keyboard { get; set; } = DefaultKeyboard();
    /// <summary>Pad controls by action.</summary>
    public Dictionary<string, string[]> Gamepad { get; set; } = DefaultGamepad();

    /// <summary>The keys each action starts with.</summary>
    public static Key[] DefaultKeys(GameAction action) => action switch
    {
        GameAction.MoveUp => [Key.Up],
        GameAction.MoveDown => [Key.Down],
        GameAction.MoveLeft => [Key.Left],
        GameAction.MoveRight => [Key.Right],
        GameAction.Fire => [Key.Space],
        GameAction.ChangeWeapon => [Key.E, Key.Tab],
        _ => [Key.Escape],
    };

    /// <summary>The pad controls each action starts with (the left stick always moves as well).</summary>
    public static PadControl[] DefaultPad(GameAction action) => action switch
    {
        GameAction.MoveUp => [PadControl.DPadUp],
        GameAction.MoveDown => [PadControl.DPadDown],
        GameAction.MoveLeft => [PadControl.DPadLeft],
        GameAction.MoveRight => [PadControl.DPadRight],
        GameAction.Fire => [PadControl.RightTrigger],
        GameAction.ChangeWeapon => [PadControl.LeftShoulder, PadControl.RightShoulder],
        _ => [PadControl.Start],
    };

    /// <summary>How keyboard keys are named in the file, and the sheet's rule for them.</summary>
    internal static readonly BindingNames<Key> KeyboardNames = new(nameof(Keyboard), "key", key => BindingTable.KeyRefusal(key, altHeld: false), DefaultKeys);

    /// <summary>How pad controls are named in the file, and the sheet's rule for them.</summary>
    internal static readonly BindingNames<PadControl> GamepadNames = new(nameof(Gamepad), "pad control", BindingTable.PadRefusal, DefaultPad);

    /// <summary>The keys of an action as the rules let them stand, or its defaults.</summary>
    public Key[] KeysOf(GameAction action) => new BindingTable(this).Keys(action).ToArray();

    /// <summary>The pad controls of an action as the rules let them stand, or its defaults.</summary>
    public PadControl[] PadOf(GameAction action) => new BindingTable(this).Pad(action).ToArray();

    /// <summary>Sections read from a file may lack a table; fill it with the defaults.</summary>
    public KeyBindings Checked()
    {
        Keyboard ??= DefaultKeyboard();
        Gamepad ??= DefaultGamepad();
        return this;
    }

    private static Dictionary<string, string[]> DefaultKeyboard() =>
        GameActionNames.All.ToDictionary(a => a.ToString(), a => DefaultKeys(a).Select(k => k.ToString()).ToArray());

    private static Dictionary<string, string[]> DefaultGamepad() =>
        GameActionNames.All.ToDictionary(a => a.ToString(), a => DefaultPad(a).Select(p => p.ToString()).ToArray());
}
