using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Weapons;
using Barricade.Wiring;

namespace Barricade.Scenes;

/// <summary>
/// What the battle screen adds to tell the player what is happening, around the level's own
/// texts: the level kind's guide, the ammunition of each slot, and the aim line. Built after
/// every other object of the scene, so the engine's order of updates and physics ties among the
/// others stays as it was, and these read the frame's state after the combatants have moved.
/// </summary>
public static class BattleGuides
{
    /// <summary>Just below the tracers: faint, fading out toward the ray's far end.</summary>
    public static readonly Color AimColor = Color.FromHex("#FFE8A0").WithAlpha(0.3f);
    public const float AimWidth = 0.03f;
    public const int AimSortingOrder = BattleLayout.CharacterSortingOrder + 2;

    /// <summary>The three parts, for tests.</summary>
    public sealed record Parts(LevelGuides Level, AmmoSlots Ammo, AimLine Aim);

    /// <summary>Builds the guides; call last in the battle scene's build.</summary>
    public static Parts Build(GameEngine engine, GameController controller, BattleCombatants combatants, BattleHud.Parts hud)
    {
        var canvas = hud.HpText.Canvas!.gameObject;
        var waveCard = hud.WaveText.transform.parent!.gameObject;
        var level = LevelGuides.Build(engine, controller, canvas, waveCard, combatants.Character.transform);
        var ammo = AmmoSlots.Build(engine, canvas, controller, combatants.Weapon, OptionsWiring.Ensure(engine).Bindings);
        var aim = BuildAimLine(engine, controller, combatants.Weapon);
        return new Parts(level, ammo, aim);
    }

    private static AimLine BuildAimLine(GameEngine engine, GameController controller, Weapon weapon)
    {
        var aim = engine.CreateObject("AimLine").AddComponent<AimLine>();
        aim.Weapon = weapon;
        aim.Controller = controller;
        aim.Lines = new LineRenderer[Weapon.PelletCount];
        for (var i = 0; i < aim.Lines.Length; i++)
        {
            var line = engine.CreateObject("AimRay" + i, aim.transform).AddComponent<LineRenderer>();
            line.width = AimWidth;
            line.startColor = AimColor;
            line.endColor = AimColor.WithAlpha(0f);
            line.sortingOrder = AimSortingOrder;
            line.enabled = false;
            aim.Lines[i] = line;
        }
        return aim;
    }
}
