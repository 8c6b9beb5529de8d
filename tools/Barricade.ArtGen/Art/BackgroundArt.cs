/*
 * Paints the battle backdrops and the safe-zone marker in canvas units, with y growing upward.
 * Street, Yard and Course work from back to front, sky first, so later shapes cover earlier ones
 * and the order of calls is part of the picture. Each of these three makes its own Dice from a
 * fixed seed and draws its varied sizes and places from it in sequence, so one extra draw shifts
 * what is drawn from it afterwards. Course measures its roadside objects and the camp from a
 * single gate position, while SafeZoneMarker uses no dice and works from its own canvas size.
 */
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The three battle grounds: a daytime street ("Classic1"), a yard at dusk ("Classic2") and a
/// long country road ending at a fenced camp with an open gate and a flag ("Classic3").
/// The course's design x is world x + 25; the camp's gate stands at world x 86.
/// </summary>
internal static class BackgroundArt
{
    public const float CourseWorldLeft = -25f;
    public const float SafeZoneWorldX = 86f;

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Street(Ink ink)
    {
        var c = ink.Canvas;
        var w = c.UnitsWide;
        GroundArt.Sky(c, Rgba.Hex("#CFE8F5"), Rgba.Hex("#6FB1E0"));
        var dice = new Dice(7);
        Rgba[] fronts = [Rgba.Hex("#B5654A"), Rgba.Hex("#E3D2B0"), Rgba.Hex("#5E8C8A"), Rgba.Hex("#C9A15A"), Rgba.Hex("#8A6E9A"), Rgba.Hex("#D98A5A")];
        // The body moves x on by each shop's width, so the fronts stand edge to edge. Starting at
        // -0.5 and running until x passes w lets the first and last fronts overrun the canvas
        // instead of leaving a gap. The counter i is a float only because it shares the
        // declaration with x, hence the casts.
        for (float x = -0.5f, i = 0; x < w; i++)
        {
            var width = dice.Range(3.2f, 5.5f);
            Shopfront(ink, x, width, fronts[(int)i % fronts.Length], dice, awning: (int)i % 2 == 0);
            x += width;
        }
        GroundArt.Sidewalk(ink, 0, w, Rgba.Hex("#B9B4AA"));
        GroundArt.Asphalt(c, 0, w, Rgba.Hex("#4D5157"));
        GroundArt.LaneDashes(ink, 0.4f, w, 5.6f, Rgba.Hex("#E8E2C8"));
        GroundArt.LaneDashes(ink, 1.2f, w, 7.4f, Rgba.Hex("#E8E2C8").WithAlpha(0.5f), 0.8f, 2.2f);
        // A crossing in the middle, between the walls.
        for (var i = 0; i < 7; i++) ink.Flat(Box.FromCorners(18.2f + i * 0.55f, 2.4f, 18.5f + i * 0.55f, 8.6f), Rgba.Hex("#E8E4DA").WithAlpha(0.55f));
        // The litter goes on after the road and its markings but before the cars and cones, which
        // therefore cover any of it they overlap.
        Scatter(ink, w, dice, Rgba.Hex("#9FCCE8"));
        GroundArt.Car(ink, V(3.2f, 8.2f), Rgba.Hex("#C0392B"), wrecked: true);
        GroundArt.Car(ink, V(31.5f, 8.25f), Rgba.Hex("#2E6DB4"), wrecked: false);
        GroundArt.Cone(ink, V(11.5f, 8.4f));
        GroundArt.Cone(ink, V(27.6f, 2.2f));
    }

