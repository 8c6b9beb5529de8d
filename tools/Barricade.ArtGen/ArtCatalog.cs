/*
 * Lists the game's pictures as jobs that pair a name with a deferred drawing. All yields them in
 * turn and ends with those of UiSkin; World, Ui, Pixels and Sized differ in how they size the
 * canvas before handing it, or an Ink over it, to the art code. Nothing is painted while listing:
 * Program collects the jobs first, then calls Draw from several threads at once. A drawing must
 * therefore make its own canvas and rely only on values fixed when its job was made.
 */
using Barricade.Scenes.Art;
using System.Numerics;
using Barricade.ArtGen.Art;
using Barricade.ArtGen.Raster;
using Barricade.Engine.Rendering;
using Barricade.Menu;
using Barricade.Scenes;
using Barricade.Scenes.MenuScreens;

namespace Barricade.ArtGen;

/// <summary>A picture to write: its sprite name and how to draw it.</summary>
internal sealed record PictureJob(string Name, Func<Canvas> Draw);

/// <summary>
/// Every picture the game names, taken from the scene data's own sprite lists so the names and
/// sizes never drift from what the scenes ask for.
/// </summary>
internal static class ArtCatalog
{
    /// <summary>Pixels per world unit of figures, walls and weapons (the battle shows about 100 at 1080p).</summary>
    public const float FigureScale = 128f;
    /// <summary>
    /// Pixels per world unit again, finer than for figures; the bullet shares it.
    /// </summary>
    public const float WeaponScale = 200f;
    /// <summary>Wall fragments are tiny; a finer grid keeps their thin sides' proportions whole.</summary>
    public const float FragmentScale = 256f;
    /// <summary>
    /// At this scale a background wider than about 25.6 units passes Program's 2048-pixel limit and
    /// is written in strips.
    /// </summary>
    public const float GroundScale = 80f;
    public const float MarkerScale = 100f;

