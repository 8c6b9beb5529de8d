using System.Collections.Immutable;
using System.Globalization;

namespace Barricade.Desktop.Input.Virtual;

/// <summary>
/// What a scripted virtual gamepad does, frame by frame: the <c>--pad-script</c> option. Events
/// are separated by commas, in frame order:
/// <list type="bullet">
/// <item><c>BUTTON@FRAME</c> taps a button (or pulls a trigger all the way): down at that frame, up <see cref="TapFrames"/> frames later;</item>
/// <item><c>BUTTON=1@FRAME</c> holds a button down from that frame, <c>BUTTON=0@FRAME</c> lets it go;</item>
/// <item><c>AXIS=VALUE@FRAME</c> sets a stick axis (−1 to 1, y up) or a trigger (0 to 1) and leaves it there;</item>
/// <item><c>Unplug@FRAME</c> unplugs the pad; nothing may follow it.</item>
/// </list>
/// Frames are counted from 1, the window's first update. Buttons: A, B, X, Y, Back, Guide, Start,
/// LeftStick, RightStick, LeftShoulder, RightShoulder, DpadUp, DpadDown, DpadLeft, DpadRight;
/// axes: LeftStickX, LeftStickY, RightStickX, RightStickY, LeftTrigger, RightTrigger.
/// </summary>
internal sealed class PadScript
{
    /// <summary>Frames a tapped button stays down, about as long as a quick press.</summary>
    public const int TapFrames = 4;

    /// <summary>The last frame an event may name.</summary>
    public const int MaxFrame = 1_000_000;

    /// <summary>What one step does.</summary>
    public enum Kind
    {
        /// <summary>A button goes down (value 1) or up (value 0).</summary>
        Button,
        /// <summary>An axis takes a value (sticks −1 to 1 with y up, triggers 0 to 1).</summary>
        Axis,
        /// <summary>The pad is unplugged.</summary>
        Unplug,
    }

    /// <summary>One change of the pad at a frame; <see cref="Index"/> is SDL's button or axis number.</summary>
    public readonly record struct Step(int Frame, Kind Kind, int Index, float Value);

    /// <summary>The buttons in SDL's game-controller order (their index is the virtual joystick's button number).</summary>
    public static readonly ImmutableArray<string> Buttons =
        ["A", "B", "X", "Y", "Back", "Guide", "Start", "LeftStick", "RightStick", "LeftShoulder", "RightShoulder", "DpadUp", "DpadDown", "DpadLeft", "DpadRight"];

    /// <summary>The axes in SDL's game-controller order.</summary>
    public static readonly ImmutableArray<string> Axes = ["LeftStickX", "LeftStickY", "RightStickX", "RightStickY", "LeftTrigger", "RightTrigger"];

    /// <summary>The first trigger's axis number; the axes from it on are triggers.</summary>
    public const int FirstTriggerAxis = 4;

    private const string UnplugName = "Unplug";
    private const string Example = "A@30,DpadDown@60,LeftStickX=0.8@100,RightTrigger=1@120,Unplug@200";

    private PadScript(ImmutableArray<Step> steps) => Steps = steps;

    /// <summary>The steps in the order they happen (a tap's release among them).</summary>
    public ImmutableArray<Step> Steps { get; }

    /// <summary>Reads a script; a fault is <see cref="FormatException"/> with one line naming the event and what it needs.</summary>
    public static PadScript Parse(string text)
    {
        var entries = text.Split(',', StringSplitOptions.TrimEntries);
        if (text.Trim().Length == 0) throw Fault($"takes events separated by commas, such as {Example}.");
        var steps = new List<Step>();
        var lastFrame = 0;
        string? unplugged = null;
        foreach (var entry in entries)
        {
            if (entry.Length == 0) throw Fault("has an empty event between two commas; events are such as " + Example + ".");
            if (unplugged is not null) throw Fault($"event '{entry}' follows {unplugged}: nothing can be pressed on an unplugged pad.");
            var at = entry.LastIndexOf('@');
            if (at < 0) throw Fault($"event '{entry}' has no frame; write it as {entry}@FRAME.");
            var frameText = entry[(at + 1)..];
            if (!int.TryParse(frameText, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1 || frame > MaxFrame)
                throw Fault($"event '{entry}' needs a whole frame number from 1 to {MaxFrame} after the @.");
            if (frame < lastFrame) throw Fault($"event '{entry}' comes before frame {lastFrame} of the event ahead of it; list the events in frame order.");
            lastFrame = frame;
            var control = entry[..at];
            var equals = control.IndexOf('=');
            var name = equals < 0 ? control : control[..equals];
            var valueText = equals < 0 ? null : control[(equals + 1)..];
            if (name == UnplugName)
            {
                if (valueText is not null) throw Fault($"event '{entry}': Unplug takes no value; write Unplug@{frame}.");
                steps.Add(new Step(frame, Kind.Unplug, 0, 0f));
                unplugged = entry;
            }
            else if (Buttons.IndexOf(name) is var button and >= 0)
            {
                AddButtonOrTrigger(steps, entry, Kind.Button, button, frame, valueText, "0 (up) or 1 (down)", v => v is 0f or 1f);
            }
            else if (Axes.IndexOf(name) is var axis and >= 0)
            {
                if (axis >= FirstTriggerAxis)
                    AddButtonOrTrigger(steps, entry, Kind.Axis, axis, frame, valueText, "a number from 0 to 1", v => v is >= 0f and <= 1f);
                else if (valueText is null)
                    throw Fault($"event '{entry}' needs a value: a stick axis is set and stays, as {name}=0.8@{frame}.");
                else
                    steps.Add(new Step(frame, Kind.Axis, axis, Value(entry, valueText, "a number from -1 to 1", v => v is >= -1f and <= 1f)));
            }
            else
            {
                throw Fault($"event '{entry}' names no pad control; the buttons are {string.Join(", ", Buttons)}, the axes {string.Join(", ", Axes)}, and {UnplugName}.");
            }
        }
        // A tap's release may fall after later events: the steps in frame order, written order within a frame.
        return new PadScript([.. steps.Select((s, i) => (s, i)).OrderBy(p => p.s.Frame).ThenBy(p => p.i).Select(p => p.s)]);
    }

    /// <summary>The script's fault as one line, or null when it reads.</summary>
    public static string? FindFault(string text)
    {
        try
        {
            Parse(text);
            return null;
        }
        catch (FormatException ex)
        {
            return ex.Message;
        }
    }

    private static void AddButtonOrTrigger(List<Step> steps, string entry, Kind kind, int index, int frame, string? valueText, string accepts, Func<float, bool> holds)
    {
        if (valueText is null)
        {
            // A tap: all the way down, then back up.
            steps.Add(new Step(frame, kind, index, 1f));
            steps.Add(new Step(Math.Min(MaxFrame, frame + TapFrames), kind, index, 0f));
            return;
        }
        steps.Add(new Step(frame, kind, index, Value(entry, valueText, accepts, holds)));
    }

    private static float Value(string entry, string text, string accepts, Func<float, bool> holds)
    {
        if (float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
            && float.IsFinite(value) && holds(value))
            return value;
        throw Fault($"event '{entry}' needs {accepts} after the =.");
    }

    private static FormatException Fault(string what) => new("--pad-script " + what);
}
