using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>On the 1920×1080 screen canvas, above the world.</summary>
    Screen,
    /// <summary>In the world, centred on the canvas object's position (health bars that follow zombies).</summary>
    World,
}

/// <summary>
/// The root of a tree of UI elements. A screen canvas is 1920×1080 reference pixels (origin top
/// left, y down), scaled to the window; a world canvas is <see cref="Size"/> pixels mapped onto
/// <see cref="WorldSize"/> world units centred on its object.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Width of the reference canvas.</summary>
    public const float ReferenceWidth = 1920f;
    /// <summary>Height of the reference canvas.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>Screen or world.</summary>
    public CanvasMode mode { get; set; } = CanvasMode.Screen;

    /// <summary>Canvases are drawn in this order, higher in front; equal ones in creation order.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Size in canvas pixels: the reference size for a screen canvas.</summary>
    public Vector2 Size { get; set; } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>A world canvas's size in world units.</summary>
    public Vector2 WorldSize { get; set; } = Vector2.One;
}