    private static void Shopfront(Ink ink, float x, float width, Rgba wall, Dice dice, bool awning)
    {
        var top = 14.2f;
        ink.Draw(Box.FromCorners(x, GroundArt.Horizon, x + width, top), wall, 0.04f);
        // A window is added only while its right edge stays inside the wall. A front 3.2 wide gets
        // two, at offsets 0.5 and 1.7, and one 5.5 wide gets four.
        for (var wx = x + 0.5f; wx + 0.7f < x + width; wx += 1.2f)
        {
            ink.Draw(Box.FromCorners(wx, 12.3f, wx + 0.7f, 13.4f, 0.03f), Rgba.Hex("#3C5870"), 0.03f);
            ink.Flat(Box.FromCorners(wx + 0.05f, 12.9f, wx + 0.65f, 13.35f), Rgba.White.WithAlpha(0.18f));
        }
        ink.Flat(Box.FromCorners(x, 11.9f, x + width, 12.1f), wall.Shade(0.75f)); // cornice
        // The upper bound of 0.75 keeps the door on the wall of the narrowest shop: at width 3.2
        // it starts at 2.4 at most and ends at 3.15. The display window to its left ends 0.3
        // before it, so it grows and shrinks with this draw.
        var door = x + width * dice.Range(0.6f, 0.75f);
        ink.Draw(Box.FromCorners(x + 0.35f, 9.9f, door - 0.3f, 11.3f, 0.03f), Rgba.Hex("#2E4A5E"), 0.04f); // display window
        ink.Flat(Polygon.Of(x + 0.5f, 10f, x + 0.9f, 10f, x + 1.5f, 11.2f, x + 1.1f, 11.2f), Rgba.White.WithAlpha(0.15f));
        ink.Draw(Box.FromCorners(door, GroundArt.Horizon, door + 0.75f, 11.3f, 0.03f), Rgba.Hex("#5A3A28"), 0.04f);
        ink.Flat(new Circle(V(door + 0.6f, 10.5f), 0.04f), Rgba.Hex("#E0C060"));
        if (awning)
        {
            // This draw happens only for shops with an awning, so changing which shops have one
            // also changes the later shops and litter.
            var stripe = dice.Next() > 0.5f ? Rgba.Hex("#2F8F5B") : Rgba.Hex("#C0392B");
            var band = Polygon.Of(x + 0.2f, 11.75f, x + width - 0.2f, 11.75f, x + width - 0.05f, 11.25f, x + 0.05f, 11.25f);
            ink.Draw(band, stripe, 0.04f);
            // Stripes 0.25 wide every 0.5 leave the band's own colour between them. The band is
            // narrower at the top than at the bottom, so each stripe is clipped to it; otherwise
            // the last could stick out past the slanted right edge.
            for (var sx = x + 0.2f; sx < x + width - 0.3f; sx += 0.5f)
                ink.Flat(Box.FromCorners(sx, 11.25f, sx + 0.25f, 11.75f).Inside(band), Rgba.White.WithAlpha(0.8f));
        }
        else ink.Draw(Box.FromCorners(x + 0.4f, 11.4f, x + width - 0.4f, 11.8f, 0.04f), Rgba.Hex("#2A2E38"), 0.03f); // sign board
    }

    private static void Scatter(Ink ink, float w, Dice dice, Rgba sky)
    {
        // The number of items follows the canvas width, and the kinds take turns. A width of 40
        // gives 13 items: three each of cracks, stains and puddles, two papers and two manholes.
        for (var i = 0; i < (int)(w / 3f); i++)
        {
            var at = V(dice.Range(0.5f, w - 0.5f), dice.Range(2.3f, 8.6f));
            switch (i % 5)
            {
                case 0: GroundArt.Crack(ink, at, dice, Rgba.Hex("#2A2C30")); break;
                case 1: GroundArt.Stain(ink, at, dice.Range(0.4f, 0.9f)); break;
                case 2: GroundArt.Puddle(ink, at, dice.Range(0.4f, 0.8f), sky); break;
                case 3: GroundArt.Paper(ink, at, dice); break;
                default: GroundArt.Manhole(ink, at); break;
            }
        }
    }

