namespace Barricade.Battle;

/// <summary>
/// The level loop's numbers, one table for each level kind: how fast zombies come, which walls
/// and background a level shows, and how long its timers run. The loop reads them in its own
/// order; nothing here changes while a battle runs.
/// </summary>
public static class LoopTables
{
    /// <summary>The ordinary spawn points a zombie is drawn from (the first six of the scene's).</summary>
    public const int SpawnPoints = 6;

    /// <summary>Defend against a count: a new zombie every <see cref="SpawnSeconds"/> until the count is reached.</summary>
    public static class Classic1
    {
        public const float SpawnSeconds = 1.8f;
        public const int WallGrade = 2;
        public const int Background = 0;

        /// <summary>The count before the first frame sets the level's own.</summary>
        public const int StartingMaxZombies = 10;

        /// <summary>How long the won level waits before its panel comes up.</summary>
        public const float CompletedWaitSeconds = 1.5f;
    }

    /// <summary>Hold out until the round timer runs down.</summary>
    public static class Classic2
    {
        public const float SpawnSeconds = 2.2f;
        public const int WallGrade = 1;
        public const int Background = 1;
        public const float RoundSeconds = 60f;
    }

    /// <summary>Walk to the safe zone, with zombies coming from a point ahead of the character.</summary>
    public static class Classic3
    {
        public const float SpawnSeconds = 1.5f;
        public const int Background = 2;

        /// <summary>The scene's spawn point that follows the character.</summary>
        public const int SpawnPoint = 8;

        /// <summary>How far ahead of the character that point stays, and at what height.</summary>
        public const float SpawnLead = 25f;
        public const float SpawnY = -2.7f;

        /// <summary>Each zombie's height is moved by a draw from this range.</summary>
        public const float SpawnJitterLow = -2.9f;
        public const float SpawnJitterHigh = 2.3f;
    }

    /// <summary>Waves until the character dies; a boss after every tenth.</summary>
    public static class Wave
    {
        public const float SpawnSeconds = 1.4f;
        public const int WallGrade = 4;

        /// <summary>Seconds before the first wave, and between two waves.</summary>
        public const float FirstWaveSeconds = 5f;
        public const float GapSeconds = 7f;

        /// <summary>The wave size before the first frame sets the wave's own.</summary>
        public const int StartingWaveZombies = 15;

        public const int BossEvery = 10;

        /// <summary>A boss's kind is drawn from this one up to, not including, <see cref="BossKindsEnd"/>.</summary>
        public const int FirstBossKind = 1;
        public const int BossKindsEnd = 3;

        /// <summary>The ammunition every slot is held at: wave mode never runs out.</summary>
        public const int Ammo = 999;

        /// <summary>A wave zombie's gold is divided by this.</summary>
        public const int GoldDivisor = 2;

        /// <summary>The wave a new wave game would resume from after a death at <paramref name="reached"/>.</summary>
        public static int ResumeAfterDeath(int reached) => reached * 100 / 90;
    }
}
