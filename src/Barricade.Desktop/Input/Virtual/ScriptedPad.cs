namespace Barricade.Desktop.Input.Virtual;

/// <summary>
/// A virtual gamepad plugged into this very process and played by a <see cref="PadScript"/>: its
/// values are set before the frame reads the pads, so the game sees each event in the frame the
/// script names. What its motors are asked for arrives through SDL's rumble callback and is kept,
/// frame by frame, for the state report.
/// </summary>
internal sealed class ScriptedPad
{
    /// <summary>The name the pad gives SDL.</summary>
    public const string DeviceName = "Barricade scripted pad";

    private readonly PadScript _script;
    private readonly SdlVirtualJoystick _joystick;
    private readonly List<RumbleArrival> _arrivals = new();
    private int _next;
    private int _frame;

    /// <summary>One rumble request as the pad received it: each motor's share, 0 to 1.</summary>
    public readonly record struct RumbleArrival(int Frame, float Low, float High);

    private ScriptedPad(PadScript script)
    {
        _script = script;
        _joystick = SdlVirtualJoystick.Attach(DeviceName, OnRumble);
    }

    /// <summary>Plugs the pad in; call once the window is open. Throws <see cref="InvalidOperationException"/> when SDL cannot.</summary>
    public static ScriptedPad PlugIn(PadScript script) => new(script);

    /// <summary>Whether the pad is still plugged in.</summary>
    public bool PluggedIn => _joystick.Attached;

    /// <summary>Every rumble request received, in order.</summary>
    public IReadOnlyList<RumbleArrival> Arrivals => _arrivals;

    /// <summary>Applies the script's events due by <paramref name="frame"/>, before the frame reads the pads.</summary>
    public void Play(int frame)
    {
        _frame = frame;
        var steps = _script.Steps;
        var changed = false;
        while (_next < steps.Length && steps[_next].Frame <= frame)
        {
            var step = steps[_next++];
            switch (step.Kind)
            {
                case PadScript.Kind.Button:
                    _joystick.SetButton(step.Index, step.Value > 0f);
                    break;
                case PadScript.Kind.Axis:
                    _joystick.SetAxis(step.Index, AxisValue(step.Index, step.Value));
                    break;
                case PadScript.Kind.Unplug:
                    _joystick.Detach();
                    break;
            }
            changed = true;
        }
        if (changed) _joystick.Commit();
    }

    /// <summary>Unplugs the pad if the script has not (the window is closing).</summary>
    public void Unplug() => _joystick.Detach();

    /// <summary>SDL's value of an axis: sticks read y down there, triggers run from 0 to the top.</summary>
    internal static short AxisValue(int axis, float value)
    {
        var up = axis is 1 or 3 ? -value : value;
        return (short)Math.Clamp(MathF.Round(up * short.MaxValue), -short.MaxValue, short.MaxValue);
    }

    private int OnRumble(IntPtr userdata, ushort low, ushort high)
    {
        _arrivals.Add(new RumbleArrival(_frame, low / (float)ushort.MaxValue, high / (float)ushort.MaxValue));
        return 0;
    }
}
