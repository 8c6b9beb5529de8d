using Barricade.Engine.UI;
using EngineColor = Barricade.Engine.Rendering.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// How controls look by state: which skin picture a plate uses (normal, hover, pressed,
/// disabled), the focus ring, and the colours of the joystick and the stand-ins.
/// </summary>
internal static class ControlLook
{
    public static readonly EngineColor ButtonPlate = EngineColor.FromHex("#3B4A63");
    public static readonly EngineColor FocusRing = EngineColor.FromHex("#FFD34D");
    public static readonly EngineColor JoystickBase = new(1f, 1f, 1f, 0.85f);
    public static readonly EngineColor JoystickKnob = new(1f, 1f, 1f, 0.9f);
    public static readonly EngineColor SliderHandle = EngineColor.FromHex("#F0F0F0");
    public static readonly EngineColor HealthFrame = EngineColor.FromHex("#0E1116");
    public static readonly EngineColor HealthBack = EngineColor.FromHex("#3A1C1C");

    public const string PlateNormal = "ui_button";
    public const string PlateHover = "ui_button_hover";
    public const string PlatePressed = "ui_button_pressed";
    public const string PlateDisabled = "ui_button_disabled";
    public const string FocusRingPicture = "ui_focus_ring";
    public const string CardPicture = "ui_card";
    public const string SliderTrack = "ui_slider_track";
    public const string SliderHandlePicture = "ui_slider_handle";
    public const string JoystickBasePicture = "ui_joystick_base";
    public const string JoystickKnobPicture = "ui_joystick_knob";

    /// <summary>Corner sizes of the nine-slice pictures, in their own pixels.</summary>
    public const float PlateBorder = 28f;
    public const float CardBorder = 20f;
    public const float TrackBorder = 11f;

    private const float DisabledGrey = 0.7f;
    private const float DisabledAlpha = 0.65f;

    private static readonly EngineColor Normal = EngineColor.white;
    private static readonly EngineColor Hovered = new(1.15f, 1.15f, 1.15f);
    private static readonly EngineColor Pressed = new(0.75f, 0.75f, 0.75f);
    private static readonly EngineColor Disabled = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>The tint of a control in its current state (white for none), for pictures with no state of their own.</summary>
    public static EngineColor Tint(Selectable? control)
    {
        if (control is null) return Normal;
        if (!control.IsUsable) return Disabled;
        if (control.IsPressed) return Pressed;
        return control.IsHovered ? Hovered : Normal;
    }

    /// <summary>The plate picture of a control's state.</summary>
    public static string Plate(Selectable control)
    {
        if (!control.IsUsable) return PlateDisabled;
        if (control.IsPressed) return PlatePressed;
        return control.IsHovered ? PlateHover : PlateNormal;
    }

    /// <summary>The colour a plate is tinted by: its own, greyed and faded while the control is disabled.</summary>
    public static EngineColor PlateTint(Selectable control, EngineColor colour)
    {
        if (control.IsUsable) return colour;
        var grey = (colour.r * 0.3f + colour.g * 0.59f + colour.b * 0.11f) * DisabledGrey;
        return new EngineColor(grey, grey, grey, colour.a * DisabledAlpha);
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
