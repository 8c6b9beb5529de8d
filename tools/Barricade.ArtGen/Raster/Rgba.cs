namespace Barricade.ArtGen.Raster;

/// <summary>A straight-alpha colour in 0..1, with the few operations the painters need.</summary>
internal readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        static float Byte(string s, int at) => Convert.ToInt32(s.Substring(at, 2), 16) / 255f;
        return new Rgba(Byte(h, 0), Byte(h, 2), Byte(h, 4), h.Length >= 8 ? Byte(h, 6) : 1f);
    }

    /// <summary>Brighter (factor above 1) or darker (below 1), alpha kept.</summary>
    public Rgba Shade(float factor) => new(Math.Clamp(R * factor, 0, 1), Math.Clamp(G * factor, 0, 1), Math.Clamp(B * factor, 0, 1), A);

    public Rgba WithAlpha(float a) => this with { A = a };

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>The ink an outline of this colour is drawn in: a deep, slightly tinted near-black.</summary>
    public Rgba Ink() => new(R * 0.22f + 0.03f, G * 0.22f + 0.03f, B * 0.22f + 0.05f, A);
}
