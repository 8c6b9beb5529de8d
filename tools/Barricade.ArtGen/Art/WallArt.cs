/*
 * Draws one barricade wall, chosen by grade, on the ink it is given. Draw lays the ground shadow
 * and then hands over to one private method per style, with the two plank grades sharing Planks.
 * Inside each method the parts are painted from back to front, so moving a call changes what
 * covers what. Coordinates are design units within Size, with y growing upward from the foot of
 * the wall.
 */
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The barricade wall by grade, each stronger to the eye than the last: 0 loose planks,
/// 1 braced planks, 2 sandbags, 3 concrete with steel bands, 4 riveted steel with hazard stripes.
/// </summary>
internal static class WallArt
{
    /// <summary>
    /// The shapes below use literal coordinates, such as 0.3 for the middle, so changing this alone
    /// does not rescale the wall.
    /// </summary>
    public static readonly Vector2 Size = new(0.6f, 1.8f);
    public const float Outline = 0.025f;

    private static readonly Rgba Wood = Rgba.Hex("#9C6B3E");
    private static readonly Rgba Nail = Rgba.Hex("#C8C8C8");

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Draw(Ink ink, int grade)
    {
        ink.Shadow(V(0.3f, 0.05f), V(0.32f, 0.06f));
        switch (grade)
        {
            case 0: Planks(ink, braced: false); break;
            case 1: Planks(ink, braced: true); break;
            case 2: Sandbags(ink); break;
            case 3: Concrete(ink); break;
            // Grade 4 lands here, and so does any other value, negative ones included.
            default: Steel(ink); break;
        }
    }

    private static void Planks(Ink ink, bool braced)
    {
        var post = Rgba.Hex("#6E4A2C");
        ink.Draw(Box.FromCorners(0.08f, 0.03f, 0.18f, braced ? 1.76f : 1.62f, 0.02f), post);
        ink.Draw(Box.FromCorners(0.42f, 0.03f, 0.52f, braced ? 1.76f : 1.7f, 0.02f), post);
        var count = braced ? 9 : 6;
        // The planks share a height of 1.66: nine give a pitch of about 0.184, six give about
        // 0.277. A braced plank fills 90% of its pitch and nearly closes the wall, while a loose
        // one fills 62% and leaves wide gaps.
        var pitch = 1.66f / count;
        for (var i = 0; i < count; i++)
        {
            var y = 0.1f + i * pitch;
            var tilt = braced ? 0f : (i % 2 == 0 ? 0.05f : -0.07f);
            // The remainder cycles through 0, 1, 2, so neighbouring planks get shades 0.9, 0.96
            // and 1.02 and can be told apart.
            var shade = 0.9f + 0.12f * ((i * 7) % 3) / 2f;
            var h = braced ? pitch * 0.9f : pitch * 0.62f;
            ink.Draw(new Box(V(0.3f, y + h / 2f), V(0.56f, h), 0.015f, tilt), Wood.Shade(shade));
            ink.Line(V(0.06f, y + h * 0.5f), V(0.54f, y + h * 0.45f), Wood.Ink().WithAlpha(0.35f), 0.008f); // grain
            // The nails use x 0.13 and 0.47, the centre lines of the two posts hidden behind the
            // planks.
            ink.Flat(new Circle(V(0.13f, y + h / 2f), 0.014f), Nail);
            ink.Flat(new Circle(V(0.47f, y + h / 2f), 0.014f), Nail);
        }
        if (!braced) return;
        // The brace goes over the finished planks, and the strap then covers the middle of the
        // brace.
        ink.Draw(new Box(V(0.3f, 0.9f), V(0.09f, 1.72f), 0.015f, 0.3f), Wood.Shade(0.8f));
        ink.Draw(Box.FromCorners(0.02f, 0.86f, 0.58f, 0.96f, 0.01f), Rgba.Hex("#70757C")); // a metal strap
        ink.Flat(new Circle(V(0.1f, 0.91f), 0.018f), Nail);
        ink.Flat(new Circle(V(0.5f, 0.91f), 0.018f), Nail);
    }

