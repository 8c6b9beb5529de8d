using Barricade.Engine.Core;

namespace Barricade.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's world transform. Sprites are drawn back to front by
/// <see cref="sortingOrder"/>, then by z (larger z is farther), then in creation order.
/// The component's <c>enabled</c> flag is the shown flag.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>The picture; nothing is drawn when null.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Tint multiplied into the picture.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Draw order: higher is drawn later (in front).</summary>
    public int sortingOrder { get; set; }

    /// <summary>Mirror the picture horizontally.</summary>
    public bool flipX { get; set; }

    /// <summary>Mirror the picture vertically.</summary>
    public bool flipY { get; set; }

    /// <summary>Whether the picture is drawn this frame.</summary>
    public bool IsVisible => sprite is not null && isActiveAndEnabled && color.a > 0f;
}
