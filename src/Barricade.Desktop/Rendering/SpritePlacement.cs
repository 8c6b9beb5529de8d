using Barricade.Engine.Core;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// How to hand a picture to the sprite batch so that it lands where the object's world
/// transform puts it: the pivot at the world position, turned by the projected rotation,
/// stretched by the world scale, mirrored when the scale (or a turn about y) mirrors it or when
/// the picture's flip flags say so.
/// </summary>
internal readonly record struct SpritePlacement(
    NVector2 Position, float Rotation, NVector2 Scale, NVector2 Origin, SpriteEffects Effects)
{
    private const float Degenerate = 1e-6f;

    /// <summary>
    /// Places a texture of <paramref name="textureWidth"/>×<paramref name="textureHeight"/> pixels
    /// showing a sprite of <paramref name="worldSize"/> (world units at scale 1) with its
    /// <paramref name="pivot"/> (0..1, y up). Returns false when the transform squashes it flat.
    /// </summary>
    public static bool TryCompute(Transform transform, NVector2 worldSize, NVector2 pivot, bool flipX, bool flipY,
        in WorldView view, int textureWidth, int textureHeight, out SpritePlacement placement)
    {
        // The world images of the local axes, projected on the picture plane: the 2×2 map the
        // sprite goes through, whatever mix of parent scales and rotations made it.
        var origin = transform.position;
        var ax = transform.TransformPoint(NVector3.UnitX) - origin;
        var ay = transform.TransformPoint(NVector3.UnitY) - origin;
        return TryCompute(origin, new NVector2(ax.X, ax.Y), new NVector2(ay.X, ay.Y), worldSize, pivot, flipX, flipY,
            view, textureWidth, textureHeight, out placement);
    }

    /// <summary>The same, from the world position and the projected local axes.</summary>
    public static bool TryCompute(NVector3 worldPosition, NVector2 axisX, NVector2 axisY, NVector2 worldSize, NVector2 pivot,
        bool flipX, bool flipY, in WorldView view, int textureWidth, int textureHeight, out SpritePlacement placement)
    {
        placement = default;
        // Split the map into a turn, a positive x stretch and a signed y stretch (a mirror).
        var scaleX = axisX.Length();
        if (scaleX < Degenerate || textureWidth <= 0 || textureHeight <= 0) return false;
        var angle = MathF.Atan2(axisX.Y, axisX.X);
        var scaleY = (axisX.X * axisY.Y - axisX.Y * axisY.X) / scaleX;
        if (MathF.Abs(scaleY) < Degenerate) return false;

        var mirroredByTransform = scaleY < 0;
        var horizontal = flipX;
        var vertical = flipY ^ mirroredByTransform;

        // Texture rows run down, world y runs up: the pivot's pixel counts from the top.
        var ox = pivot.X * textureWidth;
        var oy = (1f - pivot.Y) * textureHeight;
        // The batch flips texture coordinates inside an unflipped quad, so the pivot pixel of a
        // flipped picture sits at the mirrored spot of the quad.
        if (horizontal) ox = textureWidth - ox;
        if (vertical) oy = textureHeight - oy;

        var ppu = view.PixelsPerUnit;
        placement = new SpritePlacement(
            view.ToWindow(worldPosition),
            -angle,
            new NVector2(scaleX * ppu * worldSize.X / textureWidth, MathF.Abs(scaleY) * ppu * worldSize.Y / textureHeight),
            new NVector2(ox, oy),
            (horizontal ? SpriteEffects.FlipHorizontally : SpriteEffects.None) |
            (vertical ? SpriteEffects.FlipVertically : SpriteEffects.None));
        return true;
    }
}
