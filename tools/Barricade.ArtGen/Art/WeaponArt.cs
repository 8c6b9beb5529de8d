/*
 * Draws the side view of a weapon from simple shapes laid out in a box 0.8 wide and 0.3 high. Draw
 * picks a private method by index, and that method paints its parts in order, so a later part lies
 * over the earlier ones and hides their joints. Rifle serves two indices, told apart by colour and
 * magazine. Y grows upwards: grips and magazines reach down towards 0, sights and scopes up
 * towards 0.3. Names and the switch in Draw are linked by position alone and must be changed
 * together.
 */
using System.Collections.Immutable;
using System.Numerics;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen.Art;

/// <summary>
/// The ten weapons in the weapon table's order, side on with the muzzle at the left (the side
/// the figure faces at rest), each in the 0.8 × 0.3 design box of the hand sprite. Silhouettes
/// differ by kind: short pistol, compact SMGs, long rifles with magazines, shotguns with pumps,
/// a scoped rifle and a heavy revolver.
/// </summary>
internal static class WeaponArt
{
    public static readonly Vector2 Size = new(0.8f, 0.3f);
    public const float Outline = 0.012f;

    private static readonly Rgba Metal = Rgba.Hex("#3A3F47");
    private static readonly Rgba Dark = Rgba.Hex("#24272C");
    private static readonly Rgba Wood = Rgba.Hex("#9A6236");
    private static readonly Rgba Tan = Rgba.Hex("#B49A6A");
    private static readonly Rgba Steel = Rgba.Hex("#8C96A2");
    private static readonly Rgba Olive = Rgba.Hex("#5A6A3A");

    private static Vector2 V(float x, float y) => new(x, y);
    private static Box R(float x0, float y0, float x1, float y1, float corner = 0.008f) => Box.FromCorners(x0, y0, x1, y1, corner);
    /// <summary>
    /// Unlike R, which takes two corners, this takes the centre and the full size: a grip at y =
    /// 0.1 with height 0.2 spans 0 to 0.2 before it is leaned.
    /// </summary>
    private static Box Grip(float x, float y, float w, float h, float lean) => new(V(x, y), V(w, h), 0.01f, lean);

    /// <summary>
    /// The position is the index Draw expects, so "Plock" at 0 is drawn by Pistol and "Boomer" at 7
    /// by Revolver. Reordering the names alone would give weapons the wrong picture.
    /// </summary>
    public static readonly ImmutableArray<string> Names = ["Plock", "Ozi", "BK-57", "B4-3", "UM-9", "Pump-It", "Hunt-It", "Boomer", "SU-K", "RW58"];

    public static void Draw(Ink ink, int index)
    {
        switch (index)
        {
            case 0: Pistol(ink); break;
            case 1: CompactSmg(ink); break;
            case 2: Rifle(ink, Wood, curvedMag: true); break;
            case 3: Rifle(ink, Tan, curvedMag: false); break;
            case 4: StockedSmg(ink); break;
            case 5: PumpShotgun(ink); break;
            case 6: ScopedRifle(ink); break;
            case 7: Revolver(ink); break;
            case 8: DrumShotgun(ink); break;
            // Meant for index 9, but it also takes any index outside the table, negative ones
            // included. A new weapon without its own case is drawn as this one, with no error.
            default: LongSmg(ink); break;
        }
    }

    private static void Pistol(Ink ink)
    {
        // Drawn before the slide, which starts at y = 0.15 and so covers the grip's upper end.
        ink.Draw(Grip(0.5f, 0.1f, 0.11f, 0.2f, -0.3f), Dark);
        ink.Draw(R(0.2f, 0.15f, 0.62f, 0.26f, 0.015f), Metal); // slide
        ink.Flat(R(0.24f, 0.235f, 0.58f, 0.25f), Steel.WithAlpha(0.6f));
        for (var i = 0; i < 4; i++) ink.Line(V(0.5f + i * 0.025f, 0.17f), V(0.5f + i * 0.025f, 0.24f), Dark, 0.008f);
        ink.Draw(new Capsule(V(0.38f, 0.13f), V(0.44f, 0.08f), 0.015f), Dark); // trigger guard
    }

    private static void Revolver(Ink ink)
    {
        ink.Draw(Grip(0.62f, 0.09f, 0.12f, 0.2f, -0.45f), Wood);
        ink.Draw(R(0.05f, 0.18f, 0.42f, 0.25f, 0.01f), Steel); // long barrel
        ink.Draw(R(0.02f, 0.24f, 0.06f, 0.27f, 0.005f), Steel); // front sight
        ink.Draw(R(0.38f, 0.12f, 0.56f, 0.26f, 0.04f), Steel.Shade(0.9f)); // cylinder
        // Grooves at x = 0.41, 0.46 and 0.51. The frame drawn next starts at 0.52, so it covers
        // the cylinder's end but none of the grooves.
        for (var i = 0; i < 3; i++) ink.Line(V(0.41f + i * 0.05f, 0.14f), V(0.41f + i * 0.05f, 0.24f), Metal, 0.01f);
        ink.Draw(R(0.52f, 0.14f, 0.66f, 0.27f, 0.02f), Metal); // frame
        ink.Draw(Polygon.Of(0.64f, 0.26f, 0.7f, 0.29f, 0.68f, 0.22f), Metal); // hammer
        ink.Draw(new Capsule(V(0.48f, 0.11f), V(0.56f, 0.07f), 0.014f), Metal);
    }