    /// <summary>
    /// Job names become file names, so they must stay unique: two jobs sharing one would write the
    /// same path, possibly at the same moment.
    /// </summary>
    public static IEnumerable<PictureJob> All()
    {
        for (var i = 0; i < BattleSprites.LookCount; i++)
        {
            // A local per turn, because the drawings run after the loop has ended; a lambda
            // capturing i itself would then see LookCount instead of its own index.
            var look = Art.Looks.All[i];
            yield return World(BattleSprites.CharacterHeads[i], CharacterArt.HeadSize, FigureScale, CharacterArt.Outline, ink => CharacterArt.Head(ink, look));
            yield return World(BattleSprites.CharacterBodys[i], CharacterArt.BodySize, FigureScale, CharacterArt.Outline, ink => CharacterArt.Body(ink, look));
            yield return World(BattleSprites.CharacterLeftLegs[i], CharacterArt.LegSize, FigureScale, CharacterArt.Outline, ink => CharacterArt.Leg(ink, look, 0.82f));
            yield return World(BattleSprites.CharacterRightLegs[i], CharacterArt.LegSize, FigureScale, CharacterArt.Outline, ink => CharacterArt.Leg(ink, look, 1f));
        }
        // The menu's figures reuse the drawings and looks of the battle's, but at the pixel sizes
        // their own sprites state. The head count drives the loop, so the other three lists must
        // be at least as long.
        var heads = MenuArt.Heads();
        var bodies = MenuArt.Bodies();
        var lefts = MenuArt.LeftLegs();
        var rights = MenuArt.RightLegs();
        for (var i = 0; i < heads.Length; i++)
        {
            var look = Art.Looks.All[i];
            yield return Ui(heads[i], CharacterArt.HeadSize, CharacterArt.Outline, ink => CharacterArt.Head(ink, look));
            yield return Ui(bodies[i], CharacterArt.BodySize, CharacterArt.Outline, ink => CharacterArt.Body(ink, look));
            yield return Ui(lefts[i], CharacterArt.LegSize, CharacterArt.Outline, ink => CharacterArt.Leg(ink, look, 0.82f));
            yield return Ui(rights[i], CharacterArt.LegSize, CharacterArt.Outline, ink => CharacterArt.Leg(ink, look, 1f));
        }

        yield return World(BattleSprites.ZombieBody, ZombieArt.BodySize, FigureScale, ZombieArt.Outline, ZombieArt.Body);
        yield return World(BattleSprites.BossBody, ZombieArt.BodySize, FigureScale, ZombieArt.Outline, ZombieArt.BossBody);
        for (var i = 0; i < BattleSprites.ZombieHeads.Length; i++)
        {
            var kind = i;
            yield return World(BattleSprites.ZombieHeads[i], ZombieArt.HeadSize, FigureScale, ZombieArt.Outline, ink => ZombieArt.Head(ink, kind));
        }
        for (var i = 0; i < BattleSprites.BossHeads.Length; i++)
        {
            var kind = i;
            yield return World(BattleSprites.BossHeads[i], ZombieArt.HeadSize, FigureScale, ZombieArt.Outline, ink => ZombieArt.BossHead(ink, kind));
        }
        foreach (var leg in AnimationSprites.Legs) yield return ZombieLeg(leg);
        // Paired with WallFragments by position, so the order here must follow that list; a sprite
        // beyond these three would get no picture.
        Action<Ink, Vector2>[] fragments = [DebrisArt.Block, DebrisArt.Rubble, DebrisArt.Splinter];
        for (var i = 0; i < fragments.Length; i++)
        {
            var (sprite, draw) = (AnimationSprites.WallFragments[i], fragments[i]);
            yield return World(sprite, sprite.Size, FragmentScale, DebrisArt.Outline, ink => draw(ink, sprite.Size));
        }
        for (var g = 0; g < BattleSprites.Walls.Length; g++)
        {
            var grade = g;
            yield return World(BattleSprites.Walls[g], WallArt.Size, FigureScale, WallArt.Outline, ink => WallArt.Draw(ink, grade));
        }
        for (var i = 0; i < BattleSprites.Weapons.Length; i++)
        {
            var index = i;
            yield return World(BattleSprites.Weapons[i], WeaponArt.Size, WeaponScale, WeaponArt.Outline, ink => WeaponArt.Draw(ink, index));
        }
        yield return World(BattleSprites.Bullet, BattleSprites.BulletSize, WeaponScale, 0.008f, IconArt.Bullet);

        yield return World(BattleCourse.Backgrounds[0], BattleCourse.ArenaBackgroundSize, GroundScale, 0.04f, BackgroundArt.Street);
        yield return World(BattleCourse.Backgrounds[1], BattleCourse.ArenaBackgroundSize, GroundScale, 0.04f, BackgroundArt.Yard);
        yield return World(BattleCourse.Backgrounds[2], BattleCourse.CourseBackgroundSize, GroundScale, 0.04f, BackgroundArt.Course);
        yield return World(BattleCourse.SafeZoneMarker, BattleCourse.SafeZoneMarkerSize, MarkerScale, 0.05f, BackgroundArt.SafeZoneMarker);

        var icons = MenuArt.WeaponIcons();
        // Entry 0 is the slot with no weapon, which is why the loop below starts at 1.
        yield return new PictureJob(icons[0].name, () => EmptyIcon(icons[0].Size));
        for (var code = 1; code < icons.Count; code++)
        {
            // Icon codes run one ahead of weapon indices: code 1 shows weapon 0.
            var index = code - 1;
            var size = icons[code].Size;
            yield return new PictureJob(icons[code].name, () =>
            {
                // The weapon fills at most 90% of the icon in either direction, and mirroring
                // turns it to face the opposite way from its battle picture.
                var c = Canvas.Fitted(size, WeaponArt.Size, 0.1f, mirrored: true);
                // The halo's alpha grows with depth inside the ellipse: 0 at the rim, 0.15 at 0.06
                // units in, and 0.3 from 0.12 units inward.
                var ink = new Ink(c, WeaponArt.Outline);
                // A pale halo lifts the dark metal off the dark slot behind it.
                ink.Canvas.Fill(new Ellipse(WeaponArt.Size / 2f, WeaponArt.Size * new Vector2(0.62f, 0.75f)),
                    (p, d) => Rgba.Hex("#CFE3FF").WithAlpha(0.3f * Math.Clamp(-d / 0.12f, 0f, 1f)));
                // Drawn after the halo, since each fill blends over what is already there.
                WeaponArt.Draw(ink, index);
                return c;
            });
        }
        yield return Pixels(MenuArt.Gold, IconArt.Gold);
        yield return Pixels(MenuArt.Ruby, IconArt.Ruby);
        yield return Pixels(MenuArt.RepairKit, IconArt.RepairKit);
        yield return Pixels(MenuArt.HealthKit, IconArt.HealthKit);
        foreach (var kind in ChestKind.All.Keys)
        {
            // Only this sprite's name and size reach the picture; the colour passed here is not
            // handed to the drawing.
            var sprite = MenuArt.Chest(kind, "#FFFFFF");
            yield return Pixels(sprite, ink => IconArt.Chest(ink, kind.ToLowerInvariant()));
        }

        yield return Pixels(BattleControls.FireIcon, ControlIconArt.Fire);
        yield return Pixels(BattleControls.SwapIcon, ControlIconArt.Swap);

        foreach (var job in UiSkin()) yield return job;
    }