    public static void Yard(Ink ink)
    {
        var c = ink.Canvas;
        var w = c.UnitsWide;
        GroundArt.Sky(c, Rgba.Hex("#F29A5A"), Rgba.Hex("#4A3A78"));
        ink.Glow(V(27f, 10.6f), 3.5f, Rgba.Hex("#FFD27A").WithAlpha(0.8f));
        ink.Flat(new Circle(V(27f, 10.6f), 0.9f), Rgba.Hex("#FFE3A0"));
        var dice = new Dice(11);
        var silhouette = Rgba.Hex("#3A2E4E");
        // The step to the next house is drawn after the body, so each round takes the height, the
        // two window draws and then the gap, in that order.
        for (var x = -1f; x < w; x += dice.Range(3.5f, 6f))
        {
            var h = dice.Range(1.6f, 2.6f);
            ink.Flat(Box.FromCorners(x, 9.8f, x + 2.6f, 9.8f + h), silhouette);
            ink.Flat(Polygon.Of(x - 0.3f, 9.8f + h, x + 1.3f, 10.8f + h, x + 2.9f, 9.8f + h), silhouette);
            // An unlit window is still painted, with alpha 0, so lit and unlit windows use up the
            // same number of draws.
            ink.Flat(Box.FromCorners(x + 0.5f, 10.5f, x + 1f, 11f), Rgba.Hex("#FFC861").WithAlpha(dice.Next() > 0.4f ? 0.9f : 0f));
            ink.Flat(Box.FromCorners(x + 1.6f, 10.5f, x + 2.1f, 11f), Rgba.Hex("#FFC861").WithAlpha(dice.Next() > 0.5f ? 0.9f : 0f));
            ink.Flat(new Circle(V(x + 3.5f, 10.9f + h * 0.3f), 0.9f), Rgba.Hex("#2E2440")); // tree
        }
        // The yard fence along the back.
        var fence = Rgba.Hex("#8A5E44");
        // Both rails go down before the planks, so they show only in the 0.1 gaps between planks
        // 0.32 wide set every 0.42. The lawn, filled later up to y 9.7, hides the plank feet at
        // 9.6.
        ink.Flat(Box.FromCorners(0, 10.1f, w, 10.25f), fence.Shade(0.7f));
        ink.Flat(Box.FromCorners(0, 10.9f, w, 11.05f), fence.Shade(0.7f));
        for (var x = 0.1f; x < w; x += 0.42f)
            ink.Draw(Polygon.Of(x, 9.6f, x + 0.32f, 9.6f, x + 0.32f, 11.3f, x + 0.16f, 11.5f, x, 11.3f), fence.Shade(0.9f + 0.15f * Dice.Hash((int)(x * 10), 3)), 0.025f);
        // Lawn and worn earth under the fight.
        c.Fill(Box.FromCorners(0, 0, w, 9.7f), (p, _) =>
        {
            // The grain is one value per square of 1/24 unit, because the cast gives all points in
            // a square the same whole numbers. It comes from the position alone and takes no draw
            // from dice.
            var n = Dice.Hash((int)(p.X * 24f), (int)(p.Y * 24f));
            var patch = Dice.Smooth(p.X * 0.5f, p.Y * 0.6f);
            var grass = Rgba.Lerp(Rgba.Hex("#4E6B3A"), Rgba.Hex("#6B7A3E"), patch);
            return grass.Shade(0.9f + 0.14f * n);
        });
        ink.Flat(Box.FromCorners(10f, 0f, 30f, 9.7f, 0f).Inside(new Ellipse(V(20f, 5.5f), V(11f, 3.6f))), Rgba.Hex("#7A5E42").WithAlpha(0.55f));
        for (var i = 0; i < 60; i++)
        {
            var at = V(dice.Range(0f, w), dice.Range(1.5f, 9.5f));
            var tuft = Rgba.Hex("#3E5A2E");
            ink.Line(at, at + V(-0.08f, 0.22f), tuft, 0.035f);
            ink.Line(at, at + V(0.02f, 0.28f), tuft, 0.035f);
            ink.Line(at, at + V(0.1f, 0.2f), tuft, 0.035f);
        }
        // Yard clutter at the edges.
        ink.Draw(Box.FromCorners(1.5f, 8.8f, 4.6f, 11.6f, 0.05f), Rgba.Hex("#6E7A5A"), 0.05f); // shed
        ink.Draw(Polygon.Of(1.2f, 11.5f, 3.05f, 12.5f, 4.9f, 11.5f), Rgba.Hex("#5A3A30"), 0.05f);
        ink.Draw(Box.FromCorners(2.6f, 8.8f, 3.6f, 10.6f, 0.03f), Rgba.Hex("#4A3A2E"), 0.04f);
        // The third crate rests on the other two: their tops are at 8.6 + 0.8 = 9.4, which is its
        // y.
        foreach (var at in new[] { V(35f, 8.6f), V(36.2f, 8.6f), V(35.6f, 9.4f) })
        {
            ink.Draw(Box.FromCorners(at.X, at.Y, at.X + 0.9f, at.Y + 0.8f, 0.04f), Rgba.Hex("#A07A4E"), 0.04f);
            ink.Line(at + V(0.05f, 0.05f), at + V(0.85f, 0.75f), Rgba.Hex("#6E5232"), 0.04f);
        }
        GroundArt.Tyre(ink, V(8f, 3f));
        GroundArt.Tyre(ink, V(31f, 7.8f));
        // Dusk light over everything: warm from the sun's side.
        c.Flood(p => Rgba.Hex("#FF9A50").WithAlpha(0.10f * Math.Clamp(1f - MathF.Abs(p.X - 27f) / 20f, 0f, 1f)));
        c.Flood(p => Rgba.Hex("#20183A").WithAlpha(0.18f * Math.Clamp(1f - p.Y / 10f, 0f, 1f)));
    }

