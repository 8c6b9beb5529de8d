using Barricade.Engine.Input;

namespace Barricade.Settings;

/// <summary>Short names of keys and pad controls, as the settings, the help page and the battle captions show them.</summary>
public static class KeyNames
{
    /// <summary>A key's name on screen.</summary>
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>A pad control's name on screen.</summary>
    public static string Of(PadControl control) => control switch
    {
        PadControl.LeftShoulder => "LB",
        PadControl.RightShoulder => "RB",
        PadControl.LeftTrigger => "LT",
        PadControl.RightTrigger => "RT",
        PadControl.DPadUp => "D-pad up",
        PadControl.DPadDown => "D-pad down",
        PadControl.DPadLeft => "D-pad left",
        PadControl.DPadRight => "D-pad right",
        PadControl.LeftStick => "L3",
        PadControl.RightStick => "R3",
        _ => control.ToString(),
    };

    /// <summary>Several keys joined for a caption ("E/Tab").</summary>
    public static string Join(IReadOnlyList<Key> keys) => string.Join("/", keys.Select(Of));

    /// <summary>Several pad controls joined for a caption ("LB/RB").</summary>
    public static string Join(IReadOnlyList<PadControl> controls) => string.Join("/", controls.Select(Of));
}
