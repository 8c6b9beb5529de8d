/*
 * Supplies the scenery the backgrounds are assembled from: sky, road, pavement, markings, and
 * props placed at a given point. Sky and Asphalt compute a colour per point on a Canvas, while the
 * other methods paint shapes through an Ink. The three height constants tie the layers together,
 * so Sky belongs first, then Asphalt, then Sidewalk, whose curbs overlap the road, and then the
 * props. Crack and Paper draw from the caller's Dice and advance it, so adding or reordering such
 * calls shifts the later details taken from the same Dice.
 */
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// Pieces the three backgrounds share. Design units are world units with the picture's bottom
/// at design y 0 (world y −9.5): the fighting rows lie at design 8.3, 6.5 and 4.7, the far edge
/// of the ground near 9.7 and the top of the view near 12.4.
/// </summary>
internal static class GroundArt
{
    /// <summary>
    /// Sky blends upward from this height, and the far pavement runs 0.2 above it to cover the
    /// join.
    /// </summary>
    public const float Horizon = 9.7f;
    public const float CurbTop = 9.0f;
    public const float NearCurb = 1.9f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The blend is 0 at Horizon and 1 at the top: with UnitsHigh 12.4, a point at y 11.05 gets
    /// 0.5. The canvas must be taller than Horizon, or the divisor is zero or negative.
    /// </summary>
    public static void Sky(Canvas c, Rgba low, Rgba high) =>
        c.Flood(p => Rgba.Lerp(low, high, (p.Y - Horizon) / (c.UnitsHigh - Horizon)));

    /// <summary>Asphalt between the curbs, with a fine speckle and worn patches.</summary>
    public static void Asphalt(Canvas c, float x0, float x1, Rgba tone)
    {
        c.Fill(Box.FromCorners(x0, NearCurb, x1, CurbTop), (p, _) =>
        {
            // One value per cell of 1/30 unit gives the fine speckle. It depends on position
            // alone, so neighbouring stretches match and repeated runs agree.
            var n = Dice.Hash((int)(p.X * 30f), (int)(p.Y * 30f));
            // Stretching the noise gives soft patches about 1.7 units wide and 1.1 high.
            var wear = Dice.Smooth(p.X * 0.6f, p.Y * 0.9f);
            // The factor runs from 0.93 to 1.09; with both noises at 0.5 it is 1.01, close to the
            // plain tone.
            return tone.Shade(0.93f + 0.1f * n + 0.06f * wear);
        });
    }

    public static void Sidewalk(Ink ink, float x0, float x1, Rgba tone)
    {
        ink.Flat(Box.FromCorners(x0, CurbTop, x1, Horizon + 0.2f), tone);
        // Reaches 0.1 below CurbTop, onto the road, so asphalt painted afterwards would cut into
        // the curb.
        ink.Flat(Box.FromCorners(x0, CurbTop - 0.1f, x1, CurbTop + 0.06f), tone.Shade(0.7f)); // curb face
        ink.Flat(Box.FromCorners(x0, CurbTop + 0.06f, x1, CurbTop + 0.12f), tone.Shade(1.12f));
        // Joints sit on multiples of 1.2 rather than counting from x0, so adjoining stretches line
        // up. With x0 at 3 the first is at 2.4, which means a joint can begin left of x0.
        for (var x = x0 - x0 % 1.2f; x < x1; x += 1.2f) ink.Line(V(x, CurbTop + 0.12f), V(x + 0.15f, Horizon + 0.2f), tone.Shade(0.8f), 0.025f);
        // The near curb at the bottom of the view.
        ink.Flat(Box.FromCorners(x0, 0f, x1, NearCurb), tone.Shade(0.92f));
        ink.Flat(Box.FromCorners(x0, NearCurb - 0.08f, x1, NearCurb + 0.06f), tone.Shade(1.15f));
    }

    public static void LaneDashes(Ink ink, float x0, float x1, float y, Rgba paint, float dash = 1.6f, float gap = 1.4f)
    {
        // Only a dash's start is tested against x1, so the last may run past it: from 0 to 10 the
        // dashes start at 0, 3, 6 and 9, and the last ends at 10.6. dash + gap must be positive or
        // the loop does not end.
        for (var x = x0; x < x1; x += dash + gap) ink.Flat(Box.FromCorners(x, y - 0.06f, x + dash, y + 0.06f, 0.02f), paint);
    }

    public static void Manhole(Ink ink, Vector2 at)
    {
        ink.Draw(new Ellipse(at, V(0.55f, 0.22f)), Rgba.Hex("#4A4D52"), 0.03f);
        for (var i = -2; i <= 2; i++) ink.Line(at + V(i * 0.16f - 0.06f, -0.1f), at + V(i * 0.16f + 0.06f, 0.1f), Rgba.Hex("#2E3034"), 0.03f);
    }

    public static void Crack(Ink ink, Vector2 at, Dice dice, Rgba colour)
    {
        var p = at;
        for (var i = 0; i < 4; i++)
        {
            // Each of the four steps moves right by 0.2 to 0.5, so a crack spans 0.8 to 2 units
            // and uses eight numbers from the dice.
            var q = p + V(dice.Range(0.2f, 0.5f), dice.Range(-0.2f, 0.2f));
            ink.Line(p, q, colour, 0.03f);
            p = q;
        }
    }

