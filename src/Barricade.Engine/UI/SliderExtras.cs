using Barricade.Engine.Rendering;

namespace Barricade.Engine.UI;

/// <summary>
/// A slider's values that few sliders ever set (its colours and its change callback), kept
/// apart so the many that keep the defaults (a crowd's health bars) carry no room for them.
/// </summary>
internal sealed class SliderExtras
{
    /// <summary>The empty part's colour when none was set.</summary>
    public static readonly Color DefaultBackground = Color.FromHex("#2A2F3A");

    /// <summary>The filled part's colour when none was set.</summary>
    public static readonly Color DefaultFill = Color.FromHex("#E04A3A");

    /// <summary>Called when the value changes.</summary>
    public Action<float>? OnValueChanged;

    /// <summary>Colour of the empty part.</summary>
    public Color Background = DefaultBackground;

    /// <summary>Colour of the filled part.</summary>
    public Color Fill = DefaultFill;
}
