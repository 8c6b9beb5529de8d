/*
 * Draws the torsos and heads of ordinary and boss zombies, as separate pictures facing left. Body
 * and BossBody paint the far arm first and the near arm after the torso, so depth comes from the
 * order of calls alone. Head and BossHead build a shared skull and vary it by kind, and both use
 * Eyes for the eyes. The torso pictures leave their lower part empty for the legs, which
 * ZombieLegArt draws.
 */
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// Zombies facing left with their arms reaching forward: the ordinary body and four heads, and
/// the armoured boss body with two heads whose eyes glow. Design units are world units.
/// </summary>
internal static class ZombieArt
{
    public static readonly Vector2 BodySize = new(0.7f, 1.5f);
    public static readonly Vector2 HeadSize = new(0.55f, 0.55f);
    public const float Outline = 0.03f;

    /// <summary>
    /// ZombieLegArt keeps its own copy of this colour, as it does for the trousers, blood, armour
    /// and rust. Change both places together, or the legs will no longer match the body.
    /// </summary>
    private static readonly Rgba Skin = Rgba.Hex("#86AD5E");
    private static readonly Rgba Shirt = Rgba.Hex("#6A7B86");
    private static readonly Rgba Trousers = Rgba.Hex("#5B4A3A");
    private static readonly Rgba Blood = Rgba.Hex("#7A1E1E");
    private static readonly Rgba Mouth = Rgba.Hex("#2A1212");
    private static readonly Rgba BossSkin = Rgba.Hex("#8E4A5A");
    private static readonly Rgba Armour = Rgba.Hex("#5E6670");
    private static readonly Rgba Rust = Rgba.Hex("#8A4B2A");
    private static readonly Rgba Ember = Rgba.Hex("#FF5A2A");

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The ordinary torso: far arm, the trousers' seat (it covers the tops of the legs, which
    /// are pictures of their own), the torn shirt, the near arm. The lower part of the picture
    /// stays empty: the legs hang there.
    /// </summary>
    public static void Body(Ink ink)
    {
        // The far arm is darkened to 0.78 and painted first, so the torso hides its shoulder.
        ink.Draw(new Capsule(V(0.42f, 1.2f), V(0.06f, 1.16f), 0.065f), Skin.Shade(0.78f));
        ink.Draw(Box.FromCorners(0.15f, 0.5f, 0.57f, 0.76f, 0.09f), Trousers); // seat
        ink.Line(V(0.36f, 0.72f), V(0.37f, 0.54f), Trousers.Ink().WithAlpha(0.5f), 0.012f);
        // The points from (0.6, 0.66) to (0.14, 0.7) zigzag between y 0.58 and 0.7 to make the
        // torn hem. The seat rises to 0.76, so trousers and not empty picture show through the
        // notches.
        var torso = Polygon.Of(0.18f, 1.38f, 0.56f, 1.4f, 0.6f, 0.66f, 0.52f, 0.6f, 0.46f, 0.68f, 0.38f, 0.58f, 0.3f, 0.67f, 0.2f, 0.6f, 0.14f, 0.7f);
        ink.Draw(torso, Shirt);
        ink.Flat(new Ellipse(V(0.38f, 0.95f), V(0.07f, 0.1f)), Blood.WithAlpha(0.85f));
        ink.Flat(new Circle(V(0.48f, 1.1f), 0.035f), Blood.WithAlpha(0.7f));
        ink.Flat(Polygon.Of(0.22f, 0.8f, 0.3f, 0.72f, 0.27f, 0.86f), Skin.Shade(0.9f)); // hole in the shirt
        ink.Draw(Box.FromCorners(0.28f, 1.36f, 0.46f, 1.5f, 0.04f), Skin.Shade(0.85f)); // neck
        // The near arm comes after the torso and in full colour, which puts it in front. The small
        // capsule further down adds the hand at its end.
        ink.Draw(new Capsule(V(0.36f, 1.22f), V(0.04f, 1.1f), 0.07f), Skin);
        ink.Line(V(0.16f, 1.18f), V(0.2f, 1.06f), Skin.Ink(), 0.015f); // sleeve edge
        ink.Draw(new Capsule(V(0.1f, 1.16f), V(0.02f, 1.14f), 0.03f), Skin);
    }

