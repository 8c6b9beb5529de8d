using Microsoft.Xna.Framework;

namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// The largest rectangle of a picture whose pixels are all fully opaque, shrunk by one pixel on
/// every side that does not lie on the picture's border (the atlas repeats border pixels around a
/// picture): filtering anywhere inside it reads only opaque pixels, so a quad of it, drawn with an
/// opaque tint, hides whatever lies behind it.
/// </summary>
internal static class OpaqueInterior
{
    private const byte Opaque = 255;
    private const int Shrink = 1;
    private const int SmallestArea = 16;

    /// <summary>The interior in the picture's pixels, or an empty rectangle when it has none worth drawing.</summary>
    public static Rectangle Of(AtlasPicture picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        var heights = new int[w];
        var stack = new int[w + 1];
        var best = Rectangle.Empty;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
                heights[x] = picture.Rgba[(y * w + x) * AtlasPicture.BytesPerPixel + 3] == Opaque ? heights[x] + 1 : 0;
            // The largest rectangle under this row's histogram of opaque runs, with a stack of rising bars.
            var top = 0;
            for (var x = 0; x <= w; x++)
            {
                var height = x < w ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= height)
                {
                    var bar = heights[stack[--top]];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    if (bar * (x - left) > best.Width * best.Height) best = new Rectangle(left, y - bar + 1, x - left, bar);
                }
                stack[top++] = x;
            }
        }
        if (best.IsEmpty) return Rectangle.Empty;
        var x0 = best.Left > 0 ? best.Left + Shrink : 0;
        var y0 = best.Top > 0 ? best.Top + Shrink : 0;
        var x1 = best.Right < w ? best.Right - Shrink : w;
        var y1 = best.Bottom < h ? best.Bottom - Shrink : h;
        var interior = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        if (interior.Width <= 0 || interior.Height <= 0) return Rectangle.Empty;
        // A whole opaque picture (white, say) is always worth it; a sliver of a picture is not.
        var whole = interior.Width == w && interior.Height == h;
        return whole || interior.Width * interior.Height >= SmallestArea ? interior : Rectangle.Empty;
    }
}
