using Barricade.Engine.Input;

namespace Barricade.Options;

/// <summary>
/// The keys and pad controls of the battle actions as the settings file keeps them, under "Keys":
/// action name to a list of key or pad-control names. Names that do not read, or an action left
/// without any, fall back to that action's defaults.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>Keyboard keys by action.</summary>
    public Dictionary<string, string[]> Keyboard { get; set; } = DefaultKeyboard();
    /// <summary>Pad controls by action.</summary>
    public Dictionary<string, string[]> Gamepad { get; set; } = DefaultGamepad();

    /// <summary>Keys this version does not know, kept as they were.</summary>
    [System.Text.Json.Serialization.JsonExtensionData] public Dictionary<string, System.Text.Json.JsonElement>? OtherKeys { get; set; }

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

    /// <summary>The keys of an action as read, or its defaults.</summary>
    public Key[] KeysOf(GameAction action) => Read(Keyboard, action, DefaultKeys(action));

    /// <summary>The pad controls of an action as read, or its defaults.</summary>
    public PadControl[] PadOf(GameAction action) => Read(Gamepad, action, DefaultPad(action));

    /// <summary>Sections read from a file may lack a table; fill it with the defaults.</summary>
    public KeyBindings Checked()
    {
        Keyboard ??= DefaultKeyboard();
        Gamepad ??= DefaultGamepad();
        return this;
    }

    private static T[] Read<T>(Dictionary<string, string[]> table, GameAction action, T[] defaults) where T : struct, Enum
    {
        if (!table.TryGetValue(action.ToString(), out var names) || names is null) return defaults;
        var read = new List<T>();
        foreach (var name in names)
            if (Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !read.Contains(value)) read.Add(value);
        return read.Count > 0 ? read.ToArray() : defaults;
    }

    private static Dictionary<string, string[]> DefaultKeyboard() =>
        GameActionNames.All.ToDictionary(a => a.ToString(), a => DefaultKeys(a).Select(k => k.ToString()).ToArray());

    private static Dictionary<string, string[]> DefaultGamepad() =>
        GameActionNames.All.ToDictionary(a => a.ToString(), a => DefaultPad(a).Select(p => p.ToString()).ToArray());
}
