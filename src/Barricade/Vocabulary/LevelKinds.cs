namespace Barricade.Vocabulary;

/// <summary>The four level kinds and the rule that picks one from the level number and mode.</summary>
public static class LevelKinds
{
    public const string Classic1 = "Classic1";
    public const string Classic2 = "Classic2";
    public const string Classic3 = "Classic3";
    public const string Wave = "Wave";

    /// <summary>The mode texts the menu stores.</summary>
    public const string ClassicMode = "Classic";
    public const string WaveMode = "Wave";

    /// <summary>
    /// Outside wave mode (classic or no mode chosen yet): levels below 5 and multiples of 5 defend
    /// against a count, levels from 6 ending in 1, 3, 6, 8 hold out, those ending in 2, 4, 7, 9
    /// walk to the safe zone. Wave mode always plays waves.
    /// </summary>
    public static string For(int level, string? mode)
    {
        var classic = mode != WaveMode;
        if (classic && (level < 5 || level % 5 == 0)) return Classic1;
        if (classic && level >= 6 && level % 5 is 1 or 3) return Classic2;
        if (classic && level >= 6 && level % 5 is 2 or 4) return Classic3;
        return Wave;
    }

    /// <summary>Zombies to spawn in a "Classic1" level.</summary>
    public static int MaxZombieCount(int level) => level switch
    {
        <= 10 => 10,
        <= 20 => 13,
        <= 30 => 15,
        <= 40 => 18,
        _ => 20,
    };

    /// <summary>Ordinary zombies in a wave.</summary>
    public static int WaveZombieToSpawn(int wave) => wave switch
    {
        <= 9 => 8,
        <= 19 => 5,
        <= 39 => 7,
        <= 59 => 9,
        <= 69 => 11,
        <= 79 => 13,
        _ => 14,
    };
}
