namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// The shapes the renderer makes itself rather than reads from a file, in premultiplied white so a
/// tint gives them any colour. Each joins the atlas under its name; the names cannot clash with a
/// picture file, whose names never hold '~'.
/// </summary>
internal static class AtlasShapes
{
    public const string White = "~white";
    public const string Ellipse = "~ellipse";
    public const string SoftLine = "~soft-line";

    private const int EllipseResolution = 128;
    private const int SoftLineResolution = 64;

    /// <summary>Every generated shape; a new one added here joins the atlas.</summary>
    public static IEnumerable<AtlasPicture> All()
    {
        yield return new AtlasPicture(White, 1, 1, [255, 255, 255, 255]);
        yield return MakeEllipse(EllipseResolution);
        yield return MakeSoftLine(SoftLineResolution);
    }

    /// <summary>A white disc with a soft edge of one pixel: white premultiplied by coverage.</summary>
    public static AtlasPicture MakeEllipse(int size)
    {
        var pixels = new byte[size * size * AtlasPicture.BytesPerPixel];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x + 0.5f - radius;
            var dy = y + 0.5f - radius;
            Fill(pixels, y * size + x, Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f));
        }
        return new AtlasPicture(Ellipse, size, size, pixels);
    }

    /// <summary>A 1-pixel-wide white column bright in the middle and fading to both ends: a glow across a line.</summary>
    public static AtlasPicture MakeSoftLine(int size)
    {
        var pixels = new byte[size * AtlasPicture.BytesPerPixel];
        for (var y = 0; y < size; y++)
        {
            var t = (y + 0.5f) / size * 2f - 1f;
            Fill(pixels, y, MathF.Exp(-t * t * 4f) * Math.Clamp((1f - MathF.Abs(t)) * 4f, 0f, 1f));
        }
        return new AtlasPicture(SoftLine, 1, size, pixels);
    }

    // The same rounding as the framework's colour from a float, so the shapes match the textures they replace.
    private static void Fill(byte[] pixels, int index, float coverage)
    {
        var c = new Microsoft.Xna.Framework.Color(coverage, coverage, coverage, coverage);
        pixels.AsSpan(index * AtlasPicture.BytesPerPixel, AtlasPicture.BytesPerPixel).Fill(c.R);
    }
}
