using Barricade.Engine.Core;

namespace Barricade.Battle;

/// <summary>
/// The battle's level controller. This file holds the flags and the process-wide counters that
/// the combatants and the weapon read and write; the set-up and the level loop live in the
/// other files of this partial class.
/// </summary>
public sealed partial class GameController : Behaviour
{
    /// <summary>Zombies spawned in the current "Classic1" level.</summary>
    public static int spawnedZombieCount;

    /// <summary>Live zombies of a "Classic1" level; every zombie's death lowers it by one.</summary>
    public static int currentZombieCount;

    /// <summary>Zombies to spawn in the current "Classic1" level.</summary>
    public static int maxZombieCount;

    /// <summary>The level kind: "Classic1", "Classic2", "Classic3" or "Wave".</summary>
    public string? GameModeNow;

    /// <summary>The character has come near the safe zone ("Classic3").</summary>
    public bool NearSafeZone;

    /// <summary>The character has reached the safe zone ("Classic3").</summary>
    public bool SafeZone;

    /// <summary>The character's hit points have fallen to zero.</summary>
    public bool characterDied;
}
