/*
 * Pins the battle's level kinds, zombie counts and prizes as plain input and output rows. The
 * functions are called directly, with no engine, harness or save behind them, so the rows can run
 * in any order. Many rows sit on either side of a band's edge, which is where a changed comparison
 * shows first.
 */
using Barricade.Battle;
using Barricade.Vocabulary;

namespace Barricade.Tests.Battle;

public class BattleTableTests
{
    /// <summary>
    /// From level 6 the rows fit a cycle of five: a multiple of 5 is Classic1, remainders 1 and 3
    /// are Classic2, 2 and 4 are Classic3, so 8 gives Classic2 and 12 gives Classic3. A null mode
    /// is treated as Classic here, and Wave ignores the level.
    /// </summary>
    [Theory]
    [InlineData(1, "Classic", "Classic1")]
    [InlineData(4, "Classic", "Classic1")]
    [InlineData(5, "Classic", "Classic1")]
    [InlineData(6, "Classic", "Classic2")]
    [InlineData(7, "Classic", "Classic3")]
    [InlineData(8, "Classic", "Classic2")]
    [InlineData(9, "Classic", "Classic3")]
    [InlineData(10, "Classic", "Classic1")]
    [InlineData(11, "Classic", "Classic2")]
    [InlineData(12, "Classic", "Classic3")]
    [InlineData(15, "Classic", "Classic1")]
    [InlineData(20, null, "Classic1")]
    [InlineData(7, null, "Classic3")]
    [InlineData(1, "Wave", "Wave")]
    [InlineData(10, "Wave", "Wave")]
    [InlineData(7, "Wave", "Wave")]
    public void Level_kind_follows_level_and_mode(int level, string? mode, string expected) =>
        Assert.Equal(expected, LevelKinds.For(level, mode));

    /// <summary>
    /// A band includes its round upper level: 10 still gives 10 zombies and 11 gives 13.
    /// </summary>
    [Theory]
    [InlineData(1, 10)] [InlineData(10, 10)] [InlineData(11, 13)] [InlineData(20, 13)]
    [InlineData(21, 15)] [InlineData(31, 18)] [InlineData(40, 18)] [InlineData(41, 20)] [InlineData(500, 20)]
    public void Classic1_zombie_count_by_level(int level, int count) => Assert.Equal(count, LevelKinds.MaxZombieCount(level));

    /// <summary>
    /// Here the round number opens the new band, unlike the Classic1 counts: wave 9 has 8 zombies,
    /// wave 10 has 5.
    /// </summary>
    [Theory]
    [InlineData(1, 8)] [InlineData(9, 8)] [InlineData(10, 5)] [InlineData(19, 5)] [InlineData(20, 7)]
    [InlineData(39, 7)] [InlineData(40, 9)] [InlineData(59, 9)] [InlineData(60, 11)] [InlineData(70, 13)] [InlineData(80, 14)]
    public void Wave_size_by_wave(int wave, int size) => Assert.Equal(size, LevelKinds.WaveZombieToSpawn(wave));

    /// <summary>
    /// The arguments 123 and 4 are the fallback prize, chosen to be recognisable when they come
    /// back.
    /// </summary>
    [Theory]
    [InlineData(3, 450, 0)]
    [InlineData(9, 1050, 0)]
    [InlineData(10, 2000, 50)]
    [InlineData(15, 1450, 0)]
    [InlineData(20, 4000, 100)]
    [InlineData(25, 2625, 0)]
    [InlineData(55, 8970, 0)]
    [InlineData(99, 43663, 0)]
    [InlineData(100, 300000, 7500)]
    [InlineData(105, 123, 4)] // no row: the scene's values stay
    public void Classic_prize_with_milestones(int level, float gold, float ruby) =>
        Assert.Equal((gold, ruby), PrizeTables.ClassicWithMilestones(level, 123, 4));

    /// <summary>
    /// Gold and ruby fall back separately: level 6 sets the gold to 750 but returns the ruby
    /// argument 7, while level 10 returns both arguments.
    /// </summary>
    [Theory]
    [InlineData(6, 750, 7)] // the first band keeps the ruby prize
    [InlineData(8, 950, 7)]
    [InlineData(11, 1130, 0)]
    [InlineData(10, 123, 7)] // no milestones in this kind
    [InlineData(101, 63737, 107)]
    [InlineData(150, 65550, 160)]
    public void Classic2_prize(int level, float gold, float ruby) =>
        Assert.Equal((gold, ruby), PrizeTables.Classic2(level, 123, 7));

    /// <summary>
    /// Both amounts grow with the wave inside a band: wave 12 gives 800 x 12 = 9600 as prize and
    /// 1200 x 12 = 14400 as reward. In these rows the rubies of the two tables agree and the gold
    /// parts only after wave 9.
    /// </summary>
    [Theory]
    [InlineData(1, 150, 0, 150, 0)]
    [InlineData(9, 1350, 0, 1350, 0)]
    [InlineData(12, 9600, 60, 14400, 60)]
    [InlineData(20, 22000, 160, 32000, 160)]
    [InlineData(35, 52500, 525, 80500, 525)]
    [InlineData(45, 90000, 675, 225000, 675)]
    [InlineData(50, 100000, 1000, 250000, 1000)]
    public void Wave_prize_and_reward(int wave, int gold, int ruby, int rewardGold, int rewardRuby)
    {
        Assert.Equal(new Prize(gold, ruby), PrizeTables.WavePrize(wave));
        Assert.Equal(new Prize(rewardGold, rewardRuby), PrizeTables.WaveReward(wave));
    }
}