    /// <summary>
    /// These names are literals rather than taken from sprites, so renaming one means changing its
    /// users by hand.
    /// </summary>
    private static IEnumerable<PictureJob> UiSkin()
    {
        foreach (var state in new[] { "normal", "hover", "pressed", "disabled" })
        {
            var s = state;
            // The normal state carries no suffix: ui_button, but ui_button_hover.
            yield return new PictureJob(s == "normal" ? "ui_button" : "ui_button_" + s, () => Plate(UIArt.PlateSize, c => UIArt.Button(c, s)));
        }
        yield return new PictureJob("ui_focus_ring", () => Plate(UIArt.PlateSize, UIArt.FocusRing));
        yield return new PictureJob("ui_card", () => Plate(UIArt.CardSize, UIArt.Card));
        yield return new PictureJob("ui_slider_track", () => Sized(48, 24, UIArt.SliderTrack));
        yield return new PictureJob("ui_slider_handle", () => Sized(48, 48, UIArt.SliderHandle));
        yield return new PictureJob("ui_joystick_base", () => Sized(256, 256, UIArt.JoystickBase));
        yield return new PictureJob("ui_joystick_knob", () => Sized(128, 128, UIArt.JoystickKnob));
        yield return new PictureJob("ui_panel", () => Sized((int)BattleHud.PanelRect.width, (int)BattleHud.PanelRect.height, UIArt.Panel));
        yield return new PictureJob("ui_ad_card", () => Sized(AdCardWidth, AdCardHeight, UIArt.AdCard));
    }

    /// <summary>The house advert card's size in UI pixels.</summary>
    public const int AdCardWidth = 1100;
    public const int AdCardHeight = 620;

    private static Canvas Plate(int size, Action<Canvas> draw) => Sized(size, size, draw);

    /// <summary>
    /// At scale 1 a design unit is one pixel, with y still running up from the bottom edge.
    /// </summary>
    private static Canvas Sized(int w, int h, Action<Canvas> draw)
    {
        var c = new Canvas(w, h, 1f);
        draw(c);
        return c;
    }

    /// <summary>
    /// The sprite's size sets the pixels and the design is fitted inside, so the effective scale
    /// can be lower than asked. A 1 by 2 sprite at 128 gives 128 by 256 pixels; a 2 by 2 design
    /// then gets 64 pixels per unit, centred with a unit free above and below.
    /// </summary>
    private static PictureJob World(Sprite sprite, Vector2 design, float scale, float outline, Action<Ink> draw) =>
        new(sprite.name, () =>
        {
            var c = Canvas.Fitted(sprite.Size * scale, design, 0f);
            draw(new Ink(c, outline));
            return c;
        });

    // A zombie leg is drawn about its own hip (the sprite's pivot); the right leg is the near one.
    private static PictureJob ZombieLeg(Sprite leg)
    {
        // The sprite's name alone picks the variant, case-sensitively; a name matching neither
        // test yields an ordinary far leg.
        var near = leg.name.EndsWith("Right", StringComparison.Ordinal);
        var boss = leg.name.StartsWith("Boss", StringComparison.Ordinal);
        // The pivot is a share of the width, so 0.5 on a sprite 0.6 wide puts the hip at 0.3.
        var hipX = leg.Pivot.X * leg.Size.X;
        return World(leg, leg.Size, FigureScale, ZombieArt.Outline, ink =>
        {
            if (boss) ZombieLegArt.BossLeg(ink, leg.Size, hipX, near);
            else ZombieLegArt.Leg(ink, leg.Size, hipX, near);
        });
    }

    private static PictureJob Ui(Sprite sprite, Vector2 design, float outline, Action<Ink> draw) =>
        new(sprite.name, () =>
        {
            // Menu sprite sizes are already pixels, so no scale is applied.
            var c = Canvas.Fitted(sprite.Size, design, 0f);
            draw(new Ink(c, outline));
            return c;
        });

    private static PictureJob Pixels(Sprite sprite, Action<Ink> draw) =>
        new(sprite.name, () =>
        {
            // One unit is one pixel here, which makes the outline 3 pixels.
            var c = new Canvas((int)sprite.Size.X, (int)sprite.Size.Y, 1f);
            draw(new Ink(c, 3f));
            return c;
        });

    // An empty slot: a faint dashed frame, nothing that could pass for a weapon.
    private static Canvas EmptyIcon(Vector2 size)
    {
        var c = new Canvas((int)size.X, (int)size.Y, 1f);
        var frame = Box.FromCorners(size.X * 0.18f, size.Y * 0.18f, size.X * 0.82f, size.Y * 0.82f, 18f);
        // Cutting the shrunken frame from the grown one leaves a band 4 pixels wide.
        var ring = frame.Grow(2f).Minus(frame.Grow(-2f));
        var centre = size / 2f;
        c.Fill(ring, (p, _) =>
        {
            var a = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
            // The sine is positive for half of every 20 degrees, giving 18 dashes of 10 degrees
            // each. They are equal in angle, not length, so they stretch towards the corners.
            return MathF.Sin(a * 18f) > 0f ? Rgba.White.WithAlpha(0.3f) : Rgba.Transparent;
        });
        // A plus sign of two 5 by 28 bars, joined into one shape so the crossing is painted once;
        // filled separately, it would reach about 0.39 alpha instead of 0.22.
        c.Fill(Box.FromCorners(centre.X - 2.5f, centre.Y - 14f, centre.X + 2.5f, centre.Y + 14f, 2f)
            .Plus(Box.FromCorners(centre.X - 14f, centre.Y - 2.5f, centre.X + 14f, centre.Y + 2.5f, 2f)), Rgba.White.WithAlpha(0.22f));
        return c;
    }
}