    private static void CompactSmg(Ink ink)
    {
        // Runs 0.02 into the body, which is drawn next and hides the joint.
        ink.Draw(R(0.16f, 0.17f, 0.26f, 0.21f), Dark); // stub barrel
        ink.Draw(R(0.24f, 0.13f, 0.66f, 0.25f, 0.02f), Metal);
        ink.Draw(R(0.4f, 0.0f, 0.47f, 0.14f, 0.01f), Dark); // straight magazine through the grip
        ink.Draw(Grip(0.56f, 0.08f, 0.08f, 0.13f, -0.2f), Dark);
        ink.Draw(R(0.64f, 0.2f, 0.78f, 0.23f, 0.01f), Steel); // folded wire stock
        ink.Flat(R(0.28f, 0.2f, 0.62f, 0.215f), Steel.WithAlpha(0.5f));
    }

    private static void StockedSmg(Ink ink)
    {
        ink.Draw(R(0.06f, 0.16f, 0.2f, 0.22f), Dark); // suppressor
        ink.Draw(R(0.18f, 0.14f, 0.56f, 0.25f, 0.02f), Olive);
        // The lean has the opposite sign to the grip's, so the magazine tilts the other way.
        ink.Draw(new Box(V(0.36f, 0.06f), V(0.06f, 0.16f), 0.01f, 0.15f), Dark); // curved-ish magazine
        ink.Draw(Grip(0.5f, 0.08f, 0.08f, 0.13f, -0.25f), Dark);
        // The points at (0.72, 0.1) and (0.66, 0.17) cut away the underside, leaving the stock
        // 0.08 high at the body and 0.12 at the butt.
        ink.Draw(Polygon.Of(0.56f, 0.24f, 0.78f, 0.22f, 0.78f, 0.1f, 0.72f, 0.1f, 0.66f, 0.17f, 0.56f, 0.16f), Olive.Shade(0.85f));
        ink.Draw(R(0.3f, 0.25f, 0.44f, 0.28f), Dark); // rail
    }

    private static void LongSmg(Ink ink)
    {
        ink.Draw(R(0.04f, 0.17f, 0.16f, 0.21f), Dark);
        ink.Draw(R(0.14f, 0.13f, 0.62f, 0.25f, 0.02f), Metal);
        // The drum's top is at 0.07 + 0.075 = 0.145, above the body's lower edge at 0.13, so no
        // gap shows between them.
        ink.Draw(new Circle(V(0.38f, 0.07f), 0.075f), Dark); // drum magazine
        ink.Flat(new Circle(V(0.38f, 0.07f), 0.035f), Metal);
        ink.Draw(Grip(0.54f, 0.07f, 0.08f, 0.13f, -0.25f), Dark);
        ink.Draw(Polygon.Of(0.62f, 0.24f, 0.79f, 0.21f, 0.79f, 0.1f, 0.62f, 0.15f), Wood);
        ink.Draw(R(0.18f, 0.25f, 0.26f, 0.28f), Dark); // front sight block
    }

    /// <summary>
    /// The flag curvedMag settles two parts, the magazine and what sits on top of the receiver,
    /// while furniture colours the handguard and the stock. Changing any other part changes both
    /// rifles.
    /// </summary>
    private static void Rifle(Ink ink, Rgba furniture, bool curvedMag)
    {
        ink.Draw(R(0.0f, 0.18f, 0.2f, 0.21f, 0.005f), Dark); // barrel
        ink.Draw(R(0.02f, 0.2f, 0.05f, 0.27f, 0.005f), Dark); // front sight
        ink.Draw(R(0.14f, 0.15f, 0.32f, 0.23f, 0.02f), furniture); // handguard
        ink.Draw(R(0.3f, 0.14f, 0.58f, 0.25f, 0.015f), Metal); // receiver
        // The top edge spans x = 0.36 to 0.44 and the foot 0.31 to 0.42, so the magazine sweeps
        // forward, towards the muzzle at the left.
        if (curvedMag) ink.Draw(Polygon.Of(0.36f, 0.15f, 0.44f, 0.15f, 0.42f, 0.02f, 0.34f, 0.0f, 0.31f, 0.02f), Dark);
        else ink.Draw(R(0.36f, 0.02f, 0.43f, 0.15f, 0.01f), Dark);
        ink.Draw(Grip(0.52f, 0.09f, 0.07f, 0.12f, -0.3f), Dark);
        ink.Draw(Polygon.Of(0.57f, 0.24f, 0.8f, 0.22f, 0.8f, 0.09f, 0.74f, 0.09f, 0.57f, 0.16f), furniture); // stock
        if (curvedMag) ink.Draw(R(0.34f, 0.25f, 0.5f, 0.28f), Dark); // carry rail
        else ink.Draw(R(0.36f, 0.25f, 0.48f, 0.29f, 0.01f), Dark); // optic
    }

