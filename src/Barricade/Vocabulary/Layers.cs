using Barricade.Engine.Physics;

namespace Barricade.Vocabulary;

/// <summary>
/// The battle's physics layers and the masks that search them. Zombie bodies are alone on the
/// ray layer so shots pass over walls; the zombies' strike points sit on a layer no query
/// searches, so they neither stop shots nor get struck.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Zombie = 8;
    public const int Wall = 9;
    public const int Player = 10;
    public const int ZombieStrikePoint = 11;
    public const int Projectile = 12;
    public const int Zone = 13;

    /// <summary>What a zombie's strike query searches: walls and the character.</summary>
    public static readonly int ZombieEnemies = Physics2D.Mask(Wall, Player);

    /// <summary>What every shot's ray searches: zombie bodies.</summary>
    public static readonly int ZombieRays = Physics2D.Mask(Zombie);
}
