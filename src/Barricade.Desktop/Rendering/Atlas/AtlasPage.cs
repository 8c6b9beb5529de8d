namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>One page of the atlas in memory: RGBA pixels, row by row from the top, transparent where nothing is.</summary>
internal sealed class AtlasPage
{
    private const int Bpp = AtlasPicture.BytesPerPixel;

    public AtlasPage(int width, int height) : this(width, height, new byte[width * height * Bpp])
    {
    }

    /// <summary>A page of pixels packed before.</summary>
    public AtlasPage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// Copies a picture with its top-left pixel at (<paramref name="x"/>, <paramref name="y"/>)
    /// and repeats its edge rows and columns across the <paramref name="gutter"/> around it.
    /// </summary>
    public void Place(AtlasPicture picture, int x, int y, int gutter)
    {
        var w = picture.Width;
        for (var row = -gutter; row < picture.Height + gutter; row++)
        {
            var from = Math.Clamp(row, 0, picture.Height - 1) * w * Bpp;
            var to = ((y + row) * Width + x) * Bpp;
            Buffer.BlockCopy(picture.Rgba, from, Rgba, to, w * Bpp);
            for (var g = 1; g <= gutter; g++)
            {
                Buffer.BlockCopy(picture.Rgba, from, Rgba, to - g * Bpp, Bpp);
                Buffer.BlockCopy(picture.Rgba, from + (w - 1) * Bpp, Rgba, to + (w - 1 + g) * Bpp, Bpp);
            }
        }
    }

    /// <summary>The pixels of one rectangle of the page, as a picture of their own.</summary>
    public AtlasPicture Cut(string name, Microsoft.Xna.Framework.Rectangle area)
    {
        var rgba = new byte[area.Width * area.Height * Bpp];
        for (var row = 0; row < area.Height; row++)
            Buffer.BlockCopy(Rgba, ((area.Y + row) * Width + area.X) * Bpp, rgba, row * area.Width * Bpp, area.Width * Bpp);
        return new AtlasPicture(name, area.Width, area.Height, rgba);
    }
}
