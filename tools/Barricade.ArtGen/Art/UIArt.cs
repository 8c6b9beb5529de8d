/*
 * Paints the pictures of the interface skin onto canvases the caller supplies. The methods do not
 * depend on each other; each fills shapes from back to front, so a later Fill covers an earlier
 * one and the order of calls is part of the picture. Y grows upwards, so a gradient over p.Y runs
 * from the bottom edge to the top. Panel and AdCard measure the canvas they are given, while the
 * others use fixed coordinates and need a canvas of the size those were laid out for.
 */
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The UI skin, in UI pixels. Plates are pale grey so the control's colour tints them; the
/// renderer stretches them as nine-slice pictures (corners kept, edges and middle stretched).
/// </summary>
internal static class UIArt
{
    public const int PlateSize = 96;
    public const float PlateCorner = 22f;
    public const int CardSize = 64;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Button plates: normal, hover, pressed, disabled.</summary>
    public static void Button(Canvas c, string state)
    {
        var s = (float)PlateSize;
        // The 3-unit margin leaves room for the rim: grown by 2.5, the plate spans 0.5 to 95.5 of
        // the 96 units.
        var plate = Box.FromCorners(3, 3, s - 3, s - 3, PlateCorner);
        var rim = Rgba.Black.WithAlpha(0.6f);
        c.Fill(plate.Grow(2.5f), rim);
        switch (state)
        {
            case "pressed":
                // The 1 - turns the gradient over: shade 0.62 at the top and 0.78 at the bottom,
                // the reverse of the raised plate, so the button looks pushed in.
                c.Fill(plate, (p, _) => Rgba.Lerp(Rgba.White.Shade(0.62f), Rgba.White.Shade(0.78f), 1f - p.Y / s));
                c.Fill(Box.FromCorners(3, s - 14, s - 3, s - 3, PlateCorner).Inside(plate), Rgba.Black.WithAlpha(0.18f)); // inner shadow
                break;
            case "disabled":
                c.Fill(plate, Rgba.White.Shade(0.7f));
                break;
            // Takes the normal state and also any name not listed above, so a misspelt state draws
            // a normal plate instead of failing.
            default:
                var top = state == "hover" ? 1f : 0.95f;
                var bottom = state == "hover" ? 0.86f : 0.76f;
                // Lip: a darker band along the bottom gives the plate thickness.
                c.Fill(plate, Rgba.White.Shade(bottom * 0.78f));
                // Starts at 11 where the plate starts at 3, leaving 8 units of the lip uncovered.
                // The gradient below divides by s - 14 = 82, the face's height, so it runs exactly
                // from 0 at y = 11 to 1 at y = 93.
                var face = Box.FromCorners(3, 11, s - 3, s - 3, PlateCorner);
                c.Fill(face, (p, _) => Rgba.Lerp(Rgba.White.Shade(bottom), Rgba.White.Shade(top), (p.Y - 11) / (s - 14)));
                c.Fill(Box.FromCorners(14, s - 12, s - 14, s - 8, 2), Rgba.White.WithAlpha(state == "hover" ? 0.75f : 0.45f)); // gloss
                break;
        }
    }

    /// <summary>A rounded ring with a soft glow, tinted by the renderer.</summary>
    public static void FocusRing(Canvas c)
    {
        var s = (float)PlateSize;
        var outer = Box.FromCorners(8, 8, s - 8, s - 8, PlateCorner + 4);
        c.Fill(outer.Grow(6), (p, d) => Rgba.White.WithAlpha(0.35f * Math.Clamp(1f - d / 6f, 0f, 1f)));
        // Growing by 2 and cutting away the shape shrunk by 3 leaves a band 5 units wide.
        c.Fill(outer.Grow(2).Minus(outer.Grow(-3)), Rgba.White);
    }

    /// <summary>A card behind menu groups: pale, rounded, with a light top rim and a dark edge.</summary>
    public static void Card(Canvas c)
    {
        var s = (float)CardSize;
        var card = Box.FromCorners(2, 2, s - 2, s - 2, 16);
        c.Fill(card.Grow(1.5f), Rgba.Black.WithAlpha(0.45f));
        c.Fill(card, (p, _) => Rgba.Lerp(Rgba.White.Shade(0.9f), Rgba.White, p.Y / s));
        c.Fill(Box.FromCorners(6, s - 5, s - 6, s - 3, 1).Inside(card), Rgba.White.WithAlpha(0.6f));
    }

    /// <summary>Slider track and fill, one rounded bar tinted per use.</summary>
    public static void SliderTrack(Canvas c)
    {
        var bar = Box.FromCorners(2, 2, 46, 22, 9);
        c.Fill(bar.Grow(1.5f), Rgba.Black.WithAlpha(0.7f));
        c.Fill(bar, (p, _) => Rgba.Lerp(Rgba.White.Shade(0.8f), Rgba.White, p.Y / 24f));
        c.Fill(Box.FromCorners(8, 16, 40, 19, 1.5f), Rgba.White.WithAlpha(0.5f));
    }

