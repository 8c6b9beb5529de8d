using Barricade.Vocabulary;
using System.Collections.Immutable;
using Barricade.Battle;

namespace Barricade.Combatants;

/// <summary>
/// The zombies' figures: hit points by level kind, the wave bosses' damage and hit points, and
/// the level bosses' hit points at start-up. Each is <c>PerStep × n + Base</c>, computed in
/// integers, where n is the level or the wave number as the row says.
/// </summary>
public static class ZombieStats
{
    /// <summary>A line of the tables: <see cref="PerStep"/> × n + <see cref="Base"/>.</summary>
    public readonly record struct Line(int PerStep, int Base)
    {
        /// <summary>The figure at step <paramref name="n"/>.</summary>
        public int At(int n) => PerStep * n + Base;
    }

    /// <summary>A wave boss's strike damage and hit points, both growing with the wave.</summary>
    public readonly record struct BossLine(Line Damage, Line HitPoints);

    // An ordinary zombie's hit points by level kind, over the level or, in wave mode, the wave.
    private static readonly ImmutableArray<(string Mode, Line HitPoints, bool OverWave)> HitPointsByKind =
    [
        (LevelKinds.Classic1, new Line(10, 50), false),
        (LevelKinds.Classic2, new Line(10, 50), false),
        (LevelKinds.Classic3, new Line(8, 25), false),
        (LevelKinds.Wave, new Line(10, 65), true),
    ];

    // A level boss's hit points at start-up, over the level, by its type.
    private static readonly ImmutableArray<(string Type, Line HitPoints)> LevelBosses =
    [
        (Zombie.Boss1, new Line(11, 340)),
        (Zombie.Boss2, new Line(15, 250)),
        (Zombie.Boss3, new Line(10, 540)),
    ];

    /// <summary>An ordinary zombie's hit points for a level kind; false for a kind without a row.</summary>
    public static bool TryHitPoints(string mode, int level, int wave, out int hitPoints)
    {
        foreach (var row in HitPointsByKind)
        {
            if (row.Mode != mode) continue;
            hitPoints = row.HitPoints.At(row.OverWave ? wave : level);
            return true;
        }
        hitPoints = 0;
        return false;
    }

    /// <summary>The first wave boss kind ("which" is 1).</summary>
    public static readonly BossLine FirstWaveBoss = new(new Line(1, 25), new Line(21, 340));

    /// <summary>The second wave boss kind (any "which" but 1).</summary>
    public static readonly BossLine OtherWaveBoss = new(new Line(1, 35), new Line(25, 250));

    /// <summary>The wave boss's figures for <paramref name="which"/> (1 is the first kind, anything else the other).</summary>
    public static BossLine WaveBoss(int which) => which == 1 ? FirstWaveBoss : OtherWaveBoss;

    /// <summary>A level boss's hit points at start-up, over the level, by its type; false for other types.</summary>
    public static bool TryLevelBossHitPoints(string? type, int level, out int hitPoints)
    {
        foreach (var row in LevelBosses)
        {
            if (row.Type != type) continue;
            hitPoints = row.HitPoints.At(level);
            return true;
        }
        hitPoints = 0;
        return false;
    }
}
