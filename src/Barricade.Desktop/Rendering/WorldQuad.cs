using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// One quad of the world as the sprite batch takes it: a part of a texture placed, turned, scaled
/// and mirrored, in a premultiplied colour; and, when the quad is fully opaque somewhere, that
/// part of it (<see cref="Opaque"/>, in the same texture, with its own origin).
/// </summary>
internal readonly record struct WorldQuad(
    Texture2D Texture, Rectangle Source, Vector2 Position, float Rotation, Vector2 Origin, Vector2 Scale,
    SpriteEffects Effects, Color Color, Rectangle Opaque, Vector2 OpaqueOrigin)
{
    /// <summary>A quad with no opaque part.</summary>
    public static WorldQuad Plain(Texture2D texture, Rectangle source, Vector2 position, float rotation, Vector2 origin,
        Vector2 scale, SpriteEffects effects, Color color) =>
        new(texture, source, position, rotation, origin, scale, effects, color, Rectangle.Empty, Vector2.Zero);

    /// <summary>Whether it hides what lies behind its opaque part.</summary>
    public bool HidesBehind => !Opaque.IsEmpty && Color.A == byte.MaxValue;

    /// <summary>
    /// The origin, in the pixels of <paramref name="part"/>, that puts that part of a picture where
    /// it lies in the whole picture <paramref name="whole"/> drawn with <paramref name="origin"/>,
    /// counted from the mirrored side where the picture is mirrored.
    /// </summary>
    public static Vector2 OriginOfPart(Rectangle whole, Rectangle part, Vector2 origin, SpriteEffects effects)
    {
        var left = part.X - whole.X;
        var top = part.Y - whole.Y;
        return new Vector2(
            origin.X - ((effects & SpriteEffects.FlipHorizontally) != 0 ? whole.Width - left - part.Width : left),
            origin.Y - ((effects & SpriteEffects.FlipVertically) != 0 ? whole.Height - top - part.Height : top));
    }
}