    private static void Sandbags(Ink ink)
    {
        var sand = Rgba.Hex("#C9B27E");
        const int rows = 8;
        const float h = 1.74f / rows;
        for (var r = 0; r < rows; r++)
        {
            var y = 0.04f + r * h + h / 2f;
            // Odd rows shift by half a bag, so the joints are staggered like brickwork.
            var offset = r % 2 == 0 ? 0f : 0.15f;
            for (var c = -1; c < 2; c++)
            {
                var x = 0.15f + offset + c * 0.3f;
                // Even rows keep bags at 0.15 and 0.45; the one at -0.15 is dropped. Odd rows keep
                // 0, 0.3 and 0.6, whose outer two are cut to about half a bag by the clipping box
                // below.
                if (x < -0.05f || x > 0.65f) continue;
                var bag = new Box(V(x, y), V(0.3f, h * 1.02f), h * 0.45f).Inside(Box.FromCorners(0.01f, 0f, 0.59f, 1.8f, 0.02f));
                // The remainder would be -1 for row 0 and c = -1, but that bag has already been
                // skipped, so the shade is either 0.92 or 1.02.
                ink.Draw(bag, sand.Shade(0.92f + 0.1f * ((r + c) % 2)));
                ink.Line(V(x - 0.05f, y + h * 0.12f), V(x + 0.05f, y + h * 0.1f), sand.Ink().WithAlpha(0.4f), 0.01f); // tie
            }
        }
    }

    private static void Concrete(Ink ink)
    {
        var grey = Rgba.Hex("#9AA0A6");
        ink.Draw(Box.FromCorners(0.02f, 0.02f, 0.58f, 1.76f, 0.04f), grey);
        for (var i = 1; i < 4; i++) ink.Line(V(0.04f, i * 0.44f), V(0.56f, i * 0.44f), grey.Ink().WithAlpha(0.5f), 0.012f);
        ink.Line(V(0.2f, 1.2f), V(0.28f, 1.08f), grey.Ink(), 0.01f); // cracks
        ink.Line(V(0.28f, 1.08f), V(0.24f, 0.98f), grey.Ink(), 0.01f);
        ink.Line(V(0.4f, 0.4f), V(0.48f, 0.3f), grey.Ink(), 0.01f);
        // The bands come after the seams and cracks and hide what lies beneath them, such as the
        // seam at 0.88 under the middle band. They span the full 0.6 and stick out past the slab
        // on both sides.
        foreach (var y in new[] { 0.3f, 0.9f, 1.5f })
        {
            ink.Draw(Box.FromCorners(0f, y - 0.05f, 0.6f, y + 0.05f, 0.01f), Rgba.Hex("#5F6B78"));
            ink.Flat(new Circle(V(0.08f, y), 0.018f), Rgba.Hex("#C9D0D8"));
            ink.Flat(new Circle(V(0.52f, y), 0.018f), Rgba.Hex("#C9D0D8"));
        }
    }

    private static void Steel(Ink ink)
    {
        var steel = Rgba.Hex("#6F7E8E");
        ink.Draw(Box.FromCorners(0.01f, 0.02f, 0.59f, 1.78f, 0.03f), Rgba.Hex("#3E4852"));
        ink.Draw(Box.FromCorners(0.06f, 0.08f, 0.54f, 1.54f, 0.02f), steel);
        // A bright sheen across the plate.
        ink.Flat(Polygon.Of(0.06f, 1.1f, 0.54f, 1.38f, 0.54f, 1.46f, 0.06f, 1.18f), Rgba.White.WithAlpha(0.18f));
        ink.Flat(Polygon.Of(0.06f, 0.5f, 0.54f, 0.78f, 0.54f, 0.82f, 0.06f, 0.54f), Rgba.White.WithAlpha(0.12f));
        ink.Line(V(0.3f, 0.1f), V(0.3f, 1.52f), steel.Ink().WithAlpha(0.6f), 0.012f);
        for (var i = 0; i < 6; i++)
        {
            var y = 0.16f + i * 0.26f;
            ink.Draw(new Circle(V(0.11f, y), 0.022f), Rgba.Hex("#B8C4D0"), 0.01f);
            ink.Draw(new Circle(V(0.49f, y), 0.022f), Rgba.Hex("#B8C4D0"), 0.01f);
        }
        // Hazard stripes across the top.
        var band = Box.FromCorners(0.04f, 1.58f, 0.56f, 1.74f, 0.015f);
        ink.Draw(band, Rgba.Hex("#F2C230"), 0.015f);
        for (var i = -1; i < 5; i++)
        {
            var x = i * 0.14f;
            // Each stripe is 0.07 wide on a step of 0.14, which gives equal dark and yellow, and
            // leans right by 0.07 towards the top. Clipping to the band trims the ends: the stripe
            // at x = 0 loses the part left of 0.04.
            ink.Flat(Polygon.Of(x, 1.58f, x + 0.07f, 1.58f, x + 0.14f, 1.74f, x + 0.07f, 1.74f).Inside(band), Rgba.Hex("#1E1E22"));
        }
    }
}
