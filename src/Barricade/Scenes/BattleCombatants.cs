using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.UI;
using Barricade.Weapons;

namespace Barricade.Scenes;

/// <summary>
/// The combatant objects of the battle scene, built together: the camera, the controls, the six
/// walls, the character and its weapon. The battle scene adds its controller and the rest.
/// </summary>
public sealed record BattleCombatants(
    GameObject CameraRig,
    CameraSlide Shake,
    Canvas ControlsCanvas,
    Joystick Joystick,
    Button FireButton,
    Button ChangeWeaponButton,
    Wall[] Walls,
    CharacterBuilder.Parts CharacterParts,
    Weapon Weapon)
{
    /// <summary>The player's figure.</summary>
    public Character Character => CharacterParts.Character;

    /// <summary>Builds everything, the walls with <paramref name="wallHitPoints"/> each. Call inside a scene build.</summary>
    public static BattleCombatants Build(GameEngine engine, float wallHitPoints)
    {
        var (rig, shake) = CameraBuilder.Build(engine);
        var (canvas, joystick) = BattleControls.BuildJoystick(engine);
        var walls = WallBuilder.BuildSix(engine, wallHitPoints);
        var parts = CharacterBuilder.Build(engine, rig, joystick);
        var weapon = WeaponBuilder.Build(engine, parts.Character);
        var (fire, change) = BattleControls.BuildWeaponButtons(engine, canvas, weapon);
        return new BattleCombatants(rig, shake, canvas, joystick, fire, change, walls, parts, weapon);
    }
}