    public static void Course(Ink ink)
    {
        var c = ink.Canvas;
        var w = c.UnitsWide;
        // With the present constants this is 86 + 25 = 111. The rail, poles, arrows, wrecks and
        // camp are placed from it and move along when a constant changes; the sky, hills and trees
        // span the whole canvas regardless.
        var gate = SafeZoneWorldX - CourseWorldLeft;
        GroundArt.Sky(c, Rgba.Hex("#E8EEDC"), Rgba.Hex("#8FC2E2"));
        var dice = new Dice(23);
        // Far hills and trees.
        c.Fill(Box.FromCorners(0, 9.5f, w, 14f), (p, _) =>
        {
            // The two waves add at most 0.95 either way, so the ridge stays between 10.35 and
            // 12.25, inside the filled box. Points above it return transparent and leave the sky
            // visible.
            var h = 11.3f + 0.6f * MathF.Sin(p.X * 0.21f) + 0.35f * MathF.Sin(p.X * 0.57f + 1f);
            return p.Y < h ? Rgba.Hex("#8DAF7A") : Rgba.Transparent;
        });
        for (var x = 0.5f; x < w; x += dice.Range(1.2f, 3f))
        {
            var r = dice.Range(0.5f, 0.9f);
            ink.Draw(new Capsule(V(x, 9.6f), V(x, 10.3f), 0.08f), Rgba.Hex("#5E4632"), 0.03f);
            ink.Draw(new Circle(V(x, 10.4f + r * 0.6f), r).Plus(new Circle(V(x + r * 0.6f, 10.3f + r * 0.4f), r * 0.7f)), Rgba.Hex("#4F8A4A"), 0.04f);
        }
        // Covers the lower edge of the hills and the feet of the tree trunks, so it has to follow
        // both.
        ink.Flat(Box.FromCorners(0, 9.1f, w, 9.9f), Rgba.Hex("#7A9E5A")); // verge
        // Guard rail along the far edge, telegraph poles and right-pointing road signs.
        for (var x = 0f; x < gate - 3f; x += 2f) ink.Draw(Box.FromCorners(x, 9.2f, x + 0.1f, 9.8f), Rgba.Hex("#8A929A"), 0.02f);
        ink.Draw(Box.FromCorners(0, 9.55f, gate - 3f, 9.75f, 0.03f), Rgba.Hex("#B8C0C8"), 0.025f);
        // Poles stand every 14 units with a sign 7 units after each, so the pole at 6 has its sign
        // at 13.
        for (var x = 6f; x < gate - 6f; x += 14f)
        {
            ink.Draw(Box.FromCorners(x, 9.4f, x + 0.14f, 13.8f), Rgba.Hex("#6E5238"), 0.03f);
            ink.Draw(Box.FromCorners(x - 0.6f, 13.2f, x + 0.74f, 13.32f), Rgba.Hex("#6E5238"), 0.03f);
            Sign(ink, V(x + 7f, 9.4f));
        }
        GroundArt.Asphalt(c, 0, w, Rgba.Hex("#55595E"));
        ink.Flat(Box.FromCorners(0, 8.78f, w, 8.9f), Rgba.Hex("#E8E2C8"));
        ink.Flat(Box.FromCorners(0, 2.1f, w, 2.22f), Rgba.Hex("#E8E2C8"));
        GroundArt.LaneDashes(ink, 0.5f, gate - 1f, 5.6f, Rgba.Hex("#F2C230"), 2f, 1.5f);
        // Painted arrows on the road point the way.
        for (var x = 12f; x < gate - 4f; x += 16f) Arrow(ink, V(x, 3.5f), Rgba.White.WithAlpha(0.55f));
        ink.Flat(Box.FromCorners(0, 0, w, 2.0f), Rgba.Hex("#7A9E5A")); // near verge
        // The colour is drawn in the body and the distance to the next wreck after it. Wrecks stop
        // 8 units short of the gate.
        for (var x = 8f; x < gate - 8f; x += dice.Range(16f, 24f))
            GroundArt.Car(ink, V(x, 8.3f), dice.Next() > 0.5f ? Rgba.Hex("#8A8F6A") : Rgba.Hex("#A85A3A"), wrecked: true);
        for (var i = 0; i < 40; i++)
        {
            var at = V(dice.Range(1f, gate - 2f), dice.Range(2.5f, 8.5f));
            if (i % 3 == 0) GroundArt.Crack(ink, at, dice, Rgba.Hex("#2E3034"));
            else if (i % 3 == 1) GroundArt.Stain(ink, at, dice.Range(0.4f, 1f));
            else GroundArt.Paper(ink, at, dice);
        }
        Camp(ink, gate, w);
    }

