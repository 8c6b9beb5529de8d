using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// Zombie legs, hung from the hip at the top edge of their picture (the hip's x is the sprite's
/// pivot), toes forward to the left: the ordinary zombie's torn trousers and worn shoes, and the
/// boss's heavy trousers with knee plate and armoured boot. The top of each leg runs off the
/// picture's edge; the body's seat covers it. Design units are world units.
/// </summary>
internal static class ZombieLegArt
{
    /// <summary>The far leg is drawn in this share of the light, like the far arm.</summary>
    public const float FarShade = 0.8f;

    private static readonly Rgba Skin = Rgba.Hex("#86AD5E");
    private static readonly Rgba Trousers = Rgba.Hex("#5B4A3A");
    private static readonly Rgba Shoe = Rgba.Hex("#3A302A");
    private static readonly Rgba Blood = Rgba.Hex("#7A1E1E");
    private static readonly Rgba BossTrousers = Rgba.Hex("#45404C");
    private static readonly Rgba Armour = Rgba.Hex("#5E6670");
    private static readonly Rgba Rivet = Rgba.Hex("#B8C0C8");
    private static readonly Rgba Rust = Rgba.Hex("#8A4B2A");

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>An ordinary zombie's leg; <paramref name="near"/> is the leg in front (torn knee, split shoe).</summary>
    public static void Leg(Ink ink, Vector2 size, float hipX, bool near)
    {
        var shade = near ? 1f : FarShade;
        var cloth = Trousers.Shade(shade);
        var skin = Skin.Shade(shade);
        var top = size.Y + 0.08f;
        var x = hipX;
        // Bare shin under the ragged hem, then the trouser leg with its torn edge.
        ink.Draw(new Capsule(V(x - 0.005f, 0.24f), V(x - 0.015f, 0.1f), 0.05f), skin);
        var leg = Polygon.Of(
            x - 0.11f, top, x + 0.11f, top, x + 0.1f, 0.4f, x + 0.085f, 0.2f,
            x + 0.055f, 0.245f, x + 0.03f, 0.17f, x - 0.005f, 0.23f, x - 0.035f, 0.165f,
            x - 0.065f, 0.225f, x - 0.09f, 0.19f, x - 0.095f, 0.4f);
        ink.Draw(leg, cloth);
        ink.Line(V(x + 0.035f, size.Y - 0.04f), V(x + 0.03f, 0.3f), cloth.Ink().WithAlpha(0.45f), 0.012f); // seam
        if (near)
        {
            // A torn knee showing the skin, and a dark stain.
            var tear = Polygon.Of(x - 0.07f, 0.44f, x - 0.02f, 0.5f, x + 0.03f, 0.46f, x + 0.05f, 0.39f, x, 0.36f, x - 0.05f, 0.38f);
            ink.Flat(tear.Grow(0.012f), cloth.Ink());
            ink.Shaded(tear, skin.Shade(0.92f));
            ink.Flat(new Ellipse(V(x + 0.04f, 0.29f), V(0.03f, 0.04f)), Blood.WithAlpha(0.6f));
        }
        else
        {
            ink.Line(V(x - 0.06f, 0.5f), V(x - 0.03f, 0.4f), cloth.Ink(), 0.014f); // a slit
            ink.Flat(Box.FromCorners(x - 0.02f, 0.3f, x + 0.06f, 0.36f, 0.015f), Trousers.Shade(1.2f * shade)); // a patch
        }
        // The shoe, toe to the left, sole darker; the near one has split at the toe.
        var shoe = Box.FromCorners(x - 0.165f, 0.035f, x + 0.085f, 0.13f, 0.045f).Plus(Box.FromCorners(x - 0.08f, 0.07f, x + 0.075f, 0.17f, 0.04f));
        ink.Draw(shoe, Shoe.Shade(shade * 1.1f));
        ink.Flat(Box.FromCorners(x - 0.165f, 0.035f, x + 0.085f, 0.06f, 0.015f), Shoe.Ink());
        if (near)
        {
            ink.Flat(Polygon.Of(x - 0.16f, 0.065f, x - 0.1f, 0.075f, x - 0.13f, 0.11f), skin);
            for (var i = 0; i < 2; i++) ink.Flat(new Circle(V(x - 0.14f + i * 0.025f, 0.08f), 0.012f), skin.Shade(0.8f));
        }
        ink.Line(V(x - 0.07f, 0.15f), V(x - 0.01f, 0.13f), Shoe.Shade(1.6f), 0.01f); // lace
    }

    /// <summary>A boss's leg: heavy dark trousers, a riveted knee plate and an armoured boot.</summary>
    public static void BossLeg(Ink ink, Vector2 size, float hipX, bool near)
    {
        var shade = near ? 1f : FarShade;
        var cloth = BossTrousers.Shade(shade);
        var plate = Armour.Shade(shade);
        var x = hipX;
        var leg = new Capsule(V(x, size.Y + 0.1f), V(x - 0.01f, 0.26f), 0.125f);
        ink.Draw(leg, cloth);
        ink.Line(V(x + 0.05f, size.Y - 0.02f), V(x + 0.045f, 0.34f), cloth.Ink().WithAlpha(0.5f), 0.014f);
        // Knee plate, tilted, with a rivet and a rust stain.
        var knee = new Box(V(x - 0.025f, 0.44f), V(0.2f, 0.13f), 0.04f, -0.12f);
        ink.Draw(knee, plate.Shade(1.05f));
        ink.Draw(new Circle(V(x - 0.025f, 0.445f), 0.02f), Rivet.Shade(shade), 0.01f);
        ink.Flat(new Ellipse(V(x + 0.035f, 0.42f), V(0.03f, 0.02f)), Rust.WithAlpha(0.75f));
        // Armoured boot: a shin guard over a broad toe cap, strapped.
        var guard = Box.FromCorners(x - 0.11f, 0.1f, x + 0.12f, 0.33f, 0.05f);
        ink.Draw(guard, plate.Shade(0.85f));
        var boot = Box.FromCorners(x - 0.19f, 0.03f, x + 0.13f, 0.16f, 0.055f);
        ink.Draw(boot, plate.Shade(0.75f));
        ink.Draw(new Ellipse(V(x - 0.13f, 0.11f), V(0.06f, 0.045f)), plate.Shade(0.95f), 0.012f); // toe cap
        ink.Flat(Box.FromCorners(x - 0.19f, 0.03f, x + 0.13f, 0.06f, 0.02f), Rgba.Hex("#1C1A20"));
        ink.Line(V(x - 0.1f, 0.26f), V(x + 0.11f, 0.27f), Rgba.Hex("#2A2420"), 0.03f); // strap
        ink.Draw(Box.FromCorners(x + 0.015f, 0.245f, x + 0.055f, 0.29f, 0.008f), Rgba.Hex("#C9A94A"), 0.008f); // buckle
        foreach (var y in new[] { 0.19f, 0.12f })
            ink.Draw(new Circle(V(x + 0.085f, y), 0.015f), Rivet.Shade(shade), 0.008f);
    }
}
