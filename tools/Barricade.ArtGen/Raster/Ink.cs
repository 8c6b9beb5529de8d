using System.Numerics;

namespace Barricade.ArtGen.Raster;

/// <summary>
/// The house style: every shape gets a dark outline in its own deep tint and a soft top-lit
/// fill (lighter above, darker below, a little darker along its rim). All pictures go through
/// here so they read as one set.
/// </summary>
internal sealed class Ink(Canvas canvas, float outline)
{
    private const float TopLight = 1.14f;
    private const float BottomShade = 0.80f;
    private const float RimShade = 0.88f;

    public Canvas Canvas => canvas;

    /// <summary>Outline width in design units.</summary>
    public float Outline => outline;

    /// <summary>An outlined, softly shaded shape.</summary>
    public void Draw(Shape shape, Rgba colour) => Draw(shape, colour, outline);

    public void Draw(Shape shape, Rgba colour, float outlineWidth)
    {
        if (outlineWidth > 0f) canvas.Fill(shape.Grow(outlineWidth), colour.Ink());
        Shaded(shape, colour);
    }

    /// <summary>The soft fill alone, no outline (details inside an outlined shape).</summary>
    public void Shaded(Shape shape, Rgba colour)
    {
        var (min, max) = shape.Bounds;
        var height = MathF.Max(max.Y - min.Y, 1e-4f);
        var rim = outline * 1.6f;
        canvas.Fill(shape, (p, d) =>
        {
            var t = (p.Y - min.Y) / height;
            var c = colour.Shade(BottomShade + (TopLight - BottomShade) * t);
            return d > -rim ? c.Shade(RimShade + (1f - RimShade) * Math.Clamp(-d / rim, 0f, 1f)) : c;
        });
    }

    /// <summary>A flat fill with no shading: highlights, shadows, marks.</summary>
    public void Flat(Shape shape, Rgba colour) => canvas.Fill(shape, colour);

    /// <summary>A dark line (a crease, a seam) of the outline's ink.</summary>
    public void Line(Vector2 a, Vector2 b, Rgba colour, float width = 0f) =>
        canvas.Fill(new Capsule(a, b, (width > 0f ? width : outline) / 2f), colour);

    /// <summary>A soft shadow on the ground under a figure.</summary>
    public void Shadow(Vector2 centre, Vector2 radii, float alpha = 0.35f) =>
        canvas.Fill(new Ellipse(centre, radii), (p, d) => Rgba.Black.WithAlpha(alpha * Math.Clamp(-d / (radii.Y * 0.8f), 0f, 1f)));

    /// <summary>A glow: a disc fading from its centre.</summary>
    public void Glow(Vector2 centre, float radius, Rgba colour) =>
        canvas.Fill(new Circle(centre, radius), (p, _) =>
        {
            var t = 1f - Vector2.Distance(p, centre) / radius;
            return colour.WithAlpha(colour.A * t * t);
        });
}