    private static void Sign(Ink ink, Vector2 foot)
    {
        ink.Draw(Box.FromCorners(foot.X - 0.05f, foot.Y, foot.X + 0.05f, foot.Y + 1.6f), Rgba.Hex("#8A929A"), 0.02f);
        ink.Draw(Box.FromCorners(foot.X - 0.6f, foot.Y + 1.3f, foot.X + 0.6f, foot.Y + 2.1f, 0.08f), Rgba.Hex("#2F8F5B"), 0.04f);
        Arrow(ink, foot + V(-0.35f, 1.7f), Rgba.White, 0.55f);
    }

    private static void Arrow(Ink ink, Vector2 tail, Rgba colour, float length = 2.4f)
    {
        // Half the height of the head. The shaft is half as tall as the head and takes the first
        // 60% of the length: at length 2.4 the head starts 1.44 from the tail and is 0.864 tall.
        var h = length * 0.18f;
        ink.Flat(Polygon.Of(tail.X, tail.Y - h * 0.5f, tail.X + length * 0.6f, tail.Y - h * 0.5f, tail.X + length * 0.6f, tail.Y - h,
            tail.X + length, tail.Y, tail.X + length * 0.6f, tail.Y + h, tail.X + length * 0.6f, tail.Y + h * 0.5f, tail.X, tail.Y + h * 0.5f), colour);
    }

