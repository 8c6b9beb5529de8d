using System.Numerics;

namespace Barricade.Engine.Rendering;

/// <summary>
/// A picture's own placement in its object's space: where its pivot sits, its turn about z in
/// degrees counter-clockwise, and its stretch along its own axes.
/// </summary>
public struct PicturePlacement
{
    /// <summary>No offset, no turn, no stretch.</summary>
    public static readonly PicturePlacement None = new() { Stretch = Vector2.One };

    /// <summary>Where the picture's pivot sits in its object's space.</summary>
    public Vector2 Offset;

    /// <summary>The turn about z, in degrees counter-clockwise.</summary>
    public float Angle;

    /// <summary>The stretch along the picture's own axes.</summary>
    public Vector2 Stretch;
}
