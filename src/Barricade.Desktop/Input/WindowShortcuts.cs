using Barricade.Engine.Input;

namespace Barricade.Desktop.Input;

/// <summary>Keys the window itself answers to, whatever the scene: F11 and Alt+Enter toggle full screen.</summary>
internal static class WindowShortcuts
{
    public static bool TogglesFullScreen(InputState input) =>
        input.GetKeyDown(Key.F11) || (input.GetKeyDown(Key.Enter) && AltHeld(input));

    /// <summary>
    /// Whether this frame asks for a full-screen toggle; the keys that asked are consumed, so the
    /// Enter of Alt+Enter never also presses the focused menu control.
    /// </summary>
    public static bool TakeFullScreenToggle(InputState input)
    {
        if (input.CapturingKeys || !TogglesFullScreen(input)) return false;
        input.ConsumeKeyDown(Key.F11);
        if (AltHeld(input)) input.ConsumeKeyDown(Key.Enter);
        return true;
    }

    private static bool AltHeld(InputState input) => input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
}