    // The survivors' camp past the gate: chain-link fence, sandbags, tents, lights and a flag.
    private static void Camp(Ink ink, float gate, float w)
    {
        var c = ink.Canvas;
        // The green tint fades in across the gate, from nothing at gate - 1 to alpha 0.14 at gate
        // + 2, so the ground has no hard edge there.
        c.Fill(Box.FromCorners(gate - 1f, 2f, w, 9f), (p, _) => Rgba.Hex("#3FA66A").WithAlpha(0.14f * Math.Clamp((p.X - gate + 1f) / 3f, 0f, 1f)));
        for (var x = gate + 1.5f; x < w; x += 2.5f) ink.Flat(Box.FromCorners(x, 2.4f, x + 1.4f, 2.55f), Rgba.Hex("#7CE0A0").WithAlpha(0.6f));
        // Tents and a watchtower behind the fence.
        ink.Draw(Polygon.Of(gate + 4f, 9.5f, gate + 6f, 11.6f, gate + 8f, 9.5f), Rgba.Hex("#6B7A4A"), 0.05f);
        ink.Flat(Polygon.Of(gate + 5.6f, 9.5f, gate + 6f, 10.6f, gate + 6.4f, 9.5f), Rgba.Hex("#2E3422"));
        ink.Draw(Polygon.Of(gate + 10f, 9.5f, gate + 12.5f, 12f, gate + 15f, 9.5f), Rgba.Hex("#7A8A5A"), 0.05f);
        ink.Draw(Box.FromCorners(w - 5f, 9.5f, w - 4.8f, 13.4f), Rgba.Hex("#6E5238"), 0.03f);
        ink.Draw(Box.FromCorners(w - 3.2f, 9.5f, w - 3f, 13.4f), Rgba.Hex("#6E5238"), 0.03f);
        ink.Draw(Box.FromCorners(w - 5.4f, 12.6f, w - 2.6f, 13.4f, 0.05f), Rgba.Hex("#8A6A48"), 0.04f);
        ink.Glow(V(w - 4f, 13.6f), 1.4f, Rgba.Hex("#FFF3B0").WithAlpha(0.8f));
        // Fence with the gate left open.
        var wire = Rgba.Hex("#A8B0B8");
        for (var x = gate - 3f; x < w; x += 2.2f)
        {
            // Leaves out posts that would stand in the opening. With the gate at 111 they fall at
            // 108, 110.2, 112.4 and 114.6, and only 112.4 is skipped. The mesh below has its own
            // gap, from gate - 0.5 to gate + 2.6, so widen or move both together.
            if (x > gate - 0.6f && x < gate + 2.5f) continue;
            ink.Draw(Box.FromCorners(x, 9.1f, x + 0.12f, 11.4f), Rgba.Hex("#6E767E"), 0.025f);
        }
        c.Fill(Box.FromCorners(gate - 3f, 9.2f, gate - 0.5f, 11.2f).Plus(Box.FromCorners(gate + 2.6f, 9.2f, w, 11.2f)), (p, _) =>
        {
            // Whole values of a and b mark two sets of diagonals that cross as wire mesh, and line
            // is the distance to the nearest one. Where x + y is 120.01, a is 720.06 and the
            // distance 0.06, so the point is wire; at 120.05 a is 720.3, and the point is open
            // unless b is near a whole number.
            var a = (p.X + p.Y) * 6f;
            var b = (p.X - p.Y) * 6f;
            var line = MathF.Min(MathF.Abs(a - MathF.Round(a)), MathF.Abs(b - MathF.Round(b)));
            return line < 0.08f ? wire.WithAlpha(0.8f) : Rgba.Transparent;
        });
        // Sandbag walls either side of the road at the gate.
        foreach (var (x0, y0) in new[] { (gate - 2.5f, 8.7f), (gate - 2.5f, 1.9f) })
            for (var r = 0; r < 2; r++)
            for (var i = 0; i < 4; i++)
                ink.Draw(new Box(V(x0 + i * 0.55f + r * 0.27f, y0 + r * 0.28f + 0.14f), V(0.55f, 0.3f), 0.13f), Rgba.Hex("#C9B27E"), 0.03f);
        // The flag.
        var pole = V(gate + 9f, 9.3f);
        ink.Draw(Box.FromCorners(pole.X, pole.Y, pole.X + 0.12f, pole.Y + 4.4f), Rgba.Hex("#C8CED4"), 0.03f);
        // The flag's heights are absolute while its x follows the pole. They fit a pole whose top
        // is at 9.3 + 4.4 = 13.7, so a change to the pole's y needs the same change here and in
        // the cross.
        ink.Draw(Polygon.Of(pole.X + 0.12f, 13.6f, pole.X + 2.2f, 13.3f, pole.X + 2f, 12.7f, pole.X + 2.3f, 12.2f, pole.X + 0.12f, 12.4f), Rgba.Hex("#2FB36A"), 0.04f);
        ink.Flat(Box.FromCorners(pole.X + 0.8f, 12.55f, pole.X + 1.2f, 13.4f), Rgba.White);
        ink.Flat(Box.FromCorners(pole.X + 0.58f, 12.8f, pole.X + 1.42f, 13.15f), Rgba.White);
    }

