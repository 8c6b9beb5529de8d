using Barricade.Engine.Input;

namespace Barricade.Options;

/// <summary>
/// The battle's key and pad bindings in force, read from <see cref="KeyBindings"/> and written back
/// to it on every change. A rebind gives the action that one key or control; a key already used
/// by another action is refused, and so are the camera-shake keys Q, A, S and D and the window's
/// F11 and Alt+Enter.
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

    /// <summary>Puts <paramref name="key"/> on <paramref name="action"/>, or says why not (null when done).</summary>
    public string? BindKey(GameAction action, Key key, bool altHeld)
    {
        if (key is Key.Q or Key.A or Key.S or Key.D) return "Q, A, S and D shake the camera; choose another key.";
        if (key == Key.F11 || key is Key.LeftAlt or Key.RightAlt || (key == Key.Enter && altHeld))
            return "F11 and Alt+Enter switch full screen; choose another key.";
        if (key == Key.None) return "That key cannot be used.";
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
        foreach (var action in GameActionNames.All)
        {
            _keys[action] = _stored.KeysOf(action);
            _pad[action] = _stored.PadOf(action);
        }
    }
}
