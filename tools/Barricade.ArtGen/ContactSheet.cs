/*
 * Flows pictures into rows 1800 pixels wide, first fixing every position so that the sheet's
 * height is known, then copying the pixels in and returning PNG bytes.
 */
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen;

/// <summary>Lays pictures side by side on a grey card, for looking at the whole set at once.</summary>
internal static class ContactSheet
{
    private const int Width = 1800;
    private const int Gap = 8;

    public static byte[] Build(IEnumerable<(string Name, Canvas Canvas)> pictures, int maxSide)
    {
        var placed = new List<(Canvas C, int X, int Y, int Step)>();
        int x = 0, y = 0, row = 0;
        foreach (var (_, c) in pictures)
        {
            // A whole-number shrink that keeps one pixel in every step: with maxSide 300, a 1000
            // by 500 picture gets step 4 and lands as 250 by 125.
            var step = Math.Max(1, (int)MathF.Ceiling(Math.Max(c.Width, c.Height) / (float)maxSide));
            var w = c.Width / step;
            var h = c.Height / step;
            if (x + w > Width) { x = 0; y += row + Gap; row = 0; }
            placed.Add((c, x, y, step));
            x += w + Gap;
            row = Math.Max(row, h);
        }
        var height = y + row;
        var sheet = new byte[Width * height * 4];
        for (var i = 0; i < sheet.Length; i += 4) { sheet[i] = 96; sheet[i + 1] = 112; sheet[i + 2] = 128; sheet[i + 3] = 255; }
        foreach (var (c, px, py, step) in placed)
        {
            var src = c.ToStraightRgba();
            for (var sy = 0; sy < c.Height / step; sy++)
            for (var sx = 0; sx < c.Width / step; sx++)
            {
                var s = ((sy * step) * c.Width + sx * step) * 4;
                var d = ((py + sy) * Width + px + sx) * 4;
                var a = src[s + 3] / 255f;
                // Blends the picture's straight-alpha colour over the grey; the sheet's own alpha
                // stays at 255.
                for (var k = 0; k < 3; k++) sheet[d + k] = (byte)(src[s + k] * a + sheet[d + k] * (1 - a));
            }
        }
        return PngFile.Encode(Width, height, sheet);
    }
}
