/*
 * Paints the player's figure as three separate pictures, through Head, Body and Leg, each on the
 * Ink it is given. Within a picture later shapes cover earlier ones, so the order of calls decides
 * what lies in front. Look supplies the colours, and its Hat value picks not only the headwear but
 * also the clothing details on the body and the knee pad on the leg. Body calls Arm twice, once
 * before the torso and once after it, to put one arm behind and one in front. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The player's figure, facing left (the side it faces at rest): a head, a body with both arms
/// reaching forward to the weapon, and a leg whose hip is at the top so it can swing.
/// Design units are the battle sprite's world units.
/// </summary>
internal static class CharacterArt
{
    /// <summary>
    /// The drawing methods use literal coordinates, so changing a size here does not rescale the
    /// artwork. The headband's longest tail, for example, ends at x 0.77 + 0.022 = 0.792, just
    /// inside the head's 0.8.
    /// </summary>
    public static readonly Vector2 HeadSize = new(0.8f, 0.8f);
    public static readonly Vector2 BodySize = new(1f, 1.3f);
    public static readonly Vector2 LegSize = new(0.35f, 0.9f);
    public const float Outline = 0.035f;

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Head(Ink ink, Look look)
    {
        var c = V(0.41f, 0.37f);
        // Neck stub under the skull, hidden by the collar.
        ink.Draw(Box.FromCorners(0.33f, 0.02f, 0.5f, 0.16f, 0.04f), look.Skin.Shade(0.85f));
        // Drawn before the skull, which then covers the front of the hair and leaves only the part
        // at the back of the head.
        if (look.Hat == Headwear.Cap) ink.Draw(new Ellipse(V(0.56f, 0.44f), V(0.12f, 0.16f)), look.Hair); // hair under the cap
        if (look.Hat == Headwear.Headband) ink.Draw(new Ellipse(V(0.58f, 0.46f), V(0.1f, 0.14f)), look.Hair);
        ink.Draw(new Circle(V(0.58f, 0.36f), 0.075f), look.Skin); // ear
        // The nose is joined to the skull so both are painted as one shape with no edge between
        // them. It reaches x 0.16 - 0.06 = 0.10, while the skull alone stops at 0.41 - 0.27 =
        // 0.14.
        var skull = new Ellipse(c, V(0.27f, 0.29f)).Plus(new Circle(V(0.16f, 0.33f), 0.06f)); // nose
        ink.Draw(skull, look.Skin);
        // Has to follow the skull, which extends to x 0.68 and would cover this spot.
        ink.Flat(new Circle(V(0.58f, 0.36f), 0.03f), look.Skin.Shade(0.7f));
        // Face: eye, brow, mouth.
        ink.Flat(new Ellipse(V(0.27f, 0.42f), V(0.035f, 0.045f)), Rgba.Hex("#1B1B22"));
        ink.Flat(new Circle(V(0.26f, 0.435f), 0.012f), Rgba.White);
        ink.Line(V(0.22f, 0.5f), V(0.33f, 0.51f), look.Hair, 0.035f);
        ink.Line(V(0.22f, 0.22f), V(0.3f, 0.21f), look.Skin.Ink(), 0.022f);
        // A Hat value without a case here leaves the head bare. The sections share one scope in
        // C#, so dome, shell and hair need different names.
        switch (look.Hat)
        {
            case Headwear.Cap:
                // Clipping at y 0.5, the ellipse's own centre, keeps the upper half and gives the
                // dome a flat base. The added box is the peak, which runs out to x 0.05, well past
                // the dome's left edge at 0.16.
                var dome = new Ellipse(V(0.44f, 0.5f), V(0.28f, 0.2f)).Inside(Box.FromCorners(0f, 0.5f, 0.8f, 0.8f));
                ink.Draw(dome.Plus(Box.FromCorners(0.05f, 0.49f, 0.3f, 0.55f, 0.025f)), Rgba.Hex("#C0392B"));
                ink.Flat(new Circle(V(0.44f, 0.7f), 0.025f), Rgba.Hex("#E8E2D0"));
                break;
            case Headwear.Helmet:
                // Cut slightly below the ellipse's centre. The rim box spans y 0.44 to 0.52 and so
                // hides the cut at 0.46.
                var shell = new Ellipse(V(0.42f, 0.5f), V(0.32f, 0.24f)).Inside(Box.FromCorners(0f, 0.46f, 0.8f, 0.8f));
                ink.Draw(shell.Plus(Box.FromCorners(0.08f, 0.44f, 0.76f, 0.52f, 0.03f)), look.Trim);
                ink.Line(V(0.56f, 0.46f), V(0.45f, 0.16f), Rgba.Hex("#2A2E22"), 0.025f); // chin strap
                ink.Flat(new Circle(V(0.5f, 0.64f), 0.03f), look.Trim.Shade(0.7f));
                ink.Flat(new Circle(V(0.33f, 0.66f), 0.025f), look.Trim.Shade(0.7f));
                break;
            case Headwear.Headband:
                // The flat lower edge at y 0.52 falls under the band drawn next, which spans 0.5
                // to 0.58.
                var hair = new Ellipse(V(0.44f, 0.52f), V(0.26f, 0.18f)).Inside(Box.FromCorners(0f, 0.52f, 0.8f, 0.8f));
                ink.Draw(hair, look.Hair);
                ink.Draw(Box.FromCorners(0.15f, 0.5f, 0.68f, 0.58f, 0.03f), Rgba.Hex("#E74C3C"));
                ink.Draw(new Capsule(V(0.68f, 0.54f), V(0.76f, 0.44f), 0.025f), Rgba.Hex("#E74C3C"));
                ink.Draw(new Capsule(V(0.68f, 0.54f), V(0.77f, 0.53f), 0.022f), Rgba.Hex("#E74C3C"));
                ink.Line(V(0.16f, 0.15f), V(0.34f, 0.12f), look.Hair, 0.05f); // short beard
                break;
        }
    }

    public static void Body(Ink ink, Look look)
    {
        // The far arm first, darker, reaching to the grip.
        Arm(ink, look, V(0.6f, 1.0f), V(0.36f, 0.86f), V(0.06f, 0.9f), 0.78f);
        // Torso with collar and belt.
        var torso = Box.FromCorners(0.3f, 0.3f, 0.8f, 1.14f, 0.12f);
        ink.Draw(torso, look.Shirt);
        // Overlaps the torso from y 0.3 to 0.34. The belt, drawn next from 0.32 to 0.4, hides the
        // seam, so move the three together.
        ink.Draw(Box.FromCorners(0.34f, 0.22f, 0.77f, 0.34f, 0.04f), look.Trousers); // hips
        ink.Draw(Box.FromCorners(0.32f, 0.32f, 0.79f, 0.4f, 0.02f), Rgba.Hex("#2A221C")); // belt
        ink.Flat(Box.FromCorners(0.44f, 0.33f, 0.52f, 0.39f, 0.01f), Rgba.Hex("#C9A94A")); // buckle
        ink.Draw(Polygon.Of(0.38f, 1.16f, 0.52f, 1.02f, 0.66f, 1.16f), look.Trim); // collar
        ink.Flat(new Circle(V(0.52f, 1.2f), 0.07f), look.Skin.Shade(0.85f)); // neck shadow in the collar
        // Headwear stands for the whole outfit here. These details come before the near arm so
        // that the arm crosses over them.
        switch (look.Hat)
        {
            case Headwear.Cap:
                ink.Line(V(0.52f, 1.0f), V(0.52f, 0.42f), look.Shirt.Ink(), 0.02f); // zip
                ink.Draw(Box.FromCorners(0.58f, 0.5f, 0.72f, 0.62f, 0.02f), look.Shirt.Shade(0.85f)); // pocket
                break;
            case Headwear.Helmet:
                ink.Draw(Box.FromCorners(0.36f, 0.48f, 0.78f, 0.98f, 0.06f), look.Trim); // plate carrier
                ink.Draw(Box.FromCorners(0.4f, 0.52f, 0.5f, 0.66f, 0.02f), look.Trim.Shade(0.8f));
                ink.Draw(Box.FromCorners(0.54f, 0.52f, 0.64f, 0.66f, 0.02f), look.Trim.Shade(0.8f));
                ink.Draw(new Circle(V(0.66f, 0.86f), 0.05f), Rgba.Hex("#F2F2F2"));
                // This bar and the next cross at (0.66, 0.86), the centre of the white disc, so
                // all three must move together.
                ink.Flat(Box.FromCorners(0.65f, 0.83f, 0.67f, 0.89f), Rgba.Hex("#C0392B"));
                ink.Flat(Box.FromCorners(0.63f, 0.85f, 0.69f, 0.87f), Rgba.Hex("#C0392B"));
                break;
            case Headwear.Headband:
                ink.Flat(Box.FromCorners(0.31f, 0.68f, 0.79f, 0.76f), look.Trim); // reflective stripe
                // Narrower than the trim beneath by 0.02 at top and bottom, which leaves a
                // coloured border on both edges.
                ink.Flat(Box.FromCorners(0.31f, 0.7f, 0.79f, 0.74f), Rgba.Hex("#D8DCE0"));
                ink.Draw(Box.FromCorners(0.6f, 0.44f, 0.76f, 0.6f, 0.03f), look.Shirt.Shade(0.8f)); // tool pouch
                break;
        }
        // The near arm over the torso.
        Arm(ink, look, V(0.52f, 0.98f), V(0.4f, 0.74f), V(0.1f, 0.8f), 1f);
    }

    /// <summary>
    /// Draws one bent arm from shoulder to elbow to hand. The 0.95 factor keeps the sleeve darker
    /// than the shirt even at shade 1, so the near arm stands out from the torso; at 0.78 the
    /// sleeve gets about 0.74.
    /// </summary>
    private static void Arm(Ink ink, Look look, Vector2 shoulder, Vector2 elbow, Vector2 hand, float shade)
    {
        var sleeve = look.Shirt.Shade(shade * 0.95f);
        // The forearm sleeve stops 70% of the way to the hand. For the near arm that is (0.19,
        // 0.782), close enough for the hand's circle to overlap the cuff and leave no gap at the
        // wrist.
        ink.Draw(new Capsule(shoulder, elbow, 0.09f).Plus(new Capsule(elbow, Vector2.Lerp(elbow, hand, 0.7f), 0.075f)), sleeve);
        ink.Draw(new Circle(hand, 0.07f), look.Skin.Shade(shade));
    }

    public static void Leg(Ink ink, Look look, float shade)
    {
        var trousers = look.Trousers.Shade(shade);
        // The upper point is the hip. The rounded end reaches y 0.78 + 0.115 = 0.895, just under
        // LegSize.Y.
        ink.Draw(new Capsule(V(0.18f, 0.78f), V(0.18f, 0.22f), 0.115f), trousers);
        ink.Line(V(0.22f, 0.7f), V(0.22f, 0.3f), trousers.Ink().WithAlpha(0.5f), 0.015f); // seam
        // Shades the already shaded trousers, so the pad stays darker than the cloth at whatever
        // shade the leg is drawn.
        if (look.Hat == Headwear.Helmet) ink.Draw(Box.FromCorners(0.08f, 0.42f, 0.28f, 0.56f, 0.03f), trousers.Shade(0.85f)); // knee pad
        var boot = Box.FromCorners(0.03f, 0.04f, 0.31f, 0.18f, 0.06f).Plus(Box.FromCorners(0.08f, 0.1f, 0.3f, 0.3f, 0.04f));
        ink.Draw(boot, look.Boots.Shade(shade));
        ink.Flat(Box.FromCorners(0.03f, 0.04f, 0.31f, 0.07f, 0.015f), look.Boots.Ink());
    }
}