    /// <summary>The ordinary heads: 0 bald and stitched, 1 messy hair, 2 open skull, 3 torn beanie.</summary>
    public static void Head(Ink ink, int kind)
    {
        // Kind 0 and any unknown kind use the plain skin. The switch on kind below has no default,
        // so an unknown kind ends up as a bare head with eyes and mouth.
        var skin = kind switch { 1 => Skin.Shade(1.06f), 2 => Rgba.Hex("#7C9E55"), 3 => Rgba.Hex("#93B36A"), _ => Skin };
        // The second ellipse sits lower and further left, which pushes the jaw out in the
        // direction the zombie faces. Joining the two makes them a single shape to draw.
        var skull = new Ellipse(V(0.29f, 0.28f), V(0.22f, 0.23f)).Plus(new Ellipse(V(0.22f, 0.14f), V(0.15f, 0.1f)));
        ink.Draw(skull, skin);
        Eyes(ink, V(0.16f, 0.3f), V(0.28f, 0.31f), kind == 2 ? 0.05f : 0.04f, Rgba.Hex("#F4E9A0"));
        // Jagged mouth with teeth.
        ink.Flat(Polygon.Of(0.1f, 0.14f, 0.3f, 0.13f, 0.28f, 0.08f, 0.12f, 0.08f), Mouth);
        // Three teeth on a step of 0.055 hang from the upper lip: the first spans x 0.13 to 0.16,
        // the last 0.24 to 0.27, with tips at y 0.11.
        for (var i = 0; i < 3; i++) ink.Flat(Polygon.Of(0.13f + i * 0.055f, 0.14f, 0.16f + i * 0.055f, 0.14f, 0.145f + i * 0.055f, 0.11f), Rgba.Hex("#E8E0C8"));
        switch (kind)
        {
            case 0:
                ink.Line(V(0.34f, 0.46f), V(0.42f, 0.3f), skin.Ink(), 0.015f);
                for (var i = 0; i < 4; i++)
                {
                    // Dividing by 3f keeps the fraction, so t is 0, 1/3, 2/3 and 1 and the four
                    // stitches run from one end of the scar to the other. The second one lies near
                    // (0.367, 0.407).
                    var t = i / 3f;
                    var p = Vector2.Lerp(V(0.34f, 0.46f), V(0.42f, 0.3f), t);
                    ink.Line(p + V(-0.025f, -0.01f), p + V(0.025f, 0.01f), skin.Ink(), 0.012f);
                }
                break;
            case 1:
                var hair = Polygon.Of(0.08f, 0.36f, 0.12f, 0.5f, 0.2f, 0.46f, 0.26f, 0.54f, 0.34f, 0.47f, 0.42f, 0.52f, 0.46f, 0.4f, 0.52f, 0.3f, 0.44f, 0.34f, 0.3f, 0.42f, 0.16f, 0.4f);
                ink.Draw(hair, Rgba.Hex("#3B2E25"));
                break;
            case 2:
                ink.Draw(new Ellipse(V(0.34f, 0.43f), V(0.12f, 0.07f)), Rgba.Hex("#D98CA0"));
                ink.Line(V(0.27f, 0.44f), V(0.4f, 0.45f), Rgba.Hex("#A85870"), 0.012f);
                ink.Flat(new Circle(V(0.4f, 0.2f), 0.03f), Blood);
                break;
            case 3:
                // The ellipse is cut off below y 0.36 to leave a dome. The brim, from 0.34 to
                // 0.41, overlaps that cut and is joined to it before drawing, so no line divides
                // them.
                var beanie = new Ellipse(V(0.3f, 0.38f), V(0.23f, 0.16f)).Inside(Box.FromCorners(0f, 0.36f, 0.6f, 0.6f));
                ink.Draw(beanie.Plus(Box.FromCorners(0.08f, 0.34f, 0.52f, 0.41f, 0.03f)), Rgba.Hex("#B5553A"));
                // Filled with this head's own skin tone, so the hole matches the face beneath.
                ink.Flat(Polygon.Of(0.36f, 0.5f, 0.44f, 0.46f, 0.4f, 0.42f), skin); // a tear in the wool
                ink.Line(V(0.1f, 0.37f), V(0.5f, 0.37f), Rgba.Hex("#7A3422"), 0.012f);
                break;
        }
    }