    public static void SliderHandle(Canvas c)
    {
        // The shadow's lowest point is y = 3 and the handle's is y = 7, so 4 units show beneath
        // it; at the top the handle covers it.
        c.Fill(new Circle(V(24, 22), 19), Rgba.Black.WithAlpha(0.35f));
        c.Fill(new Circle(V(24, 25), 18), Rgba.Hex("#1E2430"));
        c.Fill(new Circle(V(24, 25), 15), (p, _) => Rgba.Lerp(Rgba.Hex("#C8CED8"), Rgba.White, (p.Y - 10) / 30f));
        c.Fill(new Circle(V(24, 25), 5), Rgba.Hex("#8A94A4"));
    }

    public static void JoystickBase(Canvas c)
    {
        var centre = V(128, 128);
        // The distance d is negative inside the shape, so the opacity rises from 0.35 at the rim
        // to 0.5 at the centre.
        c.Fill(new Circle(centre, 124), (p, d) => Rgba.Hex("#0E1218").WithAlpha(0.35f + 0.15f * Math.Clamp(-d / 124f, 0f, 1f)));
        c.Fill(new Circle(centre, 124).Minus(new Circle(centre, 116)), Rgba.White.WithAlpha(0.55f));
        c.Fill(new Circle(centre, 84).Minus(new Circle(centre, 81)), Rgba.White.WithAlpha(0.2f));
        for (var i = 0; i < 4; i++)
        {
            // One arrowhead per quarter turn. For i = 0 the direction is (1, 0), which puts the
            // tip at (234, 128) and the two base corners at (220, 140) and (220, 116).
            var a = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var tip = centre + dir * 106;
            c.Fill(new Polygon(tip, tip - dir * 14 + side * 12, tip - dir * 14 - side * 12), Rgba.White.WithAlpha(0.6f));
        }
    }

    public static void JoystickKnob(Canvas c)
    {
        var centre = V(64, 64);
        c.Fill(new Circle(centre + V(0, -4), 60), Rgba.Black.WithAlpha(0.3f));
        c.Fill(new Circle(centre, 58), Rgba.Hex("#1E2430"));
        c.Fill(new Circle(centre, 54), (p, _) => Rgba.Lerp(Rgba.Hex("#AEB8C6"), Rgba.Hex("#F4F6FA"), p.Y / 128f));
        // Runs light to dark going up, opposite to the ring around it, so the middle looks
        // hollowed.
        c.Fill(new Circle(centre, 34), (p, _) => Rgba.Lerp(Rgba.Hex("#F4F6FA"), Rgba.Hex("#C8D0DC"), p.Y / 128f));
        c.Fill(new Ellipse(centre + V(-14, 28), V(18, 8)), Rgba.White.WithAlpha(0.6f));
    }

    /// <summary>The battle's pause and end panel: deep blue card, gold trim, a header band.</summary>
    public static void Panel(Canvas c)
    {
        var w = c.UnitsWide;
        var h = c.UnitsHigh;
        var card = Box.FromCorners(8, 8, w - 8, h - 8, 36);
        c.Fill(card.Grow(6), Rgba.Black.WithAlpha(0.5f));
        c.Fill(card, (p, _) => Rgba.Lerp(Rgba.Hex("#151B26"), Rgba.Hex("#26324A"), p.Y / h));
        c.Fill(card.Minus(card.Grow(-5)), Rgba.Hex("#E0A030"));
        // The inset 13 is the card's 8 plus the 5-unit border, and the corner 31 is 36 - 5, so the
        // band follows the border's inner edge.
        c.Fill(Box.FromCorners(13, h - 200, w - 13, h - 13, 31).Inside(card.Grow(-5)), Rgba.White.WithAlpha(0.05f));
        c.Fill(Box.FromCorners(60, h - 204, w - 60, h - 200, 2), Rgba.Hex("#E0A030").WithAlpha(0.5f));
    }

    /// <summary>The house advert's card: a bright poster with rays behind and a bold border.</summary>
    public static void AdCard(Canvas c)
    {
        var w = c.UnitsWide;
        var h = c.UnitsHigh;
        var card = Box.FromCorners(6, 6, w - 6, h - 6, 40);
        var centre = V(w / 2f, h * 0.62f);
        c.Fill(card.Grow(5), Rgba.Black.WithAlpha(0.6f));
        c.Fill(card, (p, _) =>
        {
            var bg = Rgba.Lerp(Rgba.Hex("#2A1F4A"), Rgba.Hex("#3F62A8"), p.Y / h);
            var a = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
            // The sine gives 12 rays around the centre, one every 30 degrees; being above 0.3 for
            // about 40% of each turn, each ray is some 12 degrees wide.
            var ray = MathF.Sin(a * 12f) > 0.3f ? 0.07f : 0f;
            return Rgba.Lerp(bg, Rgba.White, ray);
        });
        c.Fill(card.Minus(card.Grow(-6)), Rgba.Hex("#F2C230"));
        for (var i = 0; i < 14; i++)
        {
            // Multiplying and taking the remainder scatters the stars the same way on every run,
            // from 60 units in at the left and 40 at the bottom. The canvas must be at least 121
            // by 81 units, or a remainder by zero can throw.
            var x = 60 + (i * 331 % (int)(w - 120));
            var y = 40 + (i * 197 % (int)(h - 80));
            c.Fill(IconArt.Star(V(x, y), 9 + i % 3 * 3, 4), Rgba.White.WithAlpha(0.25f));
        }
    }
}
