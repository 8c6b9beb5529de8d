using System.Collections.Immutable;

namespace Barricade.Battle;

/// <summary>A gold and ruby amount, computed in 32-bit integers.</summary>
public readonly record struct Prize(int Gold, int Ruby);

/// <summary>The prize and reward tables of the battle.</summary>
public static class PrizeTables
{
    private readonly record struct Band(int From, int To, int PerLevel, int Base);

    // Gold = PerLevel × L + Base inside each band; the levels ending in 0 are milestones.
    private static readonly ImmutableArray<Band> LevelBands =
    [
        new(int.MinValue, 9, 100, 150),
        new(11, 19, 80, 250),
        new(21, 29, 75, 750),
        new(31, 39, 66, 2000),
        new(41, 49, 59, 4000),
        new(51, 59, 54, 6000),
        new(61, 69, 49, 10000),
        new(71, 79, 45, 15000),
        new(81, 89, 42, 25000),
        new(91, 99, 37, 40000),
    ];

    private static readonly ImmutableArray<(int Level, int Gold, int Ruby)> Milestones =
    [
        (10, 2000, 50), (20, 4000, 100), (30, 10000, 200), (40, 20000, 400), (50, 40000, 500),
        (60, 75000, 1000), (70, 100000, 2000), (80, 175000, 3000), (90, 210000, 5000), (100, 300000, 7500),
    ];

    /// <summary>
    /// The prize of a won "Classic1" or "Classic3" level. Levels above 100 have no row: the
    /// prize fields keep what they held, passed in as <paramref name="gold"/> and <paramref name="ruby"/>.
    /// </summary>
    public static (float Gold, float Ruby) ClassicWithMilestones(int level, float gold, float ruby)
    {
        foreach (var b in LevelBands)
            if (level >= b.From && level <= b.To) { gold = b.PerLevel * level + b.Base; ruby = 0; }
        foreach (var m in Milestones)
            if (level == m.Level) { gold = m.Gold; ruby = m.Ruby; }
        return (gold, ruby);
    }

    /// <summary>
    /// The prize of a "Classic2" level: the same bands, but the first leaves the ruby as it was;
    /// no milestones; from level 101 gold 37 × L + 60000 and ruby L + L / 15.
    /// </summary>
    public static (float Gold, float Ruby) Classic2(int level, float gold, float ruby)
    {
        for (var i = 0; i < LevelBands.Length; i++)
        {
            var b = LevelBands[i];
            if (level < b.From || level > b.To) continue;
            gold = b.PerLevel * level + b.Base;
            if (i > 0) ruby = 0;
        }
        if (level >= 101)
        {
            gold = 37 * level + 60000;
            ruby = level + level / 15;
        }
        return (gold, ruby);
    }

    /// <summary>The prize shown on the end panel after a wave-mode death at wave <paramref name="wave"/>.</summary>
    public static Prize WavePrize(int wave) => wave switch
    {
        < 10 => new(150 * wave, 0),
        <= 19 => new(800 * wave, 5 * wave),
        <= 29 => new(1100 * wave, 8 * wave),
        <= 39 => new(1500 * wave, 15 * wave),
        <= 49 => new(2000 * wave, 15 * wave),
        _ => new(2000 * wave, 20 * wave),
    };

    /// <summary>What returning to the menu from wave mode pays at wave <paramref name="wave"/>.</summary>
    public static Prize WaveReward(int wave) => wave switch
    {
        <= 9 => new(150 * wave, 0),
        <= 19 => new(1200 * wave, 5 * wave),
        <= 29 => new(1600 * wave, 8 * wave),
        <= 39 => new(2300 * wave, 15 * wave),
        <= 49 => new(5000 * wave, 15 * wave),
        _ => new(5000 * wave, 20 * wave),
    };
}
