using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The game's icon, on a 512-unit square: a zombie's head and hands rising behind a nailed
/// plank barricade, on a night-blue tile. Big shapes and strong contrast so it still reads at 16 px.
/// </summary>
internal static class GameIconArt
{
    public const float Side = 512f;

    private static readonly Rgba NightTop = Rgba.Hex("#33506E");
    private static readonly Rgba NightBottom = Rgba.Hex("#141C28");
    private static readonly Rgba Moon = Rgba.Hex("#F3E7B5");
    private static readonly Rgba Skin = Rgba.Hex("#79B35E");
    private static readonly Rgba Eye = Rgba.Hex("#FF4A3A");
    private static readonly Rgba Plank = Rgba.Hex("#A86B3C");
    private static readonly Rgba CrossPlank = Rgba.Hex("#8E5A31");
    private static readonly Rgba Nail = Rgba.Hex("#D9DEE6");

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The icon at <paramref name="pixels"/> pixels square.</summary>
    public static Canvas Draw(int pixels)
    {
        var canvas = new Canvas(pixels, pixels, pixels / Side);
        // Small icons get a thicker outline so the shapes stay apart.
        var ink = new Ink(canvas, pixels <= 32 ? 14f : pixels <= 64 ? 10f : 7f);
        var tile = Box.FromCorners(12, 12, 500, 500, 96);
        canvas.Fill(tile, (p, _) => Rgba.Lerp(NightBottom, NightTop, p.Y / Side));
        ink.Glow(V(392, 404), 92, Moon.WithAlpha(0.35f));
        canvas.Fill(new Circle(V(392, 404), 40).Inside(tile), Moon);

        // The zombie: hands over the top plank, the head between them, eyes glowing.
        ink.Draw(new Capsule(V(104, 218), V(88, 300), 30).Plus(new Capsule(V(408, 218), V(424, 300), 30)), Skin);
        ink.Draw(new Ellipse(V(256, 300), V(112, 118)), Skin);
        ink.Glow(V(214, 318), 44, Eye.WithAlpha(0.6f));
        ink.Glow(V(298, 318), 44, Eye.WithAlpha(0.6f));
        ink.Flat(new Circle(V(214, 318), 19).Plus(new Circle(V(298, 318), 19)), Eye);
        ink.Line(V(222, 250), V(290, 250), Skin.Ink(), 12f);

        // The barricade: two boards across, one nailed over them at a slant.
        ink.Draw(Box.FromCorners(40, 176, 472, 246, 12), Plank);
        ink.Draw(Box.FromCorners(40, 84, 472, 154, 12), Plank);
        ink.Draw(new Box(V(256, 166), V(420, 56), 12, -0.42f), CrossPlank);
        foreach (var at in new[] { V(82, 212), V(430, 212), V(82, 118), V(430, 118), V(156, 130), V(356, 202) })
            ink.Flat(new Circle(at, 9), Nail);
        // Keep everything on the tile, with a rim of the tile's own ink.
        canvas.Fill(tile.Grow(12).Minus(tile), NightBottom.Ink());
        return canvas;
    }
}
