/*
 * Paints the menu pictures, each method layering one picture from back to front with fixed
 * coordinates. The scales differ: the currencies and kits are laid out around (32, 32), the chest
 * within 200 by 200, and the bullet in fractions of a unit, so the Ink passed in must suit the
 * picture. Chest alone varies its result, choosing colours, gem and glow from a name. Gold takes
 * its emblem from Star, which builds a polygon and paints nothing.
 */
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>Menu pictures in UI pixels: the currencies, the kits, the chests and the bullet.</summary>
internal static class IconArt
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static void Gold(Ink ink)
    {
        // Shared by the rim, the face and the star, whose radii of 27, 20 and 12 leave a ring of
        // each layer visible.
        var c = V(32, 32);
        ink.Draw(new Circle(c, 27), Rgba.Hex("#E0A820"), 3);
        ink.Shaded(new Circle(c, 20), Rgba.Hex("#F6C945"));
        ink.Flat(Star(c, 12, 5.5f), Rgba.Hex("#C98A12"));
        ink.Flat(new Ellipse(V(24, 44), V(7, 4)), Rgba.White.WithAlpha(0.55f));
    }

    public static void Ruby(Ink ink)
    {
        var red = Rgba.Hex("#D8314B");
        // The whole gem goes down first, and the facets reuse its corners plus (26, 44) and (38,
        // 44). Move a corner in every polygon that uses it, or gaps open. The upper side triangles
        // have no facet and keep this base red.
        var gem = Polygon.Of(14, 42, 22, 54, 42, 54, 50, 42, 32, 10);
        ink.Draw(gem, red, 3);
        ink.Flat(Polygon.Of(22, 54, 42, 54, 38, 44, 26, 44), Rgba.Hex("#F26A80"));
        ink.Flat(Polygon.Of(14, 42, 26, 44, 32, 10), Rgba.Hex("#B01E38"));
        ink.Flat(Polygon.Of(50, 42, 38, 44, 32, 10), Rgba.Hex("#E84860"));
        ink.Flat(Polygon.Of(26, 44, 38, 44, 32, 10), Rgba.Hex("#D8314B"));
        ink.Flat(Polygon.Of(24, 51, 30, 51, 28, 47), Rgba.White.WithAlpha(0.7f));
    }

    public static void RepairKit(Ink ink)
    {
        ink.Draw(Box.FromCorners(8, 10, 56, 42, 5), Rgba.Hex("#8C949C"), 3);
        // Cutting the smaller box out leaves a handle open in the middle. Its feet start at y 40,
        // overlapping the case's top at 42, so it looks attached.
        ink.Draw(Box.FromCorners(22, 40, 42, 50, 3).Minus(Box.FromCorners(26, 40, 38, 46)), Rgba.Hex("#5A6068"), 2);
        ink.Flat(Box.FromCorners(8, 24, 56, 28), Rgba.Hex("#F2C230"));
        ink.Draw(new Capsule(V(20, 16), V(44, 36), 3.5f), Rgba.Hex("#D0D6DC"), 2);
        // The cut-out is offset toward the upper right and reaches about 4.2 + 3.5 = 7.7 from the
        // centre, past the radius of 6, so the ring opens into a jaw.
        ink.Draw(new Circle(V(44, 36), 6).Minus(new Circle(V(47, 39), 3.5f)), Rgba.Hex("#D0D6DC"), 2);
    }

    public static void HealthKit(Ink ink)
    {
        ink.Draw(Box.FromCorners(8, 10, 56, 46, 6), Rgba.Hex("#E04A3A"), 3);
        ink.Draw(Box.FromCorners(24, 44, 40, 52, 3).Minus(Box.FromCorners(28, 44, 36, 49)), Rgba.Hex("#A8322A"), 2);
        // Joining the bars first makes one cross, with no outline running through its middle.
        ink.Draw(Box.FromCorners(28, 16, 36, 40, 1.5f).Plus(Box.FromCorners(20, 24, 44, 32, 1.5f)), Rgba.White, 2);
    }

    /// <summary>A chest; richer kinds get brighter wood, more metal, gems and a glow.</summary>
    public static void Chest(Ink ink, string kind)
    {
        // Names are matched exactly, and one not listed gets the last row, red with gold bands and
        // a glow, rather than an error. The cast on null makes the gem nullable for the whole
        // tuple.
        var (body, band, gem, glow) = kind switch
        {
            "basic" => (Rgba.Hex("#8C6A43"), Rgba.Hex("#6F737A"), (Rgba?)null, false),
            "rare" => (Rgba.Hex("#3E78B8"), Rgba.Hex("#C0C8D0"), Rgba.Hex("#7FD4FF"), false),
            "epic" => (Rgba.Hex("#7B44A0"), Rgba.Hex("#E0B04A"), Rgba.Hex("#FF7AE0"), false),
            "mystic" => (Rgba.Hex("#1F8F86"), Rgba.Hex("#D8E0E8"), Rgba.Hex("#8AFFE6"), true),
            _ => (Rgba.Hex("#B5302A"), Rgba.Hex("#F2C230"), Rgba.Hex("#FFF08A"), true),
        };
        // Glow and shadow come first so the chest covers their middle. White serves only a glowing
        // kind without a gem.
        if (glow) ink.Glow(V(100, 100), 98, (gem ?? Rgba.White).WithAlpha(0.5f));
        ink.Shadow(V(100, 30), V(78, 12));
        ink.Draw(Box.FromCorners(26, 30, 174, 108, 8), body, 5);
        // Keeps the upper half of the ellipse, peaking at y 108 + 52 = 160, and adds a strip that
        // overlaps the box below.
        var lid = new Ellipse(V(100, 108), V(76, 52)).Inside(Box.FromCorners(0, 108, 200, 200)).Plus(Box.FromCorners(24, 104, 176, 116, 4));
        ink.Draw(lid, body.Shade(1.1f), 5);
        for (var i = 0; i < 4; i++) ink.Line(V(32, 50 + i * 16), V(168, 50 + i * 16), body.Ink().WithAlpha(0.35f), 2);
        foreach (var x in new[] { 46f, 154f })
            ink.Draw(Box.FromCorners(x - 9, 30, x + 9, 156, 3).Inside(lid.Plus(Box.FromCorners(0, 28, 200, 110))), band, 3);
        // Covers the joint between box and lid at y 108 and crosses the straps, so it has to come
        // after both.
        ink.Draw(Box.FromCorners(24, 102, 176, 114, 3), band, 3);
        ink.Draw(Box.FromCorners(86, 78, 114, 112, 5), band, 3); // lock plate
        ink.Flat(new Circle(V(100, 98), 4), band.Ink());
        ink.Flat(Box.FromCorners(98, 86, 102, 97), band.Ink());
        // Tests for a gem and unwraps it in one step; the basic kind has none and skips this.
        if (gem is { } g)
        {
            ink.Draw(Polygon.Of(100, 128, 112, 140, 100, 154, 88, 140), g, 3);
            ink.Flat(Polygon.Of(100, 128, 106, 140, 100, 146, 94, 140), Rgba.White.WithAlpha(0.45f));
        }
        ink.Flat(new Ellipse(V(70, 144), V(22, 6)), Rgba.White.WithAlpha(0.25f));
    }

    public static void Bullet(Ink ink)
    {
        ink.Glow(V(0.15f, 0.05f), 0.05f, Rgba.Hex("#FFE8A0"));
        ink.Draw(new Capsule(V(0.06f, 0.05f), V(0.22f, 0.05f), 0.03f), Rgba.Hex("#F2D16B"), 0.008f);
        ink.Flat(new Capsule(V(0.07f, 0.06f), V(0.2f, 0.06f), 0.008f), Rgba.White.WithAlpha(0.7f));
    }

    public static Polygon Star(Vector2 c, float outer, float inner)
    {
        var v = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up and turns 36 degrees per corner, alternating the outer and inner
            // radius to make five points. For Gold the first corner is (32, 44) and the second
            // about (28.8, 36.4).
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            v[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new Polygon(v);
    }
}