    /// <summary>The boss's armoured torso, torso only like the ordinary one, with plates hanging from the belt.</summary>
    public static void BossBody(Ink ink)
    {
        ink.Draw(new Capsule(V(0.46f, 1.14f), V(0.05f, 1.06f), 0.085f), BossSkin.Shade(0.75f));
        ink.Draw(Box.FromCorners(0.12f, 0.48f, 0.62f, 0.64f, 0.07f), Rgba.Hex("#3A3440")); // seat
        var torso = Box.FromCorners(0.08f, 0.55f, 0.66f, 1.42f, 0.14f);
        ink.Draw(torso, BossSkin);
        // Chest plate with rivets and rust.
        var plate = Polygon.Of(0.12f, 1.3f, 0.6f, 1.3f, 0.62f, 0.78f, 0.36f, 0.62f, 0.1f, 0.78f);
        // The plate goes over the torso, and its rust and rivets follow, since they would be
        // hidden if drawn earlier.
        ink.Draw(plate, Armour);
        ink.Flat(new Ellipse(V(0.46f, 0.9f), V(0.08f, 0.06f)), Rust.WithAlpha(0.8f));
        foreach (var p in new[] { V(0.18f, 1.22f), V(0.54f, 1.22f), V(0.18f, 0.84f), V(0.54f, 0.84f), V(0.36f, 0.7f) })
            ink.Draw(new Circle(p, 0.025f), Rgba.Hex("#B8C0C8"), 0.012f);
        // Two riveted plates hang from the belt over the hips.
        ink.Draw(Polygon.Of(0.11f, 0.56f, 0.36f, 0.56f, 0.34f, 0.47f, 0.14f, 0.45f), Armour.Shade(0.85f));
        ink.Draw(Polygon.Of(0.38f, 0.56f, 0.63f, 0.56f, 0.6f, 0.45f, 0.4f, 0.47f), Armour.Shade(0.75f));
        foreach (var p in new[] { V(0.24f, 0.5f), V(0.5f, 0.5f) })
            ink.Draw(new Circle(p, 0.02f), Rgba.Hex("#B8C0C8"), 0.01f);
        // The belt covers y 0.52 to 0.62 and hides the upper edges of the hip plates, which end at
        // 0.56. That makes them appear to hang from it; their rivets at y 0.5 stay visible just
        // below.
        ink.Draw(Box.FromCorners(0.08f, 0.52f, 0.66f, 0.62f, 0.03f), Rgba.Hex("#2A2420")); // belt
        ink.Draw(Box.FromCorners(0.3f, 0.53f, 0.42f, 0.61f, 0.015f), Rgba.Hex("#8A8F96"), 0.012f); // buckle
        // Spiked shoulder pad.
        var pad = new Ellipse(V(0.46f, 1.34f), V(0.2f, 0.14f));
        for (var i = 0; i < 3; i++)
        {
            // The spikes stand at x 0.34, 0.44 and 0.54 with their bases at y 1.42. The shoulder
            // pad is painted after them and hides those bases, leaving the tips.
            var x = 0.34f + i * 0.1f;
            ink.Draw(Polygon.Of(x - 0.035f, 1.42f, x + 0.035f, 1.42f, x + 0.01f, 1.5f), Rgba.Hex("#C9CED4"), 0.012f);
        }
        ink.Draw(pad, Armour.Shade(1.1f));
        // Painted over the pad and the chest plate because this is the near arm. The bracer and
        // claws follow so that they lie on top of it.
        ink.Draw(new Capsule(V(0.4f, 1.16f), V(0.04f, 1.02f), 0.09f), BossSkin);
        ink.Draw(Box.FromCorners(0.12f, 0.98f, 0.26f, 1.14f, 0.03f), Armour, 0.02f); // bracer
        // Claws.
        for (var i = 0; i < 3; i++) ink.Draw(Polygon.Of(0.0f, 1.0f + i * 0.04f, 0.05f, 1.02f + i * 0.04f, 0.05f, 0.99f + i * 0.04f), Rgba.Hex("#E8E0C8"), 0.01f);
    }

