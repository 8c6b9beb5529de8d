using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The icons on the battle's on-screen buttons, in UI pixels on a 128-pixel square: a crosshair
/// over a cartridge for fire, two opposed arrows for changing the weapon. Light on the dark
/// plates, outlined like everything else.
/// </summary>
internal static class ControlIconArt
{
    private static readonly Rgba Pale = Rgba.Hex("#EEF1F6");
    private static readonly Rgba Brass = Rgba.Hex("#E0B04A");
    private static readonly Rgba Copper = Rgba.Hex("#C8743A");

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Fire(Ink ink)
    {
        var c = V(64, 64);
        var ring = new Circle(c, 44).Minus(new Circle(c, 35));
        var ticks = Box.FromCorners(60, 4, 68, 30, 3).Plus(Box.FromCorners(60, 98, 68, 124, 3))
            .Plus(Box.FromCorners(4, 60, 30, 68, 3)).Plus(Box.FromCorners(98, 60, 124, 68, 3));
        ink.Draw(ring.Plus(ticks), Pale);
        // A cartridge standing in the middle, tip up.
        ink.Draw(Box.FromCorners(55, 36, 73, 70, 3), Brass);
        ink.Draw(new Capsule(V(64, 72), V(64, 84), 8.5f).Inside(Box.FromCorners(50, 68, 78, 100)), Copper);
        ink.Flat(Box.FromCorners(55, 40, 73, 44), Brass.Shade(0.7f)); // the rim's groove
        ink.Flat(Box.FromCorners(58, 48, 61, 66, 1.5f), Rgba.White.WithAlpha(0.45f)); // a glint
    }

    public static void Swap(Ink ink)
    {
        // Upper arrow to the right, lower arrow to the left.
        var upper = Box.FromCorners(18, 78, 86, 94, 6).Plus(Polygon.Of(82, 62, 112, 86, 82, 110));
        var lower = Box.FromCorners(42, 34, 110, 50, 6).Plus(Polygon.Of(46, 18, 16, 42, 46, 66));
        ink.Draw(upper, Pale);
        ink.Draw(lower, Brass);
    }
}