    /// <summary>
    /// The safe-zone marker laid over the course at the gate: two gate posts with lamps, a green
    /// banner with a white cross across the top and a glowing strip of ground the player walks into.
    /// </summary>
    public static void SafeZoneMarker(Ink ink)
    {
        var c = ink.Canvas;
        var w = c.UnitsWide;
        var h = c.UnitsHigh;
        // The distance d is negative inside the shape, so the glow is nothing at the rim and
        // reaches alpha 0.16 from 0.8 inward; at 0.4 inside it is 0.08.
        c.Fill(Box.FromCorners(0.3f, 0.6f, w - 0.3f, 5.6f, 0.5f), (p, d) => Rgba.Hex("#5BFF9A").WithAlpha(0.16f * Math.Clamp(-d / 0.8f, 0f, 1f)));
        for (var i = 0; i < 3; i++)
        {
            // The chevrons start at 1.6, 3.5 and 5.4 whatever the canvas width, unlike the posts
            // and banner.
            var x = 1.6f + i * 1.9f;
            ink.Flat(Polygon.Of(x, 2.4f, x + 0.5f, 3.1f, x, 3.8f, x + 0.35f, 3.8f, x + 0.85f, 3.1f, x + 0.35f, 2.4f), Rgba.White.WithAlpha(0.45f));
        }
        // Left edges of the two posts. Each is 0.4 wide, so both stand 0.15 from their side of the
        // canvas.
        foreach (var x in new[] { 0.15f, w - 0.55f })
        {
            ink.Draw(Box.FromCorners(x, 0.4f, x + 0.4f, h - 0.7f, 0.05f), Rgba.Hex("#5E6670"), 0.05f);
            ink.Draw(Box.FromCorners(x - 0.1f, 0.3f, x + 0.5f, 0.7f, 0.05f), Rgba.Hex("#4A5058"), 0.05f);
            ink.Glow(V(x + 0.2f, h - 0.5f), 0.8f, Rgba.Hex("#FFF3B0").WithAlpha(0.9f));
            ink.Draw(new Circle(V(x + 0.2f, h - 0.5f), 0.2f), Rgba.Hex("#FFF3B0"), 0.04f);
        }
        var banner = Box.FromCorners(0.5f, h - 1.7f, w - 0.5f, h - 0.85f, 0.12f);
        ink.Draw(banner, Rgba.Hex("#2FB36A"), 0.06f);
        var mid = w / 2f;
        // Both bars of the cross are centred on mid and on h - 1.275, the middle of the banner, so
        // they must move with it.
        ink.Flat(Box.FromCorners(mid - 0.14f, h - 1.6f, mid + 0.14f, h - 0.95f), Rgba.White);
        ink.Flat(Box.FromCorners(mid - 0.4f, h - 1.42f, mid + 0.4f, h - 1.13f), Rgba.White);
        for (var i = 0; i < 2; i++)
        {
            // The places mirror each other, since an arrow 1.4 long starting at w - 2.6 ends 1.2
            // from the right edge, but both arrows point right.
            var x = i == 0 ? 1.2f : w - 2.6f;
            Arrow(ink, V(x, h - 1.27f), Rgba.White.WithAlpha(0.85f), 1.4f);
        }
    }
}
