using Barricade.Engine.Input;

namespace Barricade.Desktop.Input;

/// <summary>Keys the window itself answers to, whatever the scene: F11 and Alt+Enter toggle full screen.</summary>
internal static class WindowShortcuts
{
    public static bool TogglesFullScreen(InputState input) =>
        input.GetKeyDown(Key.F11) ||
        (input.GetKeyDown(Key.Enter) && (input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)));
}
