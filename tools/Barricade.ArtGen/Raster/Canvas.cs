using System.Numerics;

namespace Barricade.ArtGen.Raster;

/// <summary>
/// A picture being drawn: premultiplied RGBA floats, addressed in design units with y up and the
/// origin at the bottom left; <see cref="Scale"/> pixels per unit.
/// </summary>
internal sealed class Canvas
{
    private readonly float[] _px;

    public Canvas(int width, int height, float scale)
    {
        Width = width;
        Height = height;
        Scale = scale;
        _px = new float[width * height * 4];
    }

    /// <summary>A canvas for a picture of <paramref name="size"/> units at <paramref name="scale"/> pixels per unit.</summary>
    public static Canvas ForSize(Vector2 size, float scale) =>
        new(Math.Max(1, (int)MathF.Round(size.X * scale)), Math.Max(1, (int)MathF.Round(size.Y * scale)), scale);

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }
    public float UnitsWide => Width / Scale;
    public float UnitsHigh => Height / Scale;

    /// <summary>Design point drawn at the picture's bottom-left corner is minus this offset.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Whether design x runs right to left (a mirrored picture).</summary>
    public bool Mirrored { get; private set; }

    /// <summary>
    /// A canvas of <paramref name="pixels"/> showing a design of <paramref name="design"/> units
    /// centred and fitted with a <paramref name="margin"/> share left free, optionally mirrored.
    /// </summary>
    public static Canvas Fitted(Vector2 pixels, Vector2 design, float margin = 0.08f, bool mirrored = false)
    {
        var scale = MathF.Min(pixels.X / design.X, pixels.Y / design.Y) * (1f - margin);
        var canvas = new Canvas((int)pixels.X, (int)pixels.Y, scale) { Mirrored = mirrored };
        canvas.Offset = new Vector2((canvas.UnitsWide - design.X) / 2f, (canvas.UnitsHigh - design.Y) / 2f);
        return canvas;
    }

    private float PixelX(float designX)
    {
        var x = (designX + Offset.X) * Scale;
        return Mirrored ? Width - x : x;
    }

    private float DesignX(float pixelX)
    {
        var x = Mirrored ? Width - pixelX : pixelX;
        return x / Scale - Offset.X;
    }

    /// <summary>Paints <paramref name="shape"/>; the paint sees the point and its signed distance.</summary>
    public void Fill(Shape shape, Func<Vector2, float, Rgba> paint)
    {
        var (min, max) = shape.Bounds;
        var pad = 2f / Scale;
        var ax = PixelX(min.X - pad);
        var bx = PixelX(max.X + pad);
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ax, bx)));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(ax, bx)));
        var y0 = Math.Max(0, (int)MathF.Floor(Height - (max.Y + pad + Offset.Y) * Scale));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(Height - (min.Y - pad + Offset.Y) * Scale));
        for (var py = y0; py <= y1; py++)
        for (var px = x0; px <= x1; px++)
        {
            var p = new Vector2(DesignX(px + 0.5f), (Height - py - 0.5f) / Scale - Offset.Y);
            var d = shape.Distance(p);
            var coverage = Math.Clamp(0.5f - d * Scale, 0f, 1f);
            if (coverage <= 0f) continue;
            Blend(px, py, paint(p, d), coverage);
        }
    }

    public void Fill(Shape shape, Rgba colour) => Fill(shape, (_, _) => colour);

    /// <summary>Fills the whole canvas with a paint of the point.</summary>
    public void Flood(Func<Vector2, Rgba> paint) =>
        Fill(Box.FromCorners(-Offset.X - 1, -Offset.Y - 1, UnitsWide + 1, UnitsHigh + 1), (p, _) => paint(p));

    private void Blend(int px, int py, Rgba c, float coverage)
    {
        var a = Math.Clamp(c.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        var i = (py * Width + px) * 4;
        var keep = 1f - a;
        _px[i] = c.R * a + _px[i] * keep;
        _px[i + 1] = c.G * a + _px[i + 1] * keep;
        _px[i + 2] = c.B * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    /// <summary>Straight-alpha 8-bit RGBA rows, top row first, as picture files store them.</summary>
    public byte[] ToStraightRgba() => ToStraightRgba(0, Width);

    /// <summary>The same for the columns [<paramref name="x0"/>, <paramref name="x0"/> + <paramref name="width"/>).</summary>
    public byte[] ToStraightRgba(int x0, int width)
    {
        var bytes = new byte[width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * Width + x0 + x) * 4;
            var o = (y * width + x) * 4;
            var a = _px[i + 3];
            if (a <= 0f) continue;
            bytes[o] = ToByte(_px[i] / a);
            bytes[o + 1] = ToByte(_px[i + 1] / a);
            bytes[o + 2] = ToByte(_px[i + 2] / a);
            bytes[o + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
