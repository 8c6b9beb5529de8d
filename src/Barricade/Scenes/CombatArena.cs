using System.Numerics;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>
/// A small battle without a level: the combatants and a controller that only holds the flags and
/// counters they report to. Tests and benchmarks spawn zombies into it and step it.
/// </summary>
public sealed class CombatArena
{
    private CombatArena(GameEngine engine, BattleCombatants combatants, GameController controller)
    {
        Engine = engine;
        Combatants = combatants;
        Controller = controller;
    }

    /// <summary>The engine the arena lives in.</summary>
    public GameEngine Engine { get; }

    /// <summary>Camera, controls, walls, character and weapon.</summary>
    public BattleCombatants Combatants { get; }

    /// <summary>The controller the character reports to; disabled, so no level runs.</summary>
    public GameController Controller { get; }

    /// <summary>The player's figure.</summary>
    public Character Character => Combatants.Character;

    /// <summary>The weapon in the character's hands.</summary>
    public Weapons.Weapon Weapon => Combatants.Weapon;

    /// <summary>The six walls in the controller's order.</summary>
    public Wall[] Walls => Combatants.Walls;

    /// <summary>Builds the arena in <paramref name="engine"/>.</summary>
    public static CombatArena Build(GameEngine engine, float wallHitPoints = BattleLayout.ArenaWallHitPoints) =>
        engine.Build(() =>
        {
            var combatants = BattleCombatants.Build(engine, wallHitPoints);
            var controllerObject = engine.CreateObject("GameController");
            controllerObject.tag = Tags.GameController;
            var controller = controllerObject.AddComponent<GameController>();
            // Found by its tag and read for its flags; it runs no level of its own here.
            controller.enabled = false;
            return new CombatArena(engine, combatants, controller);
        });

    /// <summary>Copies a zombie template (the ordinary one by default) at a position with given hit points.</summary>
    public Zombie SpawnZombie(Vector3 position, float hitPoints, Template? template = null)
    {
        var obj = Engine.Instantiate(template ?? ZombieTemplates.Ordinary, position, Quaternion.Identity);
        var zombie = obj.GetComponent<Zombie>()!;
        zombie.HP = hitPoints;
        zombie.HPMax = hitPoints;
        return zombie;
    }
}
