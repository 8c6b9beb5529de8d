using Barricade.Engine.Rendering;

namespace Barricade.Engine.UI;

/// <summary>A picture filling its rectangle (or a plain colour when it has no sprite).</summary>
public sealed class Image : UIElement
{
    /// <summary>The picture; null draws a plain rectangle in <see cref="color"/>.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Tint.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Share of the picture drawn from the left, 0 to 1 (bars).</summary>
    public float fillAmount { get; set; } = 1f;
}
