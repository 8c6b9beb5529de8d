using Barricade.Engine.Input;

namespace Barricade.Settings;

/// <summary>
/// The battle's key and pad bindings in force, read from <see cref="KeyBindings"/> and written back
/// to it on every change. A rebind gives the action that one key or control; a key already used
/// by another action is refused, and so are the camera-shake keys Q, A, S and D, the window's
/// F11 and Alt+Enter, and the keys that cancel a rebinding (Esc, and B on the pad).
/// </summary>
public sealed class BindingTable
{
    private readonly KeyBindings _stored;
    private readonly Dictionary<GameAction, Key[]> _keys = new();
    private readonly Dictionary<GameAction, PadControl[]> _pad = new();

    /// <summary>Builds the table over a settings section (a new default section when none is given).</summary>
    public BindingTable(KeyBindings? stored = null)
    {
        _stored = stored ?? new KeyBindings();
        Reload();
    }

    /// <summary>Counts changes, so views of the bindings know when to show them again.</summary>
    public int Version { get; private set; }

    /// <summary>Keys an action listens to.</summary>
    public IReadOnlyList<Key> Keys(GameAction action) => _keys[action];

    /// <summary>Pad controls an action listens to.</summary>
    public IReadOnlyList<PadControl> Pad(GameAction action) => _pad[action];

    /// <summary>Whether a key of the action is held.</summary>
    public bool Held(InputState input, GameAction action)
    {
        foreach (var key in _keys[action]) if (input.GetKey(key)) return true;
        foreach (var pad in _pad[action]) if (PadInput.Held(input, pad)) return true;
        return false;
    }

    /// <summary>Whether a key or button of the action went down this frame (triggers do not count).</summary>
    public bool Pressed(InputState input, GameAction action)
    {
        foreach (var key in _keys[action]) if (input.GetKeyDown(key)) return true;
        foreach (var pad in _pad[action]) if (PadInput.PressedButton(input, pad)) return true;
        return false;
    }

    /// <summary>
    /// Why the sheet never puts <paramref name="key"/> on any action, or null when it may: the
    /// camera-shake keys, the window's full-screen keys, and Esc, which cancels a rebinding. The
    /// settings file's keys are held to the same rule.
    /// </summary>
    public static string? KeyRefusal(Key key, bool altHeld)
    {
        if (key is Key.Q or Key.A or Key.S or Key.D) return "Q, A, S and D shake the camera; choose another key.";
        if (key == Key.F11 || key is Key.LeftAlt or Key.RightAlt || (key == Key.Enter && altHeld))
            return "F11 and Alt+Enter switch full screen; choose another key.";
        if (key == Key.Escape) return "Esc cancels a rebinding; choose another key.";
        if (key == Key.None || !Enum.IsDefined(key)) return "That key cannot be used.";
        return null;
    }

    /// <summary>Why the sheet never puts <paramref name="control"/> on any action (B cancels a rebinding), or null when it may.</summary>
    public static string? PadRefusal(PadControl control)
    {
        if (control == PadControl.B) return "B cancels a rebinding; choose another button.";
        if (!Enum.IsDefined(control)) return "That control cannot be used.";
        return null;
    }

    /// <summary>Puts <paramref name="key"/> on <paramref name="action"/>, or says why not (null when done).</summary>
    public string? BindKey(GameAction action, Key key, bool altHeld)
    {
        if (KeyRefusal(key, altHeld) is { } refusal) return refusal;
        foreach (var other in GameActionNames.All)
            if (other != action && _keys[other].Contains(key))
                return $"{KeyNames.Of(key)} is already used for {GameActionNames.Of(other)}.";
        _keys[action] = [key];
        _stored.Keyboard[action.ToString()] = [key.ToString()];
        Version++;
        return null;
    }

    /// <summary>Puts <paramref name="control"/> on <paramref name="action"/>, or says why not (null when done).</summary>
    public string? BindPad(GameAction action, PadControl control)
    {
        if (PadRefusal(control) is { } refusal) return refusal;
        foreach (var other in GameActionNames.All)
            if (other != action && _pad[other].Contains(control))
                return $"{KeyNames.Of(control)} is already used for {GameActionNames.Of(other)}.";
        _pad[action] = [control];
        _stored.Gamepad[action.ToString()] = [control.ToString()];
        Version++;
        return null;
    }

    /// <summary>Every action back on its default keys and controls.</summary>
    public void ResetDefaults()
    {
        var defaults = new KeyBindings();
        _stored.Keyboard = defaults.Keyboard;
        _stored.Gamepad = defaults.Gamepad;
        Reload();
        Version++;
    }

    private void Reload()
    {
        // The reader hands over tables that hold the rules; one filled in code is held to them here.
        foreach (var (action, keys) in BindingCheck.Resolve(KeyBindings.KeyboardNames, Entries(_stored.Keyboard), tell: null)) _keys[action] = keys;
        foreach (var (action, pad) in BindingCheck.Resolve(KeyBindings.GamepadNames, Entries(_stored.Gamepad), tell: null)) _pad[action] = pad;
    }

    private static IEnumerable<(GameAction, string[])> Entries(Dictionary<string, string[]> table)
    {
        foreach (var action in GameActionNames.All)
            if (table.TryGetValue(action.ToString(), out var names) && names is not null) yield return (action, names);
    }
}
