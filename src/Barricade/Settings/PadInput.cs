using Barricade.Engine.Input;

namespace Barricade.Settings;

/// <summary>Reads a <see cref="PadControl"/> off the engine's input: a button, or a trigger pulled past half way.</summary>
public static class PadInput
{
    /// <summary>A trigger counts as held once pulled past this share.</summary>
    public const float TriggerPoint = 0.5f;

    /// <summary>Whether the control is held.</summary>
    public static bool Held(InputState input, PadControl control) => control switch
    {
        PadControl.LeftTrigger => input.LeftTrigger >= TriggerPoint,
        PadControl.RightTrigger => input.RightTrigger >= TriggerPoint,
        _ => input.GetButton((PadButton)(int)control),
    };

    /// <summary>Whether the control is a button that went down this frame.</summary>
    public static bool PressedButton(InputState input, PadControl control) =>
        control < PadControl.LeftTrigger && input.GetButtonDown((PadButton)(int)control);

    /// <summary>The button as a pad control.</summary>
    public static PadControl Of(PadButton button) => (PadControl)(int)button;
}
