/*
 * Assembles a character's weapon from engine objects and wires it to the figure that holds it.
 * Build makes the anchor and the weapon object under the figure, adds the picture and sound
 * source, then fills the Weapon component with its sprites, aiming points, tracers and sounds.
 * Tracer makes each shot line as a child of the weapon object. At the end the character is given
 * the weapon object, so the two refer to each other.
 */
using Barricade.Combatants;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Scenes.Art;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Scenes;

/// <summary>
/// The weapon in the character's hands: its placement anchor and the weapon object share the
/// figure as parent (the weapon copies the anchor's local position); the tracers hang below it.
/// </summary>
public static class WeaponBuilder
{
    private static readonly Color TracerColor = Color.FromHex("#FFE8A0");
    /// <summary>
    /// Orders are counted from the character's, so the weapon draws over the figure and the
    /// tracers, one higher, over the weapon.
    /// </summary>
    private const int WeaponSortingOrder = BattleLayout.CharacterSortingOrder + 3;
    private const int TracerSortingOrder = BattleLayout.CharacterSortingOrder + 4;

    /// <summary>Builds the weapon for <paramref name="character"/>, aiming from its muzzle and pellet points.</summary>
    public static Weapon Build(GameEngine engine, Character character)
    {
        // The character's muzzle and pellet points must be set before this call, because their
        // transforms are read below.
        var figure = character.transform;
        var place = engine.CreateObject("Place", figure);
        place.transform.localPosition = BattleLayout.WeaponPlaceLocal;

        var obj = engine.CreateObject("Weapon", figure);
        // Starts at the same local position as the anchor, so the two coincide from the outset.
        obj.transform.localPosition = BattleLayout.WeaponPlaceLocal;
        var look = obj.AddComponent<SpriteRenderer>();
        look.sprite = BattleSprites.Weapons[0];
        look.sortingOrder = WeaponSortingOrder;
        obj.AddComponent<AudioSource>();

        var weapon = obj.AddComponent<Weapon>();
        weapon.Sprite = look;
        // ToArray copies the shared immutable list, so this weapon holds an array of its own.
        weapon.Weapons = BattleSprites.Weapons.ToArray();
        weapon.Character = character.gameObject;
        weapon.Place = place;
        weapon.ShootPos = character.mermiSpawn.transform;
        weapon.ShotgunShootPos =
        [
            character.SgMermi1.transform, character.SgMermi2.transform, character.SgMermi3.transform, character.SgMermi4.transform,
        ];
        weapon.lineRenderer = Tracer(engine, obj, "Tracer");
        weapon.sglineRenderer = [Tracer(engine, obj, "SgTracer1"), Tracer(engine, obj, "SgTracer2"), Tracer(engine, obj, "SgTracer3")];
        weapon.ZombieLayer = Layers.ZombieRays;
        weapon.Plock = SoundClips.Plock;
        weapon.Boomer = SoundClips.Boomer;
        weapon.M4 = SoundClips.M4;
        weapon.UM9 = SoundClips.UM9;
        weapon.Sniper = SoundClips.Sniper;
        weapon.Shotgun = SoundClips.Shotgun;
        // The character receives the GameObject, not the Weapon component; the component goes to
        // the caller.
        character.Weapon_ = obj;
        return weapon;
    }

    private static LineRenderer Tracer(GameEngine engine, GameObject parent, string name)
    {
        var line = engine.CreateObject(name, parent.transform).AddComponent<LineRenderer>();
        line.width = BattleLayout.TracerWidth;
        line.startColor = TracerColor;
        // The end keeps the start's colour at zero alpha, so the line fades out along its length
        // without changing hue.
        line.endColor = TracerColor.WithAlpha(0f);
        line.sortingOrder = TracerSortingOrder;
        return line;
    }
}
