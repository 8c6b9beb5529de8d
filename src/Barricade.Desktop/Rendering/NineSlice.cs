using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Barricade.Desktop.Rendering;

/// <summary>Draws a picture stretched to a rectangle with its corners kept square: the nine-slice plate.</summary>
internal static class NineSlice
{
    /// <summary>
    /// Stretches <paramref name="texture"/> over <paramref name="area"/>; <paramref name="border"/>
    /// is the corner size in the picture's pixels, <paramref name="scale"/> how large one such pixel is drawn.
    /// </summary>
    public static void Draw(SpriteBatch batch, Texture2D texture, in WindowRect area, float border, float scale, XnaColor color)
    {
        if (area.Width <= 0f || area.Height <= 0f) return;
        var src = (int)border;
        var dst = MathF.Min(border * scale, MathF.Min(area.Width, area.Height) / 2f);
        float[] xs = [area.X, area.X + dst, area.X + area.Width - dst, area.X + area.Width];
        float[] ys = [area.Y, area.Y + dst, area.Y + area.Height - dst, area.Y + area.Height];
        int[] us = [0, src, texture.Width - src, texture.Width];
        int[] vs = [0, src, texture.Height - src, texture.Height];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var x0 = MathF.Round(xs[col]);
            var y0 = MathF.Round(ys[row]);
            var w = (int)(MathF.Round(xs[col + 1]) - x0);
            var h = (int)(MathF.Round(ys[row + 1]) - y0);
            if (w <= 0 || h <= 0) continue;
            var source = new XnaRectangle(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
            if (source.Width <= 0 || source.Height <= 0) continue;
            batch.Draw(texture, new XnaRectangle((int)x0, (int)y0, w, h), source, color);
        }
    }
}
