using Barricade.Engine.UI;
using EngineColor = Barricade.Engine.Rendering.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>The colours controls are drawn in, by state: hover, pressed, disabled and focused.</summary>
internal static class ControlLook
{
    public static readonly EngineColor ButtonPlate = EngineColor.FromHex("#3B4A63");
    public static readonly EngineColor FocusRing = EngineColor.FromHex("#FFD34D");
    public static readonly EngineColor JoystickBase = new(1f, 1f, 1f, 0.18f);
    public static readonly EngineColor JoystickKnob = new(1f, 1f, 1f, 0.55f);
    public static readonly EngineColor SliderHandle = EngineColor.FromHex("#F0F0F0");

    private static readonly EngineColor Normal = EngineColor.white;
    private static readonly EngineColor Hovered = new(1.15f, 1.15f, 1.15f);
    private static readonly EngineColor Pressed = new(0.75f, 0.75f, 0.75f);
    private static readonly EngineColor Disabled = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>The tint of a control in its current state (white for none).</summary>
    public static EngineColor Tint(Selectable? control)
    {
        if (control is null) return Normal;
        if (!control.IsUsable) return Disabled;
        if (control.IsPressed) return Pressed;
        return control.IsHovered ? Hovered : Normal;
    }

    /// <summary>The selectable on the same object as an element, or null.</summary>
    public static Selectable? ControlOn(UIElement element)
    {
        var components = element.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable s) return s;
        return null;
    }

    /// <summary>Whether the element's object also carries an image (which then shows the control's look).</summary>
    public static bool HasImage(UIElement element)
    {
        var components = element.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Image) return true;
        return false;
    }
}
