using Barricade.Engine.Rendering;

namespace Barricade.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
#pragma warning disable CS1591 // anchor names explain themselves
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight,
}
#pragma warning restore CS1591

/// <summary>A text label. "\n" breaks lines; the host wraps lines too long for the rectangle.</summary>
public sealed class Text : UIElement
{
    /// <summary>Creates a label that lets pointer presses through.</summary>
    public Text() => raycastTarget = false;

    /// <summary>The text shown; null shows nothing.</summary>
    public string? text { get; set; } = "";

    /// <summary>Height of the font in canvas pixels.</summary>
    public float fontSize { get; set; } = 36f;

    /// <summary>Colour of the letters.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Placement in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Bold face.</summary>
    public bool bold { get; set; }

    /// <summary>Draw a dark outline behind the letters, for text over busy pictures.</summary>
    public bool outline { get; set; }
}
