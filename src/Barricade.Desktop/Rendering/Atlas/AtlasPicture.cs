using Microsoft.Xna.Framework;

namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>A picture to pack: its name and its premultiplied RGBA pixels, row by row from the top.</summary>
internal sealed record AtlasPicture(string Name, int Width, int Height, byte[] Rgba)
{
    public const int BytesPerPixel = 4;

    /// <summary>
    /// The smallest rectangle outside which every pixel is transparent, grown by one pixel (inside
    /// the picture) so that filtering at its edge reads the same transparent neighbours as the whole
    /// picture would. Drawing only this part changes no pixel; a wholly transparent picture keeps one pixel.
    /// </summary>
    public Rectangle Content()
    {
        int left = Width, right = -1, top = Height, bottom = -1;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (Rgba[(y * Width + x) * BytesPerPixel + 3] == 0) continue;
            left = Math.Min(left, x);
            right = Math.Max(right, x);
            top = Math.Min(top, y);
            bottom = Math.Max(bottom, y);
        }
        if (right < 0) return new Rectangle(0, 0, 1, 1);
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(Width - 1, right + 1);
        bottom = Math.Min(Height - 1, bottom + 1);
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }
}