    private static void PumpShotgun(Ink ink)
    {
        ink.Draw(R(0.0f, 0.18f, 0.5f, 0.23f, 0.01f), Metal); // barrel
        ink.Draw(R(0.04f, 0.13f, 0.36f, 0.18f, 0.01f), Dark); // magazine tube
        // Comes after the barrel and the tube because it wraps them: its 0.11 to 0.2 covers the
        // tube's full height and the barrel's lower part.
        ink.Draw(R(0.12f, 0.11f, 0.3f, 0.2f, 0.03f), Wood); // pump
        // Grooves at x = 0.15, 0.19, 0.23 and 0.27, inside the pump's 0.12 to 0.3. Moving the pump
        // means moving these too.
        for (var i = 0; i < 4; i++) ink.Line(V(0.15f + i * 0.04f, 0.12f), V(0.15f + i * 0.04f, 0.19f), Wood.Ink().WithAlpha(0.6f), 0.008f);
        ink.Draw(R(0.42f, 0.13f, 0.6f, 0.24f, 0.015f), Metal);
        ink.Draw(new Capsule(V(0.5f, 0.11f), V(0.56f, 0.07f), 0.014f), Dark);
        ink.Draw(Polygon.Of(0.58f, 0.23f, 0.8f, 0.19f, 0.8f, 0.06f, 0.74f, 0.05f, 0.58f, 0.14f), Wood);
    }

    private static void DrumShotgun(Ink ink)
    {
        // Reaches x = 0.38, but the body drawn over it from 0.2 hides the rest.
        ink.Draw(R(0.0f, 0.16f, 0.38f, 0.23f, 0.01f), Dark); // wide barrel
        ink.Draw(R(0.0f, 0.15f, 0.04f, 0.24f, 0.01f), Metal); // muzzle brake
        ink.Draw(R(0.2f, 0.13f, 0.6f, 0.25f, 0.02f), Rgba.Hex("#4A4F36"));
        ink.Draw(R(0.3f, 0.0f, 0.46f, 0.14f, 0.05f), Dark); // box drum
        ink.Flat(new Circle(V(0.38f, 0.07f), 0.03f), Metal);
        ink.Draw(Grip(0.54f, 0.08f, 0.08f, 0.13f, -0.3f), Dark);
        ink.Draw(Polygon.Of(0.58f, 0.24f, 0.8f, 0.22f, 0.8f, 0.08f, 0.7f, 0.08f, 0.6f, 0.15f), Dark);
        ink.Draw(R(0.3f, 0.25f, 0.5f, 0.28f), Metal);
    }

    private static void ScopedRifle(Ink ink)
    {
        ink.Draw(R(0.0f, 0.17f, 0.34f, 0.2f, 0.005f), Dark); // long thin barrel
        ink.Draw(R(0.0f, 0.16f, 0.04f, 0.21f, 0.005f), Metal);
        // One outline for fore-end and butt, drawn over the barrel's last stretch from x = 0.26 to
        // 0.34; the bolt housing then goes on top of it.
        ink.Draw(Polygon.Of(0.26f, 0.2f, 0.6f, 0.22f, 0.8f, 0.18f, 0.8f, 0.05f, 0.72f, 0.04f, 0.56f, 0.12f, 0.3f, 0.14f), Olive); // long stock
        ink.Draw(R(0.42f, 0.17f, 0.56f, 0.23f, 0.01f), Metal); // bolt housing
        ink.Draw(new Capsule(V(0.52f, 0.2f), V(0.54f, 0.13f), 0.012f), Steel); // bolt handle
        ink.Draw(R(0.3f, 0.24f, 0.58f, 0.29f, 0.025f), Dark); // scope
        // This and the next part are the scope's wider ends, from 0.235 to 0.3 against the tube's
        // 0.24 to 0.29. They touch the top of the design box, so the scope has no room to move up.
        ink.Draw(R(0.28f, 0.235f, 0.33f, 0.3f, 0.01f), Metal);
        ink.Draw(R(0.55f, 0.235f, 0.6f, 0.3f, 0.01f), Metal);
        ink.Flat(new Circle(V(0.285f, 0.267f), 0.012f), Rgba.Hex("#7FD4FF"));
        ink.Line(V(0.16f, 0.15f), V(0.12f, 0.04f), Metal, 0.012f); // bipod
        ink.Line(V(0.17f, 0.15f), V(0.2f, 0.04f), Metal, 0.012f);
    }
}
