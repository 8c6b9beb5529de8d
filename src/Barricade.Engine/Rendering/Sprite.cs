using System.Numerics;

namespace Barricade.Engine.Rendering;

/// <summary>How the host draws a sprite whose picture it does not have.</summary>
public enum SpriteShape
{
    /// <summary>A filled rectangle.</summary>
    Rectangle,
    /// <summary>A filled ellipse.</summary>
    Ellipse,
}

/// <summary>
/// A picture, by name: the host finds the texture of that name. <see cref="Size"/> is the
/// picture's size in world units at scale 1 (on a UI image: at the image's rect);
/// <see cref="Pivot"/> is the point of the picture placed at the object's position, (0, 0) bottom
/// left to (1, 1) top right. A picture the host lacks is drawn as <see cref="Shape"/> in
/// <see cref="StandInColor"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite reference.</summary>
    public Sprite(string name, Vector2 size, Vector2? pivot = null, Color? standInColor = null, SpriteShape shape = SpriteShape.Rectangle)
    {
        this.name = name;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        StandInColor = standInColor ?? Color.white;
        Shape = shape;
    }

    /// <summary>The picture's name, its key in the host's texture set.</summary>
    public string name { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size { get; }

    /// <summary>The point placed at the object's position, as a fraction of the size.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Colour of the stand-in shape.</summary>
    public Color StandInColor { get; }

    /// <summary>Shape of the stand-in.</summary>
    public SpriteShape Shape { get; }

    /// <inheritdoc />
    public override string ToString() => name;
}