    /// <summary>The boss heads: 0 horned brute with ember eyes, 1 iron-masked hulk with cold glowing eyes.</summary>
    public static void BossHead(Ink ink, int kind)
    {
        var skull = new Ellipse(V(0.29f, 0.25f), V(0.24f, 0.22f)).Plus(Box.FromCorners(0.05f, 0.04f, 0.44f, 0.22f, 0.08f));
        var eye = kind == 0 ? Ember : Rgba.Hex("#5AF0FF");
        // Kind 0 is the horned head; any other value gives the masked one.
        if (kind == 0)
        {
            // The horns precede the skull, which then covers their roots.
            ink.Draw(Polygon.Of(0.38f, 0.4f, 0.5f, 0.42f, 0.54f, 0.54f, 0.44f, 0.47f), Rgba.Hex("#E8DDC0"));
            ink.Draw(Polygon.Of(0.16f, 0.42f, 0.26f, 0.44f, 0.14f, 0.55f, 0.1f, 0.47f), Rgba.Hex("#E8DDC0"));
            ink.Draw(skull, BossSkin);
            ink.Line(V(0.08f, 0.34f), V(0.3f, 0.3f), Rgba.Hex("#3A1A20"), 0.04f); // heavy brow
            ink.Flat(Polygon.Of(0.06f, 0.16f, 0.34f, 0.15f, 0.3f, 0.06f, 0.09f, 0.07f), Mouth);
            for (var i = 0; i < 4; i++) ink.Flat(Polygon.Of(0.08f + i * 0.06f, 0.16f, 0.12f + i * 0.06f, 0.16f, 0.1f + i * 0.06f, 0.11f), Rgba.Hex("#F0E6CC"));
            ink.Flat(Polygon.Of(0.36f, 0.2f, 0.42f, 0.14f, 0.4f, 0.28f), Blood);
        }
        else
        {
            ink.Draw(skull, BossSkin.Shade(0.85f));
            var mask = Box.FromCorners(0.04f, 0.1f, 0.4f, 0.42f, 0.07f);
            ink.Draw(mask, Armour.Shade(0.9f));
            // The slit's middle is y 0.285, the height used for this head's eyes further down.
            // Move one and the other must move too.
            ink.Flat(Box.FromCorners(0.06f, 0.26f, 0.36f, 0.31f, 0.02f), Rgba.Hex("#15181C")); // visor slit
            for (var i = 0; i < 4; i++) ink.Flat(Box.FromCorners(0.1f + i * 0.06f, 0.13f, 0.12f + i * 0.06f, 0.2f), Rgba.Hex("#15181C")); // grille
            foreach (var p in new[] { V(0.08f, 0.38f), V(0.36f, 0.38f), V(0.08f, 0.14f), V(0.36f, 0.14f) })
                ink.Draw(new Circle(p, 0.018f), Rgba.Hex("#B8C0C8"), 0.01f);
            ink.Flat(new Ellipse(V(0.3f, 0.2f), V(0.05f, 0.04f)), Rust.WithAlpha(0.8f));
        }
        var y = kind == 0 ? 0.26f : 0.285f;
        // The eyes come after the brow or the mask so that neither covers them, and the glows are
        // laid over the finished eyes.
        Eyes(ink, V(0.13f, y), V(0.27f, y), 0.032f, eye);
        ink.Glow(V(0.13f, y), 0.1f, eye.WithAlpha(0.75f));
        ink.Glow(V(0.27f, y), 0.1f, eye.WithAlpha(0.75f));
    }

    private static void Eyes(Ink ink, Vector2 a, Vector2 b, float r, Rgba colour)
    {
        foreach (var p in new[] { a, b })
        {
            ink.Draw(new Circle(p, r), colour, 0.012f);
            // The pupil sits a little left of centre, towards the facing side. A colour with
            // strong red and weak green gets a pupil of alpha 0: Ember, with red FF and green 5A,
            // glows without one, while the pale yellow and the cold blue eyes keep a pupil at 0.9.
            ink.Flat(new Circle(p + V(-0.008f, 0f), r * 0.35f), Rgba.Hex("#1A0E0E").WithAlpha(colour.R > 0.9f && colour.G < 0.5f ? 0f : 0.9f));
        }
    }
}