    public static void Puddle(Ink ink, Vector2 at, float size, Rgba sky)
    {
        // The two ellipses are joined before painting so the translucent colour is applied once.
        // Painted separately at 0.45, their overlap would come out near 0.7.
        ink.Flat(new Ellipse(at, V(size, size * 0.3f)).Plus(new Ellipse(at + V(size * 0.5f, 0.05f), V(size * 0.6f, size * 0.22f))), sky.WithAlpha(0.45f));
        ink.Flat(new Ellipse(at + V(-size * 0.3f, 0.04f), V(size * 0.3f, 0.03f)), Rgba.White.WithAlpha(0.35f));
    }

    public static void Stain(Ink ink, Vector2 at, float size) =>
        ink.Flat(new Ellipse(at, V(size, size * 0.4f)), Rgba.Black.WithAlpha(0.18f));

    /// <summary>A parked car seen from the side, nose to the left.</summary>
    public static void Car(Ink ink, Vector2 at, Rgba paint, bool wrecked)
    {
        // at is the car's lower left corner; the body extends 2.7 to the right and the roof stands
        // 1.35 above it.
        ink.Shadow(at + V(1.3f, 0.05f), V(1.5f, 0.18f), 0.4f);
        var body = Box.FromCorners(at.X, at.Y + 0.25f, at.X + 2.7f, at.Y + 0.85f, 0.18f);
        var cabin = Polygon.Of(at.X + 0.7f, at.Y + 0.8f, at.X + 1.0f, at.Y + 1.35f, at.X + 2.0f, at.Y + 1.35f, at.X + 2.35f, at.Y + 0.8f);
        // Painted before the body, which hides the cabin's base: the cabin starts at 0.8 and the
        // body's top is at 0.85, where the windows begin.
        ink.Draw(cabin, paint.Shade(0.9f));
        ink.Flat(Polygon.Of(at.X + 0.86f, at.Y + 0.85f, at.X + 1.08f, at.Y + 1.25f, at.X + 1.5f, at.Y + 1.25f, at.X + 1.5f, at.Y + 0.85f), Rgba.Hex("#A8C8D8"));
        ink.Flat(Polygon.Of(at.X + 1.6f, at.Y + 0.85f, at.X + 1.6f, at.Y + 1.25f, at.X + 1.95f, at.Y + 1.25f, at.X + 2.2f, at.Y + 0.85f), Rgba.Hex("#A8C8D8"));
        ink.Draw(body, paint);
        ink.Flat(Box.FromCorners(at.X + 0.05f, at.Y + 0.55f, at.X + 0.22f, at.Y + 0.68f, 0.03f), Rgba.Hex("#FFF2B0")); // lamp
        foreach (var x in new[] { 0.6f, 2.1f })
        {
            ink.Draw(new Circle(at + V(x, 0.25f), 0.26f), Rgba.Hex("#202226"), 0.03f);
            ink.Flat(new Circle(at + V(x, 0.25f), 0.11f), Rgba.Hex("#8A9098"));
        }
        // A wreck is the intact car with damage painted on top.
        if (!wrecked) return;
        ink.Flat(Polygon.Of(at.X + 1.1f, at.Y + 0.9f, at.X + 1.3f, at.Y + 1.2f, at.X + 1.2f, at.Y + 1.0f, at.X + 1.45f, at.Y + 1.1f), Rgba.Hex("#2A2C30")); // smashed glass
        ink.Flat(new Ellipse(at + V(1.9f, 0.55f), V(0.3f, 0.15f)), Rgba.Hex("#6B3A22").WithAlpha(0.7f)); // rust
    }

    public static void Cone(Ink ink, Vector2 at)
    {
        ink.Draw(Polygon.Of(at.X - 0.14f, at.Y + 0.05f, at.X + 0.14f, at.Y + 0.05f, at.X + 0.03f, at.Y + 0.55f, at.X - 0.03f, at.Y + 0.55f), Rgba.Hex("#F07A1E"), 0.025f);
        ink.Flat(Box.FromCorners(at.X - 0.1f, at.Y + 0.22f, at.X + 0.1f, at.Y + 0.32f), Rgba.White);
        // Comes last to cover the foot of the cone, which starts at 0.05, below the base's top at
        // 0.07.
        ink.Draw(Box.FromCorners(at.X - 0.2f, at.Y, at.X + 0.2f, at.Y + 0.07f, 0.02f), Rgba.Hex("#C85A12"), 0.025f);
    }

    public static void Tyre(Ink ink, Vector2 at)
    {
        // The middle is cut out rather than painted, so the ground shows through.
        ink.Draw(new Ellipse(at, V(0.3f, 0.14f)).Minus(new Ellipse(at, V(0.12f, 0.05f))), Rgba.Hex("#2A2A2E"), 0.025f);
    }

    public static void Paper(Ink ink, Vector2 at, Dice dice)
    {
        var a = dice.Range(0f, 3f);
        ink.Flat(new Box(at, V(0.22f, 0.14f), 0.01f, a), Rgba.Hex("#E8E4D8").WithAlpha(0.85f));
    }
}
